/*
 * Runs the convertor over books in a workspace of the test's own, and compares the tables it
 * writes and the faults it logs. A book's source list is the text file named after its folder, in
 * a plain format with tabs and [section] heads or an older one with bracketed fields; the folder's
 * name decides which. From the list come the tables under config, and from the chapters the list
 * of files that each one needs. Tests write the sources first, call desk.Run, which returns the
 * faults in the order logged, and then read tables through desk.Rows, which drops the heading row
 * and shows tabs as '|'.
 */
namespace Corvale.Client.Tests;

public sealed class ConvertorTests : IDisposable
{
    readonly AuthorsDesk desk = new();

    /// <summary>
    /// A sample folder counts as a book only if it holds a source list of its own name.
    /// </summary>
    public static TheoryData<string> SampleBooks =>
    [
        .. Directory.GetDirectories(AuthorsDesk.Samples).Select(folder => Path.GetFileName(folder))
            .Where(book => File.Exists(Path.Combine(AuthorsDesk.Samples, book, book + ".txt"))),
    ];

    public void Dispose() => desk.Dispose();

    [Theory, MemberData(nameof(SampleBooks))]
    public void A_sample_books_source_list_gives_its_tables_and_its_scripts_are_sound(string book)
    {
        string[] texts =
        [
            .. Directory.GetFiles(Path.Combine(AuthorsDesk.Samples, book), "*.txt", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(AuthorsDesk.Samples, file)),
        ];
        // The shared music table lies outside the book's folder, so it has to be copied as well.
        foreach (var name in texts.Append("common/config/music.txt"))
            desk.CopySample(name);

        Assert.Empty(desk.Run("convertor", book));

        // The same count and the same texts mean that converting a sample again adds no file,
        // drops none and changes none.
        Assert.Equal(texts.Length, Directory.GetFiles(desk.PathOf(book), "*", SearchOption.AllDirectories).Length);
        Assert.All(texts, name => Assert.Equal(File.ReadAllText(Path.Combine(AuthorsDesk.Samples, name)), desk[name]));
        Assert.Empty(desk.Run("compiler", book));
    }

    [Fact]
    public void The_plain_format_is_read_row_by_row_past_its_faults()
    {
        desk["tiny/tiny.txt"] = """
            before|any header
              [role]
            # a remark|with|tabs
            Anna|por_anna.png|2
            bo|por_bo
            [clothes]
             anna|2|gown|1
            [map]
            hall|bg_hall|ignored
            yard|bg_yard.v2.jpg
            tower|other/bg/bg_tower
            cellar|bg/cellar.jpg
            [item] and more
            [effect]
            rain|eff_rain
            [end]
            after|the end
            """.Replace('|', '\t').ReplaceLineEndings("\r\n");

        string[] faults =
        [
            "[tiny][tiny.txt][line 1]This row comes before the first section, and is left out: before\tany header",
            "[tiny][tiny.txt][line 5]This role needs a name, a file and a type, with tabs between, and is left out: bo\tpor_bo",
            "[tiny][tiny.txt][line 7]An outfit needs eight fields with tabs between (role, part, name, number, cost, wardrobe, description, "
                + "hides hair), and the reader passes this one over: anna\t2\tgown\t1",
            "[tiny][tiny.txt][line 12]ConvertRes failed:cellar\tbg/cellar.jpg",
            "[tiny][tiny.txt][line 13]parse item failed: a row needs a name, a tab and a file: [item] and more",
        ];
        Assert.Equal(faults, desk.Run("convertor", "tiny"));

        Assert.Equal("name\tbook\tresName\ttype\nAnna\ttiny\tanna.png\t2\n", desk["tiny/config/role.txt"]);
        // The short outfit is reported and still written.
        Assert.Equal(["anna|2|gown|1"], desk.Rows("tiny", "avatar"));
        // The bg_ prefix goes from "bg_hall" but stays in "bg_yard.v2.jpg", which loses only its
        // last extension. A path of three parts names another book; one of two parts is a fault,
        // and its row is kept with no book.
        Assert.Equal(["hall|tiny|hall|", "yard|tiny|bg_yard.v2|", "tower|other|tower|", "cellar||bg/cellar|"], desk.Rows("tiny", "bg"));
        Assert.Equal(["rain|tiny|rain|"], desk.Rows("tiny", "effect"));
        Assert.Equal("Chapter\tResType\tFileName\n", desk["tiny/config/book_res_list.txt"]);
    }

