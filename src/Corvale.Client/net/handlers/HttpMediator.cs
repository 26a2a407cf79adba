using static Corvale.Client.SocketStatusInfo;
using static Corvale.Protocol.HttpMsgId;
using static Corvale.Protocol.HttpResultCode;

namespace Corvale.Client;

/// <summary>Takes every answer to the feature that asked, and tells the user of general refusals and a failing connection.</summary>
public partial class HttpMediator : SingletonObject<HttpMediator>, IGameLogicCommand
{
    static DataCenterUser User => DataCenter.User;
    static DataCenterBook Books => DataCenter.Books;
    static LogicMgr Logic => LogicMgr.Instance;

    public static void DisConnect() { }
    public void UpdateFiftyMs() { }
    public void Dispose() { }

    public void HandleNetMsg(int iMsgType, string pMsg, int iLen, object? reqObj)
    {
        var pending = HttpMsgReq.GetMsgRes(iMsgType);
        var entry = reqObj as HttpMsgReq.DicReqInfo;
        var request = entry?.m_reqMsg ?? pending;
        var head = WireJson.Read<ResHeadDef>(pMsg);
        Recheck.Answered(iMsgType);
        ReadingFollow.Answered(iMsgType);
        if (head.code == COMMON_ERROR && request is SyncBookSaveReqDef gone)
            SaveRefused(head, gone);
        // The purchase poll reads every code itself.
        else if (head.code is MAINTANCE or TOKEN_EXPIRY or COMMON_ERROR or UPDATE_VERSION && iMsgType != HANDLE_CHECK_INFULL)
            HandleGeneralCode(iMsgType, head, request);
        else if (head.code == READING_MOVED_ON)
            ReadingMovedOn(iMsgType, head, request);
        else if (head.code != SUCCESS && OpensBook(iMsgType))
            Shown<UIBookCoverWindow>()?.Refuse();
        else if (!(HandlerOf(iMsgType)?.Invoke(pMsg, request) ?? false) && head.code != SUCCESS)
            Failed(iMsgType, $"协议{iMsgType}被拒绝,code={head.code},errorMsg={head.errorMsg}", Awaited(iMsgType, entry), request);
        // An answer got through, so the line is back: what waited for it is sent. A kept save goes only after an answer that was
        // taken, since a refusal of that very save would otherwise be answered by sending it again.
        Recheck.AskDue();
        if (head.code == SUCCESS)
            UnsentSave.SendAgain();
    }

    /// <summary>
    /// The reading moved on, on another device or by a change of this one whose answer was lost. What waited ends, this copy of the
    /// chapter is saved no more, and the reader follows the server's records; of another device's doing the reader is told first. A
    /// save of an earlier reading of this device, or of one already started afresh, is only forgotten.
    /// </summary>
    static void ReadingMovedOn(int id, ResHeadDef head, ReqHeadDef? request)
    {
        Log.Warning($"协议{id}: {head.errorMsg}");
        var isOwnDoing = ReadingReadBack.IsDoubted;
        if (request is SyncBookSaveReqDef save)
        {
            UnsentSave.Answered(save);
            if (BookReaderMgr.Get()?.storyData.IsLiveSession(save.session) != true)
                return;
        }
        else
            Abandon(id, request);
        BookReaderMgr.Get()?.storyData.Retire();
        UI.Get()?.HideWindow<UIWaittingWindow>();
        ReadingReadBack.Doubt(isOwnDoing ? ReadingFollow.Server : null);
        if (!isOwnDoing)
            UIAlertWindow.Tip(head.errorMsg, Follow, Follow);

        static void Follow() => ReadingReadBack.Then(ReadingFollow.Server);
    }

    /// <summary>
    /// A save refused in the server's own words is of a book or chapter that is no longer there, and would be refused the same way for
    /// ever: it is not kept. What the server holds stays. A reader still in that reading is told once, and it is saved no more.
    /// </summary>
    static void SaveRefused(ResHeadDef head, SyncBookSaveReqDef save)
    {
        Log.Warning($"The save of book {save.bookId}, chapter {save.chapterId}, is refused: {head.errorMsg}");
        UnsentSave.Answered(save);
        if (BookReaderMgr.Get()?.storyData is not { } story || !story.IsLiveSession(save.session))
            return;
        story.Retire();
        UIAlertWindow.Tip(head.errorMsg);
    }

