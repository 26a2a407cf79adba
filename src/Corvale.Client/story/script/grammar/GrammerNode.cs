/*
 * Forms the trie in which statement patterns share their common beginnings, and holds the state
 * that matching needs at each word. While patterns are compiled, Create picks a token from the
 * pattern words, then AddNode hangs the node under its parent or folds it into an equal sibling.
 * While a line is read, Offer passes a word to the token, which takes it, moves matching on to the
 * children and reports back through OnTookWord. Once an end node has won, matchedNodeList exposes
 * the path that leads to it.
 */
namespace Corvale.Client;

/// <summary>One word of one or more statement patterns: a node of the <see cref="GrammerTree"/>.</summary>
public sealed class GrammerNode(params IEnumerable<string> words)
{
    public GrammerTree tree = null!;

    /// <summary>The pattern words as written, joined with commas. Siblings of the same name are one node.</summary>
    public string name = "";

    public EGrammerTokenType tokenType;
    /// <summary>
    /// The compiler adds the words of a bracket after construction, so Create must wait until the
    /// list is full.
    /// </summary>
    public readonly List<string> nameList = [.. words];
    public GrammerToken? grammerToken;
    public GrammerNode? parNode;
    public readonly List<GrammerNode> childList = [];
    public bool isEnd;
    public BookScriptParser? cmdCreator;
    GrammerMatchedNodeList? mMatchedNodeList;

    public GrammerMatchedNodeList matchedNodeList
    {
        get
        {
            if (mMatchedNodeList is null)
                (mMatchedNodeList = new()).SetProperty(this, cmdCreator);
            return mMatchedNodeList;
        }
    }

    public string value => grammerToken?.matchedValue ?? "";
    public ReadOnlyMemory<char> text => grammerToken?.matchedText ?? default;
    /// <summary>
    /// This and the typed values below cast the token, so check tokenType first; a node of another
    /// kind throws.
    /// </summary>
    public float floatValue => Token<GrammerTokenNumber>().value;
    public EFaceExpress faceValue => Token<GrammerTokenFace>().value;
    public EDialog dialogValue => Token<GrammerTokenDialog>().value;
    public EAvatar avatarValue => Token<GrammerTokenAvatar>().value;
    public EConditionCompare compareValue => Token<GrammerTokenCompare>().value;
    public EActorStanding standingValue => Token<GrammerTokenStanding>().value;
    public EScenePos cameraPosValue => Token<GrammerTokenCameraPos>().value;
    public Color colorValue => Token<GrammerTokenColor>().value;
    public BookScriptCmdPropertyList propertyListValue => Token<GrammerTokenPropertyList>().value;

    /// <summary>Gives the node the token, kind and name that its pattern words call for.</summary>
    public void Create()
    {
        if (nameList.Count == 0)
            return;

        // Only the first word decides the kind, and case counts: "role" asks for a role, while
        // "Role" stays a literal of kind unknown.
        if (Enum.TryParse(nameList[0], out EGrammerTokenType kind) && Enum.IsDefined(kind))
            tokenType = kind;
        grammerToken = CreateToken();
        grammerToken.node = this;
        name = string.Join(',', nameList);
    }

    /// <summary>Attaches a node, or merges it into the child of the same name. Returns the node to go on from.</summary>
    public GrammerNode AddNode(GrammerNode node)
    {
        // Names are set by Create, so it must run first. After "say role", adding "say role all"
        // reuses the first two nodes and attaches only the third; the duplicates are dropped.
        if (FindChildNode(node.name) is not { } child)
        {
            node.parNode = this;
            childList.Add(node);
            return node;
        }

        if (child.cmdCreator is not null && (node.cmdCreator is not null || (child.isEnd && node.isEnd)))
            Log.Error("two grammer has same end:" + child.cmdCreator.GetType().Name);
        // An end stays an end when a longer pattern passes through it. If two patterns end here,
        // the error is logged and the later creator replaces the earlier.
        child.isEnd |= node.isEnd;
        child.cmdCreator = node.cmdCreator ?? child.cmdCreator;
        return child;
    }

    public GrammerNode? FindChildNode(string childName) => childList.Find(child => child.name == childName);

