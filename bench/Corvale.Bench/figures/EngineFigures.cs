/*
 * Measures the engine on a made-up screen, and the real program's start. BusyScreen builds a
 * canvas that one figure draws afresh each frame and another leaves alone, to count the draws that
 * still happen. The start is timed from outside, up to a line in the program's log.
 */
namespace Corvale.Bench;

/// <summary>What a frame costs, busy and at rest, and how soon the first one comes.</summary>
static class EngineFigures
{
    public static readonly Figure BusyFrame = new("Frame with a picture, 20 sprites, 40 panels and 30 labels (median)", 6, "ms", () =>
    {
        using var window = Timing.OpenWindow();
        Scenes.Add(BusyScreen());
        return Timing.Frames(window).Median();
    });

    public static readonly Figure IdleDrawing = new("Frames drawn in 600 while nothing changes", 0, "frames", () =>
    {
        using var window = Timing.OpenWindow();
        Scenes.Add(BusyScreen());
        // Lets 61 frames pass, warm-up included, so that the draws a new canvas needs are not
        // counted below.
        Timing.Frames(window, 1);
        return Enumerable.Range(0, 600).Count(_ =>
        {
            window.PumpEvents();
            Frame.Step(1 / 60f);
            return window.DrawIfNeeded();
        });
    });

    public static readonly Figure FirstFrame = new("Process start to the first frame (median)", 1000, "ms", () =>
    {
        using var data = new TempFolder();
        // The starts share one data folder. The median is the third of the five in order, so one
        // slow start weighs little.
        return Enumerable.Range(0, 5).Select(_ =>
        {
            using var program = new RealProgram(data.Path, "--size", "540x960");
            // The installer comes first, but shows nothing unless it has work: what counts is the boot screen.
            return Timing.Once(() => program.WaitForLog("Scene: Login"));
        }).ToArray().Median();
    });

    static Canvas BusyScreen()
    {
        Platform.PackageFolder = BuiltContent.Package;
        var font = Package.Load<Font>("Font/Serif");
        var (backdrop, sprite) = (Painted(1080, 1920), new Sprite(Painted(128, 128)));
        // Painted leaves the screen at the size of its last texture, 128 by 128, so the size is
        // set only after both are made.
        Screen.Resize(540, 960);
        return new()
        {
            Children =
            [
                new RawImage { At = Place.Fill(), Texture = backdrop },
                .. Enumerable.Range(0, 40).Select(i =>
                    new Panel { At = Cell(i).Sized(240, 160), Radius = 32, Color = new(0.13f, 0.11f, 0.26f, 0.9f) }),
                .. Enumerable.Range(0, 20).Select(i => new Image { At = Cell(2 * i).Sized(96, 96), Sprite = sprite }),
                .. Enumerable.Range(0, 30).Select(i =>
                    new Label { At = Cell(i).Sized(240, 160), Font = font, Text = $"Chapter {i}: the lamp is lit" }),
            ],
        };

        // Four cells to a row: cell 5 is in column 1 of row 1, at (288, 212).
        static Place Cell(int i) => Place.TopLeft(24 + i % 4 * 264, 24 + i / 4 * 188);
    }

    /// <summary>
    /// Draws a gradient over the whole screen at the wanted size and decodes a screenshot of it.
    /// The canvas is destroyed at once, or it would still be there in the next picture and in the
    /// measured frames.
    /// </summary>
    static Texture Painted(int width, int height)
    {
        var gradient = new Gradient(GradientKind.Diagonal, new(0.95f, 0.38f, 0.55f), new(0.3f, 0.7f, 0.62f));
        var canvas = Scenes.Add(new Canvas { Children = [new Panel { At = Place.Fill(), Gradient = gradient }] });
        Screen.Resize(width, height);
        var png = Renderer.Screenshot();
        canvas.DestroyNow();
        return Texture.Decode(png)!;
    }
}
