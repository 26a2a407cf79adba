namespace Corvale.Client.Tests;

public class ChoiceWindowTests
{
    [Fact]
    public void A_countdown_picks_the_default_and_does_not_fall_on_the_next_choice()
    {
        using var reading = new Reading(
            "* time 10 (default: b) / #option_a / A. Stay / B. Go / A / narrator: Stayed. / B / narrator: Went. / * * * / "
            + "#option_b / A. Left / B. Right / * * * / end");
        var app = reading.Driver;
        reading.UntilChoice();
        app.Wait(0.5f);
        Assert.Equal(["Stay", "10", "Go", "10"], app.Texts);
        app.Wait(9);
        Assert.Equal(["Stay", "1", "Go", "1"], app.Texts);
        reading.UntilWaitingAt("narrator: Went.");

        app.ReadUntil(cmd => cmd.IsSwitchModule());
        app.Wait(15);
        Assert.Equal(["Left", "Right"], app.Texts);
    }

    [Fact]
    public void Neither_a_tap_beside_the_buttons_nor_one_while_they_slide_in_is_a_pick()
    {
        using var reading = new Reading("anna: Well? / #option_a / A. One / B. Two / C. Three / * * * / end");
        var app = reading.Driver;
        var window = app.Window<UIBookOptionWindow>();
        app.Wait(0.3f);
        Assert.Equal((1, 0), (window.FindOption("a")!.Alpha, window.FindOption("c")!.Alpha));
        app.TapAt(window.FindOption("a")!.WorldBounds.Center);
        reading.UntilChoice();
        app.TapAt(new(0, 400));
        app.Wait(2);

        Assert.True(Reading.Runner.IsCurCmdSwitchModule() && Reading.Runner.IsWaiting());
    }

    [Fact]
    public void Every_option_can_be_reached_however_long_the_question_and_the_list()
    {
        var question = string.Join(' ', Enumerable.Repeat("Which of them?", 40));
        var options = string.Concat("ABCDEF".Select(letter => $"{letter}. Door {letter} / "));
        using var reading = new Reading($"anna: {question} / #option_a / {options}F / narrator: The last. / * * * / end");
        reading.UntilChoice();
        reading.Driver.Tap("Door F");

        reading.UntilWaitingAt("narrator: The last.");
    }
}
