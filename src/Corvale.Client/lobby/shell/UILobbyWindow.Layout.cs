/*
 * Builds the node tree of the lobby's frame: a top bar with the menu slot, title, events button
 * and balances, and a bottom panel with the four tabs. The constructor keeps in fields the nodes
 * that the rest of the class changes later, and wires the taps to its click handlers. The ticket
 * timer and the red dots come last, because they hang on buttons that must exist first.
 */
namespace Corvale.Client;

public partial class UILobbyWindow
{
    /// <summary>The room between the bars, which a tab's page fills.</summary>
    public static readonly Place PageArea = Place.Fill(new(Top: Theme.TopBarHeight, Bottom: Theme.TabBarHeight));

    /// <summary>
    /// These are the labels inside the two balance buttons, not nodes of their own; RefreshTopUI
    /// writes the amounts into them.
    /// </summary>
    public readonly Label labDiamond, labTicket;

    readonly Button btnMenu, btn_back, btn_close, btnSetting, btnEvents, btnLobby, btnUpgrade, btnCategory, btnProfile;
    readonly Balance btnTicket, btnDiamond;
    /// <summary>
    /// The order of the children of objBottomBtns is the tab index. OnWake wraps them in that
    /// order, each button's tap passes the same number, and PageOf turns it into a page, so a tab
    /// that is added or moved must change in all three places.
    /// </summary>
    readonly Node bottomPanel, objBottomBtns, ticketTimer, imgClock;
    readonly Label labTitle, timer;
    readonly EventsGift eventsAni;
    readonly ReddotTrans[] RedDotTrans;

    public UILobbyWindow()
    {
        // This is the resting layer. Arrange raises the window while a page borrows the top bar
        // and puts it back to Lowest afterwards.
        windowLayer = EWindowLayer.Lowest;
        Children =
        [
            new Row
            {
                At = Place.Top(Theme.TopBarHeight), Color = Theme.Ink, BlocksPointer = true, Padding = (24, 0, Theme.Margin, 0),
                Children =
                [
                    new Node
                    {
                        // Three buttons share this one slot. The menu button has it at first; Lend
                        // turns it off in favour of the back or close button, and Withdraw turns
                        // it on again when the last callback of that button is gone.
                        Size = new(Theme.Target),
                        Children =
                        [
                            btnMenu = new IconButton("menu", OnClickMenu),
                            btn_back = new IconButton("chevron-left", OnClickBtnBack) { Color = Theme.Ink, Active = false },
                            btn_close = new IconButton("x", OnClickBtnClose) { Color = Theme.Ink, Active = false },
                        ],
                    },
                    new Spacer(8),
                    labTitle = new Title(OwnTitle) { Grow = 1, FontSize = 56, MaxLines = 1, MinFontSize = 32 },
                    btnSetting = new IconButton("settings", OnClickSetting) { Icon = { Color = Theme.Muted } },
                    btnEvents = new Button
                    {
                        Size = new(Theme.Target), Radius = Shape.Pill, Tapped = OnClickEvent,
                        Children =
                        [
                            eventsAni = new EventsGift(),
                            imgClock = new Art("hall_img_clock") { At = Place.BottomRight(12, 12).Sized(28, 28) },
                        ],
                    },
                    new Spacer(16),
                    btnTicket = new Balance(EPropId.Ticket, OnClickTicket),
                    new Spacer(16),
                    btnDiamond = new Balance(EPropId.Diamond, OnClickDiamond),
                ],
            },
            bottomPanel = new Panel
            {
                At = Place.Bottom(Theme.TabBarHeight), Color = Theme.Panel, BlocksPointer = true,
                Children =
                [
                    objBottomBtns = new Row
                    {
                        At = Place.Fill((Theme.Gap, 10)), Align = Align.Stretch,
                        Children =
                        [
                            btnLobby = BottomBtn.Draw("house", "^text_tab_home", () => OnClickBottomBtn(0)),
                            btnUpgrade = BottomBtn.Draw("calendar-days", "^text_tab_updates", () => OnClickBottomBtn(1)),
                            btnCategory = BottomBtn.Draw("layout-grid", "^text_tab_genres", () => OnClickBottomBtn(2)),
                            btnProfile = BottomBtn.Draw("user-round", "^text_tab_profile", () => OnClickBottomBtn(3)),
                        ],
                    },
                ],
            },
        ];
        (labTicket, labDiamond) = (btnTicket.Label, btnDiamond.Label);
        // The timer hangs on the ticket balance and stays off until CheckTicket finds a wait to
        // show.
        ticketTimer = btnTicket.Add(new Row
        {
            At = Place.BottomCenter(-42), Spacing = 8, Active = false,
            Children =
            [
                new Icon("clock", 26) { Color = Theme.Gold },
                timer = new Caption { FontSize = 28, Color = Theme.Gold, Wraps = false },
            ],
        });
        // The update dot is the one that BottomBtn.Draw has already put into the tab, so it is
        // looked up and not added. Each type may stand here once only, since ToMap throws on a
        // duplicate key.
        RedDotTrans =
        [
            new(ERedDotType.LobbyTopMenu, btnMenu.Add(new RedDot())),
            new(ERedDotType.LobbyUpdate, btnUpgrade.Find("imgRedPoint")!),
        ];
    }
}
