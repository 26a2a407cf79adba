using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Corvale.Desktop;
using Corvale.Server;

namespace Corvale.Testing;

/// <summary>
/// The Last Lamp published once more as a book of its own, with archives and loose files under its own name, beside the samples:
/// a content tree and a catalogue of their own, and a local server that serves them.
/// </summary>
public sealed class CopiedBook : IDisposable
{
    public const int Id = 1005;
    public const string Folder = "lamp_again";
    const string Original = "last_lamp", Key = "A-copied-book-ky";

    readonly TempFolder update = new();
    LocalServer? server;

    public CopiedBook()
    {
        BuiltContent.Copy(BuiltContent.Update, update.Path);
        Copy("ResourcesDisk", "books/last_lamp/", "books/lamp_again/");
        Copy("AssetBundle/Android/ResourcesAsset", "books-last_lamp-", "books-lamp_again-");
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
            DataFolder = Path.Combine(app.DataFolder, "server"), ContentFolder = BuiltContent.Server, UpdateFolder = update.Path,
            Catalogue = Catalogue(), PrivateKey = Key, IV = Key, Port = port, Time = app.Time,
        });
        app.Behind = server;
        return app;
    }

    public void Dispose()
    {
        server?.Dispose();
        update.Dispose();
    }

    // Each file of the book again under the new name, its tables naming the new folder, and listed as the server lists its files.
    void Copy(string layer, string from, string to)
    {
        var list = Path.Combine(update.Path, layer, FileList.ServerListName);
        List<string> rows = [];
        foreach (var row in File.ReadAllLines(list).Where(row => row.StartsWith(from, StringComparison.Ordinal)))
        {
            var name = row.Split('\t')[0];
            var bytes = File.ReadAllBytes(Path.Combine(update.Path, layer, name));
            if (name.EndsWith(".txt", StringComparison.Ordinal))
                bytes = System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(bytes).Replace(Original, Folder));
            var copy = to + name[from.Length..];
            SafeFile.Write(Path.Combine(update.Path, layer, copy), bytes);
            rows.Add($"{copy}\t{bytes.Length}\t{Util.CalcFileMd5(bytes)}\t0");
        }
        File.AppendAllLines(list, rows);
    }

    static Catalogue Catalogue()
    {
        var samples = JsonSerializer.Deserialize<Catalogue>(File.ReadAllText(Path.Combine(BuiltContent.Server, "catalogue.json")),
            JsonSerializerOptions.Web)!;
        var lamp = samples.Stories.Single(story => story.Folder == Original);
        var again = lamp with { Id = Id, Folder = Folder, Editions = [lamp.Editions[0] with { Id = Id, Title = "The Lamp Again" }] };
        return samples with { Stories = [.. samples.Stories, again] };
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
