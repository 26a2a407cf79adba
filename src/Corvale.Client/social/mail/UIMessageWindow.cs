/*
 * Asks the server for the messages when shown, hands the lists to the two pages and turns between
 * them. LoadMessage passes on whatever mailList and notificationList hold, so they have to be
 * filled before it is called. Turning to the notifications also marks them as seen, by clearing
 * their count and refreshing the dots.
 */
namespace Corvale.Client;

/// <summary>The message centre: mail and notifications, on two pages.</summary>
public partial class UIMessageWindow : UIWindow
{
    const float m_fTime = 0.3f;

    public List<MailInfo> mailList = [], notificationList = [];
    Dictionary<ERedDotType, Node> m_dicRedDot = [];

    public bool m_bMoving { get; private set; }

    /// <summary>0 on the mail page, 1 on the notifications.</summary>
    public float m_fLastPos { get; private set; }

    static RedDotLogic RedDots => LogicMgr.Instance.m_RedDotLogic;

    public void ShowWindow()
    {
        Show();
        // Show by itself does not take the top bar; OnHideFinished returns it once the window has
        // gone.
        loan.Take();
    }

    public override void Show()
    {
        base.Show();
        RedDots.RefreshMessageWindowRedDot();
        HttpMsgReq.SendGetMailListReq();
    }

    public void LoadMessage()
    {
        // The page keeps this very list, so a mail removed there leaves mailList too.
        m_UIMessageMailsPanel.Load(mailList);
        m_UIMessageNotificationPanel.Load(notificationList);
    }

    public void OpenMailWindow() => TurnTo(0);

    public void OpenNotificationWindow()
    {
        TurnTo(1);
        // So that the server, too, counts the notifications as seen only now.
        HttpMsgReq.SendGetMailListReq(page: 2);
        DataCenter.User.m_iNotificationsCount = 0;
        RedDots.RefreshMessageNotificationRedDot();
        RedDots.RefreshLobbyWindowRedDot();
    }

    public void SetRedDot(ERedDotType type, bool on) => m_dicRedDot.get(type)?.Active = on;

    public bool HasNewMails() => DataCenter.User.m_iMailsCount > 0;

    protected override void OnWake()
    {
        base.OnWake();
        m_dicRedDot = ReddotTrans.ToMap(RedDotTrans);
    }

    protected override void OnHideFinished() => loan.GiveBack();

    void TurnTo(int page)
    {
        // Stops a move still under way, so two quick taps do not leave two tweens pulling at the
        // bar.
        bar.KillTweens();
        // Half a tab either side of the centre: -242 for page 0, 242 for page 1.
        bar.MoveX(TabWidth * (page - 0.5f), m_fTime);
        (mailTab.Label.Color, notificationTab.Label.Color) = page == 0 ? (Theme.Ink, Theme.Muted) : (Theme.Muted, Theme.Ink);
        m_bMoving = true;
        // Slide takes a progress from 0 to 1, which with two pages equals the page number.
        UnderScroll.Slide(page, m_fTime, Ease.OutSine).OnComplete(() => (m_bMoving, m_fLastPos) = (false, page));
    }
}
