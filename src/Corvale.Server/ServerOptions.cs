using System.Net;

namespace Corvale.Server;

/// <summary>Where a <see cref="LocalServer"/> keeps its state, what it serves and whom it trusts.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Holds the catalogue, the programme and their texts.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The plain files served under <c>/update/</c>, among them the tables and scripts that the server reads itself.</summary>
    public required string UpdateFolder { get; init; }

    /// <summary>The cipher's key, 16 ASCII characters shared with the client.</summary>
    public required string PrivateKey { get; init; }

    /// <summary>The cipher's vector, 16 ASCII characters shared with the client.</summary>
    public required string IV { get; init; }

    /// <summary>What the sandbox signs receipts with; <see cref="PrivateKey"/> when not set.</summary>
    public string? ReceiptKey { get; init; }

    public IPAddress Bind { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The user ids that may open any chapter and use the editor channel; "*" stands for everyone.</summary>
    public IReadOnlyList<string> TestAccounts { get; init; } = [];

    /// <summary>Replaces the content folder's catalogue.</summary>
    public Catalogue? Catalogue { get; init; }

    /// <summary>Replaces the content folder's mail, notices, news, gift codes, events and house rules.</summary>
    public Func<Programme, Programme>? Programme { get; init; }

    /// <summary>Hears of faults in the server itself, on a worker thread. Never given a request's text.</summary>
    public Action<string> LogError { get; init; } = ToTerminal;

    static void ToTerminal(string text)
    {
        try
        {
            Console.Error.WriteLine(text);
        }
        catch (IOException)
        {
            // The terminal was closed under a program that goes on: the fault must not become another one.
        }
    }
}
