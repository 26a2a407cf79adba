using System.Runtime.CompilerServices;
using Corvale.Desktop;

namespace Corvale.Testing;

/// <summary>
/// Runs the real application with no display, in a folder of its own, and acts on it as a person does. Frames are stepped as fast
/// as they go, but never while a request is in flight. Any exception that the engine catches fails the test.
/// </summary>
public sealed partial class Driver : IDisposable
{
    public const float FrameTime = 1f / 60;

    readonly TempFolder folder = new();
    readonly Publisher? published;
    Publisher? served;
    readonly Launch launch;
    readonly List<LogEntry> log = [];
    App? app;

    Driver(Func<Launch, Launch>? shape, Settings? settings, bool publishes)
    {
        launch = (shape ?? (plain => plain))(new(folder.Path));
        if (publishes)
        {
            published = new();
            launch = launch with { Published = published.Update };
        }
        Settings = settings ?? new();
        Log.Logged += log.Add;
    }

    public Settings Settings { get; set; }

    /// <summary>The wall clock of client and server. It moves with the frames, and can be moved further.</summary>
    public SteppedTime Time { get; } = new();

    public App App => app ?? throw new InvalidOperationException("The application is not running.");

    /// <summary>The local server behind a go-between, when the test has put one in the way.</summary>
    public Corvale.Server.LocalServer? Behind { get; set; }

    /// <summary>The local server that answers the client, directly or through a go-between.</summary>
    public Corvale.Server.LocalServer Server =>
        App.Server ?? Behind ?? throw new InvalidOperationException("No local server answers this run.");

    public string DataFolder => folder.Path;

    /// <summary>Switch it off to let frames pass while a request hangs.</summary>
    public bool WaitsForRequests { get; set; } = true;

    /// <summary>
    /// How many requests a line in the way holds open without a word: frames pass while those are all that is in flight, as the client's
    /// wait for the first byte runs on them.
    /// </summary>
    public Func<int>? HeldSilent { get; set; }

    /// <summary>The errors logged so far.</summary>
    public IEnumerable<string> Errors => log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    /// <summary>The errors: each names a fault of the book or of the program.</summary>
    public IEnumerable<string> Faults => Errors;

    public List<string> OpenedUrls { get; } = [];

    public string Clipboard { get; set; } = "";

    public bool AskedToQuit { get; private set; }

    /// <summary>Starts as <c>./run</c> does on a fresh data folder, and stops before the first frame.</summary>
    public static Driver Start(Settings? settings = null, Func<Launch, Launch>? launch = null, ELanguageType? language = null,
        bool publishes = false) =>
        new Driver(launch, settings, publishes).Prepare(driver =>
        {
            driver.Open();
            if (language is { } chosen)
                Prefs.SetInt("game_lang", (int)chosen);
        });

    /// <summary>Starts, and waits until a new guest is in the lobby.</summary>
    /// <param name="publishes">The local server reads a copy of the built content, which <see cref="Publish"/> changes.</param>
    public static Driver Boot(ELanguageType? language = null, Settings? settings = null, bool publishes = false) =>
        Start(settings, language: language, publishes: publishes).Prepare(driver => driver.UntilScene("Lobby"));

    /// <summary>Whether the local server reads content that the test may publish anew.</summary>
    public bool Publishes => Served is not null;

    /// <summary>The copy of content that the local server serves, when a test may publish anew: its own, or a go-between's.</summary>
    public Publisher? Served { get => served ?? published; set => served = value; }

    /// <summary>Writes a file of the books' tree as a new publication would, for the local server to read from now on.</summary>
    public void Publish(string name, string text) =>
        SafeFile.Write(Path.Combine(Served?.Update ?? throw new InvalidOperationException("This run's server reads the build's content."),
            "ResourcesDisk", "books", name), text);

    /// <summary>Starts an author's scene on the built sample books, which must be left as they are.</summary>
    public static Driver Author(string scene, string? book = null) =>
        Start(launch: launch => launch with { Scene = scene, Book = book, Workspace = BuiltContent.Workspace });

    /// <summary>An empty scene that admits every window, with the managers, tables and pictures but no server.</summary>
    public static Driver Empty(ELanguageType language = ELanguageType.EN) => Author("debug").Prepare(driver =>
    {
        Scenes.Register("Empty", () => ClientApp.Scene(LevelStartor.EDomain.Tool));
        Scenes.Load("Empty");
        driver.Until(() => FileSystemMgr.Get()?.IsReady() == true);
        driver.Step(2);
        UI.Instance.ignoreDomain = true;
        DataCenter.User.m_curLanguage.value = language;
    });