    [Fact]
    public void The_older_format_is_read_row_by_row_past_its_faults()
    {
        desk["common/config/music.txt"] = "name\tbook\tresName\ttype\nbell\tcommon\tbell\t\n";
        desk["en_old/script/chapter(1).txt"] = "* play music theme\n* play sound bell";
        desk["en_old/en_old.txt"] = """
            Role
            Anna [por_anna] [2]
            #ghost
            [ ]
            Scene
            hall [bg/bg_hall]
            deep [a/b/c/d]
            Shader
            haze [eff_haze] [ignored]
            Sound
            theme [tune.mp3]
            Item
            ignored [row]
            Sign
            door open
            Searching
            top drawer [ slot1 ]
            no brackets
            Prop
            trust [heart] ]odd[
            Hair
            bob [A bob] [3] [hair_bob] [short] [Bob]
            bun [A bun] [x] [hair_bun]
            sign
            lost
            """;

        string[] faults =
        [
            "[en_old][en_old.txt][line 4]parse item failed:[ ]", "[en_old][en_old.txt][line 7]ConvertRes failed:deep [a/b/c/d]",
            "[en_old][en_old.txt][line 18]This row has no [field], and is left out: no brackets",
            "[en_old][en_old.txt][line 23]ReadValue parse int failed: [x] [hair_bun]",
            "[en_old][en_old.txt][line 24]There is no section sign; it is spelt Sign. The rows below it are left out, up to the next section.",
            "[en_old][chapter 1][line 2][* play sound bell][MusicResName file not found:bell]",
        ];
        Assert.Equal(faults, desk.Run("convertor", "en_old"));

        Assert.Equal(["Anna|en_old|anna|2", "#ghost|en_old||"], desk.Rows("en_old", "role"));
        Assert.Equal(["hall|en_old|hall|", "deep||a/b/c/d|"], desk.Rows("en_old", "bg"));
        Assert.Equal(["haze|en_old|haze|effect_shader"], desk.Rows("en_old", "effect"));
        // A Sound row belongs to the common book, whatever book lists it, and its extension is
        // dropped.
        Assert.Equal(["theme|common|tune|"], desk.Rows("en_old", "music"));
        Assert.Equal(["1|Sound|books/common/music/tune"], desk.Rows("en_old", "book_res_list"));
        // The Item section is passed over without a fault.
        Assert.Empty(desk.Rows("en_old", "item"));
        Assert.Equal(["door open"], desk.Rows("en_old", "item_sign"));
        Assert.Equal(["top drawer|slot1"], desk.Rows("en_old", "item_searching"));
        Assert.Equal(["trust|heart||"], desk.Rows("en_old", "item_prop"));
        // A number that cannot be read, here "x", is reported and written as 0.
        Assert.Equal(["bob|A bob|3|hair_bob|short|Bob", "bun|A bun|0|hair_bun||"], desk.Rows("en_old", "avatar_en"));
    }

