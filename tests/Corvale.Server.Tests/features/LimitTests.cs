/*
 * Drives each daily bound and the gift code waits up to their edge: the last allowed request must
 * pass, the next must be refused, and moving the clock on must open the way again. The constructor
 * signs in ann for each test, as xUnit makes a new instance every time. Send posts feedback,
 * Redeem tries a gift code and Guesses reads the stored count of wrong ones. Refusals are compared
 * by code and text through Answer, and SQL counts show that nothing refused was kept.
 */
namespace Corvale.Server.Tests;

/// <summary>What one user can make the server keep in a day, and how often a gift code can be guessed.</summary>
public class LimitTests : ServerTest
{
    const int French = 4, German = 5;

    readonly User ann;

    public LimitTests() => ann = Guest();

    /// <summary>
    /// With no argument the list is empty and the message is text alone.
    /// </summary>
    static SendFeedbackReqDef Note(params string[] photos) =>
        new() { issueType = 2, emailAddr = "ann@example.org", messageContent = "The lamp does not light.", detailImage = photos };

    /// <summary>
    /// Posted, since photos are too long for an address, and sent without a check so that a refusal
    /// comes back to the test.
    /// </summary>
    ResHeadDef Send(SendFeedbackReqDef feedback) => ann.Send<ResHeadDef>(ann.Seal(SEND_FEEDBACK, feedback), post: true);

    /// <summary>
    /// One plain letter repeated needs no escaping in JSON, so the stored length can be worked out
    /// from the length given.
    /// </summary>
    static string Photo(int length) => new('A', length);

    [Fact]
    public void Feedback_is_kept_five_times_a_day_and_the_sixth_is_refused_in_the_readers_language()
    {
        ann.Language = German;
        Assert.All(Enumerable.Range(0, Corvale.Server.Feedback.PerDay), _ => Assert.Equal(SUCCESS, Send(Note()).code));
        Assert.Equal((COMMON_ERROR, "Heute kannst du kein weiteres Feedback senden."), Answer(Send(Note())));
        // The sixth message left no row.
        Assert.Equal([5L], Stored<long>($"SELECT COUNT(*) FROM Feedback"));

        Wait(days: 1);
        Assert.Equal(SUCCESS, Send(Note()).code);
        // The first five rows are still there: a new day starts a new count and does not clear the
        // table.
        Assert.Equal([6L], Stored<long>($"SELECT COUNT(*) FROM Feedback"));
    }

    [Theory]
    [InlineData(Photos.PerMessage, Photos.LargestPhoto, SUCCESS)]
    [InlineData(Photos.PerMessage + 1, 10, COMMON_ERROR)]
    [InlineData(1, Photos.LargestPhoto + 1, COMMON_ERROR)]
    public void A_message_carries_a_few_photos_of_a_bounded_size(int count, int length, int code)
    {
        var photos = Enumerable.Repeat(Photo(length), count).ToArray();
        Assert.Equal(code, Send(Note(photos)).code);
        // A stored list has brackets, and quotes and a comma to each photo but the last.
        Assert.Equal(code == SUCCESS ? [(long)count * length] : [], Stored<long>($"SELECT LENGTH(Photos) - 3 * {count} - 1 FROM Feedback"));
    }

    [Fact]
    public void A_photo_that_is_no_text_is_refused_as_a_bad_request_and_nothing_is_kept()
    {
        Assert.Equal(PARAM_ERROR, Send(Note(Photo(10), null!)).code);
        Assert.Equal([0L], Stored<long>($"SELECT COUNT(*) FROM Feedback"));
    }

