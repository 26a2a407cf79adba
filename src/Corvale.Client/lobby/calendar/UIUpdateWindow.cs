namespace Corvale.Client;

/// <summary>The lobby's calendar: which books get chapters on which day of this week.</summary>
public class UIUpdateWindow : UIWindow
{
    readonly UIUpdatePanel m_Update;
    Dictionary<int, List<WeeklyUpdateBook>> m_dicWeeklyUpdate = [];
    bool m_bInit;

    public UIUpdateWindow() => (windowLayer, m_Update) = (EWindowLayer.Lowest, Add(new UIUpdatePanel { At = UILobbyWindow.PageArea }));

    public override void Show()
    {
        base.Show();
        // Until a week has come, every opening asks for it.
        if (m_bInit && DataCenter.User.m_iUpdateCount <= 0)
            return;
        HttpMsgReq.SendGetWeeklyNoticeReq();
    }

    public void HandleWeeklyData(List<WeeklyUpdateBook> list)
    {
        m_dicWeeklyUpdate = list.GroupBy(book => UtilUI.GetDayOfWeek(book.updateDate)).ToDictionary(day => day.Key, day => day.ToList());
        m_Update.ShowPanel(m_dicWeeklyUpdate);
        m_bInit = true;
        (DataCenter.User.m_iUpdateCount, DataCenter.User.m_iFirstShowUpdateRedPoint) = (0, 1);
        LogicMgr.Instance.m_RedDotLogic.RefreshLobbyWindowRedDot();
    }
}
