/*
 * Drives toggles, a slider and a dropdown with simulated taps, drags and keys. Their Changed
 * callbacks write into the shared calls list, so a test can check both which changes were reported
 * and that no others were.
 */
namespace Corvale.Engine.Tests;

public class ChoiceTests : SceneTest
{
    readonly List<string> calls = [];

    [Fact]
    public void One_toggle_of_a_group_is_on_at_a_time()
    {
        Toggle[] toggles = [.. "ab".Select(name => new Toggle { Size = new(100), Changed = on => calls.Add($"{name} {on}") })];
        var group = Canvas.Add(new Row { Children = toggles }).Attach(new ToggleGroup { Changed = index => calls.Add($"{index}") });
        toggles[0].Look = on => toggles[0].Name = on ? "lit" : "dark";
        // SetQuietly updates the look but reports nothing, so calls has no "a True".
        toggles[0].SetQuietly(true);
        Assert.Equal("lit", toggles[0].Name);

        Tap(toggles[1]);
        // A second tap on the lit toggle changes nothing, as the group must keep one on until
        // AllowsNone is set.
        Tap(toggles[1]);
        Assert.Equal(["a False", "b True", "1"], calls);
        Assert.Equal("dark", toggles[0].Name);

        group.AllowsNone = true;
        Tap(toggles[1]);
        Assert.Equal(-1, group.Selected);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_steps_and_within_its_range()
    {
        var slider = Canvas.Add(new Slider { Width = 456, Min = 1, Max = 5, Step = 1, Changed = value => calls.Add($"{value}") });
        // The five values lie 100 apart with 3 in the middle, so 90 means 3.9 and snaps to 4,
        // whose place is 100. Dragging to 400 would give 7 and stops at 5.
        Tap(new Vector2(90, 0));
        Assert.Equal(100, slider.Handle.WorldBounds.Center.X, 0.01f);
        Drag(new(100, 0), new(400, 0), frames: 2);
        slider.Interactable = false;
        Tap(slider);
        Assert.Equal(["4", "5"], calls);
    }

    [Fact]
    public void A_dropdown_opens_on_screen_and_closes_on_a_choice_on_back_or_with_its_owner()
    {
        var dropdown = Canvas.Add(new Dropdown
        {
            At = Place.Bottom(100),
            Options = [.. Enumerable.Range(1, 30).Select(i => $"chapter {i}")],
            Value = 19,
            Changed = index => calls.Add($"{index}"),
        });
        Tap(dropdown);
        // The tap reaches chapter 18, index 17, only if the menu shows it on screen, near the
        // present choice at index 19.
        Tap(Scenes.All<Label>().Single(label => label.Text == "chapter 18"));
        Assert.Equal((false, "chapter 18"), (dropdown.IsOpen, dropdown.Caption.Text));

        Tap(dropdown);
        Assert.True(dropdown.IsOpen);
        Press(Key.Escape);
        // Escape is used up by the menu, so nothing else sees its release.
        Assert.Equal((false, false), (dropdown.IsOpen, Input.WasReleased(Key.Escape)));

        Tap(dropdown);
        dropdown.DestroyNow();
        Assert.Equal([Canvas], Scenes.Roots);
        Assert.Equal(["17"], calls);
    }

    /// <summary>
    /// Four rows need 400 and fit under the limit of 680; thirty do not, and the 6.8 rows allowed
    /// are cut to 6.5, which is 650.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(30, 6.5f)]
    public void A_dropdowns_menu_shows_all_its_options_or_ends_halfway_through_one_to_show_that_it_scrolls(int count, float rows)
    {
        var dropdown = Canvas.Add(new Dropdown
        {
            At = Place.Top(100),
            Options = [.. Enumerable.Range(1, count).Select(i => $"chapter {i}")],
            CreateMenu = () => new() { MaxHeight = 6.8f * 100 },
            CreateOption = (text, _) => new() { Height = 100, Children = [new Label { Text = text }] },
        });
        Tap(dropdown);

        var menu = Scenes.All<ScrollView>().Single();
        Assert.Equal(rows * 100, menu.Height, 0.01f);
    }
}