    [Fact]
    public void The_photos_of_a_day_are_bounded_across_feedback_and_reports_of_comments()
    {
        var photo = Photo(Photos.LargestPhoto);
        var bob = Guest("bob");
        bob.Do(HANDLE_BIND_FB, new BindFBReqDef { openId = "bob", openKey = "token" });
        // Bob needs somebody else's comment to report, so that his photos reach the server by both
        // ways.
        var comment = ann.Ask<CommentSendResDef>(COMMENT_SEND, new CommentSendReqDef { commentType = 1, bookId = Orchard, content = "Hi" });
        CommentReportReqDef Report(string photo) =>
            new() { commentId = comment.commentId, reportNote = "This is not a word at all.", detailImage = [photo] };
        ResHeadDef BobSends(params string[] photos) => bob.Send<ResHeadDef>(bob.Seal(SEND_FEEDBACK, Note(photos)), post: true);

        bob.Language = French;
        bob.Do(COMMENT_REPORT, Report(photo));
        Assert.Equal(SUCCESS, BobSends(photo, photo).code);
        Assert.Equal(SUCCESS, BobSends(photo).code);
        // Each list counts as it is stored: a photo, its quotes and a comma to each but the last, and the brackets.
        var rest = Photos.PerDay - 4 * (photo.Length + 3) - 3 - 4;
        // Bob's three lists hold four photos and take 4 * (length + 3) + 3 characters. The last 4
        // taken off are the brackets and quotes of the list to come, so rest fills the day exactly
        // and one letter more is too much.
        Assert.Equal((COMMON_ERROR, "Vous ne pouvez plus envoyer de photos aujourd'hui."), Answer(BobSends(Photo(rest + 1))));
        Assert.Equal(SUCCESS, BobSends(Photo(rest)).code);
        // Even a single letter is refused once the day is full, and by the other way of sending,
        // which shows that both draw on one bound.
        Assert.Equal(COMMON_ERROR, bob.Try(COMMENT_REPORT, Report("A")));
        // Text alone still goes, and so do the photos of another reader.
        Assert.Equal(SUCCESS, BobSends().code);
        Assert.Equal(SUCCESS, Send(Note(photo)).code);
        // Bob signed up after ann, so the descending order puts his sum first. Ann's one photo
        // takes 4 characters more than its length, for quotes and brackets.
        Assert.Equal([Photos.PerDay, photo.Length + 4L], Stored<long>($"""
            SELECT SUM(LENGTH(Photos)) FROM (SELECT UserId, Photos FROM Feedback UNION ALL SELECT UserId, Photos FROM Report)
            WHERE Photos != '[]' GROUP BY UserId ORDER BY UserId DESC
            """));

        Wait(days: 1);
        Assert.Equal(SUCCESS, bob.Try(COMMENT_REPORT, Report(photo)));
    }

    [Fact]
    public void Reports_are_kept_up_to_a_bound_a_day_for_each_sender_and_for_all_who_are_not_signed_in_together()
    {
        // Never signed in, so its requests carry the user id 0.
        var device = new User(this) { Language = French };
        for (var i = 0; i < Telemetry.ErrorsPerDay; i++)
            device.Do(HANDLE_REPORT_CLIENT_ERROR, new ClientErrorReqDef { errorMsg = $"error {i}" });
        // A refusal of a report, which the client sends in the background, is told only to whoever waits for it.
        Assert.Equal((PARAM_ERROR, "Vous ne pouvez plus rien signaler aujourd'hui."),
            Answer(device.Send<ResHeadDef>(device.Seal(HANDLE_REPORT_CLIENT_ERROR, new ClientErrorReqDef { errorMsg = "one more" }))));
        // This device has sent nothing yet, but shares the count of everyone who is not signed in.
        Assert.Equal(PARAM_ERROR, new User(this).Try(HANDLE_REPORT_CLIENT_ERROR, new ClientErrorReqDef { errorMsg = "another device" }));
        // Other reports go on until the day's whole bound, and a signed-in reader has a bound of their own.
        for (var i = Telemetry.ErrorsPerDay; i < Telemetry.PerDay; i++)
            device.Do(HANDLE_GAME_RECORD, new FootPrintReqDef { recordId = i });
        Assert.Equal(PARAM_ERROR, device.Try(HANDLE_GAME_RECORD, new FootPrintReqDef { recordId = -1 }));
        ann.Do(HANDLE_REPORT_CLIENT_ERROR, new ClientErrorReqDef { errorMsg = "signed in" });

        // The refused reports are not among the rows: one group is full to the bound, and ann has
        // her single one.
        Assert.Equal([(long)Telemetry.PerDay, 1L], Stored<long>($"SELECT COUNT(*) FROM Telemetry GROUP BY UserId ORDER BY UserId"));
        Wait(days: 1);
        device.Do(HANDLE_REPORT_CLIENT_ERROR, new ClientErrorReqDef { errorMsg = "a new day" });
    }

