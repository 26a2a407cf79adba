/*
 * Builds the message centre's tree: two tab buttons with a bar among them, above a pager that
 * holds the two pages. The fields assigned here are what the window works with later: TurnTo moves
 * the bar and the pager together, and SetRedDot switches the dots. The pager's order, mail first
 * and notifications second, has to match the page numbers that TurnTo is given.
 */
namespace Corvale.Client;

public partial class UIMessageWindow
{
    /// <summary>
    /// TabWidth is also the distance the bar travels between the tabs, as TurnTo works out its
    /// offsets from it.
    /// </summary>
    const float TabWidth = 484, TabsHeight = 112;

    public readonly UIMessageMailsPanel m_UIMessageMailsPanel;
    public readonly UIMessageNotificationPanel m_UIMessageNotificationPanel;
    readonly TopBarLoan loan;
    readonly Node bar;
    readonly PillButton mailTab, notificationTab;
    readonly Pager UnderScroll;
    readonly ReddotTrans[] RedDotTrans;

    public UIMessageWindow()
    {
        (escClose, loan) = (true, new(this, "^text_drawer_messages", goesBack: true));
        // Made ahead of the tree because each dot is used twice: as a child of its tab and in
        // RedDotTrans.
        RedDot mailDot = new(20), notificationDot = new(20);
        Children =
        [
            new Backdrop
            {
                At = Place.Fill(new(Top: Theme.TopBarHeight)),
                Children =
                [
                    new Row
                    {
                        At = Place.TopCenter(8), Padding = 8, Color = Theme.Panel, Radius = Shape.Pill,
                        Children =
                        [
                            bar = new Panel
                            {
                                At = Place.Center(-TabWidth / 2).Sized(TabWidth, Theme.Target), Radius = Shape.Pill, Color = Theme.Text,
                            },
                            mailTab = Tab("^text_mail_tab", OpenMailWindow, mailDot, Theme.Ink),
                            notificationTab = Tab("^text_notifications_tab", OpenNotificationWindow, notificationDot, Theme.Muted),
                        ],
                    },
                    UnderScroll = new Pager(m_UIMessageMailsPanel = new(), m_UIMessageNotificationPanel = new())
                    {
                        At = Place.Fill(new(Top: TabsHeight + Theme.Gap)), FollowsPointer = false,
                    },
                ],
            },
        ];
        // OnWake turns these pairs into the map that SetRedDot searches, so a type without a pair
        // here has no dot to switch.
        RedDotTrans = [new(ERedDotType.MessageMail, mailDot), new(ERedDotType.MessageNotification, notificationDot)];

        static PillButton Tab(string text, Action tapped, RedDot dot, Color ink) => new(text, tapped, Tone.Bare)
        {
            Size = new(TabWidth, Theme.Target), Label = { Color = ink, FontSize = 34 }, Children = [dot],
        };
    }
}
