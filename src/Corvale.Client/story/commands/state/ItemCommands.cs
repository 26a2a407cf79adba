/*
 * Shows items, gifts and book entries in windows, and marks search spots as found. The waiting
 * commands queue their window in InitCmdList; the item, gift and handbook ones then fill it in
 * Begin, after base.Begin. Nothing here counts an item into a bag: BookScriptCmd_Gain and
 * BookScriptCmd_ChangeItem do that. The search command queues no steps and works directly on the
 * list held by the search window.
 */
namespace Corvale.Client;

/// <summary>Shows an item for some seconds.</summary>
public sealed class BookScriptCmd_ItemShow() : BookScriptWaitingCmd(ECmdType.ShowItem)
{
    public string itemName = "";
    public float duration;

    public override string Format() => $"*{itemName} show {duration}";

    public override void CheckResExist() => RequireItem(itemName);

    public override void Begin()
    {
        base.Begin();
        // SetProperty takes the message first and the item second. This line of script has no
        // message, so an empty one is passed to the window that BookScriptCmd_TakeItem also uses.
        Window<UIStoryTakeItemWindow>()?.SetProperty("", itemName);
    }

    protected override void InitCmdList() => AddWindow<UIStoryTakeItemWindow>(duration);
}

/// <summary>Shows an item until the reader takes it.</summary>
public sealed class BookScriptCmd_TakeItem() : BookScriptWaitingCmd(ECmdType.TakeItem)
{
    public string itemName = "";
    public string msg = "";

    public override string Format() => $"*{itemName} {msg}";

    public override void CheckResExist() => RequireItem(itemName);

    public override void Begin()
    {
        base.Begin();
        Window<UIStoryTakeItemWindow>()?.SetProperty(msg, itemName);
    }

    /// <summary>
    /// No duration is given, unlike in BookScriptCmd_ItemShow, because the reader ends this step
    /// and not the clock.
    /// </summary>
    protected override void InitCmdList() => AddWindow<UIStoryTakeItemWindow>();
}

/// <summary>Presents a gift for two seconds.</summary>
public sealed class BookScriptCmd_GiftShow() : BookScriptWaitingCmd(ECmdType.GiftList)
{
    public string gift = "";

    public override string Format() => $"*{gift} show";

    public override void CheckResExist() => RequireItem(gift);

    public override void Begin()
    {
        base.Begin();
        Window<UIStoryGiftShowWindow>()?.SetProperty(gift);
    }

    protected override void InitCmdList()
    {
        AddClear();
        AddWindow<UIStoryGiftShowWindow>(seconds: 2);
    }
}

/// <summary>Adds an entry to the magic book and opens it.</summary>
public sealed class BookScriptCmd_MagicBook() : BookScriptWaitingCmd(ECmdType.MagicBook)
{
    public string title = "";

    public override string Format() => $"MagicBook {title}";

    public override void Begin()
    {
        base.Begin();
        // The entry goes into the story data and not to the window, which gets no title from this
        // command.
        Book.storyData.SaveCollect(ECollectType.MagicBook, title);
    }

    protected override void InitCmdList() => AddWindow<UIMagicBookWindow>();
}

/// <summary>Opens the handbook at an entry.</summary>
public sealed class BookScriptCmd_Vademecum() : BookScriptWaitingCmd(ECmdType.Vademecum)
{
    public string title = "";

    public override string Format() => $"*Vademecum {title}";

    public override void Begin()
    {
        base.Begin();
        Window<UIStoryVademecumWindow>()?.SetPropertyFromCmd(title);
    }

    protected override void InitCmdList() => AddWindow<UIStoryVademecumWindow>();
}

/// <summary>Marks a spot as found, once a search has been shown.</summary>
public sealed class BookScriptCmd_SearchCompleted() : BookScriptCmd(ECmdType.SearchCompleted)
{
    public string name = "";

    public override string Format() => $"*{name} Completed";

    public override void Begin()
    {
        // Spots are kept in lower case, so "Key" and "key" count as one; whatever else is compared
        // with the list must be lowered too.
        var spot = name.ToLowerInvariant();
        // FindWindow may give null, and then nothing is recorded. A spot already in the list is
        // not added twice, so repeating the line is harmless.
        if (UI.Get()?.FindWindow<UIStorySearchWindow>()?.mCompletedList is { } found && !found.Contains(spot))
            found.Add(spot);
    }
}
