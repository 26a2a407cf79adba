namespace Corvale.Client;

/// <summary>Why the file system refused a write: each asks something else of the reader.</summary>
public enum EDiskRefusal { NoRoom, ReadOnly, Name }

/// <summary>Tells from a failed write, and from the folder it went to, why the file system refused it.</summary>
public static class DiskRefusal
{
    // Less room than this, and a failure to write is taken for a full disk: some writers call that a plain input or output error.
    const long NearlyFull = 1 << 20;

    // The system's own numbers for each cause, as the runtime leaves them in the low half of the error's code.
    static readonly int[] NoRoomCodes = OperatingSystem.IsWindows() ? [39, 112] : OperatingSystem.IsMacOS() ? [28, 69] : [28, 122];
    static readonly int[] ReadOnlyCodes = OperatingSystem.IsWindows() ? [19] : [30];
    static readonly int[] NameCodes = OperatingSystem.IsWindows() ? [123, 161, 206, 267]
        : OperatingSystem.IsMacOS() ? [20, 21, 22, 63, 92] : [20, 21, 22, 36, 84];

    /// <summary>The cause that the system names comes first; failing that, what the folder shows: no room, or no writing.</summary>
    public static EDiskRefusal Of(Exception e, string folder) =>
        IsNoRoom(e) ? EDiskRefusal.NoRoom
        : e is UnauthorizedAccessException || Names(e, ReadOnlyCodes) ? EDiskRefusal.ReadOnly
        : e is PathTooLongException || Names(e, NameCodes) ? EDiskRefusal.Name
        : Of(folder);

    /// <summary>What a folder that refused a write, for a reason that the system did not name, shows of itself.</summary>
    public static EDiskRefusal Of(string folder) =>
        !IsWritable(folder) ? EDiskRefusal.ReadOnly : HasNoRoom(folder) ? EDiskRefusal.NoRoom : EDiskRefusal.Name;

    public static bool IsNoRoom(Exception e) => Names(e, NoRoomCodes);

    public static bool HasNoRoom(string folder)
    {
        try
        {
            return new DriveInfo(ExistingPart(folder)).AvailableFreeSpace < NearlyFull;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    public static bool IsWritable(string folder)
    {
        var probe = Path.Combine(ExistingPart(folder), $".probe{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool Names(Exception e, int[] codes)
    {
        for (var cause = e; cause is not null; cause = cause.InnerException)
        {
            if (cause is IOException { HResult: var code } && codes.Contains(code & 0xFFFF))
                return true;
        }
        return false;
    }

    /// <summary>The folder itself, or the nearest one above it that exists, when it could not be made.</summary>
    static string ExistingPart(string folder)
    {
        var path = Path.GetFullPath(folder);
        while (!Directory.Exists(path) && Path.GetDirectoryName(path) is { } parent)
            path = parent;
        return path;
    }
}
