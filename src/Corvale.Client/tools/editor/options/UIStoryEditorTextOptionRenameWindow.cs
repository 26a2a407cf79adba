/*
 * Asks for the text of an option, either a new one or one being renamed. Open passes the settings
 * window and the item, or null, and fills the field with the present name. Confirming adds an item
 * to the window or changes the item's label; the option's record is untouched until the settings
 * window syncs.
 */
namespace Corvale.Client;

/// <summary>Asks for one text of a choice.</summary>
public class UIStoryEditorTextOptionRenameWindow : UIWindow
{
    readonly TextField inputName;
    UIStoryEditorTextOptionSettingWindow? mWin;
    UIStoryEditorTextOptionSettingItem? mItem;

    public UIStoryEditorTextOptionRenameWindow()
    {
        escClose = true;
        Children =
        [
            new Scrim(),
            new Dialog
            {
                Children =
                [
                    new Title("^text_editor_option_name") { Align = Align.Center },
                    inputName = new Field("^text_editor_option_hint") { Limit = Constant.LINE_MAX_CHARACTERS, Submitted = _ => OnBtnOK() },
                    ButtonRow.CancelOrConfirm(Hide, OnBtnOK),
                ],
            },
        ];
    }

    public static void Open(UIStoryEditorTextOptionSettingWindow win, UIStoryEditorTextOptionSettingItem? item)
    {
        var dialog = UI.Instance.GetWindow<UIStoryEditorTextOptionRenameWindow>();
        dialog?.SetProperty(win, item);
        dialog?.Show();
    }

    /// <param name="item">The item to rename, or null for a new one.</param>
    public void SetProperty(UIStoryEditorTextOptionSettingWindow win, UIStoryEditorTextOptionSettingItem? item) =>
        (mWin, mItem, inputName.Text) = (win, item, inputName.Whole(item?.OptionName ?? "", Constant.LINE_MAX_CHARACTERS));

    /// <summary>
    /// The whole text is selected, so that typing replaces the old name.
    /// </summary>
    protected override void OnFirstUpdate()
    {
        inputName.Focus();
        inputName.SelectAll();
    }

    /// <summary>
    /// Reached from the confirm button and from submitting the field alike. An empty text is
    /// refused and the window stays open for another try; a text of spaces counts as a name.
    /// </summary>
    public void OnBtnOK()
    {
        if (inputName.Text == "")
        {
            Log.Error("option name is null");
            return;
        }
        if (mItem is null)
            mWin?.AddItem(inputName.Text);
        else
            mItem.SetName(inputName.Text);
        Hide();
    }
}
