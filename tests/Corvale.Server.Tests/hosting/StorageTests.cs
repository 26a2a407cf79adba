/*
 * Checks the server's stored state from two sides: through requests sent as a user, and by reading
 * or altering server.db directly. A resend is made by sealing a request once and sending the same
 * sealed text again with a suffix, which the server can meet with the answer it kept. Other tests
 * move the clock to see expired rows go, count the tokens and answers kept for a user, or take the
 * file back to schema version 1 and let Restart upgrade it.
 */
using System.Runtime.CompilerServices;

namespace Corvale.Server.Tests;

/// <summary>What the server keeps besides its users' data, how it lets go of it, and how it takes on an earlier version's file.</summary>
public class StorageTests : ServerTest
{
    readonly User ann;

    public StorageTests() => ann = Guest();

    string Database => Path.Combine(DataFolder, "server.db");

    static OpenOfficalBookReqDef Opening(int chapter) => new() { bookId = Lamp, chapterId = Lamp * 1000 + chapter };

    [Fact]
    public void A_resent_opening_is_answered_again_in_full_from_a_small_kept_answer_and_pays_once()
    {
        // 57 characters 2000 times make 114,000, so a kept answer of under 1000 cannot contain the
        // script, which has to be put back on a resend.
        var script = string.Concat(Enumerable.Repeat("narrator: The tide comes in. | It has rained for a week.\n", 2000));
        Publish("last_lamp/script/chapter(2).txt", script);
        ann.Do(HANDLE_OPEN_BOOK, Opening(1));
        // Leaves chapter 1 with a save at 7, so that the 0 in the opening of chapter 2 shows the
        // save is not carried over.
        var save = new SyncBookSaveReqDef { bookId = Lamp, chapterId = Lamp * 1000 + 1, localSave = """{"cmdIndex":7}""" };
        ann.Do(HANDLE_SYNC_BOOK_SAVE, save);
        ann.Do(HANDLE_COMPLETE_CHAPTER, new OfficalComplateChapterReq { bookId = Lamp, chapterId = Lamp * 1000 + 1 });
        var request = ann.Seal(HANDLE_OPEN_BOOK, Opening(2));

        var first = ann.Send<OpenOfficalBookResDef>(request);
        var resent = ann.Send<OpenOfficalBookResDef>($"{request}&again=1");
        Assert.Equal((0, script, Digest.Number(script)), (first.code, first.chapterScript, first.updateTime));
        Assert.Equal(WireJson.Write(first), WireJson.Write(resent));
        // Opening both chapters has cost one ticket of four, and the resend none.
        Assert.Equal(3, ann.Balance.Tickets);
        Assert.StartsWith("""{"cmdIndex":0""", first.localSave);
        Assert.True(Stored<long>($"SELECT MAX(LENGTH(Answer)) FROM Answer").Single() < 1000);

        // Published again meanwhile, the chapter is resent as it is now, and still paid once.
        Publish("last_lamp/script/chapter(2).txt", "revised");
        var later = ann.Send<OpenOfficalBookResDef>($"{request}&again=2");
        Assert.Equal(("revised", Digest.Number("revised"), first.localSave), (later.chapterScript, later.updateTime, later.localSave));
        Assert.Equal(3, ann.Balance.Tickets);
    }

    [Fact]
    public void A_resent_opening_of_a_chapter_left_since_on_another_device_is_told_so()
    {
        var request = ann.Seal(HANDLE_OPEN_BOOK, Opening(1));
        ann.Send<OpenOfficalBookResDef>(request);
        // A second session of the same user. It finishes chapter 1 and opens chapter 2, so
        // repeating the kept answer for chapter 1 would put the reader back.
        var tablet = new User(this).SignIn(ELoginType.Guest, "ann", "ann's password");
        tablet.Do(HANDLE_COMPLETE_CHAPTER, new OfficalComplateChapterReq { bookId = Lamp, chapterId = Lamp * 1000 + 1 });
        tablet.Do(HANDLE_OPEN_BOOK, Opening(2));

        Assert.Equal(READING_MOVED_ON, ann.Send<ResHeadDef>($"{request}&again=1").code);
        Assert.Equal(3, ann.Balance.Tickets);
    }

    /// <summary>
    /// Receives rows of SQLite's EXPLAIN QUERY PLAN. The field bears the name of the column that
    /// describes a step.
    /// </summary>
    sealed class Plan
    {
        public string detail = "";
    }

    [Fact]
    public void Expired_rows_are_swept_through_an_index_once_an_hour_and_not_by_each_login()
    {
        using (var db = new Database(Database))
            Assert.All(Sweep.Statements(Now), statement =>
            {
                // Prefixing the format and passing the arguments along keeps them as parameters,
                // so the plan is that of the statement itself.
                var explained = FormattableStringFactory.Create($"EXPLAIN QUERY PLAN {statement.Format}", statement.GetArguments());
                var plan = db.Rows<Plan>(explained).ConvertAll(step => step.detail);
                // SQLite writes SEARCH for a lookup and SCAN for a walk through a whole table or
                // index, so finding the index named is not enough by itself.
                Assert.Contains(plan, step => step.Contains("INDEX") && step.Contains("ByTime"));
                Assert.DoesNotContain(plan, step => step.StartsWith("SCAN"));
            });

        // These two requests leave one telemetry row and one kept answer, both written at the
        // start of the seven days.
        ann.Do(HANDLE_REPORT_CLIENT_ERROR, new ClientErrorReqDef { errorMsg = "an old error" });
        ann.Do(SIGN_IN);
        // Half an hour short of seven days, the sweep at bob's login finds nothing to remove, and
        // the next is due an hour from here.
        Wait(days: 7, seconds: -1800);
        Guest("bob");
        Assert.Equal([2L, 1L, 1L], Kept());

        // Expired by the next login, they wait for the sweep, due an hour after the last one.
        Wait(seconds: 2400);
        // The rows are now seven days and ten minutes old, but the last sweep was only 40 minutes
        // ago.
        Guest("carol");
        Assert.Equal([3L, 1L, 1L], Kept());
        // The hour is now full, and dan's login removes both rows. Ann's token is as old as they
        // are but is still kept, which makes four.
        Wait(seconds: 1200);
        Guest("dan");
        Assert.Equal([4L, 0L, 0L], Kept());

        // The counts come in the order Token, Answer, Telemetry. UNION ALL is needed because UNION
        // would merge equal counts into one row.
        List<long> Kept() => Stored<long>($"""
            SELECT COUNT(*) FROM Token UNION ALL SELECT COUNT(*) FROM Answer UNION ALL SELECT COUNT(*) FROM Telemetry
            """);
    }

