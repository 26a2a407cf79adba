using System.Text;

namespace Corvale.Client;

/// <summary>The kinds of word a statement pattern can ask for. A pattern word that is none of these stands for itself.</summary>
public enum EGrammerTokenType
{
    unknown, begin, role, captial, number, number2, face, avatar, avatarconfigname, dialog, all, title, name, compare, mathop, sex,
    standing, camerapos, effect, item, video, itemprop, itemsign, itemsearching, allitem, propertylist, one, color, headof,
}

/// <summary>Decides which script words one grammar node accepts, and keeps the word it took from the line being matched.</summary>
public class GrammerToken
{
    /// <summary>Of several patterns that end on a line's last word, the one whose last token has the lowest value wins.</summary>
    public enum EPriority { High2, High, Middle, Low }

    public EGrammerTokenType tokenType = EGrammerTokenType.all;
    public GrammerNode node = null!;

    // Words are spans of the line, and only those that a statement reads ever become strings.
    protected readonly StringBuilder taken = new();

    // Where the words taken lie in the line, for values that stand there exactly as they will be read.
    int first = -1;
    int end;

    // Option letters, operators and the like: one string for each, shared by every line that has it.
    static readonly string[] Characters = [.. Enumerable.Range(0, 128).Select(c => ((char)c).ToString())];

    public string matchedValue => taken switch
    {
        { Length: 0 } => "",
        { Length: 1 } when taken[0] < Characters.Length => Characters[taken[0]],
        _ => Known(taken) ?? taken.ToString(),
    };

    /// <summary>The value as a slice of the line where it is written there as it stands, so that it need not be copied.</summary>
    public ReadOnlyMemory<char> matchedText
    {
        get
        {
            var line = node.tree.tokenBuffer.text;
            return first >= 0 && end <= line.Length && taken.Equals(line.Span[first..end]) ? line[first..end] : matchedValue.AsMemory();
        }
    }

    public void Reset()
    {
        taken.Clear();
        first = -1;
    }

    public virtual EPriority GetPriority() => EPriority.High;

    /// <summary>Appends a word of the line being matched.</summary>
    protected void Take(ReadOnlySpan<char> word)
    {
        var at = node.tree.tokenBuffer.wordStart;
        if (taken.Length == 0)
            first = at;
        end = at + word.Length;
        taken.Append(word);
    }

    /// <summary>A string already held for the word as taken, to share rather than copy.</summary>
    protected virtual string? Known(StringBuilder word) => null;

    public virtual bool IsMatch(ReadOnlySpan<char> token) => false;

    /// <summary>Takes a word that <see cref="IsMatch"/> accepted; the next word goes to the node's children.</summary>
    public virtual void Do(ReadOnlySpan<char> token, GrammerNode node)
    {
        Take(token);
        node.AddChildToCurMatchingList();
        node.OnTookWord();
    }
}
