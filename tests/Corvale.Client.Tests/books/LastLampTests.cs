/*
 * Plays each route through three chapters by driving the script runner directly, and gathers the
 * lines shown on the way. The romance line may come anywhere among them, but the ending must be in
 * the last.
 */
namespace Corvale.Client.Tests;

/// <summary>The plot of the main sample book: where its choices lead, read on the real stage with its real files.</summary>
public class LastLampTests
{
    static BookReaderMgr Book => BookReaderMgr.Instance;

    // A route is the letters picked, chapter by chapter. Between them the routes take every option.
    [Theory]
    [InlineData("AAAAAAAA AAAAABCAA AABABBBA", "This is me arriving.", "The Keeper |")]
    [InlineData("BBBBCBBB BBBBCBABB BBACCAA", "Let's call it settled.", "A Light to Leave By |")]
    [InlineData("CDCABAAB ABABBACBB BBAACBBB", "Somebody ought to come", "A Light to Leave By |")]
    [InlineData("ACAACABB BBBBCABAB BBBBABBA", "Ask me in the spring.", "The Keeper |")]
    public void Earlier_choices_decide_the_romance_and_the_ending(string route, string romance, string ending)
    {
        using var app = Driver.Author("debug", "last_lamp");
        app.Until(() => BookReaderMgr.Get()?.cmdMgr.GetCurCmd() is not null);
        Clock.Scale = 30;

        List<string> read = [];
        // The first group of letters is for the chapter that the book opened with, so only later
        // groups load the next one.
        foreach (var (index, picks) in route.Split(' ').Index())
        {
            if (index > 0)
                Book.LoadNextChapter();
            BookScriptParserList.Instance.CheckGrammer();
            read.AddRange(ReadChapter(app, new(picks)));
        }

        Assert.Contains(read, line => line.Contains(romance));
        Assert.Contains(ending, read[^1]);
        Assert.Empty(app.Faults);
    }

    /// <summary>
    /// Being an iterator, this plays the chapter only as AddRange draws the lines from it, which is
    /// done before the next chapter loads.
    /// </summary>
    static IEnumerable<string> ReadChapter(Driver app, Queue<char> picks)
    {
        var runner = Book.cmdMgr;
        while (true)
        {
            app.Step();
            app.Until(() => runner.IsWaiting() || runner.GetCurCmd() is BookScriptCmd_End);
            switch (runner.GetCurCmd()!)
            {
                case BookScriptCmd_End:
                    // A route must fit exactly: a letter left over fails here, and one too few
                    // makes Dequeue throw.
                    Assert.Empty(picks);
                    yield break;
                case BookScriptCmd_SwitchModule block:
                    var letter = picks.Dequeue().ToString();
                    // Single also checks the route, since it throws unless exactly one option on
                    // offer has the letter.
                    block.GetButtonCmdList().Single(option => option.IsOffered && option.option == letter).OnSelectThis();
                    break;
                case var line:
                    yield return line.lineContent;
                    runner.Continue();
                    break;
            }
        }
    }
}
