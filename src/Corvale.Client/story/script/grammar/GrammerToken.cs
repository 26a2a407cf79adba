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

    public string matchedValue => taken.ToString();

    public void Reset() => taken.Clear();

    public virtual EPriority GetPriority() => EPriority.High;

    public virtual bool IsMatch(ReadOnlySpan<char> token) => false;

    /// <summary>Takes a word that <see cref="IsMatch"/> accepted; the next word goes to the node's children.</summary>
    public virtual void Do(ReadOnlySpan<char> token, GrammerNode node)
    {
        taken.Append(token);
        node.AddChildToCurMatchingList();
        node.OnTookWord();
    }
}
