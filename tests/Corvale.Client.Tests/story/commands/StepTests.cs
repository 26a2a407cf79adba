/*
 * Runs short scripts through the real reader, one per test, and checks what happened. Reading
 * starts the client on a script, and its static Runner and Book stand for the reader now open, so
 * they can be used only once it has been built. Time passes only through the driver's Step, Wait
 * and Until. Results are read from the noted Events, from the state of the book or from the
 * windows shown.
 */
using static Corvale.Client.Tests.Reading;

namespace Corvale.Client.Tests;

public class StepTests
{
    [Fact]
    public void One_command_begins_each_frame_and_an_early_tap_is_kept_but_passes_no_choice()
    {
        using var reading = new Reading("one / two / narrator: First / narrator: Second / * wait 1 / A. Only");

        // This tap comes before any line waits for one. It is kept and passes "First", which is
        // why the test can wait for "Second" without tapping again.
        Runner.Continue();
        reading.Driver.Step(2);
        Assert.Equal(["one", "two"], reading.Events.Select(happened => happened.Text));

        reading.UntilWaitingAt("narrator: Second");
        Runner.Continue();
        reading.Driver.Until(() => Runner.GetCurCmd() is BookScriptCmd_Wait);
        // Tapped during the wait, so it too is early, but the five seconds that follow leave the
        // choice unanswered: a kept tap may pass a line, never pick an option.
        Runner.Continue();
        reading.Driver.Wait(5);
        Assert.True(Runner.IsCurCmdSwitchModule());
    }

    [Fact]
    public void The_tap_hint_comes_after_eight_seconds_and_goes_with_the_tap()
    {
        using var reading = new Reading("narrator: First / letter Second");
        var driver = reading.Driver;
        reading.UntilWaitingAt("narrator: First");

        // 7.9 and then 8.1 seconds, just before and just after the hint is due.
        driver.Wait(7.9f);
        Assert.False(driver.IsShown<UIBookTapHintWindow>());
        driver.Wait(0.2f);
        Assert.True(driver.IsShown<UIBookTapHintWindow>());

        Runner.Continue();
        // Longer than the eight seconds, so the hint would be back if the letter brought one up as
        // well.
        driver.Wait(12);
        Assert.False(driver.IsShown<UIBookTapHintWindow>());
    }

    [Fact]
    public void Half_automatic_reading_stops_at_a_choice_and_full_goes_through()
    {
        using var reading = new Reading("narrator: First / bo: Second / A. Only / A / * gain key / * * * / end");

        Constant.autoPlayType = EAutoPlay.Half;
        // Long enough for both spoken lines to pass by themselves; the choice is then still open.
        reading.Driver.Wait(15);
        Assert.True(Runner.IsCurCmdSwitchModule());

        Constant.autoPlayType = EAutoPlay.All;
        reading.Driver.Until(() => Runner.GetCurCmd() is BookScriptCmd_End);
        // The key lies inside the block of option A, so having it proves that the option was
        // picked and not skipped.
        Assert.Equal(1, Book.ItemCount("key"));
    }

    [Fact]
    public void A_count_without_a_role_is_the_main_players_and_the_conditions_see_it()
    {
        using var reading = new Reading(
            "begin / * gain ring / * ring - 1 / * clue + 2 / bo: Still here. (condition: ring) / bo: Two clues. (condition: clue = 2) / end");
        // No picks are needed, as the script has no choice; with one, ReadOn would fail on its
        // empty queue.
        reading.ReadOn([]);

        // The ring went from 1 to 0, so its condition fails and the line is noted as unspoken.
        Assert.Equal(["(unspoken)", "bo: Two clues. (condition: clue = 2)"],
            reading.Events.Where(happened => happened.Cmd is BookScriptCmd_RoleTalk).Select(happened => happened.Text));
        Assert.Equal((0, 2), (Book.ItemCount("ring"), Book.ItemCount("clue")));
        // The counts went to the main player, and no role with an empty name was made for them.
        Assert.Null(Book.storyData.FindRole(""));
    }

