/*
 * Follows a reader through a book: opening, saving, completing and restarting chapters, paying for
 * options and pieces, and spending and regaining tickets. Opening, Saving and Choice build the
 * requests, and Open and Complete send those that must succeed. Many tests sign in a second User
 * to the same account, as another device with its own clock. Which save wins then depends on the
 * copy it says it goes on from, or on its timestamp when it carries no such marks. Balances start
 * at 60 diamonds and 4 tickets.
 */
using System.Text.Json.Nodes;

namespace Corvale.Server.Tests;

public class ReadingTests : ServerTest
{
    readonly User ann;

    public ReadingTests() => ann = Guest();

    /// <summary>
    /// A chapter's id holds its story's: chapter 2 of story 1 is 1002.
    /// </summary>
    static int Id(int chapter, int story = Lamp) => story * 1000 + chapter;

    static OpenOfficalBookReqDef Opening(int chapter, int story = Lamp) => new() { bookId = story, chapterId = Id(chapter, story) };

    /// <summary>
    /// Leaves session, copy and from unset, as an older client does; the longer overload below
    /// fills them in.
    /// </summary>
    static SyncBookSaveReqDef Saving(int chapter, string save) =>
        new() { bookId = Lamp, chapterId = Id(chapter), localSave = save, progressPercentInter = """{"map":[["1001",0.25]]}""" };

    /// <summary>
    /// The price is what the client believes it pays, which the server compares with its own.
    /// </summary>
    static BookChoiceReq Choice(string option, int price) =>
        new() { bookId = Lamp, chapterId = Id(1), title = "option_Hair", choiceItem = option, price = price };

    OpenOfficalBookResDef Open(int chapter) => ann.Ask<OpenOfficalBookResDef>(HANDLE_OPEN_BOOK, Opening(chapter));

    /// <summary>
    /// Gives the award text, or null when the completion earns nothing.
    /// </summary>
    string? Complete(int chapter, int watchVideo = 0) => ann.Ask<OfficalComplateChapterRes>(HANDLE_COMPLETE_CHAPTER,
        new OfficalComplateChapterReq { bookId = Lamp, chapterId = Id(chapter), watchVideo = watchVideo }).chapterAwardStr;

    [Fact]
    public void Chapters_open_in_order_and_only_moving_on_costs_a_ticket()
    {
        Assert.Equal("last_lamp/script 1", Open(1).chapterScript);
        Assert.Equal(COMMON_ERROR, ann.Try(HANDLE_OPEN_BOOK, Opening(2)));
        Complete(1);
        Assert.Equal(COMMON_ERROR, ann.Try(HANDLE_OPEN_BOOK, Opening(3)));
        Assert.Equal(COMMON_ERROR, ann.Try(HANDLE_OPEN_BOOK, Opening(1, Orchard)));
        // Opened twice, paid once: the second opening finds the chapter already begun. With
        // chapter 1 free, 4 tickets become 3.
        Open(2);
        Open(2);
        Assert.Equal(3, ann.Balance.Tickets);

        Complete(2);
        Server.EditAccount(ann.Id, account => account.Tickets = 0);
        Assert.Equal(COMMON_ERROR, ann.Try(HANDLE_OPEN_BOOK, Opening(3)));
        var record = Assert.Single(ann.Shelves().readBookList);
        // The opening refused for want of a ticket left the record at chapter 2, completed.
        Assert.Equal((Id(2), 2, 1, 3), (record.curChapterId, record.curChapterOrderNum, record.curChapterStatus, record.curOrderNum));
        Assert.EndsWith("|Spring Tide", record.preface);
    }

    [Fact]
    public void A_chapter_whose_script_is_missing_costs_nothing()
    {
        Restart(options => options with
        {
            Catalogue = new() { Stories = [new() { Id = Lamp, Folder = "lost", Editions = [Two] }] },
            TestAccounts = ["*"]
        });
        // Chapter 2 is used because chapter 1 costs no ticket anyway and would prove nothing.
        // Every account is made a test account so that it can be opened without the first.
        Assert.Equal(COMMON_ERROR, ann.Try(HANDLE_OPEN_BOOK,
            new OpenOfficalBookReqDef { bookId = Lamp, chapterId = Id(2), Tester = true }));
        Assert.Equal(4, ann.Balance.Tickets);
        Assert.Empty(ann.Shelves().readBookList);
    }

    static Edition Two => new() { Id = Lamp, Title = "Lost", Chapters = [new("One"), new("Two")] };

