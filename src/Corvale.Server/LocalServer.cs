// UNFINISHED
namespace Corvale.Server;

/// <summary>The game and content server.</summary>
public sealed class LocalServer(Uri address) : IDisposable
{
    public Uri Address => address;

    public static LocalServer Start(ServerOptions options) => new(new($"http://{options.Listen}:{options.Port}/"));

    public void Dispose() { }
}