    [Fact]
    public void A_user_keeps_the_newest_twenty_tokens_however_often_they_sign_in()
    {
        // Each call signs in as ann again, which with the constructor's makes TokensKept + 6
        // tokens. The six oldest go: the first five here and the one ann holds.
        var devices = Enumerable.Range(0, Accounts.TokensKept + 5).Select(_ => Guest()).ToList();
        Assert.Equal([(long)Accounts.TokensKept], Stored<long>($"SELECT COUNT(*) FROM Token WHERE UserId = {ann.Id}"));
        Assert.All(devices[^Accounts.TokensKept..], device => Assert.Equal(SUCCESS, device.Try(HANDLE_HEARTBEAT)));
        Assert.All(devices[..5].Append(ann), device => Assert.Equal(TOKEN_EXPIRY, device.Try(HANDLE_HEARTBEAT)));
        Assert.Equal(SUCCESS, Guest("bob").Try(HANDLE_HEARTBEAT));
    }

    [Fact]
    public void A_user_keeps_the_answers_of_their_latest_changes_only_and_a_resend_of_an_older_one_pays_nothing_again()
    {
        // Bob's single answer shows that ann's changes push out her own answers but not his.
        var bob = Guest("bob");
        bob.Do(SYNC_GAME_SETTING, new SyncGameSettingReqDef { receiveNotify = 1 });
        var redeem = ann.Seal(EXCHANGE_CODE, new ExchangeCodeReqDef { exchangeCode = "LAMPLIGHT" });
        Assert.Equal(SUCCESS, ann.Send<ResHeadDef>(redeem).code);
        var balance = ann.Balance;
        // Starting at 1 makes AnswersKept - 1 changes, so the redemption is the oldest answer
        // still kept and its resend is met with the stored success.
        for (var i = 1; i < Game.AnswersKept; i++)
            ann.Do(SYNC_GAME_SETTING, new SyncGameSettingReqDef { receiveNotify = i % 2 });
        Assert.Equal(SUCCESS, ann.Send<ResHeadDef>($"{redeem}&again=1").code);

        // One change more, and the redemption's answer is no longer kept: the code is not paid again.
        ann.Do(SYNC_GAME_SETTING, new SyncGameSettingReqDef());
        Assert.Equal(COMMON_ERROR, ann.Send<ResHeadDef>($"{redeem}&again=2").code);
        Assert.Equal(balance, ann.Balance);
        Assert.Equal([(long)Game.AnswersKept, 1L], Stored<long>($"""
            SELECT COUNT(*) FROM Answer WHERE UserId IN ({ann.Id}, {bob.Id}) GROUP BY UserId ORDER BY UserId
            """));
    }

    [Fact]
    public void A_database_of_the_first_version_takes_on_what_later_ones_add_and_keeps_its_users()
    {
        // Has to stay in alphabetical order, since it is compared with a query sorted by name.
        string[] indexes =
            ["AnswerByTime", "AnswerByUser", "FeedbackBySender", "PurchaseByUser", "ReportBySender", "TelemetryBySender", "TelemetryByTime", "TokenByTime", "TokenByUser"];
        // The server lets go of the file before its schema is changed underneath it.
        Server.Dispose();
        using (var db = new Database(Database))
        {
            // An index name cannot be a SQL parameter, so it goes into the text itself. The
            // indexes are dropped before the columns because SQLite does not drop a column that an
            // index uses.
            foreach (var index in indexes)
                db.Run(FormattableStringFactory.Create($"DROP INDEX {index}"));
            db.Run($"""
                DROP TABLE CodeGuess; ALTER TABLE Answer DROP COLUMN UserId; ALTER TABLE Reading DROP COLUMN SaveBefore;
                PRAGMA user_version = 1
                """);
        }
        Restart();

        Assert.Equal(ann.Id, Guest().Id);
        // A wrong guess is recorded in CodeGuess, so its row shows that the dropped table is back
        // and in use.
        Assert.Equal(COMMON_ERROR, ann.Try(EXCHANGE_CODE, new ExchangeCodeReqDef { exchangeCode = "GUESS" }));
        Assert.Equal([1L], Stored<long>($"SELECT Wrong FROM CodeGuess"));
        // The sql column is null for indexes that SQLite makes by itself for keys and unique
        // columns, so the condition leaves those created by a statement.
        Assert.Equal(indexes, Stored<string>($"""
            SELECT name FROM sqlite_master WHERE type = 'index' AND sql IS NOT NULL AND name NOT LIKE 'Comment%' ORDER BY 1
            """));
        Assert.Equal(["SaveBefore"], Stored<string>($"SELECT name FROM pragma_table_info('Reading') WHERE name = 'SaveBefore'"));
        // A second start meets a file that is already upgraded and must leave it working.
        Restart();
        Assert.Equal(ann.Id, Guest().Id);
    }
}
