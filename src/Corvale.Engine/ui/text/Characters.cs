using System.Globalization;

namespace Corvale.Engine;

/// <summary>
/// Cuts text only between what a reader sees as one character: a letter with its accents, a flag, an emoji with its joined members.
/// </summary>
public static class Characters
{
    /// <summary>The longest beginning of whole characters that is no longer than so many UTF-16 units.</summary>
    public static string Beginning(string text, int length) => Beginning(text, length, each => each.Length);

    /// <summary>The longest beginning of whole characters whose weights, each weighed on its own, add up to no more than the room.</summary>
    public static string Beginning(string text, float room, Func<string, float> weigh)
    {
        var (length, weight) = (0, 0f);
        while (length < text.Length)
        {
            var next = StringInfo.GetNextTextElementLength(text.AsSpan(length));
            weight += weigh(text.Substring(length, next));
            if (weight > room)
                break;
            length += next;
        }
        return text[..length];
    }
}
