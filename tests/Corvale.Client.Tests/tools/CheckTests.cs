/*
 * Runs the compiler scene and the book tool over small books with planted faults, and compares the
 * errors they log with exact texts. The constructor writes books "one" and "two" into a workspace
 * of the test's own, and most tests then add or change files before opening a scene, so that the
 * scene reads the changed text. A test either calls desk.Run, which waits for the routines to
 * finish, or opens the tool, starts checks from the panel or a row, and waits until that mCo is
 * null. Errors are compared in the order they were logged, and lines are counted from 1, with
 * "begin" as the first.
 */
using System.Text;

namespace Corvale.Client.Tests;

public sealed class CheckTests : IDisposable
{
    /// <summary>
    /// Only book one's role table has anna, so this error is missed if book two is read by another
    /// book's roles.
    /// </summary>
    const string Unreadable = "[book two][chapter 2][line 2][script:anna: I am not in this book]";
    const string Lost = "[two][chapter 2][line 3][* goto nowhere][flag not found]";

    /// <summary>
    /// xUnit builds a new CheckTests for each test case, so no case sees the files that another has
    /// changed.
    /// </summary>
    readonly AuthorsDesk desk = new();

    public CheckTests()
    {
        desk["common/config/music.txt"] = desk["banner.txt"] = "";
        // The closing line break matters: a test below appends a role row straight onto this text.
        desk["one/config/role.txt"] = "name\tbook\tresName\ttype\nanna\tone\tanna\t1\n";
        desk["one/script/chapter(1).txt"] = "begin\nanna: Hello";
        desk["two/config/role.txt"] = "name\tbook\tresName\ttype\nbo\ttwo\tbo\t1\n";
        desk["two/script/chapter(1).txt"] = "begin\nbo: Hello";
        desk["two/script/chapter(2).txt"] = "begin\nanna: I am not in this book\n* goto nowhere";
        // There is no chapter 3, and no expected error mentions this text, which shows that a book
        // is read only up to its first missing chapter.
        desk["two/script/chapter(4).txt"] = "past the gap";
    }

    /// <summary>
    /// Looked up on each use, because the tool's scene opens only after the test object is built.
    /// </summary>
    static UIToolBookPanel Tool => UIToolBookPanel.Instance;

    public void Dispose() => desk.Dispose();

    [Fact]
    public void The_compiler_checks_each_book_by_its_own_roles_and_names_every_faulty_line()
    {
        using var app = desk.Open("compiler");
        app.UntilSeen("compile finished");

        // The sequence counts as well as the texts: the unreadable line is told before the lost
        // label, as also when the two rows' checks overlap.
        Assert.Equal([Unreadable, Lost], app.Errors);
        app.UntilSeen("Finished. Errors: 2");
        Assert.True(app.Sees(Lost));
        app.ForgetErrors();
        app.Exhibit(nameof(RoutineScreen));
    }

    [Theory]
    [InlineData("* goto Cellar / A. Down * goto CELLAR / * * * / cellar", "")]
    [InlineData("cellar / * goto cellar / Cellar", "[one][chapter 2][line 4][Cellar][flag exist]")]
    [InlineData("anna: I am {Ana name}. / anna: {Ana name}! / anna: Hi. (condition: luck >= 1) / anna: Bye. (condition: LUCK >= 2)",
        "[one][chapter 2][line 4][anna: Hi. (condition: luck >= 1)][counter not found:luck][and 1 more line]\n"
        + "[one][chapter 2][line 2][anna: I am {Ana name}.][role not found:Ana][and 1 more line]")]
    [InlineData("narrator: Hi",
        "[book one][chapter 2][line 2][script:narrator: Hi] " + "fits these alike, and so none: role : all | narrator : all")]
    public void The_compiler_reads_labels_and_statements_as_the_reader_does_and_tells_a_line_once(string lines, string fault)
    {
        // Makes narrator a role too, so that "narrator: Hi" fits both the role and the narrator
        // statement and is refused as ambiguous.
        desk["one/config/role.txt"] += "narrator\tone\tnarrator\t1\n";
        desk["one/script/chapter(2).txt"] = $"begin\n{lines.Replace(" / ", "\n")}\nend";

        // An empty fault needs its own case, since splitting "" gives one empty string and not an
        // empty list.
        Assert.Equal(fault.Length > 0 ? fault.Split('\n') : [], desk.Run("compiler", "one"));
    }

