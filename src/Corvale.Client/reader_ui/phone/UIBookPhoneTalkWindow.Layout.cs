/*
 * Lays out the call screen: a backdrop, two call states, the caller's portrait and name, and two
 * bubbles. Both states share one builder and differ in icon, text, colour and the aura behind the
 * portrait; SetPhoneHead and SetPhoneCallling show one at a time. Both bubble holders start
 * inactive, and SetProperty then turns on the one for the speaker.
 */
namespace Corvale.Client;

public partial class UIBookPhoneTalkWindow
{
    const float FaceY = 640, FaceSize = 280;

    readonly UIRoleTalkDialog[] dialogs = [new(EDialog.normal, top: 200), new(EDialog.normal, top: -24) { HasTail = false }];
    readonly Node nodeUp, nodeDown, calling1, calling2;
    readonly Image headImg;
    readonly Label mRoleNameText;

    public UIBookPhoneTalkWindow()
    {
        (domain, windowType, clickClose) = (LevelStartor.EDomain.BookReader, EWindowType.PhoneTalk, true);
        // Order matters where nodes overlap: the auras share FaceY with the portrait and come
        // before it, so the face lies over them.
        Children =
        [
            new Panel
            {
                At = Place.Fill(), Gradient = new(GradientKind.Down, Color.Hex(0x33287A, 0.97f), Color.Hex(0x1F1948, 0.8f), Theme.Ink.WithAlpha(0.55f)),
            },
            calling1 = State("phone", "^text_phone_calling", Theme.Gold, Ripple()),
            calling2 = State("audio-lines", "^text_phone_connected", Theme.Teal, new Halo(Theme.Teal, 620) { Y = FaceY }),
            new Portrait(FaceSize)
            {
                At = Place.Center(y: FaceY).Sized(FaceSize, FaceSize),
                Children = [headImg = new Image { At = Place.Fill(), Radius = Shape.Pill }],
            },
            mRoleNameText = new Title { At = Place.Middle(80, 436, Theme.Margin), Align = Align.Center, Literal = true, MaxLines = 1 },
            nodeUp = new Node { Active = false, Children = [dialogs[0]] },
            nodeDown = new Node { Active = false, Children = [dialogs[1]] },
        ];
    }

    static Node State(string icon, string text, Color color, Node aura) => new()
    {
        Children =
        [
            aura,
            new Row
            {
                At = Place.Center(y: 356), Spacing = 16,
                Children = [new Icon(icon, 40) { Color = color }, new Body(text) { Color = color }],
            },
        ],
    };

    static Panel Ripple()
    {
        var ring = new Panel { At = Place.Center(y: FaceY).Sized(FaceSize, FaceSize), Radius = Shape.Pill, Color = Theme.Gold };
        // The ring grows as it fades: the formula gives scale 1 and alpha 0.6 at t = 0, and scale
        // 1.5 and alpha 0 at t = 1.
        Clip spread = new("ring", 0.5f, t => (ring.Scale, ring.Alpha) = (new(1 + 0.5f * t), 0.6f * (1 - t)), Loops: true);
        ring.Attach(new Animator { Clips = [spread], DefaultClip = spread.Name });
        return ring;
    }
}
