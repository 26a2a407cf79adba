/*
 * Stands for one text in the settings window's list, pairing a label with the option's record.
 * Tapping it opens the rename window, and the bin removes it from the list.
 */
namespace Corvale.Client;

/// <summary>One text of the choice being edited.</summary>
public class UIStoryEditorTextOptionSettingItem : Button
{
    readonly Label textName;
    /// <summary>
    /// Set by SetProperty, which must run before the item can be tapped or removed.
    /// </summary>
    UIStoryEditorTextOptionSettingWindow mWin = null!;

    public UIStoryEditorTextOptionSettingItem()
    {
        (Padding, Spacing, Radius, Color, Tapped) = ((32, 8, 8, 8), 16, Theme.Radius, Theme.Raised, OnClickThis);
        Children =
        [
            textName = new Body { Grow = 1, Literal = true },
            new IconButton("trash-2", OnBtnRemove) { Icon = { Color = Theme.Muted } },
        ];
    }

    /// <summary>The record it stands for, whose branch thus outlives a change of name.</summary>
    public DataStoryEditorCmd_TextOptionItem Option { get; set; } = new();

    public string OptionName => textName.Text;

    public void SetProperty(UIStoryEditorTextOptionSettingWindow win, string name) => (mWin, textName.Text) = (win, name);

    /// <summary>
    /// Changes the label only; the record takes the name when the window's SyncOptionList runs.
    /// </summary>
    public void SetName(string name) => textName.Text = name;

    public void OnBtnRemove() => mWin.RemoveItem(this);

    public void OnClickThis() => UIStoryEditorTextOptionRenameWindow.Open(mWin, this);
}
