/*
 * Builds the screen of the outfit carousel and keeps the nodes that the other half of the class
 * updates. Arrows and a drag area change the option, while a sliding board holds the counter, the
 * page dots, the words and the confirm button. The handlers named here and the texts, price and
 * dots are supplied by that other half.
 */
namespace Corvale.Client;

public partial class UIBookSelectAvatarWindow
{
    readonly Label textTitle, textMsg, labComsume;
    readonly Node objNodeContent, objPremium, objPremiumEnd;
    readonly DressingBoard objBoard;
    readonly UIPayFrameWindow payFrame;
    readonly PillButton btnOK;
    /// <summary>
    /// The hide button rides on the board and leaves with it. The show button lies outside the
    /// board, so it can still be reached to bring it back.
    /// </summary>
    readonly Button btnHide, btnShow;
    /// <summary>
    /// Its callbacks are assigned in OnShowFinished.
    /// </summary>
    readonly UITouch m_touchEvent = new();

    public UIBookSelectAvatarWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        Children =
        [
            new Node { Name = "dragArea", At = Place.Fill(), Components = [m_touchEvent] },
            new Panel { At = Place.Bottom(420), Gradient = Theme.FadeToInk, Alpha = 0.7f },
            new Arrow("left", OnLeft) { At = Place.MiddleLeft(36).Sized(112, 112) },
            new Arrow("right", OnRight) { At = Place.MiddleRight(36).Sized(112, 112) },
            btnShow = new Arrow("up", OnClickBtnShow) { At = Place.BottomCenter(Theme.Margin).Sized(112, 112) },
            DressingBoard.Frame(objBoard = new(BoardShownY,
                new Row
                {
                    Height = 48,
                    Children =
                    [
                        textTitle = new Strong { Width = 120, FontSize = 32, Color = Theme.Muted },
                        objNodeContent = new Row { Grow = 1, Spacing = 22, Justify = Align.Center },
                        new Spacer { Grow = 0, Width = 120 },
                    ],
                },
                textMsg = new Prose { Color = Theme.Text, Align = Align.Center, MinHeight = 110, MaxLines = 2, MinFontSize = 34 },
                btnOK = new PillButton("^text_dressing_choose", OnOK),
                btnHide = new IconButton("chevron-down", OnClickBtnHide)
                {
                    At = Place.TopRight(14, 12).Sized(Theme.Target, Theme.Target),
                })),
            payFrame = new() { At = Place.TopLeft(Theme.Margin, Theme.Margin).Sized(Auto, 80) },
        ];

        // The price tag is added to the finished button because its parts are needed as fields.
        // The check mark sits inside the tag, so it can be seen only while the tag is active.
        var price = new PriceTag();
        (objPremium, labComsume, objPremiumEnd) = (btnOK.Add(price), price.Label, price.Add(new Icon("check", 40) { Color = Theme.Teal }));
        // No price shows until SyncInfo meets an option that costs something.
        objPremium.Active = false;
    }
}
