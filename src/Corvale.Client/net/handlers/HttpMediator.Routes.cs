/*
 * Pairs each message id with a wrapper that reads the JSON answer into its type and runs the
 * feature's handler. HandleNetMsg first takes the general codes, a reading that moved on and
 * refusals to open a book, and asks HandlerOf for the rest. The wrapper's result goes back there:
 * false on a code other than SUCCESS leads to Failed, which ends what waited through Abandon.
 * Always, OnSuccess and Reads differ in which codes reach the handler and which count as taken. A
 * new message needs an arm here, and one in Abandon if something waits for its answer.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

public partial class HttpMediator
{
    /// <summary>Gives whether the answer was taken; one that was not is a failure of its request.</summary>
    delegate bool Handler(string json, ReqHeadDef? request);

    /// <summary>
    /// Which handler takes each answer, and whether it also reads refusals itself. Reports have none. A refusal that no handler
    /// reads ends what waited for it, as a lost answer does.
    /// </summary>
    static Handler? HandlerOf(int id) => id switch
    {
        HANDLE_GET_INIT => OnSuccess<GetInitResDef>(HandleGetInitRes),
        HANDLE_LOGIN => Always<LoginResDef>(HandleLoginRes),
        HANDLE_USER_INFO => OnSuccess<UserInfoResDef>(HandleUserInfoRes),
        HANDLE_HEARTBEAT => OnSuccess<HeartBeatResDef>(HandleHeartBeatRes),
        HANDLE_NOTICE => Always<NetSenderNoticeResDef>(HandleNoticeRes),
        HANDLE_SET_LANGUAGE => OnSuccess<SetLanguageResDef>(HandleSetLanguage),
        HANDLE_BIND_FB => Always<BindFBResDef>(HandleBindFBRes),
        HANDLE_BIND_GOOGLE => Always<BindGoogleResDef>(HandleBindGoogleRes),
        HANDLE_BIND_APPLE => Always<BindAppleResDef>(HandleBindApple),

        HANDLE_GET_LOBBY_SHOW_INFO => OnSuccess<LobbyInfoResDef>(HandleLobbyInfoRes),
        HANDLE_GET_READ_BOOK_LIST => OnSuccess<ReadBookListResDef>(HandleReadBookListRes),
        // The server names a book that is not there with a code of its own, which is no failure of the request.
        HANDLE_OFFICAL_GET_BOOK_INFO => Reads<GetOfficalBookInfoResDef, ReqHeadDef>((res, _) => HandleOfficialGetBookInfoRes(res),
            HttpResultCode.PARAM_ERROR),
        HANDLE_OFFICAL_GET_CHAPTER_LIST => OnSuccess<GetOfficalBookChapterListResDef>(HandleOfficalGetChapterListRes),
        OFFICAL_GET_RECOMMEND_LIST => OnSuccess<OfficalGetRecommendListResDef>(HandleOfficalGetRecommendList),
        OFFICAL_GET_RANK_LIST => OnSuccess<OfficalGetRankListResDef>(HandleOfficalGetRankList),
        OFFICAL_GET_COMPLETE_LIST => OnSuccess<OfficalGetCompleteListResDef>(HandleOfficalGetCompleteList),
        OFFICAL_GET_UPDATE_LIST => OnSuccess<OfficalGetUpdateListResDef>(HandleOfficalGetUpdateList),
        OFFICAL_GET_NEW_LIST => OnSuccess<OfficalGetNewListResDef>(HandleOfficalGetNewList),
        OFFICAL_GET_WEEKLY_NOTICE_LIST => OnSuccess<GetWeeklyNoticeListResDef>(HandleGetWeeklyNoticeListRes),
        HANDLE_BOOK_GIVE_LIKE => Always<BookGiveLikeResDef, ReqHeadDef>(HandleBookGiveLikeRes),
        HANDLE_BOOK_CANCEL_LIKE => Always<BookCancelLikeResDef, ReqHeadDef>(HandleBookCancelLikeRes),
        NEW_USER_GET_DAYPASS => OnSuccess<NewUserGetDayPassResDef>(HandleNewUserGetDayPassRes),
        RECOVER_TICKET => OnSuccess<RecoverTicketResDef>(HandleRecoverTicketRes),

        HANDLE_OPEN_BOOK => OnSuccess<OpenOfficalBookResDef, OpenOfficalBookReqDef>(HandleOpenBookRes),
        HANDLE_COMPLETE_CHAPTER => OnSuccess<OfficalComplateChapterRes>(HandleComplateChapterRes),
        CLOSE_BOOK => OnSuccess<CloseBookResDef>(HandleCloseBookRes),
        HANDLE_RESET_BOOK => OnSuccess<OfficalResetBookRes, OfficalResetBookReq>(HandleResetBookRes),
        HANDLE_RESET_CHAPTER => OnSuccess<OfficalResetChapterRes, OfficalResetChapterReq>(HandleResetChapterRes),
        // A price that has changed is told as such, with the new price, and is no failure of the line.
        HANDLE_BOOK_CHOICE => Reads<BookChoiceRes, BookChoiceReq>(HandleBookChoiceRes, HttpResultCode.PRICE_CHANGED),
        HANDLE_BOOK_BUY_ITEM => Reads<OfficalBookBuyItemRes, OfficalBookBuyItemReq>(HandleBookBuyItemRes, HttpResultCode.PRICE_CHANGED),
        HANDLE_GET_BOOK_SAVE => OnSuccess<GetBookSaveResDef>(HandleGetBookSaveRes),
        HANDLE_SYNC_BOOK_SAVE => Always<SyncBookSaveResDef, SyncBookSaveReqDef>(HandleSyncBookSaveRes),

        COMMENT_GET_LIST => OnSuccess<CommentGetListResDef, CommentGetListReqDef>(HandleCommentGetList),
        COMMENT_GET_REPLY_LIST => OnSuccess<CommentGetReplyListResDef, CommentGetReplyListReqDef>(HandleCommentGetReplyList),
        COMMENT_SEND => OnSuccess<CommentSendResDef, CommentSendReqDef>(HandleCommentSend),
        COMMENT_GIVE_LIKE => Always<CommentGiveLikeResDef, ReqHeadDef>(HandleCommentGiveLike),
        COMMENT_CANCEL_LIKE => Always<CommentCancelLikeResDef, ReqHeadDef>(HandleCommentCancelLike),
        COMMENT_DELETE => OnSuccess<CommentDeleteResDef, CommentDeleteReqDef>(HandleCommentDelete),
        COMMENT_GET_MINE => OnSuccess<CommentGetMineResDef, CommentGetMineReqDef>(HandleCommentGetMine),
        COMMENT_LOOK_REPLY => OnSuccess<CommentLookReplyResDef, CommentLookReplyReqDef>(HandleCommentLookReply),
        COMMENT_REPORT => OnSuccess<CommentReportResDef>(HandleCommentReport),
        COMMENT_IGNORE_ALL_REPLY => OnSuccess<CommentIgnoreAllReplyResDef>(HandleCommentIgnoreAllReply),
        GET_FEEDBACK_LIST => OnSuccess<GetFeedbackListResDef>(HandleGetFeedbackListRes),
        SEND_FEEDBACK => OnSuccess<SendFeedbackResDef>(HandleSendFeedbackRes),
        HANDLE_GET_SYSTEM_LETTER => OnSuccess<GetMailListResDef>(HandleGetMailListRes),
        HANDLE_GET_SYSTEM_LETTER_AWARD => OnSuccess<GetMaillRewardResDef>(HandleGetMailRewardRes),
        GET_NEWS_INFO => OnSuccess<GetNewsInfoResDef>(HandleGetNewsInfoRes),
        ALLOW_RATE_APP => OnSuccess<AllowRatedAppResDef>(HandleAllowRatedAppRes),

        HANDLE_CREATE_ORDER => Always<CreateDuruOrderResDef>(HandleCreateDuruOrder),
        HANDLE_SUBMIT_GP_RECEIPT => Always<SubmitGPReceiptResDef>(HandleSubmitGPReceipt),
        HANDLE_IOS_SUBMIT_RECEIPT => Always<SubmitAppleReceiptRes>(HandleSubmitAppleReceipt),
        HANDLE_CHECK_INFULL => Always<CheckInfullResDef>(HandleCheckInfull),
        SIGN_IN => OnSuccess<SignInResDef>(HandleSignInRes),
        HANDLE_MONTH_CARD_GET_AWARD => OnSuccess<MonthCardGetAwardResDef>(HandleMonthCardGetAwardRes),
        GET_VIDEO_REWARD => OnSuccess<GetVideoRewardResDef, GetVideoRewardReqDef>(HandleGetVideoRewardRes),
        GET_VIDEO_BIG_REWARD => OnSuccess<GetVideoBigRewardResDef>(HandleGetVideoBigRewardRes),
        EXCHANGE_CODE => OnSuccess<ExchangeCodeResDef>(HandleExchangeCodeRes),

        _ => null,
    };

    /// <summary>
    /// TReq is the base ReqHeadDef here, so the cast in the other overload holds whatever kind of
    /// request was sent.
    /// </summary>
    static Handler Always<TRes>(Action<TRes> handle) => Always<TRes, ReqHeadDef>((res, _) => handle(res));

    /// <summary>
    /// Returns true whatever the code, so Failed and its Abandon are not run for a refusal that
    /// gets here: it falls to the handler to look at the code and end what waits. HandleNetMsg
    /// still keeps back MAINTANCE, TOKEN_EXPIRY, COMMON_ERROR and UPDATE_VERSION, save for
    /// HANDLE_CHECK_INFULL, so HandleLoginRes, for one, is not called with TOKEN_EXPIRY.
    /// </summary>
    static Handler Always<TRes, TReq>(Action<TRes, TReq> handle) where TReq : ReqHeadDef => (json, request) =>
    {
        // The cast lets null through, so a handler gets no request when neither reqObj nor the
        // pending table yields one. A request of another class throws InvalidCastException: the
        // TReq named in the routes must fit what the sender of that id puts in.
        handle(WireJson.Read<TRes>(json), (TReq)request!);
        return true;
    };

    static Handler OnSuccess<TRes>(Action<TRes> handle) where TRes : ResHeadDef => OnSuccess<TRes, ReqHeadDef>((res, _) => handle(res));

    /// <summary>
    /// A refusal never reaches the handler, which need not look at the code. For COMMENT_DELETE,
    /// SUCCESS runs HandleCommentDelete, while PARAM_ERROR skips it and returns false, and Failed
    /// then alerts the user or only logs, as Awaited decides.
    /// </summary>
    static Handler OnSuccess<TRes, TReq>(Action<TRes, TReq> handle) where TRes : ResHeadDef where TReq : ReqHeadDef => (json, request) =>
    {
        // HandleNetMsg has read only the head from this same text; the second read gives the
        // fields of TRes as well.
        var res = WireJson.Read<TRes>(json);
        // The cast is made on success alone, so a refusal whose request is of another class goes
        // on to Failed rather than throw.
        if (res.code == HttpResultCode.SUCCESS)
            handle(res, (TReq)request!);
        return res.code == HttpResultCode.SUCCESS;
    };

    /// <summary>Sees every code, yet leaves a refusal to be reported as a failure, unless it is one the handler tells of itself.</summary>
    static Handler Reads<TRes, TReq>(Action<TRes, TReq> handle, int told = HttpResultCode.SUCCESS)
        where TRes : ResHeadDef where TReq : ReqHeadDef => (json, request) =>
    {
        var res = WireJson.Read<TRes>(json);
        // Only an answer to the kind of request that the handler reads is handled; a refusal of any other is a failure.
        if (request is TReq sent)
            handle(res, sent);
        // The handler has already run by now, so a refusal other than the told one is seen twice,
        // by the handler and then by Failed. For HANDLE_BOOK_CHOICE, PRICE_CHANGED returns true
        // and ends here, but PARAM_ERROR returns false, and Abandon goes on to call
        // netMgr.Abandon. With told left at its default, only SUCCESS is taken. A null request
        // matches no TReq, so it is not handled and gives false.
        return request is TReq && (res.code == HttpResultCode.SUCCESS || res.code == told);
    };
}
