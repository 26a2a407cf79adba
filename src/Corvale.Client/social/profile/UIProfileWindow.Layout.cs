/*
 * Builds the profile page: a card with the portrait, the name, the id and the sign-in controls,
 * above an empty column for the shelves. The controls for a guest and for a signed-in user are
 * both built here, and SetLoginBtnState shows one set or the other. InitProfile fills in the
 * user's details, and OnStart adds the shelves to bookListParent.
 */
namespace Corvale.Client;

public partial class UIProfileWindow
{
    readonly RawImage headImg;
    readonly Art headFrameImg;
    readonly Image loginTypeImg;
    readonly Label nickName, userId;
    /// <summary>
    /// A guest sees loginBtn and loginRewardTip; a signed-in user sees logoutBtn, with the badge
    /// loginTypeImg.
    /// </summary>
    readonly Node loginBtn, logoutBtn, loginRewardTip, infoPanel, bookListParent;

    public UIProfileWindow()
    {
        windowLayer = EWindowLayer.Lowest;
        // Held in a variable because its Photo is needed below, before the portrait takes its
        // place in the card.
        var head = new Portrait(200)
        {
            Children =
            [
                headFrameImg = new Art("head_img_frame01"),
                loginTypeImg = new Image { At = Place.BottomRight(-8, -8).Sized(64, 64) },
            ],
        };
        // The portrait brings its own photo; this field points to it, so that InitProfile can load
        // a picture into it or hide it.
        headImg = head.Photo;
        // Given no height here, as that depends on who is signed in and is set by
        // SetLoginBtnState.
        infoPanel = new Card
        {
            Radius = Theme.LargeRadius, Padding = (56, 0), Spacing = Theme.Gap, Justify = Align.Center,
            Gradient = new(GradientKind.Diagonal, Color.Hex(0x3D2A78), Theme.Panel),
            Children =
            [
                new Row
                {
                    Spacing = 52, Padding = (8, 12),
                    Children =
                    [
                        head,
                        new Column
                        {
                            Grow = 1, Spacing = 8,
                            Children =
                            [
                                nickName = new Title { Literal = true, MaxLines = 1, MinFontSize = 40 },
                                userId = new Caption(),
                                new Spacer(8),
                                logoutBtn = new PillButton("^text_sign_out_title", OnClickLogout, Tone.Glass, "log-out")
                                {
                                    Height = Theme.Target, AlignSelf = Align.Start,
                                },
                            ],
                        },
                    ],
                },
                loginBtn = new PillButton("^text_login_function", OnClickLogin),
                loginRewardTip = new LinkRewardTip(),
            ],
        };
        // The card and the shelves share one scroll view, so the card moves away with the page as
        // the user goes down the shelves.
        Add(new ScrollView
        {
            At = UILobbyWindow.PageArea,
            Content = new Column
            {
                Children =
                [
                    new Column { Padding = (Theme.Margin, 16, Theme.Margin, Theme.Gap), Children = [infoPanel] },
                    bookListParent = new Column { Spacing = 16 },
                ],
            },
        });
    }
}
