/*
 * Checks the command list of a chapter: what it hands to the downloads as reading advances, and
 * how edits renumber it.
 */
namespace Corvale.Client.Tests;

public class FrameTests
{
    [Fact]
    public void Each_command_is_handed_to_the_downloads_once()
    {
        var frame = FrameOf(250);

        Assert.Equal(frame.cmdList[..100], frame.GetCmdList());
        // The list reaches 100 commands past the current one, so moving on by 10 yields only the
        // 10 not yet given.
        frame.curCmdIndex = 10;
        Assert.Equal(frame.cmdList[100..110], frame.GetCmdList());
    }

    [Fact]
    public void Edits_keep_the_line_numbers_in_step()
    {
        var frame = FrameOf(3);
        var (first, last, added) = (frame.cmdList[0], frame.cmdList[2], new BookScriptCmd());

        frame.InsertCmd(frame.cmdList[1], added);
        Assert.Equal((2, 3), (added.lineNumber, last.lineNumber));

        frame.RemoveCmd(first);
        // Removing it again changes nothing: of four commands, three remain.
        frame.RemoveCmd(first);
        Assert.Equal([0, 1, 2], frame.cmdList.Select(cmd => cmd.lineNumber));

        frame.ReplaceCmd(added, first);
        Assert.Same(first, frame.cmdList[1]);
    }

    static BookScriptCmdFrame FrameOf(int count)
    {
        var frame = new BookScriptCmdFrame();
        frame.cmdList.AddRange(Enumerable.Range(0, count).Select(line => new BookScriptCmd { lineNumber = line }));
        return frame;
    }
}
