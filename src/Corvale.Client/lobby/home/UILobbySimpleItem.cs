/*
 * Fills a home page row from one book and answers its taps. SetItemShow takes the book and sets
 * what depends on the book alone, then RestartFinished fills in what reading can change. The play
 * panel and the restart window get RestartFinished as their callback, so the row renews itself
 * after either.
 */
namespace Corvale.Client;

/// <summary>A book of the home page: its cover, where the user is in it, a folding synopsis and its play button.</summary>
public partial class UILobbySimpleItem : Node
{
    const int FoldedLength = 90;

    DataOfficialBook? m_bookInfo;
    ShowTitleAndSummary? m_curTitleSummary;

    static LobbyBookInfoLogic Logic => LogicMgr.Instance.m_LobbyBookInfoLogic;

    public void SetItemShow(DataOfficialBook bookInfo)
    {
        (m_bookInfo, labBookName.Text) = (bookInfo, bookInfo.m_sName);
        rImgCover.Show(bookInfo.m_sGlobalName, EBookResUrlType.bigCover);
        RestartFinished();
    }

    /// <summary>
    /// Needs a book from SetItemShow. It folds the synopsis again, even if the user had opened it.
    /// </summary>
    public void RestartFinished()
    {
        var book = m_bookInfo!;
        m_curTitleSummary = Logic.GetShowTitleAndSynopsis(book);
        (labChapterName.Text, labGenre.Text, btnRestart.Active) = (ChapterPosition(book), book.GetBookGenre(), book.IsRead());
        ShowSynopsis(folded: true);
        uiLobbyBtnPlayPanel.InitPlayState(book, RestartFinished, Constant.OPEN_SOURCE_SIMPLE_HALL);
    }

    /// <summary>
    /// The arrow's vertical scale holds the fold state: it is -1 while the synopsis is open, so a
    /// negative value means fold it now.
    /// </summary>
    public void OnClickSummaryArrow() => ShowSynopsis(folded: imgArrow.Scale.Y < 0);

    public void OnRestartClick() => UI.Instance.GetWindow<UIRestartWindow>()?.ShowWindow(m_bookInfo!.m_iId, RestartFinished);

    static string ChapterPosition(DataOfficialBook book)
    {
        var (chapter, count) = (book.GetCurChapterOrderNum(), book.m_iEngChapterCount);
        // Status 1 moves the display on to the next chapter, but not past the end: chapter 4 of 20
        // shows as 5, chapter 20 stays 20.
        if (book.Reading is { m_iCurChapterStatus: 1 })
            chapter = Math.Min(chapter + 1, count);
        return count > 0 ? Language.Text("^text_chapter_countshow", chapter, count) : "";
    }

    void OnClickCover() => Logic.OpenBookDetailsWindow(m_bookInfo!.m_iId, EBookCoverType.Undefined, Constant.OPEN_SOURCE_SIMPLE_HALL);

    void ShowSynopsis(bool folded)
    {
        var text = m_curTitleSummary?.synopsis is { Length: > 0 } synopsis ? synopsis : m_bookInfo!.m_sSummary;
        // A text of exactly 90 stays whole; one of 120 is cut at 87 and gets three dots.
        labSummary.Text = folded && text.Length > FoldedLength ? Characters.Beginning(text, FoldedLength - 3) + "..." : text;
        (imgArrow.Scale, veil.Active) = (new(1, folded ? 1 : -1), !folded);
    }
}
