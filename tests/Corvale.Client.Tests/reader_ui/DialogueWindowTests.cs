/*
 * Tests how the lines of a story come on screen: their pace, the taps that pass them, the hint to
 * tap, names, portraits, calls, chats and letters. Apart from the direct check of RevealSpeed,
 * each test gives a Reading a script of slash-parted commands, moves it on through the Driver or
 * the runner, and compares the current command with the texts and windows shown. ReadUntil reads
 * on by itself, while the Until methods wait for what an earlier tap or the story brings about.
 * The runner and the auto-play setting are reached statically, so they are shared state.
 */
namespace Corvale.Client.Tests;

public class DialogueWindowTests
{
    /// <summary>
    /// Runs from word1 to word40, 270 characters with the spaces. Seeing word1 shows that a line
    /// has begun and word40 that it is complete, while word20 and word21 lie on either side of its
    /// middle.
    /// </summary>
    static readonly string Long = string.Join(' ', Enumerable.Range(1, 40).Select(i => $"word{i}"));

    /// <summary>
    /// With no speed given, the expected values fit 80 divided by the length, never below 1: 80 /
    /// 40 = 2, and 80 / 120 is raised to 1. An empty line gives 80, as if it had one character, so
    /// there is no division by zero. A speed in the line changes the result for the same 40
    /// characters from 2 to 0.675.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 2)]
    [InlineData(120, 0, 1)]
    [InlineData(40, 2, 0.675f)]
    [InlineData(0, 0, 80)]
    public void A_reveal_is_paced_by_the_lines_length_or_speed(int length, float speed, float expected) =>
        Assert.Equal(expected, UIBookTalkDialog.RevealSpeed(new string('a', length), speed));

    [Fact]
    public void A_tap_counts_only_once_the_line_is_revealed_and_a_long_wait_brings_a_hint()
    {
        using var reading = new Reading($"anna: {Long} / bo: Two. / end");
        var app = reading.Driver;
        app.UntilSeen("word1");
        // Falls into the reveal and has to be lost: seven seconds later the same line still
        // stands, and the hint has not come up yet.
        app.TapAt(default);
        app.Wait(7);
        Assert.True(app.Sees("word1") && !app.Sees("^text_tap_to_continue"));

        app.UntilSeen("^text_tap_to_continue", within: 4);
        // The line is complete by now, so this tap passes it, and the hint must go with it.
        app.TapAt(default);
        reading.UntilWaitingAt("bo: Two.");
        Assert.False(app.IsShown<UIBookTapHintWindow>());
    }

    [Fact]
    public void The_hint_leaves_with_its_line_also_when_no_tap_passes_it()
    {
        using var reading = new Reading("anna: One. / bo: Two. / end");
        var app = reading.Driver;
        app.UntilSeen("^text_tap_to_continue", within: 12);

        // Auto-play passes the line without any tap, the case in which no tap handler could take
        // the hint away. The setting is static, so it goes back to Null once the second line is
        // current and does not carry over into other tests.
        Constant.autoPlayType = EAutoPlay.Half;
        app.Until(() => ReadingFlow.Runner.GetCurCmd()?.lineContent == "bo: Two.");
        Constant.autoPlayType = EAutoPlay.Null;
        app.Wait(1);
        Assert.False(app.Sees("^text_tap_to_continue"));
    }

    [Fact]
    public void Names_are_filled_in_afresh_at_each_showing_and_a_role_not_yet_met_goes_by_its_own()
    {
        using var reading = new Reading(
            "again / bo: {ann name} calls me {bo name}. / A. Ask {bo name} / B. Wait / * * * / * bo name Robert / * anna clue + 1 / "
            + "* goto again (condition: clue < 2) / end");
        var app = reading.Driver;

        // Both rounds take option A. In the first, bo has no other name yet and clue rises to 1,
        // so the goto leads back to the top; in the second, the same line must read Robert, and
        // clue reaches 2, which fails the condition and lets the script end. No role is called
        // ann, so that placeholder shows the word ann itself both times.
        foreach (var name in (string[])["bo", "Robert"])
        {
            reading.UntilChoice();
            Assert.True(app.Sees($"ann calls me {name}."), name);
            app.Tap($"Ask {name}");
        }
        app.Until(() => ReadingFlow.Runner.GetCurCmd() is BookScriptCmd_End);
    }

