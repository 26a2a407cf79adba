using System.Net;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Corvale.Server;

/// <summary>The game and content server, listening until it is disposed.</summary>
public sealed class LocalServer : IDisposable
{
    // Saves and report photos travel in the query of a GET.
    const int LargestRequest = 32 << 20;

    readonly Game game;
    readonly KestrelServer kestrel;

    LocalServer(ServerOptions options)
    {
        var cipher = new Cipher(options.PrivateKey, options.IV);
        game = new Game(options);
        // Kestrel without the generic host, which is slow to start and would take the process's signals for itself.
        var settings = new KestrelServerOptions { AddServerHeader = false };
        settings.Limits.MaxRequestBufferSize = settings.Limits.MaxRequestBodySize = settings.Limits.MaxRequestLineSize = LargestRequest;
        settings.Listen(options.Bind, options.Port);
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(settings), sockets, NullLoggerFactory.Instance);
        try
        {
            Task.Run(() => kestrel.StartAsync(new Endpoints(game, cipher, options.UpdateFolder), default)).GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Dispose();
            throw new IOException($"The server cannot listen on port {options.Port} of {options.Bind}. {e.GetBaseException().Message}", e);
        }
        var port = new Uri(kestrel.Features.Get<IServerAddressesFeature>()!.Addresses.First()).Port;
        var everywhere = options.Bind.Equals(IPAddress.Any) || options.Bind.Equals(IPAddress.IPv6Any);
        Url = $"http://{new IPEndPoint(everywhere ? IPAddress.Loopback : options.Bind, port)}";
    }

    /// <exception cref="IOException">The address cannot be had, or the content or the database cannot be read.</exception>
    /// <exception cref="ArgumentException">The key or the vector is not 16 bytes long.</exception>
    public static LocalServer Start(ServerOptions options) => new(options);

    /// <summary>Scheme, address and port.</summary>
    public string Url { get; }
    public string LobbyUrl => $"{Url}{Endpoints.GamePath}?";
    public string EditorUrl => $"{Url}{Endpoints.EditorPath}?";
    public string CdnUrl => Url + Endpoints.UpdatePath;

    /// <summary>Where a damaged database was moved before a fresh one was begun; null when it was sound.</summary>
    public string? DamagedDatabase => game.DamagedDatabase;

    /// <summary>Signs the receipts that this server accepts.</summary>
    public Sandbox Sandbox => game.Sandbox;

    /// <summary>A copy of an account as it is stored.</summary>
    public Account GetAccount(int userId) => EditAccount(userId, _ => { });

    /// <summary>Changes an account behind the client's back, as an operator would; the client learns of it at its next login.</summary>
    public Account EditAccount(int userId, Action<Account> edit) => game.Db.Transact(() =>
    {
        var account = Accounts.Find(game.Db, userId) ?? throw new ArgumentException($"There is no user {userId}.", nameof(userId));
        edit(account);
        game.Db.Put(account);
        return account;
    });

    /// <summary>
    /// What a user has bought in the story of an edition: the options of one chapter, by its number, or the goods of the whole story
    /// (chapter 0).
    /// </summary>
    public List<string> Bought(int userId, int editionId, int chapter) => game.Db.Transact(() =>
    {
        var story = game.Content.Book(editionId).Story.Id;
        return game.Db.Values<string>($"SELECT Name FROM Bought WHERE UserId = {userId} AND StoryId = {story} AND Chapter = {chapter}");
    });

    public void Dispose()
    {
        using (var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2)))
            Task.Run(() => kestrel.StopAsync(patience.Token)).GetAwaiter().GetResult();
        kestrel.Dispose();
        game.Db.Dispose();
    }
}
