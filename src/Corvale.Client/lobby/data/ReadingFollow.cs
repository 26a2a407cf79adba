using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

/// <summary>
/// What the reader is given once the reading records have been read again after a change whose answer was lost: the change as the
/// server made it, or nothing when it never arrived. Nothing is charged here; the balances come from the user's record.
/// </summary>
public static class ReadingFollow
{
    static DataCenterBook Books => DataCenter.Books;

    /// <summary>The messages whose loss was followed, and that have had no answer since.</summary>
    static readonly HashSet<int> followed = [];

    /// <summary>
    /// What follows the records read again after the loss of a message's answer; null for a message that changes no reading. A request
    /// that a follow sent, lost again, is followed no further: the reader has been told, and the records read back keep the next tap
    /// from paying twice, where following once more would send it again and again for as long as the line is gone.
    /// </summary>
    public static Action? AfterLoss(int id, ReqHeadDef? request)
    {
        var follow = Follow(id, request);
        return follow is null || followed.Add(id) ? follow : Stay;
    }

    /// <summary>An answer to the message got through: its next loss is followed again.</summary>
    public static void Answered(int id) => followed.Remove(id);

    static void Stay() { }

    static Action? Follow(int id, ReqHeadDef? request)
    {
        var book = CurrentBook;
        return id switch
        {
            HANDLE_OPEN_BOOK when book is not null =>
                Opened(book.m_iId, (request as OpenOfficalBookReqDef)?.chapterId ?? book.GetCurChapterId(isOpenBookReq: true)),
            HANDLE_RESET_CHAPTER when book is not null =>
                Restarted(book.m_iId, (request as OfficalResetChapterReq)?.chapterId ?? book.GetCurChapterId()),
            HANDLE_RESET_BOOK when request is OfficalResetBookReq restart => BookRestarted(restart.bookId),
            HANDLE_BOOK_CHOICE or HANDLE_BOOK_BUY_ITEM => Bought,
            HANDLE_COMPLETE_CHAPTER or NEW_USER_GET_DAYPASS => FromRecords,
            _ => null,
        };
    }

    // The records carry a chapter completed and the new reader's pass, which need nothing more.
    static void FromRecords() { }

    static DataOfficialBook? CurrentBook => Books.GetBookDataById(DataCenter.User.m_iCurBookId, isCloseLog: true);

    /// <summary>
    /// The chapter was opened, and paid for: the reader is taken into it, which now costs nothing. An opening of the chapter being
    /// read was a read-back of what was bought in it, and is made again.
    /// </summary>
    static Action Opened(int bookId, int chapterId) => () =>
    {
        if (Books.GetBookDataById(bookId, isCloseLog: true) is not { Reading: { m_iCurChapterStatus: 0 } reading } book
            || reading.m_iCurChapterId != chapterId || IsOpening)
            return;
        if (IsReading(book, chapterId))
        {
            Bought();
            return;
        }
        LogicMgr.Instance.m_LobbyBookInfoLogic.ConfirmRead(book, "", ETicketType.Normal, false, 0);
        if (IsOpening)
            UI.Instance.HideReaderAllWindow();
    };

    /// <summary>The chapter was begun again, and paid for: the restart goes on as if its answer had come.</summary>
    static Action Restarted(int bookId, int chapterId) => () =>
    {
        if (Books.GetBookDataById(bookId, isCloseLog: true)?.Reading?.IsAtStartOf(chapterId) == true)
            Books.RestartChapterFinished(bookId, charge: false);
    };

    /// <summary>The book was begun again: the restart goes on as if its answer had come.</summary>
    static Action BookRestarted(int bookId) => () =>
    {
        if (Books.GetBookDataById(bookId, isCloseLog: true)?.Reading is { } reading && reading.IsAtStartOf(reading.m_iFirstChapterId))
            Books.RestartBookFinished(bookId);
    };

    /// <summary>
    /// An option or a piece may have been sold: the chapter that is being read is opened again where it stands, which costs nothing and
    /// brings what was bought in it, so that a second pick is free.
    /// </summary>
    static void Bought()
    {
        if (BookReaderMgr.Get() is null || CurrentBook is not { Reading: { m_iCurChapterStatus: 0 } reading } book
            || !IsReading(book, reading.m_iCurChapterId))
            return;
        HttpMsgReq.SendOpenOfficalBookReq(book.m_iId, reading.m_iCurChapterId, ETicketType.Normal, "", false, 0);
    }

    /// <summary>
    /// The reader follows the server's records: the chapter being read, when the server has it so too, is opened again with the
    /// server's copy of its save; otherwise the reader goes to the lobby, which shows where the reading stands.
    /// </summary>
    public static void Server()
    {
        if (BookReaderMgr.Get() is null || IsOpening)
            return;
        if (CurrentBook is { Reading: { m_iCurChapterStatus: 0 } reading } book && IsReading(book, reading.m_iCurChapterId))
        {
            LogicMgr.Instance.m_LobbyBookInfoLogic.ConfirmRead(book, "", ETicketType.Normal, false, 0);
            UI.Instance.HideReaderAllWindow();
        }
        else
            UIBookReaderWindow.Leave();
    }

    static bool IsOpening => UI.Get()?.IsWindowVisible<UIBookCoverWindow>() == true;

    /// <summary>Whether the reader stands in this chapter of the book, short of its end.</summary>
    static bool IsReading(DataOfficialBook book, int chapterId) =>
        BookReaderMgr.Get() is { } reader && DataCenter.User.m_iCurBookId == book.m_iId
        && book.GetChapterByNum(reader.GetCurChapterIndex())?.m_iId == chapterId
        && UI.Get()?.IsWindowVisible<UIBookEndingWindow>() != true;
}