    [Fact]
    public void A_chapter_saved_as_utf16_without_its_mark_is_told_once_as_not_utf8()
    {
        // GetBytes writes no byte order mark, so nothing at the head of the file tells its
        // encoding. The goto here would be a second error if the chapter were read after all.
        SafeFile.Write(desk.PathOf("one/script/chapter(2).txt"), Encoding.Unicode.GetBytes("begin\nanna: Hello\n* goto nowhere\nend"));

        Assert.Equal(["[book one][chapter 2] is not UTF-8 text, and is not read: " + TextBytes.SaveAsUtf8], desk.Run("compiler", "one"));
    }

    [Fact]
    public void The_search_narrows_the_list_and_a_batch_takes_the_chosen_books()
    {
        // '&' asks for both parts and '|' for either; capitals, blanks and an empty part make no
        // difference. "n&w" finds nothing, because "one" has no w and "two" has no n.
        using var app = OpenTool();
        (string Text, string Found)[] searches = [("  ", "one two"), ("O&", "one two"), ("n & e|zz", "one"), ("n&w", ""), ("TW", "two")];
        Assert.All(searches, search =>
        {
            app.Tap("searchField");
            // Selects the old search text, so that typing replaces it rather than adding to it.
            app.Press(Key.A, Modifiers.Control);
            app.Type(search.Text);
            Assert.Equal(search.Found, string.Join(' ', Tool.mBookList.Where(row => row.Active).Select(row => row.bookName)));
        });

        // The last search, "TW", still hides book one, so the toggle turns on book two alone.
        app.Tap("toggleAll");
        Assert.Equal([false, true], Tool.mBookList.Select(row => row.toggle.IsOn));
        app.Tap("batchMatch");
        app.Tap("Cancel");
        Assert.Null(Tool.mCo);

        Confirm(app, "batchGrammar", UIToolMsgPanel.AskGrammar);
        // The grammar batch is still running, so this tap must not even raise the question.
        app.Tap("batchMatch");
        Assert.False(app.Sees(UIToolMsgPanel.AskMatch));
        app.Until(() => Tool.mCo is null);
        // The grammar check tells the unreadable line but not the lost label, which is left to the
        // match check.
        Assert.Equal([Unreadable], app.Errors);

        app.ForgetErrors();
        desk["two/script/chapter(2).txt"] = "begin\nbo: Mended\n* goto nowhere";
        Confirm(app, "batchMatch", UIToolMsgPanel.AskMatch);
        app.Until(() => Tool.mCo is null);
        Assert.Equal([Lost], app.Errors);
    }

    [Fact]
    public void A_books_match_check_tells_the_slips_of_its_choices_as_the_compiler_does()
    {
        desk["two/script/chapter(2).txt"] = "begin\n* time 5 (default: B)\nA. Go down * goto cellar\nB. Buy (cost: 5)\n* * *";
        using var app = OpenTool();
        var row = Tool.mBookList.Single(each => each.bookName == "two");
        Confirm(app, "Match", UIToolMsgPanel.AskMatch, row);
        app.Until(() => row.mCo is null);

        Assert.Equal(
        [
            "[two][chapter 2][line 3][A. Go down * goto cellar][flag not found]",
            "[two][chapter 2][line 2][* time 5 (default: B)][default option costs 5 diamonds:B]",
        ], app.Errors);
    }

    [Fact]
    public void Checks_that_overlap_each_read_their_own_book_even_when_hidden()
    {
        using var app = OpenTool();
        // Both checks start before either can finish, and the search for "neither" then hides both
        // rows while they run.
        Tool.mBookList.ForEach(row => row.StartMatch());
        app.Tap("searchField");
        app.Type("neither");
        app.Until(() => Tool.mBookList.TrueForAll(row => row.mCo is null));

        Assert.Equal([Unreadable, Lost], app.Errors);
    }

