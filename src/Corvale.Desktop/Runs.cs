using System.Runtime.InteropServices;
using Corvale.Server;

namespace Corvale.Desktop;

/// <summary>The ways the program runs, each until its window is closed, it quits by itself or the process is told to end.</summary>
sealed class Runs : IDisposable
{
    readonly ManualResetEventSlim ending = new();
    readonly PosixSignalRegistration[] signals;

    public Runs()
    {
        Platform.Quit = ending.Set;
        PosixSignal[] requestsToEnd = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        signals = [.. requestsToEnd.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal is left to end the process at once: a person who asks again means it. A hangup never does: a terminal
            // that closes sends one to the program and another to its shell's jobs, a session that ends sends one just after its
            // request to end, and ending at once then would cut the last save short.
            context.Cancel = !ending.IsSet || context.Signal == PosixSignal.SIGHUP;
            ending.Set();
        }))];
    }

    /// <summary>Whether what a person must know is also shown in a box, for one who started it from a menu and sees no terminal.</summary>
    public bool ShowsNotices { get; init; }

    public void InWindow(Launch launch, (int, int)? size)
    {
        var settings = Settings.Read(launch.DataFolder);
        using var held = DataFolderLock.ForClient(launch.DataFolder, App.StartsServer(launch, settings));

        // The story engine logs routine lines as errors. An author wants them; a reader would only be alarmed.
        using var log = new LogFile(launch.DataFolder) { EchoFrom = launch.Scene is null ? LogLevel.Exception : LogLevel.Error };
        var server = App.BeginServer(launch, settings);
        using var window = OpenWindow(size, settings, server);
        using var speaker = new Speaker();
        using var app = new App(launch, settings, server);
        Notice(app.Server);
        Frame.Step(0);
        window.DrawIfNeeded();
        log.Note($"First frame, drawn {(window.UsesGl ? "with OpenGL" : "on the processor")}.");

        var loop = new WindowLoop(window);
        while (!ending.IsSet && loop.Turn())
            log.NoteScreen();
        window.Hide();
        var pacer = new Pacer();
        App.Finish(() => Frame.Step(pacer.NextFrame()));
    }

    /// <summary>A window that fails to open takes down the server begun for it.</summary>
    static AppWindow OpenWindow((int, int)? size, Settings settings, Task<LocalServer?> server)
    {
        try
        {
            return new AppWindow(size, allowGl: settings.Renderer != "cpu");
        }
        catch
        {
            // The window's failure is the one to report, whatever became of the server.
            server.ContinueWith(started => started.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
    }

    /// <returns>1 when a batch routine logged errors or was stopped halfway, so that a script that runs it can tell; else 0.</returns>
    public int Headless(Launch launch)
    {
        var settings = Settings.Read(launch.DataFolder);
        using var held = DataFolderLock.ForClient(launch.DataFolder, App.StartsServer(launch, settings));
        using var log = new LogFile(launch.DataFolder);
        using var app = new App(launch, settings);
        Notice(app.Server);

        // A batch routine has nobody to wait for, so its frames follow each other at once.
        var (pacer, batch) = (new Pacer(), Launch.BatchScenes.Contains(launch.Scene ?? ""));
        log.EchoFrom = batch ? LogLevel.Info : LogLevel.Error;
        while (!ending.IsSet && !BookRoutine.AllFinished)
            Step();
        var failed = batch && (!BookRoutine.AllFinished || Scenes.All<RoutineScreen>().Any(screen => screen.Errors > 0));
        App.Finish(Step);
        return failed ? 1 : 0;

        void Step()
        {
            Frame.Step(batch ? 1f / Frame.RateCap : pacer.NextFrame());
            log.NoteScreen();
        }
    }

    public void Serve(string dataFolder, int port)
    {
        Platform.DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        using var held = DataFolderLock.ForServer(dataFolder);
        using var server = App.StartServer(Settings.Read(dataFolder) with { LobbyUrl = "" }, port);
        Notice(server);
        Console.WriteLine($"Serving. LobbyUrl: {server.LobbyUrl.TrimEnd('?')}");
        ending.Wait();
    }

    /// <summary>Tells of what the start mended and cost: the server has already logged it to standard error.</summary>
    void Notice(LocalServer? server)
    {
        if (ShowsNotices && server?.DamagedDatabase is { } aside)
            MessageBox.Show(MessageBox.NoticeTitle, $"The local server's database was damaged: it was set aside as \"{aside}\", "
                + "and a fresh one begun. The accounts and purchases that it held are in the file set aside.", isError: false);
    }

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());
}
