namespace Corvale.Desktop;

/// <summary>Writes the log to a file in the data folder, keeping the run before beside it; errors also go to standard error.</summary>
sealed class LogFile : IDisposable
{
    readonly StreamWriter file;
    string scene = "";

    public LogFile(string dataFolder)
    {
        var path = Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "corvale.log");
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
        file = new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0));
        Log.Logged += Write;
    }

    /// <summary>Whether what is less than an error goes to standard output.</summary>
    public bool Echoes { get; set; }

    public void Dispose()
    {
        Log.Logged -= Write;
        file.Dispose();
    }

    void Write(LogEntry entry)
    {
        var text = entry.Level == LogLevel.Exception ? entry.StackTrace : entry.Message;
        if (entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(text);
        else if (Echoes)
            Console.WriteLine(text);
        Note($"{entry.Level}: {text}");
    }

    /// <summary>Notes the present scene, if it is a new one.</summary>
    public void NoteScene()
    {
        if (Scenes.ActiveName != scene && (scene = Scenes.ActiveName) != "")
            Note($"Scene: {scene}");
    }

    /// <summary>Writes a line whatever the log's threshold.</summary>
    public void Note(string text)
    {
        try
        {
            file.WriteLine($"{Clock.Wall.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {text}");
            file.Flush();
        }
        catch (IOException)
        {
            // A full disk must not turn every log line into a failure.
        }
    }
}
