namespace Corvale.Client;

/// <summary>Whether a <see cref="TokenMatch"/> can do without a token.</summary>
public enum ETokenType { Normal, Option, Ignore }

/// <summary>One piece of a <see cref="TokenMatch"/>: consumes the beginning of a text and keeps what it matched.</summary>
public abstract class Token
{
    public ETokenType tokenType;
    public string matchedValue = "";
    public bool isMatched;
    public bool noCharCase = true;

    public abstract void DoMatch(ref string text);

    public string GetContent(string text) => noCharCase ? text.ToLowerInvariant() : text;

    protected void Take(string value, ref string text, int length)
    {
        isMatched = true;
        matchedValue = value;
        text = text[length..];
    }
}

/// <summary>The longest of a list of texts.</summary>
public sealed class TokenString(IEnumerable<string> entries) : Token
{
    public readonly IEnumerable<string> strList = entries;

    public override void DoMatch(ref string text)
    {
        var content = GetContent(text);
        var longest = "";
        foreach (var entry in strList)
            if (entry.Length > longest.Length && content.StartsWith(entry, StringComparison.Ordinal))
                longest = entry;

        if (longest.Length > 0)
            Take(longest, ref text, longest.Length);
    }

    /// <summary>False when no entry can match at the start of the text, which is cheaper to learn than by building a matcher.</summary>
    public static bool MayBegin(string text, IReadOnlyList<string> entries)
    {
        var start = text.AsSpan().TrimStart();
        if (start.IsEmpty)
            return false;
        if (char.IsSurrogate(start[0]))
            return true;

        var first = char.ToLowerInvariant(start[0]);
        for (var i = 0; i < entries.Count; i++)
            if (entries[i] is [var head, ..] && head == first)
                return true;
        return false;
    }
}

/// <summary>A whole number. It gathers every digit of the text, wherever it stands, and consumes that many characters.</summary>
public sealed class TokenInt : Token
{
    public override void DoMatch(ref string text)
    {
        Span<char> digits = text.Length <= 64 ? stackalloc char[text.Length] : new char[text.Length];
        if (Gather(text, digits) is > 0 and var count)
            Take(new(digits[..count]), ref text, count);
    }

    /// <summary>Copies the digits of the text, in order, and says how many there are.</summary>
    public static int Gather(ReadOnlySpan<char> text, Span<char> digits)
    {
        var count = 0;
        foreach (var c in text)
            if (char.IsDigit(c))
                digits[count++] = c;
        return count;
    }
}

/// <summary>The text up to and including an end character; without end characters, all the rest in its own case.</summary>
public sealed class TokenReadTo(params char[] chars) : Token
{
    public readonly char[] endFlags = chars;

    public override void DoMatch(ref string text)
    {
        if (endFlags.Length == 0)
            Take(text.Trim(), ref text, text.Length);
        else if (GetContent(text) is var content && content.IndexOfAny(endFlags) is >= 0 and var end)
            Take(content[..end].Trim(), ref text, end + 1);
        else
            isMatched = false;
    }
}

/// <summary>The text before an end character, which stays. Without one it matches the rest and consumes nothing.</summary>
public sealed class TokenReadUntil(params char[] chars) : Token
{
    public readonly char[] endFlags = chars;

    public override void DoMatch(ref string text)
    {
        var content = GetContent(text);
        var end = content.IndexOfAny(endFlags);
        Take(end < 0 ? text : content[..end], ref text, Math.Max(end, 0));
    }
}

/// <summary>One capital letter.</summary>
public sealed class TokenCapital : Token
{
    public override void DoMatch(ref string text)
    {
        if (text is [var first, ..] && char.IsUpper(first))
            Take(matchedValue + first, ref text, 1);
    }
}

/// <summary>A jump label: all the rest, if it is only letters, digits, apostrophes and underscores.</summary>
public sealed class TokenFlag : Token
{
    public override void DoMatch(ref string text)
    {
        isMatched = text.Length > 0 && text.All(c => char.IsLetterOrDigit(c) || c is '\'' or '_');
        if (isMatched)
            Take(GetContent(text), ref text, text.Length);
    }
}
