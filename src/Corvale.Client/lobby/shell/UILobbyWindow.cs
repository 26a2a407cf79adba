/*
 * Runs the lobby's frame: it switches tabs, shows the balances and keeps the ticket timer and the
 * events button up to date. OnWake must come before Show, because it fills the button list that
 * Show indexes and the map that SetRedDot reads. From then on OnUpdate calls UpdateShow at
 * intervals, which checks tickets and events. A tap on a tab swaps the pages by name, with
 * m_iBottomBtnIndex as the record of the open tab.
 */
namespace Corvale.Client;

/// <summary>The lobby's frame: the tabs, the balances with the wait for the next ticket, and the events button.</summary>
public partial class UILobbyWindow : UIWindow
{
    /// <summary>Seconds after which a ticket recovery that has not succeeded is asked for again.</summary>
    public const float RecoverPause = 60;

    /// <summary>
    /// Set when CheckTicket sends a recovery request. While it is set, OnUpdate waits RecoverPause
    /// seconds instead of 1; then it clears the flag, so the next check may ask again.
    /// </summary>
    public bool m_bSendRecoverWaiting;

    readonly List<BottomBtn> m_listBottomBtns = [];
    Dictionary<ERedDotType, Node> m_dicRedDot = [];
    int m_iBottomBtnIndex;
    float m_fUpdateTime;

    static DataCenterUser User => DataCenter.User;

    public override void Show()
    {
        base.Show();
        m_listBottomBtns[m_iBottomBtnIndex].OnSelected(true);
        RefreshTopUI();
        UpdateShow();
    }

    public void RefreshTopUI() => (labTicket.Text, labDiamond.Text) = ($"{User.GetTicket()}", $"{User.GetDiamond()}");

    public void AddDiamond(int addNum) => User.AddDiamond(addNum);

    public void AddTicket(int addNum) => User.AddTicket(addNum);

    /// <summary>
    /// A type without a dot in this window is passed over.
    /// </summary>
    public void SetRedDot(ERedDotType type, bool state) => m_dicRedDot.get(type)?.Active = state;

    public void UpdateShow()
    {
        CheckTicket();
        CheckEvents();
    }

    public void OnClickBottomBtn(int index)
    {
        // Tapping the open tab, or giving an index that has no button, changes nothing.
        if (index == m_iBottomBtnIndex || m_listBottomBtns.get(index) is not { } chosen)
            return;
        // The new page is shown before the old one is hidden. The index changes last, because the
        // lines between still need it to find the old page and button.
        UI.Instance.ShowWindow(PageOf(index));
        UI.Instance.HideWindow(PageOf(m_iBottomBtnIndex));
        m_listBottomBtns[m_iBottomBtnIndex].OnSelected(false);
        chosen.OnSelected(true);
        m_iBottomBtnIndex = index;
    }

    public void OnClickMenu() => UI.Instance.ShowWindow<UINavigationPopupWindow>();

    public void OnClickSetting() => UI.Instance.GetWindow<UISettingsWindow>()?.ShowWindow();

    public void OnClickEvent() => UI.Instance.GetWindow<UIActivityWindow>()?.ShowWindow();

    public void OnClickTicket() => OnClickDiamond();

    public void OnClickDiamond()
    {
        // A shop that is already visible is left as it is.
        if (!UI.Instance.IsWindowVisible<UIShopWindow>())
            UI.Instance.GetWindow<UIShopWindow>()?.ShowWindow(null);
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_listBottomBtns.AddRange(objBottomBtns.Children.Select(button => new BottomBtn(button)));
        m_dicRedDot = ReddotTrans.ToMap(RedDotTrans);
        // Beside the windows it lies behind them all, so a page can cover the tabs and still be under the top bar.
        bottomPanel.SetParent(Parent);
    }

    /// <summary>
    /// OnWake moves the panel out of this window to its parent, so it has to be switched here and
    /// in OnDisable, and destroyed in OnDestroy, by hand.
    /// </summary>
    protected override void OnEnable() => bottomPanel.Active = true;

    protected override void OnDisable() => bottomPanel.Active = false;

    protected override void OnStart()
    {
        base.OnStart();
        // The check for going straight into a book is made in the lobby domain only; the popup
        // queue is handed over as its callback.
        if (LevelStartor.Get()?.domain == LevelStartor.EDomain.Lobby)
            LoginLogic.Instance.CheckLoginIntoBook(LogicMgr.Instance.m_LobbyPopupLogic.CheckPopupQueue);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        m_fUpdateTime += Clock.Delta;
        // The time is summed over frames and then reset to zero, not reduced by the interval: at
        // 0.98 a frame of 0.03 gives 1.01, the check runs, and the extra 0.01 is dropped.
        if (m_fUpdateTime < (m_bSendRecoverWaiting ? RecoverPause : 1))
            return;
        (m_fUpdateTime, m_bSendRecoverWaiting) = (0, false);
        UpdateShow();
    }

    protected override void OnShowFinished() => Log.Info("The lobby is shown.");

    protected override void OnDestroy()
    {
        DataCenter.Get()?.m_dataCenterUser.m_iFirstLoginLobby = 0;
        bottomPanel.Destroy();
        base.OnDestroy();
    }

    /// <summary>
    /// The last arm serves tab 3, since OnClickBottomBtn lets through only an index that has a
    /// button.
    /// </summary>
    static string PageOf(int tab) => tab switch
    {
        0 => User.GetIsEasyLobby() ? nameof(UILobbySimpleWindow) : nameof(UIBookShelfWindow),
        1 => nameof(UIUpdateWindow),
        2 => nameof(UICategoryWindow),
        _ => nameof(UIProfileWindow),
    };

    void CheckTicket()
    {
        // With a maximum of 5, a user with 5 tickets sees no timer, and one with 3 tickets and 90
        // seconds left sees the countdown. Once no time is left, one request goes out and the flag
        // holds back further ones.
        if (User.GetTicket() >= User.GetMaxRecoverTicket())
            ticketTimer.Active = false;
        else if (User.GetRecoverTicketRemainTime() is > 0 and var seconds)
            (timer.Text, ticketTimer.Active) = (UtilString.ConvertSeconds(seconds, 1), true);
        else if (!m_bSendRecoverWaiting)
        {
            m_bSendRecoverWaiting = true;
            HttpMsgReq.SendRecoverTicketReq();
        }
    }

    void CheckEvents()
    {
        var activities = DataCenter.Activities;
        imgClock.Active = activities.HaveTimeLimitActivity();
        // This runs at every check, but Show returns early for the animation it already has, so
        // the rattle is not started over each time.
        eventsAni.Show(activities.HavePoint() ? EventsGift.Calling : EventsGift.Idle);
    }
}
