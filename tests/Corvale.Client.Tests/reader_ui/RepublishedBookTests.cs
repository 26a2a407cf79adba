using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using static Corvale.Protocol.HttpMsgId;
using static Corvale.Testing.ReadingFlow;

namespace Corvale.Client.Tests;

/// <summary>
/// A book published again while a reader is part-way through it, packed as a build packs it and served by the local server started
/// again on the same database: the reader loses nothing, and is told what changed.
/// </summary>
public sealed class RepublishedBookTests : IDisposable
{
    readonly Publisher published = new();
    readonly DamagingServer server;
    readonly Driver app;

    public RepublishedBookTests()
    {
        server = new(1, published);
        app = server.Start();
        app.UntilScene("Lobby");
        app.Wait(3);
        app.DismissPopups();
    }

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
        published.Dispose();
    }

    static DataOfficialBook Book(int id) => DataCenter.Books.GetBookDataById(id)!;

    /// <summary>The author's change, packed, and the server started again on its database.</summary>
    void Republish(Action change) => server.Republish(app, change);

    /// <summary>Reads on to the tenth line that waits for the reader.</summary>
    void ReadSomeLines()
    {
        var lines = 0;
        app.ReadUntil(_ => ++lines > 10);
    }

    OtherDevice Tablet => new(server, app);

    /// <summary>The paid options and pieces that the server holds as bought.</summary>
    List<string> Bought() => Stored("SELECT Name FROM Bought");

    /// <summary>What the server holds that the reading's chapter began from, without the marks of which copy it is.</summary>
    string StartOf(int book)
    {
        var start = Stored($"SELECT SaveAtStart FROM Reading WHERE StoryId = {book}").Single();
        var record = start.Length == 0 ? [] : JsonNode.Parse(start)!.AsObject();
        record.Remove("copy");
        record.Remove("session");
        return record.ToJsonString();
    }

    List<string> Stored(string sql)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(app.DataFolder, "server", "server.db")};Pooling=false");
        db.Open();
        using var query = new SqliteCommand(sql, db);
        using var rows = query.ExecuteReader();
        var values = new List<string>();
        while (rows.Read())
            values.Add(rows.GetString(0));
        return values;
    }

    string HeldSave(int book) => Tablet.Ask<GetBookSaveResDef>(HANDLE_GET_BOOK_SAVE, new GetBookSaveReqDef { bookId = book }).localSave;

    [Fact]
    public void A_kept_save_of_a_book_withdrawn_is_sent_once_and_kept_no_more_while_the_servers_copy_stays()
    {
        app.OpenBook(NightTrain);
        ReadSomeLines();
        var held = HeldSave(NightTrain);
        server.Cut(TimeSpan.FromMinutes(10));
        app.QuitBook();
        Assert.NotNull(UnsentSave.Current);
        JsonNode? train = null;
        Republish(() => published.Catalogue(catalogue =>
        {
            var stories = catalogue["stories"]!.AsArray();
            train = stories.Single(story => (int)story!["id"]! == NightTrain);
            stories.Remove(train);
        }));
        var balances = app.ServerBalances();

        server.Cut(TimeSpan.Zero);
        var sent = server.Arrived(HANDLE_SYNC_BOOK_SAVE);
        app.Wait(60);
        Assert.Equal(sent + 1, server.Arrived(HANDLE_SYNC_BOOK_SAVE));
        Assert.Null(UnsentSave.Current);
        app.Restart();
        app.UntilScene("Lobby");
        app.Wait(30);
        Assert.Equal(sent + 1, server.Arrived(HANDLE_SYNC_BOOK_SAVE));
        Assert.False(app.Sees("This book is not available."));

        // Published again, the book goes on from the copy that the server held.
        Republish(() => published.Catalogue(catalogue => catalogue["stories"]!.AsArray().Add(train)));
        Assert.Equal(held, HeldSave(NightTrain));
        Assert.Equal(balances, app.Balances());
    }

    [Theory]
    [InlineData("book left")]
    [InlineData("window closed")]
    public void A_reading_ended_with_every_request_answered_keeps_no_save_for_the_next_start(string how)
    {
        app.OpenBook();
        ReadSomeLines();
        var sent = server.Arrived(HANDLE_SYNC_BOOK_SAVE);
        if (how == "book left")
            app.QuitBook();
        app.Restart();
        // As the quit left the data folder, before the next start has had an answer that would send a kept save again.
        Assert.DoesNotContain("unsent_story_save", File.ReadAllText(Path.Combine(app.DataFolder, "prefs.json")));
        Assert.Equal(sent + 1, server.Arrived(HANDLE_SYNC_BOOK_SAVE));
        var left = HeldSave(LastLamp);

        // A window closed while reading opens the book again at the next start.
        app.Until(() => Scenes.ActiveName is "Lobby" or "BookReader", 60);
        app.Wait(30);
        Assert.Null(UnsentSave.Current);
        Assert.Equal(sent + 1, server.Arrived(HANDLE_SYNC_BOOK_SAVE));
        Assert.Equal(left, HeldSave(LastLamp));
    }

    [Theory]
    [InlineData(LastLamp, 3, 2, "book left")]
    [InlineData(LastLamp, 2, 1, "book left")]
    [InlineData(LastLamp, 3, 2, "window closed")]
    [InlineData(Foxfire, 2, 1, "book left")]
    public void A_reader_in_a_chapter_taken_out_of_the_book_is_told_once_and_goes_on_from_the_last_chapter_that_remains(
        int book, int chapter, int kept, string how)
    {
        app.Give(diamonds: 30, tickets: 4);
        // The server sells the gallery's paid option only where its own copy of the chapter has it.
        published[Book(book).m_sGlobalName, "script/chapter(1).txt"] = TestBook.Gallery;
        published.Pack();
        app.OpenBook(book);
        var start = StartOf(book);
        for (var passed = 1; passed < chapter; passed++)
        {
            app.PlayScript(passed == 1 ? TestBook.Gallery : "end");
            app.ReadToEnd(Dearest);
            app.NextChapter();
            if (passed < kept)
                start = StartOf(book);
        }
        ReadSomeLines();
        if (how == "book left")
            app.QuitBook();
        var balances = app.Balances();

        Republish(() => published.Catalogue(catalogue =>
        {
            var chapters = Publisher.Chapters(catalogue, book);
            while (chapters.Count > kept)
                chapters.RemoveAt(chapters.Count - 1);
        }));
        app.Restart();
        app.UntilScene("Lobby");
        // A finished book has been read to its end; one still being written goes on when its next chapter comes.
        app.UntilSeen(Language.Text(book == LastLamp ? "^text_left_chapter_book_end" : "^text_left_chapter", Book(book).m_sName, kept));
        app.Tap("^text_dialog_ok");
        app.DismissPopups();

        var reading = Book(book).Reading!;
        Assert.Equal((kept, 1), (reading.m_iCurChapterOrderNum, reading.m_iCurChapterStatus));
        var held = Tablet.Ask<ReadBookListResDef>(HANDLE_GET_READ_BOOK_LIST).readBookList.Single(record => record.bookId == book);
        Assert.Equal((kept, 1), (held.curChapterOrderNum, held.curChapterStatus));
        // Read again from where it began, not from where the chapter taken out did.
        app.OpenBook(book);
        Assert.Equal(kept, BookReaderMgr.Instance.GetCurChapterIndex());
        Assert.Equal(start, StartOf(book));
        Assert.Equal(balances, app.Balances());
        Assert.Equal(["option_gallery_a"], Bought());

        app.QuitBook();
        app.Restart();
        app.UntilScene("Lobby");
        app.Wait(5);
        Assert.False(app.Sees("has been taken out of the book"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_book_published_again_while_the_program_runs_opens_in_its_new_version_unasked(bool readBefore)
    {
        const string Table = "books/last_lamp/config/item", Picture = "books/last_lamp/item/brass_key";
        if (readBefore)
        {
            // What the run has read of the book is held while it is the last one read.
            app.OpenBook();
            Assert.NotNull(ResLoader.LoadText(Table));
            Assert.NotNull(ResLoader.LoadTexture(Picture));
            app.QuitBook();
        }
        var balances = app.Balances();
        Republish(() =>
        {
            // The same rows in another order, a picture in another colour, and a line more at the chapter's end.
            var rows = published["last_lamp", "config/item.txt"].TrimEnd('\n').Split('\n');
            published["last_lamp", "config/item.txt"] = string.Join('\n', [rows[0], .. rows[1..].Reverse()]) + "\n";
            published["last_lamp", "item/brass_key.svg"] = published["last_lamp", "item/brass_key.svg"].Replace("#e6b04c", "#c0c0c0");
            published["last_lamp", "script/chapter(1).txt"] =
                published["last_lamp", "script/chapter(1).txt"].Replace("* stop music\nend", "narrator: The lamp burns on.\n* stop music\nend");
        });

        app.OpenBook();
        Assert.False(app.IsShown<UIAlertWindow>());

        foreach (var file in (string[])["config/item.txt", "item/brass_key.png"])
            Assert.Equal(File.ReadAllBytes(Path.Combine(published.Update, "ResourcesDisk/books/last_lamp", file)),
                File.ReadAllBytes(Path.Combine(Platform.DataFolder, "ResourcesDisk/books/last_lamp", file)));
        // And what the run reads of them is the new version, not what it held of the old.
        var update = Path.Combine(published.Update, "ResourcesDisk");
        Assert.Equal(File.ReadAllText(Path.Combine(update, Table + ".txt")), ResLoader.LoadText(Table)!.Text);
        Assert.Equal(Texture.Decode(File.ReadAllBytes(Path.Combine(update, Picture + ".png")))!.ToPng(), ResLoader.LoadTexture(Picture)!.ToPng());
        Assert.Equal(1, BookReaderMgr.Instance.GetCurChapterIndex());
        Assert.Equal(balances, app.Balances());
    }

    [Fact]
    public void A_scene_published_again_while_the_reader_is_in_the_chapter_is_fetched_ahead_in_its_new_version()
    {
        const string Inn = "books-last_lamp-bg-inn.assetbundle";
        // Long enough that the inn, where the chapter goes after its first lines, lies past what the opening fetches.
        var lines = string.Concat(Enumerable.Range(1, 300).Select(line => $"narrator: The bus waits, {line}.\n"));
        Republish(() => published["last_lamp", "script/chapter(1).txt"] =
            published["last_lamp", "script/chapter(1).txt"].Replace("* play sound gulls\n", "* play sound gulls\n" + lines));
        app.OpenBook();
        Assert.False(File.Exists(Path.Combine(Platform.DataFolder, "ResourcesAsset", Inn)));
        var before = File.ReadAllBytes(Path.Combine(published.Update, "AssetBundle", "Android", "ResourcesAsset", Inn));

        Republish(() => published["last_lamp", "bg/inn/inn.jpg.svg"] = published["last_lamp", "bg/inn/inn.jpg.svg"].Replace("#4a2a3c", "#2a4a3c"));
        app.ReadUntil(cmd => cmd.lineContent.Contains("The bus waits, 280."));
        var served = Path.Combine(published.Update, "AssetBundle", "Android", "ResourcesAsset", Inn);
        app.Until(() => File.Exists(Path.Combine(Platform.DataFolder, "ResourcesAsset", Inn)), 30, "the inn to be fetched");
        Assert.NotEqual(before, File.ReadAllBytes(served));
        Assert.Equal(File.ReadAllBytes(served), File.ReadAllBytes(Path.Combine(Platform.DataFolder, "ResourcesAsset", Inn)));
        Assert.False(app.IsShown<UIAlertWindow>());
    }

    // Published at 25 and then, while the reader is in the book, dearer or cheaper.
    [Theory]
    [InlineData(30)]
    [InlineData(20)]
    public void A_wardrobe_piece_published_again_at_another_price_is_told_and_bought_at_the_new_one_on_both_sides(int price)
    {
        const string Prices = "payItemId,costNum,unlockItem";
        Republish(() => published["last_lamp", "config/pay_item.txt"] = TestBook.Table(Prices, "p1,25,Starlit gown"));
        app.Restart();
        app.UntilScene("Lobby");
        app.DismissPopups();
        app.OpenBook();
        Assert.Equal(25, Rehearsal.Book.configPayItemList.values.Single().costNum);
        var (diamonds, tickets) = app.Balances();
        Republish(() => published["last_lamp", "config/pay_item.txt"] = TestBook.Table(Prices, $"p1,{price},Starlit gown"));

        Rehearsal.TryOnGown(app);
        app.Tap("btnBuy");
        app.UntilSeen(Language.Text("^text_price_changed", price));
        Assert.False(app.Sees("^text_connect_error_desc"));
        app.Tap("btnConfirm");
        app.Until(() => !app.IsShown<UIAlertWindow>());
        app.Tap("btnBuy");
        app.Wait(1);

        Assert.Equal((diamonds - price, tickets), app.Balances());
        Assert.Equal(app.Balances(), app.ServerBalances());
        Assert.True(Book(LastLamp).IsBuyItem("Starlit gown"));
        Assert.Equal(["Starlit gown"], Bought());
    }

    [Fact]
    public void A_chapter_cut_shorter_than_the_readers_place_goes_on_from_the_last_line_before_it_and_says_so()
    {
        app.OpenBook();
        app.ReadUntil(cmd => cmd.lineContent.Contains("Twenty birthday cards"), offered => offered[1]);
        app.QuitBook();
        var balances = app.Balances();
        Republish(() =>
        {
            var script = published["last_lamp", "script/chapter(1).txt"];
            published["last_lamp", "script/chapter(1).txt"] = script[..script.IndexOf("Odile(sad): We missed you", StringComparison.Ordinal)] + "end\n";
        });

        app.OpenBook();
        app.UntilSeen("^text_chapter_changed");
        app.Tap("^text_dialog_ok");
        var place = app.ReadUntil(_ => true);
        Assert.Contains("Booked! I taught you to whistle", place.lineContent);

        app.QuitBook();
        app.Until(() => UnsentSave.Current is null, what: "the last save to be answered");
        Assert.Equal(place.index, JsonNode.Parse(HeldSave(LastLamp))!["cmdIndex"]!.GetValue<int>());
        Assert.Equal(balances, app.Balances());
    }
}
