namespace Corvale.Client;

/// <summary>Limits on typing that count a character beyond ASCII as two.</summary>
public static class TextWeight
{
    /// <summary>Keeps a field's text within a weight, and a counter up to date with it.</summary>
    public static void LimitWeight(this TextField field, int limit, Label counter)
    {
        field.Changed = text =>
        {
            field.SetQuietly(Cut(text, limit));
            counter.Text = $"{Math.Min(UtilString.GetByteLength(text), limit)}/{limit}";
        };
        field.Changed(field.Text);
    }

    /// <summary>As much of the text as fits, never ending in half a surrogate pair.</summary>
    public static string Cut(string text, int limit)
    {
        var (length, weight) = (0, 0);
        foreach (var rune in text.EnumerateRunes())
        {
            weight += rune.IsAscii ? 1 : 2 * rune.Utf16SequenceLength;
            if (weight > limit)
                break;
            length += rune.Utf16SequenceLength;
        }
        return text[..length];
    }
}
