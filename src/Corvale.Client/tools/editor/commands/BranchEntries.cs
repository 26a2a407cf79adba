/*
 * Shows the items of a choice as rows with the item's name and the number of commands in its
 * branch. BranchEntry builds the row and handles the tap, while its two subclasses supply the
 * branch from their data item. The option entry creates a row and at once calls SetProperty, which
 * hands over the window, the option and the item. A tap opens a further command list window on the
 * same branch object that the count is read from.
 */
namespace Corvale.Client;

/// <summary>An item of an option, with the length of its branch. A tap opens the branch in a window of its own.</summary>
public abstract class BranchEntry : UIStoryEditorCmd_Base
{
    protected readonly Label textOptionName;
    readonly Label textCount;

    protected BranchEntry()
    {
        (Radius, Padding, Spacing, Tapped) = (Theme.Radius, new Edges(Left: 32), 20, OnClickThis);
        Children =
        [
            new Icon("corner-down-right", 44) { Color = Theme.Muted },
            Plate = new Row
            {
                Grow = 1, MinHeight = 108, Padding = (32, 16, 24, 16), Spacing = 20, Radius = Theme.Radius, Color = Theme.Raised,
                Children =
                [
                    textOptionName = new Body { Grow = 1, Literal = true },
                    new Row
                    {
                        Height = 56, MinWidth = 72, Padding = (20, 0), Radius = Pill, Color = Theme.Glass, Justify = Align.Center,
                        Children = [textCount = new Strong("0") { FontSize = 30, Wraps = false }],
                    },
                    new Icon("chevron-right", 44) { Color = Theme.Muted },
                ],
            },
        ];
    }

    /// <summary>
    /// Null until SetProperty has run.
    /// </summary>
    public UIStoryEditorCmdListWindow? mWin { get; protected set; }

    protected Row Plate { get; }

    /// <summary>
    /// Read through the current mData at each use, so after SetProperty both the count and the tap
    /// follow the new item.
    /// </summary>
    protected abstract DataStoryEditorCmdList Branch { get; }

    /// <summary>
    /// Commands are added in the branch's own window, which does not tell this entry, so the count
    /// is read again at each update.
    /// </summary>
    protected override void OnUpdate() => textCount.Text = Branch.cmdList.Count.ToString();

    public void OnClickThis()
    {
        // A branch can hold options with branches of their own, so each level needs a new window
        // instead of a shared one.
        var win = UI.Instance.GetNewWindow<UIStoryEditorCmdListWindow>();
        // Has to come before Show: a window without a list takes the chapter's in OnShowFinished,
        // and edits would then go there.
        win?.SetProperty(Branch, textOptionName.Text);
        win?.Show();
    }
}

/// <summary>One text of a choice.</summary>
public class UIStoryEditorCmd_TextOptionItem : BranchEntry
{
    DataStoryEditorCmd_TextOptionItem mData = new();

    public DataStoryEditorCmd_TextOptionItem data => mData;

    public UIStoryEditorCmd_TextOption? mOptionGroup { get; private set; }

    protected override DataStoryEditorCmdList Branch => mData.cmdList;

    public void SetProperty(UIStoryEditorCmdListWindow win, UIStoryEditorCmd_TextOption group, DataStoryEditorCmd_TextOptionItem data) =>
        (mWin, mOptionGroup, mData, textOptionName.Text) = (win, group, data, data.optionName);

    /// <summary>
    /// The assignments run from right to left: the data item gets the name first, then the label
    /// shows the same text.
    /// </summary>
    public void SetOptionName(string name) => textOptionName.Text = mData.optionName = name;
}

/// <summary>One outfit of a choice.</summary>
public class UIStoryEditorCmd_OutfitOptionItem : BranchEntry
{
    readonly RawImage icon;
    DataStoryEditorCmd_OutfitOptionItem mData = new();

    public UIStoryEditorCmd_OutfitOptionItem()
    {
        Plate.Padding = Plate.Padding with { Left = 16 };
        // The base constructor has already filled the plate, so index 0 is needed to put the
        // picture ahead of the name.
        Plate.Add(EditorKit.Framed(out icon, 128, 20)).SiblingIndex = 0;
    }

    public DataStoryEditorCmd_OutfitOptionItem data => mData;

    public UIStoryEditorCmd_OutfitOption? mOptionGroup { get; private set; }

    protected override DataStoryEditorCmdList Branch => mData.cmdList;

    public void SetProperty(UIStoryEditorCmdListWindow win, UIStoryEditorCmd_OutfitOption group, DataStoryEditorCmd_OutfitOptionItem data)
    {
        (mWin, mOptionGroup, mData, textOptionName.Text) = (win, group, data, data.optionName);
        ResLoader.LoadUIRawImage(data.resName, icon);
    }

    public void SetOptionName(string name) => textOptionName.Text = mData.optionName = name;
}
