// UNFINISHED
namespace Corvale.Server;

/// <summary>What the local server needs to know before it starts.</summary>
public sealed record ServerOptions
{
    public required string DataFolder { get; init; }
    public required string ContentFolder { get; init; }
    public required string UpdateFolder { get; init; }
    public required string PrivateKey { get; init; }
    public required string IV { get; init; }
    public string Listen { get; init; } = "127.0.0.1";
    public int Port { get; init; }
    public string TestAccounts { get; init; } = "";
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
