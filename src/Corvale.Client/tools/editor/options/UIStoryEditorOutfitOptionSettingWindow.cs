/*
 * Lets the user tick outfits and writes the ticks into a choice. Open stores the entry to change,
 * or null, before showing the window; once shown, it builds a tile for each outfit and ticks those
 * that the entry already has. OnYes matches the ticked tiles with the old records, then appends a
 * new choice or refreshes the entry. Cancelling only hides the window, and the records stay as
 * they were.
 */
namespace Corvale.Client;

/// <summary>Offers the outfits of the book's first role; the ticked ones become the items of a choice.</summary>
public class UIStoryEditorOutfitOptionSettingWindow : UIWindow
{
    public UIStoryEditorCmdListWindow mWin = null!;
    public UIStoryEditorCmd_OutfitOption? mOutfitOptionCmd;

    readonly UIListSlot outfitListSlot;
    readonly List<UIStoryEditorOutfitOptionSettingItem> mOutfitItemList = [];
    DataStoryEditorRole? mRoleData;

    public UIStoryEditorOutfitOptionSettingWindow()
    {
        escClose = true;
        Children =
        [
            new Scrim(),
            new Dialog
            {
                Children =
                [
                    new Title("^text_editor_outfit_option") { Align = Align.Center },
                    new Caption("^text_editor_outfit_hint") { Align = Align.Center },
                    new ScrollView
                    {
                        MaxHeight = 1100,
                        Content = new Grid { Columns = 3, Spacing = 8 }.ListOf<UIStoryEditorOutfitOptionSettingItem>(out outfitListSlot),
                    },
                    ButtonRow.CancelOrConfirm(OnNo, OnYes),
                ],
            },
        ];
    }

    public static void Open(UIStoryEditorCmdListWindow win, UIStoryEditorCmd_OutfitOption? option)
    {
        var dialog = UI.Instance.GetWindow<UIStoryEditorOutfitOptionSettingWindow>();
        dialog?.SetProperty(win, option);
        dialog?.Show();
    }

    /// <param name="option">The entry to change, or null for a new choice.</param>
    public void SetProperty(UIStoryEditorCmdListWindow win, UIStoryEditorCmd_OutfitOption? option) =>
        (mWin, mOutfitOptionCmd) = (win, option);

    protected override void OnShowFinished()
    {
        // The outfits are found by the first role's picture, so without a role there is nothing to
        // look up.
        if (DataStoryEditor.Instance.curBook.roleList is not [var first, ..])
            return;
        mRoleData = first;
        if (FileSystemMgr.Instance.diskFileSystem.FindFileInfo(mRoleData.iconResName) is { } picture)
        {
            // The tiles of an earlier showing go first, or they would be listed along with the new
            // ones.
            Clear(mOutfitItemList);
            foreach (var file in EditorKit.OutfitsOf(picture))
                outfitListSlot.AddTo(mOutfitItemList)?.SetProperty(file);
        }
        // This follows the filling of the tiles, because their SetProperty unticks them. For a new
        // choice nothing is ticked beforehand.
        if (mOutfitOptionCmd is { } option)
            mOutfitItemList.ForEach(item => item.toggle.IsOn = option.FindOption(item.OptionName));
    }

    /// <summary>An outfit that stays ticked keeps its record, and so its branch.</summary>
    public void SyncOptionList(DataStoryEditorCmd_OutfitOption dataOption)
    {
        var ticked = mOutfitItemList.FindAll(item => item.toggle.IsOn);
        var before = dataOption.optionList;
        // The record gets a new list, so that the old one can still be searched while this one is
        // filled in the order of the tiles.
        dataOption.optionList = [];
        // Say the old record is named "Red" with picture a1, and a tile "Red" with picture b1 is
        // ticked. If no ticked tile shows a1, the b1 tile takes over the record with its branch,
        // and the picture becomes b1. If a1 is ticked too, the record is left for that tile and b1
        // gets a new, empty one.
        foreach (var item in ticked)
        {
            // By its picture first, as two books may each have an outfit of that name.
            var option = before.Find(old => Shows(item, old))
                ?? before.Find(old => old.optionName == item.OptionName && !ticked.Exists(other => Shows(other, old)))
                ?? new();
            // A record that is taken leaves the old list, so that no two tiles share one branch.
            // For a new record this does nothing. Those left at the end are dropped with their
            // branches.
            before.Remove(option);
            (option.optionName, option.resName) = (item.OptionName, item.GetFile().fileNameNoExt);
            dataOption.optionList.Add(option);
        }

        static bool Shows(UIStoryEditorOutfitOptionSettingItem item, DataStoryEditorCmd_OutfitOptionItem option) =>
            item.GetFile().fileNameNoExt == option.resName;
    }

    public void OnYes()
    {
        if (mOutfitItemList is [])
        {
            Log.Error("option list is empty");
            return;
        }
        // When an entry is being changed, its own record is altered in place; otherwise a fresh
        // one is filled.
        var option = mOutfitOptionCmd?.data ?? new();
        SyncOptionList(option);
        // A new choice has no entry yet, so the command list window appends it. An existing entry
        // is given its record again, now with the new items.
        if (mOutfitOptionCmd is null)
            mWin.Append(option);
        else
            mOutfitOptionCmd.SetProperty(mWin, option);
        Hide();
    }

    public void OnNo() => Hide();
}