    [Fact]
    public void An_item_choice_fills_in_the_names_of_the_item_picked()
    {
        using var reading = new Reading("begin / * bo name Robert / * item ring, rose / A. For {bo name} / B. For {anna name} / * * * / end");
        var app = reading.Driver;
        reading.UntilChoice();

        // The first item belongs to option A, whose text names bo. The checks below want his new
        // name filled in and no brace left in any text on screen, option B's included.
        app.Tap(Scenes.All<UIStorySelectItem>().First());
        app.Wait(0.2f);

        Assert.Contains(app.Texts, text => text.Contains("For Robert"));
        Assert.DoesNotContain(app.Texts, text => text.Contains('{'));
    }

    [Fact]
    public void The_hint_keeps_out_of_the_way_of_a_menu_over_the_story()
    {
        using var reading = new Reading("anna: One. / end");
        var app = reading.Driver;
        app.UntilSeen("^text_tap_to_continue", within: 12);

        app.Tap("btnPause");
        app.Window<UIBookPauseWindow>();
        Assert.False(app.Sees("^text_tap_to_continue"));
        app.Back();
        // Two seconds, not the twelve allowed above: once the menu is closed, the hint returns
        // without its long wait starting over.
        app.UntilSeen("^text_tap_to_continue", within: 2);
    }

    [Theory]
    [InlineData("anna * think:")]
    [InlineData("narrator:")]
    [InlineData("letter")]
    public void However_long_a_text_is_no_tap_can_put_it_away_half_written(string opening)
    {
        using var reading = new Reading($"{opening} {Long} / end");
        // Waiting is the state in which a tap passes the text, so it may begin only after the last
        // word is written and no animator is still playing. No tap is sent here.
        reading.Driver.Until(() => ReadingFlow.Runner.IsWaiting());

        Assert.True(reading.Driver.Sees("word40"));
        Assert.DoesNotContain(Scenes.All<TextAnimator>(), writer => writer.IsPlaying);
    }

    // Taken slowly, a line types on past the show step's limit; a long shout types its second half out after the first tap.
    [Theory]
    [InlineData("anna(idle, 4):")]
    [InlineData("* call from bo / bo(idle, 4):")]
    [InlineData("narrator *shout:")]
    public void No_tap_passes_a_line_before_its_last_word_is_written(string opening)
    {
        using var reading = new Reading($"{opening} {Long} / anna: Next. / end");
        var app = reading.Driver;
        app.UntilSeen("word1");
        // Taps every quarter of a second until the runner has moved to the next line; the limit of
        // 60 taps, about 15 seconds, ends the loop if it never does.
        for (var taps = 0; ReadingFlow.Runner.GetCurCmd()!.lineContent != "anna: Next."; taps++)
        {
            Assert.True(taps < 60, "The line is never passed.");
            // Has to be read before the tap, since the tap may take the line and its animator off
            // the screen. Animators that are not active in the scene are left out, as they say
            // nothing about the line being shown.
            var written = !Scenes.All<TextAnimator>().Any(writer => writer.Node.IsActiveInScene && writer.Current == TextAnimator.TypeWriter);
            app.TapAt(default);
            app.Wait(0.25f);
            // Fails only if the line was passed by a tap that came while a typewriter was running.
            // A tap that merely brings the second half of a shout leaves the current command as it
            // was and is allowed.
            Assert.True(written || ReadingFlow.Runner.GetCurCmd()!.lineContent != "anna: Next.", "A tap passed words not yet written.");
        }
    }

