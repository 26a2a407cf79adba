/*
 * Fills the request records for the lobby's book lists, book details, likes, notice, day pass and
 * tickets, and passes them on with a message id. Senders return nothing: the record goes through
 * Ask, Tell or HttpSendMsg into the table of pending requests, and GetMsgRes later takes it out by
 * the same id. With no server endpoint, or in script debug mode, HttpSendMsg returns quietly and
 * no answer will follow.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

public static partial class HttpMsgReq
{
    /// <summary>
    /// Ids and VersionDate come from the same BookInfoCache, so the date sent belongs with the ids
    /// sent. With lockWindow false the call goes out even while an earlier one is pending, and its
    /// record takes over the table entry.
    /// </summary>
    public static void SendReadBookListReq(bool lockWindow) => HttpSendMsg(HANDLE_GET_READ_BOOK_LIST, new ReadBookListReqDef
    {
        clientIdArray = BookInfoCache.Ids,
        clientVersionDate = BookInfoCache.VersionDate,
    }, lockWindow);

    public static void SendGetOfficalBookInfoReq(int bookId, int bigBookId) =>
        Ask(HANDLE_OFFICAL_GET_BOOK_INFO, new GetOfficalBookInfoReqDef { bookId = bookId, bigBookId = bigBookId });

    public static void SendGetOfficalChapterListReq(int bookId, int page, int count) =>
        Ask(HANDLE_OFFICAL_GET_CHAPTER_LIST, new GetOfficalBookChapterListReqDef { bookId = bookId, page = page, count = count });

    public static void SendOfficalGetRecommendListReq(int englishBookSupplement, int bookTag, int bookRemindPerfer, int page, int count) =>
        Ask(OFFICAL_GET_RECOMMEND_LIST, new OfficalGetRecommendListReqDef
        {
            englishBookSupplement = englishBookSupplement,
            BookTag = bookTag,
            BookRemindPerfer = bookRemindPerfer,
            page = page,
            count = count,
        });

    public static void SendOfficalGetRankListReq(int orderType, int page, int count) =>
        Ask(OFFICAL_GET_RANK_LIST, new OfficalGetRankListReqDef { orderType = orderType, page = page, count = count });

    public static void SendOfficalGetCompleteListReq(int page, int count) =>
        Ask(OFFICAL_GET_COMPLETE_LIST, new OfficalGetCompleteListReqDef { page = page, count = count });

    public static void SendOfficalGetUpdateListReq(int page, int count) =>
        Ask(OFFICAL_GET_UPDATE_LIST, new OfficalGetUpdateListReqDef { page = page, count = count });

    public static void SendOfficalGetNewListReq(int page, int count) =>
        Ask(OFFICAL_GET_NEW_LIST, new OfficalGetNewListReqDef { page = page, count = count });

    public static void SendGetWeeklyNoticeReq() => Ask(OFFICAL_GET_WEEKLY_NOTICE_LIST, new GetWeeklyNoticeListReqDef());

    /// <summary>
    /// Pending requests are keyed by message id alone, not by book: a like for book 7 made while
    /// the like for book 5 is unanswered is dropped with a warning in the log.
    /// </summary>
    public static void SendBookGiveLikeReq(int bookId) => Ask(HANDLE_BOOK_GIVE_LIKE, new BookGiveLikeReqDef { bookId = bookId });

    public static void SendBookCancelLikeReq(int bookId) => Ask(HANDLE_BOOK_CANCEL_LIKE, new BookCancelLikeReqDef { bookId = bookId });

    public static void SendNewUserGetDayPassReq(int first) =>
        Ask(NEW_USER_GET_DAYPASS, new NewUserGetDayPassReqDef { firstReturnLobby = first });

    /// <summary>
    /// Goes through Tell, so no waiting window opens and a repeated call is sent rather than
    /// dropped.
    /// </summary>
    public static void SendRecoverTicketReq() => Tell(RECOVER_TICKET, new RecoverTicketReqDef());

    public static void SendLobbyInfoReq(bool lockWindow)
    {
        // One request asks for up to five lists at once, with a count of 10 for each. The cached
        // ids and their date go along as in SendReadBookListReq.
        HttpSendMsg(HANDLE_GET_LOBBY_SHOW_INFO, new LobbyInfoReqDef
        {
            recommendCount = 10,
            rankCount = 10,
            newCount = 10,
            completeCount = 10,
            updateCount = 10,
            bannerKey = Stored(IPlayerPrefs.LobbyBannerKey, isUser: true),
            clientIdArray = BookInfoCache.Ids,
            clientVersionDate = BookInfoCache.VersionDate,
        }, lockWindow);
    }
}
