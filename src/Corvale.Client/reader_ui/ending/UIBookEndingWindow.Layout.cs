/*
 * Builds the node tree of the chapter's end screen: the picture above, and below it a column with
 * the headings and the card of summary and buttons. The constructor keeps the nodes that the rest
 * of the class changes later: OnShowFinished fills in the texts, ShowState chooses marks and
 * button background, and FitPanel sets the heights. Taps go to the OnClick handlers there.
 */
namespace Corvale.Client;

public partial class UIBookEndingWindow
{
    /// <summary>
    /// Attached to picture as a component; OnShowFinished gives it the book's end cover, while a
    /// script debug run sets picture's texture directly.
    /// </summary>
    readonly UIBookIcon cover = new();
    readonly RawImage picture;
    readonly Label labBook, labChapter, labSummary, labEnding, labPriview;
    readonly ScrollView scrollSummary;
    readonly Image imgEndingBg;
    /// <summary>
    /// ShowState turns on panelTicket or panelDayPass, not both, and neither unless another chapter
    /// follows.
    /// </summary>
    readonly Node imgBg, panelTicket, panelVideo, panelDayPass, panelResetTicket, panelResetVideo, moreBanner;

    public UIBookEndingWindow()
    {
        (domain, windowLayer, escClose) = (LevelStartor.EDomain.BookReader, EWindowLayer.Top, true);
        windowAnimation = Attach(new WindowAnimationFade { duration = 0.4f });
        // Built ahead of the tree because two marks are added to it first. Add returns the child,
        // so the fields hold the marks and switching one off leaves the button in place.
        var restart = new PillButton("^text_ending_restart", OnClickReset, Tone.Quiet, "rotate-ccw") { Grow = 1, Padding = (28, 0) };
        panelResetTicket = restart.Add(new Art(Art.Ticket, 52, 52));
        panelResetVideo = restart.Add(new Icon("clapperboard", 44) { Color = Theme.Gold });
        var comments = new PillButton("^text_ending_comments", OnClickComments, Tone.Quiet, "message-circle");
        (comments.Grow, comments.Padding) = (1, restart.Padding);
        // FitPanel measures this label: up to 252 high, the card keeps the 871 and the scroll view
        // the 327 set below; at 300 they become 1037 and 486. Change the figures in both places
        // together.
        labSummary = new Prose { Font = Theme.SerifItalic, FontSize = 54, Color = Theme.Text, Align = Align.Center };
        Children =
        [
            new Backdrop(),
            picture = new RawImage
            {
                At = Place.Fill(new(Bottom: 960)), Components = [cover],
                Children = [new Panel { At = Place.Bottom(420, -1), Gradient = Theme.FadeToInk }],
            },
            new IconButton("x", OnClickClose) { At = Place.TopLeft(40, 40).Sized(96, 96), Color = Theme.Smoke },
            new Column
            {
                At = Place.BottomCenter(Theme.Margin).Sized(984), Spacing = 12,
                Children =
                [
                    labBook = new Strong { Color = Theme.Gold, Align = Align.Center, Literal = true, MaxLines = 1 },
                    labChapter = new Title { FontSize = 76, Align = Align.Center, MaxLines = 1, MinFontSize = 48 },
                    new Spacer(20),
                    moreBanner = new Node { Active = false },
                    imgBg = new Card
                    {
                        Height = 871, Padding = 48, Spacing = Theme.Gap, Radius = Theme.LargeRadius, Outline = Theme.Hairline,
                        Children =
                        [
                            new Art("story_ornament", 240, 44) { Color = Theme.Gold, AlignSelf = Align.Center },
                            labPriview = new Strong("^text_ending_preview") { Color = Theme.Muted, FontSize = 32, Align = Align.Center },
                            scrollSummary = new ScrollView
                            {
                                Height = 327,
                                Content = new Column { MinHeight = 300, Justify = Align.Center, Children = [labSummary] },
                            },
                            new Spacer(),
                            new Button
                            {
                                Name = "next", Height = 128, Padding = (44, 0), Spacing = Theme.Gap, Radius = Shape.Pill,
                                Tapped = OnClickNextChapter,
                                Children =
                                [
                                    imgEndingBg = new Art("common_btn_common01") { At = Place.Fill(), Fit = Fit.Stretch },
                                    labEnding = new Strong("^text_next_chapter") { FontSize = 42, MaxLines = 1, MinFontSize = 30 },
                                    panelTicket = new TicketCost(),
                                    panelVideo = new Icon("clapperboard"),
                                    panelDayPass = new Chip("^text_ending_day_pass", Tone.Gold),
                                ],
                            },
                            new ButtonRow { Padding = 0, Children = [restart, comments] },
                        ],
                    },
                ],
            },
        ];
        // ShowState runs only once a book has been found. A script debug run never gets there, and
        // would otherwise show all five marks at once.
        panelTicket.Active = panelVideo.Active = panelDayPass.Active = panelResetTicket.Active = panelResetVideo.Active = false;
    }
}
