using System.Text;

namespace Corvale.Client;

/// <summary>
/// Free text: absorbs words until the rest of the pattern accepts one. The words are joined again with one space between them,
/// except that a splitter clings to the word before it, so "Hi ,there" becomes "Hi, there" and "well-known" "well- known".
/// </summary>
class GrammerTokenAll : GrammerToken
{
    readonly StringBuilder text = new();

    public override string matchedValue
    {
        get => text.ToString();
        set => text.Clear().Append(value);
    }

    public override EPriority GetPriority() => EPriority.Low;

    public override bool IsMatch(string token) => true;

    public override void Do(string token, GrammerNode node)
    {
        if (OfferToChildren(token, node))
        {
            node.tree.curMatchingNodeList.Remove(node);
            return;
        }

        if (text.Length > 0 && !(token is [var single] && node.tree.IsTokenSplitor(single)))
            text.Append(' ');
        text.Append(token);
        node.OnTookWord();
    }

    static bool OfferToChildren(string token, GrammerNode node)
    {
        var taken = false;
        foreach (var child in node.childList)
            taken |= child.Offer(token);
        return taken;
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
            mValue.Parse(matchedValue);
            return mValue;
        }
    }
}
