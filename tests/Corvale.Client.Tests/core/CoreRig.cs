using System.Text;

namespace Corvale.Client.Tests;

/// <summary>A bare client in a temporary folder: the managers of tables and resources, and no scene, boot or game server.</summary>
public abstract class CoreRig : IDisposable
{
    readonly TempFolder temp = new();
    readonly List<LogEntry> log = [];

    protected CoreRig()
    {
        (Platform.DataFolder, Platform.PackageFolder, Platform.Workspace) = (At("data"), At("pack age #1"), At("workspace"));
        (Platform.IsEditor, Constant.editorMode, Log.Threshold) = (false, true, LogLevel.Info);
        Log.Logged += log.Add;
        StartManagers();
    }

    protected Node Root { get; private set; } = null!;
    protected IEnumerable<string> Logged => log.Select(entry => entry.Message);
    protected IEnumerable<string> Errors => log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public virtual void Dispose()
    {
        Frame.Shutdown();
        Log.Logged -= log.Add;
        (Platform.IsEditor, Clock.Wall, UtilTime.serverTimeOffset) = (false, TimeProvider.System, 0);
        temp.Dispose();
        Assert.Empty(log.Where(entry => entry.Level == LogLevel.Exception).Select(entry => entry.StackTrace).ToList());
    }

    protected string At(string name) => Path.Combine(temp.Path, name);

    protected static void Speak(ELanguageType language) => DataCenter.Instance.m_dataCenterUser.m_curLanguage.value = language;
    protected static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
    protected static void BuildIn(string name, string text) => SafeFile.Write($"{Platform.PackageFolder}/Resources/{name}", text);

    /// <summary>Ends the run and begins another on the same folders.</summary>
    protected void Restart()
    {
        Frame.Shutdown();
        StartManagers();
    }

    /// <summary>Opens the workspace as an author's run does, which needs no server.</summary>
    protected FileSystemMgr OpenWorkspace()
    {
        Platform.IsEditor = true;
        return Root.Attach<FileSystemMgr>();
    }

    protected static void StepUntil(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 2000, "What was waited for never happened.");
            Assert.True(Background.WaitUntilIdle(TimeSpan.FromSeconds(30)));
            Frame.Step(0.1f);
        }
    }

    void StartManagers() => Scenes.Keep(Root = new Node
    {
        Components = [new Config(), new ResDownloadMgr(), new DataCenter(), new LoginLogic(), new UIFontMgr(), new UIAtlasMgr()],
    });
}
