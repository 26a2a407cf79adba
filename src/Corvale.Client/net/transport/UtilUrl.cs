namespace Corvale.Client;

/// <summary>Splits the game server's address for the transport.</summary>
public static class UtilUrl
{
    public static void ParseUrl(string url, out string host, out int port, out string pathAndQuery)
    {
        // A scheme may be written in any case, as a server's redirect sometimes does.
        var secure = url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        if (secure || url.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
            url = url[(url.IndexOf(':') + "://".Length)..];

        var slash = url.IndexOf('/') is >= 0 and var at ? at : url.Length;
        var authority = url[..slash].Split(':');
        host = authority[0];
        port = authority.Length > 1 ? int.Parse(authority[1]) : secure ? 443 : 80;
        pathAndQuery = slash < url.Length ? url[slash..] : "/";
    }
}
