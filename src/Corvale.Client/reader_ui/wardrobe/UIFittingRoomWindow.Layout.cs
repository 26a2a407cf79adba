/*
 * Builds the wardrobe's node tree and keeps references to the nodes that the rest of the class
 * switches, fills or slides. From back to front it stacks the room's picture, the dressed figure,
 * a fade, the floating buttons and two boards. One board holds the tabs and icons, the other
 * describes a single piece; RefreshBtns shows one of them at a time. The handlers named here only
 * report taps, and the visible state is set by the refresh methods.
 */
namespace Corvale.Client;

public partial class UIFittingRoomWindow
{
    /// <summary>
    /// Confirm and buy share a row, and RefreshDetailItem activates at most one of them, so that
    /// one can grow into the free width.
    /// </summary>
    readonly Button btnExit, btnNext, btnPre, btnConfirm, btnDown, btnUp, btnHair, btnOutFit, btnBack, btnBuy;
    readonly Balance btnShop;
    /// <summary>
    /// Both boards are created at PanelUpY, and RefreshBtns puts the shown one back there after a
    /// slide.
    /// </summary>
    readonly DressingBoard objAvatarContent, objDescibeContent;
    /// <summary>
    /// The hair and outfit rows sit in the same scroll view; SwitchAvatarType keeps one active, so
    /// the other takes no part in what is shown. The node row holds the place dots, which ShowPlace
    /// arranges.
    /// </summary>
    readonly Node objHairContent, objOutFitsContent, objNodeContent, imgBtnHair, imgBtnOutfit;
    readonly Amount objPrice;
    readonly RoleView objRoleContent;
    readonly Label labDiamonNum, labName, labDescribe, labPrice, labHair, labOutFit, labEmpty;
    readonly ScrollView scrContent;
    readonly UIBookItemIcon detailIcon = new();

    public UIFittingRoomWindow()
    {
        (domain, windowLayer, escClose) = (LevelStartor.EDomain.BookReader, EWindowLayer.Top, true);
        // The field initialisers of room and detailIcon have run before this body, so both can be
        // used in the tree. The room's texture comes before the role view, which keeps the figure
        // in front of the scene.
        Children =
        [
            new Backdrop { Gradient = new(GradientKind.Down, Color.Hex(0x3B2A6E), Color.Hex(0x7A3F7D), Theme.Ink) },
            new RawImage { At = Place.Fill(), Texture = room },
            objRoleContent = new() { At = Place.Fill(new(Top: 160)), Framing = RoleFraming.Figure },
            new Panel { At = Place.Bottom(520), Gradient = Theme.FadeToInk },
            btnExit = new IconButton("x", OnClickBtnExit)
            {
                At = Place.TopLeft(Theme.Margin, Theme.Margin).Sized(96, 96), Color = Theme.Smoke,
            },
            btnShop = new(EPropId.Diamond, OnClickBtnShop) { At = Place.TopRight(Theme.Margin, 56).Sized(Auto, 80) },
            btnPre = new Arrow("left", OnClickBtnPre) { At = Place.MiddleLeft(36).Sized(112, 112) },
            btnNext = new Arrow("right", OnClickBtnNext) { At = Place.MiddleRight(36).Sized(112, 112) },
            btnDown = new Arrow("down", OnClickBtnDown) { At = Place.BottomRight(Theme.Margin, 560).Sized(112, 112) },
            btnUp = new Arrow("up", OnClickBtnUp) { At = Place.BottomRight(Theme.Margin, Theme.Margin).Sized(112, 112) },
            DressingBoard.Frame(
                objAvatarContent = new(PanelUpY,
                    new Row
                    {
                        Color = Theme.Ink, Radius = Shape.Pill, Padding = 8,
                        Children =
                        [
                            btnHair = Tab("^text_wardrobe_hair", OnClickBtnHair, out imgBtnHair, out labHair),
                            btnOutFit = Tab("^text_wardrobe_outfits", OnClickBtnOutFit, out imgBtnOutfit, out labOutFit),
                        ],
                    },
                    scrContent = new()
                    {
                        Height = 280, Axes = ScrollAxes.Horizontal,
                        Content = new Row
                        {
                            Children = [objHairContent = new Row { Spacing = 20 }, objOutFitsContent = new Row { Spacing = 20 }],
                        },
                    },
                    labEmpty = new Body("^text_wardrobe_empty")
                    {
                        At = Place.Bottom(280, y: 36), Align = Align.Center, Color = Theme.Muted,
                    }),
                objDescibeContent = new(PanelUpY,
                    objNodeContent = new Row { Height = 28, Spacing = 22, Justify = Align.Center },
                    new Row
                    {
                        Height = 216, Spacing = 32,
                        Children =
                        [
                            new Image { Size = new(200), Components = [detailIcon] },
                            new Column
                            {
                                Grow = 1, Spacing = 8,
                                Children =
                                [
                                    labName = new Heading { MaxLines = 1, MinFontSize = 34 },
                                    labDescribe = new Body { Color = Theme.Soft, MaxLines = 3, MinFontSize = Theme.SmallestText },
                                ],
                            },
                        ],
                    },
                    new ButtonRow
                    {
                        Children =
                        [
                            btnBack = new IconButton("chevron-left", OnClickBtnBack, 112) { Color = Theme.Raised },
                            btnConfirm = new PillButton("^text_wardrobe_wear", OnClickBtnConfirm) { Grow = 1 },
                            btnBuy = new PillButton("^text_wardrobe_buy", OnClickBtnBuy, Tone.Gold) { Grow = 1 },
                        ],
                    })),
        ];
        // The price tag can be added only once the tree has created the buy button. The two labels
        // are shortcuts into the tag and the balance button, so RefreshDetailItem can write both
        // numbers directly.
        objPrice = btnBuy.Add(new PriceTag());
        (labPrice, labDiamonNum) = (objPrice.Label, btnShop.Label);
    }

    /// <summary>
    /// The highlight is the first child and so lies beneath the label. Both are handed out because
    /// SwitchAvatarType toggles the highlight and recolours the text.
    /// </summary>
    static Button Tab(string text, Action tapped, out Node highlight, out Label label) => new()
    {
        Grow = 1, Height = Theme.Target, Radius = Shape.Pill, Tapped = tapped,
        Children = [highlight = new Panel { At = Place.Fill(), Radius = Shape.Pill, Color = Theme.Text }, label = new Strong(text)],
    };
}
