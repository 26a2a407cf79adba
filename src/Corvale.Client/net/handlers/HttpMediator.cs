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
        var head = WireJson.Read<ResHeadDef>(pMsg);
        // The purchase poll reads every code itself.
        if (head.code is MAINTANCE or TOKEN_EXPIRY or COMMON_ERROR or UPDATE_VERSION && iMsgType != HANDLE_CHECK_INFULL)
            HandleGeneralCode(iMsgType, head);
        else if (head.code != SUCCESS && OpensBook(iMsgType))
            Shown<UIBookCoverWindow>()?.Refuse();
        else
            HandlerOf(iMsgType)?.Invoke(pMsg, (reqObj as HttpMsgReq.DicReqInfo)?.m_reqMsg ?? pending);
    }

    public void HandleInsideMsg(string strMsgType, object? msgContent)
    {
        if (strMsgType is SOCKET_LINK_SUCCESS or SOCKET_NOT_LINK or SOCKET_ERROR)
            HttpMsgReq.ClearReqMsg();
        switch (strMsgType, msgContent)
        {
            case (SOCKET_LINK_SUCCESS, _):
                Log.Info("网络链接成功");
                break;
            case (SOCKET_NOT_LINK or SOCKET_ERROR, SocketDetailInfo detail):
                Abandon(detail.reqType);
                AlertConnection("网络连接错误 " + detail);
                break;
            case (SOCKET_TIME_OUT, SocketDetailInfo detail):
                AlertConnection("网络连接超时 " + detail, () => Retry(detail.reqType), GiveUp);
                break;
        }
    }

    static void HandleGeneralCode(int id, ResHeadDef head)
    {
        Log.Error($"协议{id}异常,code={head.code},errorMsg={head.errorMsg}");
        Abandon(id);
        var then = head.code == UPDATE_VERSION ? Update : (Action?)null;
        UIAlertWindow.Tip(head.errorMsg, then, then);

        void Update()
        {
            UtilUI.OpenURL(head.e_updateUrl);
            LoginLogic.Instance.Reload();
        }
    }

    /// <summary>Ends what was waiting for a message whose handler will never run.</summary>
    static void Abandon(int id)
    {
        if (id is HANDLE_CHECK_INFULL
            || (id is HANDLE_IOS_SUBMIT_RECEIPT or HANDLE_CREATE_ORDER or HANDLE_SUBMIT_GP_RECEIPT && PayManager.s_bPaying))
            PayManager.OnPayFailed("", "");
        else if (id is HANDLE_BIND_FB or HANDLE_BIND_GOOGLE or HANDLE_BIND_APPLE)
            LoginLogic.Instance.UndoLink();
        else if (id is HANDLE_BOOK_GIVE_LIKE or HANDLE_BOOK_CANCEL_LIKE)
            Books.LikeBookFinished(COMMON_ERROR);
        else if (id is COMMENT_GIVE_LIKE or COMMENT_CANCEL_LIKE)
            Comments.HandleCommentGiveLikeFinished(COMMON_ERROR);
        else if (id is HANDLE_OFFICAL_GET_BOOK_INFO)
            Books.HandleGetServerBookDataOver(null);
        else if (OpensBook(id))
            Shown<UIBookCoverWindow>()?.GoBack();
        else if (IsClaim(id))
            ClaimFailed(id);
    }

    static bool OpensBook(int id) => id is HANDLE_OFFICAL_GET_CHAPTER_LIST or HANDLE_OPEN_BOOK;

    static void AlertConnection(string log, Action? confirm = null, Action? cancel = null)
    {
        Log.Error(log);
        UI.Get()?.HideWindow<UIWaittingWindow>();
        // Only the excerpt is sure to be there before the configuration is downloaded.
        var texts = Config.Instance.resources_excerpt_language;
        Config.Instance.LoadResourcesConfig();
        UI.Get()?.GetWindow<UIAlertWindow>()?
            .ShowWindow(texts.GetTextValue("^text_tips_title"), texts.GetTextValue("^text_connect_error_desc"), confirm, cancel);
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
        var dropped = dispatcher.TimedOutIds;
        HttpMsgReq.ClearReqMsg();
        // With the table empty, no answer would take the waiting window down.
        UI.Get()?.HideWindow<UIWaittingWindow>();
        dispatcher.CloseTimeOut();
        dropped.ForEach(Abandon);
    }

    static T? Window<T>() where T : UIWindow => UI.Get()?.FindWindow<T>();

    static T? Shown<T>() where T : UIWindow => UI.Get()?.FindVisibleWindow<T>();
}
