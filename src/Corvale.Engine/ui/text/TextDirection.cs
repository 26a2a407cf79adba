using System.Buffers;
using System.Text;

namespace Corvale.Engine;

/// <summary>Keeps text that somebody else chose from turning round the text beside it.</summary>
public static class TextDirection
{
    const char FirstStrongIsolate = '\u2068', PopIsolate = '\u2069';

    // The embeddings and overrides, their closer, and the isolates.
    static readonly SearchValues<char> Steering = SearchValues.Create("\u202a\u202b\u202c\u202d\u202e\u2066\u2067\u2068\u2069");

    /// <summary>
    /// The text as a unit of its own: it reads in the direction of its first letter, and whatever overrides or embeddings it opens end
    /// with it. Text with nothing that reads right to left and none of the marks that steer direction cannot move its neighbours, and
    /// comes back as it is. A line feed ends a paragraph, and a unit with it, so each of its lines is a unit of its own.
    /// </summary>
    public static string Isolate(string text)
    {
        if (!Bidi.MayReadRightToLeft(text) && !text.AsSpan().ContainsAny(Steering))
            return text;
        var isolated = new StringBuilder(text.Length + 2).Append(FirstStrongIsolate);
        var open = 0;
        foreach (var unit in text)
        {
            // A closer of its own with nothing of its own to close would end the unit early; isolates it leaves open are closed.
            if (unit is '\u2066' or '\u2067' or FirstStrongIsolate)
                open++;
            else if (unit == PopIsolate)
            {
                if (open == 0)
                    continue;
                open--;
            }
            else if (unit == '\n')
            {
                isolated.Append(PopIsolate, open + 1).Append(unit).Append(FirstStrongIsolate);
                open = 0;
                continue;
            }
            isolated.Append(unit);
        }
        return isolated.Append(PopIsolate, open + 1).ToString();
    }
}
