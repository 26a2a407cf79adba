/*
 * Checks which node a pointer reaches, when a press counts as a tap, and how a text field takes
 * keys away from the rest. Positions are in units from the middle of the screen.
 */
namespace Corvale.Engine.Tests;

public class InputTests : SceneTest
{
    int taps;

    [Fact]
    public void The_pointer_finds_the_frontmost_node_that_blocks_it()
    {
        var back = Canvas.Add(new Node { At = Place.Fill(), BlocksPointer = true });
        var turned = new Node { Size = new(600, 20), Rotation = 90, BlocksPointer = true };
        var mask = Canvas.Add(new Node { Size = new(200), Clips = true, Children = [turned] });
        Canvas.Add(new Panel { At = Place.Fill() });

        // The turned bar stands 600 high but the mask shows only 100 up and down: (0, 90) hits it,
        // (90, 0) misses it beside, and (0, 250) falls where it is cut away. The panel in front
        // does not block.
        Assert.Equal([turned, back, back], ((Vector2[])[new(0, 90), new(90, 0), new(0, 250)]).Select(Input.HitTest));
        mask.IgnoresPointer = true;
        Assert.Same(back, Input.HitTest(default));

        Scenes.Add(new Canvas { Order = -1, BlocksPointer = true });
        Assert.Same(back, Input.HitTest(default));
    }

    [Theory]
    [InlineData(false, 60, 1)]
    [InlineData(false, 300, 0)]
    [InlineData(true, 10, 1)]
    [InlineData(true, 60, 0)]
    public void A_press_is_a_tap_unless_it_leaves_the_button_or_becomes_a_scroll(bool scrolls, float travel, int expected)
    {
        var button = new Button { Size = new(400), Tapped = () => taps++ };
        // A plain button reaches 200 from its middle, so 60 stays a tap and 300 does not; inside a
        // scroll view 60 already scrolls.
        Canvas.Add<Node>(scrolls ? new ScrollView { Size = new(400), Content = new Column { Children = [button] } } : button);
        Drag(default, new(0, travel));
        Pass(1);
        Assert.Equal((expected, Vector2.One), (taps, button.Scale));
    }

    [Fact]
    public void A_disabled_button_swallows_the_tap()
    {
        Canvas.Add(new Button { Size = new(400), Tapped = () => taps++ });
        Tap(Canvas.Add(new Button { Size = new(100), Interactable = false, Tapped = () => taps++ }));
        Assert.Equal(0, taps);
    }

    [Fact]
    public void Keys_typed_into_a_field_reach_nothing_else()
    {
        var field = Canvas.Add(new TextField());
        Tap(field);
        // The first Escape only leaves the field, so the second gets through.
        Assert.Equal([false, false, true], ((Key[])[Key.B, Key.Escape, Key.Escape]).Select(Reaches));

        field.Focus();
        field.Active = false;
        Assert.True(Reaches(Key.B));

        // A key pressed before the field has the focus and released while it has it must not count
        // as released elsewhere.
        Input.PressKey(Key.B);
        Step();
        field.Active = true;
        field.Focus();
        Input.ReleaseKey(Key.B);
        Step();
        Assert.False(Input.WasReleased(Key.B));

        static bool Reaches(Key key)
        {
            Press(key);
            return Input.WasReleased(key);
        }
    }
}
