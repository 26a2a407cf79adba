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
            // A second signal is left to end the process at once.
            context.Cancel = !ending.IsSet;
            ending.Set();
        }))];
    }

    public void InWindow(Launch launch, (int, int)? size)
    {
        var settings = Settings.Read(launch.DataFolder);

        // The story engine logs routine lines as errors. An author wants them; a reader would only be alarmed.
        using var log = new LogFile(launch.DataFolder) { EchoFrom = launch.Scene is null ? LogLevel.Exception : LogLevel.Error };
        var server = App.BeginServer(launch, settings);
        using var window = OpenWindow(size, settings, server);
        using var speaker = new Speaker();
        using var app = new App(launch, settings, server);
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
        using var log = new LogFile(launch.DataFolder);
        using var app = new App(launch, Settings.Read(launch.DataFolder));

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
        using var server = App.StartServer(Settings.Read(dataFolder) with { LobbyUrl = "" }, port);
        Console.WriteLine($"Serving. LobbyUrl: {server.LobbyUrl.TrimEnd('?')}");
        ending.Wait();
    }

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());
}
