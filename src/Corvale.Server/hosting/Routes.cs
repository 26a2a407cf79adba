/*
 * Maps message numbers to routes, each a kind, a request type and a handler. Endpoints picks the
 * table by the HTTP path, and Game.Answer looks up the head's msgType in it; a number that is
 * absent is refused as unreadable. Route.To wraps the handler so that the JSON is parsed into the
 * request type first, and a text that does not parse is refused in the same way. Inside the
 * transaction, Game.Run goes by the kind to decide whether to authenticate, store the account and
 * keep the answer for a resend.
 */
using static Corvale.Protocol.HttpMsgId;
using static Corvale.Server.RouteKind;

namespace Corvale.Server;

/// <summary>Every message that the server answers.</summary>
static class Routes
{
    /// <summary>
    /// Served under Endpoints.EditorPath alone. A table of its own keeps its number 1 apart from
    /// the game's numbers: the same msgType sent to the game path is looked up in the other table.
    /// Plain still needs a login, so Game.Run sets call.Account from Accounts.Authenticate before
    /// Chapters.AllScripts runs. It also means that Game.Run neither stores the account afterwards
    /// nor keeps the answer: a resend runs the handler again, and a change made only to
    /// call.Account would be lost. A message added here that alters the account therefore needs
    /// Change.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Route> Editor = new Dictionary<int, Route>
    {
        [1] = Route.To<GetChapterScriptListReqDef>(Plain, Chapters.AllScripts),
    };

