/*
 * Lists the texts of a choice as items that can be added, renamed or removed. The items hold the
 * working state: each keeps its option record, and SyncOptionList copies names and order back into
 * the choice. A new choice is built and appended in OnYes, while an existing one is synced in
 * OnHideFinished, after the window has closed.
 */
namespace Corvale.Client;

/// <summary>
/// Edits the texts of a choice. A new choice is confirmed or cancelled; an existing one takes the changes however this closes.
/// </summary>
public class UIStoryEditorTextOptionSettingWindow : UIWindow
{
    readonly UIListSlot slot;
    readonly Node btnListSlot, btnAdd;
    readonly List<UIStoryEditorTextOptionSettingItem> mItemList = [];
    UIStoryEditorCmdListWindow mWin = null!;
    /// <summary>
    /// Null means a new choice. This decides whether the confirm and cancel buttons are shown and
    /// whether closing writes anything.
    /// </summary>
    UIStoryEditorCmd_TextOption? mTextOptionCmd;

    public UIStoryEditorTextOptionSettingWindow()
    {
        escClose = true;
        btnAdd = new PillButton("^text_editor_add_option", OnBtnAdd, Tone.Glass, "plus") { Radius = Theme.Radius };
        Children =
        [
            new Scrim(),
            new Dialog(Hide)
            {
                Children =
                [
                    new Title("^text_editor_text_option") { Align = Align.Center },
                    new ScrollView
                    {
                        MaxHeight = 1100,
                        Content = new Column { Spacing = 16, Children = [btnAdd] }.ListOf<UIStoryEditorTextOptionSettingItem>(out slot),
                    },
                    btnListSlot = ButtonRow.CancelOrConfirm(OnNo, OnYes),
                ],
            },
        ];
    }

    public static void Open(UIStoryEditorCmdListWindow win, UIStoryEditorCmd_TextOption? cmd)
    {
        var dialog = UI.Instance.GetWindow<UIStoryEditorTextOptionSettingWindow>();
        dialog?.SetProperty(win, cmd);
        dialog?.Show();
    }

    /// <param name="cmd">The entry to change, or null for a new choice.</param>
    public void SetProperty(UIStoryEditorCmdListWindow win, UIStoryEditorCmd_TextOption? cmd)
    {
        (mWin, mTextOptionCmd, btnListSlot.Active) = (win, cmd, cmd is null);
        // Items of the last opening are removed first, then each existing option gets an item that
        // holds the very record, so its branch stays attached.
        Clear(mItemList);
        foreach (var option in cmd?.data.optionList ?? [])
            AddItem(option.optionName)?.Option = option;
    }

    /// <summary>
    /// Serves both the loading of existing options and the rename window's new names. An item added
    /// by name alone keeps the empty record it was created with. The result is null if the slot
    /// yields no item.
    /// </summary>
    public UIStoryEditorTextOptionSettingItem? AddItem(string name)
    {
        var item = slot.AddTo(mItemList);
        item?.SetProperty(this, name);
        // The button shares the column with the items, so it is moved to the end again after each
        // addition.
        btnAdd.AsLastSibling();
        return item;
    }

    /// <summary>
    /// Takes away the item alone; the choice still has the record until the next sync.
    /// </summary>
    public void RemoveItem(UIStoryEditorTextOptionSettingItem item) => mItemList.Discard(item);

    /// <summary>
    /// Names are copied from labels to records, then the list is rebuilt from the items that
    /// remain. With A, B and C and B removed, the choice holds the records of A and C, and the
    /// branch of B goes with its record.
    /// </summary>
    public void SyncOptionList(DataStoryEditorCmd_TextOption dataOption)
    {
        mItemList.ForEach(item => item.Option.optionName = item.OptionName);
        dataOption.optionList = [.. mItemList.Select(item => item.Option)];
    }

    public void OnBtnAdd() => UIStoryEditorTextOptionRenameWindow.Open(this, null);

    /// <summary>
    /// Serves new choices only, as the button row is hidden for an existing one. With no items it
    /// logs an error and stays open.
    /// </summary>
    public void OnYes()
    {
        if (mItemList is [])
        {
            Log.Error("option list is empty");
            return;
        }
        var option = new DataStoryEditorCmd_TextOption();
        SyncOptionList(option);
        mWin.Append(option);
        Hide();
    }

    public void OnNo() => Hide();

    /// <summary>
    /// Cancel, back and confirm all lead to hiding, so an existing choice is written here and its
    /// entry refreshed. A new choice was either appended by OnYes or is let go.
    /// </summary>
    protected override void OnHideFinished()
    {
        if (mTextOptionCmd is null)
            return;
        SyncOptionList(mTextOptionCmd.data);
        mTextOptionCmd.SetProperty(mWin, mTextOptionCmd.data);
    }
}
