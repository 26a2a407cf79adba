using System.Text.RegularExpressions;

namespace Corvale.Client;

public sealed partial class CSimpleHttp
{
    public readonly Dictionary<string, string> responseHeaders = new(StringComparer.OrdinalIgnoreCase);

    [GeneratedRegex("[0-9]{3}")]
    private static partial Regex Status { get; }

    [GeneratedRegex("^[0-9a-fA-F]{1,15}$")]
    private static partial Regex ChunkSize { get; }

    /// <summary>Takes the status, the headers and the body from a whole answer.</summary>
    public void ParseResponseHeader(byte[] buffer)
    {
        var headLength = buffer.AsSpan().IndexOf("\r\n\r\n"u8);
        ReadHead(buffer.AsSpan(0, Math.Max(0, headLength)));

        var start = headLength + 4;
        if (responseHeaders.TryGetValue("Content-Length", out var length))
            m_sBytes = Take(buffer.AsSpan(start), long.Parse(length)).ToArray();
        else if (IsChunked)
            m_sBytes = ParseChunckData(buffer, start);
        else
        {
            m_sBytes = buffer[start..];
            responseHeaders["Content-Length"] = $"{m_sBytes.Length}";
        }
    }

    bool IsChunked => UtilString.CompareIgnoreCase(responseHeaders.GetValueOrDefault("Transfer-Encoding"), "chunked");

    /// <summary>The length that a head, its closing empty line included, claims for the body, when it claims one.</summary>
    long? ClaimedLength(ReadOnlySpan<byte> head)
    {
        ReadHead(head[..^4]);
        return long.TryParse(responseHeaders.GetValueOrDefault("Content-Length"), out var length) ? length : null;
    }

    /// <summary>Takes the status and the headers from the lines before the first empty one.</summary>
    void ReadHead(ReadOnlySpan<byte> head)
    {
        responseHeaders.Clear();
        var lines = Encoding.GetString(head).Split("\r\n");
        if (Status.Match(lines[0]) is not { Success: true } status)
            throw new InvalidDataException("The answer is not HTTP.");
        StatusCode = int.Parse(status.Value);
        foreach (var line in lines.Skip(1))
        {
            if (line.Split(':', 2) is [not "" and var name, not "" and var value])
                responseHeaders[name.Trim()] = value.Trim();
        }
    }

    /// <summary>
    /// Joins the chunks of a body. Answers are Base64, so line breaks in the data are dropped. Only the empty last chunk ends a body:
    /// a connection closed between two chunks cut it short.
    /// </summary>
    public byte[] ParseChunckData(byte[] buffer, int start)
    {
        var body = new MemoryStream();
        var rest = (ReadOnlySpan<byte>)buffer.AsSpan(start);
        while (rest.IndexOf("\r\n"u8) is >= 0 and var end && Encoding.GetString(rest[..end]) is var line && ChunkSize.IsMatch(line))
        {
            var chunk = Take(rest[(end + 2)..], Convert.ToInt64(line, 16));
            if (chunk.IsEmpty)
                return [.. body.ToArray().Where(value => value is not ((byte)'\r' or (byte)'\n'))];
            body.Write(chunk);
            rest = rest[(end + 2 + chunk.Length)..].TrimStart("\r\n"u8);
        }
        throw new EndOfStreamException("The answer was cut short.");
    }

    static ReadOnlySpan<byte> Take(ReadOnlySpan<byte> received, long count) =>
        count <= received.Length ? received[..(int)count] : throw new EndOfStreamException("The answer was cut short.");
}
