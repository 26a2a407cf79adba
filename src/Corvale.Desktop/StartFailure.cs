using System.Security.Cryptography;

namespace Corvale.Desktop;

/// <summary>Why a run cannot begin, in words that tell a person what to do about it.</summary>
static class StartFailure
{
    public static string Describe(Exception e, string dataFolder)
    {
        if (e is LaunchException)
            return e.Message;
        // A read-only file system may well have no room either, so the cause named by the system comes first, then the folder.
        if (DiskRefusal.IsNoRoom(e) || (DiskRefusal.IsWritable(dataFolder) && DiskRefusal.HasNoRoom(dataFolder)))
            return $"The disk that holds the data folder \"{dataFolder}\" is full. Make room on it, and start again.";
        if (!DiskRefusal.IsWritable(dataFolder))
            return $"The data folder \"{dataFolder}\" cannot be written. Make it writable, or start with --data-dir and a folder that is.";
        return e is CryptographicException ? e.InnerException!.Message : e.Message;
    }
}