    [Fact]
    public void A_chapter_taken_out_of_the_book_is_not_begun_again_for_a_ticket()
    {
        Open(1);
        Complete(1);
        Open(2);
        // Taken after chapter 2 was paid for, so that any later change can only come from the
        // refused restart.
        var tickets = ann.Balance.Tickets;
        Restart(options => options with
        {
            Catalogue = new() { Stories = [new() { Id = Lamp, Folder = "last_lamp", Editions = [new() { Id = Lamp, Title = "Lamp", Chapters = [new("One")] }] }] },
        });

        Assert.Equal(COMMON_ERROR, ann.Try(HANDLE_RESET_CHAPTER, new OfficalResetChapterReq { bookId = Lamp, chapterId = Id(2) }));
        Assert.Equal(tickets, ann.Balance.Tickets);
        var record = Assert.Single(ann.Shelves().readBookList);
        // With its chapter gone, the record falls back to chapter 1, completed.
        Assert.Equal((1, 1), (record.curChapterOrderNum, record.curChapterStatus));
    }

    [Fact]
    public void A_cached_script_is_sent_again_only_when_it_changed()
    {
        var again = Opening(1);
        // Names the version of the script that the client holds; the same request is sent again
        // after the script is replaced.
        again.updateTime = Open(1).updateTime;
        Assert.Equal(1, ann.Ask<OpenOfficalBookResDef>(HANDLE_OPEN_BOOK, again).same);
        Publish("last_lamp/script/chapter(1).txt", "revised");
        Assert.Equal("revised", ann.Ask<OpenOfficalBookResDef>(HANDLE_OPEN_BOOK, again).chapterScript);
    }

