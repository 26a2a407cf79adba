/*
 * Renders a camera into a texture and shows it on a canvas image that fills a 100 by 200 screen.
 * Tests add things to the scene, and Pixels takes a screenshot and reads colours at screen
 * positions counted from the top left. Solid colours are used throughout, so an expected pixel can
 * be worked out by hand. The screen size is shared, so Dispose restores it before the base checks
 * run.
 */
using SkiaSharp;

namespace Corvale.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    readonly Camera camera = new() { Layers = ["Default"], Background = Color.Black, Target = new() };

    public CameraTests()
    {
        Screen.Resize(100, 200);
        Scenes.Add(new Node { Components = [camera] });
        Scenes.Add(new Canvas { Children = [new RawImage { Texture = camera.Target, Size = Screen.Size }] });
    }

    public override void Dispose()
    {
        Screen.Resize(540, 960);
        base.Dispose();
    }

    /// <summary>
    /// Green was added after red but has the greater depth, so it is drawn first and stays behind.
    /// Blue is on a layer that the camera doesn't list.
    /// </summary>
    [Fact]
    public void It_sees_its_layers_deepest_first_from_where_it_stands()
    {
        Scenes.Add(new Panel { Color = Red, Size = new(1), Position = new(1, 2) });
        Scenes.Add(new Panel { Color = Green, Size = new(40), Depth = 1 });
        Scenes.Add(new Panel { Color = Blue, Size = new(40), Layer = "Other" });
        Assert.Equal([SKColors.Red, SKColors.Lime], Pixels((70, 60), (50, 100)));

        (camera.Node.Position, camera.HalfHeight) = (new(1, 2), 1);
        // With a half height of 1, the 200 rows span two units. The red panel reaches half a unit
        // below the centre, to row 150, between the two points.
        Assert.Equal([SKColors.Red, SKColors.Lime], Pixels((50, 145), (50, 155)));
    }

    /// <summary>
    /// The figure must fade as one picture: with its layers faded singly, red would show through
    /// the cyan. Cyan under the yellow light leaves green, and half of that over black is 128. The
    /// blue light is for another layer and adds nothing.
    /// </summary>
    [Fact]
    public void A_fading_figure_hides_its_back_layers_and_is_tinted_by_the_light()
    {
        var figure = new Figure(new Rig(new(10))
        {
            Slots = [new("back", Shows: "part"), new("front", Shows: "part")],
            Skins = [new("default", [Layer("back", SKColors.Red), Layer("front", SKColors.Cyan)])],
        });
        Scenes.Add(new ArtworkView { Source = figure, Size = new(4), Color = Color.White.WithAlpha(0.5f) });
        Scenes.Add(new Light { Color = new(1, 1, 0) });
        Scenes.Add(new Light { Color = Blue, Layers = ["Other"] });

        Assert.Equal([new SKColor(0, 128, 0)], Pixels((50, 100)));
    }

    /// <summary>
    /// Puts a different input in each colour channel, so one pixel tells which worked: red is the
    /// picture mirrored left to right, green the table's alpha near its right end, blue the number
    /// parameter.
    /// </summary>
    const string Mirror = """
        uniform shader _MainTex, Table;
        uniform float4 _ScreenResolution;
        uniform float Blue;
        half4 main(float2 at) {
            return half4(_MainTex.eval(float2(_ScreenResolution.x - at.x, at.y)).r, Table.eval(float2(0.9, 0.5)).a, Blue, 1);
        }
        """;

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void An_effect_redraws_the_picture_with_its_parameters(float resolution)
    {
        Scenes.Add(new Panel { Color = Red, Size = new(2), X = -1 });
        camera.Effect = new(Shader.Compile("mirror", Mirror, resolution));
        camera.Effect.SetFloat("Blue", 1);
        // The shader has no such parameter, and setting it must not spoil the drawing.
        camera.Effect.SetFloat("Unused", 1);
        camera.Effect.SetTexture("Table", Texture.Row(8, x => x < 4 ? 0 : 1));

        // The panel lies left of the centre, so its mirrored red adds to the right-hand point:
        // cyan becomes white there. Both resolutions must give the same pixels.
        Assert.Equal([SKColors.Cyan, SKColors.White], Pixels((30, 100), (70, 100)));
    }

    [Fact]
    public void A_parameter_that_does_not_fit_its_shader_is_said_once_and_left_out()
    {
        Scenes.Add(new Panel { Color = Red, Size = new(2), X = -1 });
        camera.Effect = new(Shader.Compile("mirror", Mirror));
        // Blue is a single number in the shader, so a vector doesn't fit. It is left out and the
        // blue channel stays 0, giving lime and yellow. The second drawing must not log the error
        // again.
        camera.Effect.SetVector("Blue", Vector4.One);
        camera.Effect.SetTexture("Table", Texture.Row(8, _ => 1));

        Assert.Equal([SKColors.Lime, SKColors.Yellow], Pixels((30, 100), (70, 100)));
        Assert.Equal([SKColors.Lime], Pixels((30, 100)));
        Assert.Contains("\"Blue\"", Assert.Single(Errors));
    }

    /// <summary>
    /// A one-colour picture as large as the rig's canvas, so the front layer covers the back one
    /// entirely.
    /// </summary>
    static Attachment Layer(string slot, SKColor color)
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(color);
        return new(slot, "part", new(new Texture(SKImage.FromBitmap(bitmap), slot)), default, new(10));
    }

    static SKColor[] Pixels(params (int X, int Y)[] points)
    {
        using var picture = SKBitmap.Decode(Renderer.Screenshot());
        return [.. points.Select(point => picture.GetPixel(point.X, point.Y))];
    }
}
