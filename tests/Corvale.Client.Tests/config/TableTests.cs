/*
 * Feeds hand-written tab-separated tables to the config loaders and checks the rows, lookups and
 * logged errors that come out. Some tests pass the text straight to LoadContent; others write
 * files into the temporary package and workspace folders, which must be there before Config or
 * Language reads them. Errors comes from CoreRig, which gathers the messages logged at error
 * level, so its counts cover the whole test.
 */
using System.Text;

namespace Corvale.Client.Tests;

public class TableTests : CoreRig
{
    const string TextHead = "wordKey\tlanEn\tlanSp\n";

    class Sample : ConfigRowAutoParse
    {
        /// <summary>
        /// Filled from the column headed " text ": padding in the header and the leading underscore
        /// of the field do not prevent the match.
        /// </summary>
        public string _text = "";
        /// <summary>
        /// Starts at -1 so that the 0 read from the cell "abc" can be told from a field left
        /// untouched.
        /// </summary>
        public float scale = -1;
        public bool flag = false;
        public List<int> numbers = [];
        public StringList list = new();
        public KeyValueList pairs = new();
        public EStoryResType kind = default;
    }

    [Fact]
    public void Rows_are_filled_by_column_name_and_malformed_lines_are_dropped()
    {
        var table = new TConfigList<Sample>();
        // The header has eight columns. The last row has eight cells too, mostly empty, so it is
        // kept with id 0, while "too short" has two and is dropped with the blank line.
        table.LoadContent("sample", " text \tflag\tnumbers\tlist\tpairs\tkind\tscale\tid\r\n"
            + "\"two\\nlines\"\tTRUE\t2|x;4=5\t1,x,3|b\ta=1;b-2|c=-3\tRole\t1.5\t7\r\n"
            + "too\tshort\r\n\r\n"
            + "\tyes\t\t\t\trole\tabc\t\r\n");

        var (full, empty) = (table.Find(7)!, table.Find(0)!);
        Assert.Equal(2, table.values.Count);
        Assert.Equal(("two\nlines", true, EStoryResType.Role, 1.5f), (full._text, full.flag, full.kind, full.scale));
        // The cell "2|x;4=5" splits at each of the three separators, and x is left out because it
        // is no number.
        Assert.Equal([2, 4, 5], full.numbers);
        // In a vector an unreadable part counts as 0, so "1,x,3" gives (1, 0, 3) and "b" gives the
        // default.
        Assert.Equal([new(1, 0, 3), default], full.list.variables.Select(cell => cell.vectorValue));
        Assert.Equal([("a", 1), ("b", 2)], full.pairs.values.Select(pair => (pair.Key, pair.Value.intValue)));
        // "yes" is not true, "role" in lower case does not match Role, and an unreadable number
        // becomes 0.
        Assert.Equal(("", false, EStoryResType.Scene, 0f), (empty._text, empty.flag, empty.kind, empty.scale));
    }

    [Fact]
    public void Lists_prefer_the_downloaded_file_and_dictionaries_the_built_in_one()
    {
        // The same key stands twice here and once in the downloaded file; the first built-in row,
        // "package", has to win.
        BuildIn("Config/world_param.txt", "Key\tValue\nfrom\tpackage\nfrom\tduplicate\ncount\tfive\n");
        BuildIn("Config/book_tag.txt", "tagId\ttagName\n3\tpackage\n");
        BuildIn("Config/video_reward.txt", "times\tdiamonds\n1\t2\n");
        BuildIn("Config/mul_language.txt", TextHead + "^text_tag_4\tMystery\t\n");
        SafeFile.Write(At("workspace/ResourcesDisk/books/config/world_param.txt"), "Key\tValue\nfrom\tserver\n");
        // The byte order mark must not become part of the first column name, or tagId would not be
        // found.
        SafeFile.Write(At("workspace/ResourcesDisk/books/config/book_tag.txt"), "\uFEFFtagId\ttagName\n3\tserver\n4\tplain\n");
        OpenWorkspace();
        var config = Config.Instance;

        config.LoadResourcesConfig();
        Assert.Empty(config.book_tag.values);
        config.Load();
        // A second load must replace the rows, not add to them: video_reward still has a single
        // row below.
        config.Load();

        Assert.Equal("package", config.world_param.GetParamValue("from", ""));
        // The fallback 2 serves only an absent key; "five" is present but unreadable, and gives 0.
        Assert.Equal((0, 2), (config.world_param.GetParamValue("count", 2), config.world_param.GetParamValue("absent", 2)));
        // Tag 7 is unknown and skipped. Tag 4 takes its text from ^text_tag_4 instead of the name
        // "plain", while tag 3 has no such text and keeps its name.
        Assert.Equal("server,Mystery", config.book_tag.GetTagAllName("3#7#4#"));
        Assert.Equal(2, Assert.Single(config.video_reward.values).diamonds);
    }

