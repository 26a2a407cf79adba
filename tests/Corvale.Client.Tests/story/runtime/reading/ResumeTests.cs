/*
 * Leaves a story at a chosen point, opens it again and compares what the reader finds with what
 * was there before. The first two tests restart the whole app through Driver, the long chapter
 * reopens a script from a handwritten save, and the chat test unloads the scene and plants a save
 * file. Expected values are taken before the story is left, since afterwards the same static
 * accessors show the reopened one.
 */
using System.Text.Json.Nodes;

namespace Corvale.Client.Tests;

public class ResumeTests
{
    const string Stop = "Ines(smile): You'll do better than you think. She turns out all right.";

    [Fact]
    public void A_reader_who_leaves_after_some_forks_comes_back_the_same_way()
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenBook(ReadingFlow.NightTrain);
        // Takes the last free option, or the first one offered if none is free, so that the way
        // differs from one that simply follows the first branches.
        app.ReadUntil(cmd => cmd.lineContent == Stop, offered => offered.LastOrDefault(option => option.GetCost() == 0) ?? offered[0]);
        var save = Reading.Book.storyData;
        // The route is copied because the running story owns the list; the scene name is taken at
        // the same moment.
        var (way, scene) = (save.route?.ToList(), Reading.Book.sceneMgr.bgName);
        Assert.True(way is [_, _, ..], "Too few turns were taken to tell.");

        app.Restart();
        app.UntilReading();

        Assert.Equal(Stop, ReadingFlow.Runner.GetCurCmd()!.lineContent);
        Assert.Equal(way, Reading.Book.storyData.route);
        Assert.Equal(scene, Reading.Book.sceneMgr.bgName);
        Assert.Empty(app.Faults);
    }

    [Fact]
    public void A_reader_who_answers_in_a_chat_and_starts_again_finds_the_whole_conversation()
    {
        const string Reply = "Jory: No idea what you mean.";
        using var app = Driver.Boot().DismissPopups();
        app.Give(diamonds: 0, tickets: 5);
        app.OpenBook();
        app.ReadToEnd();
        app.NextChapter();
        app.ReadUntil(cmd => cmd.lineContent == Reply, offered => offered.Single(option => option.option == "B"));
        // The bubble of a line comes a little after the story starts to wait, so both readings of
        // the chat are taken after the same half second.
        app.Wait(0.5f);
        var chat = Reading.Chat(ReadingFlow.Runner.curTextWindow!);
        Assert.Contains("me: I'll be there at eleven.", chat);

        app.Restart();
        app.UntilReading();
        app.Until(() => ReadingFlow.Runner.IsWaiting() && ReadingFlow.Runner.GetCurCmd()!.lineContent == Reply);
        app.Wait(0.5f);

        Assert.Equal(chat, Reading.Chat(ReadingFlow.Runner.curTextWindow!));
        Assert.Empty(app.Faults);
    }

    // Every jump on the way is taken again, and each finds its label without looking through the chapter once more.
    [Theory]
    [InlineData(100)]
    [InlineData(1000)]
    public void A_reader_who_leaves_at_the_last_line_of_a_long_chapter_of_jumps_comes_back_there(int parts)
    {
        // Both answers to part n end at after_n: B jumps there by itself, and A runs through its
        // line to the jump behind the block. "Never n" is therefore always skipped, and a resume
        // at the last line has to cross all the parts.
        var script = string.Concat(Enumerable.Range(0, parts).Select(n =>
            $"narrator: Line {n} / #option_{n} / A. On / B. Off * goto after_{n} / A / narrator: Inside {n} / * * * / "
            + $"* goto after_{n} / narrator: Never {n} / after_{n} / "));
        using var reading = new Reading("narrator: First / " + script + "narrator: Last / end");
        reading.UntilWaitingAt("narrator: First");
        var chapter = Reading.Runner.mInitFrame.cmdList;
        var (last, commands) = (chapter.Single(cmd => cmd.lineContent == "narrator: Last").index, chapter.Count);

        // CommandsRead keeps counting over the whole run, so the difference around Reopen is what
        // counts. The bound of twice the command count lets the work grow with the chapter's
        // length, where a search of the chapter for each jump would grow with its square. The
        // lower bound of 1 shows that the counter moved at all.
        var read = BookScriptCmdFrame.CommandsRead;
        reading.Reopen($$"""{"version":4,"sceneName":"","cmdIndex":{{last}}}""");
        read = BookScriptCmdFrame.CommandsRead - read;
        reading.UntilWaitingAt("narrator: Last");

        Assert.Equal(last, Reading.Book.storyData.cmdIndex);
        Assert.InRange(read, 1, 2 * commands);
        Assert.Empty(reading.Driver.Faults);
    }

    // The book is left at each line of a sample book's chat, by either answer, and opened again there.
    [Theory]
    [InlineData("last_lamp", 2, "A")]
    [InlineData("last_lamp", 2, "B")]
    [InlineData("night_train", 1, "B")]
    public void A_reader_who_leaves_inside_a_chat_finds_it_as_it_was(string book, int chapter, string pick)
    {
        using var app = Driver.Author("debug", book);
        app.Until(() => BookReaderMgr.Get()?.cmdMgr.GetCurCmd() is not null);
        Reading.Book.LoadChapter(chapter);

        List<(int Line, string Save, string Chat)> straight = [];
        // Lines before the chat are read but not recorded; once a chat window has been seen, the
        // loop ends when it is gone.
        for (var seen = false; !seen || ReadingFlow.Runner.curTextWindow is not null;)
        {
            var cmd = WaitingAt(app, _ => true);
            if (ReadingFlow.Runner.curTextWindow is { } chat)
            {
                seen = true;
                var save = JsonNode.Parse(Reading.Book.storyData.ToText())!;
                // The chapter was loaded by a direct call, so its number is written into the save
                // by hand for the reopened scene to find.
                save["chapter"] = chapter;
                straight.Add((cmd.index, save.ToJsonString(), Reading.Chat(chat)));
            }
            // A choice does not go on with Continue. Single also fails the test if the wanted
            // letter is missing or offered twice.
            if (cmd is BookScriptCmd_SwitchModule block)
                block.GetButtonCmdList().Single(option => option.IsOffered && option.option == pick).OnSelectThis();
            else
                ReadingFlow.Runner.Continue();
        }
        Assert.True(straight.Count > 3, "Too few lines of the chat were read to tell.");

        foreach (var (line, save, bubbles) in straight)
        {
            // Unloading comes first because leaving a story saves it too, and that save must not
            // come after the planted one.
            Scenes.Unload();
            SafeFile.Write(StoryDataMgr.GetPath(book)!, save);
            Scenes.Load("BookReader");
            WaitingAt(app, cmd => cmd.index == line);

            Assert.Equal(bubbles, ReadingFlow.Runner.curTextWindow is { } chat ? Reading.Chat(chat) : "no chat");
        }
        Assert.Empty(app.Faults);
    }

    static BookScriptCmd WaitingAt(Driver app, Func<BookScriptCmd, bool> wanted)
    {
        Clock.Scale = 30;
        // A line that was already told to go on does not count as waiting, or the caller could
        // record it twice.
        app.Until(() => BookReaderMgr.Get()?.cmdMgr is { } runner && runner.IsWaiting() && !runner.IsContinued() && wanted(runner.GetCurCmd()!),
            what: "the story to wait at the line");
        app.Step(5); // The bubble of the line has come.
        return ReadingFlow.Runner.GetCurCmd()!;
    }
}
