using System.Text;
using Corvale.Desktop;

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
        Log.Logged += Record;
        StartManagers();
    }

    protected Node Root { get; private set; } = null!;
    protected IEnumerable<string> Logged => log.Select(entry => entry.Message);
    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        Frame.Shutdown();
        Log.Logged -= Record;
        (Platform.IsEditor, Clock.Wall, UtilTime.serverTimeOffset) = (false, TimeProvider.System, 0);
        temp.Dispose();
        Assert.Empty(log.Where(entry => entry.Level == LogLevel.Exception).Select(entry => entry.StackTrace).ToList());
    }

    protected string At(string name) => Path.Combine(temp.Path, name);

    protected static void Speak(ELanguageType language) => DataCenter.User.m_curLanguage.value = language;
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

    /// <summary>Copies a folder of the built package, such as "Resources" with its fonts and texts, into this run's.</summary>
    protected static void Ship(string folder) =>
        BuiltContent.Copy(Path.Combine(BuiltContent.Package, folder), Path.Combine(Platform.PackageFolder, folder));

    /// <summary>Gives windows a place to open, with nothing started behind them.</summary>
    protected static void AddCanvas()
    {
        Theme.InstallFonts();
        ClientApp.RegisterTemplates();
        var canvas = new Canvas();
        canvas.Attach(new UI { canvas = canvas });
        Scenes.Add(canvas);
    }

    /// <summary>Answers the open alert and waits for it to go.</summary>
    protected static void Answer(bool confirm)
    {
        var alert = Scenes.All<UIAlertWindow>().Single();
        if (confirm)
            alert.OnClickConfirmBtn();
        else
            alert.OnClickCancelBtn();
        StepUntil(() => !alert.IsVisible());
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

    void Record(LogEntry entry)
    {
        log.Add(entry);
        if (entry.Level == LogLevel.Error)
            Errors.Add(entry.Message);
    }

    void StartManagers() => Scenes.Keep(Root = new Node
    {
        Components = [new Config(), new ResDownloadMgr(), new LogicMgr(), new DataCenter(), new UIFontMgr(), new UIAtlasMgr()],
    });
}
