/*
 * Gives statement code typed access to the words of a matched line. An end node builds its list
 * through SetProperty when first asked for one, and the readers then look up a node by kind and
 * ask its token for the value. The list stores nodes, not values, so one list serves each line
 * that ends on that node, and its answers change when the tree matches another line. OnMatched
 * passes the list to the pattern's parser, which turns it into a command.
 */
using Kind = Corvale.Client.EGrammerTokenType;

namespace Corvale.Client;

/// <summary>The nodes of the pattern that a line matched, with a typed reader for each kind of word.</summary>
public sealed class GrammerMatchedNodeList
{
    readonly List<GrammerNode> mTokenList = [];
    /// <summary>
    /// Copied when the list is built, so a creator that a later pattern puts on the same end node
    /// is not seen here; add patterns before matching lines.
    /// </summary>
    BookScriptParser? mCmdCreator;

    public int length => mTokenList.Count;

    public string captial => Text(Kind.captial);
    public float number => FindNode(Kind.number)?.floatValue ?? 0;
    public float number2 => FindNode(Kind.number2)?.floatValue ?? 0;
    /// <summary>
    /// The cast drops the fraction, so 3.7 gives 3.
    /// </summary>
    public int integer => (int)number;
    public EFaceExpress face => FindNode(Kind.face)?.faceValue ?? EFaceExpress.idle;
    public EAvatar avatar => FindNode(Kind.avatar)?.avatarValue ?? EAvatar.outfit;
    public string avatarconfigname => Text(Kind.avatarconfigname);
    public EDialog dialog => FindNode(Kind.dialog)?.dialogValue ?? EDialog.normal;
    public string all => Text(Kind.all);
    public string all2 => Text(Kind.all, 1);

    /// <summary><see cref="all"/>, as a slice of the line when it is written there as it reads.</summary>
    public ReadOnlyMemory<char> allText => FindNode(Kind.all)?.text ?? default;
    /// <summary>
    /// The dots appear only when the pattern has no title; a title node that took no words gives
    /// "".
    /// </summary>
    public string title => FindNode(Kind.title)?.value ?? "...";
    public string name => Text(Kind.name);
    public string headof => Text(Kind.headof);
    public EConditionCompare compare => FindNode(Kind.compare)?.compareValue ?? EConditionCompare.Null;
    public string mathop => Text(Kind.mathop);
    public string sex => Text(Kind.sex);
    public EActorStanding standing => FindNode(Kind.standing)?.standingValue ?? EActorStanding.player;
    public EScenePos camerapos => FindNode(Kind.camerapos)?.cameraPosValue ?? EScenePos.middle;
    public string effect => Text(Kind.effect);
    public string item => Text(Kind.item);
    public string video => Text(Kind.video);
    public string itemprop => Text(Kind.itemprop);
    public string itemsign => Text(Kind.itemsign);
    public string itemsearching => Text(Kind.itemsearching);
    public string allitem => Text(Kind.allitem);
    /// <summary>
    /// Parsed anew at each read, so keep the result rather than ask twice.
    /// </summary>
    public BookScriptCmdPropertyList? propertylist => FindNode(Kind.propertylist)?.propertyListValue;
    public string role => Text(Kind.role);
    /// <summary>
    /// The second role of the pattern, found by index; number2 is instead a kind of its own.
    /// </summary>
    public string role2 => Text(Kind.role, 1);
    public string one => Text(Kind.one);
    public Color color => FindNode(Kind.color)?.colorValue ?? Color.Black;

    public bool captialMatched => Has(Kind.captial);
    public bool numberMatched => Has(Kind.number);
    public bool number2Matched => Has(Kind.number2);
    public bool faceMatched => Has(Kind.face);
    public bool avatarMatched => Has(Kind.avatar);
    public bool avatarconfignameMatched => Has(Kind.avatarconfigname);
    public bool dialogMatched => Has(Kind.dialog);
    /// <summary>
    /// True when the pattern has free text, even if that took nothing: "say all now" matches "say
    /// now" with an empty value.
    /// </summary>
    public bool allMatched => Has(Kind.all);
    public bool titleMatched => Has(Kind.title);
    public bool nameMatched => Has(Kind.name);
    public bool headofMatched => Has(Kind.headof);
    public bool compareMatched => Has(Kind.compare);
    public bool mathopMatched => Has(Kind.mathop);
    public bool sexMatched => Has(Kind.sex);
    public bool standingMatched => Has(Kind.standing);
    public bool cameraposMatched => Has(Kind.camerapos);
    public bool effectMatched => Has(Kind.effect);
    public bool itemMatched => Has(Kind.item);
    public bool videoMatched => Has(Kind.video);
    public bool itempropMatched => Has(Kind.itemprop);
    public bool itemsignMatched => Has(Kind.itemsign);
    public bool itemsearchingMatched => Has(Kind.itemsearching);
    public bool allitemMatched => Has(Kind.allitem);
    public bool propertylistMatched => Has(Kind.propertylist);
    public bool roleMatched => Has(Kind.role);
    public bool oneMatched => Has(Kind.one);
    public bool colorMatched => Has(Kind.color);

    public void SetProperty(GrammerNode endNode, BookScriptParser? cmdCreator)
    {
        mCmdCreator = cmdCreator;
        // The root has no token, which ends the walk. Inserting at the front restores pattern
        // order, on which the index in FindNode relies.
        for (var node = endNode; node?.grammerToken is not null; node = node.parNode)
            mTokenList.Insert(0, node);
    }

    /// <summary>
    /// Compares the whole name as the pattern spells it: "[a,b]" is found as "a,b", and "/item"
    /// only with its slash.
    /// </summary>
    public GrammerNode? FindNode(string name)
    {
        foreach (var node in mTokenList)
            if (node.name == name)
                return node;
        return null;
    }

    public GrammerNode? FindNode(Kind tokenType, int index = 0)
    {
        // The index falls only at nodes of the wanted kind, because && skips the rest. With index
        // 1, the first role lowers it to 0 and the second is returned.
        foreach (var node in mTokenList)
            if (node.tokenType == tokenType && index-- == 0)
                return node;
        return null;
    }

    /// <summary>Whether the pattern holds this literal word.</summary>
    public bool Has(string word) => FindNode(word) is not null;

    public BookScriptCmd? OnMatched() => mCmdCreator?.OnCreateCmd(this);

    /// <summary>The words of the pattern, as a fault names it.</summary>
    internal string Pattern => string.Join(' ', mTokenList.Select(node => node.name));

    bool Has(Kind kind) => FindNode(kind) is not null;

    string Text(Kind kind, int index = 0) => FindNode(kind, index)?.value ?? "";
}
