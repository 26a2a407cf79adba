using System.Security.Cryptography;
using System.Text;

namespace Corvale.Server;

/// <summary>What the sandbox store vouches for.</summary>
/// <param name="ProductId">The product's Google Play or App Store id.</param>
/// <param name="SettlesAt">Seconds since 1970 until which the payment stays pending.</param>
/// <param name="Declined">The payment fails when it settles.</param>
public sealed record Receipt(string OrderNo, string ProductId, long SettlesAt = 0, bool Declined = false);

/// <summary>
/// Stands in for the store: the host signs with it and the server verifies, under one key.
/// Nothing it writes contains "#", the separator of the host's callbacks.
/// </summary>
public sealed class Sandbox(string key)
{
    /// <summary>A Google Play purchase: the receipt as JSON in Base64, and its signature.</summary>
    public (string Data, string Signature) Sign(Receipt receipt)
    {
        var data = Convert.ToBase64String(Encoding.UTF8.GetBytes(WireJson.Write(receipt)));
        return (data, Signature(data));
    }

    /// <summary>An App Store purchase, which is one text: data and signature joined by a dot.</summary>
    public string SignAsOne(Receipt receipt)
    {
        var (data, signature) = Sign(receipt);
        return $"{data}.{signature}";
    }

    internal Receipt? Verify(string data, string signature) =>
        Same(signature, Signature(data)) ? WireJson.Read<Receipt>(Encoding.UTF8.GetString(Convert.FromBase64String(data))) : null;

    internal Receipt? Verify(string joined) => joined.Split('.') is [var data, var signature] ? Verify(data, signature) : null;

    string Signature(string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));

    static bool Same(string a, string b) => CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
}
