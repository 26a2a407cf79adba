/*
 * Builds the side drawer: a scrim that closes it on a tap, and over that a panel on the left with
 * the user's header, the login button and the menu rows. The constructor fixes only the layout and
 * the tap handlers; name, picture, language and login state are filled in by ShowUser at each
 * Show. Parts that sit inside composite controls are copied into fields at the end, once the tree
 * exists.
 */
namespace Corvale.Client;

public partial class UINavigationPopupWindow
{
    readonly RawImage imgHead;
    readonly Image imgLogo;
    readonly Flag imgLanguage;
    /// <summary>
    /// labLogin is the label inside loginBtn. The button is made with an empty text, and ShowUser
    /// sets the label to sign in or sign out.
    /// </summary>
    readonly Label texName, texId, labLogin;
    readonly PillButton loginBtn;
    /// <summary>
    /// The frame and the reward tip exclude each other: ShowUser turns on the tip for a guest and
    /// the frame for a signed-in user. imageNotice is the icon of the notices row, which
    /// SetNoticeBtn tilts.
    /// </summary>
    readonly Node imgHeadFrame, rewardTip, imageNotice;
    readonly ReddotTrans[] tranRedDot;

    public UINavigationPopupWindow()
    {
        (m_EPopupWindowType, m_bUseAlpha, escClose) = (EPopupWindowType.Left, false, true);
        // These locals hold whole controls until the tree is built, because the fields want only
        // their inner parts and the dots need the rows to hang on.
        Portrait head;
        MenuRow notices, messages, comments;
        Children =
        [
            m_imgMask = new Scrim(OnClickMask),
            new Column
            {
                At = Place.Left(860), Color = Theme.Panel, BlocksPointer = true, Padding = (Theme.Gap, 96, Theme.Gap, Theme.Margin),
                Spacing = 4,
                Children =
                [
                    new Button
                    {
                        // The whole header is one button, so a tap on the picture, the name or the
                        // ID leads to OnClickHead.
                        Name = "btnHead", Padding = Theme.Gap, Spacing = 36, Radius = Theme.Radius, Tapped = OnClickHead,
                        Children =
                        [
                            head = new Portrait(168)
                            {
                                Children =
                                [
                                    imgHeadFrame = new Panel
                                    {
                                        At = Place.Fill(-8), Radius = Shape.Pill, Color = Color.Clear, Outline = (Theme.Teal, 4),
                                    },
                                    imgLogo = new Image { At = Place.BottomRight(-8, -8).Sized(60, 60) },
                                ],
                            },
                            new Column
                            {
                                Grow = 1, Spacing = 4,
                                Children =
                                [
                                    texName = new Heading { Literal = true, MaxLines = 1, MinFontSize = 36 },
                                    texId = new Caption(),
                                ],
                            },
                        ],
                    },
                    new Column
                    {
                        Padding = (Theme.Gap, 16, Theme.Gap, 36), Spacing = 20,
                        Children =
                        [
                            loginBtn = new PillButton("", OnClickLogin),
                            rewardTip = new LinkRewardTip(),
                        ],
                    },
                    new Divider(),
                    notices = new MenuRow("bell", "^text_drawer_notices", OnClickNotice),
                    messages = new MenuRow("mail", "^text_drawer_messages", OnClickMail),
                    comments = new MenuRow("message-circle", "^text_drawer_comments", OnClickComment),
                    new Divider(),
                    new MenuRow("languages", "^text_drawer_language", OnClickLanguage, imgLanguage = new Flag(56)),
                    new MenuRow("settings", "^text_drawer_settings", OnClickSettings),
                    new MenuRow("message-circle-question-mark", "^text_drawer_help", OnClickHelp),
                    new MenuRow("info", "^text_drawer_about", OnClickAbout),
                    new IconButton("x", OnClickMask) { At = Place.TopRight(16, 16).Sized(Theme.Target, Theme.Target) },
                ],
            },
        ];
        (imgHead, labLogin, imageNotice) = (head.Photo, loginBtn.Label, notices.Icon);
        // These are the three types that RedDotLogic sets on the drawer. OnWake turns the array
        // into the map that SetRedDot searches, so a dot left out here would never light up.
        tranRedDot =
        [
            Dot(ERedDotType.NavigationNotice, notices), Dot(ERedDotType.NavigationMessage, messages),
            Dot(ERedDotType.NavigationComment, comments),
        ];

        // Adds a new dot at the right of the row and pairs it with its type, relying on Add to
        // hand back the node it was given.
        static ReddotTrans Dot(ERedDotType type, MenuRow row) =>
            new(type, row.Add(new RedDot { At = Place.MiddleRight(100).Sized(24, 24) }));
    }
}
