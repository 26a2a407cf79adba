/*
 * Shows a choice as a head entry in the command list, followed by one entry for each of its items.
 * SetProperty stores the window and the data, clears the old item entries and calls AddOption for
 * each item, which creates and places an entry through AddItemEntry. Head and items share one
 * container, so only SiblingIndex keeps a group together.
 */
namespace Corvale.Client;

/// <summary>The head of an option. Its items are entries of their own, right below it; a tap changes which they are.</summary>
public abstract class OptionEntry<TItem> : UIStoryEditorCmd_Base where TItem : BranchEntry
{
    protected readonly List<TItem> mOptionList = [];
    /// <summary>
    /// Set by SetProperty, which must run before AddOption, since item entries are loaded through
    /// this window.
    /// </summary>
    protected UIStoryEditorCmdListWindow mWin = null!;

    protected OptionEntry(string icon, string title)
    {
        (Height, Padding, Spacing, Radius, Color, Tapped) = (Theme.Target, (32, 0), 20, Theme.Radius, Theme.Panel, OnClickThis);
        Children =
        [
            new Icon(icon, 44) { Color = Theme.Teal },
            new Strong(title) { Grow = 1, FontSize = 34, Color = Theme.Teal },
            new Icon("pen-line", 40) { Color = Theme.Muted },
        ];
    }

    public abstract void OnClickThis();

    protected TItem? AddItemEntry()
    {
        // LoadEntry, unlike the window's AddEntry, does not touch mCmdList, so the items are
        // tracked in mOptionList alone.
        if (mWin.LoadEntry<TItem>() is not { } entry)
            return null;
        mOptionList.Add(entry);
        // The count already includes the new entry. With the head at 4 and two items at 5 and 6,
        // the third goes to 4 + 3 = 7, even when other commands follow the group.
        entry.SiblingIndex = SiblingIndex + mOptionList.Count;
        return entry;
    }
}

/// <summary>A choice between texts.</summary>
public class UIStoryEditorCmd_TextOption() : OptionEntry<UIStoryEditorCmd_TextOptionItem>("split", "^text_editor_text_option")
{
    DataStoryEditorCmd_TextOption mData = new();

    public DataStoryEditorCmd_TextOption data => mData;

    public void SetProperty(UIStoryEditorCmdListWindow win, DataStoryEditorCmd_TextOption data)
    {
        (mWin, mData) = (win, data);
        // Places are worked out from mOptionList, so the old entries have to go before new ones
        // are added.
        UIWindow.Clear(mOptionList);
        data.optionList.ForEach(AddOption);
    }

    /// <summary>
    /// Makes the entry only and leaves data.optionList alone, which is why SetProperty can call it
    /// while walking that list.
    /// </summary>
    public void AddOption(DataStoryEditorCmd_TextOptionItem item) => AddItemEntry()?.SetProperty(mWin, this, item);

    public override void OnClickThis() => UIStoryEditorTextOptionSettingWindow.Open(mWin, this);
}

/// <summary>A choice between outfits.</summary>
public class UIStoryEditorCmd_OutfitOption() : OptionEntry<UIStoryEditorCmd_OutfitOptionItem>("shirt", "^text_editor_outfit_option")
{
    DataStoryEditorCmd_OutfitOption mData = new();

    public DataStoryEditorCmd_OutfitOption data => mData;

    public void SetProperty(UIStoryEditorCmdListWindow win, DataStoryEditorCmd_OutfitOption data)
    {
        (mWin, mData) = (win, data);
        UIWindow.Clear(mOptionList);
        data.optionList.ForEach(AddOption);
    }

    public void AddOption(DataStoryEditorCmd_OutfitOptionItem item) => AddItemEntry()?.SetProperty(mWin, this, item);

    /// <summary>
    /// Compares exactly, including case, and gives false when there are no items.
    /// </summary>
    public bool FindOption(string name) => mOptionList.Exists(item => item.data.optionName == name);

    public override void OnClickThis() => UIStoryEditorOutfitOptionSettingWindow.Open(mWin, this);
}
