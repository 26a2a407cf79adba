/*
 * Edits one list of commands, holding the document's data on one side and the entries that show it
 * on the other. SetProperty chooses a branch's list; without it, OnShowFinished takes the
 * chapter's. Each command then receives the window through CreateCmd, and the AddCmd methods
 * create and fill the entry for one kind of command. New commands go through Append, which puts
 * them into the data first. RegisterTemplates has to run before any entry is loaded.
 */
namespace Corvale.Client;

/// <summary>
/// The story editor's main window: the chapter's commands or, in a further instance over it, those of one option's branch.
/// </summary>
public partial class UIStoryEditorCmdListWindow : UIWindow
{
    /// <summary>
    /// Templates are registered and loaded under this folder plus the type's name, so both places
    /// must build the path alike.
    /// </summary>
    const string EntryFolder = $"System/UI/{nameof(UIStoryEditorCmdListWindow)}/";

    readonly List<UIStoryEditorCmdListRoleIcon> mRoleIconList = [];
    readonly List<UIStoryEditorCmd_Base> mCmdList = [];
    /// <summary>
    /// RemoveRole can destroy this tile without resetting the field, hence the IsAlive check in
    /// OnBtnSendTalk.
    /// </summary>
    UIStoryEditorCmdListRoleIcon? mSelectedRole;
    DataStoryEditorCmdList? mDataCmdList;

    /// <summary>Makes it the window of a branch, which can be left again.</summary>
    public void SetProperty(DataStoryEditorCmdList dataCmdList, string title = "")
    {
        // Literal marks the title as plain text, as on the labels that show names from the
        // document; the main window's title is a ^ key instead.
        mDataCmdList = dataCmdList;
        (topBar.Title.Literal, topBar.Title.Text) = (true, title);
        escClose = topBar.Find("back")!.Active = true;
        topBar.Padding = topBar.Padding with { Left = 20 };
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnBtnAdd();
    }

    protected override void OnShowFinished()
    {
        var book = DataStoryEditor.Instance.curBook;
        // A branch window already has its list here, so only a window without one falls back to
        // the chapter, and it keeps that list from then on.
        mDataCmdList ??= book.chapter.cmdList;
        // The next step adds a tile for each role, so tiles from an earlier show must go first.
        Clear(mRoleIconList);
        book.roleList.ForEach(AddRole);
        mDataCmdList.cmdList.ForEach(cmd => cmd.CreateCmd(this));
    }

    public void AddRole(DataStoryEditorRole role)
    {
        roleListSlot.AddTo(mRoleIconList)?.SetProperty(this, role);
        castHint.Active = false;
    }

    public UIStoryEditorCmdListRoleIcon? FindRole(DataStoryEditorRole data) => mRoleIconList.Find(icon => icon.data == data);

    public void RemoveRole(DataStoryEditorRole data)
    {
        // Discard accepts null, so a role without a tile changes nothing. The hint below comes
        // back once the last tile is gone.
        mRoleIconList.Discard(FindRole(data));
        castHint.Active = mRoleIconList is [];
    }

    public void SetSelectedRole(UIStoryEditorCmdListRoleIcon role)
    {
        // The old tile is unmarked before the new one is marked; in the reverse order, tapping the
        // chosen tile again would leave it unmarked.
        mSelectedRole?.IsChosen = false;
        (mSelectedRole = role).IsChosen = true;
    }

    public void AddDataCmdList(DataStoryEditorCmdBase data)
    {
        mDataCmdList?.cmdList.Add(data);
        entries.ScrollToEnd();
    }

    public void AddCmdBackground(DataStoryEditorCmd_Background data) => AddEntry<UIStoryEditorCmd_Background>()?.SetProperty(data);

    public void AddCmdTalk(DataStoryEditorCmd_Talk data) => AddEntry<UIStoryEditorCmd_Talk>()?.SetProperty(data);

    public void AddCmdTextOption(DataStoryEditorCmd_TextOption data) => AddEntry<UIStoryEditorCmd_TextOption>()?.SetProperty(this, data);

    public void AddCmdOutfitOption(DataStoryEditorCmd_OutfitOption data) =>
        AddEntry<UIStoryEditorCmd_OutfitOption>()?.SetProperty(this, data);

    public void OnBtnAdd() => ShowTools(true);

    /// <summary>Puts the tool panel away; nothing is deleted.</summary>
    public void OnBtnDelete() => ShowTools(false);

    public void OnBtnRole() => UI.Instance.ShowWindow<UIStoryEditorRoleWindow>();

    public void OnBtnSendTalk()
    {
        // The line stores the role's name and picture name themselves, with no link to the role.
        if (mSelectedRole is { IsAlive: true, data: var role } && textContent.Text != "")
            Append(new DataStoryEditorCmd_Talk { roleName = role.roleName, resName = role.iconResName, content = textContent.Text });
    }

    public void OnBtnToolBackground() => UIStoryEditorResListWindow.Open(UIStoryEditorResListWindow.EResType.Bg,
        file => Append(new DataStoryEditorCmd_Background { resName = file.fileNameNoExt }));

    /// <summary>
    /// Null because there is no option entry yet; a tap on an existing one passes itself.
    /// </summary>
    public void OnBtnToolTextOption() => UIStoryEditorTextOptionSettingWindow.Open(this, null);

    public void OnBtnToolOutfitOption() => UIStoryEditorOutfitOptionSettingWindow.Open(this, null);

    // The document has no commands for these tools.
    public void OnBtnToolMusic() { }
    public void OnBtnToolChange() { }
    public void OnBtnToolShot() { }

    /// <summary>Adds a new command to the document, and its entry to the list.</summary>
    internal void Append(DataStoryEditorCmdBase data)
    {
        // OnShowFinished calls CreateCmd for commands that are already in the list, so adding to
        // the document has to be a step of its own.
        AddDataCmdList(data);
        data.CreateCmd(this);
    }

    internal T? LoadEntry<T>() where T : UIStoryEditorCmd_Base => ResLoader.LoadFromAll<T>(EntryFolder + typeof(T).Name, cmdListSlot);

    /// <summary>
    /// An entry type needs its line here, because LoadEntry finds the template by the type's name.
    /// </summary>
    internal static void RegisterTemplates()
    {
        Register<UIStoryEditorCmd_Background>();
        Register<UIStoryEditorCmd_Talk>();
        Register<UIStoryEditorCmd_TextOption>();
        Register<UIStoryEditorCmd_TextOptionItem>();
        Register<UIStoryEditorCmd_OutfitOption>();
        Register<UIStoryEditorCmd_OutfitOptionItem>();

        static void Register<T>() where T : Node, new() => Template.Register(EntryFolder + typeof(T).Name, () => new T());
    }

    T? AddEntry<T>() where T : UIStoryEditorCmd_Base
    {
        // When loading fails, mCmdList and the empty-state picture stay as they were, and the
        // callers skip SetProperty.
        if (LoadEntry<T>() is not { } entry)
            return null;
        mCmdList.Add(entry);
        emptyState.Active = false;
        return entry;
    }

    void ShowTools(bool shown) => (toolPanel.Active, btnAdd.Active, btnDelete.Active) = (shown, !shown, shown);
}
