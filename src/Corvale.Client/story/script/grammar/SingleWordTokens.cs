using System.Globalization;

namespace Corvale.Client;

/// <summary>A literal word, in any letter case.</summary>
class GrammerTokenStr : GrammerToken
{
    string mValue = "";

    public void Set(string s) => mValue = s;

    public override bool IsMatch(ReadOnlySpan<char> token) => token.Equals(mValue, StringComparison.OrdinalIgnoreCase);
}

/// <summary>"begin", which as the first word of a file may still carry the byte-order mark.</summary>
sealed class GrameerTokenBegin : GrammerTokenStr
{
    public GrameerTokenBegin() => Set("begin");

    public override bool IsMatch(ReadOnlySpan<char> token) => base.IsMatch(token.StartsWith('\uFEFF') ? token[1..] : token);
}

/// <summary>A number without a sign.</summary>
sealed class GrammerTokenNumber : GrammerToken
{
    public float value;

    public override bool IsMatch(ReadOnlySpan<char> token) => TryParse(token, out _);

    public override void Do(ReadOnlySpan<char> token, GrammerNode node)
    {
        base.Do(token, node);
        if (TryParse(token, out var number))
            value = number;
        else
            ScriptFaults.Report("parse float failed:" + ScriptFaults.Quote(token));
    }

    static bool TryParse(ReadOnlySpan<char> token, out float number) =>
        float.TryParse(token, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out number)
        && float.IsFinite(number);
}

/// <summary>One capital letter, as options and their branches are named.</summary>
sealed class GrammerTokenCaptial : GrammerToken
{
    public override EPriority GetPriority() => EPriority.High2;

    public override bool IsMatch(ReadOnlySpan<char> token) => token is [var letter] && char.IsUpper(letter);
}

/// <summary>A word that begins with a letter.</summary>
class GrammerTokenName : GrammerToken
{
    public override EPriority GetPriority() => EPriority.Middle;

    public override bool IsMatch(ReadOnlySpan<char> token) => token is [var first, ..] && char.IsLetter(first);
}

/// <summary>A colour in hexadecimal digits, with or without "0x".</summary>
sealed class GrammerTokenColor : GrammerTokenName
{
    public Color value;

    public override bool IsMatch(ReadOnlySpan<char> token) =>
        uint.TryParse(Digits(token), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);

    public override void Do(ReadOnlySpan<char> token, GrammerNode node)
    {
        base.Do(Digits(token), node);
        value = Util.HexToColor(matchedValue);
    }

    static ReadOnlySpan<char> Digits(ReadOnlySpan<char> token) =>
        token.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? token[2..] : token;
}

/// <summary>Any one word.</summary>
sealed class GrammerTokenOne : GrammerToken
{
    public override EPriority GetPriority() => EPriority.Middle;

    public override bool IsMatch(ReadOnlySpan<char> token) => token.Length > 0;
}

/// <summary>A word with a given beginning, in that letter case.</summary>
sealed class GrammerTokenHeadOf : GrammerToken
{
    string mValue = "";

    public void SetProperty(string v) => mValue = v;

    public override EPriority GetPriority() => EPriority.Middle;

    public override bool IsMatch(ReadOnlySpan<char> token) => mValue.Length > 0 && token.StartsWith(mValue, StringComparison.Ordinal);
}
