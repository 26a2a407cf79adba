namespace Corvale.Client;

/// <summary>The nodes that will be offered the next word. Changes wait for that word, so the list holds still while it is walked.</summary>
public sealed class GrammerTreeMatchingTokenList
{
    readonly List<GrammerNode> curMatchingNodeList = [];
    readonly List<GrammerNode> curMatchingNodeRemoveList = [];
    readonly List<GrammerNode> curMatchingNodeAddList = [];

    public void Add(GrammerNode node) => curMatchingNodeAddList.Add(node);

    public void Remove(GrammerNode node) => curMatchingNodeRemoveList.Add(node);

    public void Update(ReadOnlySpan<char> word)
    {
        foreach (var node in curMatchingNodeRemoveList)
            curMatchingNodeList.Remove(node);
        curMatchingNodeRemoveList.Clear();
        curMatchingNodeList.AddRange(curMatchingNodeAddList);
        curMatchingNodeAddList.Clear();

        // Most nodes refuse the word; dropping them here, in one pass, spares a search for each.
        var kept = 0;
        for (var i = 0; i < curMatchingNodeList.Count; i++)
            if (curMatchingNodeList[i].Offer(word))
                curMatchingNodeList[kept++] = curMatchingNodeList[i];
        curMatchingNodeList.RemoveRange(kept, curMatchingNodeList.Count - kept);
    }

    public void Clear()
    {
        curMatchingNodeList.Clear();
        curMatchingNodeRemoveList.Clear();
        curMatchingNodeAddList.Clear();
    }
}