    public void HandleInsideMsg(string strMsgType, object? msgContent)
    {
        // An ask in the background that failed takes only its own entry: the others still wait for their answers.
        if (msgContent is SocketDetailInfo { reqType: var asked } && strMsgType is SOCKET_NOT_LINK or SOCKET_ERROR && IsQuiet(asked))
            HttpMsgReq.GetMsgRes(asked);
        else if (strMsgType is SOCKET_LINK_SUCCESS or SOCKET_NOT_LINK or SOCKET_ERROR)
            HttpMsgReq.ClearReqMsg();
        switch (strMsgType, msgContent)
        {
            case (SOCKET_LINK_SUCCESS, _):
                Log.Info("网络链接成功");
                break;
            case (SOCKET_NOT_LINK or SOCKET_ERROR, SocketDetailInfo detail):
                Lost(detail.reqType, "网络连接错误 " + detail, true, RequestOf(detail));
                break;
            case (ANSWER_UNFIT, SocketDetailInfo detail):
                HttpMsgReq.GetMsgRes(detail.reqType);
                // An answer came, so it is told as a refusal is: to whoever waited for it.
                Lost(detail.reqType, "网络数据错误 " + detail, Awaited(detail.reqType, detail.reqObj as HttpMsgReq.DicReqInfo),
                    RequestOf(detail));
                break;
            // An ask in the background that hangs is dropped and asked again in its own time: the reader has been told once.
            case (SOCKET_TIME_OUT, SocketDetailInfo detail) when IsQuiet(detail.reqType):
                SimpleMsgDispatchCenter.Instance.GetDispatcher().DropTimedOut(detail.reqType);
                HttpMsgReq.GetMsgRes(detail.reqType);
                QuietlyFailed(detail.reqType);
                Log.Error("网络连接超时 " + detail);
                break;
            case (SOCKET_TIME_OUT, SocketDetailInfo detail):
                AlertConnection("网络连接超时 " + detail, () => Retry(detail.reqType), GiveUp);
                // Left in the list of time-outs, the request and whatever waits for it would wait for ever.
                Window<UIAlertWindow>()?.IfUnanswered(() => Retry(detail.reqType));
                break;
        }
    }

    static void HandleGeneralCode(int id, ResHeadDef head, ReqHeadDef? request)
    {
        Log.Error($"协议{id}异常,code={head.code},errorMsg={head.errorMsg}");
        Abandon(id, request);
        var step = BootStep(id);
        var then = head.code == UPDATE_VERSION ? Update : step;
        // The token has run out: until the account signs in again, every request would be refused the same way.
        if (head.code == TOKEN_EXPIRY && step is null)
            LoginLogic.Instance.RenewSignIn();
        UIAlertWindow.Tip(head.errorMsg, then, then);
        if (head.code != UPDATE_VERSION && step is not null)
            Window<UIAlertWindow>()?.IfUnanswered(step);

        void Update()
        {
            UtilUI.OpenURL(head.e_updateUrl);
            LoginLogic.Instance.Reload();
        }
    }

    /// <summary>
    /// A request got no answer that it can use. What waited for it is ended, and the user is told unless nobody waited; a step of
    /// the start-up is offered again, since the boot cannot go on without it.
    /// </summary>
    static void Failed(int id, string log, bool waited = true, ReqHeadDef? request = null)
    {
        Abandon(id, request);
        if (BootStep(id) is { } step)
            AlertBootStep(log, step);
        else if (waited)
            AlertConnection(log);
        else
            Log.Error(log);
    }

    /// <summary>
    /// A request got no answer that it can use, and the server may have acted on it all the same. What is asked again once the line is
    /// back (the user's record, an order) is left to be asked, and told to nobody the second time.
    /// </summary>
    static void Lost(int id, string log, bool waited, ReqHeadDef? request)
    {
        if (IsQuiet(id))
        {
            QuietlyFailed(id);
            Log.Error(log);
        }
        else if (PayManager.OnLineLost(id))
            AlertConnection(log);
        else
        {
            Failed(id, log, waited, request);
            if (MovesBalancesUnlessRefused(id))
                DoubtBalances();
        }
    }

    /// <summary>
    /// An ask in the background got no answer: it is asked again after a pause, and an opening that joined the reading records' ask
    /// goes back rather than wait for the next.
    /// </summary>
    static void QuietlyFailed(int id)
    {
        Recheck.Failed(id);
        if (id == HANDLE_GET_READ_BOOK_LIST)
            ReadingReadBack.Failed();
    }

    /// <summary>Whether a failed request was asked again in the background, which tells nobody. A step of the start-up always does.</summary>
    static bool IsQuiet(int id) => BootStep(id) is null && Recheck.IsAsking(id);

    static ReqHeadDef? RequestOf(SocketDetailInfo detail) => (detail.reqObj as HttpMsgReq.DicReqInfo)?.m_reqMsg;

    /// <summary>
    /// Whether somebody waits for the answer: the requests that hold up the window, and those that a tap sends without, whose switch
    /// or list would otherwise seem to have been kept.
    /// </summary>
    static bool Awaited(int id, HttpMsgReq.DicReqInfo? entry) =>
        entry is { m_bLockWindow: true } || id is COMMENT_IGNORE_ALL_REPLY or SYNC_GAME_SETTING;

    /// <summary>What runs a failed request of the start-up again; nothing once the lobby has been reached.</summary>
    static Action? BootStep(int id)
    {
        var login = LoginLogic.Instance;
        return login.GetLoginProgress() >= ELoginProcess.Finished ? null : id switch
        {
            HANDLE_GET_INIT => login.SendGetInit,
            HANDLE_LOGIN or HANDLE_USER_INFO => login.StartLogin,
            HANDLE_GET_LOBBY_SHOW_INFO or HANDLE_GET_READ_BOOK_LIST => login.BeforeToLobby,
            _ => null,
        };
    }

