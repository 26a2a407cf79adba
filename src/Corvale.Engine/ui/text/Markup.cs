using System.Text;

namespace Corvale.Engine;

/// <summary>What markup has asked for at some point of a text. A missing colour or size is the label's.</summary>
readonly record struct TextStyle(bool Bold, bool Italic, Color? Color, float? Size);

/// <summary>
/// The tags a label understands: <c>b</c>, <c>i</c>, <c>color=#rrggbb[aa]</c> and <c>size=N</c>, in angle brackets and closed with a slash.
/// Anything else in angle brackets is shown as it stands.
/// </summary>
public static class Markup
{
    const int LongestTag = 24;
    const int LargestSize = 1000;

    // After an opening bracket this invisible character says that no tag follows.
    const char Plain = '\u2060';

    static readonly Dictionary<string, int> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000, ["white"] = 0xffffff, ["grey"] = 0x808080, ["red"] = 0xff0000, ["green"] = 0x008000,
        ["blue"] = 0x0000ff, ["yellow"] = 0xffff00, ["orange"] = 0xffa500, ["purple"] = 0x800080, ["cyan"] = 0x00ffff,
    };

    /// <summary>Makes text that somebody typed safe to put into markup.</summary>
    public static string Escape(string text) => text.Replace("<", $"<{Plain}");

    /// <summary>The text as it is shown.</summary>
    public static string Strip(string markup) => Parse(markup).Text;

    /// <summary>The text without its tags, and the style of each of its characters.</summary>
    internal static (string Text, TextStyle[] Styles) Parse(string markup)
    {
        var text = new StringBuilder(markup.Length);
        var styles = new TextStyle[markup.Length];
        var open = new OpenTags();
        for (var i = 0; i < markup.Length; i++)
        {
            var rest = markup.AsSpan(i, Math.Min(LongestTag, markup.Length - i));
            if (rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && open.Apply(rest[1..end].ToString()))
            {
                i += end;
                continue;
            }
            styles[text.Length] = open.Style;
            text.Append(rest[0]);
            if (rest is ['<', Plain, ..])
                i++;
        }
        return (text.ToString(), styles);
    }

    static Color? ParseColor(string value) => NamedColors.TryGetValue(value, out var rgb) ? Color.Hex(rgb) : Color.Parse(value);

    sealed class OpenTags
    {
        readonly Stack<Color> colors = [];
        readonly Stack<float> sizes = [];
        int bold;
        int italic;

        public TextStyle Style => new(bold > 0, italic > 0, colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null);

        public bool Apply(string tag)
        {
            switch (tag.ToLowerInvariant().Split('=', StringSplitOptions.TrimEntries))
            {
                case ["b"]: bold++; break;
                case ["/b"]: bold = Math.Max(0, bold - 1); break;
                case ["i"]: italic++; break;
                case ["/i"]: italic = Math.Max(0, italic - 1); break;
                case ["color", var value] when ParseColor(value.Trim('"', '\'')) is { } color: colors.Push(color); break;
                case ["/color"]: colors.TryPop(out _); break;
                case ["size", var value] when int.TryParse(value.Trim('"', '\''), out var size) && size is > 0 and <= LargestSize:
                    sizes.Push(size);
                    break;
                case ["/size"]: sizes.TryPop(out _); break;
                default: return false;
            }
            return true;
        }
    }
}
