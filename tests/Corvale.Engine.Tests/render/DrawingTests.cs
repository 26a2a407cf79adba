/*
 * Draws a canvas on the 1080 by 1920 screen and compares single pixels with values worked out from
 * the layout. Positions are in design units from the centre with y upwards, so the left edge is at
 * -540 and the top at 960. FramedSquare and Plain make encoded pictures to decode. Other tests
 * cover damaged pictures and when the screen asks to be drawn again.
 */
using SkiaSharp;

namespace Corvale.Engine.Tests;

public class DrawingTests : SceneTest
{
    [Fact]
    public void A_mask_cuts_its_children_to_its_shape_and_fades_them_with_it()
    {
        Canvas.Add(new Panel { Size = new(200), Radius = Shape.Pill, Color = Color.Clear, Clips = true, Alpha = 0.5f })
            .Add(new Panel { Size = new(400), Color = Color.Hex(0xff0000) });
        Canvas.Add(new Panel { At = Place.Top(100) });

        using var picture = Draw();
        // The pill on a square of 200 is a circle of radius 100. The point (90, 0) is inside and
        // shows red at half strength; (90, 90) is about 127 from the centre, so it is cut away.
        // The white panel shows that clipping and fading end with the mask.
        Assert.Equal([new(128, 0, 0), SKColors.Black, SKColors.White],
            [PixelAt(picture, 90, 0), PixelAt(picture, 90, 90), PixelAt(picture, 0, 900)]);
    }

    /// <summary>
    /// The red panel may be skipped while the page is opaque and in place. At half alpha it shines
    /// through, and with the page moved by 100 its left edge is at -440, so the point at -500 is
    /// uncovered.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0.5f, 0, 127)]
    [InlineData(1, 100, 255)]
    public void What_lies_behind_a_page_is_left_out_only_while_the_page_hides_all_of_it(float alpha, float x, int red)
    {
        Canvas.Add(new Panel { At = Place.Fill(), Color = Color.Hex(0xff0000) });
        var page = Canvas.Add(new Node { At = Place.Fill(), Alpha = alpha, X = x });
        page.Add(new Panel { At = Place.Fill(), Color = Color.Hex(0x0000ff) });
        Canvas.Add(new Panel { Size = new(100) });

        using var picture = Draw();
        Assert.Equal(red, PixelAt(picture, -500, 0).Red, tolerance: 1.0);
        Assert.Equal(SKColors.White, PixelAt(picture, 0, 0));
        Assert.NotEqual(0, PixelAt(picture, 500, 0).Blue);
    }

    [Fact]
    public void A_nine_slice_keeps_its_rim()
    {
        Canvas.Add(new Image { Size = new(600, 300), Sprite = new(Texture.Decode(FramedSquare())!) { Border = 10 } });
        using var picture = Draw();
        // The last point lies 20 in from both edges, inside a rim of 10. If the whole picture were
        // stretched, the rim would be 150 wide and 75 high, and that point would be red.
        Assert.Equal([SKColors.Red, SKColors.Red, SKColors.White],
            [PixelAt(picture, -295, 0), PixelAt(picture, 0, 145), PixelAt(picture, -280, 130)]);
    }

    /// <summary>
    /// Corners are read top left, top right, bottom left, bottom right, with # where something is
    /// drawn. A quarter fill thus covers the left, the bottom, or the first quarter turn clockwise
    /// from the top.
    /// </summary>
    [Theory]
    [InlineData(FillKind.Horizontal, "#.#.")]
    [InlineData(FillKind.Vertical, "..##")]
    [InlineData(FillKind.Radial, ".#..")]
    public void A_partly_filled_image_shows_these_corners(FillKind kind, string corners)
    {
        Canvas.Add(new Image { Size = new(200), Sprite = new(Texture.Decode(FramedSquare())!), FillKind = kind, Fill = 0.25f });
        using var picture = Draw();
        Assert.Equal(corners, string.Concat(
            from y in (int[])[80, -80] from x in (int[])[-80, 80] select PixelAt(picture, x, y).Red > 0 ? '#' : '.'));
    }

    // A whole picture of more pixels than allowed counts as damaged too: its pixels would fill the memory.
    [Fact]
    public void A_damaged_picture_is_logged_and_gives_nothing()
    {
        var flipped = FramedSquare();
        // One changed bit breaks the PNG's checksum, though the file keeps its length.
        flipped[^30] ^= 1;
        byte[][] damaged = [[], "not a picture"u8.ToArray(), FramedSquare()[..^40], flipped, Plain(4097, 4096)];
        Assert.All(damaged, bytes => Assert.Null(Texture.Decode(bytes)));
        Assert.Equal(5, Errors.Count);
        // A picture of exactly 4096 by 4096 must still load; the one refused above is a single
        // column wider.
        Assert.Equal((4096, 4096), Texture.Decode(Plain(4096, 4096)) is { } largest ? (largest.Width, largest.Height) : default);
    }

    static byte[] Plain(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 50);
        return jpeg.ToArray();
    }

    /// <summary>
    /// The timer keeps setting the text it already has, and the turning panel is inactive, so
    /// neither changes the picture. The new colour must count at once, before another frame.
    /// </summary>
    [Fact]
    public void Only_a_change_that_can_be_seen_asks_for_a_new_picture()
    {
        var label = Canvas.Add(new Label { Text = "Still" });
        var hidden = Canvas.Add(new Panel { Active = false });
        label.Every(0.1f, () => label.Text = "Still");
        hidden.RotateTo(360, 1).Looping();
        AssertAtRest();

        label.Color = Color.Black;
        Assert.True(Screen.NeedsDrawing);
    }

    /// <summary>
    /// A red square of 40 with a white middle of 20, which leaves a rim of 10. PNG is lossless, so
    /// tests can compare its colours exactly.
    /// </summary>
    static byte[] FramedSquare()
    {
        using var bitmap = new SKBitmap(40, 40);
        bitmap.Erase(SKColors.Red);
        bitmap.Erase(SKColors.White, SKRectI.Create(10, 10, 20, 20));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
