using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

public partial class HttpMediator
{
    delegate void Handler(string json, ReqHeadDef? request);

    /// <summary>Which handler takes each answer, and whether it also sees refusals. Reports have none.</summary>
    static Handler? HandlerOf(int id) => id switch
    {
        HANDLE_GET_INIT => Always<GetInitResDef>(HandleGetInitRes),
        HANDLE_LOGIN => Always<LoginResDef>(HandleLoginRes),
        HANDLE_USER_INFO => Always<UserInfoResDef>(HandleUserInfoRes),
        HANDLE_HEARTBEAT => Always<HeartBeatResDef>(HandleHeartBeatRes),
        HANDLE_NOTICE => Always<NetSenderNoticeResDef>(HandleNoticeRes),
        HANDLE_SET_LANGUAGE => Always<SetLanguageResDef>(HandleSetLanguage),
        HANDLE_BIND_FB => Always<BindFBResDef>(HandleBindFBRes),
        HANDLE_BIND_GOOGLE => Always<BindGoogleResDef>(HandleBindGoogleRes),
        HANDLE_BIND_APPLE => Always<BindAppleResDef>(HandleBindApple),

        HANDLE_GET_LOBBY_SHOW_INFO => Always<LobbyInfoResDef>(HandleLobbyInfoRes),
        HANDLE_GET_READ_BOOK_LIST => Always<ReadBookListResDef>(HandleReadBookListRes),
        HANDLE_OFFICAL_GET_BOOK_INFO => Always<GetOfficalBookInfoResDef>(HandleOfficialGetBookInfoRes),
        HANDLE_OFFICAL_GET_CHAPTER_LIST => OnSuccess<GetOfficalBookChapterListResDef>(HandleOfficalGetChapterListRes),
        OFFICAL_GET_RECOMMEND_LIST => Always<OfficalGetRecommendListResDef>(HandleOfficalGetRecommendList),
        OFFICAL_GET_RANK_LIST => Always<OfficalGetRankListResDef>(HandleOfficalGetRankList),
        OFFICAL_GET_COMPLETE_LIST => Always<OfficalGetCompleteListResDef>(HandleOfficalGetCompleteList),
        OFFICAL_GET_UPDATE_LIST => Always<OfficalGetUpdateListResDef>(HandleOfficalGetUpdateList),
        OFFICAL_GET_NEW_LIST => Always<OfficalGetNewListResDef>(HandleOfficalGetNewList),
        OFFICAL_GET_WEEKLY_NOTICE_LIST => OnSuccess<GetWeeklyNoticeListResDef>(HandleGetWeeklyNoticeListRes),
        HANDLE_BOOK_GIVE_LIKE => Always<BookGiveLikeResDef>(HandleBookGiveLikeRes),
        HANDLE_BOOK_CANCEL_LIKE => Always<BookCancelLikeResDef>(HandleBookCancelLikeRes),
        NEW_USER_GET_DAYPASS => Always<NewUserGetDayPassResDef>(HandleNewUserGetDayPassRes),
        RECOVER_TICKET => OnSuccess<RecoverTicketResDef>(HandleRecoverTicketRes),

        HANDLE_OPEN_BOOK => OnSuccess<OpenOfficalBookResDef, OpenOfficalBookReqDef>(HandleOpenBookRes),
        HANDLE_COMPLETE_CHAPTER => OnSuccess<OfficalComplateChapterRes>(HandleComplateChapterRes),
        CLOSE_BOOK => OnSuccess<CloseBookResDef>(HandleCloseBookRes),
        HANDLE_RESET_BOOK => OnSuccess<OfficalResetBookRes, OfficalResetBookReq>(HandleResetBookRes),
        HANDLE_RESET_CHAPTER => OnSuccess<OfficalResetChapterRes, OfficalResetChapterReq>(HandleResetChapterRes),
        HANDLE_BOOK_CHOICE => Always<BookChoiceRes, BookChoiceReq>(HandleBookChoiceRes),
        HANDLE_BOOK_BUY_ITEM => OnSuccess<OfficalBookBuyItemRes, OfficalBookBuyItemReq>(HandleBookBuyItemRes),
        HANDLE_GET_BOOK_SAVE => Always<GetBookSaveResDef>(HandleGetBookSaveRes),
        HANDLE_SYNC_BOOK_SAVE => Always<SyncBookSaveResDef>(HandleSyncBookSaveRes),

        COMMENT_GET_LIST => OnSuccess<CommentGetListResDef, CommentGetListReqDef>(HandleCommentGetList),
        COMMENT_GET_REPLY_LIST => OnSuccess<CommentGetReplyListResDef, CommentGetReplyListReqDef>(HandleCommentGetReplyList),
        COMMENT_SEND => OnSuccess<CommentSendResDef, CommentSendReqDef>(HandleCommentSend),
        COMMENT_GIVE_LIKE => Always<CommentGiveLikeResDef>(HandleCommentGiveLike),
        COMMENT_CANCEL_LIKE => Always<CommentCancelLikeResDef>(HandleCommentCancelLike),
        COMMENT_DELETE => OnSuccess<CommentDeleteResDef, CommentDeleteReqDef>(HandleCommentDelete),
        COMMENT_GET_MINE => OnSuccess<CommentGetMineResDef, CommentGetMineReqDef>(HandleCommentGetMine),
        COMMENT_LOOK_REPLY => OnSuccess<CommentLookReplyResDef, CommentLookReplyReqDef>(HandleCommentLookReply),
        COMMENT_REPORT => OnSuccess<CommentReportResDef>(HandleCommentReport),
        COMMENT_IGNORE_ALL_REPLY => OnSuccess<CommentIgnoreAllReplyResDef>(HandleCommentIgnoreAllReply),
        GET_FEEDBACK_LIST => Always<GetFeedbackListResDef>(HandleGetFeedbackListRes),
        SEND_FEEDBACK => Always<SendFeedbackResDef>(HandleSendFeedbackRes),
        HANDLE_GET_SYSTEM_LETTER => Always<GetMailListResDef>(HandleGetMailListRes),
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

    static Handler Always<TRes>(Action<TRes> handle) => (json, _) => handle(WireJson.Read<TRes>(json));

    static Handler Always<TRes, TReq>(Action<TRes, TReq> handle) where TReq : ReqHeadDef =>
        (json, request) => handle(WireJson.Read<TRes>(json), (TReq)request!);

    static Handler OnSuccess<TRes>(Action<TRes> handle) where TRes : ResHeadDef => OnSuccess<TRes, ReqHeadDef>((res, _) => handle(res));

    static Handler OnSuccess<TRes, TReq>(Action<TRes, TReq> handle) where TRes : ResHeadDef where TReq : ReqHeadDef =>
        Always<TRes, TReq>((res, request) =>
        {
            if (res.code == HttpResultCode.SUCCESS)
                handle(res, request);
        });

    static bool Refused(ResHeadDef res, string log)
    {
        if (res.code != HttpResultCode.SUCCESS)
            Log.Error(log);
        return res.code != HttpResultCode.SUCCESS;
    }
}
