/*
 * Builds the comment window's node tree once, in the constructor, and keeps the nodes that are
 * needed later in fields. Two full-size panels hold the book's comments and the replies to one
 * comment; the back button and the writing bar are their siblings, so hiding either panel leaves
 * both in place. The hot and new lists share one page and one empty marker, while the replies have
 * their own.
 */
namespace Corvale.Client;

public partial class UICommentBookWindow
{
    /// <summary>
    /// BarHeight is used both for the writing bar and for the room kept free above it in each
    /// panel, so the two stay in step.
    /// </summary>
    const float CoverHeight = 440, BarHeight = 232;

    static readonly Gradient CoverShade = new(GradientKind.Down, Theme.Ink.WithAlpha(0.85f), Theme.Ink.WithAlpha(0.2f), Theme.Smoke);

    readonly Node panelBook, panelReply, writingBar, replyRoom;
    /// <summary>
    /// NewRow is handed over as a factory for rows. It has to be static, since a field initialiser
    /// cannot refer to an instance method.
    /// </summary>
    readonly UICommentScrollerControl controlHot = new(NewRow), controlNew = new(NewRow), controlReply = new(NewRow);
    readonly CommentTab imgHotBg, imgNewBg;
    readonly UICommentItemBook m_mainLayerItem = new();
    readonly UIBookIcon rImgCover = new();
    /// <summary>
    /// Both markers start inactive, as Marker creates them, and have to be activated when a list
    /// turns out empty.
    /// </summary>
    readonly EmptyState objNull = CommentPage.Marker("^text_comment_none"), noReplies = CommentPage.Marker("^text_comment_no_replies");
    readonly Field InputComment;
    readonly Label labCharacters;
    readonly Button btnBack, btnSend;

    public UICommentBookWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        // The picture and its shade reach one LargeRadius below CoverHeight, so that they fill the
        // space behind the page's rounded top corners. The tabs start at 440 - Target - 32 and are
        // Target high, so they end 32 above the page. The first page stops at the bar, but the
        // reply page is given 0 and runs to the foot of the screen, so its column leaves out
        // BarHeight itself.
        Children =
        [
            new Backdrop(),
            panelBook = new Node
            {
                At = Place.Fill(),
                Children =
                [
                    new RawImage { At = Place.Top(CoverHeight + Theme.LargeRadius), Components = [rImgCover] },
                    new Panel { At = Place.Top(CoverHeight + Theme.LargeRadius), Gradient = CoverShade },
                    Header("^text_comment_title"),
                    new Row
                    {
                        At = Place.Top(y: CoverHeight - Theme.Target - 32, sides: 32), Spacing = 20,
                        Children =
                        [
                            imgHotBg = new("^text_comment_hot", "point_btn_bottom01", "point_btn_bottom02", OnClickHot),
                            imgNewBg = new("^text_comment_new", "point_btn_bottom01", "point_btn_bottom02", OnClickNew),
                        ],
                    },
                    new CommentPage(CoverHeight, BarHeight, controlHot, controlNew, objNull),
                ],
            },
            panelReply = new Node
            {
                At = Place.Fill(),
                Children =
                [
                    Header("^text_comment_replies"),
                    new CommentPage(Theme.TopBarHeight, 0, new Column
                    {
                        At = Place.Fill(new(Bottom: BarHeight)),
                        Children =
                        [
                            // The longest comment must still leave room for its replies.
                            new ScrollView
                            {
                                MaxHeight = 760, Content = new Column { Padding = (32, 24, 32, 8), Children = [m_mainLayerItem] },
                            },
                            replyRoom = new Node { Grow = 1, Children = [controlReply, noReplies] },
                        ],
                    }),
                ],
            },
            btnBack = new IconButton("chevron-left", OnClickBack) { At = Place.TopLeft(32, 40).Sized(96, 96), Color = Theme.Smoke },
            writingBar = new Row
            {
                At = Place.Bottom(BarHeight), Color = Theme.Panel, Padding = (32, 0), Spacing = Theme.Gap, BlocksPointer = true,
                Children =
                [
                    InputComment = new Field(lines: 2) { Grow = 1, PlaceholderLabel = { Literal = true } },
                    new Column
                    {
                        Width = 136, Align = Align.Center, Spacing = 12,
                        Children =
                        [
                            btnSend = new IconButton("send-horizontal", OnClickSend, 112) { Gradient = Theme.RoseFill, Color = Theme.Rose },
                            labCharacters = new Caption { Wraps = false },
                        ],
                    },
                ],
            },
        ];
        // Has to follow the tree above, which is where InputComment and labCharacters are
        // assigned; before it both are still null.
        InputComment.LimitWeight(Constant.COMMENT_MAX_CHARACTERS, labCharacters);
    }

    static UICommentItem NewRow() => new UICommentItemBook();

    /// <summary>
    /// Sides of 152 clear the back button, which ends at 32 + 96 = 128, and being equal they keep
    /// the title's area centred.
    /// </summary>
    static Title Header(string text) =>
        new(text) { At = Place.Top(Theme.TopBarHeight, sides: 152), FontSize = 58, MaxLines = 1 };
}