    /// <summary>
    /// Italian has no column and the untranslated Spanish cell is empty, so both fall back to
    /// English. A text wanting two arguments but given one comes back unformatted, as does a key
    /// without the caret.
    /// </summary>
    [Theory]
    [InlineData(ELanguageType.SP, "^text_hello", "Hola, Ada")]
    [InlineData(ELanguageType.IT, "^text_hello", "Hello, Ada")]
    [InlineData(ELanguageType.SP, "^text_untranslated", "Bye")]
    [InlineData(ELanguageType.EN, "^text_pair", "{0} and {1}")]
    [InlineData(ELanguageType.EN, "^text_absent", "")]
    [InlineData(ELanguageType.EN, "plain {0}", "plain {0}")]
    public void Texts_come_in_the_users_language_or_else_in_English(ELanguageType language, string key, string text)
    {
        BuildIn("Config/mul_language.txt",
            TextHead + "^text_hello\tHello, {0}\tHola, {0}\n^text_untranslated\tBye\t\n^text_pair\t{0} and {1}\t\n");
        Speak(language);
        Assert.Equal(text, Language.Text(key, "Ada"));
    }

    [Fact]
    public void A_books_resources_are_found_by_folder_whatever_their_case()
    {
        var resources = new ConfigStoryResList();
        resources.AppendFolder(EResSubDir.role, "name\tresName\tbook\nAnna\tanna_01\tlamp\n");
        resources.AppendFolder(EResSubDir.bg, "name\tresName\tbook\nHarbour\tbg_harbour\tcommon\n");

        // The prefab path repeats the resource name as folder and file; the plain path below has
        // it once.
        Assert.Equal("books/lamp/role/anna_01/anna_01", resources.FindRes(EResSubDir.role, "ANNA")?.LocalPathPrefab());
        Assert.Equal("books/common/bg/bg_harbour", resources.FindRes(EResSubDir.bg, "harbour")?.LocalPath());
        Assert.Null(resources.FindRes(EResSubDir.role, "harbour"));
    }

    [Fact]
    public void The_accessory_table_skips_bad_lines_and_stops_at_an_unclosed_role()
    {
        const string Rest = "\t2\t3\t4\t5\t6\t7\t8\r\n";
        var table = new ConfigStoryClothList();
        // Row 9 precedes any role, row x has no number, and [Cy] opens before [Bo] is closed, so
        // none of them yields an outfit.
        table.LoadContent($"# outfits\n9{Rest}[Joanna]\n1{Rest}x{Rest}[end]\n[Bo]\n2{Rest}[Cy]\n3{Rest}");

        Assert.Equal([("joanna", 1), ("bo", 2)], table.mClothList.Select(cloth => (cloth.roleName, cloth.clothID)));
        // "Anna" finds the outfit of "joanna", so part of a role's name is enough, in either case.
        // The glasses are the eighth cell.
        Assert.Equal(8, table.FindCloth("Anna", 1)?.acc_glasses);
        Assert.Equal(3, Errors.Count());
    }

    [Fact]
    public void An_accessory_table_saved_as_utf16_without_its_mark_is_told_once_as_not_utf8()
    {
        var table = new ConfigStoryClothList();
        // GetBytes adds no byte order mark, so nothing at the start of the bytes announces UTF-16.
        table.LoadContent(TextBytes.Read(Encoding.Unicode.GetBytes("[anna]\n1\t2\t3\t4\t5\t6\t7\t8\n[end]\n")));

        Assert.Empty(table.mClothList);
        Assert.Equal(["The accessory table is not UTF-8 text, and is not read: " + TextBytes.SaveAsUtf8], Errors);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("accessories")]
    public void A_table_of_nothing_but_faults_is_told_in_a_hundred_short_lines_and_a_count(string table)
    {
        const int Faulty = 5000;
        // Far longer than the 300 characters allowed below, so a message that quoted the key whole
        // would fail.
        var key = new string('k', 10_000);
        // One row more than Faulty, because the first use of the key is no fault.
        if (table == "keys")
            new TConfigDictionary<Sample>().LoadContent("sample", "text\tid\n" + string.Concat(Enumerable.Repeat($"{key}\t1\n", Faulty + 1)));
        else
            new ConfigStoryClothList().LoadContent("[anna]\n" + string.Concat(Enumerable.Repeat($"{key}\n", Faulty)) + "[end]");

        // With a limit of 100, for example, 5000 faults give 101 errors, the last one counting the
        // other 4900.
        Assert.Equal(FaultTally.MostTold + 1, Errors.Count);
        Assert.All(Errors, error => Assert.InRange(error.Length, 1, 300));
        Assert.Matches($" {Faulty - FaultTally.MostTold} more (keys twice|lines)$", Errors[^1]);
    }
}
