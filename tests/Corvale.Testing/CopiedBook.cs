using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Corvale.Server;

namespace Corvale.Testing;

/// <summary>
/// The Last Lamp published once more as a book of its own, with archives and loose files under its own name, beside the samples,
/// and a local server that serves them.
/// </summary>
public sealed class CopiedBook : IDisposable
{
    public const int Id = 1005;
    public const string Folder = "lamp_again";
    const string Original = "last_lamp", Key = "A-copied-book-ky";

    readonly Publisher published = new();
    LocalServer? server;

    public CopiedBook()
    {
        published.CopyBook(Original, Folder);
        published.Catalogue(catalogue =>
        {
            var stories = catalogue["stories"]!.AsArray();
            var again = stories.Single(story => (string?)story!["folder"] == Original)!.DeepClone();
            (again["id"], again["folder"]) = (Id, Folder);
            var edition = again["editions"]![0]!;
            (edition["id"], edition["title"]) = (Id, "The Lamp Again");
            again["editions"] = new JsonArray(edition.DeepClone());
            stories.Add(again);
        });
        published.Pack();
    }

    /// <summary>Starts the client against a server of this content, and waits until a new guest with tickets is in the lobby.</summary>
    public Driver Lobby()
    {
        var app = Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        app.Give(diamonds: 0, tickets: 10);
        return app;
    }

    /// <summary>Starts the client against a server of this content, and stops before the first frame.</summary>
    public Driver Start()
    {
        var port = FreePort();
        var app = Driver.Start(new() { LobbyUrl = $"http://127.0.0.1:{port}/data/handleMsg.do", PrivateKey = Key, IV = Key });
        server = LocalServer.Start(new()
        {
            DataFolder = Path.Combine(app.DataFolder, "server"), ContentFolder = published.Server, UpdateFolder = published.Update,
            PrivateKey = Key, IV = Key, Port = port, Time = app.Time,
        });
        app.Behind = server;
        return app;
    }

    public void Dispose()
    {
        server?.Dispose();
        published.Dispose();
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
