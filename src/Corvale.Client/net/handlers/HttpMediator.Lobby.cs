/*
 * Fills the book store from the lobby's answers and passes lists, ranks and likes to the logic or
 * window that shows them. At start the lobby answer fills a new store and asks for the reading
 * list, whose answer completes the login progress and shows the books. The same reading list can
 * also come as a read-back later, which refreshes the store and may put the balances in doubt.
 */
namespace Corvale.Client;

public partial class HttpMediator
{
    static void HandleLobbyInfoRes(LobbyInfoResDef res)
    {
        // A new store comes before Fill, so that books of an earlier load or account do not linger
        // in it.
        DataCenter.Instance.m_dataCenterBook = new();
        Books.Fill(res);
        HttpMsgReq.SendReadBookListReq(lockWindow: true);
    }

    static void HandleReadBookListRes(ReadBookListResDef res)
    {
        (User.m_iTotalCommentNum, User.m_iFollowCount, User.m_iFansCount) = (res.totalCommentCount, res.followCount, res.fansCount);
        // What was done unseen, here or on another device, may have been paid for: the user's record brings the balances.
        if (ReadingReadBack.IsAsked && (Books.Refresh(res) || ReadingReadBack.IsDoubted))
            DoubtBalances();
        else if (!ReadingReadBack.IsAsked)
        {
            Books.Fill(res);
            LoginLogic.Instance.SetLoginProgress(ELoginProcess.Finished);
            Books.HandleSimpleLobbyShowBooks();
        }
        LeftChapterNotice.Note(res.readBookList);
        // Comes last, because the branches above still need to know whether this list was asked
        // for as a read-back.
        ReadingReadBack.Came();
    }

    /// <summary>
    /// A refusal or an answer without a record is passed on as null, so whoever waits for the book
    /// still hears that the request is over.
    /// </summary>
    static void HandleOfficialGetBookInfoRes(GetOfficalBookInfoResDef res) =>
        Books.HandleGetServerBookDataOver(res is { code: 0, bookInfo: { } record } ? Books.Register(record) : null);

    static void HandleOfficalGetChapterListRes(GetOfficalBookChapterListResDef res)
    {
        // The chapters go to the book that is current when the answer comes; if the store doesn't
        // hold it, they are dropped.
        if (Books.GetBookDataById(User.m_iCurBookId) is not { } book)
            return;
        book.m_listChapter = res.chapterList.ConvertAll(DataChapter.From);
        Shown<UIBookCoverWindow>()?.GetChapterListFinished();
    }

    static void HandleOfficalGetRecommendList(OfficalGetRecommendListResDef res)
    {
        Logic.m_BooksGetLogic.OnOfficalGetRecommendListRes(res);
        Window<UICategoryWindow>()?.m_Category.ReceiveRecommendBookData(res.bookList);
    }

    static void HandleRecoverTicketRes(RecoverTicketResDef res)
    {
        User.m_iLastFreeTicketTime = res.LastFreeTicketTime;
        User.SetTicket(res.LeftTicket);
        // Cleared once the tickets are set, so that the lobby window no longer counts a recovery
        // as under way.
        Window<UILobbyWindow>()?.m_bSendRecoverWaiting = false;
    }

    static void HandleOfficalGetRankList(OfficalGetRankListResDef res) => Logic.m_BooksGetLogic.OnOfficalGetRankListRes(res);

    static void HandleOfficalGetCompleteList(OfficalGetCompleteListResDef res) => Logic.m_BooksGetLogic.OnOfficalGetCompleteListRes(res);

    static void HandleOfficalGetUpdateList(OfficalGetUpdateListResDef res) => Logic.m_BooksGetLogic.OnOfficalGetWeeklyListRes(res);

    static void HandleOfficalGetNewList(OfficalGetNewListResDef res) => Logic.m_BooksGetLogic.OnOfficalGetNewBookListRes(res);

    static void HandleGetWeeklyNoticeListRes(GetWeeklyNoticeListResDef res) => Window<UIUpdateWindow>()?.HandleWeeklyData(res.list);

    /// <summary>
    /// The book's id is taken from the request, and the code is passed on so that LikeBookFinished
    /// can tell a refusal from a success.
    /// </summary>
    static void HandleBookGiveLikeRes(BookGiveLikeResDef res, ReqHeadDef req) => Books.LikeBookFinished(BookOf(req), res.code);

    static void HandleBookCancelLikeRes(BookCancelLikeResDef res, ReqHeadDef req) => Books.LikeBookFinished(BookOf(req), res.code);

    /// <summary>
    /// Gives null for any record that is neither a like nor its withdrawal, null included.
    /// </summary>
    static int? BookOf(ReqHeadDef? request) => request switch
    {
        BookGiveLikeReqDef like => like.bookId,
        BookCancelLikeReqDef cancel => cancel.bookId,
        _ => null,
    };

    static void HandleNewUserGetDayPassRes(NewUserGetDayPassResDef res) => Logic.m_LobbyPopupLogic.OnNewUserGetDayPassRes(res);
}
