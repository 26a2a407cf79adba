using System.Net;
using Corvale.Server;

namespace Corvale.Desktop;

/// <summary>The application put together, without its window: the settings, the local server, the desktop host and the client.</summary>
public sealed class App : IDisposable
{
    /// <summary>Null in an author's scene, and when the settings name another server.</summary>
    public LocalServer? Server { get; }

    /// <summary>Makes everything ready; the first scene wakes on the first frame that the caller steps.</summary>
    /// <exception cref="LaunchException">Something that the run needs is missing or wrong.</exception>
    public App(Launch launch, Settings settings) : this(launch, settings, BeginServer(launch, settings)) { }

    /// <param name="server">What <see cref="BeginServer"/> gave for the same launch.</param>
    /// <exception cref="LaunchException">Something that the run needs is missing or wrong.</exception>
    public App(Launch launch, Settings settings, Task<LocalServer?> server)
    {
        Platform.DataFolder = Directory.CreateDirectory(launch.DataFolder).FullName;
        Platform.PackageFolder = BuiltContent.Package;
        Platform.IsEditor = launch.Scene is not null;
        var (workspace, book) = Platform.IsEditor ? Workspace.Open(launch) : ("", null);
        Platform.Workspace = workspace;
        Server = server.GetAwaiter().GetResult();
        if (!Platform.IsEditor)
            Connect(settings, Server is null ? Address(settings.LobbyUrl) : new(Server.LobbyUrl));
        DesktopHost.Install();
        ClientApp.Start(launch.Scene is null ? "Install" : Launch.ToolScenes[launch.Scene], book);
    }

    /// <summary>
    /// Starts the local server on a pool thread when the run wants it, and gives null when it doesn't. Begun before the window
    /// opens, the server gets ready meanwhile: it takes nearly half a second, and the client asks nothing of it before the boot screen.
    /// </summary>
    public static Task<LocalServer?> BeginServer(Launch launch, Settings settings)
    {
        if (!StartsServer(launch, settings))
            return Task.FromResult<LocalServer?>(null);
        Platform.DataFolder = Directory.CreateDirectory(launch.DataFolder).FullName;
        // The key comes from the client's key store, which keeps to one thread.
        var options = OptionsOf(settings, port: 0) with { UpdateFolder = launch.Published ?? BuiltContent.Update };
        return Task.Run<LocalServer?>(() => LocalServer.Start(options));
    }

    /// <summary>Whether the run has a local server of its own: a reader's run whose settings name no other.</summary>
    public static bool StartsServer(Launch launch, Settings settings) => launch.Scene is null && settings.LobbyUrl == "";

    /// <summary>Starts the local server on <see cref="Platform.DataFolder"/>; port 0 is any free one.</summary>
    public static LocalServer StartServer(Settings settings, int port) => LocalServer.Start(OptionsOf(settings, port));

    static ServerOptions OptionsOf(Settings settings, int port)
    {
        var (key, iv) = MessageKey.For(settings);
        return new()
        {
            DataFolder = Path.Combine(Platform.DataFolder, "server"),
            ContentFolder = BuiltContent.Server,
            UpdateFolder = BuiltContent.Update,
            Bind = IPAddress.TryParse(settings.Listen, out var address) ? address
                : throw new LaunchException($"\"{settings.Listen}\" in the settings is no IP address."),
            Port = port,
            PrivateKey = key,
            IV = iv,
            TestAccounts = settings.TestAccounts.Split(',', StringSplitOptions.TrimEntries),
            Time = Clock.Wall,
        };
    }

    /// <summary>Ends the scene, then steps frames for a few seconds at most, until what it sent as it ended has gone out.</summary>
    public static void Finish(Action stepFrame)
    {
        const float Patience = 4, Lull = 0.25f;
        Clock.Scale = 1;
        Scenes.Unload();
        var (began, lastBusy) = (Clock.RealNow, Clock.RealNow);
        while (Clock.RealNow - began < Patience && Clock.RealNow - lastBusy < Lull)
        {
            stepFrame();
            if (Background.IsBusy || SimpleMsgDispatchCenter.Get()?.GetDispatcher().IsSending == true)
                lastBusy = Clock.RealNow;
        }
    }

    public void Dispose()
    {
        Frame.Shutdown();
        Server?.Dispose();
    }

    static void Connect(Settings settings, Uri lobby)
    {
        (DataGameParam.PRIVATE_KEY, DataGameParam.IV) = MessageKey.For(settings);
        DataGameParam.s_sLobbyUrl = DataGameParam.LOBBYURL_USA = DataGameParam.LOBBYURL_HK = DataGameParam.LOBBYURL_CHINA =
            Ending(lobby, '?');
        DataGameParam.LOBBYURL_EDITOR = Ending(settings.EditorUrl == "" ? new(lobby, "bookEditor.do") : Address(settings.EditorUrl), '?');
        DataGameParam.CDN_URL_RELEASE = DataGameParam.CDN_URL_DEV =
            Ending(settings.CdnUrl == "" ? new(lobby, "/update/") : Address(settings.CdnUrl), '/');
        DataGameParam.SHARE_DO_RELEASE = DataGameParam.SHARE_DO_DEV = settings.ShareUrl;
        DataGameParam.SupportMail = settings.SupportMail;
    }

    static Uri Address(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
        ? address
        : throw new LaunchException($"\"{url}\" in the settings is no http or https address.");

    static string Ending(Uri address, char last) => address.AbsoluteUri.TrimEnd(last) + last;
}
