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
}
