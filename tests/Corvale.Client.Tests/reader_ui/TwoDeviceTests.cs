/*
 * Plays one account through two clients against a test server: the real client, driven through its
 * windows by `app`, and a tablet reduced to bare requests. The tests bring the client to a known
 * point in a book, let the tablet change the server's record behind its back, and then make the
 * client go on until it meets the difference. Where it ends up is compared with a save fetched
 * again from the server, mostly through BothOpenAsTheServerHolds, and with balances noted after
 * the tablet's last request. SaveOnTablet marks the tablet's progress with a rose, so that later
 * checks can tell whose save survived.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using static Corvale.Protocol.HttpMsgId;
using static Corvale.Protocol.HttpResultCode;
using static Corvale.Testing.ReadingFlow;

namespace Corvale.Client.Tests;

/// <summary>One account read on this client and on a tablet that sends its own requests: neither undoes what the other did.</summary>
public sealed class TwoDeviceTests : IDisposable
{
    /// <summary>
    /// Part of a script line's text. ReadUntil stops at the command containing it, so the tests
    /// need the first chapter to reach that line when the second option, `offered[1]`, is picked.
    /// </summary>
    const string Cards = "Twenty birthday cards";

    readonly DamagingServer server = new(1);
    readonly Driver app;
    readonly OtherDevice tablet;

    public TwoDeviceTests()
    {
        app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        tablet = new(server, app);
    }

    /// <summary>
    /// Looked up at each use, so that assertions read what DataCenter holds at that moment.
    /// </summary>
    static DataOfficialBook Lamp => DataCenter.Books.GetBookDataById(LastLamp)!;

    /// <summary>
    /// Requests and the reading record name a chapter by id, while the reader's GetCurChapterIndex
    /// gives its number; this turns the second into the first.
    /// </summary>
    static int Chapter(int number) => Lamp.GetChapterByNum(number)!.m_iId;

    /// <summary>
    /// The tablet opens the chapter as the server holds it, reads on to where this state stands and finds a rose there. An earlier
    /// client names no session and no copy.
    /// </summary>
    void SaveOnTablet(JsonObject state, bool asAnEarlierClient = false)
    {
        // Opening comes first because the answer carries the save whose copy mark is needed for
        // `from` below.
        var opened = tablet.Ask<OpenOfficalBookResDef>(HANDLE_OPEN_BOOK, new OpenOfficalBookReqDef { bookId = LastLamp, chapterId = Chapter(1) });
        // Replaces the whole bag in the caller's object and leaves the place in the script alone,
        // so the tablet's save differs from this device's by its bag.
        state["roleList"]![0]!["itemList"] = new JsonArray(new JsonObject { ["name"] = "rose", ["count"] = "1" });
        tablet.Ask<ResHeadDef>(HANDLE_SYNC_BOOK_SAVE, new SyncBookSaveReqDef
        {
            bookId = LastLamp,
            chapterId = Chapter(1),
            localSave = state.ToJsonString(),
            progressPercentInter = """{"map":[["1001",0.8]]}""",
            session = asAnEarlierClient ? "" : "tablet",
            copy = asAnEarlierClient ? "" : "tablet.1",
            from = asAnEarlierClient ? "" : UnsentSave.Mark(opened.localSave, "copy"),
        });
    }

    /// <summary>
    /// This device has just opened the chapter where the server's record stands, with the server's save and bag; the tablet opens it
    /// next to the same place and bag, and the balances that this device shows are the server's.
    /// </summary>
    void BothOpenAsTheServerHolds(int chapter)
    {
        // Taken before the tablet asks, so it is what this device opened with by itself.
        var shown = BookReaderMgr.Instance.storyData.ToJson();
        Assert.Equal((chapter, Chapter(chapter)), (BookReaderMgr.Instance.GetCurChapterIndex(), Lamp.Reading!.m_iCurChapterId));
        var opened = tablet.Ask<OpenOfficalBookResDef>(HANDLE_OPEN_BOOK,
            new OpenOfficalBookReqDef { bookId = LastLamp, chapterId = Chapter(chapter) }).localSave;
        // The server may answer with an empty save, which is no valid JSON; an empty object then
        // stands for it and takes the branch for a chapter not yet begun.
        var held = opened.Length > 0 ? JsonNode.Parse(opened)! : new JsonObject();
        // A save at no command stands at the chapter's beginning, where no turn has been taken yet.
        if (held["cmdIndex"]?.GetValue<int>() is > 0 and var place)
            Assert.Equal(place, shown["cmdIndex"]!.GetValue<int>());
        else
            Assert.Equal("[]", shown["route"]?.ToJsonString() ?? "[]");
        // Compared as JSON text, so the order of items and the form of their counts must match
        // too. A save without a bag counts as `[]` and equals an empty one.
        Assert.Equal(Bag(shown), Bag(held));
        app.Balances();

        static string Bag(JsonNode save) => save["roleList"]?[0]?["itemList"]?.ToJsonString() ?? "[]";
    }

    public void Dispose()
    {
        // The client goes first, while the server it talks to is still there.
        app.Dispose();
        server.Dispose();
    }

    // Reads on until this device is told that the reading moved on elsewhere, and waits for the chapter to open again.
    void ReadUntilToldAndOpenedAgain()
    {
        app.ReadUntil(_ => app.IsShown<UIAlertWindow>());
        app.UntilSeen("You have read on elsewhere");
        app.Tap("^text_dialog_ok");
        // The cover shows that the opening has begun; UntilReading alone could be met by the
        // chapter that was on screen before the alert.
        app.Until(() => app.IsShown<UIBookCoverWindow>(), what: "the chapter to open again");
        app.UntilReading();
    }

    /// <summary>
    /// The tablet saves at the very command where this device stands, so this device's next save
    /// goes on from a copy that is no longer the newest. After the refusal, the first command met
    /// must be the cards line again, with one rose in the bag. The last request follows QuitBook to
    /// show that leaving the book did not overwrite the tablet's save.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_goes_on_from_an_older_copy_is_refused_and_this_device_picks_up_the_tablets(bool earlierClientOnTablet)
    {
        app.OpenBook();
        var cards = app.ReadUntil(cmd => cmd.lineContent.Contains(Cards), offered => offered[1]);
        SaveOnTablet(BookReaderMgr.Instance.storyData.ToJson(), earlierClientOnTablet);

        ReadUntilToldAndOpenedAgain();
        BothOpenAsTheServerHolds(1);

        Assert.Equal(cards.lineContent, app.ReadUntil(_ => true).lineContent);
        Assert.Equal(1, BookReaderMgr.Instance.storyData.roleList[0].ItemCount("rose"));
        app.QuitBook();
        Assert.Contains("rose", tablet.Ask<OpenOfficalBookResDef>(HANDLE_OPEN_BOOK,
            new OpenOfficalBookReqDef { bookId = LastLamp, chapterId = Chapter(1) }).localSave);
        app.Balances();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_after_the_tablet_began_the_chapter_again_is_refused_and_this_device_begins_it_too(bool startStoredByAnEarlierVersion)
    {
        app.OpenBook();
        var cards = app.ReadUntil(cmd => cmd.lineContent.Contains(Cards), offered => offered[1]);
        // Has to precede the reset, so that the chapter begins again from the altered start.
        if (startStoredByAnEarlierVersion)
            StoreStartAsAnEarlierVersion();
        tablet.Ask<ResHeadDef>(HANDLE_RESET_CHAPTER, new OfficalResetChapterReq { bookId = LastLamp, chapterId = Chapter(1) });
        // Read after the reset, so that whatever it does to the balances is already part of the
        // expected value.
        var left = app.ServerBalances();

        ReadUntilToldAndOpenedAgain();

        BothOpenAsTheServerHolds(1);
        // Anywhere before the cards line will do, as the reader may have moved on a little: with
        // that line at index 12, 0 to 11 would pass.
        Assert.InRange(BookReaderMgr.Instance.storyData.cmdIndex, 0, cards.index - 1);
        Assert.Equal(left, app.Balances());
    }

    [Fact]
    public void A_save_kept_while_the_line_was_gone_is_dropped_when_the_tablet_has_saved_since()
    {
        app.OpenBook();
        var cards = app.ReadUntil(cmd => cmd.lineContent.Contains(Cards), offered => offered[1]);
        // Copied while the book is still open, since the tablet's save is built from it after this
        // device has quit.
        var state = BookReaderMgr.Instance.storyData.ToJson();
        // The span only has to outlast the steps up to the second Cut, which ends it early with
        // zero.
        server.Cut(TimeSpan.FromMinutes(10));
        app.QuitBook();
        // Proves the premise: quitting could not deliver the save, so it is waiting to be sent
        // when the tablet saves.
        Assert.NotNull(UnsentSave.Current);
        SaveOnTablet(state);
        server.Cut(TimeSpan.Zero);

        app.DismissPopups().OpenBook();
        BothOpenAsTheServerHolds(1);

        Assert.Equal(cards.lineContent, app.ReadUntil(_ => true).lineContent);
        Assert.Equal(1, BookReaderMgr.Instance.storyData.roleList[0].ItemCount("rose"));
        Assert.Null(UnsentSave.Current);
        Assert.Contains("rose", tablet.Ask<OpenOfficalBookResDef>(HANDLE_OPEN_BOOK,
            new OpenOfficalBookReqDef { bookId = LastLamp, chapterId = Chapter(1) }).localSave);
    }

    /// <summary>
    /// Each case has this device do something different in chapter 1 after the tablet has completed
    /// it and opened chapter 2. All of them must end in the same alert, then the lobby, then
    /// chapter 2. Unlike in ReadUntilToldAndOpenedAgain, the chapter does not open again by itself.
    /// </summary>
    [Theory]
    [InlineData("saving")]
    [InlineData("picking")]
    [InlineData("paying")]
    [InlineData("completing")]
    [InlineData("restarting")]
    public void A_device_whose_reading_moved_on_elsewhere_is_told_so_and_continues_in_the_chapter_the_tablet_opened(string doing)
    {
        app.Give(50, 4);
        app.OpenBook();
        if (doing == "saving")
            app.ReadUntil(cmd => cmd.lineContent.Contains(Cards), offered => offered[1]);
        else
            app.PlayScript(doing is "picking" or "paying" ? TestBook.Gallery : "narrator: A gull.\nend");
        tablet.Ask<ResHeadDef>(HANDLE_COMPLETE_CHAPTER, new OfficalComplateChapterReq { bookId = LastLamp, chapterId = Chapter(1) });
        tablet.Ask<OpenOfficalBookResDef>(HANDLE_OPEN_BOOK, new OpenOfficalBookReqDef { bookId = LastLamp, chapterId = Chapter(2) });
        // Read before this device acts, so the comparison at the end shows that the refused pick,
        // payment or completion changed no balance.
        var left = app.ServerBalances();

        if (doing == "completing")
            app.ReadToEnd();
        if (doing == "restarting")
            LogicMgr.Instance.m_LobbyBookInfoLogic.RestartChapter(BookReaderMgr.CurrentEdition!, () => { });
        if (doing == "paying")
        {
            app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
            app.Tap(app.Window<UIBookOptionWindow>().FindOption("A")!);
            app.Until(() => app.IsShown<UIAlertWindow>(), what: "the reader to be told");
        }
        // Shared by all cases. For saving and picking, this reading is what brings up the alert,
        // taking the last option offered; when paying, the alert is already there.
        app.ReadUntil(_ => app.IsShown<UIAlertWindow>(), offered => offered[^1]);
        app.UntilSeen("You have read on elsewhere");
        app.Tap("^text_dialog_ok");
        app.UntilScene("Lobby");
        app.DismissPopups();

        // Checked before the book is opened, so the record must have been corrected by then and
        // not by the opening.
        Assert.Equal((Chapter(2), 0), (Lamp.Reading!.m_iCurChapterId, Lamp.Reading.m_iCurChapterStatus));
        app.OpenBook();
        BothOpenAsTheServerHolds(2);
        Assert.Equal(left, app.Balances());
    }

    [Fact]
    public void Continue_on_a_device_whose_record_is_stale_never_undoes_a_chapter_completed_on_the_tablet()
    {
        app.OpenBook();
        app.ReadUntil(cmd => cmd.lineContent.Contains(Cards), offered => offered[1]);
        app.QuitBook();
        app.DismissPopups();
        tablet.Ask<OpenOfficalBookResDef>(HANDLE_OPEN_BOOK, new OpenOfficalBookReqDef { bookId = LastLamp, chapterId = Chapter(1) });
        tablet.Ask<ResHeadDef>(HANDLE_COMPLETE_CHAPTER, new OfficalComplateChapterReq { bookId = LastLamp, chapterId = Chapter(1) });
        // Proves the premise: this device still believes chapter 1 is in progress. Had it already
        // learnt of the completion, the test would show nothing.
        Assert.Equal(EBookState.InProgress, LogicMgr.Instance.m_LobbyBookInfoLogic.GetBookState(Lamp));

        app.OpenBook();

        BothOpenAsTheServerHolds(2);
    }

    /// <summary>The chapter's start as an earlier version kept it, with no copy named: the held save at its top, without its marks.</summary>
    void StoreStartAsAnEarlierVersion()
    {
        // The server must already hold a save for the book, as an empty text would make Parse
        // throw.
        var start = JsonNode.Parse(tablet.Ask<GetBookSaveResDef>(HANDLE_GET_BOOK_SAVE, new GetBookSaveReqDef { bookId = LastLamp }).localSave)!;
        start["cmdIndex"] = 0;
        foreach (var mark in (string[])["route", "copy", "session"])
            start.AsObject().Remove(mark);
        // The edit is handed to Restart, which supplies the path of the database.
        server.Restart(app, database => Store(database, start.ToJsonString()));
    }

    /// <summary>
    /// The update has no WHERE clause, so the check for one changed row also requires that the
    /// database holds exactly one reading. Without pooling, disposing the connection really closes
    /// the file instead of keeping it open for reuse.
    /// </summary>
    static void Store(string database, string start)
    {
        using var db = new SqliteConnection($"Data Source={database};Pooling=false");
        db.Open();
        using var update = new SqliteCommand("UPDATE Reading SET SaveAtStart = $start", db);
        update.Parameters.AddWithValue("$start", start);
        Assert.Equal(1, update.ExecuteNonQuery());
    }
}
