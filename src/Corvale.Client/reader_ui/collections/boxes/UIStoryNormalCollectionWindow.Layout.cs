/*
 * Lays out the box that the keepsake collections share: a lid with the title, a tray of hollows
 * and a close button. A subclass passes its colours and keepsakes to the constructor, which shades
 * the colours into gradients and makes a hollow for each keepsake. A hollow holds a dark
 * silhouette and, over it, an inactive coloured picture, which ShowWindow and ShowAnimator look up
 * by name.
 */
namespace Corvale.Client;

public partial class UIStoryNormalCollectionWindow
{
    readonly Button btnClose;

    protected UIStoryNormalCollectionWindow(string title, Color wood, Color lining, Color metal, params IEnumerable<Keepsake> keepsakes)
    {
        (domain, windowLayer, escClose) = (LevelStartor.EDomain.BookReader, EWindowLayer.Top, true);
        // One wood colour gives the whole grain: 15% towards white, then the colour itself, then
        // 35% towards black.
        var grain = new Gradient(GradientKind.Down, Color.Lerp(wood, Color.White, 0.15f), wood, Shade(wood, 0.35f));
        var velvet = new Gradient(GradientKind.Radial, lining, Shade(lining, 0.45f));
        Children =
        [
            // Wider than the screen, since the window is scaled to the screen's shape.
            new Scrim { At = Place.Fill(-480) },
            new Panel
            {
                Name = "lid", At = Place.Center(y: 480).Sized(790, 400), Radius = 56, Gradient = grain,
                Children =
                [
                    new Panel
                    {
                        At = Place.Fill(34), Radius = 30, Gradient = velvet, Outline = (metal, 3),
                        Children = [new Filigree(metal, 16, 110)],
                    },
                    new Title(title) { At = Place.Middle(160, y: 24, sides: 120), Align = Align.Center, Color = metal, MinFontSize = 40 },
                    new Flourish(metal) { At = Place.Center(y: -70).Sized(440, 40) },
                ],
            },
            new Panel
            {
                Name = "tray", At = Place.Center(y: -160).Sized(830, 870), Radius = 40, Gradient = grain, Shadow = Theme.Lift,
                Children =
                [
                    new Grid
                    {
                        // Six keepsakes make two rows: 2 * 330 for the hollows, 18 between them
                        // and 2 * 20 of padding come to 718. With the 34 above, that leaves 118 of
                        // the tray's 870 for the clasp.
                        At = Place.Top(y: 34, sides: 34), Columns = 3, Padding = 20, Spacing = 18, Radius = 24, Color = Shade(lining, 0.2f),
                        Outline = (metal, 3), Children = [.. keepsakes.Select(Hollow)],
                    },
                    Hinge(-230),
                    Hinge(230),
                    new Art("keepsake_clasp") { At = Place.BottomCenter(-14).Sized(170, 120), Color = metal },
                ],
            },
            btnClose = new PillButton("^text_collection_close", OnCloseBtnClick) { At = Place.Center(y: -730).Sized(440, 112) },
        ];

        static Color Shade(Color color, float by) => Color.Lerp(color, Color.Black, by);

        // The tray's top edge is at -160 + 435 = 275 and the lid's bottom edge at 480 - 200 = 280.
        // A hinge is centred at -160 + 437 = 277, so it bridges the gap; moving the lid or the
        // tray means moving this too.
        Panel Hinge(float x) => new()
        {
            At = Place.Center(x, 437).Sized(110, 40), Radius = 12,
            Gradient = new(GradientKind.Down, Shade(metal, 0.3f), metal, Shade(metal, 0.5f)),
        };

        // The name is on the halo, not on the hollow, so activating it lights the halo and its
        // picture together while the silhouette stays beneath.
        Panel Hollow(Keepsake keepsake) => new()
        {
            Height = 330, Radius = 24, Gradient = velvet,
            Children =
            [
                new Art(keepsake.Sprite, 220, 220) { Color = Color.Black.WithAlpha(0.3f) },
                new Halo(metal, 330)
                {
                    Name = keepsake.Name, Active = false, Children = [new Art(keepsake.Sprite, 220, 220) { Color = keepsake.Tint }],
                },
            ],
        };
    }

    /// <summary>
    /// Name has to equal the resName of the keepsake's row, or the lookup finds no node.
    /// </summary>
    protected readonly record struct Keepsake(string Name, string Sprite, Color Tint);

    /// <summary>
    /// "locket" gives the name "locket" and the sprite "keepsake_locket".
    /// </summary>
    protected static IEnumerable<Keepsake> Drawn(params string[] names) =>
        names.Select(name => new Keepsake(name, $"keepsake_{name}", Color.White));
}
