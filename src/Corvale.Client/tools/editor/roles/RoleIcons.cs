namespace Corvale.Client;

/// <summary>A role in the cast window.</summary>
public class UIStoryEditorRoleIcon : EditorRoleTile
{
    UIStoryEditorRoleWindow? mWin;

    public UIStoryEditorRoleIcon() => Tapped = OnSelectThis;

    public void SetProperty(UIStoryEditorRoleWindow win, DataStoryEditorRole data)
    {
        mWin = win;
        Fill(data);
    }

    /// <summary>Renames the role itself too.</summary>
    public override void SetName(string name) => base.SetName(data.roleName = name);

    public void OnSelectThis() => mWin?.SetCurRoleIcon(this);
}

/// <summary>An outfit of the chosen role.</summary>
public class UIStoryEditorRoleOutfitIcon : EditorTile
{
    UIStoryEditorRoleWindow? mWin;
    FileSystemInfo? mFile;

    public UIStoryEditorRoleOutfitIcon() : base(410) => (Tapped, ShowsState) = (OnSelectThis, false);

    public FileSystemInfo? fileInfo => mFile;

    RawImage image => Picture;

    public void SetProperty(UIStoryEditorRoleWindow win, FileSystemInfo file)
    {
        (mWin, mFile, textName.Text) = (win, file, EditorKit.OutfitName(file));
        ResLoader.LoadUIRawImage(file.fileNameNoExt, image);
    }

    public void OnSelectThis() => mWin?.SetCurRoleOutfit(this);
}

/// <summary>Shows one of the editor's role pictures by its bare name.</summary>
public class UIRoleIcon : Component
{
    public required RawImage rawImage;

    public void SetProperty(string resName) => ResLoader.LoadUIRawImage("StoryEditor/role/" + resName, rawImage);
}