    static void AlertBootStep(string log, Action step)
    {
        // There is no way on but to try again.
        AlertConnection(log, step, step, hideClose: true);
        // Should another alert take its place, the boot must still go on.
        Window<UIAlertWindow>()?.IfUnanswered(step);
    }

    /// <summary>Ends what was waiting for a message whose handler will never run.</summary>
    /// <param name="request">The request, when known; without it, the oldest that waits is taken to be the one.</param>
    static void Abandon(int id, ReqHeadDef? request = null)
    {
        if (id is HANDLE_CHECK_INFULL
            || (id is HANDLE_IOS_SUBMIT_RECEIPT or HANDLE_CREATE_ORDER or HANDLE_SUBMIT_GP_RECEIPT && PayManager.s_bPaying))
            PayManager.OnPayFailed("", "");
        else if (id is HANDLE_BIND_FB or HANDLE_BIND_GOOGLE or HANDLE_BIND_APPLE)
            LoginLogic.Instance.UndoLink();
        else if (id is HANDLE_BOOK_GIVE_LIKE or HANDLE_BOOK_CANCEL_LIKE)
            Books.LikeBookFinished(BookOf(request), COMMON_ERROR);
        else if (id is COMMENT_GIVE_LIKE or COMMENT_CANCEL_LIKE)
            Comments.HandleCommentGiveLikeFinished(CommentOf(request), COMMON_ERROR);
        else if (id is HANDLE_BOOK_CHOICE)
            BookReaderMgr.Get()?.netMgr.Abandon();
        else if (id is HANDLE_GET_READ_BOOK_LIST)
            ReadingReadBack.Failed();
        else if (id is HANDLE_OFFICAL_GET_BOOK_INFO)
            Books.HandleGetServerBookDataOver(null);
        else if (OpensBook(id))
            Shown<UIBookCoverWindow>()?.GoBack();
        else if (id is OFFICAL_GET_RECOMMEND_LIST or OFFICAL_GET_RANK_LIST or OFFICAL_GET_COMPLETE_LIST or OFFICAL_GET_UPDATE_LIST
                 or OFFICAL_GET_NEW_LIST)
            PageFailed(id);
        else if (id is GET_FEEDBACK_LIST)
            Logic.m_FeedbackLogic.OnGetFeedbackListFailed();
        else if (IsClaim(id))
            ClaimFailed(id);

        // A ticket, reward or purchase may have been settled with its answer lost: the user's record puts the balances right, and
        // the reading records tell where the reading stands.
        if (MovesBalances(id))
            DoubtBalances();
        if (ReadingFollow.AfterLoss(id, request) is { } follow)
            ReadingReadBack.Doubt(follow);
    }

    static void PageFailed(int id)
    {
        Logic.m_BooksGetLogic.PageFailed(id);
        if (id == OFFICAL_GET_RECOMMEND_LIST)
            Window<UICategoryWindow>()?.m_Category.PageFailed();
    }

    static bool OpensBook(int id) => id is HANDLE_OFFICAL_GET_CHAPTER_LIST or HANDLE_OPEN_BOOK;

    static void AlertConnection(string log, Action? confirm = null, Action? cancel = null, bool hideClose = false)
    {
        Log.Error(log);
        UI.Get()?.HideWindow<UIWaittingWindow>();
        // Only the excerpt is sure to be there before the configuration is downloaded.
        var texts = Config.Instance.resources_excerpt_language;
        Config.Instance.LoadResourcesConfig();
        UI.Get()?.GetWindow<UIAlertWindow>()?
            .ShowWindow(texts.GetTextValue("^text_tips_title"), texts.GetTextValue("^text_connect_error_desc"), confirm, cancel,
                hideClose: hideClose);
    }

    static void Retry(int id)
    {
        if (HttpMsgReq.GetMsgReq(id) is { m_bLockWindow: true })
            UI.Get()?.ShowWindow<UIWaittingWindow>();
        SimpleMsgDispatchCenter.Instance.GetDispatcher().TryTimeOutAgain();
    }

    static void GiveUp()
    {
        var dispatcher = SimpleMsgDispatchCenter.Instance.GetDispatcher();
        var dropped = dispatcher.TimedOut;
        HttpMsgReq.ClearReqMsg();
        // With the table empty, no answer would take the waiting window down.
        UI.Get()?.HideWindow<UIWaittingWindow>();
        dispatcher.CloseTimeOut();
        foreach (var (id, request) in dropped)
        {
            if (IsQuiet(id))
            {
                QuietlyFailed(id);
                continue;
            }
            if (PayManager.OnLineLost(id))
                continue;
            // The request tells what the server may have done, and what the reading then follows.
            Abandon(id, request);
            if (MovesBalancesUnlessRefused(id))
                DoubtBalances();
            if (BootStep(id) is { } step)
                AlertBootStep("放弃了超时的请求 " + id, step);
        }
    }

    static T? Window<T>() where T : UIWindow => UI.Get()?.FindWindow<T>();

    static T? Shown<T>() where T : UIWindow => UI.Get()?.FindVisibleWindow<T>();
}