    /// <summary>
    /// Closes the window and starts again on the same data. With <paramref name="kill"/>, that is the files as they are now:
    /// whatever the client or the server writes while it is taken down is lost.
    /// </summary>
    public void Restart(bool kill = false)
    {
        if (kill)
        {
            // Files that are being written cannot be copied as of one moment.
            Background.WaitUntilIdle(TimeSpan.FromSeconds(5));
            folder.Unchanged(by: Close);
        }
        else
        {
            App.Finish(() => Step());
            Close();
        }
        Open();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (WaitsForRequests && !UntilIdle())
                throw new DriverException("Background work did not end within a minute.");
            Time.Advance(TimeSpan.FromSeconds(FrameTime));
            Frame.Step(FrameTime);
            ThrowIfFaulted();
        }
    }

    // Whether the work in flight ended within a minute, the requests held silent apart.
    bool UntilIdle()
    {
        if (HeldSilent is not { } held)
            return Background.WaitUntilIdle(TimeSpan.FromSeconds(60));
        var limit = DateTime.UtcNow.AddMinutes(1);
        while (Background.InFlight > held())
        {
            if (DateTime.UtcNow > limit)
                return false;
            Background.WaitUntilIdle(TimeSpan.FromMilliseconds(2));
        }
        return true;
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Steps until the condition holds, for at most that many seconds of game time.</summary>
    public void Until(Func<bool> condition, float within = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !condition(); waited += FrameTime)
        {
            if (waited > within)
                throw Stuck($"Waited {within} s for {what}.");
            Step();
        }
    }

    public void UntilScene(string name)
    {
        Until(() => Scenes.ActiveName == name, 60, $"the scene {name}");
        Step();
    }

    /// <summary>Waits until a window is shown.</summary>
    public T Window<T>(float within = 30) where T : UIWindow
    {
        Until(IsShown<T>, within, typeof(T).Name);
        return UI.Instance.FindWindow<T>()!;
    }

    public bool IsShown<T>() where T : UIWindow => UI.Get()?.IsWindowVisible<T>() == true;

    public void ForgetErrors() => log.RemoveAll(entry => entry.Level == LogLevel.Error);

    public void Dispose()
    {
        Close();
        Log.Logged -= log.Add;
        folder.Dispose();
        published?.Dispose();
        ThrowIfFaulted();
    }

    // A start that fails must not leave the engine running under the next test.
    Driver Prepare(Action<Driver> prepare)
    {
        try
        {
            prepare(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    void Open()
    {
        Frame.Shutdown();
        Statics.Reset();
        Screen.Resize(540, 960);
        (Clock.Wall, Log.Threshold) = (Time, LogLevel.Info);
        (Platform.OpenUrl, Platform.Quit) = (OpenedUrls.Add, () => AskedToQuit = true);
        (Platform.ReadClipboard, Platform.WriteClipboard) = (() => Clipboard, text => Clipboard = text);
        app = new App(launch, Settings);
    }

    void Close()
    {
        app?.Dispose();
        Background.WaitUntilIdle(TimeSpan.FromSeconds(5));
        app = null;
        (Clock.Wall, Log.Threshold, Platform.IsEditor) = (TimeProvider.System, LogLevel.Info, false);
        Statics.Reset();
    }

    void ThrowIfFaulted()
    {
        if (log.Find(entry => entry.Level == LogLevel.Exception) is not { Level: LogLevel.Exception } fault)
            return;
        log.RemoveAll(entry => entry.Level == LogLevel.Exception);
        throw new DriverException($"The engine caught {fault.StackTrace}");
    }

    DriverException Stuck(string message) => new($"""
        {message}
        Scene: {Scenes.ActiveName}; windows: {string.Join(", ", Scenes.All<UIWindow>().Select(window => window.Name))}
        Texts: {string.Join(" | ", Texts.Take(60))}
        Errors: {string.Join(" | ", Errors.TakeLast(10))}
        Picture: {Screenshot($"failures/{Path.GetFileName(DataFolder)}")}
        """);
}

public sealed class DriverException(string message) : Exception(message);
