namespace Corvale.Client;

/// <summary>Shows the popups of lobby entry one after another. Each check calls back when its popup has closed, or at once.</summary>
public partial class LobbyPopupLogic
{
    const int SignInDays = 7;

    static readonly Queue<Action> m_queuePopupActions = [];
    readonly Action callback;

    public LobbyPopupLogic() => callback = WaitPopupEvent;

    static DataCenterUser User => DataCenter.User;

    public static bool IsUnread(Notice notice) => !IPlayerPrefs.GetBool(IPlayerPrefs.MailIsReadIdList + notice.id, isUser: true);

    public void CheckPopupQueue()
    {
        m_queuePopupActions.Enqueue(() => LeftChapterNotice.Tell(callback));
        m_queuePopupActions.Enqueue(CheckNoticePopup);
        m_queuePopupActions.Enqueue(CheckSignInPopup);

        // It is the only way to the daily diamonds that a VIP has paid for.
        m_queuePopupActions.Enqueue(CheckVIPRewardPopup);
        WaitPopupEvent();
    }

    public void WaitPopupEvent()
    {
        LogicMgr.Instance.m_RedDotLogic.RefreshLobbyWindowRedDot();
        if (m_queuePopupActions.TryDequeue(out var check))
            check();
    }

    /// <summary>There is one popup for all notices, so the last that is due is the one seen.</summary>
    public void CheckNoticePopup()
    {
        if (LogicMgr.Instance.m_NoticeLogic.m_listPopupList?.LastOrDefault(IsDue) is { } notice)
            UI.Instance.GetWindow<UINoticePupupWindow>()?.ShowWindow(notice, callback);
        else
            callback();
    }

    public void CheckSignInPopup()
    {
        if (User.m_iSignDays < SignInDays && User.IsSignInDue())
            UI.Instance.GetWindow<UISignInWindow>()?.ShowWindow(callback);
        else
            callback();
    }

    static bool IsDue(Notice notice) => notice.frequency switch
    {
        "1" => User.m_iFirstLoginLobby == 1,
        "2" => User.m_iFirstLoginLobby == 1 && User.m_iDayFirstLogin == 1,
        "3" => IsUnread(notice),
        _ => false,
    };
}
