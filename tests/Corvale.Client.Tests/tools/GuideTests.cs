/*
 * Holds the README and the writing guide to their word by doing what they say and checking what
 * the tools and the reader make of it. Helpers take code blocks, tables and commands out of the
 * two documents, and WriteBook lays the guide's book on a desk, where a test may then spoil it.
 * The convertor writes config tables that later steps use, so it comes before the compiler, the
 * resource check or the reader. For a published book, Publish copies content and book into a
 * temporary checkout, Pack builds it, and Published serves it to a client.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Corvale.Desktop;
using Corvale.Server;

namespace Corvale.Client.Tests;

/// <summary>A first book written from the README and the writing guide alone, as a new author would write it.</summary>
public sealed partial class GuideTests : IDisposable
{
    /// <summary>
    /// Names both the book's folder and the source list inside it, and stands in the expected
    /// faults, so paths and messages change together.
    /// </summary>
    const string Book = "my_book";

    /// <summary>Every statement of the guides' tables, written as they write it, in an order that makes sense of them.</summary>
    const string EveryStatement = """
        begin
        * scene inn left
        * camera right 2
        * wait 1
        * play music tide
        * play sound door
        * stop sound
        * stop music
        * + rain
        * - rain
        * + shake (1)
        * + mask (1D2A6C, 50)
        * - mask
        * + light (FFC46B, 30)
        * - light
        * + vague
        * - vague
        * + intro
        * - intro
        Anna: Text
        Anna(sad): Text
        Anna(sad) * think: Text
        Anna * think: Text
        Anna * shout: Text
        narrator: Title | Text
        message: Text
        letter Text
        * Anna naming: Question? | Anna
        Anna: I am {Anna name}.
        Anna: {* shake Look out!} I am {Anna name}.
        Anna: {* wave Hi} I am {Anna name}.
        Anna: {* pulse and} I am {Anna name}.
        Anna: {* bounce so} I am {Anna name}.
        Anna: {* swing on} I am {Anna name}.
        Anna: {* flash now} I am {Anna name}.
        * gain trust
        * Anna trust + 2
        Anna * think: They like me. (condition: trust >= 1)
        Anna: Text (condition: trust >= 2)
        * Anna outfit gown
        * key show
        * key Take the key
        * call from Bo
        Bo: Text
        * call end
        * text Bo
        Bo: Text
        * text end
        #option_name
        A. Text
        B. Buy a round (cost: 10 diamonds)
        A
        * goto cellar (condition: trust >= 2)
        B
        narrator: Nobody looks up.
        * * *
        * time 8 (default: B)
        #option_wait
        A. Buy a round (cost: 10 diamonds)
        B. Wait
        * * *
        #option_stairs
        A. Go down * goto cellar
        B. Stay
        B
        Anna: I stay.
        * * *
        * condition
        #option_seen
        A. (condition: trust >= 2)
        B. Otherwise
        A
        Anna: Seen.
        * * *
        * role Anna
        #option_dress
        A. outfit gown*smile (Text)
        * * *
        * item
        #option_item
        A. key Use the key
        * * *
        * searching
        #option_spot
        A. drawer
        * * *
        * goto cellar
        cellar
        end
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a book spoiled by one test does
    /// not reach the next.
    /// </summary>
    readonly AuthorsDesk desk = new();

    public void Dispose() => desk.Dispose();

    static string Guide => File.ReadAllText(Path.Combine(Repository.Root, "docs", "writing.md"));

    static string Readme => File.ReadAllText(Path.Combine(Repository.Root, "README.md"));

    [Fact]
    public void Every_statement_and_example_of_the_guides_converts_and_compiles_without_a_fault()
    {
        // The tables are read from the documents at each run, so a statement newly added to a
        // guide is checked without a change here.
        string[] statements = [.. Statements(Guide), .. Statements(Readme)];
        // This is a substring check: a new statement in a table fails here until it is written
        // into EveryStatement, which is what gets it converted and compiled below. A short one
        // such as "Anna: Text" is also met by a longer line that contains it.
        Assert.All(statements, statement => Assert.Contains(statement, EveryStatement));
        // EveryStatement speaks as Bo, shows rain and plays intro, which are in the source list
        // only with the extras.
        WriteBook(withExtras: true);
        desk[$"{Book}/script/chapter(2).txt"] = Block(Readme, "begin");
        desk[$"{Book}/script/chapter(3).txt"] = EveryStatement;

        Assert.Empty(desk.Run("convertor", Book));
        Assert.Empty(desk.Run("compiler", Book));
    }

    [Fact]
    public void The_guides_commands_name_scenes_that_there_are_and_run_headless_only_those_that_can()
    {
        string[] commands = [.. Commands(Guide), .. Commands(Readme)];
        // Without this, the headless rule below would pass unproved if the documents lost their
        // headless commands.
        Assert.Contains(commands, command => command.Contains("--headless"));
        Assert.All(commands, command =>
        {
            var scene = SceneArgument().Match(command).Groups[1].Value;
            Assert.True(Launch.ToolScenes.ContainsKey(scene), command);
            // Reads as "if headless, then a batch scene": a command without the flag passes
            // whatever its scene.
            Assert.True(!command.Contains("--headless") || Launch.BatchScenes.Contains(scene), command);
        });
    }

    /// <summary>
    /// One spoiled book goes through three tools, and each list holds what that tool tells.
    /// WrongDetail is in all three, because an option that cannot be parsed stops each of them at
    /// the same line.
    /// </summary>
    [Fact]
    public void An_authors_slips_are_each_told_at_their_line_by_the_tool_that_owns_their_kind()
    {
        const string WrongDetail = $"[{Book}][chapter 1][line 14][script B. spoon Take it]:item option parse failed:B. spoon Take it";
        WriteBook(withExtras: false);
        desk[$"{Book}/{Book}.txt"] += "[item]\nlamp\tlamp.png\nbroken row\n[effect]\nrain\teff_rain\n"
            + "[clothes]\nanna\t2\tcloak\t3\t0\t0\tA cloak\t0\n";
        desk[$"{Book}/script/chapter(1).txt"] = """
            begin
            * scene inn
            * scene cellar
            * play music nowhere
            * - rain
            Anna: Hello. (condition: courage >= 1)
            * lamp show
            * Anna outfit cloak
            * call from Anna
            Anna: Nobody hangs up.
            * item
            #option_lamp
            A. lamp Light it
            B. spoon Take it
            * * *
            * item lamp, spoon
            #option_list
            A. Light the lamp
            B. Take the spoon
            * * *
            * text Bo
            Bo: The face is where the guide says.
            * text end
            * Anna trust + 2
            * Anna luck + 1
            * role Anna
            #option_dress
            A. outfit cloak*smile (A cloak)
            * * *
            end
            """;
        desk[$"{Book}/config/item_prop.txt"] += "luck\tclover\tProp\t4DB39E\n";
        // Added at the end, after the broken row, so that row keeps its line number.
        desk[$"{Book}/{Book}.txt"] += "[role]\nbo\tpor_bo\t2\n";
        desk.CopySample("a_test/role/otto_cloth_1.png", $"{Book}/role/bo_cloth_1.png");
        desk.CopySample("common/icon/face_thumb/aldous_1_1_thumb.png", "common/icon/face_thumb/bo_1_1_thumb.png");

        string[] convertor =
        [
            $"[{Book}][{Book}.txt][line 15]parse item failed: a row needs a name, a tab and a file: broken row",
            WrongDetail,
            $"[{Book}][chapter 1][line 3][* scene cellar][BgResName not found:cellar]",
            $"[{Book}][chapter 1][line 4][* play music nowhere][MusicResName file not found:nowhere]",
        ];
        Assert.Equal(convertor, desk.Run("convertor", Book));
        // A tab right before a line break would be a row with an empty last field, such as one
        // left behind by a name that has no file.
        Assert.DoesNotContain("\t\n", desk[$"{Book}/config/book_res_list.txt"]);

        // The unclosed call comes before the unmatched effect here although its line is later; the
        // comparison keeps the compiler's order.
        string[] compiler =
        [
            WrongDetail,
            $"[{Book}][chapter 1][line 9][* call from Anna][pair not matched:* call from Anna]",
            $"[{Book}][chapter 1][line 5][* - rain][pair not matched* - rain]",
            $"[{Book}][chapter 1][line 6][Anna: Hello. (condition: courage >= 1)][counter not found:courage]",
        ];
        Assert.Equal(compiler, desk.Run("compiler", Book));

        // The tool scene is opened without a book, since the book is picked from the panel's list.
        using var app = desk.Open("tool");
        // Gives the panel time to fill its list before the row is looked up.
        app.Wait(0.2f);
        var row = UIToolBookPanel.Instance.mBookList.Single(each => each.bookName == Book);
        app.Tap("Resources", row);
        // The check starts only when this question, which asks whether to check the resources, is
        // answered with OK.
        app.UntilSeen("检查资源？");
        app.Tap("OK");
        // The row holds the running check in mCo and clears it at the end; reading the errors
        // earlier could miss the last of them.
        app.Until(() => row.mCo is null);
        string[] resources =
        [
            WrongDetail,
            $"[{Book}][chapter 1][line 3][* scene cellar][bg not found:cellar]",
            $"[{Book}][chapter 1][line 4][* play music nowhere][sound not found:nowhere]",
            $"[{Book}][chapter 1][line 7][* lamp show][item not found:lamp][and 2 more lines]",
            $"[{Book}][chapter 1][line 8][* Anna outfit cloak][outfit not found:cloak][and 1 more line]",
            $"[{Book}][chapter 1][line 9][* call from Anna][face not found:Anna]",
            $"[{Book}][chapter 1][line 19][B. Take the spoon][item not found:spoon]",
            $"[{Book}][chapter 1][line 25][* Anna luck + 1][icon not found:clover]",
        ];
        // Faults of the book begin with its name in brackets; other log lines are left out of the
        // comparison.
        Assert.Equal(resources, app.Errors.Where(error => error.StartsWith('[')));
    }

    [Fact]
    public void A_book_published_as_the_guide_says_is_read_from_the_local_server_in_the_outfit_it_is_dressed_in()
    {
        WriteBook(withExtras: false);
        Assert.Empty(desk.Run("convertor", Book));
        // The guide's clothes row gives the gown the number 2, and the picture is listed under
        // that number, as anna_cloth_2. Without this row the later check of what she wears could
        // not be met from the packed book.
        Assert.Contains($"1|Role|books/{Book}/role/anna_cloth_2", desk.Rows(Book, "book_res_list"));

        using var checkout = new TempFolder();
        var story = JsonNode.Parse(Block(Guide, "{"))!;
        using var published = Published(checkout, story);
        var app = published.App;
        // The book is known to the client only through the catalogue served to it, so this shows
        // that the story arrived before any window is opened.
        Assert.NotNull(DataCenter.Books.GetBookDataById((int)story["id"]!));
        app.OpenDetails((int)story["id"]!);
        Assert.True(app.Sees((string)story["editions"]![0]!["title"]!));
        app.OpenBook((int)story["id"]!);
        app.ReadUntil(cmd => cmd.lineContent.StartsWith("Anna(smile): Nobody will forget"));

        Assert.True(app.Sees("Nobody will forget this evening."));
        // The texture's name tells which picture is really on the stage, which the script's text
        // alone would not show.
        var anna = (StagePicture)BookReaderMgr.Instance.roleMgr.FindRole("anna")!.Node;
        Assert.EndsWith("anna_cloth_2", Path.GetFileNameWithoutExtension(anna.Sprite!.Texture.Name));

        // Opening the chapter, taking the key and going without covers are no faults, and the reader's log says none.
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_scene_or_a_tune_that_no_table_has_is_told_once_at_its_line_to_the_reader_of_a_published_book()
    {
        // One list serves both halves of the test: the convertor and the reader must tell the same
        // faults in the same words.
        string[] lost =
        [
            $"[{Book}][chapter 1][line 4][* scene cellar][BgResName not found:cellar]",
            $"[{Book}][chapter 1][line 5][* play music nowhere][MusicResName file not found:nowhere]",
        ];
        WriteBook(withExtras: false);
        desk[$"{Book}/script/chapter(1).txt"] = desk[$"{Book}/script/chapter(1).txt"]
            .Replace("* scene inn", "* scene inn\nnarrator: Down.\n* scene cellar\n* play music nowhere");
        Assert.Equal(lost, desk.Run("convertor", Book));

        using var checkout = new TempFolder();
        var story = JsonNode.Parse(Block(Guide, "{"))!;
        using var published = Published(checkout, story);
        var app = published.App;
        app.OpenBook((int)story["id"]!);
        app.ReadUntil(cmd => cmd.lineContent.StartsWith("Anna(smile): Nobody will forget"));

        // Whole equality is what proves "once": a fault told again, or another error beside these,
        // fails the test.
        Assert.Equal(lost, app.Errors);
    }

    [Fact]
    public void A_picture_role_tries_on_an_outfit_of_a_choice_wears_the_one_chosen_and_comes_back_in_it()
    {
        WriteBook(withExtras: false);
        // The gown's picture is put under the outfit's name and the numbered one is removed, so
        // the reader can succeed only by finding anna_gown.
        desk.CopySample("a_test/role/otto_cloth_2.png", $"{Book}/role/anna_gown.png");
        File.Delete(desk.PathOf($"{Book}/role/anna_cloth_2.png"));
        desk[$"{Book}/script/chapter(1).txt"] = """
            begin
            * scene inn
            Anna: Which one?
            * role Anna
            #option_dress
            A. outfit gown*smile (A blue gown)
            * * *
            Anna(smile): This one.
            end
            """;
        Assert.Empty(desk.Run("convertor", Book));
        Assert.Contains($"1|Role|books/{Book}/role/anna_gown", desk.Rows(Book, "book_res_list"));

        using var app = desk.Open("debug", Book);
        app.Until(() => BookReaderMgr.Get() is not null);
        // Reading stops at the dressing choice with nothing chosen yet.
        app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
        app.Window<UIBookSelectAvatarWindow>();
        app.Wait(1);
        // OK has not been tapped, so this is the outfit being tried on; the same check after the
        // tap is for the one kept.
        Assert.Equal("anna_gown", Worn());
        app.Tap("btnOK");
        app.ReadUntil(cmd => cmd.lineContent == "Anna(smile): This one.");
        Assert.Equal("anna_gown", Worn());

        // Loading the reader's scene again builds the stage anew, so the outfit has to come from
        // what the choice left behind and not from the picture that was on show.
        Scenes.Unload();
        Scenes.Load("BookReader");
        app.Until(() => BookReaderMgr.Get() is not null);
        app.ReadUntil(cmd => cmd.lineContent == "Anna(smile): This one.");
        Assert.Equal("anna_gown", Worn());
        Assert.Empty(app.Errors);

        static string Worn() => Path.GetFileNameWithoutExtension(
            ((StagePicture)BookReaderMgr.Instance.roleMgr.FindRole("anna")!.Node).Sprite!.Texture.Name);
    }

    /// <summary>
    /// Each slip sits on a line of its own and is told by what it costs the author: a row left out,
    /// an outfit not offered, or a section not known. The rest of the list is still read.
    /// </summary>
    [Fact]
    public void A_source_lists_slips_are_each_told_at_their_line_with_a_failing_status_and_no_outfit_is_free_for_want_of_a_price()
    {
        // The cost is larger than 2147483647, the greatest int, so it cannot be read as a number
        // of diamonds.
        const string Unpriced =
            $"Table books/{Book}/config/avatar: the outfit gown of anna costs \"99999999999\", which is no number of diamonds: it is not offered";
        WriteBook(withExtras: false);
        desk[$"{Book}/{Book}.txt"] = """
            harbour	last_lamp/bg/bg_harbour_day
            [role]
            anna	por_anna	2
            bo	por_bo
            [clothes]
            anna	2	gown	2	99999999999	0	A blue gown	0
            anna	2	cloak	3	0	0	A cloak
            [Map]
            inn	inn.jpg
            [item]
            key	key.png
            [end]
            """;
        desk[$"{Book}/config/item_prop.txt"] += "luck\tclover\n";

        string[] convertor =
        [
            $"[{Book}][{Book}.txt][line 1]This row comes before the first section, and is left out: harbour\tlast_lamp/bg/bg_harbour_day",
            $"[{Book}][{Book}.txt][line 4]This role needs a name, a file and a type, with tabs between, and is left out: bo\tpor_bo",
            $"[{Book}][{Book}.txt][line 6]The cost \"99999999999\" is no whole number of diamonds from 0 to 2147483647, and readers are not "
                + "offered the outfit: anna\t2\tgown\t2\t99999999999\t0\tA blue gown\t0",
            $"[{Book}][{Book}.txt][line 7]An outfit needs eight fields with tabs between (role, part, name, number, cost, wardrobe, "
                + "description, hides hair), and the reader passes this one over: anna\t2\tcloak\t3\t0\t0\tA cloak",
            $"[{Book}][{Book}.txt][line 8]There is no section [Map]; it is spelt [map]. The rows below it are left out, up to the next section.",

            // The chapters are read as a reader reads them, who is not offered the outfit rather than offered it free.
            Unpriced,
            $"[{Book}][chapter 1][line 2][* scene inn][BgResName not found:inn]",
            $"[{Book}][config/item_prop.txt][line 3]This row has 2 fields where the header has 4, and readers pass it over: luck\tclover",
        ];
        Assert.Equal(convertor, RunToItsStatus("convertor"));
        // The map row under the misspelt section reached no table.
        Assert.Empty(desk.Rows(Book, "bg"));
        // The unreadable cost is written to the table as it stands. Were it turned into 0, the
        // reader would take the gown for a free one.
        Assert.Contains("anna|2|gown|2|99999999999|0|A blue gown|0", desk.Rows(Book, "avatar"));
        Assert.Contains(Unpriced, RunToItsStatus("compiler"));
    }

    /// <summary>
    /// Follows one unreadable price through the places where it could be taken for paid: an outfit
    /// in a choice, a branch chosen by cost, and a jump with a cost. A plain dressing line is the
    /// counterexample, as it has no price to pay.
    /// </summary>
    [Fact]
    public void What_has_a_price_that_cannot_be_read_is_neither_offered_nor_given_for_nothing()
    {
        WriteBook(withExtras: false);
        // The guide's gown costs 0, so Replace depends on that row's exact text; the rest of the
        // row stays.
        desk[$"{Book}/{Book}.txt"] = desk[$"{Book}/{Book}.txt"].Replace("anna\t2\tgown\t2\t0", "anna\t2\tgown\t2\t99999999999");
        desk[$"{Book}/script/chapter(1).txt"] = """
            begin
            * scene inn
            Anna: Which one?
            * role Anna
            #option_dress
            A. outfit gown*smile (A blue gown)
            B. outfit 1*smile (As she is)
            * * *
            * condition
            #option_paid
            A. (cost: 99999999999)
            B. Otherwise
            A
            narrator: Given for nothing.
            B
            narrator: Not for nothing.
            * * *
            * goto away (cost: 99999999999)
            narrator: Stayed.
            away
            * Anna outfit gown
            narrator: Over.
            end
            """;
        // The result is not compared, because the convertor tells the unreadable price as a fault
        // and that is expected here.
        desk.Run("convertor", Book);

        using var app = desk.Open("debug", Book);
        app.Until(() => BookReaderMgr.Get() is not null);
        var dress = (BookScriptCmd_SwitchModule)app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
        // Option A stays in the command's list but is not offered, so the reader's own filter is
        // checked and not a missing line.
        Assert.Equal(["B"], dress.GetButtonCmdList().Where(option => option.IsOffered).Select(option => option.option));
        app.Window<UIBookSelectAvatarWindow>();
        // Of the two outfits written, one is left to leaf through.
        Assert.True(app.Sees("1/1"));
        Assert.Contains($"[{Book}][chapter 1][line 6][script A. outfit gown*smile (A blue gown)]:outfit price not readable:gown", app.Errors);

        // Neither the choice that the story makes unseen nor a jump takes a price that cannot be read for one that is paid.
        List<string> told = [];
        // The callback sees each command on the way, so it both collects the lines read and says
        // when to stop.
        app.ReadUntil(cmd =>
        {
            told.Add(cmd.lineContent);
            return cmd.lineContent == "narrator: Over.";
        });
        // Had either price passed as paid, "Given for nothing." would be here, or the jump to away
        // would have skipped "Stayed."
        Assert.Equal(["narrator: Not for nothing.", "narrator: Stayed.", "narrator: Over."], told.Where(line => line.StartsWith("narrator")));

        // A line that dresses her sells nothing, and the outfit is hers whatever it costs.
        Assert.EndsWith("anna_cloth_2", Path.GetFileNameWithoutExtension(
            ((StagePicture)BookReaderMgr.Instance.roleMgr.FindRole("anna")!.Node).Sprite!.Texture.Name));
    }

    /// <summary>
    /// The first three cases carry a byte-order mark and must read like the original text; the last
    /// has none and must be refused. In both outcomes the tables from the first conversion have to
    /// survive.
    /// </summary>
    [Theory]
    [InlineData("utf-16", true)]
    [InlineData("utf-16BE", true)]
    [InlineData("utf-8", true)]
    [InlineData("utf-16", false)]
    public void A_source_list_and_a_table_saved_as_unicode_text_are_read_by_their_mark_or_refused_and_no_table_is_emptied(string name,
        bool marked)
    {
        WriteBook(withExtras: false);
        Assert.Empty(desk.Run("convertor", Book));
        // Taken after a clean conversion, so there are full tables that a failed reading could
        // empty.
        var tables = Tables();

        var encoding = Encoding.GetEncoding(name);
        // The text is read from the desk before the same file is written over. Without its mark,
        // "name" becomes 6E 00 61 00 6D 00 65 00, which decodes as UTF-8 with zero characters
        // between the letters, so a decoder's error alone would not reveal it.
        foreach (var file in (string[])[$"{Book}/{Book}.txt", $"{Book}/config/item_sign.txt"])
            File.WriteAllBytes(desk.PathOf(file), [.. marked ? encoding.GetPreamble() : [], .. encoding.GetBytes(desk[file])]);

        const string Unreadable =
            $"Table books/{Book}/config/item_sign is not UTF-8 text, and is not read: save it as UTF-8, or as UTF-16 with its byte-order mark";
        string[] refused = marked ? [] :
        [
            $"[{Book}][{Book}.txt]This is not UTF-8 text: save it as UTF-8, or as UTF-16 with its byte-order mark. The tables it has are left as they are.",
            Unreadable,
        ];
        // With a mark the expected list is empty, so the second conversion must be as clean as the
        // first.
        Assert.Equal(refused, desk.Run("convertor", Book));
        Assert.Equal(tables, Tables());
        // Skip(1) drops the message about the source list, which the compiler does not tell. In
        // the marked cases nothing is expected, so Take(1) must find nothing and the compiler must
        // be without faults; in the refused case just its first fault is compared.
        Assert.Equal(refused.Skip(1), desk.Run("compiler", Book).Take(1));

        // The item_sign table is left out because the test itself rewrites it; File.ReadAllText
        // gives the others as text to compare by file name.
        Dictionary<string, string> Tables() => Directory.GetFiles(desk.PathOf($"{Book}/config")).Where(file => !file.EndsWith("item_sign.txt"))
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllText);
    }

    /// <summary>
    /// Two archives lie in the workspace beforehand: a stale copy of one that the build also has,
    /// and one that the build does not know. The check must renew the first, keep the second and
    /// leave a manifest that names both.
    /// </summary>
    [Fact]
    public void The_batch_tool_sees_the_figures_that_the_build_packed_and_keeps_the_workspaces_own()
    {
        const string Figure = "books-last_lamp-role-aldous.assetbundle", Own = "books-shelf-role-mine.assetbundle";
        // The role bo takes its figure from another book, last_lamp, so checking shelf needs an
        // archive outside its own folder.
        desk["shelf/config/role.txt"] = "name\tbook\tresName\ttype\nbo\tlast_lamp\taldous\t1\n";
        desk["shelf/script/chapter(1).txt"] = "begin\nbo: The figure is the one that readers get.\nend";
        var (archives, built) = (Path.Combine(desk.Root, "ResourcesAsset"), Path.Combine(BuiltContent.Workspace, "ResourcesAsset"));
        SafeFile.Write(Path.Combine(archives, Figure), "from an older build");
        SafeFile.Write(Path.Combine(archives, Own), "the author's");
        SafeFile.Write(Path.Combine(archives, "ResourcesAssetRoot.assetbundle"), stream =>
        {
            // The stream belongs to SafeFile.Write, so the archive must leave it open when it is
            // disposed.
            using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
            // Declared after the archive and so disposed before it, which flushes the text into
            // the entry before the zip is completed.
            using var entry = new StreamWriter(zip.CreateEntry("AssetBundleManifest.json").Open());
            entry.Write("""{"books-shelf-role-mineEXT":[]}""");
        });

        using var app = desk.Open("tool");
        app.Wait(0.2f);
        var row = UIToolBookPanel.Instance.mBookList.Single(each => each.bookName == "shelf");
        app.Tap("Resources", row);
        app.UntilSeen("检查资源？");
        app.Tap("OK");
        app.Until(() => row.mCo is null);

        Assert.Empty(app.Faults);
        // Compared byte by byte with the built archive, so the text "from an older build" must be
        // gone.
        Assert.Equal(File.ReadAllBytes(Path.Combine(built, Figure)), File.ReadAllBytes(Path.Combine(archives, Figure)));
        Assert.Equal("the author's", File.ReadAllText(Path.Combine(archives, Own)));
        using var manifest = ZipFile.OpenRead(Path.Combine(archives, "ResourcesAssetRoot.assetbundle"));
        var names = JsonNode.Parse(manifest.GetEntry("AssetBundleManifest.json")!.Open())!.AsObject().Select(entry => entry.Key).ToList();
        // The workspace's own name must outlive the merge; a manifest merely copied from the build
        // would lack it.
        Assert.Contains("books-shelf-role-mineEXT", names);
        Assert.Contains("books-last_lamp-role-aldousEXT", names);
    }

    /// <summary>Runs a tool on the book to its end, and gives the errors for which a headless run ends with a failing status.</summary>
    string[] RunToItsStatus(string scene)
    {
        // The faults are copied into an array while the app is still open, since it is disposed on
        // return.
        using var app = desk.Open(scene, Book);
        app.Until(() => BookRoutine.AllFinished);
        string[] faults = [.. app.Faults];
        Assert.NotEmpty(faults);
        // The count that decides the status must cover the faults told: with eight faults, some
        // screen must hold at least eight errors.
        Assert.Contains(Scenes.All<RoutineScreen>(), screen => screen.Errors >= faults.Length);
        return faults;
    }

    /// <summary>
    /// Serves as both key and IV, for the client and for the local server; the two sides must be
    /// given the same values to understand each other.
    /// </summary>
    const string Key = "A-first-book-key";

    /// <summary>The guide's own book: its source list and its example chapter, with pictures from the samples.</summary>
    void WriteBook(bool withExtras)
    {
        // The start text must fit exactly one code block of the guide, since Block uses Single and
        // throws on none or on several.
        var sources = Block(Guide, "# The first role");
        if (withExtras)
            sources += "[role]\nbo\tpor_bo\t2\n[effect]\nrain\teff_rain\n[video]\nintro\tintro.mp4\n";
        // This replaces the whole source list, so a test that adds rows or changes them does so
        // after calling WriteBook.
        desk[$"{Book}/{Book}.txt"] = sources;
        desk[$"{Book}/script/chapter(1).txt"] = Block(Guide, "begin");

        // The counters and spots that the guide's statements name, in the tables that the guide says to keep by hand.
        desk[$"{Book}/config/item_sign.txt"] = "name\ntrust\n";
        // The first column is the counter's name; its icon, key, has a picture because of the copy
        // at the end of this method.
        desk[$"{Book}/config/item_prop.txt"] = "name\ticon\tpropType\tcolor\ntrust\tkey\tProp\tF2608C\n";
        desk[$"{Book}/config/item_searching.txt"] = "name\tsearchingSlotName\ndrawer\tdrawer\n";
        desk.CopySample("common/config/music.txt");
        // The sample is stored as inn.jpg, the name under which the guide's list and "* scene inn"
        // look for it.
        desk.CopySample("last_lamp/cover/book_last_lamp.jpg", $"{Book}/bg/inn.jpg");
        desk.CopySample("a_test/role/otto_cloth_1.png", $"{Book}/role/anna_cloth_1.png");
        desk.CopySample("a_test/role/otto_cloth_2.png", $"{Book}/role/anna_cloth_2.png");
        desk.CopySample("last_lamp/item/brass_key.png", $"{Book}/item/key.png");
    }

    /// <summary>A checkout's content with the book in it and the story in its catalogue, as the guide publishes them.</summary>
    // The guide's last steps: the book into the content, the story into the catalogue, a build that packs them, and a
    // reader in the lobby of a local server that serves that build.
    PublishedRun Published(TempFolder checkout, JsonNode story)
    {
        // The book is packed as it lies on the desk, so a caller runs the convertor beforehand to
        // have its tables included.
        var built = Pack(Publish(checkout, story, out _), Path.Combine(checkout.Path, "build"));
        // The port is chosen before either side starts, because the client's address and the
        // server's settings both need it.
        var port = FreePort();
        var app = Driver.Start(new() { LobbyUrl = $"http://127.0.0.1:{port}/data/handleMsg.do", PrivateKey = Key, IV = Key });
        // Started after the client because it borrows the client's data folder and its clock.
        var server = LocalServer.Start(new()
        {
            DataFolder = Path.Combine(app.DataFolder, "server"), ContentFolder = Path.Combine(built, "server"),
            UpdateFolder = Path.Combine(built, "update"), PrivateKey = Key, IV = Key, Port = port, Time = app.Time,
        });
        // Waited for after the server is up, since the lobby is asked for at the server's address.
        app.UntilScene("Lobby");
        return new(app, server);
    }

    sealed record PublishedRun(Driver App, LocalServer Server) : IDisposable
    {
        public void Dispose()
        {
            // The server is stopped first, as its data folder lies inside the app's.
            Server.Dispose();
            App.Dispose();
        }
    }

    string Publish(TempFolder checkout, JsonNode story, out string catalogue)
    {
        // The repository's content is copied, so adding the book and the story leaves the real
        // catalogue as it was.
        var content = Path.Combine(checkout.Path, "content");
        BuiltContent.Copy(Path.Combine(Repository.Root, "content"), content);
        BuiltContent.Copy(desk.PathOf(Book), Path.Combine(content, "books", Book));
        catalogue = Path.Combine(content, "server", "catalogue.json");
        var stories = JsonNode.Parse(File.ReadAllText(catalogue))!;
        // A JsonNode can have one parent, so the story must not belong to another tree yet. It
        // stays readable afterwards, and callers go on to take its id and title from it.
        stories["stories"]!.AsArray().Add(story);
        // Indented, so the catalogue has lines by which a fault in it can be told.
        SafeFile.Write(catalogue, stories.ToJsonString(new() { WriteIndented = true }));
        return content;
    }

    /// <summary>Packs a content folder as a build does, and gives the folder built.</summary>
    static string Pack(string content, string build)
    {
        var (status, problems) = Publisher.Packing(content, build);
        // The packer's own problems become the failure message. A test that expects a failing
        // status calls Publisher.Packing itself.
        Assert.True(status == 0, problems);
        return build;
    }

    /// <summary>The code block that begins with the text.</summary>
    static string Block(string guide, string start) => CodeBlock().Matches(guide).Select(match => match.Groups[1].Value)
        .Single(block => block.TrimStart().StartsWith(start, StringComparison.Ordinal));

    /// <summary>The statements of a "To | Write" table: its code spans, less the names of tables.</summary>
    static IEnumerable<string> Statements(string guide) =>
        guide.Split('\n').SkipWhile(line => !line.StartsWith("| To | Write |")).Skip(2).TakeWhile(line => line.StartsWith('|'))
            .SelectMany(line => CodeSpan().Matches(line).Select(match => match.Groups[1].Value.Replace("\\|", "|")))
            .Where(span => !span.StartsWith("item_"));

    /// <summary>
    /// Looks inside fenced blocks alone, so a command named in running text is not checked.
    /// </summary>
    static IEnumerable<string> Commands(string guide) =>
        CodeBlock().Matches(guide).SelectMany(match => match.Groups[1].Value.Split('\n')).Where(line => line.StartsWith("./run --scene"));

    /// <summary>
    /// Port 0 lets the system choose. The number is read after Start, which is when it is assigned,
    /// and the listener closes on return so that the server can bind to it.
    /// </summary>
    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// Singleline lets the dot cross line breaks, and the lazy match stops at the next fence, so
    /// two blocks are not taken for one. Group 1 begins after the line with the fence and its
    /// language.
    /// </summary>
    [GeneratedRegex("```[a-z]*\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex CodeBlock();

    /// <summary>
    /// Group 1 is the text between two single backticks and cannot hold a backtick itself.
    /// </summary>
    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex CodeSpan();

    /// <summary>
    /// Lower-case letters and hyphens make up the name, so "--scene story-editor --headless" gives
    /// story-editor.
    /// </summary>
    [GeneratedRegex("--scene ([a-z-]+)")]
    private static partial Regex SceneArgument();
}