    // A prompt clears the stage, chat and all; the chat goes on after it all the same, until its end command.
    [Theory]
    [InlineData("* bo naming: Name? | Bo")]
    [InlineData("* country naming: Home? | country")]
    public void A_chat_takes_its_lines_again_after_a_prompt_has_hidden_it(string prompt)
    {
        using var reading = new Reading($"* text bo / bo: One. / {prompt} / bo: Two. / * text end / bo: Three. / end");
        var app = reading.Driver;
        reading.UntilWaitingAt("bo: One.");
        ReadingFlow.Runner.Continue();
        app.Tap("btnOK");
        reading.UntilWaitingAt("bo: Two.");
        // The chat window has to be back for the second line, and the ordinary talk window must
        // not take it over; after the chat's end command it is the other way round.
        Assert.Equal((true, false), (app.IsShown<UIBookPhoneTextWindow>(), app.IsShown<UIRoleTalkWindow>()));

        ReadingFlow.Runner.Continue();
        reading.UntilWaitingAt("bo: Three.");
        Assert.Equal((false, true), (app.IsShown<UIBookPhoneTextWindow>(), app.IsShown<UIRoleTalkWindow>()));
    }

    [Fact]
    public void A_bubble_does_not_blink_between_two_lines_of_one_speaker_nor_show_through_a_letter()
    {
        using var reading = new Reading("anna: One. / anna: Two. / letter Dear Anna / anna: Three. / end");
        var app = reading.Driver;
        reading.UntilWaitingAt("anna: One.");
        var bubble = app.Window<UIRoleTalkWindow>().GetAll<UIRoleTalkDialog>().Single();

        app.TapAt(default);
        app.Until(() => app.Sees("Two."));
        // Looked at as soon as the new text appears, when a bubble that faded out and in again
        // would still be partly transparent. The letter below is a different matter: it hides the
        // whole bubble, not its board, and the next spoken line brings it back.
        Assert.Equal(1, bubble.board.Alpha);
        app.ReadUntil(cmd => cmd.lineContent.StartsWith("letter"));
        Assert.Equal(0, bubble.Alpha);
        app.ReadUntil(cmd => cmd.lineContent.EndsWith("Three."));
        Assert.Equal(1, bubble.Alpha);
    }

    [Fact]
    public void The_portrait_pops_in_for_a_new_speaker_or_one_who_changed_sides_and_otherwise_stays()
    {
        using var reading = new Reading("anna: One. / anna: Two. / anna[2]: Three. / bo: Four. / end");
        var app = reading.Driver;
        reading.UntilWaitingAt("anna: One.");
        var portraits = app.Window<UIRoleAvatarWindow>();
        var (left, right) = (portraits.leftRole, portraits.rightRole);

        // Anna's second line leaves her portrait alone. Her third moves her to the right, so she
        // pops in there; bo then takes over that same side and pops in as a new speaker.
        var turns = new[] { ("anna: Two.", left, false), ("anna[2]: Three.", right, true), ("bo: Four.", right, true) };
        foreach (var (line, side, pops) in turns)
        {
            // The smallest the portrait has been on the way to the line: below full size only if it popped in again.
            var least = float.MaxValue;
            app.TapAt(default);
            app.Until(IsWaitingAtLine, what: line);
            Assert.Equal((pops, true, 1), (least < 1, side.Active, side.Scale.X));

            // Until calls this again and again while it waits, so it also serves to sample the
            // portrait's scale on each call. Checked only at the end, the scale would be 1 in
            // either case.
            bool IsWaitingAtLine()
            {
                least = Math.Min(least, side.Scale.X);
                return Reading.Runner.IsWaiting() && Reading.Runner.GetCurCmd()!.lineContent == line;
            }
        }
        Assert.False(Reading.Book.IsPlayerChanged("anna"));
    }

    [Fact]
    public void The_name_is_on_the_speakers_side_and_the_bubble_grows_with_its_text()
    {
        using var reading = new Reading($"anna: One. / bo: {Long} / end");
        var app = reading.Driver;
        reading.UntilWaitingAt("anna: One.");
        var bubble = app.Window<UIRoleTalkWindow>().GetAll<UIRoleTalkDialog>().Single();
        // A short line leaves the board at 256, with the name of anna on the left. For the long
        // line the name is on the right, and the board is the text's preferred height plus 136.
        Assert.Equal((true, false, 256), (bubble.imageLeft.Active, bubble.imageRight.Active, bubble.board.Height));
        Assert.Equal(599, app.Window<UIRoleTalkWindow>().mOptionHeight);

        app.ReadUntil(cmd => cmd.lineContent.StartsWith("bo"));
        Assert.Equal((false, "bo"), (bubble.imageLeft.Active, bubble.roleNameRight.Text));
        Assert.Equal(bubble.textMsg.PreferredHeight + 136, bubble.board.Height);
    }

