namespace Corvale.Desktop;

/// <summary>Writes the log to a file in the data folder, keeping the run before beside it, and echoes its gravest lines.</summary>
sealed class LogFile : IDisposable
{
    readonly StreamWriter file;
    string scene = "";
    UIWindow[] windows = [];

    public LogFile(string dataFolder)
    {
        var path = Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "corvale.log");
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
        file = new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0));
        Log.Logged += Write;
    }

    /// <summary>The least that also goes to the terminal: errors to standard error, the rest to standard output.</summary>
    public LogLevel EchoFrom { get; set; } = LogLevel.Error;

    public void Dispose()
    {
        Log.Logged -= Write;
        file.Dispose();
    }

    void Write(LogEntry entry)
    {
        var text = entry.Level == LogLevel.Exception ? entry.StackTrace : entry.Message;
        if (entry.Level >= EchoFrom)
            Echo(entry.Level >= LogLevel.Error ? Console.Error : Console.Out, text);
        Note($"{entry.Level}: {text}");
    }

    /// <summary>Notes the scene and its windows as they change, so that an error can be read beside what the user saw.</summary>
    public void NoteScreen()
    {
        if (Scenes.ActiveName != scene && (scene = Scenes.ActiveName) != "")
            Note($"Scene: {scene}");
        var shown = UI.Get()?.ShownWindows ?? [];
        if (!shown.SequenceEqual(windows) && (windows = [.. shown]) is not [])
            Note($"Windows: {string.Join(' ', windows.Select(window => window.windowName))}");
    }

    static void Echo(TextWriter terminal, string text)
    {
        try
        {
            terminal.WriteLine(text);
        }
        catch (IOException)
        {
            // The terminal was closed under a run that goes on to save and end: the line is still in the file.
        }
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
