namespace Corvale.Client;

/// <summary>An option shown as a button.</summary>
public sealed class BookScriptCmd_SelectBranchOption_Button() : BookScriptCmd_SelectBranchOption(ECmdType.SelectBranchOptionButton)
{
    public override string Format() => Logged($"{Letter}. {headMsg}{propertyList}{GotoText}");

    public override void Begin() => Window<UIBookOptionWindow>()?.AddItem(this);
}

/// <summary>An option that is never shown: its condition picks it.</summary>
public sealed class BookScriptCmd_SelectBranchOption_Condition() : BookScriptCmd_SelectBranchOption(ECmdType.SelectBranchOptionCondition)
{
    public override string Format() => Logged($"{Letter}. {propertyList?.ToString() ?? "condition"}");
}

/// <summary>An option that stands for an item or a search spot.</summary>
public abstract class ItemOption(ECmdType type) : BookScriptCmd_SelectBranchOption(type)
{
    public string itemName = "";

    public override string Format() => Logged($"{Letter}. {itemName} {headMsg}{GotoText}");

    /// <summary>Splits the text into one of <paramref name="names"/> and the rest.</summary>
    protected void SplitItemName(IEnumerable<string> names, ETokenType restType, string kind)
    {
        var match = new TokenMatch();
        var name = match.AddToken(names);
        var rest = match.AddTokenReadToEnd(restType);
        if (match.Match(headMsg))
            (itemName, headMsg) = (name.matchedValue, rest.matchedValue);
        else
            ReportFault(kind);
    }

    protected void ReportFault(string kind) => errorMsg = $"{kind} option parse failed:{lineContent}";

    /// <summary>The item's picture must be there. An option whose item could not be read is reported as such already.</summary>
    protected void RequirePicture()
    {
        if (itemName != "")
            RequireItem(itemName);
    }
}

/// <summary>"A. ring Take the ring".</summary>
public sealed class BookScriptCmd_SelectBranchOption_Item() : ItemOption(ECmdType.SelectBranchOptionItem)
{
    public override void ParseContent(BookScriptParserList parser) =>
        SplitItemName(ScriptVocabulary.Resources(EResSubDir.item), ETokenType.Normal, "item");

    public override void CheckResExist() => RequirePicture();

    public override void Begin() => Window<UIStorySelectItemWindow>()?.AddItem(this);
}

/// <summary>An option that takes the next item of the list before it; beyond the list it has no picture.</summary>
public sealed class BookScriptCmd_SelectBranchOption_ItemList() : ItemOption(ECmdType.SelectBranchOptionItemList)
{
    public override string Format() => Logged($"{Letter}. {headMsg}");

    public override void ParseContent(BookScriptParserList parser)
    {
        if (parser.prevSelectBranch is BookScriptCmd_ItemList { itemListCopy: [var next, ..] names })
        {
            itemName = next;
            names.RemoveAt(0);
        }
        if (headMsg.Length == 0)
            ReportFault("item");
    }

    public override void CheckResExist() => RequirePicture();

    public override void Begin() => Window<UIStorySelectItemWindow>()?.AddItem(this);
}

/// <summary>"A. drawer key": a spot to search, and what it may hold.</summary>
public sealed class BookScriptCmd_SelectBranchOption_Searching() : ItemOption(ECmdType.SelectBranchOptionSearching)
{
    public override bool IsOffered =>
        base.IsOffered && UI.Get()?.FindWindow<UIStorySearchWindow>()?.mCompletedList.Contains(itemName) != true;

    public override void ParseContent(BookScriptParserList parser) =>
        SplitItemName(ScriptVocabulary.SearchSpots, ETokenType.Option, "searching");

    public override void Begin() => Window<UIStorySearchWindow>()?.AddItem(this);

    public override void OnSelectThis()
    {
        base.OnSelectThis();
        Book.AddItem(headMsg, 1);
    }
}
