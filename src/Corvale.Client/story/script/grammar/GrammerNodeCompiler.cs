namespace Corvale.Client;

/// <summary>
/// Turns one pattern into a chain of nodes and merges it into the tree. In a pattern, a word that names an
/// <see cref="EGrammerTokenType"/> asks for that kind of word and any other stands for itself; "[a,b]" is either word;
/// "/" takes the meaning from what follows, so "/item" is the word item and "/[" a bracket.
/// </summary>
sealed class GrammerNodeCompiler
{
    readonly List<GrammerNode> mNodeList = [];
    readonly GrammerTokenBuffer mTokenBuffer = new();
    GrammerNode mCurNode = new();
    bool mIsInBrace;

    public List<GrammerNode> nodeList => mNodeList;

    public void Compile(string line, GrammerNode rootNode, BookScriptParser cmdCreator)
    {
        mTokenBuffer.SetSplitor('[', ']', ' ', ',');
        mTokenBuffer.SetBuffer(line);
        for (var escaped = false; mTokenBuffer.NextToken(out var word); escaped = word == "/")
            if (word != "/")
                Read(word, escaped);

        if (mIsInBrace)
            Log.Error("parse tree failed:" + line);
        if (mNodeList is not [.., var last])
            return;

        last.isEnd = true;
        last.cmdCreator = cmdCreator;
        var parent = rootNode;
        foreach (var node in mNodeList)
        {
            node.tree = rootNode.tree;
            node.Create();
            parent = parent.AddNode(node);
        }
    }

    void Read(string word, bool escaped)
    {
        switch (mIsInBrace, escaped ? null : word)
        {
            case (false, "["):
                mCurNode = new();
                mIsInBrace = true;
                break;
            case (false, _):
                mNodeList.Add(new(word));
                break;
            case (true, "]"):
                mNodeList.Add(mCurNode);
                mIsInBrace = false;
                break;
            case (true, not ","):
                mCurNode.nameList.Add(word);
                break;
        }
    }
}