    [Fact]
    public void A_split_line_shows_its_second_half_before_a_choice_and_two_picks_count_as_one()
    {
        using var reading = new Reading("narrator: Long / A. x / B. y / A / * gain a / B / * gain b / * * * / end");
        reading.Driver.Step();
        var narration = UI.Instance.FindWindow<UIBookNarratorTalkWindow>()!;
        // Set by hand, so that a short line behaves like one that is shown in two halves.
        narration.m_bNeedTwice = true;

        reading.UntilWaitingAt("narrator: Long");
        Runner.Continue();
        // Picks A and B one straight after the other. Only the first may count, hence one a and no
        // b at the end.
        reading.UntilChoice().ForEach(option => option.OnSelectThis());
        reading.Driver.Until(() => Runner.GetCurCmd() is BookScriptCmd_End);

        Assert.Equal((false, 1, 0), (narration.m_bNeedTwice, Book.ItemCount("a"), Book.ItemCount("b")));
    }

    [Fact]
    public void A_sideways_shake_stays_on_its_axis_and_ends_where_it_began()
    {
        using var reading = new Reading("* + shake2 (1) / narrator: Still");
        var camera = BookCamera.Instance.thisCamera.Node;
        var (rest, offsets) = (camera.Position, new HashSet<Vector2>());

        for (var frame = 0; frame < 20; frame++)
        {
            reading.Driver.Step();
            // A set keeps only distinct offsets, so more than three of them prove that the camera
            // really moved.
            offsets.Add(camera.Position - rest);
        }

        Assert.True(offsets.Count > 3);
        Assert.All(offsets, offset => Assert.True(offset.Y == 0 && Math.Abs(offset.X) <= 0.171f));
        Assert.Equal(rest, camera.Position);
    }

    [Fact]
    public void A_model_effect_ends_by_itself_and_the_light_outlasts_a_cleared_stage()
    {
        using var reading = new Reading("* + light (ff0000, 30) / * + comet / narrator: After / * - light / end");

        // The effect is still the current command after 2.9 seconds and then gives way without a
        // tap.
        reading.Driver.Wait(2.9f);
        Assert.IsType<BookScriptCmd_Effect>(Runner.GetCurCmd());
        reading.UntilWaitingAt("narrator: After");
        Assert.True(reading.Driver.IsShown<UIStoryLightWindow>());

        // Passes the command that takes the light away, which nothing before it has done.
        reading.ReadOn([]);
        Assert.False(reading.Driver.IsShown<UIStoryLightWindow>());
    }

    [Fact]
    public void An_authors_book_resumes_until_it_has_been_read_to_its_end_and_then_begins_again()
    {
        using var reading = new Reading("letter First / * gain key / letter Second / end");
        reading.UntilWaitingAt("letter First");
        Runner.Continue();
        reading.UntilWaitingAt("letter Second");

        // Given no save, Reopen resumes from the one that leaving wrote.
        reading.Reopen();
        Assert.Equal("letter Second", Runner.GetCurCmd()?.lineContent);

        reading.ReadOn([]);
        reading.Reopen();
        reading.UntilWaitingAt("letter First");
        // The key gained in the first reading is gone, so the book starts from a fresh save and
        // not merely from its first line.
        Assert.Equal(0, Book.ItemCount("key"));
    }

    [Fact]
    public void Leaving_stops_the_music_and_a_save_at_an_unreachable_line_still_resumes_there()
    {
        using var reading = new Reading("top / * play music one / bo: Round / * goto top / end / anna: Cut off");
        reading.UntilWaitingAt("bo: Round");
        var music = SoundManager.Get()!.audioSourceMusic;
        Assert.True(music.IsPlaying);

        Scenes.Unload();
        Assert.False(music.IsPlaying);

        // Counting from 0, command 5 is the line after "end". The goto before it loops back to the
        // top, so reading never gets there and only a save can.
        reading.Reopen("""{"version":4,"sceneName":"garden","cmdIndex":5}""");
        reading.UntilWaitingAt("anna: Cut off");
        Assert.Equal(("garden", false), (Book.sceneMgr.bgName, reading.Driver.IsShown<UIBookEndingWindow>()));
    }
}
