/*
 * Lists the journal's entries page by page and reads a chosen one out on a sheet laid over the
 * page. ShowWindow loads the rows and turns to the requested one, and the arrow buttons go through
 * RefreshPage to SpawnItem, which rebuilds the rows. A tapped row calls StartReadJournal; after
 * that, taps on the scrim run OnLetterClick, which uses up journalData from the front.
 */
namespace Corvale.Client;

/// <summary>The journal: dated entries, each of which is read line by line on a loose sheet.</summary>
public class UIStoryJournalWindow : UIStoryCollectionWindow
{
    const float ScrollSeconds = 0.1f;

    /// <summary>The lines that are still to be shown.</summary>
    public List<string> journalData = [];

    readonly Node letterNode, letterContent;
    readonly ScrollView letterScroll;
    List<ConfigStoryItemJournal> m_dataList = [];
    ConfigStoryItemJournal? curJournalItem;
    bool typing;

    public UIStoryJournalWindow() : base("^text_collection_journal", Color.Hex(0x6B3F26), "keepsake_feather", columns: 1) =>
        Add(letterNode = new Scrim(OnLetterClick)
        {
            Active = false,
            Children =
            [
                new Panel
                {
                    At = Place.Center().Sized(860, 1100), Color = Theme.Paper, Radius = 16, Shadow = Theme.Lift,
                    Children =
                    [
                        new Filigree(Tome.FadedSepia, 20, 100),
                        letterScroll = new() { At = Place.Fill((80, 110, 80, 130)), Content = letterContent = new Column { Spacing = 36 } },
                        new Icon("chevron-down") { At = Place.BottomCenter(44).Sized(56, 56), Color = Tome.FadedSepia },
                    ],
                },
            ],
        });

    public void ShowWindow(string day)
    {
        Show();
        m_dataList = BookReaderMgr.Instance.configItemJournalList.values;
        // A day that matches no row leaves this null, and InitPageBtn then passes -1 to
        // TurnToEntry.
        curJournalItem = m_dataList.Find(row => row.key == day);
        InitPageBtn();
        PlayInTurn(Tome.Arrive, Tome.OpenCover);
    }

    public void StartReadJournal(List<string> lines)
    {
        // The list is kept, not copied, and OnLetterClick removes lines from it, so the caller
        // must hand over a list of its own.
        journalData = lines;
        OnLetterClick();
    }

    public void OnLetterClick()
    {
        // With two lines, StartReadJournal shows the first, the next tap the second and the tap
        // after that closes the sheet. A tap while a line is still being typed closes it too.
        if (typing || journalData is not [var next, ..])
        {
            CloseLetter();
            return;
        }
        journalData.RemoveAt(0);
        (letterNode.Active, typing) = (true, true);
        // Added transparent, so that the line has its place on the sheet and can be scrolled to
        // before its typing starts.
        var line = letterContent.Add(new Prose(next) { Font = Theme.SerifItalic, FontSize = 46, Color = Tome.Sepia, Alpha = 0 });
        letterScroll.ScrollToEnd(ScrollSeconds);
        line.After(ScrollSeconds, () =>
        {
            line.Alpha = 1;
            var writer = line.Attach<TextAnimator>();
            writer.Finished += _ => typing = false;
            writer.Play(TextAnimator.TypeWriter);
        });
    }

    public override void OnLeftBtnClick() => SpawnItem(RefreshPage(left: true));
    public override void OnRightBtnClick() => SpawnItem(RefreshPage(left: false));
    public override void OnCloseBtnClick() => Hide();
    public override void OnBackKey() => (letterNode.Active ? (Action)CloseLetter : Hide)();

    protected override void OnHideFinished() => CloseLetter();

    void InitPageBtn() => SpawnItem(TurnToEntry(m_dataList.FindIndex(row => row == curJournalItem), m_dataList.Count));
    int RefreshPage(bool left) => TurnTo(m_iNowPageIndex + (left ? -1 : 1));

    void SpawnItem(int start)
    {
        itemParent.Clear();
        foreach (var row in m_dataList.Skip(start).Take(m_iPerPageMax))
            itemParent.Add(new UIStoryJournalItem()).InitInfo(row);
    }

    /// <summary>
    /// Unread lines stay in journalData, but StartReadJournal replaces the list before it is read
    /// again.
    /// </summary>
    void CloseLetter()
    {
        letterContent.Clear();
        (letterNode.Active, typing) = (false, false);
    }
}
