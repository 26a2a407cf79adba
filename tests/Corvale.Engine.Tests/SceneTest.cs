/*
 * Drives the engine by hand for the tests built on it: a helper places the pointer or sends a key,
 * then steps frames of 1/60 second, in which the engine reacts. Input helpers funnel into Step,
 * and taps are drags of no length. Screen size and fallback fonts are shared by the whole process,
 * so the constructor sets them and Dispose puts them back. Draw renders on demand, without
 * stepping a frame.
 */
using SkiaSharp;

namespace Corvale.Engine.Tests;

/// <summary>A test that steps frames, on a screen of one pixel to a design unit, with the application's fonts.</summary>
public abstract class SceneTest : EngineTest
{
    protected static readonly Font Sans = LoadFont("Gravity-Regular_thin.otf");
    protected static readonly Font Serif = LoadFont("Serif.ttf");
    static readonly Font[] Fallbacks = [LoadFont("Fallback.otf"), LoadFont("Fallback-Hebrew.ttf"), LoadFont("Fallback-Arabic.ttf")];

    protected SceneTest()
    {
        Screen.Resize(1080, 1920);
        Font.Default = Sans;
        Font.Fallbacks.AddRange(Fallbacks);
    }

    protected Canvas Canvas { get; } = Scenes.Add(new Canvas());

    public override void Dispose()
    {
        // Shared state is restored before the base call, because that ends in an assertion that
        // may throw and skip whatever follows it.
        Screen.Resize(540, 960);
        Font.Fallbacks.Clear();
        base.Dispose();
    }

    protected static Font LoadFont(string file) =>
        Font.Load(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", file)), file)!;

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Frame.Step(1 / 60f);
    }

    protected static void Pass(float seconds) => Step((int)MathF.Round(seconds * 60));

    protected static void PointAt(Vector2 world) => Input.MovePointer(Screen.ToPixels(world));

    protected static void Tap(Node node) => Tap(node.WorldBounds.Center);

    protected static void Tap(Vector2 world) => Drag(world, default, frames: 0);

    /// <summary>
    /// With 4 frames and a move of 100, the pointer is stepped at 25, 50, 75 and 100. With 0 frames
    /// the loop and its division are skipped, leaving a press and release within one frame. Pass
    /// release: false to look at a drag still held.
    /// </summary>
    protected static void Drag(Vector2 from, Vector2 by, int frames = 4, bool release = true)
    {
        PointAt(from);
        Input.PressPointer();
        for (var i = 1; i <= frames; i++)
        {
            PointAt(from + by * i / frames);
            Step();
        }
        if (release)
            Input.ReleasePointer();
        Step();
    }

    protected static void Wheel(Vector2 at, float notches)
    {
        PointAt(at);
        Input.TurnWheel(new(0, notches));
        Pass(0.5f);
    }

    protected static void Press(Key key, Modifiers modifiers = Modifiers.None)
    {
        Input.PressKey(key, modifiers);
        Input.ReleaseKey(key);
        Step();
    }

    protected static void Type(string text)
    {
        Input.TypeText(text);
        Step();
    }

    protected static SKBitmap Draw()
    {
        var picture = new SKBitmap(Screen.Width, Screen.Height);
        using var surface = SKSurface.Create(picture.Info, picture.GetPixels());
        Renderer.Draw(surface);
        return picture;
    }

    protected static SKColor PixelAt(SKBitmap picture, float x, float y) =>
        picture.GetPixel((int)Screen.ToPixels(new(x, y)).X, (int)Screen.ToPixels(new(x, y)).Y);

    /// <summary>
    /// Draws first, so that changes made during setup don't count, then lets a second pass in which
    /// nothing may ask for drawing.
    /// </summary>
    protected static void AssertAtRest()
    {
        Draw().Dispose();
        Pass(1);
        Assert.False(Screen.NeedsDrawing);
    }
}
