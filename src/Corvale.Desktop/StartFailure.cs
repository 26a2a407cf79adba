using System.Security.Cryptography;

namespace Corvale.Desktop;

/// <summary>Why a run cannot begin, in words that tell a person what to do about it.</summary>
static class StartFailure
{
    // Less room than this, and a failure to write is taken for a full disk: SQLite calls that a "disk I/O error".
    const long NearlyFull = 1 << 20;

    public static string Describe(Exception e, string dataFolder)
    {
        if (e is LaunchException)
            return e.Message;
        // A read-only file system may well have no room either, so the cause named by the system comes first, then the folder.
        if (IsNoSpace(e) || (IsWritable(dataFolder) && HasNoRoom(dataFolder)))
            return $"The disk that holds the data folder \"{dataFolder}\" is full. Make room on it, and start again.";
        if (!IsWritable(dataFolder))
            return $"The data folder \"{dataFolder}\" cannot be written. Make it writable, or start with --data-dir and a folder that is.";
        return e is CryptographicException ? e.InnerException!.Message : e.Message;
    }

    static bool IsNoSpace(Exception e)
    {
        const int NoSpace = 28, DiskFull = 112;
        for (var cause = e; cause is not null; cause = cause.InnerException)
            if (cause is IOException { HResult: var code } && (code & 0xFFFF) is NoSpace or DiskFull)
                return true;
        return false;
    }

    static bool HasNoRoom(string dataFolder)
    {
        try
        {
            return new DriveInfo(ExistingPart(dataFolder)).AvailableFreeSpace < NearlyFull;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    static bool IsWritable(string dataFolder)
    {
        var probe = Path.Combine(ExistingPart(dataFolder), $".probe{Environment.ProcessId}");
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

    /// <summary>The folder itself, or the nearest one above it that exists, when it could not be made.</summary>
    static string ExistingPart(string folder)
    {
        var path = Path.GetFullPath(folder);
        while (!Directory.Exists(path) && Path.GetDirectoryName(path) is { } parent)
            path = parent;
        return path;
    }
}
