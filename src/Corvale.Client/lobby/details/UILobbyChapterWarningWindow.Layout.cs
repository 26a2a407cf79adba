/*
 * Builds the dialog that PlayBook opens before a book in a language that is neither English nor
 * that of the interface. It shows the cover, two lines of text and two buttons, each with a flag,
 * and keeps the nodes that change as fields.
 */
namespace Corvale.Client;

public partial class UILobbyChapterWarningWindow
{
    /// <summary>
    /// A component and not a node: it is attached to the RawImage in the tree, so it must exist
    /// before the constructor builds that.
    /// </summary>
    readonly UIBookIcon rImgCover = new();
    readonly Label labFirst, labSecond, labMaintain, labGo, labCountdown;
    readonly PillButton imgBtnMaintain, imgBtnGo;
    readonly Art imgMaintainCountry, imgGoCountry;
    readonly Node objTicket;

    /// <summary>
    /// The scrim and the dialog share OnCloseClick, so both ways out run the same code. labMaintain
    /// and labGo are the buttons' own labels and can be read only once the buttons exist.
    /// </summary>
    public UILobbyChapterWarningWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        Children =
        [
            new Scrim(OnCloseClick),
            new Dialog(OnCloseClick)
            {
                Children =
                [
                    new RawImage { Size = new(306, 420), Radius = Theme.Radius, AlignSelf = Align.Center, Components = [rImgCover] },
                    labFirst = new Heading { Align = Align.Center },
                    labSecond = new Body { Align = Align.Center, Color = Theme.Soft },
                    imgBtnMaintain = new PillButton("^text_maintain", OnMainTainClick, Tone.Teal)
                    {
                        Children = [imgMaintainCountry = NewFlag()],
                    },
                    imgBtnGo = new PillButton("^text_go", OnGoClick, Tone.Teal)
                    {
                        Children =
                        [
                            imgGoCountry = NewFlag(), objTicket = new TicketCost(), labCountdown = new Strong { Color = Theme.Ink },
                        ],
                    },
                ],
            },
        ];
        (labMaintain, labGo) = (imgBtnMaintain.Label, imgBtnGo.Label);
    }

    /// <summary>
    /// Makes a separate picture for each button, with the English flag to begin with.
    /// </summary>
    static Art NewFlag() => new(Flag.SpriteOf(ELanguageType.EN), 60, 60);
}
