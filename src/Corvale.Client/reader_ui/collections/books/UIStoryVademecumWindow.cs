/*
 * Shows the handbook's rows as pages of photographs and opens one enlarged when it is tapped.
 * OnShowFinished loads the rows, turns to a page and plays the opening. If SetPropertyFromCmd has
 * named an item before that, the book opens at its page with the photo already enlarged, and
 * closing the book lets the command list continue.
 */
namespace Corvale.Client;

/// <summary>The handbook of found objects. It is built afresh each time it is shown.</summary>
public partial class UIStoryVademecumWindow : UIStoryCollectionWindow
{
    const string Opening = $"{Tome.Arrive} | {Tome.OpenCover}", PageIn = "vademecum_page_in", PhotoOut = "vademecum_photo_out";
    const string CoveringPlaceholder = "xxx";

    readonly List<ConfigStoryItemVademecum> dataList = [], placeDataList = [];
    Action? closeCall, photoClosed;
    string m_sAddBagItem = "";
    bool mFromCmdList, closing;

    List<string> keyList => dataList.ConvertAll(row => row.name);
    List<string> placeKeyList => placeDataList.ConvertAll(row => row.name);

    public void SetPropertyFromCmd(string title) => (m_sAddBagItem, mFromCmdList) = (title, true);

    public override void OnLeftBtnClick() => SetPageItem(RefreshPageBtn(firstOpen: false, left: true));
    public override void OnRightBtnClick() => SetPageItem(RefreshPageBtn(firstOpen: false, left: false));
    public void OnItemCloseClick() => closeCall?.Invoke();
    public override void OnBackKey() => (photoNode.Active ? (Action)OnItemCloseClick : OnCloseBtnClick)();

    public override void OnCloseBtnClick()
    {
        if (closing)
            return;
        // Set before the cover starts to close, so that a second press can neither restart the
        // clip nor call Continue again. Hide follows only when the clip completes.
        closing = true;
        sgAnimator.ClearTracks();
        sgAnimator.Play(Tome.CloseCover)?.Completed += Hide;
        if (mFromCmdList)
            BookReaderMgr.Get()?.cmdMgr.Continue();
    }

    public override bool IsHideAnimationPlaying() => closing && IsVisible();

    public override void Hide()
    {
        base.Hide();
        mFromCmdList = false;
        UI.Get()?.RemoveWindow(this);
    }

    public void ShowItemClickWindow(ConfigStoryItemVademecum row, UIStoryVademecumItem entry)
    {
        var reveals = m_sAddBagItem != "";
        photoNode.Active = true;
        if (reveals)
            entry.Conceal();
        letterAnimator.Play(PageIn);
        img.SetProperty(BookReaderMgr.Instance.bookName, "item", row.showPhoto);
        (photoTitle.Text, info.Text) = (Language.Text(row.showName), Language.Text(row.showMessage).Replace(@"\n", "\n"));
        closeCall = () =>
        {
            // Cleared first, so that another tap while the photo is leaving does not restart
            // PhotoOut.
            closeCall = null;
            letterAnimator.Play(PhotoOut);
        };
        // Runs when PhotoOut ends, so the photograph lands on the page only after the enlarged one
        // has gone.
        photoClosed = () =>
        {
            if (reveals)
                entry.Reveal();
            photoNode.Active = false;
        };
    }

    // Unlike the other collections it may be opened in any scene.
    protected override void OnWake() { }

    protected override void OnShowFinished()
    {
        InitData();
        InitPageBtn();
        Log.Guard(PlayOpening);
    }

    void InitData()
    {
        dataList.Clear();
        placeDataList.Clear();
        // Without a manager the handbook is simply empty, and rows of any other type are passed
        // over.
        foreach (var row in BookReaderMgr.Get()?.configItemVademecumList.values ?? [])
        {
            (row.type switch { "Collect" => dataList, "PlaceHolder" => placeDataList, _ => null })?.Add(row);
            // A placeholder with the covering name takes the slot of the last collected row: A, B
            // and then that placeholder give A, placeholder. The check runs after each row, so the
            // table's order matters.
            if (dataList.Count > 0 && placeKeyList.LastIndexOf(CoveringPlaceholder) is >= 0 and var covering)
                dataList[^1] = placeDataList[covering];
        }
    }

    void InitPageBtn() => SetPageItem(RefreshPageBtn(firstOpen: true, left: false));

    /// <summary>
    /// An added item that is not in dataList gives -1 from IndexOf, which goes to TurnToEntry as it
    /// is.
    /// </summary>
    int RefreshPageBtn(bool firstOpen, bool left) => firstOpen
        ? TurnToEntry(m_sAddBagItem == "" ? 0 : keyList.IndexOf(m_sAddBagItem), dataList.Count)
        : TurnTo(m_iNowPageIndex + (left ? -1 : 1));

    void SetPageItem(int start)
    {
        itemParent.Clear();
        foreach (var row in dataList.Skip(start).Take(m_iPerPageMax))
        {
            // The count is read before the new entry is added, so the tilts run 2, -1.5, -1.5, 2
            // and so on.
            var entry = itemParent.Add(new UIStoryVademecumItem(this, tilt: itemParent.Children.Count % 3 == 0 ? 2 : -1.5f));
            entry.InitInfo(row);
            // Must follow InitInfo, since an unbound entry would answer the click with the locked
            // message.
            if (m_sAddBagItem != "" && row.name == m_sAddBagItem)
                entry.OnItemClick();
        }
    }

    void PlayOpening()
    {
        var clips = Opening.Split('|', StringSplitOptions.TrimEntries);
        // For an added item only the last clip, the opening of the cover, is started, and it is
        // then moved to its end, so that the book already lies open behind the photo.
        PlayInTurn(m_sAddBagItem == "" ? clips : clips[^1..]);
        if (m_sAddBagItem != "" && sgAnimator.Playing() is { } opened)
            opened.Time = opened.Clip.Duration;
    }
}
