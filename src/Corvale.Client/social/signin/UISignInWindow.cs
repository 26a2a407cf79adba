namespace Corvale.Client;

/// <summary>The seven-day sign-in calendar: one reward a day.</summary>
public class UISignInWindow : UIPopupWindow
{
    readonly Node itemList, panelD7;
    readonly PillButton btnSignIn;
    readonly List<UISignInItem> m_list = [];
    bool m_bInit, isClosing;
    Action? m_hideCallBack;

    public UISignInWindow()
    {
        escClose = true;
        Children =
        [
            m_imgMask = new Scrim(),
            new Dialog(OnClickCancel)
            {
                Spacing = 20,
                Children =
                [
                    new Title("^text_signin_title") { Align = Align.Center },
                    new Body("^text_signin_why") { Align = Align.Center, Color = Theme.Soft, FontSize = 34 },
                    itemList = new Grid { Columns = 3, Spacing = 20, Padding = new(Top: 20) },
                    panelD7 = new Column { Padding = new(Bottom: 20) },
                    btnSignIn = new PillButton("", OnClickSignIn),
                ],
            },
        ];
    }

    /// <param name="hideCallBack">Runs when the popup has gone, however it was closed.</param>
    public void ShowWindow(Action? hideCallBack)
    {
        // Shown again on its way out: whoever waited for it to go is told, once this showing is set up.
        if (IsLeaving && m_hideCallBack is { } then)
            GlobalObject.Get()?.After(0, then);
        (m_hideCallBack, isClosing) = (hideCallBack, false);
        if (!m_bInit)
            BuildDays();
        Refresh();
        Show();
    }

    public void OnClickSignIn()
    {
        if (!m_list.Exists(item => item.TrySendSignInReq()))
            Hide();
    }

    public void OnClickCancel() => Hide();

    /// <summary>Counts the day and flies what the server gave from it; false when no day was due.</summary>
    public bool SignInRes(string awardStr)
    {
        if (m_list.Find(item => item.CanBeClaimed) is not { } today)
            return false;
        DataCenter.User.CountSignIn();
        today.FlyRewards(RewardText.Parse(awardStr));
        Refresh();
        return true;
    }

    // Each flight that arrives asks for it.
    public override void Hide()
    {
        if (!isClosing)
            base.Hide();
        isClosing = true;
    }

    public override void HidePopup()
    {
        base.HidePopup();
        (var then, m_hideCallBack) = (m_hideCallBack, null);
        then?.Invoke();
    }

    void BuildDays()
    {
        m_bInit = true;
        foreach (var row in Config.Instance.signin_reward.values)
        {
            UISignInItem item = row.days == UISignInItem.LastDay ? new SignInChest(this, row) : new SignInDay(this, row);
            m_list.Add(item);
            if (row.days is >= 1 and <= UISignInItem.LastDay)
                (item is SignInChest ? panelD7 : itemList).Add(item);
        }
    }

    /// <summary>Shows the days as the user's record has them.</summary>
    public void Refresh()
    {
        m_list.ForEach(item => item.RefreshShow());
        (btnSignIn.Text, btnSignIn.Tone) =
            m_list.Exists(item => item.CanBeClaimed) ? ("^text_collect", Tone.Main) : ("^text_collected", Tone.Quiet);
    }
}
