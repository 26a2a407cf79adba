/*
 * Shows one outfit as a tile that acts as a tick box. The settings window fills it through
 * SetProperty, and later reads the toggle, the name and the file to build the choice.
 */
namespace Corvale.Client;

/// <summary>An outfit that can be ticked.</summary>
public class UIStoryEditorOutfitOptionSettingItem : EditorTile
{
    public readonly Toggle toggle;
    FileSystemInfo mFile = new();

    public UIStoryEditorOutfitOptionSettingItem() : base(330)
    {
        curFlag.Add(new Panel
        {
            At = Place.TopRight(18, 18).Sized(56, 56), Radius = Pill, Color = Theme.Rose, Children = [new Icon("check", 38)],
        });
        toggle = Add(new Toggle { At = Place.Fill(), Radius = Radius, Look = on => IsChosen = on });
    }

    public string OptionName => textName.Text;

    RawImage icon => Picture;

    public FileSystemInfo GetFile() => mFile;

    /// <summary>
    /// Clears the tick, so a tile must be filled before it is ticked.
    /// </summary>
    public void SetProperty(FileSystemInfo file)
    {
        (mFile, toggle.IsOn, textName.Text) = (file, false, EditorKit.OutfitName(file));
        ResLoader.LoadUIRawImage(file.fileNameNoExt, icon);
    }
}
