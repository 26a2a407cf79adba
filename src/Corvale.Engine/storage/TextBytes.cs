using System.Text;

namespace Corvale.Engine;

public static class TextBytes
{
    /// <summary>A file's text: UTF-8, or whatever its byte-order mark says, as a spreadsheet saves its "Unicode text" in UTF-16.</summary>
    public static string Read(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>What to do with a text that <see cref="IsUnmarkedUtf16"/> refuses.</summary>
    public const string SaveAsUtf8 = "save it as UTF-8, or as UTF-16 with its byte-order mark";

    /// <summary>
    /// Whether text so read was UTF-16 saved without its byte-order mark: every other byte is then zero, and no line of it would read
    /// as anything, so it is refused whole rather than told line by line.
    /// </summary>
    public static bool IsUnmarkedUtf16(string text) => text.Contains('\0');
}
