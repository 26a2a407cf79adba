namespace Corvale.Client;

/// <summary>Shows a message with a reward, which flies to the balances when it is confirmed.</summary>
public class UIRewardWindow : UIPopupWindow
{
    const float CloseDelay = 0.1f;

    readonly Label title, content;
    readonly Node rewardParent, confirmBtn;
    List<(EPropId Prop, int Count)> m_arrRewards = [];
    Action? m_confirmAction, m_closedAction;
    Node? m_DiamondItem, m_TicketItem;
    bool m_bWaitClose, owed;
    Job? closing;

    public UIRewardWindow()
    {
        escClose = true;
        Children =
        [
            m_imgMask = new Scrim(),
            new Dialog(Hide)
            {
                Children =
                [
                    title = new Title { Align = Align.Center, Literal = true, MaxLines = 2 },
                    new ScrollView
                    {
                        MaxHeight = 720, Content = content = new Body { Align = Align.Center, Color = Theme.Soft, Literal = true },
                    },
                    rewardParent = new Row { Spacing = Theme.Gap, Justify = Align.Center },
                    confirmBtn = new PillButton("^text_collect", OnConfirmBtnClick),
                ],
            },
        ];
    }

    /// <param name="waitClose">Confirming leaves it open, until the opener calls <see cref="OnWindowClosed"/>.</param>
    /// <param name="granted">The server has granted the reward already, and the balances get it as the window closes.</param>
    public void ShowWindow(string title, string content, string? rewardStr, Action? confirm = null, Action? close = null,
        bool waitClose = false, bool granted = false)
    {
        // Shown again while the last was closing: what was to follow the last still follows, once this one is set up.
        if (closing is not null && m_closedAction is { } then)
            GlobalObject.Get()?.After(0, then);
        closing?.Cancel();
        (this.title.Text, this.content.Text) = (Language.Text(title), Language.Text(content));
        (m_confirmAction, m_closedAction, m_bWaitClose, closing) = (confirm, close, waitClose, null);
        ReleaseOwed();
        ParseReward(rewardStr);
        if (granted)
            m_arrRewards.ForEach(reward => DataCenter.User.Owe(reward.Prop, reward.Count));
        owed = granted;
        Show();
    }

    void ReleaseOwed()
    {
        if (owed)
            m_arrRewards.ForEach(reward => DataCenter.User.Owe(reward.Prop, -reward.Count));
        owed = false;
    }

    public void OnConfirmBtnClick()
    {
        if (closing is not null)
            return;
        m_confirmAction?.Invoke();
        if (!m_bWaitClose)
            OnWindowClosed();
    }

    public void OnWindowClosed()
    {
        if (closing is not null)
            return;
        closing = UI.Instance.After(CloseDelay, CloseWindow);
        ReleaseOwed();
        foreach (var (prop, count) in m_arrRewards)
        {
            if ((prop == EPropId.Ticket ? m_TicketItem : m_DiamondItem) is { } item)
                UtilUI.Instance.RewardFlyAnimation(item.WorldPosition, prop, count);
        }
    }

    public void CloseWindow()
    {
        base.Hide();
        (var then, m_closedAction) = (m_closedAction, null);
        then?.Invoke();
    }

    /// <summary>A reward that has yet to be claimed can be left for later; one that the server has given is taken on the way out.</summary>
    public override void Hide()
    {
        if (!IsVisible() || (m_bWaitClose && confirmBtn.Active))
            base.Hide();
        else if (confirmBtn.Active)
            OnConfirmBtnClick();
        else
            OnWindowClosed();
    }

    void ParseReward(string? rewardStr)
    {
        rewardParent.Active = confirmBtn.Active = !string.IsNullOrEmpty(rewardStr);
        (m_arrRewards, m_DiamondItem, m_TicketItem) = (RewardText.Parse(rewardStr), null, null);
        rewardParent.Clear();
        foreach (var (prop, count) in m_arrRewards)
            AddRewardUI(prop, count);
    }

    void AddRewardUI(EPropId prop, int count)
    {
        var item = rewardParent.Add(new Column
        {
            Grow = 1, MaxWidth = 280, Color = Theme.Ink, Radius = Theme.Radius, Padding = (8, 32), Spacing = 12, Align = Align.Center,
            Children =
            [
                new Halo(Theme.Gold.WithAlpha(0.6f), 250),
                new Art(Enum.IsDefined(prop) ? Art.Of(prop) : "shop_gift1", 144, 144) { Name = "icon" },
                new Strong($"{count}") { Name = "number", FontSize = 56, Wraps = false },
            ],
        });
        if (prop == EPropId.Diamond)
            m_DiamondItem = item;
        else if (prop == EPropId.Ticket)
            m_TicketItem = item;
    }
}
