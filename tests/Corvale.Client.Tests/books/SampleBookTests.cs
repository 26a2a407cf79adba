using Corvale.Desktop;

namespace Corvale.Client.Tests;

/// <summary>The sample books as they are packed: every script is sound, and can be read to its end with the files that it names.</summary>
public class SampleBookTests
{
    static BookScriptParserList Parser => BookScriptParserList.Instance;

    // One reading always takes the first option on offer, the other always the last.
    [Theory]
    [InlineData("a_test", "script")]
    [InlineData("en_foxfire", "script")]
    [InlineData("en_foxfire", "script/sp")]
    [InlineData("night_train", "script")]
    public void Every_chapter_plays_to_its_end_without_a_fault(string book, string scripts)
    {
        var folder = Path.Combine(BuiltContent.Workspace, "ResourcesDisk/books", book, scripts);
        var chapters = Directory.GetFiles(folder, "chapter*").Order().Select(File.ReadAllText).ToList();
        Assert.NotEmpty(chapters);

        foreach (var choose in (Chooser[])[offered => offered[0], offered => offered[^1]])
        {
            using var app = Open(book);
            foreach (var script in chapters)
            {
                app.PlayScript(script);
                Parser.CheckGrammer();
                app.ReadToEnd(choose);
            }
            Assert.Empty(app.Faults);
        }
    }

    [Fact]
    public void The_tour_holds_every_statement_that_a_script_can_reach()
    {
        using var app = Open("a_test");
        var used = Parser.GetInitialFrame().cmdList.Select(cmd => cmd.GetType().Name.Replace("Cmd_", "Parser_")).ToList();

        var missing = typeof(BookScriptParser).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(BookScriptParser)) && !type.IsAbstract)
            .Select(type => type.Name)
            .Where(statement => !used.Exists(name => name == statement || name.StartsWith(statement + "_")));

        // The parser skips the lines of the first two, and a later statement takes the pattern of the third.
        Assert.Equal(["BookScriptParser_CameraFar", "BookScriptParser_CameraNear", "BookScriptParser_ChangeRoleProp"], missing.Order());
    }

    static Driver Open(string book)
    {
        var app = Driver.Author("debug", book);
        app.Until(() => BookReaderMgr.Get()?.cmdMgr.GetCurCmd() is not null);
        return app;
    }
}
