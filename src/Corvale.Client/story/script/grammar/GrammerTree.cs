namespace Corvale.Client;

/// <summary>Every statement pattern in one trie. A line is read once, word by word, with all alternatives advancing together.</summary>
public sealed class GrammerTree
{
    public readonly GrammerNode mRootNode = new();
    public readonly List<string> mGrammerList = [];
    public readonly GrammerTokenBuffer tokenBuffer = new();

    /// <summary>The patterns that end on the current word.</summary>
    public readonly List<GrammerNode> matchedNodeList = [];

    public readonly GrammerTreeMatchingTokenList curMatchingNodeList = new();

    // A line touches a handful of the tree's hundreds of nodes; only those need resetting for the next.
    readonly List<GrammerNode> touched = [];

    public GrammerTree() => mRootNode.tree = this;

    public void AddGrammer(string content, BookScriptParser cmdCreator) =>
        new GrammerNodeCompiler().Compile(content, mRootNode, cmdCreator);

    /// <summary>The patterns that the last line fitted equally well, so that it was read as none of them; else empty.</summary>
    public string Tie { get; private set; } = "";

    /// <summary>Matches a line. The answer shows that line's values only until the next call.</summary>
    public GrammerMatchedNodeList? Compile(int lineNumber, string lineContent) => Compile(lineNumber, lineContent.AsMemory());

    /// <inheritdoc cref="Compile(int, string)"/>
    public GrammerMatchedNodeList? Compile(int lineNumber, ReadOnlyMemory<char> lineContent)
    {
        foreach (var node in touched)
            node.grammerToken!.Reset();
        touched.Clear();
        matchedNodeList.Clear();
        curMatchingNodeList.Clear();
        Tie = "";

        tokenBuffer.SetBuffer(lineContent);
        mRootNode.AddChildToCurMatchingList();
        for (var word = tokenBuffer.NextWord(); !word.IsEmpty; word = tokenBuffer.NextWord())
        {
            matchedNodeList.Clear();
            curMatchingNodeList.Update(word);
        }
        return ChooseWinner();
    }

    public bool IsTokenSplitor(char c) => tokenBuffer.IsTokenSplitor(c);

    /// <summary>Mirrors the tree as scene objects, for inspection.</summary>
    public void CreateDebugTransform() => LevelStartor.Get()?.Node.Add(GrammerNodeDebug.Mirror(mRootNode));

    internal void OnTookWord(GrammerNode node)
    {
        if (touched is not [.., var last] || last != node)
            touched.Add(node);
        if (node.isEnd)
            matchedNodeList.Add(node);
    }

    GrammerMatchedNodeList? ChooseWinner()
    {
        GrammerNode? winner = null;
        var tied = false;
        foreach (var node in matchedNodeList)
        {
            var order = winner is null ? -1 : Rank(node).CompareTo(Rank(winner));
            if (order < 0)
                winner = node;
            if (order <= 0)
                tied = order == 0;
        }

        if (!tied)
            return winner?.matchedNodeList;

        // The caller tells the line, which only it can place in its book.
        var best = Rank(winner!);
        Tie = string.Join(" | ", matchedNodeList.Where(node => Rank(node) == best).Select(node => node.matchedNodeList.Pattern));
        return null;
    }

    static (int Priority, int Shortness) Rank(GrammerNode end) => ((int)end.grammerToken!.GetPriority(), -end.matchedNodeList.length);
}
