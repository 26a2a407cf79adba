/*
 * Shows the full picture behind a thumbnail and lets the user accept it. SetProperty opens the
 * panel empty and starts the load, whose callback puts in the picture; OnBgChoose then hands the
 * icon's file to the picker window, which closes.
 */
namespace Corvale.Client;

/// <summary>A background at its own size, to be dragged about before it is chosen.</summary>
public class UIStoryEditorResListBgViewPanel : Backdrop
{
    readonly RawImage rawImage;
    readonly Node rectContent;
    readonly ScrollView view;
    UIStoryEditorResListWindow? mWin;
    UIStoryEditorResListIcon? mIcon;

    public UIStoryEditorResListBgViewPanel()
    {
        const float FootHeight = 208;
        Children =
        [
            new TopBar("^text_editor_preview", OnBgClose),
            view = new ScrollView
            {
                At = Place.Fill(new(Top: Theme.TopBarHeight, Bottom: FootHeight)), Axes = ScrollAxes.Both,
                Content = rectContent = new Node { Children = [rawImage = new RawImage { At = Place.Fill() }] },
            },
            new PillButton("^text_editor_use_scene", OnBgChoose) { At = Place.Bottom(112, Theme.Margin, Theme.Margin) },
        ];
    }

    public void SetProperty(UIStoryEditorResListWindow win, UIStoryEditorResListIcon icon)
    {
        (mWin, mIcon, Active, rawImage.Texture) = (win, icon, true, null);
        // The full picture has the thumbnail's name without the suffix, so "hall_thumb" leads to
        // "hall".
        var fullName = icon.GetFile().fileNameNoExt.Replace("_thumb", "");
        // The load may end after another icon was opened, so the callback goes on only if its icon
        // is still the current one. The content then takes the texture's size, which is what makes
        // a large picture scroll both ways.
        FileSystemMgr.Instance.LoadFileFromDisk(fullName, () =>
        {
            if (mIcon != icon || ResLoader.LoadTexture(fullName) is not { } texture)
                return;
            (rawImage.Texture, rectContent.Size) = (texture, new(texture.Width, texture.Height));
            view.Scroll = Vector2.Zero;
        });
    }

    /// <summary>
    /// Only hides the panel; SetProperty clears the old picture at the next opening.
    /// </summary>
    public void OnBgClose() => Active = false;

    /// <summary>It is the thumbnail that is handed over.</summary>
    public void OnBgChoose()
    {
        if (mIcon is not null)
            mWin?.OnSelectFileIcon(mIcon.GetFile());
    }
}
