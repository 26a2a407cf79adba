namespace Corvale.Client;

/// <summary>The places where a red dot can say that something is new.</summary>
public enum ERedDotType
{
    NavigationNotice, NavigationMessage, NavigationComment, NavigationSettings, LobbyTopMenu, LobbyBookShelf, LobbyUpdate, LobbyCategory,
    LobbyProfile, LobbyEvent, MessageMail, MessageNotification,
}

/// <summary>A red dot of a window's layout, and what it stands for.</summary>
public record ReddotTrans(ERedDotType m_ERedDotType, Node trans)
{
    public static Dictionary<ERedDotType, Node> ToMap(IEnumerable<ReddotTrans> dots) =>
        dots.ToDictionary(dot => dot.m_ERedDotType, dot => dot.trans);
}

/// <summary>Sets the red dots of whichever windows are loaded from the user's counters and the notices.</summary>
public class RedDotLogic
{
    static DataCenterUser User => DataCenter.User;

    /// <summary>Whether any of the drawer's dots is on.</summary>
    public bool RefreshNavigationWindowRedDot()
    {
        var notice = LogicMgr.Instance.m_NoticeLogic.m_listPopupList is [var first, ..] && LobbyPopupLogic.IsUnread(first);
        var message = User.m_iMailsCount > 0 || User.m_iNotificationsCount > 0;
        var comment = User.m_iCommentPoint > 0;
        if (UI.Get()?.FindWindow<UINavigationPopupWindow>() is { } drawer)
        {
            drawer.SetNoticeBtn(hasRead: !notice);
            drawer.SetRedDot(ERedDotType.NavigationNotice, notice);
            drawer.SetRedDot(ERedDotType.NavigationMessage, message);
            drawer.SetRedDot(ERedDotType.NavigationComment, comment);
        }
        return notice || message || comment;
    }

    public void RefreshLobbyWindowRedDot()
    {
        if (UI.Get()?.FindWindow<UILobbyWindow>() is not { } lobby)
            return;
        lobby.SetRedDot(ERedDotType.LobbyTopMenu, RefreshNavigationWindowRedDot());
        lobby.SetRedDot(ERedDotType.LobbyUpdate, User.m_iUpdateCount > 0);
    }

    public void RefreshMessageWindowRedDot()
    {
        RefreshMessageMailRedDot();
        RefreshMessageNotificationRedDot();
    }

    public void RefreshMessageMailRedDot() =>
        UI.Get()?.FindWindow<UIMessageWindow>()?.SetRedDot(ERedDotType.MessageMail, User.m_iMailsCount > 0);

    public void RefreshMessageNotificationRedDot() =>
        UI.Get()?.FindWindow<UIMessageWindow>()?.SetRedDot(ERedDotType.MessageNotification, User.m_iNotificationsCount > 0);
}
