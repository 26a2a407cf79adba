/*
 * Lets the user pick a picture file and passes it to a callback. Open stores type and callback and
 * loads the files before showing; Load groups them into tabs, and SetCurTab lists the icons of one
 * tab. A role's icon reports its file at once, a background's goes through bgViewPanel first, and
 * both end in OnSelectFileIcon.
 */
namespace Corvale.Client;

/// <summary>Picks a picture among the loose files: a background, in tabs by type, or a role, in tabs by book.</summary>
public class UIStoryEditorResListWindow : UIWindow
{
    public enum EResType { Bg, Role, Sound }

    public delegate void OnSelectFile(FileSystemInfo file);

    public EResType mResType;
    public OnSelectFile? mCB;
    public readonly UIStoryEditorResListBgViewPanel bgViewPanel;

    readonly UIListSlot listSlotTab, listSlotIcon;
    readonly TopBar topBar;
    readonly ScrollView icons;
    readonly Node emptyState;
    readonly Dictionary<string, UIStoryEditorResListTab> mTabList = [];
    readonly List<UIStoryEditorResListIcon> mIconList = [];
    /// <summary>
    /// Null while no tab has been selected since the last load.
    /// </summary>
    UIStoryEditorResListTab? mCurTab;

    public UIStoryEditorResListWindow()
    {
        escClose = true;
        Children =
        [
            new Backdrop(),
            topBar = new TopBar("", Hide),
            new ScrollView
            {
                At = Place.Top(Theme.Target, Theme.TopBarHeight), Axes = ScrollAxes.Horizontal,
                Content = new Row { Padding = (Theme.Margin, 0), Spacing = 16 }.ListOf<UIStoryEditorResListTab>(out listSlotTab),
            },
            icons = new ScrollView
            {
                At = Place.Fill(new(Top: Theme.TopBarHeight + Theme.Target + Theme.Gap)),
                Content = new Grid { Columns = 2, Spacing = 8, Padding = (40, 0, 40, 40) }
                    .ListOf<UIStoryEditorResListIcon>(out listSlotIcon),
            },
            emptyState = new EmptyState("image", "^text_editor_no_pictures"),
            bgViewPanel = new() { Active = false },
        ];
    }

    public static void Open(EResType type, OnSelectFile cb)
    {
        var picker = UI.Instance.GetWindow<UIStoryEditorResListWindow>();
        picker?.SetProperty(type, cb);
        picker?.Show();
    }

    /// <summary>
    /// The type is stored before loading, because the icons ask for it as they are filled. A type
    /// other than Bg or Role gets no files, and so the empty state.
    /// </summary>
    public void SetProperty(EResType type, OnSelectFile? cb)
    {
        (mResType, mCB) = (type, cb);
        if (type == EResType.Bg)
            LoadBgIcons();
        else if (type == EResType.Role)
            LoadRoleIcons();
        else
            Load("^text_editor_music", [], _ => null);
    }

    public EResType GetResType() => mResType;

    /// <summary>
    /// Lists only the thumbnails; the preview finds the full picture by name.
    /// </summary>
    public void LoadBgIcons()
    {
        List<FileSystemInfo> files = [];
        FileSystemMgr.Instance.CollectEditorBgRes(files);
        Load("^text_editor_pick_scene", files.Where(file => file.isThumb), file => file.bookInfo?.GetBgType());
    }

    public void LoadRoleIcons()
    {
        List<FileSystemInfo> files = [];
        FileSystemMgr.Instance.CollectEditorRoleRes(files);
        Load("^text_editor_pick_role", files, file => file.storyEditorInfo?.bookShortName);
    }

    /// <summary>
    /// Choosing the current tab again changes nothing, which keeps the scroll position. Otherwise
    /// the icons are rebuilt from the tab's files and scrolled back to the start.
    /// </summary>
    public void SetCurTab(UIStoryEditorResListTab? tab)
    {
        if (tab is null || tab == mCurTab)
            return;
        mCurTab?.SetSelected(false);
        (mCurTab = tab).SetSelected(true);
        ClearResList();
        tab.GetFileList().ForEach(AddResList);
        icons.Offset = 0;
    }

    public void ClearResList() => Clear(mIconList);

    public void AddResList(FileSystemInfo file) => listSlotIcon.AddTo(mIconList)?.SetProperty(this, file);

    /// <summary>
    /// The callback runs before the window hides.
    /// </summary>
    public void OnSelectFileIcon(FileSystemInfo file)
    {
        mCB?.Invoke(file);
        Hide();
    }

    /// <summary>
    /// Back leaves the preview first, and closes the picker only when no preview is open.
    /// </summary>
    public override void OnBackKey()
    {
        if (bgViewPanel.Active)
            bgViewPanel.OnBgClose();
        else
            Hide();
    }

    /// <summary>Starts afresh, on the first tab: nothing of the last opening is left to be picked as the wrong kind.</summary>
    void Load(string title, IEnumerable<FileSystemInfo> files, Func<FileSystemInfo, string?> tabOf)
    {
        topBar.Title.Text = Language.Text(title);
        bgViewPanel.OnBgClose();
        ClearResList();
        // The tabs are copied into a list for Clear, which has to happen before the dictionary is
        // emptied.
        Clear([.. mTabList.Values]);
        mTabList.Clear();
        // Without this, the first SetCurTab would try to unselect a tab that has just been
        // removed.
        mCurTab = null;

        // Tabs follow the order in which their names first occur: files of types day, night, day
        // give a day tab with two files and a night tab with one. Files without a tab name share
        // the one named "".
        foreach (var group in files.GroupBy(file => tabOf(file) ?? ""))
        {
            if (listSlotTab.LoadPreafab<UIStoryEditorResListTab>() is not { } tab)
                continue;
            (mTabList[group.Key] = tab).SetProperty(this, group.Key);
            // The files go in before SetCurTab, which lists them straight away.
            foreach (var file in group)
                tab.AddFile(file);
            // The first tab made selects itself. For later ones the current tab is passed again,
            // and SetCurTab ignores it.
            SetCurTab(mCurTab ?? tab);
        }
        emptyState.Active = mCurTab is null;
    }
}