    [Fact]
    public void The_first_run_lists_each_chapters_files_and_the_shared_music_once()
    {
        // The scripts ask for "tide" and the table has "Tide"; they match, and the row keeps the
        // table's spelling.
        desk["common/config/music.txt"] = "name\tbook\tresName\ttype\nbell\tcommon\tbell\t\nunused\tcommon\tu\t\nTide\tcommon\tsea\t\n";
        desk["tiny/tiny.txt"] = "[role]\nanna\tpor_anna\t1\n[map]\nhall\tbg_hall\nyard\tbg_yard";
        desk["tiny/script/chapter(1).txt"] = "* play music tide\n* scene hall\nanna: Hi\n* scene hall";
        desk["tiny/script/chapter(2).txt"] = "* scene hall\n* play sound bell\n* play music tide";
        desk["tiny/script/chapter(4).txt"] = "* scene yard";

        Assert.Empty(desk.Run("convertor", "tiny"));

        // Rows stand in the order the chapters first use them, not in that of the shared table,
        // and "unused" is left out.
        Assert.Equal(["Tide|common|sea|", "bell|common|bell|"], desk.Rows("tiny", "music"));
        // Chapter 1 stages the hall twice and lists it once, while chapter 2 lists it anew.
        // Chapter 4 comes after a gap and is not read, so the yard is missing here.
        string[] needs =
        [
            "1|Sound|books/common/music/sea", "1|Scene|books/tiny/bg/hall", "1|Role|books/tiny/role/anna",
            "2|Scene|books/tiny/bg/hall", "2|Sound|books/common/music/bell", "2|Sound|books/common/music/sea",
        ];
        Assert.Equal(needs, desk.Rows("tiny", "book_res_list"));
    }

    [Fact]
    public void A_book_without_a_source_list_keeps_its_tables()
    {
        desk["tiny/config/bg.txt"] = "name\tbook\tresName\ttype\nhall\ttiny\thall\t\n";
        desk["tiny/script/chapter(1).txt"] = "* scene hall";

        // The missing list is the one fault, and it must not cost the book the tables it has.
        Assert.Contains("no source list", Assert.Single(desk.Run("convertor", "tiny")));

        Assert.Equal(["hall|tiny|hall|"], desk.Rows("tiny", "bg"));
    }

    [Fact]
    public void A_book_without_a_source_list_still_lists_afresh_what_its_chapters_need()
    {
        desk["tiny/config/bg.txt"] = "name\tbook\tresName\ttype\nhall\ttiny\thall\t\nyard\ttiny\tyard\t\n";
        // The old list names the yard, which no chapter uses, so a list left as it was would show.
        desk["tiny/config/book_res_list.txt"] = "Chapter\tResType\tFileName\n1\tScene\tbooks/tiny/bg/yard\n";
        desk["tiny/script/chapter(1).txt"] = "* scene hall";

        // The result is not checked, as the test above covers the fault that a missing source list
        // gives.
        desk.Run("convertor", "tiny");

        Assert.Equal(["1|Scene|books/tiny/bg/hall"], desk.Rows("tiny", "book_res_list"));
        Assert.Equal(["hall|tiny|hall|", "yard|tiny|yard|"], desk.Rows("tiny", "bg"));
    }

    [Fact]
    public void All_books_are_converted_by_the_format_that_their_names_tell_whatever_cannot_be_written()
    {
        string[] books = ["common", "en_old", "sld", "tiny", "x_sld"];
        foreach (var book in books)
            desk[$"{book}/{book}.txt"] = "";
        // A folder in the place of the table makes writing it fail, whatever the platform.
        Directory.CreateDirectory(desk.PathOf("tiny/config/bg.txt"));
        // These folders have no source list, so they must get no config, not even the one whose
        // name starts with "en_".
        desk["banner/banner_vip.jpg"] = desk["en_pictures/closet/hat.png"] = "";

        // The failed table is the only fault of the whole run, so "common" is passed over in
        // silence.
        Assert.Contains("bg.txt", Assert.Single(desk.Run("convertor")));
        Assert.False(Directory.Exists(desk.PathOf("banner/config")) || Directory.Exists(desk.PathOf("en_pictures/config")));

        // The plain format writes avatar.txt and the older one avatar_en.txt, so these two files
        // tell which reader each name chose. Tiny has its table although its bg.txt failed, and
        // "x_sld" gets neither, so "sld" at the end of a name is not enough.
        Assert.Equal(["tiny"], books.Where(book => File.Exists(desk.PathOf($"{book}/config/avatar.txt"))));
        Assert.Equal(["en_old", "sld"], books.Where(book => File.Exists(desk.PathOf($"{book}/config/avatar_en.txt"))));
        // Asked for by name, the common book answers with a message of its own.
        Assert.Equal(["common的书不导出资源列表"], desk.Run("convertor", "common"));
    }
}
