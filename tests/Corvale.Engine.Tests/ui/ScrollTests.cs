/*
 * Drives scroll views and recycling lists with simulated drags, wheel turns and passing time, then
 * compares their offsets and row positions. The views are 500 high and centred on the origin, so
 * their edges lie at 250 and -250 and the largest offset is the content's length less 500. The
 * list tests share one helper, whose Create callback counts the rows made and names them after
 * their kind.
 */
namespace Corvale.Engine.Tests;

public class ScrollTests : SceneTest
{
    /// <summary>
    /// Starts at zero for each test, because xUnit makes a new instance of the class for every one.
    /// </summary>
    int created;

    [Fact]
    public void A_fling_coasts_on_until_it_is_caught_and_then_nothing_is_drawn()
    {
        var view = Canvas.Add(View(10000));
        Drag(default, new(0, 200));
        Pass(0.2f);
        Assert.InRange(view.Offset, 400, 1000);

        // Pressing without moving or releasing is what catches the fling; the pointer stays down
        // for the rest of the test.
        Drag(default, default, release: false);
        var caught = view.Offset;
        Pass(1);
        Assert.Equal(caught, view.Offset);
        AssertAtRest();
    }

    [Fact]
    public void Pulled_past_its_end_it_resists_and_springs_back()
    {
        var view = Canvas.Add(View(1000));
        view.Progress = 1;
        Drag(default, new(0, 200), release: false);
        // The end is at 1000 - 500 = 500, and the 200 of drag beyond it may move the view by only
        // 20 to 100.
        Assert.InRange(view.Offset, 520, 600);
        Input.ReleasePointer();
        Pass(1.5f);
        Assert.Equal(500, view.Offset);

        view.Content.Height = 600;
        Step();
        Assert.Equal(100, view.Offset);
    }

    [Theory]
    [InlineData(-100, 40, 100, 0)]
    [InlineData(-100, 100, 0, 100)]
    public void Nested_views_share_drags_by_direction(float x, float y, float outerOffset, float innerOffset)
    {
        var inner = View(2000);
        var outer = Canvas.Add(new ScrollView
        {
            Size = new(500), Axes = ScrollAxes.Horizontal,
            Content = new Row { Children = [inner, View(0)] }
        });
        Drag(default, new(x, y), release: false);
        // A drag as steep as it is wide goes to the inner, vertical view; only a flatter one moves
        // the outer.
        Assert.Equal((outerOffset, innerOffset), (outer.Offset, inner.Offset));
    }

    [Fact]
    public void It_fits_its_content_up_to_a_limit_and_scrolls_by_wheel_and_on_request()
    {
        var view = Canvas.Add(new ScrollView { Width = 500, MaxHeight = 500 });
        view.Content.Add(new Node { Height = 300 });
        Assert.Equal(300, view.Height);

        var middle = view.Content.Add(new Node { Height = 300 });
        view.Reveal(middle, 0);
        Assert.Equal((500, 100), (view.Height, view.Offset));

        view.ScrollToEnd();
        view.Content.Add(new Node { Height = 900 });
        Pass(0.5f);
        // The end is where the content ends after the late addition: 300 + 300 + 900 - 500 = 1000,
        // not the 100 it was at the call.
        Assert.Equal(1000, view.Offset);
        Wheel(default, 1);
        Assert.InRange(view.Offset, 700, 900);
    }

    [Fact]
    public void A_long_list_makes_a_screenful_of_rows_of_each_kind()
    {
        var list = List(i => 0);
        (list.RowSize, list.KindOf) = (_ => 90, i => i % 2);
        // A row keeps the name it was created with, so this fails if a row is reused for another
        // kind.
        list.Bind = (row, i) => Assert.Equal($"{i % 2}", row.Name);
        list.Reload(10000);
        for (var offset = 0; offset < 5000; offset += 70)
            list.Offset = offset;
        list.JumpTo(9000, Align.End);

        Assert.Equal(-230, list.RowAt(9000)!.WorldBounds.Bottom, 0.1f);
        // Rows repeat every 100. With 9000 ending 20 above the view's bottom, 8996 is cut by the
        // top edge and the first 10 of 9001 show.
        Assert.Equal((8996, 9001), (list.FirstVisible, list.LastVisible));
        Assert.InRange(created, 6, 8);

        list.Reload(2, keepPlace: true);
        Assert.Equal((0, 1, 0), (list.FirstVisible, list.LastVisible, list.Offset));
        list.Reload(0);
        list.JumpTo(3);
        Assert.Empty(list.VisibleRows);
    }

    [Fact]
    public void Rows_that_measure_themselves_never_jump_under_the_reader()
    {
        var list = List(i => 40 + i * 37 % 150);
        list.Reload(500);
        list.JumpTo(499, Align.End);
        Assert.Equal(1, list.Progress, 0.0001f);

        for (var turn = 0; turn < 20; turn++)
        {
            var index = list.FirstVisible;
            var top = list.RowAt(index)!.WorldBounds.Top;
            Wheel(default, 1);
            // A notch moves the rows down by 180, even though rows above get their heights only
            // when they are bound.
            Assert.Equal(top - 180, list.RowAt(index)!.WorldBounds.Top, 0.1f);
        }

        var (unfolded, below) = (list.RowAt(list.FirstVisible + 1)!, list.FirstVisible + 2);
        unfolded.Height += 30;
        Step();
        Assert.Equal(unfolded.WorldBounds.Bottom - 10, list.RowAt(below)!.WorldBounds.Top, 0.1f);

        var place = unfolded.WorldBounds.Top;
        list.Reload(510, keepPlace: true);
        // Looked up by index again, since the reload may bind another node to this row.
        Assert.Equal(place, list.RowAt(below - 1)!.WorldBounds.Top, 0.1f);
        Pass(1);
        AssertAtRest();
    }

    static ScrollView View(float length) => new() { Size = new(500), Content = new Node { Height = length } };

    RecyclingList<Node> List(Func<int, float> height) => Canvas.Add(new RecyclingList<Node>
    {
        Size = new(500),
        Padding = 20,
        Spacing = 10,
        Create = kind =>
        {
            created++;
            return new() { Name = $"{kind}" };
        },
        Bind = (row, i) => row.Height = height(i),
    });
}
