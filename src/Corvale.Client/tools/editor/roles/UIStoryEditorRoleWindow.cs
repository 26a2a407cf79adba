/*
 * Edits the role list of the current book, which stays the source of truth while the icons here
 * mirror it. Showing the window rebuilds the role icons; tapping one passes through SetCurRoleIcon
 * to Select and then lists its outfits. Adding and deleting reach the open command lists at once,
 * but a new name reaches them only when this window has hidden.
 */
namespace Corvale.Client;

/// <summary>The book's cast: adds, renames and deletes roles, and shows the outfits of the chosen one.</summary>
public partial class UIStoryEditorRoleWindow : UIWindow
{
    readonly List<UIStoryEditorRoleIcon> mRoleIconList = [];
    readonly List<UIStoryEditorRoleOutfitIcon> mOutfitIconList = [];
    UIStoryEditorRoleIcon? mCurRoleIcon;

    /// <summary>
    /// Read afresh on each use, so it follows a change of the current book.
    /// </summary>
    static List<DataStoryEditorRole> Cast => DataStoryEditor.Instance.curBook.roleList;

    /// <summary>The chapter's window and those of the open branches, each of which has a role bar.</summary>
    static List<UIStoryEditorCmdListWindow> CmdLists => [.. Scenes.All<UIStoryEditorCmdListWindow>()];

    protected override void OnShowFinished()
    {
        ClearRoleList();
        Cast.ForEach(role => AddRole(role));
    }

    protected override void OnHideFinished()
    {
        // Typing a name changes the role's data and the icon in this window, so the role bars are
        // given the new names here. Roles without an icon or a file in a bar are passed over.
        foreach (var icon in CmdLists.SelectMany(win => Cast.Select(win.FindRole)))
        {
            if (icon?.fileInfo is not null)
                icon.SetName(icon.data.roleName);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Not for a letter of a name being typed, nor while the picker is open for something else.
        if (Input.WasReleased(Key.B) && DebugTools.DeveloperKeys && UI.Instance.GetStackTopWindow() == this)
            UIStoryEditorResListWindow.Open(UIStoryEditorResListWindow.EResType.Bg, file => Log.Info("choose:" + file.fileName));
    }

    public UIStoryEditorRoleIcon? AddRole(DataStoryEditorRole role)
    {
        var icon = listRoleSlot.AddTo(mRoleIconList);
        icon?.SetProperty(this, role);
        return icon;
    }

    /// <summary>
    /// Creates a role from a picked file, with an empty name if the file has no editor info, and
    /// enters it in the book and the role bars. The other overload only makes an icon for a role
    /// that already exists.
    /// </summary>
    public UIStoryEditorRoleIcon? AddRole(FileSystemInfo file)
    {
        var role = new DataStoryEditorRole { iconResName = file.fileNameNoExt, roleName = file.storyEditorInfo?.roleName ?? "" };
        Cast.Add(role);
        CmdLists.ForEach(win => win.AddRole(role));
        return AddRole(role);
    }

    public void ClearRoleList()
    {
        Clear(mRoleIconList);
        Select(null);
    }

    public void ClearOutfitList() => Clear(mOutfitIconList);

    public void AddOutfit(FileSystemInfo file) => listRoleOutitSlot.AddTo(mOutfitIconList)?.SetProperty(this, file);

    public void SetCurRoleIcon(UIStoryEditorRoleIcon? icon)
    {
        // A second tap on the chosen role does not reload its outfits. Null is ignored too, so
        // clearing the choice takes Select(null).
        if (icon is null || icon == mCurRoleIcon)
            return;
        Select(icon);
        ClearOutfitList();
        EditorKit.OutfitsOf(icon.fileInfo).ForEach(AddOutfit);
    }

    // Outfits and hair are only looked at here.
    public void SetCurRoleOutfit(UIStoryEditorRoleOutfitIcon icon) { }
    public void OnChangeHair() { }

    public void OnButtonAddRole() => UIStoryEditorResListWindow.Open(UIStoryEditorResListWindow.EResType.Role, file => AddRole(file));

    public void OnRoleNameChanged() => mCurRoleIcon?.SetName(inputRoleName.Text);

    public void OnDelete()
    {
        // Role and icon are captured here because Select(null) below empties mCurRoleIcon. With A
        // and B in the cast and A chosen, deleting A leaves B chosen.
        if (mCurRoleIcon is not { data: var role } icon)
            return;
        Cast.Remove(role);
        mRoleIconList.Discard(icon);
        Select(null);
        SetCurRoleIcon(mRoleIconList.FirstOrDefault());
        CmdLists.ForEach(win => win.RemoveRole(role));
    }

    void Select(UIStoryEditorRoleIcon? icon)
    {
        // The old icon is unmarked first, so selecting the same icon again still leaves it marked.
        mCurRoleIcon?.IsChosen = false;
        (mCurRoleIcon = icon)?.IsChosen = true;
        // Set quietly, as filling the field is not a rename and must not come back through
        // OnRoleNameChanged.
        inputRoleName.SetQuietly(inputRoleName.Whole(icon?.data.roleName ?? "", Constant.NAME_MAX_CHARACTERS));
        (nameCard.Active, hint.Active) = (icon is not null, icon is null);
        // The heading also stays while outfits are still listed with no role chosen.
        outfitsHeading.Active = icon is not null || mOutfitIconList is not [];
    }
}