    [Fact]
    public void An_author_converts_checks_and_plays_a_new_book()
    {
        desk["new/new.txt"] = "[role]\nanna\tpor_anna\t2\n[map]\ninn\tinn.jpg\nattic\tattic.jpg";
        desk["new/script/chapter(1).txt"] = "begin\n* scene inn\nanna: My first line.\n* scene attic\nend";
        // Only the inn gets a picture. The convertor is content with attic, as the source list
        // names it; the resources check looks for the file and reports it.
        desk.CopySample("last_lamp/cover/book_last_lamp.jpg", "new/bg/inn.jpg");
        desk.CopySample("last_lamp/item/rope.png", "new/role/anna_cloth_1.png");
        Assert.Empty(desk.Run("convertor", "new"));

        using var app = OpenTool(books: 3);
        // The new book heads the list, before "one" and "two".
        var row = Tool.mBookList[0];
        Confirm(app, "Resources", "检查资源？", row);
        app.UntilSeen("new(1/1)");
        app.Until(() => row.mCo is null);
        // Only lines that open with a bracket, as the check's own do, are compared.
        Assert.Equal(["[new][chapter 1][line 4][* scene attic][bg not found:attic]"], app.Errors.Where(error => error.StartsWith('[')));

        Confirm(app, "play", "开始播放？", row);
        app.UntilSeen("My first line.");
    }

    [Fact]
    public void A_name_that_no_table_has_is_told_once_a_chapter_by_the_convertor_and_the_resources_check()
    {
        desk["new/new.txt"] = "[map]\ninn\tinn.jpg\ncellar\tcellar.jpg\n[effect]\nmist\teff_mist";
        desk["new/script/chapter(1).txt"] = "begin\n* scene attic\nnarrator: Up.\n* scene Attic\n* scene cellar\n* scene attic\n* scene cellar\nend";
        desk["new/script/chapter(2).txt"] = "begin\n* scene attic\n* + mist\n* - mist\n* + mist\nend";
        desk.CopySample("last_lamp/cover/book_last_lamp.jpg", "new/bg/inn.jpg");
        Assert.Equal(
        [
            "[new][chapter 1][line 2][* scene attic][BgResName not found:attic][and 2 more lines]",
            "[new][chapter 2][line 2][* scene attic][BgResName not found:attic]",
        ], desk.Run("convertor", "new"));

        using var app = OpenTool(books: 3);
        var row = Tool.mBookList[0];
        Confirm(app, "Resources", "检查资源？", row);
        app.Until(() => row.mCo is null);
        Assert.Equal(
        [
            "[new][chapter 1][line 2][* scene attic][bg not found:attic][and 2 more lines]",
            "[new][chapter 1][line 5][* scene cellar][bg not found:cellar][and 1 more line]",
            "[new][chapter 2][line 2][* scene attic][bg not found:attic]",
            "[new][chapter 2][line 3][* + mist][effect not found:mist][and 1 more line]",
        ], app.Errors);
    }

    [Fact]
    public void The_sample_books_have_every_resource_that_their_scripts_name()
    {
        using var app = Driver.Author("tool");
        app.Wait(0.5f);
        Tool.mBookList.ForEach(row => row.StartCheckRes());
        app.Until(() => Tool.mBookList.TrueForAll(row => row.mCo is null), within: 300);

        Assert.Empty(app.Faults);
    }

    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = EditorFlow.Start("tool", language);
        app.UntilSeen("night_train");
        // Climbs from the book's name to its row, so that the tap below lands on this book's
        // button and not another's.
        var row = app.Find("last_lamp")!.GetAbove<UIToolBook>()!;
        app.Tap("^text_tool_resources", row);
        app.Exhibit(nameof(UIToolMsgPanel));
        app.Tap("^text_dialog_ok");
        app.Exhibit(nameof(UIToolBookPanel), settle: 2);

        Scenes.Load("Compiler");
        app.UntilSeen("^text_tool_no_errors");
        app.Exhibit(nameof(RoutineScreen) + "-clean");
        Assert.Equal(language, Language.Current);
    }

    /// <summary>
    /// The count shows that the list holds the books and nothing else: the "common" folder is not
    /// one of them. A test that adds a book passes 3.
    /// </summary>
    Driver OpenTool(int books = 2)
    {
        var app = desk.Open("tool");
        app.Wait(0.2f);
        Assert.Equal(books, Tool.mBookList.Count);
        return app;
    }

    /// <summary>
    /// With a row, the button is sought inside it only. Waiting for the question before tapping OK
    /// also proves that the right dialog opened.
    /// </summary>
    static void Confirm(Driver app, string button, string question, Node? row = null)
    {
        app.Tap(button, row);
        app.UntilSeen(question);
        app.Tap("OK");
    }
}
