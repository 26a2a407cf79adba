/*
 * Checks partial redrawing pixel for pixel. The constructor, which xUnit runs anew for each test
 * case, builds a scene and draws it whole into the kept bitmap. A test then changes something,
 * asks Renderer.FindChanges which part differs, draws over the kept surface and compares the
 * bitmap with a fresh full drawing of the same scene. FindChanges has three kinds of answer here:
 * a rectangle to redraw, an empty one when nothing changed, and null when everything must be
 * redrawn.
 */
using SkiaSharp;

namespace Corvale.Engine.Tests;

/// <summary>A frame drawn over the last one, redrawing only what changed, must look exactly like the same frame drawn whole.</summary>
public sealed class KeptFrameTests : SceneTest
{
    /// <summary>
    /// The surface draws straight into this bitmap's memory, so the bitmap must outlive the
    /// surface; Dispose releases them in that order.
    /// </summary>
    readonly SKBitmap kept = new(1080, 1920);
    readonly SKSurface surface;

    readonly Panel ground, card, hidden, outside;
    readonly Label timer, title, scrolled;
    readonly Node balance;

    public KeptFrameTests()
    {
        surface = SKSurface.Create(kept.Info, kept.GetPixels());
        ground = Canvas.Add(new Panel { At = Place.Fill(), Color = Color.Hex(0x203040) });
        var bar = Canvas.Add(new Panel { At = Place.Top(160), Color = Color.Hex(0x101018) });
        balance = bar.Add(new Row
        {
            At = Place.BottomCenter(20), Spacing = 8,
            Children =
            [
                new Panel { Size = new(26), Radius = 13, Color = Color.Hex(0xffcc00) },
                timer = new Label { Text = "12:34", FontSize = 28 },
            ],
        });
        bar.Add(new Panel { At = Place.TopRight(20, 20).Sized(60, 60), Rotation = 30, Color = Color.Hex(0x00aa66) });
        var column = Canvas.Add(new Column { At = Place.Center(), Spacing = 20 });
        card = column.Add(new Panel { Size = new(600, 200), Radius = 24, Color = Color.Hex(0xf0f0f0), Shadow = new(Color.Black, 16, 8) });
        title = column.Add(new Label { Text = "A title under the card", Shadow = new(Color.Hex(0x0000ff), 4, 3) });
        var view = Canvas.Add(new Panel { At = Place.Bottom(300), Color = Color.Hex(0x303030), Clips = true, Radius = 40 });
        scrolled = view.Add(new Label { At = Place.TopLeft(-60, 250), Text = "Half of this runs under the edge", FontSize = 60 });
        hidden = Canvas.Add(new Panel { At = Place.Fill(), Color = Color.Hex(0xff0000) });
        // Index 0 puts the red page behind ground, which fills the same area and covers it. A
        // change of its colour must therefore not count as a change of the whole screen.
        hidden.SiblingIndex = 0;
        outside = Scenes.Add(new Panel { Size = new(2), Color = Color.Hex(0x00ff00) });
        Renderer.DrawOver(surface);
    }

