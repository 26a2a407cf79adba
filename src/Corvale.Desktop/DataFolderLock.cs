namespace Corvale.Desktop;

/// <summary>
/// Keeps a second copy of the program off a data folder for as long as the first runs. Two copies would each make their accounts,
/// purchases and keys on the one folder, and each undo what the other did. The system lets go of the lock when the process ends,
/// however it ends.
/// </summary>
sealed class DataFolderLock : IDisposable
{
    const string ClientName = "corvale.lock", ServerName = "server/server.lock";

    readonly FileStream[] locks;

    DataFolderLock(FileStream[] locks) => this.locks = locks;

    /// <summary>The client's part of the folder, and the local server's part when the run starts one.</summary>
    /// <exception cref="LaunchException">Another copy holds it.</exception>
    public static DataFolderLock ForClient(string dataFolder, bool withServer) =>
        Take(dataFolder, withServer ? [ClientName, ServerName] : [ClientName]);

    /// <summary>The local server's part, which a client run on the same folder with another server's address leaves free.</summary>
    public static DataFolderLock ForServer(string dataFolder) => Take(dataFolder, [ServerName]);

    static DataFolderLock Take(string dataFolder, string[] names)
    {
        List<FileStream> taken = [];
        try
        {
            foreach (var name in names)
                taken.Add(Open(Path.Combine(dataFolder, name), dataFolder));
            return new([.. taken]);
        }
        catch
        {
            taken.ForEach(held => held.Dispose());
            throw;
        }
    }

    static FileStream Open(string path, string dataFolder)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            // On Unix, FileShare.None is an advisory lock that only another opener of the file heeds.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeld(e))
        {
            throw new LaunchException($"Corvale is already running on the data folder \"{dataFolder}\". "
                + "Use the one that is running, or start this one with --data-dir and another folder.");
        }
    }

    // Windows reports a sharing violation; Unix, a lock that would block (EWOULDBLOCK on Linux, then on macOS).
    static bool IsHeld(IOException e) => (e.HResult & 0xFFFF) == 32 || (!OperatingSystem.IsWindows() && e.HResult is 11 or 35);

    public void Dispose() => Array.ForEach(locks, held => held.Dispose());
}
