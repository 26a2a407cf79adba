/*
 * Builds a scrolling column of panels with an ad button over it. OnWake adds the fixed panels, and
 * Show adds the user's own strip once there is something to put in it. A check on showing and
 * again every second keeps the ad button's picture and m_bIfHasBigReward in step, and a tap goes
 * by that stored flag.
 */
namespace Corvale.Client;

/// <summary>The other layout of the home page: one chosen book above strips of lists, news, tags and ranks.</summary>
public class UIBookShelfWindow : UIWindow
{
    /// <summary>
    /// The scroll offset goes negative as the page is pulled down, so the limit is negative too.
    /// </summary>
    const float MAX_PULL_DOWN_DISTANCE = -120, AdSize = 168;
    const string AdPicture = "lobby_btn_video_entrance", BigAdPicture = "lobby_btn_video_entrance02";

    readonly ScrollView scrollRoot;
    readonly Node transPanelFather;
    readonly Art adBtn;
    bool m_bMyBookListLoaded, m_bIfHasBigReward;

    public UIBookShelfWindow()
    {
        windowLayer = EWindowLayer.Lowest;
        Children =
        [
            scrollRoot = new ScrollView
            {
                At = UILobbyWindow.PageArea, Scrolled = () => OnScrollValueChange(scrollRoot!.Scroll),
                Content = transPanelFather = new Column { Spacing = 36, Padding = new(Bottom: AdSize + Theme.Margin) },
            },
            new Button
            {
                At = Place.BottomRight(Theme.Gap, Theme.TabBarHeight + Theme.Gap).Sized(AdSize, AdSize), Radius = Shape.Pill,
                Tapped = OnAdBtnClick, Children = [adBtn = new Art(AdPicture, AdSize, AdSize)],
            },
        ];
        Attach(new EverySecond(() => m_bIfHasBigReward = CheckADTripleState()));
    }

    public override void Show()
    {
        base.Show();
        m_bIfHasBigReward = CheckADTripleState();
        // With no story begun the flag stays false and a later Show looks again; once the strip is
        // in, no second one is added.
        if (m_bMyBookListLoaded || DataCenter.Books.m_listContinueReadingBooks.Count == 0)
            return;
        // Index 2 is the place after the banner and the recommended strip, so InitPanels must keep
        // those two first.
        transPanelFather.Add(new UILobbyMyBooksListPanel()).SiblingIndex = 2;
        m_bMyBookListLoaded = true;
    }

    public void OnScrollValueChange(Vector2 vec)
    {
        if (vec.Y < MAX_PULL_DOWN_DISTANCE)
            scrollRoot.HoldAt(MAX_PULL_DOWN_DISTANCE);
    }

    /// <summary>Whether the big video offer is open, or owes a film's reward, which the ad button then shows.</summary>
    public bool CheckADTripleState()
    {
        var isOpen = UIVideoBigRewardWindow.IsOpen;
        adBtn.SpriteName = isOpen ? BigAdPicture : AdPicture;
        return isOpen;
    }

    /// <summary>
    /// The window that opens matches the picture last set, even if the offer has changed since the
    /// last check.
    /// </summary>
    public void OnAdBtnClick()
    {
        Log.Info("Ad Click");
        if (m_bIfHasBigReward)
            UI.Instance.GetWindow<UIVideoBigRewardWindow>()?.ShowWindow(null);
        else
            UI.Instance.GetWindow<UIVideoWindow>()?.ShowWindow(null);
    }

    protected override void OnWake()
    {
        base.OnWake();
        InitPanels();
    }

    /// <summary>
    /// The order of these calls is the order of the panels down the page.
    /// </summary>
    void InitPanels()
    {
        transPanelFather.Add(new UIBsBannerPanel());
        transPanelFather.Add(new UILobbyRecommendListPanel());
        if (Language.Current != ELanguageType.EN)
            transPanelFather.Add(new UILobbyLanguageListPanel());
        transPanelFather.Add(new UILobbyWeeklyListPanel());
        transPanelFather.Add(new UILobbyNewListPanel());
        transPanelFather.Add(new UILobbyCompleteListPanel());
        transPanelFather.Add(new UINewsListPanel());
        transPanelFather.Add(new UILobbyTagListPanel());
        transPanelFather.Add(new UIRankListPanel());
    }
}