    public override void Dispose()
    {
        // The background is static and outlives the test, and one of the wide changes sets it to
        // white.
        Screen.Background = Color.Black;
        surface.Dispose();
        kept.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Theories get only the names; the test looks the action up again and runs it on its own
    /// instance.
    /// </summary>
    public static TheoryData<string> Small => [.. SmallChanges.Keys];

    public static TheoryData<string> Wide => [.. WideChanges.Keys];

    static Dictionary<string, Action<KeptFrameTests>> SmallChanges => new()
    {
        ["a countdown that grows and moves its icon"] = test => test.timer.Text = "1:02:03",
        ["a countdown that shrinks"] = test => test.timer.Text = "9",
        ["a text that empties"] = test => test.title.Text = "",
        ["a colour"] = test => test.card.Color = Color.Hex(0x336699),
        ["a shadow that spreads"] = test => test.card.Shadow = new(Color.Hex(0xff00ff), 40, 30),
        ["a size that moves what lies below"] = test => test.card.Height = 260,
        ["a text cut by its mask"] = test => test.scrolled.Text = "Now something else runs under the edge",
        ["a change behind a page"] = test => test.hidden.Color = Color.Hex(0x0000ff),
        ["a highlight, then a text"] = test =>
        {
            test.card.Overlay = Color.Hex(0x40000000);
            test.DrawOverAndCompare();
            test.title.Text = "Another title";
        },
    };

    static Dictionary<string, Action<KeptFrameTests>> WideChanges => new()
    {
        ["a move"] = test => test.balance.X = 10,
        ["a turn"] = test => test.card.Rotation = 1,
        ["a scale"] = test => test.title.Scale = new(1.1f),
        ["a fade"] = test => test.balance.Alpha = 0.5f,
        ["a switch"] = test => test.card.Active = false,
        ["a new order"] = test => test.card.SiblingIndex = 1,
        ["a new parent"] = test => test.title.SetParent(test.card),
        ["a mask"] = test => test.card.Clips = true,
        ["a destruction"] = test => test.title.DestroyNow(),
        ["a node outside the UI"] = test => test.outside.Color = Color.White,
        ["a new background"] = _ => Screen.Background = Color.White,
        ["most of the screen"] = test => test.ground.Gradient = new(GradientKind.Down, Color.Hex(0x203040), Color.Hex(0x402030)),
        ["many nodes"] = test =>
        {
            Label[] labels = [.. Enumerable.Range(0, 40).Select(i => new Label { Text = $"{i}", At = Place.TopLeft(25 * i, 500) })];
            foreach (var label in labels)
                test.Canvas.Add(label);
            // The new labels are drawn first, so that only 40 changes of colour remain. Each is
            // small by itself, and their number is what must lead to a full redraw.
            Renderer.DrawOver(test.surface);
            foreach (var label in labels)
                label.Color = Color.Black;
        },
        ["anything the engine is told of"] = _ => Screen.Invalidate(),
    };

    [Theory]
    [MemberData(nameof(Small))]
    public void A_small_change_redraws_only_its_part_and_looks_as_if_drawn_whole(string change)
    {
        SmallChanges[change](this);
        Assert.True(Screen.NeedsDrawing);
        DrawOverAndCompare();
    }

    [Theory]
    [MemberData(nameof(Wide))]
    public void A_change_that_can_reach_anywhere_redraws_everything(string change)
    {
        WideChanges[change](this);
        Assert.Null(Renderer.FindChanges());
        Renderer.DrawOver(surface);
        AssertSame(Whole(), kept);
    }

    [Fact]
    public void A_countdown_redraws_no_more_than_its_row()
    {
        timer.Text = "1:02:03";
        var part = Renderer.FindChanges()!.Value;
        // The row may have grown with its text, and glyphs may reach out of the label's box, hence
        // the overhang and 2 units to spare.
        var reach = balance.WorldBounds.Inflate(timer.Overhang!.Value + 2);
        var (corner, opposite) = (Screen.ToPixels(reach.Min), Screen.ToPixels(reach.Max));
        // World y points up and pixel y points down, so the top of the rectangle comes from Max
        // and its bottom from Min.
        var allowed = new SKRect(corner.X, opposite.Y, opposite.X, corner.Y);
        Assert.True(!part.IsEmpty && allowed.Contains(part), $"{part} reaches beyond {allowed}");

        // Setting equal values must count as no change: a real move would turn the answer into
        // null. Asking twice also gives the same part, since asking does not use the changes up
        // and drawing does.
        balance.X += 0;
        timer.Text = timer.Text;
        Assert.Equal(part, Renderer.FindChanges());
        Renderer.DrawOver(surface, part);
        Assert.Equal(SKRectI.Empty, Renderer.FindChanges());
    }

    [Fact]
    public void A_screenshot_between_frames_leaves_the_kept_frame_its_changes()
    {
        timer.Text = "0:59";
        // The screenshot clears NeedsDrawing, yet the changes must stay on record for the kept
        // surface, which has not been drawn since.
        Renderer.Screenshot();
        Assert.False(Screen.NeedsDrawing);
        DrawOverAndCompare();
    }

    void DrawOverAndCompare()
    {
        var part = Renderer.FindChanges();
        Assert.NotNull(part);
        // At most half the screen, 1080 × 1920 / 2 = 1,036,800 pixels, may be redrawn; zero is
        // allowed, because a covered change may need nothing.
        Assert.InRange(part.Value.Width * part.Value.Height, 0, kept.Width * kept.Height / 2);
        Renderer.DrawOver(surface, part);
        Assert.False(Screen.NeedsDrawing);
        AssertSame(Whole(), kept);
    }

    static SKBitmap Whole() => Draw();

    static void AssertSame(SKBitmap expected, SKBitmap actual)
    {
        var (want, got) = (expected.Pixels, actual.Pixels);
        expected.Dispose();
        int[] differ = [.. Enumerable.Range(0, want.Length).Where(i => want[i] != got[i])];
        // An index becomes a position by the width: 2165 at width 1080 is x 5, y 2. The message is
        // built even when nothing differs, so an empty list must not throw here.
        var first = differ.FirstOrDefault();
        Assert.True(differ is [], $"{differ.Length} pixels differ, the first at ({first % actual.Width}, {first / actual.Width})");
    }
}
