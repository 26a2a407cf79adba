using Microsoft.Extensions.Configuration;

namespace Corvale.Desktop;

/// <summary>The deployment's settings. Empty means not set.</summary>
public sealed record Settings
{
    /// <summary>A game server's "…/data/handleMsg.do". With none, the local server starts.</summary>
    public string LobbyUrl { get; init; } = "";

    /// <summary>Its "…/data/bookEditor.do"; by default beside the lobby's address.</summary>
    public string EditorUrl { get; init; } = "";

    /// <summary>The content server's base; by default "/update/" on the game server.</summary>
    public string CdnUrl { get; init; } = "";

    /// <summary>The message cipher's key and vector, 16 ASCII characters each. With none, the local server's are generated.</summary>
    public string PrivateKey { get; init; } = "";

    public string IV { get; init; } = "";

    public string ShareUrl { get; init; } = "";

    public string SupportMail { get; init; } = "support@corvale.example";

    /// <summary>Where the local server listens.</summary>
    public string Listen { get; init; } = "127.0.0.1";

    /// <summary>The local server's testers: user ids with commas between, or "*" for everyone.</summary>
    public string TestAccounts { get; init; } = "";

    /// <summary>"cpu" draws without OpenGL.</summary>
    public string Renderer { get; init; } = "";

    /// <summary>From "appsettings.json" beside the program, then the data folder's, then CORVALE_* variables: the last wins.</summary>
    public static Settings Read(string dataFolder)
    {
        try
        {
            var sources = new ConfigurationBuilder();
            string[] folders = [AppContext.BaseDirectory, dataFolder];
            foreach (var file in folders.Select(folder => Path.GetFullPath("appsettings.json", folder)).Where(File.Exists))
                sources.AddJsonFile(file);
            return sources.AddEnvironmentVariables("CORVALE_").Build().Get<Settings>() ?? new();
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            // The outer exception names the file; what is wrong with it, and where, is said by the innermost.
            var reason = e.GetBaseException() is { } inner && inner != e ? $" {inner.Message}" : "";
            throw new LaunchException($"The settings cannot be read: {e.Message}{reason}");
        }
    }
}
