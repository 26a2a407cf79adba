namespace Corvale.Client;

/// <summary>
/// Free text: absorbs words until the rest of the pattern accepts one. The words are joined again with one space between them,
/// except that a splitter clings to the word before it, so "Hi ,there" becomes "Hi, there" and "well-known" "well- known".
/// </summary>
class GrammerTokenAll : GrammerToken
{
    public override EPriority GetPriority() => EPriority.Low;

    public override bool IsMatch(ReadOnlySpan<char> token) => true;

    public override void Do(ReadOnlySpan<char> token, GrammerNode node)
    {
        if (OfferToChildren(token, node))
        {
            node.tree.curMatchingNodeList.Remove(node);
            return;
        }

        if (taken.Length > 0 && !(token is [var single] && node.tree.IsTokenSplitor(single)))
            taken.Append(' ');
        Take(token);
        node.OnTookWord();
    }

    static bool OfferToChildren(ReadOnlySpan<char> token, GrammerNode node)
    {
        var accepted = false;
        foreach (var child in node.childList)
            accepted |= child.Offer(token);
        return accepted;
    }
}

/// <summary>Free text that is a title.</summary>
sealed class GrammerTokenTitle : GrammerTokenAll;

/// <summary>Free text that is read as a property list.</summary>
sealed class GrammerTokenPropertyList : GrammerTokenAll
{
    BookScriptCmdPropertyList? mValue;

    public BookScriptCmdPropertyList value
    {
        get
        {
            mValue = new();
            mValue.Parse(matchedText.Span);
            return mValue;
        }
    }
}
