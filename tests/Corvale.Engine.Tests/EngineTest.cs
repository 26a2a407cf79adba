namespace Corvale.Engine.Tests;

/// <summary>Gives a test a fresh engine with a data folder of its own, and fails it on any exception that the engine caught.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Platform.DataFolder = Folder.Path;
        Log.Logged += Record;
    }

    protected TempFolder Folder { get; } = new();

    protected List<string> Errors { get; } = [];

    /// <summary>A test that expects one takes it out again.</summary>
    protected List<string> Exceptions { get; } = [];

    public virtual void Dispose()
    {
        Frame.Shutdown();
        Log.Logged -= Record;
        Folder.Dispose();
        Assert.True(Exceptions is [], string.Join('\n', Exceptions));
    }

    void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Errors.Add(entry.Message);
        else if (entry.Level == LogLevel.Exception)
            Exceptions.Add(entry.StackTrace);
    }
}