    [Fact]
    public void Reading_resumes_from_the_latest_save_whatever_order_they_arrive_in()
    {
        Open(1);
        // Sealed first and sent last, so it arrives late with the lower timestamp.
        var late = ann.Seal(HANDLE_SYNC_BOOK_SAVE, Saving(1, "earlier"));
        ann.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, "later"));
        ann.Send<ResHeadDef>(late);
        // What follows must come from the database and not from memory.
        Restart();

        Assert.Equal("""[["1001",0.25]]""", ann.Shelves().readBookList[0].curChapterProgressInter);
        Assert.Equal((Lamp, Id(1)), (ann.Info().readingBookId, ann.Info().readingChapterId));
        Assert.Equal("later", Open(1).localSave);
        ann.Do(CLOSE_BOOK);
        Assert.Equal(0, ann.Info().readingBookId);
    }

    [Fact]
    public void A_chapter_starts_and_restarts_at_its_top_with_the_state_that_the_last_one_left()
    {
        // What is left of the save below at a chapter's start: cmdIndex goes back to 0, roleList
        // stays and route is dropped.
        const string Start = """{"cmdIndex":0,"roleList":["Mara"]}""";
        Open(1);
        ann.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":180,"roleList":["Mara"],"route":[[12,40]]}"""));
        Complete(1);
        Assert.Equal(Start, Unmarked(Open(2).localSave));

        ann.Do(HANDLE_SYNC_BOOK_SAVE, Saving(2, """{"cmdIndex":40}"""));
        // The reading is in chapter 2 by now, so a save of chapter 1 comes too late.
        Assert.Equal(READING_MOVED_ON, ann.Try(HANDLE_SYNC_BOOK_SAVE, Saving(1, "of the last chapter")));
        ann.Do(HANDLE_RESET_CHAPTER, new OfficalResetChapterReq { bookId = Lamp, chapterId = Id(2) });
        // The save at cmdIndex 40 is thrown away, and the chapter has again the state it was first
        // opened with.
        Assert.Equal(Start, Unmarked(Open(2).localSave));
        ann.Do(HANDLE_RESET_BOOK, new OfficalResetBookReq { bookId = Lamp });
        // A copy of its own, which holds no state.
        Assert.Equal(["copy"], JsonNode.Parse(Open(1).localSave)!.AsObject().Select(pair => pair.Key));
        // One ticket went on opening chapter 2 and one on restarting it; beginning the whole book
        // again was free.
        Assert.Equal(2, ann.Balance.Tickets);
    }

    static SyncBookSaveReqDef Saving(int chapter, string save, string session, int number, string from)
    {
        // Session phone and number 2 name the copy phone.2. The from mark names the copy that the
        // device had opened, and is empty when that opening named none.
        var saving = Saving(chapter, save);
        (saving.session, saving.copy, saving.from) = (session, $"{session}.{number}", from);
        return saving;
    }

    /// <summary>
    /// Fails the test when the save names no copy.
    /// </summary>
    static string CopyOf(string save) => JsonNode.Parse(save)!["copy"]!.GetValue<string>();

    // A save less the copy that the server names it.
    static string Unmarked(string save)
    {
        // Only the copy's name is removed, and a session stays. The result is compact JSON, so the
        // texts compared with it must have no spaces between their parts.
        var record = JsonNode.Parse(save)!.AsObject();
        record.Remove("copy");
        return record.ToJsonString();
    }

    [Fact]
    public void A_start_of_a_chapter_stored_without_marks_and_a_save_of_an_older_client_each_become_a_copy_of_their_own()
    {
        // The same guest signs in again, so tablet and ann are two devices of one reader.
        var tablet = Guest();
        Open(1);
        ann.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":30}""", "phone", 1, from: ""));

        // A restart and a replay of a chapter whose start an earlier version stored each begin a copy that no device opened.
        StartStoredWithoutMarks();
        tablet.Do(HANDLE_RESET_CHAPTER, new OfficalResetChapterReq { bookId = Lamp, chapterId = Id(1) });
        // Phone still goes on from the start it knew, but the restart made on the tablet has put a
        // new copy in its place.
        Assert.Equal(READING_MOVED_ON, ann.Try(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":31}""", "phone", 2, from: "")));
        var restarted = Open(1).localSave;
        Assert.Equal(EarlierStart, Unmarked(restarted));
        Complete(1);
        StartStoredWithoutMarks();
        var replayed = Open(1).localSave;
        Assert.Equal(EarlierStart, Unmarked(replayed));
        // Both starts have the same content, so only the name can tell a save from the earlier one
        // apart.
        Assert.NotEqual(CopyOf(restarted), CopyOf(replayed));
        Assert.Equal(READING_MOVED_ON,
            ann.Try(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":32}""", "phone", 3, from: CopyOf(restarted))));

        // An older client's save is kept as a copy of its own: a device that read on from the copy before it cannot replace it.
        tablet.Clock = ann.Clock;
        tablet.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":50,"item":"rose"}"""));
        Assert.Equal(READING_MOVED_ON,
            ann.Try(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":60}""", "phone2", 1, from: CopyOf(replayed))));
        var held = Open(1).localSave;
        Assert.Equal("""{"cmdIndex":50,"item":"rose"}""", Unmarked(held));

        // A reading that opened that copy goes on from it.
        ann.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":61,"item":"rose"}""", "phone3", 1, from: CopyOf(held)));
        // A marked save is given back with its session and copy written into it.
        Assert.Equal("""{"cmdIndex":61,"item":"rose","session":"phone3","copy":"phone3.1"}""", Open(1).localSave);
    }

    const string EarlierStart = """{"cmdIndex":0,"bag":"start"}""";

    // The chapter's start as an earlier version kept it, with no copy named, in the server's database.
    void StartStoredWithoutMarks()
    {
        // The server is closed before its database is changed from outside, and the using block
        // closes the test's own connection before the server starts again.
        Server.Dispose();
        using (var db = new Database(Path.Combine(DataFolder, "server.db")))
            db.Run($"UPDATE Reading SET SaveAtStart = {EarlierStart} WHERE UserId = {ann.Id}");
        // User looks up the server at each call, so the users signed in before go on with the new
        // one.
        Restart();
    }

    [Fact]
    public void A_save_that_goes_on_from_an_older_copy_than_the_server_holds_never_replaces_it()
    {
        var tablet = Guest();
        Open(1);
        tablet.Ask<OpenOfficalBookResDef>(HANDLE_OPEN_BOOK, Opening(1));
        tablet.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":80,"item":"rose"}""", "tablet", 1, from: ""));
        // Both saves name the same from: a session goes on over its own earlier copies without
        // opening them again.
        tablet.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":90,"item":"rose"}""", "tablet", 2, from: ""));

        // Phone began from the same start as the tablet, whose two saves have replaced it since.
        Assert.Equal(READING_MOVED_ON, ann.Try(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":11}""", "phone", 1, from: "")));
        var held = Open(1).localSave;
        Assert.Equal(("tablet.2", "tablet"), (CopyOf(held), JsonNode.Parse(held)!["session"]!.GetValue<string>()));
        Assert.Contains("\"cmdIndex\":90", held);

        // The phone goes on from the tablet's copy; the tablet's own reading is now the older one.
        ann.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":95}""", "phone2", 1, from: CopyOf(held)));
        // Even the session that wrote tablet.2 is refused once phone2.1 has followed it.
        Assert.Equal(READING_MOVED_ON, tablet.Try(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":91}""", "tablet", 3, from: "")));

        // A restart paid for on the tablet is a copy that nobody has opened: the phone cannot save over it.
        Complete(1);
        Open(2);
        tablet.Do(HANDLE_RESET_CHAPTER, new OfficalResetChapterReq { bookId = Lamp, chapterId = Id(2) });
        // Completing and opening chapter 2 was ann's doing, but the tablet's restart came after
        // it.
        Assert.Equal(READING_MOVED_ON, ann.Try(HANDLE_SYNC_BOOK_SAVE, Saving(2, """{"cmdIndex":5}""", "phone2", 2, from: "")));
        Assert.Contains("\"cmdIndex\":0", Open(2).localSave);

        // A book begun again is a copy of its own too.
        ann.Do(HANDLE_RESET_BOOK, new OfficalResetBookReq { bookId = Lamp });
        Assert.Equal(READING_MOVED_ON, tablet.Try(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":7}""", "tablet", 4, from: "")));

        // Saves without the marks, of older clients, are taken as they always were.
        ann.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, "of an older client"));
        // This text is not JSON and comes back just as sent, with no copy named in it.
        Assert.Equal("of an older client", Open(1).localSave);
    }

    [Fact]
    public void A_device_clock_set_ahead_lets_no_save_of_an_older_client_outrank_the_saves_made_after_it()
    {
        // Request stamps are in milliseconds and the test clock in seconds; the 86,400,000 added
        // to the tablet's clock is one day.
        var now = Now * 1000L;
        var tablet = Guest();
        Open(1);
        (ann.Clock, tablet.Clock) = (now, now + 86_400_000);

        // The tablet, an older client whose clock runs a day ahead, saved first: the phone's later save from that copy stands all the
        // same.
        tablet.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":20}"""));
        // Its timestamp is a day behind the tablet's, but it names the copy it goes on from, and
        // that decides.
        ann.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":40}""", "phone", 1, from: CopyOf(Open(1).localSave)));
        Assert.Contains("\"cmdIndex\":40", Open(1).localSave);

        // Nor does the tablet's stale save, stamped by that clock, undo the phone's copy.
        Assert.Equal(READING_MOVED_ON, tablet.Try(HANDLE_SYNC_BOOK_SAVE, Saving(1, """{"cmdIndex":21}""")));
        Assert.Contains("\"cmdIndex\":40", Open(1).localSave);

        // An older client whose clock is right is taken as it always was.
        ann.Do(HANDLE_SYNC_BOOK_SAVE, Saving(1, "of an older client"));
        Assert.Equal("of an older client", Open(1).localSave);
    }

    [Fact]
    public void A_device_that_the_reading_moved_on_from_is_told_so_for_every_message_about_the_chapter_it_left()
    {
        var tablet = Guest();
        Open(1);
        tablet.Do(HANDLE_COMPLETE_CHAPTER, new OfficalComplateChapterReq { bookId = Lamp, chapterId = Id(1) });
        // The reading is now in chapter 2, while ann's device still believes it is in chapter 1.
        tablet.Ask<OpenOfficalBookResDef>(HANDLE_OPEN_BOOK, Opening(2));

        Assert.Equal(
            [READING_MOVED_ON, READING_MOVED_ON, READING_MOVED_ON, READING_MOVED_ON, READING_MOVED_ON],
            new[]
            {
                ann.Try(HANDLE_BOOK_CHOICE, Choice("A", 0)),
                ann.Try(HANDLE_SYNC_BOOK_SAVE, Saving(1, "{}")),
                ann.Try(HANDLE_COMPLETE_CHAPTER, new OfficalComplateChapterReq { bookId = Lamp, chapterId = Id(1) }),
                ann.Try(HANDLE_RESET_CHAPTER, new OfficalResetChapterReq { bookId = Lamp, chapterId = Id(1) }),
                ann.Try(HANDLE_OPEN_BOOK, Opening(1)),
            });
        var elsewhere = Choice("A", 0);
        // The chapter belongs to another story than bookId says, which is a bad request and no
        // sign of a reading that moved on. Chapter 4 is simply too far ahead.
        elsewhere.chapterId = Id(1, Orchard);
        Assert.Equal((PARAM_ERROR, COMMON_ERROR), (ann.Try(HANDLE_BOOK_CHOICE, elsewhere), ann.Try(HANDLE_OPEN_BOOK, Opening(4))));
        Assert.Equal((Id(2), 0), (ann.Shelves().readBookList[0].curChapterId, ann.Shelves().readBookList[0].curChapterStatus));
        // The one ticket gone is the tablet's for chapter 2; none of the refusals cost anything.
        Assert.Equal(3, ann.Balance.Tickets);
    }

    [Fact]
    public void A_chapter_is_rewarded_once_and_a_video_doubles_that_once()
    {
        Open(1);
        // The four calls run from left to right. The first pays 2 diamonds and the video 2 more,
        // told as the total of 4; the repeats add nothing, which leaves 60 + 4 = 64 at the end.
        Assert.Equal(("1,2", "1,4", "1,4", null), (Complete(1), Complete(1, 1), Complete(1, 1), Complete(1)));
        ann.Do(HANDLE_RESET_BOOK, new OfficalResetBookReq { bookId = Lamp });
        Open(1);
        // Beginning the book again does not make its chapters pay a second time, with a video or
        // without.
        Assert.Null(Complete(1, watchVideo: 1));
        Assert.Equal(64, ann.Balance.Diamonds);
    }

    // A chapter with an outfit to choose, paid choices and a block named the other way, and the outfits' prices as the book's
    // table holds them.
    const string Chapter = """
        begin
        * role Mara
        #option_outfit
        A. outfit trench*smile (The coat you wear to other people's disasters)
        B. outfit velvet*flirty (Plum velvet)
        C. outfit gown*smile (Stars, for less cost: 9 diamonds)
        * * *
        #option_Hair
        A. Leave it loose
        B. Braid it (cost: 21 diamonds)
        C. Pin it up (cost: 5 diamonds condition: trust >= 1)
        D. Crown it (cost: 40 diamonds)
        A
        narrator: The wind has it.
        * * *
        * role Mara
        * model Mara
        (hat)
        A. outfit gown*smile (After a model line, a plain button)
        B. Lose it (cost: 7 diamonds)
        ***
        end
        """;

    /// <summary>
    /// The columns are parted by tabs. The table's price counts for an outfit whose option names
    /// none, so velvet costs 12; the gown costs the 9 that its option names and not the 15 given
    /// here.
    /// </summary>
    const string Outfits = """
        name	partId	avatarName	avatarNo	cost	wardrobe	desc	hideHair
        mara	2	trench	1	0	0	Trench	0
        mara	2	velvet	3	12	0	Plum velvet	0
        mara	2	gown	4	15	0	Starry gown	0
        """;

    void PublishChapter()
    {
        Publish("last_lamp/script/chapter(1).txt", Chapter);
        Publish("last_lamp/config/avatar.txt", Outfits);
    }

    [Fact]
    public void Options_and_items_are_paid_for_once_and_never_on_credit()
    {
        PublishChapter();
        Publish("last_lamp/config/pay_item.txt", "payItemId\tcostNum\tunlockItem\n7\t5\thair_braid\n");
        Open(1);
        ann.Do(HANDLE_BOOK_CHOICE, Choice("A", 0));
        // D costs 40 of the 60 diamonds and is charged once though sent twice. That leaves 20, one
        // too few for B.
        ann.Do(HANDLE_BOOK_CHOICE, Choice("D", 40));
        ann.Do(HANDLE_BOOK_CHOICE, Choice("D", 40));
        Assert.Equal(COMMON_ERROR, ann.Try(HANDLE_BOOK_CHOICE, Choice("B", 21)));
        Assert.Equal(PARAM_ERROR, ann.Try(HANDLE_BOOK_CHOICE, Choice("C", -5)));
        // Naming 1 for a piece that costs 5 moves nothing; the right price then takes 20 to the 15
        // checked below.
        Assert.Equal(PRICE_CHANGED, ann.Try(HANDLE_BOOK_BUY_ITEM, new OfficalBookBuyItemReq { bookId = Lamp, payItemId = "7", price = 1 }));
        ann.Do(HANDLE_BOOK_BUY_ITEM, new OfficalBookBuyItemReq { bookId = Lamp, payItemId = "7", price = 5 });
        // A piece that the table no longer has is told in the reader's words.
        Assert.Equal(COMMON_ERROR, ann.Try(HANDLE_BOOK_BUY_ITEM, new OfficalBookBuyItemReq { bookId = Lamp, payItemId = "8", price = 5 }));

        Assert.Equal(15, ann.Balance.Diamonds);
        // The free pick A is not listed, only what was paid for, under the block's name and the
        // option's letter in lower case.
        Assert.Equal("""["option_Hair_d"]""", Open(1).BuyItemList);
        Assert.Equal(["hair_braid"], Open(1).payItemList!);
    }

    /// <summary>The server charges its own chapter's price; any other is refused with that price, and nothing moves.</summary>
    [Theory]
    [InlineData("option_Hair", "D", 1, PRICE_CHANGED, 40, 60)]
    [InlineData("option_Hair", "D", 39, PRICE_CHANGED, 40, 60)]
    [InlineData("option_Hair", "D", 41, PRICE_CHANGED, 40, 60)]
    [InlineData("option_Hair", "d", 40, SUCCESS, 0, 20)]
    [InlineData("option_Hair", "C", 5, SUCCESS, 0, 55)]
    [InlineData("option_Hair", "A", 0, SUCCESS, 0, 60)]
    [InlineData("option_Hair", "A", 3, PRICE_CHANGED, 0, 60)]
    [InlineData("option_outfit", "A", 0, SUCCESS, 0, 60)]
    [InlineData("option_outfit", "B", 1, PRICE_CHANGED, 12, 60)]
    [InlineData("option_outfit", "B", 0, PRICE_CHANGED, 12, 60)]
    [InlineData("option_outfit", "B", 12, SUCCESS, 0, 48)]
    [InlineData("option_outfit", "C", 15, PRICE_CHANGED, 9, 60)]
    [InlineData("option_outfit", "C", 9, SUCCESS, 0, 51)]
    [InlineData("hat", "A", 0, SUCCESS, 0, 60)]
    [InlineData("hat", "A", 15, PRICE_CHANGED, 0, 60)]
    [InlineData("hat", "B", 0, PRICE_CHANGED, 7, 60)]
    [InlineData("hat", "B", 7, SUCCESS, 0, 53)]
    // A pick that the chapter lacks, as after it was published again: free, it is only a report; paid, it is told and buys nothing.
    [InlineData("option_gone", "A", 0, SUCCESS, 0, 60)]
    [InlineData("option_gone", "A", 10, COMMON_ERROR, 0, 60)]
    [InlineData("option_Hair", "Z", 10, COMMON_ERROR, 0, 60)]
    public void An_option_costs_what_the_servers_chapter_says_whatever_price_is_named(
        string block, string option, int named, int code, int price, int diamonds)
    {
        PublishChapter();
        Open(1);
        var pick = new BookChoiceReq { bookId = Lamp, chapterId = Id(1), title = block, choiceItem = option, price = named };

        // Sent without a check, because a refusal carries the server's price in its answer.
        var answer = ann.Send<BookChoiceRes>(ann.Seal(HANDLE_BOOK_CHOICE, pick));

        // The price is filled in only with PRICE_CHANGED; a success or an option that is gone
        // gives 0.
        Assert.Equal((code, price), (answer.code, answer.price));
        Assert.Equal(diamonds, ann.Balance.Diamonds);
        // A free pick is not recorded, and d and D give the same entry. For velvet at 12 the list
        // has option_outfit_b, and 48 diamonds are left.
        Assert.Equal(code == SUCCESS && named > 0 ? [$"{block}_{option.ToLowerInvariant()}"] : [], Bought(ann));
    }

    [Fact]
    public void A_price_that_changed_is_told_and_taken_and_what_was_bought_stays_bought()
    {
        PublishChapter();
        Publish("last_lamp/config/pay_item.txt", "payItemId\tcostNum\tunlockItem\n7\t25\thair_braid\n");
        Open(1);
        ann.Do(HANDLE_BOOK_CHOICE, Choice("B", 21));
        // Option B goes up from 21 to 30 after it was bought, and D goes down from 40 to 20
        // before.
        Publish("last_lamp/script/chapter(1).txt", Chapter.Replace("21 diamonds", "30 diamonds").Replace("40 diamonds", "20 diamonds"));
        Publish("last_lamp/config/pay_item.txt", "payItemId\tcostNum\tunlockItem\n7\t30\thair_braid\n");

        var piece = new OfficalBookBuyItemReq { bookId = Lamp, payItemId = "7", price = 25 };
        Assert.Equal((PRICE_CHANGED, 30), Refused<OfficalBookBuyItemRes>(HANDLE_BOOK_BUY_ITEM, piece));
        // Naming too much is refused like naming too little, so the reader learns of the lower
        // price.
        Assert.Equal((PRICE_CHANGED, 20), Refused<BookChoiceRes>(HANDLE_BOOK_CHOICE, Choice("D", 40)));
        Assert.Equal(39, ann.Balance.Diamonds);
        // B is already bought, so no price is compared or charged, though the chapter now asks 30.
        ann.Do(HANDLE_BOOK_CHOICE, Choice("B", 0));
        ann.Do(HANDLE_BOOK_CHOICE, Choice("D", 20));
        piece.price = 30;
        // After 21 and 20 only 19 diamonds are left, too few for the piece at 30.
        Assert.Equal(COMMON_ERROR, ann.Try(HANDLE_BOOK_BUY_ITEM, piece));
        Server.EditAccount(ann.Id, account => account.Diamonds = 30);
        ann.Do(HANDLE_BOOK_BUY_ITEM, piece);
        // The old price of 25 does no harm here, as the piece is already owned.
        ann.Do(HANDLE_BOOK_BUY_ITEM, new OfficalBookBuyItemReq { bookId = Lamp, payItemId = "7", price = 25 });

        Assert.Equal(0, ann.Balance.Diamonds);
        Assert.Equal(["hair_braid", "option_Hair_b", "option_Hair_d"], Bought(ann).Order());

        (int, int) Refused<T>(int message, ReqHeadDef request) where T : PurchaseRes =>
            ann.Send<T>(ann.Seal(message, request)) is var answer ? (answer.code, answer.price) : default;
    }

    [Fact]
    public void An_option_or_piece_that_a_new_publication_took_out_is_told_as_gone_and_charges_nothing()
    {
        PublishChapter();
        Publish("last_lamp/config/pay_item.txt", "payItemId\tcostNum\tunlockItem\n7\t5\thair_braid\n");
        Open(1);
        Publish("last_lamp/script/chapter(1).txt", Chapter.Replace("D. Crown it (cost: 40 diamonds)", ""));
        Publish("last_lamp/config/pay_item.txt", "payItemId\tcostNum\tunlockItem\n8\t5\thair_knot\n");
        var gone = new BookChoiceReq { bookId = Lamp, chapterId = Id(1), title = "option_Gone", choiceItem = "A", price = 3 };

        const string OptionGone = "This choice is no longer in the chapter, which has been published again. Please pick another.";
        // D was taken out of its block and option_Gone has no block at all; both get the same
        // answer, and neither gets a price.
        Assert.Equal(
            [(COMMON_ERROR, OptionGone), (COMMON_ERROR, OptionGone),
                (COMMON_ERROR, "This piece is no longer sold in this book, which has been published again.")],
            new[]
            {
                Told(HANDLE_BOOK_CHOICE, Choice("D", 40)),
                Told(HANDLE_BOOK_CHOICE, gone),
                Told(HANDLE_BOOK_BUY_ITEM, new OfficalBookBuyItemReq { bookId = Lamp, payItemId = "7", price = 5 }),
            });
        // A free pick of it is only the reader's way, and still goes.
        ann.Do(HANDLE_BOOK_CHOICE, Choice("D", 0));
        Assert.Equal(60, ann.Balance.Diamonds);
        Assert.Empty(Bought(ann));

        (int, string) Told(int message, ReqHeadDef request) =>
            ann.Send<ResHeadDef>(ann.Seal(message, request)) is var answer ? (answer.code, answer.errorMsg) : default;
    }

    [Fact]
    public void Tickets_recover_from_the_moment_they_fall_below_the_limit_and_stop_there()
    {
        Server.EditAccount(ann.Id, account => account.Tickets = 2);
        // Two tickets are the limit for recovery, so this day adds none and is not saved up for
        // later.
        Wait(days: 1);
        Open(1);
        Complete(1);
        Open(2);
        Wait(hours: 1);
        Complete(2);
        Open(3);

        // The time runs from opening chapter 2, which took 2 tickets to 1; opening chapter 3 an
        // hour later does not start it again. That hour and 3599 seconds are one second short of
        // the two hours for a ticket, and 30 more hours stop at 2.
        Assert.Equal([0, 1, 2], new[] { After(3599), After(1), After(30 * 3600) });

        int After(int seconds)
        {
            Wait(seconds: seconds);
            return ann.Ask<RecoverTicketResDef>(RECOVER_TICKET).LeftTicket;
        }
    }

    [Fact]
    public void A_ticket_spent_or_given_after_a_long_wait_counts_first_what_time_has_granted()
    {
        Server.EditAccount(ann.Id, account => (account.Tickets, account.TicketClock) = (1, Now));
        Open(1);
        Complete(1);
        Wait(hours: 10);
        Open(2);
        // Ten hours fill the 1 ticket up to 2 before one is spent. Spending first would have left
        // 0 to fill up, and so 2.
        Assert.Equal(1, ann.Balance.Tickets);
        Wait(hours: 10);
        ann.Do(EXCHANGE_CODE, new ExchangeCodeReqDef { exchangeCode = "LAMPLIGHT" });
        // Again 1 becomes 2 by time, and the gift makes 3. Counting the gift first would have
        // reached the limit and lost the recovered ticket.
        Assert.Equal(3, ann.Balance.Tickets);
        Assert.Equal(3, ann.Ask<RecoverTicketResDef>(RECOVER_TICKET).LeftTicket);
    }

    [Theory]
    [InlineData(2, 3600)]
    [InlineData(3, 5400)]
    public void A_vip_waits_half_of_any_recovery_period(int hours, int seconds)
    {
        var table = File.ReadAllText(Path.Combine(Repository.Root, "content", "app", "tables", "world_param.txt"));
        // Only the period is changed in the shipped table; with 2 hours it stays as it is.
        Publish("config/world_param.txt", table.Replace("recover_time_util\t2", $"recover_time_util\t{hours}"));
        Restart();
        Server.EditAccount(ann.Id, account => (account.Tickets, account.TicketClock, account.VipUntil) = (0, Now, Now + 86400));

        // Three hours are halved to 5400 seconds, so the half is not cut down to whole hours.
        Assert.Equal([0, 1], new[] { After(seconds - 1), After(1) });

        int After(int later)
        {
            Wait(seconds: later);
            return ann.Ask<RecoverTicketResDef>(RECOVER_TICKET).LeftTicket;
        }
    }

    [Fact]
    public void A_day_pass_opens_and_restarts_chapters_without_tickets_until_it_ends()
    {
        Restart(options => options with { Programme = shipped => shipped with { FreePassStory = Lamp } });
        Assert.Equal(Now + 86400, ann.Ask<NewUserGetDayPassResDef>(NEW_USER_GET_DAYPASS).expireDate);
        // The pass is given once.
        Assert.Equal(PARAM_ERROR, ann.Try(NEW_USER_GET_DAYPASS));
        Open(1);
        Complete(1);
        Open(2);
        ann.Do(HANDLE_RESET_CHAPTER, new OfficalResetChapterReq { bookId = Lamp, chapterId = Id(2) });
        Complete(2);
        // Chapter 2 was opened and restarted, which would have cost two tickets without the pass.
        Assert.Equal(4, ann.Balance.Tickets);
        Wait(days: 1);
        // Four tickets are already above the recovery limit, so the day added none and this
        // opening takes them to 3.
        Open(3);
        Assert.Equal(3, ann.Balance.Tickets);
        ann.Do(HANDLE_RESET_CHAPTER, new OfficalResetChapterReq { bookId = Lamp, chapterId = Id(3) });
        Assert.Equal(2, ann.Balance.Tickets);
    }

    [Fact]
    public void Only_test_accounts_skip_ahead_and_use_the_editor_channel()
    {
        var bob = Guest("bob");
        Restart(options => options with { TestAccounts = [$"{ann.Id}"] });
        var skip = new OpenOfficalBookReqDef { bookId = Lamp, chapterId = Id(3), Tester = true };

        // Both send the same Tester flag, which does nothing for bob, whose id is not on the list.
        Assert.Equal((SUCCESS, COMMON_ERROR), (ann.Try(HANDLE_OPEN_BOOK, skip), bob.Try(HANDLE_OPEN_BOOK, skip)));
        Assert.Equal("last_lamp/script 3", Scripts(ann).chapterList[2].content);
        Assert.Equal(COMMON_ERROR, Scripts(bob).code);

        // Goes to the editor's own address and not the lobby's, with the same seal and the user's
        // own id and token.
        GetChapterScriptListResDef Scripts(User user) =>
            user.Send<GetChapterScriptListResDef>(user.Seal(1, new GetChapterScriptListReqDef { bookId = Lamp }), Server.EditorUrl);
    }
}
