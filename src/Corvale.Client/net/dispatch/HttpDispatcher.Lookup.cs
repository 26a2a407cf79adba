/*
 * Finds the addresses a channel connects to by asking an HTTP resolver, and falls back on the
 * host's own name. LookUp starts a timer and then sends the enciphered host. The answer and the
 * timer both end in Link, and whichever comes first fills m_lisDplusIPS, which tells the other
 * that there is nothing left to do.
 */
using System.Security.Cryptography;
using System.Text;

namespace Corvale.Client;

// Finds the endpoint's addresses through a resolver that speaks HTTP, for networks whose own name service cannot be trusted.
public sealed partial class HttpDispatcher
{
    const float LookupPatience = 2;

    /// <summary>Off in every channel at present.</summary>
    public bool m_bUseDPlus;

    void LookUp(string host)
    {
        // Set before the request, because a host that cannot be enciphered sends none: the timer
        // alone then links the channel.
        After(LookupPatience, () => CheckDPlusLink(host));
        if (Transform("host:" + host, des => Convert.ToHexStringLower(des.EncryptEcb(Encoding.UTF8.GetBytes(host), PaddingMode.PKCS7)))
            is { } name)
            WebFetch.Get($"{DataGameParam.ResolverUrl}d?dn={name}&id={DataGameParam.ResolverAccount}", answer => OnLookedUp(host, answer));
    }

    void OnLookedUp(string host, FetchResult answer)
    {
        // The timer has already linked the host's own name, and linking again would queue a second
        // success state.
        if (m_lisDplusIPS.Count > 0)
            return;
        // A line that fails or stays silent is no fault of the resolver's: the host's own name is used.
        if (!answer.IsSuccess)
            Log.Write(answer.OnTheLine || answer.State is FetchState.TimedOut or FetchState.ConnectionTimedOut ? LogLevel.Warning : LogLevel.Error,
                $"GetDPlusIPArr error:{answer.State} {answer.Status}");
        var found = answer.IsSuccess ? ReadAddresses(Encoding.UTF8.GetString(answer.Body ?? [])) : [];
        foreach (var address in found)
            Log.Info($" dplus:{host} add:{address}");
        CancelCalls();
        // A failed answer and one without usable addresses both leave found empty, so the host
        // itself is linked.
        Link(found is [] ? [host] : found);
        Log.Info("SOCKET_LINK_SUCCESS");
    }

    void CheckDPlusLink(string host)
    {
        if (m_lisDplusIPS is [])
            Link([host]);
    }

    /// <summary>
    /// Deciphers hex into a list parted by semicolons. Pieces of 8 characters or fewer are dropped,
    /// among them the empty one that a trailing semicolon or a failed Transform leaves.
    /// </summary>
    static string[] ReadAddresses(string hex)
    {
        var list = hex.Length < 10
            ? ""
            : Transform("res:" + hex, des => Encoding.UTF8.GetString(des.DecryptEcb(Convert.FromHexString(hex.Trim()), PaddingMode.PKCS7)));
        return [.. (list ?? "").Split(';').Where(address => address.Length > 8)];
    }

    /// <summary>
    /// Runs work with a keyed cipher. A key of the wrong length, bad padding or text that is not
    /// hex is logged and gives null, so callers must handle null.
    /// </summary>
    static string? Transform(string subject, Func<DES, string> work)
    {
        try
        {
            using var des = DES.Create();
            des.Key = Encoding.UTF8.GetBytes(DataGameParam.ResolverKey);
            return work(des);
        }
        catch (Exception failure) when (failure is CryptographicException or ArgumentException or FormatException)
        {
            Log.Error($"{subject} {failure.Message}");
            return null;
        }
    }
}
