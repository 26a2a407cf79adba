namespace Corvale.Client;

/// <summary>Gives the main player one of an item.</summary>
public sealed class BookScriptCmd_Gain() : BookScriptCmd(ECmdType.Gain)
{
    public string itemName = "";

    public override string Format() => $"*gain {itemName}";

    public override bool IsSectionOffsetCmd() => true;

    public override void Begin() => Book.AddItem(itemName, 1);
}

/// <summary>Counts something of a role up or down.</summary>
public abstract class CounterCmd(ECmdType type) : BookScriptCmd(type)
{
    public string roleName = "";
    public string propName = "";
    public string op = "";
    public int value;

    protected int Change => op switch { "+" => value, "-" => -value, _ => 0 };

    public override bool IsSectionOffsetCmd() => true;
}

/// <summary>Counts an item in a role's bag. A line without a role counts, unannounced, in the main player's.</summary>
public sealed class BookScriptCmd_ChangeItem() : CounterCmd(ECmdType.ChangeItem)
{
    public override string Format() => $"*{propName} {op}{value} ";

    public override void Begin()
    {
        ImmediateDo();
        if (roleName.Length > 0)
            Window<UIStoryPopWindow>()?.ShowWindow(roleName, propName, op + value);
    }

    // An announced count shows the icon that the counters' table gives it.
    public override void CheckResExist()
    {
        if (roleName.Length > 0 && Book.configItemPropList.values.Find(row => UtilString.CompareIgnoreCase(row.name, propName)) is { } row)
        {
            var icon = UIBookItemIcon.GetIamgePath(Book.bookName, "item", row.icon);
            Require(ResLoader.LoadTexture(icon) is not null, "icon", row.icon);
        }
    }

    public override void ImmediateDo()
    {
        // The main player's bag is the one that gains and conditions look in: counting elsewhere would neither take nor give.
        var role = Book.storyData.GetRole(roleName.Length > 0 ? roleName : Book.GetMainPlayer());
        role.SetItem(propName, role.ItemCount(propName) + Change);
    }
}

/// <summary>Counts a property of a role.</summary>
public sealed class BookScriptCmd_ChangeRoleProp() : CounterCmd(ECmdType.CloseAvatar)
{
    public override string Format() => $"*{roleName} {propName} {op}{value}";

    public override void Begin() => Book.SetRoleProp(roleName, propName, Book.GetRoleProp(roleName, propName) + Change);
}
