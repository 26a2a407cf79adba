namespace Corvale.Client;

/// <summary>A counted property of the story, such as trust or courage.</summary>
public class ConfigStoryItemProp : ConfigRowAutoParse
{
    public string name = "", icon = "", propType = "", color = "";
}

/// <summary>A book's "item_prop" table.</summary>
public class ConfigStoryItemPropList : TConfigList<ConfigStoryItemProp>
{
    public ConfigStoryItemProp? FindProp(string? propName) => mValues.Find(row => row.name == propName);
}

/// <summary>An item to search for, and the slot it lies in.</summary>
public class ConfigStoryItemSearching : ConfigRowAutoParse
{
    public string name = "", searchingSlotName = "";
}

/// <summary>A book's "item_searching" table.</summary>
public class ConfigStoryItemSearchingList : TConfigList<ConfigStoryItemSearching>;

/// <summary>An item that only marks something as done.</summary>
public class ConfigStoryItemSign : ConfigRowAutoParse
{
    public string name = "";
}

/// <summary>A book's "item_sign" table.</summary>
public class ConfigStoryItemSignList : TConfigList<ConfigStoryItemSign>;

/// <summary>Something that a payment unlocks.</summary>
public class ConfigStoryPayItem : ConfigRowAutoParse
{
    public string payItemId = "";
    public int costNum;
    public string unlockItem = "", type = "";

    /// <summary>Whether the price is a whole number of diamonds. A piece whose price cannot be read is neither sold nor given.</summary>
    public bool HasPrice { get; private set; } = true;

    public override void Parse(CSV csv, int line)
    {
        base.Parse(csv, line);
        HasPrice = IsPrice(csv, line, nameof(costNum), $"the piece {unlockItem}");
    }
}

/// <summary>A book's "pay_item" table.</summary>
public class ConfigStoryPayItemList : TConfigList<ConfigStoryPayItem>
{
    public ConfigStoryPayItem? FindPayItem(string unlockName) =>
        mValues.Find(row => UtilString.CompareIgnoreCase(row.unlockItem, unlockName.Trim()));
}

/// <summary>The resources that one kind of window takes from the book.</summary>
public class ConfigStoryUIItem : ConfigRowAutoParse
{
    public string type = "";
    public StringList listRes = new();
}

/// <summary>A book's "ui_res" table, by type.</summary>
public class ConfigStoryUIItemDic : TConfigDictionary<ConfigStoryUIItem>;
