/*
 * Derives a book's state from its opening date, chapter count and reading record, and chooses the
 * texts and corner mark that go with the book. GetBookState is the base: GetShowTitleAndSynopsis
 * uses it unless the caller names a state, and the play button follows it both for its looks and
 * for its action. Nothing is cached here, so each call answers for the book's data and the server
 * time at that moment.
 */
namespace Corvale.Client;

/// <summary>Decides what a book is for the user right now, and how a tap on play turns into reading.</summary>
public partial class LobbyBookInfoLogic
{
    /// <summary>
    /// Indexed by m_iUpdateLab: 1 is Monday and 7 is Sunday, while 0 is the general text that also
    /// serves when the lookup gives null. The order must stay as it is.
    /// </summary>
    static readonly string[] m_sWeeks =
    [
        "^text_update", "^text_update_monday_full", "^text_update_tuesday_full", "^text_update_wednesday_full",
        "^text_update_thursday_full", "^text_update_friday_full", "^text_update_saturday_full", "^text_update_sunday_full",
    ];

    public EBookState GetBookState(DataOfficialBook? book)
    {
        // Comes before the date comparison, since an opening date of 0 would otherwise pass for
        // one long gone.
        if (book is null or { m_iOpenDate: 0 } or { m_iChapterCount: <= 0 })
            return EBookState.ComingSoon;
        if (UtilTime.GetServerTime() < book.m_iOpenDate)
            return book.m_iOpenDate > UtilTime.GetDesignatedDaysSecondTime(2) ? EBookState.OpenInTwoDaysLater : EBookState.OpenInTwoDays;

        var isComplete = book.m_iIsUpdate == EBookUpdateType.TheEnd;
        // The arms are tried in order, so those after InProgress deal only with a chapter whose
        // status is 1. At chapter 10 of 10 a complete book is Finished and an ongoing one
        // ToBeContinue; at chapter 5 of 10 both are ChapterEnd.
        return book.Reading switch
        {
            null or { m_dicCurChapterProgressInter.Count: 0 } => EBookState.Unread,
            { m_iCurChapterStatus: not 1 } => EBookState.InProgress,
            var record when isComplete && record.m_iCurChapterOrderNum == book.m_iChapterCount => EBookState.Finished,
            var record when isComplete || record.m_iCurChapterOrderNum < book.m_iChapterCount => EBookState.ChapterEnd,
            _ => EBookState.ToBeContinue,
        };
    }

    /// <param name="state">The state to answer for, if not the present one.</param>
    public ShowTitleAndSummary GetShowTitleAndSynopsis(DataOfficialBook book, EBookState? state = null)
    {
        var introduction = new ShowTitleAndSummary("", book.m_sSummary);
        if (book.Reading is not { } record)
            return introduction;

        // Each chapter carries the teaser of the one after it.
        var recorded = new ShowTitleAndSummary(record.m_sNextTitle, record.m_sNextSummary);
        // In progress at chapter 3, the teaser comes from chapter 2, then from the reading record,
        // then from the introduction. At chapter 1 there is no earlier chapter, so the
        // introduction is used. After a chapter's end the current chapter already holds the right
        // teaser.
        return (state ?? GetBookState(book)) switch
        {
            EBookState.InProgress when record.m_iCurChapterOrderNum > 1 =>
                TeaserOf(book.GetChapterByNum(record.m_iCurChapterOrderNum - 1)) ?? (recorded.synopsis == "" ? introduction : recorded),
            EBookState.ChapterEnd or EBookState.ToBeContinue or EBookState.Finished => TeaserOf(book.GetCurChapter()) ?? recorded,
            _ => introduction,
        };

        // Gives null for a missing chapter or an empty teaser, so that the caller's ?? goes on to
        // the next source.
        static ShowTitleAndSummary? TeaserOf(DataChapter? chapter) =>
            chapter is { m_sNextDiscribe: not "" } ? new(chapter.m_sNextTitle, chapter.m_sNextDiscribe) : null;
    }

    public string GetUpdateStatus(DataOfficialBook book) =>
        Language.Text(book.m_iIsUpdate != 0 ? "^text_update_complete" : m_sWeeks.get(book.m_iUpdateLab) ?? m_sWeeks[0]);

    /// <summary>Shows the mark for the corner of a book's picture, or hides the image when it has none.</summary>
    public void SetBookMark(DataOfficialBook book, Image image)
    {
        // The first match wins: a recommended book with new chapters shows only the
        // recommendation.
        var mark = book switch
        {
            { m_iIsRecommend: 1 } => "cover_icon_label_selected",
            { m_iBookRemind: 1 } => "cover_icon_label_new_chapters",
            { m_iIsUpdate: EBookUpdateType.TheEnd } => "cover_icon_label_fin",
            _ => null,
        };
        image.Active = mark is not null;
        var suffix = DataCenter.GetLanguage2LastName(Language.Current, true);
        if (mark is not null)
            image.Sprite = UIAtlasMgr.Instance.GetSpriteByName(mark + suffix, EAtlasType.MulLanguage);
    }

    public void OpenBookDetailsWindow(int bookId, EBookCoverType openType, string openTag)
    {
        // The lobby hidden here is shown again by the details window's own Hide.
        UI.Instance.GetWindow<UILobbyBookDetailsWindow>()?.ShowWindow(bookId, openType, openTag);
        UI.Instance.HideWindow<UILobbyWindow>();
    }
}
