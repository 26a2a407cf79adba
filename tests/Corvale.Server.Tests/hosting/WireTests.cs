/*
 * Drives the server over HTTP and checks what comes back: reply codes, balances, stored rows and
 * file contents. Most tests begin with a guest and send through its helpers, which take a request
 * object; where the exact body matters, a test seals the body itself and hands it to Send, so it
 * can be malformed or repeated byte for byte. The last test leaves messages aside and fetches
 * plain files.
 */
using System.Net;

namespace Corvale.Server.Tests;

public class WireTests : ServerTest
{
    [Fact]
    public void A_body_that_makes_no_sense_gets_an_answer_that_judges_nothing()
    {
        var ann = Guest();
        // The bodies fail at successive layers: the v field, its base64, the JSON inside, then a
        // single value. The last carries a real id and token, so only the array given as price can
        // be what is refused.
        string[] bodies =
        [
            "", "v=", "v=not-base64!", "v=AAAAAAAAAAAAAAAAAAAAAA==", User.Seal("{"), User.Seal("null"), User.Seal("""{"msgType":32}"""),
            User.Seal($$"""{"msgType":98,"userId":{{ann.Id}},"token":"{{ann.Token}}","price":[]}"""),
        ];
        Assert.All(bodies, body => Assert.Equal(UNREADABLE, ann.Send<ResHeadDef>(body).code));
    }

    [Fact]
    public void Only_the_start_up_messages_and_early_reports_go_without_the_users_own_token()
    {
        var thief = new User(this) { Id = Guest().Id, Token = Guest("bob").Token };
        // A token that belongs to another user closes even the early reports, which pass when no
        // user is given at all.
        Assert.Equal([1, 3], OpenTo(thief));
        Assert.Equal([1, 3, 14, 177, 181, 186], OpenTo(new User(this)));

        // Any answer but TOKEN_EXPIRY counts as open, other errors included. Sorting frees the
        // expected lists from the order of the route table.
        static IEnumerable<int> OpenTo(User user) => Routes.Game.Keys.Where(message => user.Try(message) != TOKEN_EXPIRY).Order();
    }

    /// <summary>
    /// With null the record holds only the identity, the book and the message type; otherwise the
    /// value fills each int and string field first, and those keys are then overwritten so that the
    /// token still matches.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("-1")]
    [InlineData("1")]
    [InlineData("2147483647")]
    [InlineData("-2147483648")]
    public void Every_message_has_a_handler_that_survives_an_empty_or_absurd_record(string? value)
    {
        var ann = Guest();
        ann.Do(HANDLE_OPEN_BOOK, new OpenOfficalBookReqDef { bookId = Lamp, chapterId = 1001001 });
        // Numbers may come in quotes, so one record with every key of every request fits them all.
        var record = typeof(ReqHeadDef).Assembly.GetTypes().Where(typeof(ReqHeadDef).IsAssignableFrom).SelectMany(type => type.GetFields())
            .Where(field => value is not null && (field.FieldType == typeof(int) || field.FieldType == typeof(string)))
            .Select(field => field.Name).Distinct().ToDictionary(name => name, _ => value);
        (record["userId"], record["token"], record["bookId"], record["chapterId"]) = ($"{ann.Id}", ann.Token, $"{Lamp}", "1001001");

        // Assert.All passes on an empty collection, so the count keeps the sweep honest; it
        // changes with each route added or removed.
        Assert.Equal(70, Routes.Game.Count);
        Assert.All(Routes.Game.Keys, message =>
        {
            record["msgType"] = $"{message}";
            Assert.NotEqual(SYSTEM_ERROR, ann.Send<ResHeadDef>(User.Seal(WireJson.Write(record))).code);
            // One guest goes through all the messages, so the balance carries over from one to the
            // next.
            Assert.True(ann.Balance is ( >= 0, >= 0));
        });
    }

