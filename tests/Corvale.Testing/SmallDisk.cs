namespace Corvale.Testing;

/// <summary>A file system of its own, as small as a test wants it, that can be filled up or made read-only: a tmpfs.</summary>
public sealed class SmallDisk : IDisposable
{
    /// <summary>Why it cannot be had here, or null when it can: mounting takes Linux and root.</summary>
    public static string? Unavailable => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess ? null : "Mounting a disk needs root on Linux.";

    /// <param name="at">The folder to mount it on, made if missing; by default a new temporary one.</param>
    public SmallDisk(int kilobytes, string? at = null)
    {
        Path = at is null ? Directory.CreateTempSubdirectory("corvale-disk-").FullName : Directory.CreateDirectory(at).FullName;
        RealProgram.Command("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path);
    }

    public string Path { get; }

    /// <summary>Takes up every byte that is left.</summary>
    public void Fill()
    {
        try
        {
            using var filler = File.Create(System.IO.Path.Combine(Path, "filler"));
            var block = new byte[64 << 10];
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full: as wanted.
        }
    }

    /// <summary>Frees what <see cref="Fill"/> took.</summary>
    public void Empty() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    public void MakeReadOnly() => RealProgram.Command("mount", "-o", "remount,ro", Path);

    public void MakeWritable() => RealProgram.Command("mount", "-o", "remount,rw", Path);

    public void Dispose()
    {
        RealProgram.Command("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }
}
