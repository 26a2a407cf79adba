/*
 * Draws the entries for scenes and spoken lines and lets a tap change them. The window creates an
 * entry and calls SetProperty, which stores the command and copies its values to the labels and
 * the picture. The entry holds the same command object as the document's list, so a change to it
 * needs no further step to reach the document, only another SetProperty to be seen.
 */
namespace Corvale.Client;

/// <summary>An entry of the command list.</summary>
public abstract class UIStoryEditorCmd_Base : Button;

/// <summary>Stands for a music entry, which the document does not have.</summary>
public class UIStoryEditorCmd_BgMusic : Component;

/// <summary>A scene: its picture and name. A tap picks another.</summary>
public class UIStoryEditorCmd_Background : UIStoryEditorCmd_Base
{
    readonly RawImage icon;
    readonly Label textName;
    DataStoryEditorCmd_Background mData = new();

    public UIStoryEditorCmd_Background()
    {
        (Height, Radius, Color, Tapped) = (260, Theme.Radius, Theme.Panel, OnSelectThis);
        // The picture's Radius = Radius reads the entry's own value, so the assignment above has
        // to come first.
        Children =
        [
            icon = new RawImage { At = Place.Fill(), Radius = Radius },
            new Row
            {
                At = Place.BottomLeft(20, 20), MaxWidth = 900, Padding = (24, 12), Spacing = 12, Radius = Pill,
                Color = Theme.Ink.WithAlpha(0.8f),
                Children = [new Icon("image", 34), textName = new Caption { Color = Theme.Text, MaxLines = 1, Literal = true }],
            },
        ];
    }

    public DataStoryEditorCmd_Background data => mData;

    public void SetProperty(DataStoryEditorCmd_Background data)
    {
        mData = data;
        // Only the label is shortened: "rooms/park.png" would show as "park", while the picture is
        // loaded by the full resName.
        textName.Text = Path.GetFileNameWithoutExtension(data.resName);
        ResLoader.LoadUIRawImage(data.resName, icon);
    }

    public void OnSelectThis() => UIStoryEditorResListWindow.Open(UIStoryEditorResListWindow.EResType.Bg, file =>
    {
        // The command is changed in place. A new object would show here, but the document's list
        // would still hold the old one.
        mData.resName = file.fileNameNoExt;
        SetProperty(mData);
    });
}

/// <summary>A line in a bubble beside its speaker. A tap changes the words.</summary>
public class UIStoryEditorCmd_Talk : UIStoryEditorCmd_Base
{
    readonly RawImage icon;
    readonly Label textName, textContent;
    DataStoryEditorCmd_Talk mData = new();

    public UIStoryEditorCmd_Talk()
    {
        (Radius, Spacing, Align, Tapped) = (Theme.Radius, Theme.Gap, Align.Start, OnSelectThis);
        Children =
        [
            EditorKit.Framed(out icon, 120),
            new Card
            {
                Grow = 1, Color = Theme.Paper, Padding = (32, 22), Spacing = 2,
                Children =
                [
                    textName = new Strong { FontSize = 30, Color = Color.Hex(0x237A69), MaxLines = 1, Literal = true },
                    textContent = new Prose { FontSize = 42, Literal = true },
                ],
            },
        ];
    }

    public DataStoryEditorCmd_Talk data => mData;

    public void SetProperty(DataStoryEditorCmd_Talk data)
    {
        (mData, textName.Text, textContent.Text) = (data, data.roleName, data.content);
        ResLoader.LoadUIRawImage(data.resName, icon);
    }

    public void OnSelectThis()
    {
        // The dialog is given the entry before it is shown, and through it both the command and
        // the SetProperty that redraws the line. If there is no such window, the tap does nothing.
        var dialog = UI.Instance.GetWindow<UIStoryEditorRoleTalkSettingWindow>();
        dialog?.SetProperty(this);
        dialog?.Show();
    }
}
