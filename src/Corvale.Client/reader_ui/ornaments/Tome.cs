/*
 * Builds a book as nested panels and moves it with a rig. The constructor stacks the pages from
 * the bottom up: the content leaf, two blank leaves, then the cover. Drive ties four of the nodes
 * to bones, and the clips made in Binding move, rotate or scale those bones by name. Opening
 * narrows the cover and both blank leaves to zero width, which bares the content leaf; closing
 * widens them again.
 */
namespace Corvale.Client;

/// <summary>A bound book seen from above: one page on its leather board, under a cover that swings open.</summary>
public class Tome : Figure
{
    /// <summary>
    /// Each name here labels one clip in Binding, so a new name needs a clip there before it can be
    /// played.
    /// </summary>
    public const string Arrive = "kaichang", OpenCover = "fanshupi", CloseCover = "heshu", LieOpen = "idle3", Leave = "idle4";
    public static readonly Color Sepia = Color.Hex(0x4A3423), FadedSepia = Color.Hex(0xA98558);

    const float BookWidth = 960, BookHeight = 1440;

    /// <summary>
    /// The content joins the lowest leaf after its filigree, so it stays covered until the sheets
    /// above it have turned.
    /// </summary>
    public Tome(Color leather, string emblem, params Node[] content) : base(Binding())
    {
        At = Place.Center(y: 20).Sized(BookWidth, BookHeight);
        var hide =
            new Gradient(GradientKind.Diagonal, Color.Lerp(leather, Color.White, 0.12f), leather, Color.Lerp(leather, Theme.Ink, 0.5f));
        Drive("book", Add(new Panel
        {
            At = Place.Fill(), Gradient = hide, Radius = 36, Shadow = Theme.Lift,
            Children =
            [
                new Panel { At = Place.Fill((40, 36, 18, 20)), Radius = 20, Color = Color.Hex(0xC9B48C) },
                new Panel { At = Place.Fill((40, 32, 25, 27)), Radius = 20, Color = Color.Hex(0xE4D3B0) },
                Leaf([new Filigree(FadedSepia.WithAlpha(0.7f), 24, 110), .. content]),
                Drive("second", Leaf()),
                Drive("first", Leaf()),
                Cover = Drive("cover", new Panel
                {
                    At = Place.Left(BookWidth), Gradient = hide, Radius = 36,
                    Children =
                    [
                        new Panel { At = Place.Left(16, x: 56), Color = Color.Black.WithAlpha(0.25f) },
                        new Panel { At = Place.Fill((110, 50, 50, 50)), Color = Color.Clear, Radius = 16, Outline = (Theme.Gold, 5) },
                        new Filigree(Theme.Gold, 0, 200) { At = Place.Fill((134, 74, 74, 74)) },
                        new Art("tome_ring") { At = Place.Center(30).Sized(560, 560), Color = Theme.Gold },
                        new Art(emblem) { At = Place.Center(30).Sized(300, 300) },
                    ],
                }),
            ],
        }));
    }

    public Node Cover { get; }

    // Hinged on its left edge, so that narrowing it turns it.
    static Panel Leaf(params Node[] content) => new()
    {
        At = Place.Left(BookWidth - 72, x: 40, ends: 32), Radius = 18,
        Gradient = new(GradientKind.Across, [Color.Hex(0xD9C5A0), .. Enumerable.Repeat(Color.Hex(0xFAF1DE), 9), Color.Hex(0xF3E6CB)]),
        Children = content,
    };

    /// <summary>
    /// The bone names must match those passed to Drive in the constructor, since the names are the
    /// link between a clip and its node.
    /// </summary>
    static Rig Binding() => new(new(BookWidth, BookHeight))
    {
        Bones = [new("book"), new("cover"), new("first"), new("second")],
        Clips =
        [
            new(Arrive)
            {
                // The book starts 1800 away, overshoots its resting place by 24 at 0.4 and settles
                // at 0.55, while the tilt of 9 is gone by 0.5.
                Move = { ["book"] = Path((0, 0, 1800), (0.4f, 0, -24), (0.55f, 0, 0)) },
                Rotate = { ["book"] = new Curve((0, 9), (0.5f, 0)) },
            },
            new(OpenCover) { Scale = Turn(1, 0, cover: 0.05f, first: 0.25f, second: 0.4f) },
            new(CloseCover) { Scale = Turn(0, 1, cover: 0.25f, first: 0.1f, second: 0) },
            new(LieOpen) { Scale = Turn(0, 0), Move = { ["book"] = Path((0, 0, 0), (2, 0, -10), (4, 0, 0)) } },
            new(Leave) { Scale = Turn(0, 1, cover: 0.25f, first: 0.1f), Move = { ["book"] = Path((0.8f, 0, 0), (1.4f, 0, 2000)) } },
        ],
    };

    /// <summary>Turns the cover and the two leaves, each from the time given.</summary>
    static Dictionary<string, Keyed<Vector2>> Turn(float from, float to, float cover = 0, float first = 0, float second = 0) =>
        new (string Bone, float Start)[] { ("cover", cover), ("first", first), ("second", second) }
            .ToDictionary(sheet => sheet.Bone, sheet => Path((sheet.Start, from, 1), (sheet.Start + 0.4f, to, 1)));

    /// <summary>
    /// Serves both offsets and scales. Turn gives it two keys 0.4 apart with Y held at 1: a cover
    /// start of 0.05 while opening yields X = 1 at 0.05 and X = 0 at 0.45.
    /// </summary>
    static Keyed<Vector2> Path(params (float Time, float X, float Y)[] keys) =>
        new(Vector2.Lerp, keys.Select(key => (key.Time, new Vector2(key.X, key.Y))));
}