    [Fact]
    public void A_resend_gets_the_first_answer_and_grants_nothing_more_even_after_a_restart()
    {
        var ann = Guest();
        var request = ann.Seal(EXCHANGE_CODE, new ExchangeCodeReqDef { exchangeCode = " lamplight" });
        // ToList runs the query here; left lazy, it would send after the restart.
        var answers = Enumerable.Range(1, 5).AsParallel().Select(times => ann.Send<ExchangeCodeResDef>($"{request}&times={times}"))
            .ToList();
        Restart();
        answers.Add(ann.Send<ExchangeCodeResDef>($"{request}&times=6"));

        Assert.All(answers, answer => Assert.Equal((0, "1,20|2,1"), (answer.code, answer.awardStr)));
        // Sealed afresh, this is a new request, and the code counts as spent despite its different
        // case and spacing.
        Assert.Equal(COMMON_ERROR, ann.Try(EXCHANGE_CODE, new ExchangeCodeReqDef { exchangeCode = "LAMPLIGHT" }));
        Assert.Equal((80, 5), ann.Balance);
    }

    [Fact]
    public void A_report_is_kept_once_and_under_its_sender()
    {
        var ann = Guest();
        var report = ann.Seal(HANDLE_GAME_EVENT_INFO, new GameEventReqDef { EventName = "game_recharge" });

        Assert.All([1, 2], times => Assert.Equal(SUCCESS, ann.Send<ResHeadDef>($"{report}&times={times}").code));

        using var db = new Database(Path.Combine(DataFolder, "server.db"));
        // Comparing the whole list checks both owner and count: a second row would give the id
        // twice.
        Assert.Equal([ann.Id], db.Values<int>($"SELECT UserId FROM Telemetry"));
    }

    [Fact]
    public void Megabytes_fit_in_a_query_and_in_a_form()
    {
        var ann = Guest();
        // Each of these letters takes two bytes in UTF-8, so the text is at least 4 MB before
        // sealing.
        var huge = new string('ж', 2_000_000);
        ann.Do(HANDLE_OPEN_BOOK, new OpenOfficalBookReqDef { bookId = Lamp, chapterId = 1001001 });
        ann.Do(HANDLE_SYNC_BOOK_SAVE, new SyncBookSaveReqDef { bookId = Lamp, chapterId = 1001001, localSave = huge });
        Assert.Equal(huge, ann.Ask<GetBookSaveResDef>(HANDLE_GET_BOOK_SAVE, new GetBookSaveReqDef { bookId = Lamp }).localSave);

        // The quote, the SQL and the {0} must come back unaltered.
        var feedback = new SendFeedbackReqDef { issueType = 2, messageContent = "'); DROP TABLE Feedback; -- {0}", detailImage = [huge] };
        Assert.Equal(SUCCESS, ann.Send<ResHeadDef>(ann.Seal(SEND_FEEDBACK, feedback), post: true).code);
        var kept = Assert.Single(ann.Ask<GetFeedbackListResDef>(GET_FEEDBACK_LIST,
            new GetFeedbackListReqDef { page = "1", count = "9" }).fbList);
        Assert.Equal(("2", feedback.messageContent, $"{Now}", "0"),
            (kept.issueType, kept.messageContent, kept.messageDate, kept.replyDate));
    }

    [Theory]
    [InlineData("resourcesdisk/BOOKS/last_lamp/script/Chapter(1).txt?v=3", HttpStatusCode.OK)]
    [InlineData("ResourcesDisk/books", HttpStatusCode.NotFound)]
    [InlineData("../data/server.db", HttpStatusCode.NotFound)]
    [InlineData("%2e%2e%2fdata%2fserver.db", HttpStatusCode.NotFound)]
    [InlineData("/etc/passwd", HttpStatusCode.NotFound)]
    public async Task Files_are_found_in_any_letter_case_and_only_inside_the_update_folder(string name, HttpStatusCode status)
    {
        // Without this option Uri would resolve the dots itself, and the server would never see
        // the climbing paths.
        var address = new Uri(Server.CdnUrl + name, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
        using var response = await Http.GetAsync(address);
        Assert.Equal((status, status == HttpStatusCode.OK ? "last_lamp/script 1" : ""),
            (response.StatusCode, await response.Content.ReadAsStringAsync()));
    }
}
