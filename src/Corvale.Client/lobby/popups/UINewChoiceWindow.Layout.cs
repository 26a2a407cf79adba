/*
 * Lays out the welcome window and holds the timings that its update reads. The heading is a figure
 * whose three bones grow in during the welcome clip, while the cards get their resting places here
 * and slide to them later.
 */
namespace Corvale.Client;

public partial class UINewChoiceWindow
{
    /// <summary>
    /// Seconds since the window was shown. They must not fall from first to third, because the
    /// update stops at the first card that is not yet due.
    /// </summary>
    public float delay1 = 0.5f, delay2 = 0.7f, delay3 = 0.9f;
    /// <summary>
    /// Each start is 240 less than the y of its card in the constructor, for example 130 against
    /// 370.
    /// </summary>
    public float startY_1 = 130, startY_2 = -350, startY_3 = -830;
    public float moveTime = 0.35f, overshoot = 1.4f;

    readonly Figure ani;
    readonly UINewChoiceItem banner1, banner2, banner3;

    public UINewChoiceWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        Children =
        [
            new Backdrop(),
            ani = new Figure(Welcome()) { At = Place.Center(y: 750).Sized(1080, 320) },
            banner1 = new UINewChoiceItem { At = Place.Center(y: 370).Sized(912, 452) },
            banner2 = new UINewChoiceItem { At = Place.Center(y: -110).Sized(912, 452) },
            banner3 = new UINewChoiceItem { At = Place.Center(y: -590).Sized(912, 452) },
            new PillButton("^text_first_story_skip", OnClickSkip, Tone.Bare) { At = Place.Center(y: -886).Sized(Auto, Theme.Target) },
        ];
        // The names given to Drive must match the bones and curve keys in Welcome.
        ani.Drive("light", ani.Add(new Halo(Theme.Rose, 1000)));
        ani.Drive("stars", ani.Add(new Art("shop_img_sparkles", 1100, 420) { Alpha = 0.55f }));
        ani.Drive("words", ani.Add(new Column
        {
            At = Place.Middle(sides: Theme.Margin), Spacing = 12,
            Children =
            [
                new Title("^text_first_story_title") { FontSize = 80, MinFontSize = 52, MaxLines = 1, Align = Align.Center },
                new Body("^text_first_story_hint") { Color = Theme.Soft, Align = Align.Center },
            ],
        }));
    }

    static Rig Welcome()
    {
        return new(new(1080, 320))
        {
            Bones = [new("light"), new("stars"), new("words")],
            Clips =
            [
                new("welcome")
                {
                    Scale = { ["light"] = Bloom(0, 0.9f), ["words"] = Bloom(0.05f, 0.6f), ["stars"] = Bloom(0.3f, 1.2f) },
                    Rotate = { ["stars"] = new Curve((0.3f, -20), (1.2f, 0)) },
                },
            ],
        };

        // The scale goes from 0 to 1.06 at 65% of the span and settles at 1. For the words, from
        // 0.05 to 0.6, the peak comes at about 0.41 seconds.
        static Keyed<Vector2> Bloom(float start, float end) =>
            new(Vector2.Lerp, (start, Vector2.Zero), (float.Lerp(start, end, 0.65f), new(1.06f)), (end, Vector2.One));
    }
}
