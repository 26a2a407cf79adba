using System.Buffers;

namespace Corvale.Client;

/// <summary>Cuts a pattern or a script line into words. A splitter that is not white space is a word of its own.</summary>
public sealed class GrammerTokenBuffer
{
    const string LineSplitters = " (),;:}*.#+-[]|";

    // No "." here, so that "3.5" stays one word.
    static readonly SearchValues<char> mSplitorForNumber = SearchValues.Create(" (),;:{}*#+-[]|");

    public char[] mSplitor = [.. LineSplitters];
    SearchValues<char> mSplitorHash = SearchValues.Create(LineSplitters);
    ReadOnlyMemory<char> mBuffer;
    int mCurIndex;

    public void SetSplitor(params char[] chars)
    {
        mSplitor = chars;
        mSplitorHash = SearchValues.Create(chars);
    }

    public void SetBuffer(string line) => SetBuffer(line.AsMemory());

    public void SetBuffer(ReadOnlyMemory<char> line)
    {
        mBuffer = line.Trim();
        mCurIndex = 0;
    }

    public bool IsTokenSplitor(char c) => mSplitorHash.Contains(c);

    /// <summary>The text being read, trimmed.</summary>
    public ReadOnlyMemory<char> text => mBuffer;

    /// <summary>Where in <see cref="text"/> the word given last begins.</summary>
    public int wordStart { get; private set; }

    public bool NextToken(out string token) => (token = NextWord().ToString()).Length > 0;

    /// <summary>Empty at the end of the text.</summary>
    public ReadOnlySpan<char> NextWord()
    {
        var buffer = mBuffer.Span;
        while (mCurIndex < buffer.Length && char.IsWhiteSpace(buffer[mCurIndex]))
            mCurIndex++;

        var word = mCurIndex == mBuffer.Length ? [] : SpecialRoleName() ?? PlainWord();
        wordStart = mCurIndex;
        mCurIndex += word.Length;
        return word;
    }

    string? SpecialRoleName() =>
        BookReaderMgr.Get() is { } book && book.FindFirstSpecialRoleName(mBuffer.Span, mCurIndex, out var name) >= 0 ? name : null;

    ReadOnlySpan<char> PlainWord()
    {
        var rest = mBuffer.Span[mCurIndex..];
        var end = rest.IndexOfAny(char.IsDigit(rest[0]) ? mSplitorForNumber : mSplitorHash);
        return end < 0 ? rest : rest[..Math.Max(end, 1)];
    }
}