    /// <summary>
    /// Choose the kind by what the handler alters: Game.Run stores call.Account only for Change, so
    /// Rewards.SignIn under Plain would lose its new day count. Change also answers a resend from
    /// the kept text; a repeated sign-in body gets its first reward text again, not
    /// "^already_claimed". Open handlers start with a blank account, and Early ones do so only when
    /// userId is 0 and the token empty. Readying runs before the transaction, so Accounts.Ready
    /// does not hold up the database. A number entered twice raises no error: the later entry
    /// replaces the earlier.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Route> Game = new Dictionary<int, Route>
    {
        // Start-up and account
        [HANDLE_GET_INIT] = Route.To<GetInitReqDef>(Open, StartUp.Init),
        [HANDLE_NOTICE] = Route.To<NetSenderNoticeReqDef>(Early, StartUp.Notices),
        [HANDLE_LOGIN] = Route.To<LoginReqDef>(Open, Accounts.SignIn).Readying<LoginReqDef>(Accounts.Ready),
        [HANDLE_USER_INFO] = Route.To<UserInfoReqDef>(Change, Profile.UserInfo),
        [HANDLE_HEARTBEAT] = Route.To<HeartBeatReqDef>(Plain, Profile.Heartbeat),
        [HANDLE_SET_LANGUAGE] = Route.To<SetLanguageReqDef>(Change, Profile.SetLanguage),
        [SYNC_GAME_SETTING] = Route.To<SyncGameSettingReqDef>(Change, Profile.SetSwitches),
        [ALLOW_RATE_APP] = Route.To<AllowRatedAppReqDef>(Plain, Profile.MayRate),
        [RATED_APP] = Route.To<RatedAppReqDef>(Change, Profile.Rate),
        [HANDLE_BIND_FB] = Route.To<BindFBReqDef>(Change, Accounts.LinkFacebook),
        [HANDLE_BIND_GOOGLE] = Route.To<BindGoogleReqDef>(Change, Accounts.LinkGoogle),
        [HANDLE_BIND_APPLE] = Route.To<BindAppleReqDef>(Change, Accounts.LinkApple),

        // Lobby
        [HANDLE_GET_LOBBY_SHOW_INFO] = Route.To<LobbyInfoReqDef>(Plain, Lobby.Info),
        [HANDLE_GET_READ_BOOK_LIST] = Route.To<ReadBookListReqDef>(Plain, Lobby.Shelves),
        [HANDLE_OFFICAL_GET_BOOK_INFO] = Route.To<GetOfficalBookInfoReqDef>(Plain, Lobby.BookInfo),
        [OFFICAL_GET_RECOMMEND_LIST] = Route.To<OfficalGetRecommendListReqDef>(Plain, Lobby.Recommended),
        [OFFICAL_GET_RANK_LIST] = Route.To<OfficalGetRankListReqDef>(Plain, Lobby.Ranked),
        [OFFICAL_GET_COMPLETE_LIST] = Route.To<PagedReqDef>(Plain, Lobby.Complete),
        [OFFICAL_GET_UPDATE_LIST] = Route.To<PagedReqDef>(Plain, Lobby.Running),
        [OFFICAL_GET_NEW_LIST] = Route.To<PagedReqDef>(Plain, Lobby.Newest),
        [OFFICAL_GET_WEEKLY_NOTICE_LIST] = Route.To<GetWeeklyNoticeListReqDef>(Change, Calendar.Week),
        [HANDLE_BOOK_GIVE_LIKE] = Route.To<BookGiveLikeReqDef>(Change, Favourites.Add),
        [HANDLE_BOOK_CANCEL_LIKE] = Route.To<BookCancelLikeReqDef>(Change, Favourites.Remove),
        [NEW_USER_GET_DAYPASS] = Route.To<NewUserGetDayPassReqDef>(Change, Passes.ClaimFree),
        [RECOVER_TICKET] = Route.To<RecoverTicketReqDef>(Change, Tickets.Collect),

        // Reading
        [HANDLE_OFFICAL_GET_CHAPTER_LIST] = Route.To<GetOfficalBookChapterListReqDef>(Plain, Chapters.List),
        [HANDLE_OPEN_BOOK] = Route.To<OpenOfficalBookReqDef>(Change, Chapters.Open).Keeping<OpenOfficalBookReqDef, OpenOfficalBookResDef>(
            Chapters.Kept, Chapters.Reopened),
        [HANDLE_COMPLETE_CHAPTER] = Route.To<OfficalComplateChapterReq>(Change, Chapters.Complete),
        [HANDLE_RESET_CHAPTER] = Route.To<OfficalResetChapterReq>(Change, Chapters.Restart),
        [HANDLE_RESET_BOOK] = Route.To<OfficalResetBookReq>(Change, Chapters.RestartBook),
        [CLOSE_BOOK] = Route.To<CloseBookReqDef>(Change, Chapters.Close),
        [HANDLE_GET_BOOK_SAVE] = Route.To<GetBookSaveReqDef>(Plain, Saves.Get),
        [HANDLE_SYNC_BOOK_SAVE] = Route.To<SyncBookSaveReqDef>(Change, Saves.Sync),
        [HANDLE_BOOK_CHOICE] = Route.To<BookChoiceReq>(Change, Choices.Take),
        [HANDLE_BOOK_BUY_ITEM] = Route.To<OfficalBookBuyItemReq>(Change, Choices.BuyItem),

        // Comments, mail and feedback
        [COMMENT_GET_LIST] = Route.To<CommentGetListReqDef>(Plain, CommentLists.OfBook),
        [COMMENT_GET_REPLY_LIST] = Route.To<CommentGetReplyListReqDef>(Plain, CommentLists.Replies),
        [COMMENT_GET_MINE] = Route.To<CommentGetMineReqDef>(Plain, CommentLists.Mine),
        [COMMENT_LOOK_REPLY] = Route.To<CommentLookReplyReqDef>(Plain, CommentLists.Thread),
        [COMMENT_IGNORE_ALL_REPLY] = Route.To<CommentIgnoreAllReplyReqDef>(Change, Comments.IgnoreReplies),
        [COMMENT_SEND] = Route.To<CommentSendReqDef>(Change, Comments.Post),
        [COMMENT_GIVE_LIKE] = Route.To<CommentGiveLikeReqDef>(Change, Comments.Like),
        [COMMENT_CANCEL_LIKE] = Route.To<CommentCancelLikeReqDef>(Change, Comments.Unlike),
        [COMMENT_REPORT] = Route.To<CommentReportReqDef>(Change, Comments.Report),
        [COMMENT_DELETE] = Route.To<CommentDeleteReqDef>(Change, Comments.Delete),
        [HANDLE_GET_SYSTEM_LETTER] = Route.To<GetMailListReqDef>(Plain, Inbox.List),
        [HANDLE_GET_SYSTEM_LETTER_AWARD] = Route.To<GetMaillRewardReqDef>(Change, Inbox.Claim),
        [GET_NEWS_INFO] = Route.To<GetNewsInfoReqDef>(Plain, Inbox.News),
        [GET_FEEDBACK_LIST] = Route.To<GetFeedbackListReqDef>(Plain, Feedback.List),
        [SEND_FEEDBACK] = Route.To<SendFeedbackReqDef>(Change, Feedback.Send),

        // Store and rewards
        [HANDLE_CREATE_ORDER] = Route.To<CreateDuruOrderReqDef>(Change, Orders.Create),
        [HANDLE_SUBMIT_GP_RECEIPT] = Route.To<SubmitGPReceiptReqDef>(Change, Orders.SubmitGoogle),
        [HANDLE_IOS_SUBMIT_RECEIPT] = Route.To<SubmitAppleReceiptReq>(Change, Orders.SubmitApple),
        [HANDLE_CHECK_INFULL] = Route.To<CheckInfullReqDef>(Change, Orders.Check),
        [SIGN_IN] = Route.To<SignInReqDef>(Change, Rewards.SignIn),
        [HANDLE_MONTH_CARD_GET_AWARD] = Route.To<MonthCardGetAwardReqDef>(Change, Rewards.Vip),
        [EXCHANGE_CODE] = Route.To<ExchangeCodeReqDef>(Change, Rewards.GiftCode),
        [GET_VIDEO_REWARD] = Route.To<GetVideoRewardReqDef>(Change, Videos.Daily),
        [GET_VIDEO_BIG_REWARD] = Route.To<GetVideoBigRewardReqDef>(Change, Videos.Offer),

        // Reports
        [HANDLE_GAME_RECORD] = Route.To<FootPrintReqDef>(Early, Telemetry.Record),
        [HANDLE_GAME_EVENT_INFO] = Route.To<GameEventReqDef>(Early, Telemetry.Record),
        [HANDLE_REPORT_CLIENT_ERROR] = Route.To<ClientErrorReqDef>(Early, Telemetry.Record),
        [HANDLE_UPDATE_FIREBASE_TOKEN] = Route.To<ReqHeadDef>(Plain, Telemetry.Record),
        [HANDLE_UPDATE_CHAPTER_STEP] = Route.To<ChapterFootPrintReqDef>(Plain, Telemetry.Record),
        [HANDLE_OPEN_BOOK_FINISH] = Route.To<OpenOfficalBookFinishReq>(Plain, Telemetry.Record),
        [HANDLE_SHOW_CHOICE] = Route.To<OfficalShowChoiceReq>(Plain, Telemetry.Record),
        [OFFICAL_SHOW_BOOK_FACE] = Route.To<OfficalShowBookFaceReqDef>(Plain, Telemetry.Record),
        [GAME_NEWS_STATISTICS] = Route.To<GameNewsStatisticsReqDef>(Plain, Telemetry.Record),
        [START_WATCH_VIDEO] = Route.To<StartWatchVideoReqDef>(Plain, Telemetry.Record),
        [SET_MUSIC] = Route.To<SetMusicReqDef>(Plain, Telemetry.Record),
    };
}
