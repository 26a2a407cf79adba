namespace Corvale.Client.Tests;

/// <summary>A stage with the test book open and its grammar built.</summary>
public abstract class ScriptFixture : StageFixture
{
    protected ScriptFixture()
    {
        TestBook.Open();
        // A chapter that no test reads, so that this parser builds its grammar rather than take over the last test's reading.
        Parser.ParseContent("tiny", 0, "");
        Parse("");
        GrammarErrors = [.. Errors];
        Errors.Clear();
    }

    protected static BookScriptParserList Parser => BookScriptParserList.Instance;

    protected string[] GrammarErrors { get; }

    protected static List<BookScriptCmd> Parse(string script)
    {
        Parser.ParseContent("tiny", 2, TestBook.Lines(script));
        return Parser.GetInitialFrame().cmdList;
    }

    /// <summary>The command of the script's last line.</summary>
    protected static T Last<T>(string script) => Assert.IsType<T>(Parse(script)[^2]);

    protected static string KindOf(BookScriptCmd cmd) => cmd.GetType().Name["BookScriptCmd_".Length..];
}
