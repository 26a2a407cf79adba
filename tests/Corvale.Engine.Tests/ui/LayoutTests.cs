/*
 * Checks the rectangles that anchors, columns, rows and grids give their children. The tests add
 * nodes to the Canvas inherited from SceneTest and read sizes and world bounds straight back,
 * without stepping a frame. World coordinates start in the middle of the canvas with y pointing
 * up, and a Rect is left, bottom, width, height.
 */
namespace Corvale.Engine.Tests;

public class LayoutTests : SceneTest
{
    [Fact]
    public void Anchored_nodes_follow_the_screen()
    {
        var band = Canvas.Add(new Node { At = Place.Top(100, y: 20, sides: 40) });
        var corner = band.Add(new Node { At = Place.BottomRight(10, 10).Sized(50, 30) });
        // The canvas is 1080 x 1920, so the band's right edge is 540 - 40 = 500 and its bottom 960
        // - 20 - 100 = 840.
        Assert.Equal(new Rect(440, 850, 50, 30), corner.WorldBounds);

        Screen.Resize(540, 1200);
        Assert.Equal(new Rect(-500, 1080, 1000, 100), band.WorldBounds);
    }

    [Fact]
    public void A_column_fits_its_active_children_or_shares_out_its_height()
    {
        Node first = new() { Height = 100 }, second = new() { Size = new(50, 60), AlignSelf = Align.End };
        var column = Canvas.Add(new Column { Width = 400, Padding = 10, Spacing = 20, Children = [first, second] });
        Assert.Equal(new Rect(-190, -10, 380, 100), first.WorldBounds);
        Assert.Equal(new Rect(140, -90, 50, 60), second.WorldBounds);

        first.Active = false;
        Assert.Equal(80, column.Height);

        column.Height = 420;
        Node[] growing = [column.Add(new Node { Grow = 1 }), column.Add(new Node { Grow = 2 })];
        // Of 420, padding takes 20, the second node 60 and two gaps 40; the remaining 300 is split
        // 1 to 2.
        Assert.Equal([100, 200], growing.Select(node => node.Height));
    }

    [Fact]
    public void A_crowded_row_narrows_its_longest_text_and_grows_as_that_wraps()
    {
        Label brief = new() { Text = "Price" }, lengthy = new() { Text = "A caption that is far too long for one line of this row" };
        var row = Canvas.Add(new Row { Width = 600, Children = [new Node { Size = new(100, 10) }, lengthy, brief] });

        Assert.Equal((1, brief.PreferredWidth), (brief.LineCount, brief.Width));
        Assert.Equal(500, brief.Width + lengthy.Width, 0.01f);
        Assert.True(lengthy.LineCount > 1);
        Assert.Equal(lengthy.PreferredHeight, row.Height);
    }

    [Theory]
    [InlineData(3, 120, 220)]
    [InlineData(0, 50, 160)]
    public void A_grid_fills_equal_cells_or_flows(int columns, float height, float thirdLeft)
    {
        Node[] cells = [.. Enumerable.Range(0, 4).Select(_ => new Node { MinWidth = 70, Height = 50 })];
        var grid = Canvas.Add(new Grid { Width = 320, Columns = columns, Spacing = 10, LineSpacing = 20, Children = cells });
        // Three columns are (320 - 2 * 10) / 3 = 100 wide; with 0, four cells of 70 flow into one
        // line of 310.
        Assert.Equal((height, thirdLeft), (grid.Height, MathF.Round(cells[2].WorldBounds.Left - grid.WorldBounds.Left)));
    }
}