    [Theory]
    [InlineData("{* shake Watch out!} Run.", "shake")]
    [InlineData("{* unheard Watch out!} Run.", null)]
    public void A_marked_phrase_keeps_moving_until_the_next_line(string line, string? animation)
    {
        using var reading = new Reading($"anna: {line} / anna: Calm. / end");
        var app = reading.Driver;
        app.ReadUntil(_ => true);
        // Well after the line is complete, the phrase must still be moving. The unknown name
        // unheard leaves the text readable but starts no animation, so Current is null.
        app.Wait(5);
        var bubble = app.Window<UIRoleTalkWindow>().GetAll<UIRoleTalkDialog>().Single();
        Assert.Equal(animation, bubble.textAnim.Current);

        app.ReadUntil(cmd => cmd.lineContent == "anna: Calm.");
        app.Wait(1);
        Assert.False(bubble.textAnim.IsPlaying);
    }

    [Theory]
    [InlineData("narrator * shout", true)]
    [InlineData("narrator", false)]
    public void Only_a_long_shout_of_the_narrator_comes_in_two_halves(string speaker, bool isSplit)
    {
        using var reading = new Reading($"{speaker}: {Long} / end");
        var app = reading.Driver;
        app.ReadUntil(_ => true);
        // A shout stops after word20 with three dots, half of the forty words; the plain narrator
        // shows the whole line at once.
        Assert.Equal((isSplit, !isSplit), (app.Sees("word20..."), app.Sees("word21")));

        app.TapAt(default);
        app.Wait(2);
        // The tap turns the shout to its second half, which takes the place of the first. For the
        // plain narrator the same tap passes the line, so neither word is left.
        Assert.Equal((isSplit, false), (app.Sees("word21"), app.Sees("word20")));
    }

    [Theory]
    [InlineData("anna", 634)]
    [InlineData("bo", 700)]
    public void A_call_leaves_room_for_a_choice_below_the_speakers_bubble(string speaker, float room)
    {
        using var reading = new Reading($"* call from bo / {speaker}: Hello? / * call end / end");
        reading.Driver.ReadUntil(_ => true);

        // The line must stand in one bubble only, not in those of both speakers.
        Assert.Single(reading.Driver.Texts, "Hello?");
        Assert.Equal(room, reading.Driver.Window<UIBookPhoneTalkWindow>().mOptionHeight);
    }

    [Fact]
    public void A_chat_follows_its_newest_message_and_a_tap_on_it_never_passes_a_choice()
    {
        var lines = string.Concat(Enumerable.Range(1, 14).Select(i => $"bo: Message {i}. / "));
        using var reading = new Reading($"* text bo (male) / {lines}anna: Mine. / #option_x / A. Yes / B. No / * * * / * text end / end");
        var app = reading.Driver;
        // There are fifteen messages, so twenty taps leave some to fall on the chat while the
        // choice is open. The runner must still be at the choice afterwards.
        for (var taps = 0; taps < 20; taps++)
        {
            app.Wait(1);
            app.TapAt(new(0, 200));
        }

        Assert.True(Reading.Runner.IsCurCmdSwitchModule());
        var newest = app.Find("Mine.")!;
        // The chat must have scrolled by itself until the newest message lies wholly inside the
        // view. The check after it puts anna's message to the left of bo's.
        Assert.True(newest.GetAbove<ScrollView>()!.WorldBounds.Encloses(newest.WorldBounds));
        Assert.True(newest.WorldBounds.Center.X < app.Find("Message 14.")!.WorldBounds.Center.X);
    }

    [Fact]
    public void A_letter_is_closed_by_a_tap_on_its_text()
    {
        using var reading = new Reading("letter Dear Anna / narrator: After. / end");
        reading.Driver.ReadUntil(_ => true);
        // Aims at the text itself, so that the writing must not swallow the tap meant for the
        // letter.
        reading.Driver.TapAt(reading.Driver.Find("Dear Anna")!.WorldBounds.Center);
        reading.UntilWaitingAt("narrator: After.");

        Assert.False(reading.Driver.IsShown<UIBookLetterWindow>());
    }
}