    /// <summary>Forgets the words that this node and all below it took.</summary>
    public void Reset()
    {
        grammerToken?.Reset();
        foreach (var child in childList)
            child.Reset();
    }

    public void AddChildToCurMatchingList()
    {
        // A node without children adds nothing, so a pattern cannot go on past its last word. The
        // tree calls this on the root to start a line.
        foreach (var child in childList)
            tree.curMatchingNodeList.Add(child);
        tree.curMatchingNodeList.Remove(this);
    }

    /// <summary>Lets the node take a word, if its token accepts it.</summary>
    internal bool Offer(ReadOnlySpan<char> word)
    {
        // The root has no token and so refuses words. Free text also calls this on its children,
        // with the word it was itself offered.
        if (grammerToken?.IsMatch(word) != true)
            return false;

        grammerToken.Do(word, this);
        return true;
    }

    /// <summary>
    /// The tree notes the node for resetting before the next line and, if it is an end, as a
    /// candidate winner.
    /// </summary>
    internal void OnTookWord() => tree.OnTookWord(this);

    T Token<T>() where T : GrammerToken => (T)grammerToken!;

    /// <summary>
    /// The arms for kinds come before the test for several words, so "[a,b]" becomes a list only
    /// when "a" names no kind. A new kind needs an arm here, or it is read as literal text.
    /// </summary>
    GrammerToken CreateToken() => tokenType switch
    {
        EGrammerTokenType.begin => new GrameerTokenBegin(),
        EGrammerTokenType.role => new GrammerTokenRole(),
        EGrammerTokenType.captial => new GrammerTokenCaptial(),
        EGrammerTokenType.number or EGrammerTokenType.number2 => new GrammerTokenNumber(),
        EGrammerTokenType.face => new GrammerTokenFace(),
        EGrammerTokenType.avatar => new GrammerTokenAvatar(),
        EGrammerTokenType.avatarconfigname => new GrammerTokenAvatarConfigName(),
        EGrammerTokenType.dialog => new GrammerTokenDialog(),
        EGrammerTokenType.all => new GrammerTokenAll(),
        EGrammerTokenType.title => new GrammerTokenTitle(),
        EGrammerTokenType.name => new GrammerTokenName(),
        EGrammerTokenType.compare => new GrammerTokenCompare(),
        EGrammerTokenType.mathop => new GrammerTokenMathOp(),
        EGrammerTokenType.sex => new GrammerTokenSex(),
        EGrammerTokenType.standing => new GrammerTokenStanding(),
        EGrammerTokenType.camerapos => new GrammerTokenCameraPos(),
        EGrammerTokenType.effect => new GrammerTokenEffect(),
        EGrammerTokenType.item => new GrammerTokenItem(),
        EGrammerTokenType.video => new GrammerTokenVideo(),
        EGrammerTokenType.itemprop => new GrammerTokenItemProp(),
        EGrammerTokenType.itemsign => new GrammerTokenItemSign(),
        EGrammerTokenType.itemsearching => new GrammerTokenItemSearching(),
        EGrammerTokenType.allitem => new GrammerTokenAllItem(),
        EGrammerTokenType.propertylist => new GrammerTokenPropertyList(),
        EGrammerTokenType.one => new GrammerTokenOne(),
        EGrammerTokenType.color => new GrammerTokenColor(),
        EGrammerTokenType.headof => CreateHeadOf(),
        _ when nameList.Count > 1 => new GrammerTokenStrList(nameList),
        _ => CreateLiteral(nameList[0]),
    };

    GrammerTokenHeadOf CreateHeadOf()
    {
        var token = new GrammerTokenHeadOf();
        // Needs exactly two words, as in "[headof,x]"; otherwise the error is logged and the token
        // goes into the tree without a head.
        if (nameList is [_, var head])
            token.SetProperty(head);
        else
            Log.Error("HeadOf grammer failed");
        return token;
    }

    static GrammerTokenStr CreateLiteral(string word)
    {
        var token = new GrammerTokenStr();
        // The slash kept "/item" from being read as a kind in Create; it is cut here so that the
        // token is given "item", while the node's name keeps it.
        token.Set(word.StartsWith('/') ? word[1..] : word);
        return token;
    }
}
