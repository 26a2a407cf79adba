namespace Corvale.Client;

/// <summary>The line that names a choice block. The block keeps it; it never runs.</summary>
public sealed class BookScriptCmd_SwitchModuleBegin() : BookScriptCmd(ECmdType.Option)
{
    public string optionName = "";

    public override string Format() => Logged($"#{optionName}");
}

/// <summary>The line that opens the branch of an option, and holds its commands. It never runs.</summary>
public sealed class BookScriptCmd_SwitchModuleFlag() : BookScriptCmd(ECmdType.SelectButtonFlag)
{
    public string option = "";
    public readonly BookScriptCmdFrame frame = new();

    public override string Format() => Logged(option.ToUpperInvariant());
}

/// <summary>The line that closes a choice block.</summary>
public sealed class BookScriptCmd_SwitchModuleEnd() : BookScriptWaitingCmd(ECmdType.SelectEnd)
{
    public override string Format() => Logged("***");

    public override bool IsSectionOffsetCmd() => false;

    public override void Begin()
    {
        base.Begin();
        cmdMgr.optionTypeCmd = null;
    }
}

/// <summary>Gives the next choice a time limit, and the option that is picked when it runs out.</summary>
public sealed class BookScriptCmd_TimeOption() : BookScriptCmd(ECmdType.TimeOption)
{
    public float time;
    public string defaultOption = "";

    public override string Format() => Logged($"*Time {time}(Default:{defaultOption})");

    public override void Begin() => Window<UIBookOptionWindow>()?.SetTimedOption(time, defaultOption);
}

/// <summary>Announces a block that chooses by conditions.</summary>
public sealed class BookScriptCmd_Condition() : BookScriptCmd(ECmdType.Condition)
{
    public override string Format() => "*Condition";

    public override void Begin() => cmdMgr.optionTypeCmd = this;
}

/// <summary>Announces a choice among things.</summary>
public abstract class ItemChoiceCmd(ECmdType type) : BookScriptWaitingCmd(type)
{
    public readonly List<string> itemList = [];

    public override void Begin()
    {
        base.Begin();
        cmdMgr.optionTypeCmd = this;
    }
}

/// <summary>Announces options that each name their item.</summary>
public sealed class BookScriptCmd_Item() : ItemChoiceCmd(ECmdType.Item)
{
    public override string Format() => "*Item";
}

/// <summary>Announces options that take the listed items in turn, out of <see cref="itemListCopy"/>.</summary>
public sealed class BookScriptCmd_ItemList() : ItemChoiceCmd(ECmdType.ItemList)
{
    public readonly List<string> itemListCopy = [];

    public override string Format() => $"*Item {string.Join(',', itemList)}";

    protected override void InitCmdList() => AddClear();
}

/// <summary>Announces spots to search.</summary>
public sealed class BookScriptCmd_Searching() : ItemChoiceCmd(ECmdType.Searching)
{
    public override string Format() => "*Searching";
}
