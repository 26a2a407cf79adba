/*
 * Shows one file of the picker as a tile with its picture and name. The window's current type
 * decides both where the name comes from and what a tap does: open the preview, or hand the file
 * over directly.
 */
namespace Corvale.Client;

/// <summary>A picture in the picker. A role is picked at once; a background is previewed first.</summary>
public class UIStoryEditorResListIcon : EditorTile
{
    UIStoryEditorResListWindow mWin = null!;
    FileSystemInfo mFile = new();

    public UIStoryEditorResListIcon() : base(480) => Tapped = OnSelectThis;

    RawImage icon => Picture;

    /// <summary>
    /// Asks the window, so SetProperty has to store it before the name is set.
    /// </summary>
    bool IsBackground => mWin.GetResType() == UIStoryEditorResListWindow.EResType.Bg;

    public FileSystemInfo GetFile() => mFile;

    public void SetProperty(UIStoryEditorResListWindow win, FileSystemInfo info)
    {
        (mWin, mFile) = (win, info);
        SetTextName();
        ResLoader.LoadUIRawImage(info.fileNameNoExt, icon);
    }

    /// <summary>
    /// A file that lacks the matching info gets an empty name.
    /// </summary>
    public void SetTextName() => textName.Text = (IsBackground ? mFile.bookInfo?.GetBgName() : mFile.storyEditorInfo?.roleName) ?? "";

    public void OnSelectThis()
    {
        if (IsBackground)
            mWin.bgViewPanel.SetProperty(mWin, this);
        else
            mWin.OnSelectFileIcon(mFile);
    }
}
