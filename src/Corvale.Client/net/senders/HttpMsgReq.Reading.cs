/*
 * Sends what happens while a chapter is read: opening, choices, purchases, saves, completion,
 * resets and closing. Steps the reader must wait for go through Ask, while progress notes such as
 * the finished opening, a shown choice or a synced save go through Tell. A choice decides by its
 * price which of the two ways it takes. The chapter script list alone goes to the editor's
 * dispatcher, outside the table of pending requests.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

public static partial class HttpMsgReq
{
    /// <summary>
    /// Message id for the editor's dispatcher, kept here rather than taken from HttpMsgId like the
    /// others in use.
    /// </summary>
    const int ChapterScriptListId = 1;

    /// <summary>
    /// updateTime is read from a ChapterScriptCache made for this very book and chapter, so both
    /// ids must match the chapter being opened. The record is built before HttpSendMsg decides
    /// whether to send, so the cache is consulted even when the request is then dropped.
    /// </summary>
    public static void SendOpenOfficalBookReq(int bookId, int chapterId, ETicketType type, string openSource, bool tester,
        int initSource) =>
        Ask(HANDLE_OPEN_BOOK, new OpenOfficalBookReqDef
        {
            bookId = bookId,
            chapterId = chapterId,
            ticketType = (int)type,
            openSource = openSource,
            Tester = tester,
            initSource = initSource,
            autoCollectionType = 1,
            getPayItem = 1,
            v = 1,
            updateTime = new ChapterScriptCache(bookId, chapterId).UpdateTime,
        });

    public static void SendOpenOfficalBookFinishReq(int bookId, int chapterId, int initSource, int initSourceTime) =>
        Tell(HANDLE_OPEN_BOOK_FINISH, new OpenOfficalBookFinishReq
        {
            bookId = bookId,
            chapterId = chapterId,
            initSource = initSource,
            initSourceTime = initSourceTime,
        });

    public static void SendOfficalCompleteChapterReq(int bookId, int chapterId, long readTime, int isWatch) =>
        Ask(HANDLE_COMPLETE_CHAPTER, new OfficalComplateChapterReq
        {
            bookId = bookId,
            chapterId = chapterId,
            chapterReadTime = readTime,
            watchVideo = isWatch,
        });

    public static void SendOfficalResetBookReq(int bookId) => Ask(HANDLE_RESET_BOOK, new OfficalResetBookReq { bookId = bookId });

    public static void SendOfficalResetChapterReq(int bookId, int chapterId, ETicketType type) =>
        Ask(HANDLE_RESET_CHAPTER, new OfficalResetChapterReq { bookId = bookId, chapterId = chapterId, ticketType = (int)type, v = 1 });

    /// <summary>
    /// A choice with a price locks the window, a free one does not: price 30 gives true, price 0
    /// gives false. The check for a pending request looks only at the message id, so a priced
    /// choice is dropped while any earlier choice, even a free one, is unanswered.
    /// </summary>
    public static void SendBookChoiceReq(int bookId, int chapterId, string title, string choiceItem, int price) =>
        HttpSendMsg(HANDLE_BOOK_CHOICE, new BookChoiceReq
        {
            bookId = bookId,
            chapterId = chapterId,
            title = title,
            choiceItem = choiceItem,
            price = price,
        }, lockWindow: price > 0);

    public static void SendOfficalShowChoiceReq(int bookId, int chapterId, string title) =>
        Tell(HANDLE_SHOW_CHOICE, new OfficalShowChoiceReq { bookId = bookId, chapterId = chapterId, title = title });

    public static void SendOfficalBookBuyItemReq(int bookId, string payItemId, int price) =>
        Ask(HANDLE_BOOK_BUY_ITEM, new OfficalBookBuyItemReq { bookId = bookId, payItemId = payItemId, price = price });

    public static void SendGetBookSaveReq(int bookId, int chapterId) =>
        Ask(HANDLE_GET_BOOK_SAVE, new GetBookSaveReqDef { bookId = bookId, chapterId = chapterId });

    /// <summary>
    /// Turns the flag into the number the record carries, 1 for complete and 0 otherwise, then
    /// hands over to the overload that takes a finished record.
    /// </summary>
    public static void SendSyncBookSaveReq(int bookId, int chapterId, string localSave, bool isComplete, string progressPercent) =>
        SendSyncBookSaveReq(new SyncBookSaveReqDef
        {
            bookId = bookId,
            chapterId = chapterId,
            localSave = localSave,
            isComplete = isComplete ? 1 : 0,
            progressPercentInter = progressPercent,
        });

    /// <summary>
    /// Both ways of syncing a save end here. Saves do not wait for one another: a newer one is sent
    /// while an older one is pending and replaces its entry in the table.
    /// </summary>
    public static void SendSyncBookSaveReq(SyncBookSaveReqDef save) => Tell(HANDLE_SYNC_BOOK_SAVE, save);

    public static void SendCloseBookReq() => Ask(CLOSE_BOOK, new CloseBookReqDef());

    /// <summary>
    /// HttpSendEditorMsg makes no table entry, so this request opens no waiting window, is not
    /// dropped as a repeat, and cannot be looked up with GetMsgReq or closed with GetMsgRes.
    /// </summary>
    public static void SendGetChapterScriptListReq(int bookId) =>
        HttpSendEditorMsg(ChapterScriptListId, new GetChapterScriptListReqDef { bookId = bookId });
}
