/*
 * Builds the window's node tree once, in the constructor, and keeps references to the nodes that
 * change with the book. The page holds the cover, the darkening panel, the scrolling text and the
 * play button, while the top bar lies outside it. Inside the scroll view, transFiller pushes the
 * text down so that the cover stays in view at first. The rest of the class then only sets texts,
 * heights and visibility on these nodes, and OnScrollChange is wired in here as the scroll view's
 * handler.
 */
namespace Corvale.Client;

public partial class UILobbyBookDetailsWindow
{
    /// <summary>
    /// These sizes tie separate nodes together. BottomBarHeight is both the play bar's height and
    /// the scroll view's lower inset, so the text ends where the bar begins. ArrowRoom is both the
    /// height of the arrow's node and a term in the filler's calculation. CoverFoot is the cover's
    /// lower inset, and the gradient is placed from it with an offset 2 smaller, at 678.
    /// </summary>
    const float BottomBarHeight = 200, SummaryInView = 260, ArrowRoom = 56, CoverFoot = 680;

    /// <summary>
    /// The page is switched off while a book is fetched from the server. As rTransTop is not among
    /// its children, the return button and the ticket count stay available during the wait.
    /// </summary>
    readonly Node page, rTransTop, rTransBottom, transBlock1, transFiller, btnReturn, imgBlack, animArrow, panelNationalFlag;
    /// <summary>
    /// labSummary stands beside transBlock1 and not in it, because OnUpdate measures the two
    /// heights separately. Moving it inside would count the summary twice.
    /// </summary>
    readonly Label labTicket, labBookName, labChapterCount, labChapterName, labSummary, labRelease;
    readonly GenreChips labGenre;
    /// <summary>
    /// Shown or hidden by SetBookMark for each book, as not every book has a mark.
    /// </summary>
    readonly Image imgMark;
    readonly ScrollView scrollMove;
    readonly UIBigCoverPanel bigCoverPanel;
    readonly UILobbyBtnPlayPanel btnPlay;
    readonly LobbyBookBtnFuncPanel btnFuncPanel;

    /// <summary>
    /// The fields are assigned inside the nested initialisers, so a node can be moved within the
    /// tree without touching the code that uses it. imgBlack is not switched off here; Undarken
    /// does that at the end of each Refresh.
    /// </summary>
    public UILobbyBookDetailsWindow()
    {
        escClose = true;
        // Only the label is kept, since OnUpdate rewrites the number alone.
        var tickets = new Amount(EPropId.Ticket) { Height = 80, Padding = (24, 0), Color = Theme.Smoke };
        labTicket = tickets.Label;
        Children =
        [
            new Backdrop(),
            page = new Node
            {
                At = Place.Fill(),
                Children =
                [
                    bigCoverPanel = new UIBigCoverPanel(hasTitle: false) { At = Place.Fill(new(Bottom: CoverFoot)) },
                    new Panel { At = Place.Bottom(640, y: CoverFoot - 2), Gradient = Theme.FadeToInk },
                    imgBlack = new Panel { At = Place.Fill(), Color = Theme.Ink },
                    scrollMove = new ScrollView
                    {
                        At = Place.Fill(new(Top: Theme.TopBarHeight, Bottom: BottomBarHeight)), Scrolled = OnScrollChange,
                        Content = new Column
                        {
                            Padding = (Theme.Margin, 0),
                            Children =
                            [
                                transFiller = new Node(),
                                transBlock1 = new Column
                                {
                                    Spacing = 26, Padding = new(Bottom: 10),
                                    Children =
                                    [
                                        imgMark = new Image { Height = 64, AlignSelf = Align.Center },
                                        labBookName = new Title
                                        {
                                            FontSize = 96, MinFontSize = 60, MaxLines = 2, Align = Align.Center, Literal = true,
                                        },
                                        labGenre = new GenreChips { Justify = Align.Center },
                                        labChapterCount = new Caption { Align = Align.Center, Color = Theme.Soft },
                                        btnFuncPanel = new LobbyBookBtnFuncPanel(),
                                        labChapterName = new Heading { FontSize = 42, Literal = true },
                                    ],
                                },
                                labSummary = new Body { FontSize = 36, LineSpacing = 1.12f, Color = Theme.Soft, Literal = true },
                                new Node
                                {
                                    Height = ArrowRoom, Children = [animArrow = new Icon("chevron-down", 44) { Color = Theme.Muted }],
                                },
                                new Row
                                {
                                    Height = 120, Padding = (36, 0), Spacing = 20, Radius = Theme.Radius, Color = Theme.Panel,
                                    Children =
                                    [
                                        new Icon("calendar-days", 44) { Color = Theme.Muted },
                                        labRelease = new Body { Grow = 1, FontSize = 34 },
                                        panelNationalFlag = new Row { Spacing = 12 },
                                    ],
                                },
                            ],
                        },
                    },
                    rTransBottom = new Row
                    {
                        At = Place.Bottom(BottomBarHeight), Padding = (Theme.Margin, 0, Theme.Margin, 16),
                        Children = [btnPlay = new UILobbyBtnPlayPanel(120) { Grow = 1 }],
                    },
                ],
            },
            rTransTop = new Row
            {
                At = Place.Top(Theme.TopBarHeight), Padding = (Theme.Margin, 0), Justify = Align.Stretch,
                Children = [btnReturn = new IconButton("chevron-left", OnClickReturn) { Color = Theme.Smoke }, tickets],
            },
        ];
    }
}