    [Fact]
    public void After_five_wrong_gift_codes_each_makes_the_reader_wait_longer_and_the_right_code_waits_too()
    {
        ann.Language = German;
        // Each answer is kept, because only the last of the free guesses names a wait.
        var wrong = Enumerable.Range(1, Rewards.FreeGuesses).Select(i => Answer(Redeem($"GUESS{i}"))).ToList();
        Assert.Equal(Enumerable.Repeat((COMMON_ERROR, "Diesen Geschenkcode kennen wir nicht."), 4), wrong[..4]);
        Assert.Equal((COMMON_ERROR, "Diesen Geschenkcode kennen wir nicht. Du kannst es in 1 Min. erneut versuchen."), wrong[4]);

        Wait(seconds: 59);
        // One second is left and is told as a whole minute. The code is right, yet it is turned
        // away unread and gives nothing.
        Assert.Equal((COMMON_ERROR, "Zu viele falsche Codes. Bitte versuche es in 1 Min. erneut."), Answer(Redeem("LAMPLIGHT")));
        Assert.Equal((60, 4), ann.Balance);
        Wait(seconds: 1);
        Assert.Equal("Diesen Geschenkcode kennen wir nicht. Du kannst es in 2 Min. erneut versuchen.", Redeem("GUESS6").errorMsg);
        // Five wrong codes and GUESS6 make six; the try made during the wait is not counted.
        Assert.Equal([(6, Now)], Guesses());

        // The waits double up to an hour, however many wrong codes come.
        var waits = new List<int>();
        for (var i = 7; i <= 14; i++)
        {
            // Waits just as long as the wrong codes so far demand, so that each guess is looked at
            // and not turned away.
            Wait(seconds: Rewards.Wait(i - 1));
            // The number of minutes is the fourth word from the end, as in "in 4 Min. erneut
            // versuchen."
            waits.Add(int.Parse(Redeem($"GUESS{i}").errorMsg.Split(' ')[^4]));
        }
        // The seventh wrong code costs 4 minutes and the tenth 32; the eleventh would cost 64 and
        // is held at 60.
        Assert.Equal([4, 8, 16, 32, 60, 60, 60, 60], waits);
        Wait(seconds: Rewards.LongestWait);
        var redeemed = Redeem("lamplight");
        Assert.Equal((SUCCESS, "1,20|2,1"), (redeemed.code, redeemed.awardStr));
        // Success clears the count, where the waiting alone did not.
        Assert.Empty(Guesses());
    }

    [Fact]
    public void A_right_code_already_redeemed_does_not_start_the_count_again_and_a_day_does()
    {
        Assert.Equal(SUCCESS, Redeem("LAMPLIGHT").code);
        for (var i = 1; i < Rewards.FreeGuesses; i++)
        {
            Assert.Equal(COMMON_ERROR, Redeem($"GUESS{i}").code);
            // Refused as already redeemed, which neither adds to the count nor clears it;
            // otherwise the fifth wrong code below would not be the one that brings a wait.
            Assert.Equal(COMMON_ERROR, Redeem("LAMPLIGHT").code);
        }
        Assert.Contains("1 min", Redeem("GUESS5").errorMsg);
        Assert.Equal([(5, Now)], Guesses());

        // Just over a day after the last wrong code the count starts anew, so GUESS6 is stored as
        // the first and brings no wait.
        Wait(days: 1, seconds: 1);
        Assert.Equal("We don't know this gift code.", Redeem("GUESS6").errorMsg);
        Assert.Equal([(1, Now)], Guesses());
    }

    ExchangeCodeResDef Redeem(string code) =>
        ann.Send<ExchangeCodeResDef>(ann.Seal(EXCHANGE_CODE, new ExchangeCodeReqDef { exchangeCode = code }));

    /// <summary>
    /// Each row is read as one text, such as 6,1000, and split into its two numbers; a row of any
    /// other shape would give (0, 0).
    /// </summary>
    List<(int, int)> Guesses() => Stored<string>($"SELECT Wrong || ',' || At FROM CodeGuess")
        .ConvertAll(row => row.Split(',') is [var wrong, var at] ? (int.Parse(wrong), int.Parse(at)) : default);

    static (int, string) Answer(ResHeadDef answer) => (answer.code, answer.errorMsg);
}
