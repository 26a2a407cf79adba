using Corvale.Desktop;
using static Corvale.Protocol.HttpMsgId;
using static Corvale.Testing.ReadingFlow;

namespace Corvale.Client.Tests;

/// <summary>
/// Changes to the reading whose answers are lost after the server made them, or that never reach it: the client follows what the
/// server holds, and nothing is paid twice or read again.
/// </summary>
public sealed class LostReadingAnswerTests : IDisposable
{
    const string Cards = "Twenty birthday cards";

    DamagingServer server = new(1);
    Driver app = null!;

    public LostReadingAnswerTests() => Start();

    static DataOfficialBook Lamp => DataCenter.Books.GetBookDataById(LastLamp)!;

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
    }

    void Start()
    {
        app = server.Start();
        app.UntilScene("Lobby");
        app.Wait(3);
        app.DismissPopups();
    }

    /// <summary>The outages of the line, and every send of the one request answered and its answer lost.</summary>
    public static TheoryData<string, int> Losses
    {
        get
        {
            var rows = DamagingServer.Outages;
            rows.Add(EverySendLost, 0);
            return rows;
        }
    }

    const string EverySendLost = "every send lost";

    // The way the line was last damaged.
    string loss = "";

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_next_chapter_whose_answer_is_lost_or_whose_request_never_arrives_is_entered_once_and_paid_once(string loss, int seconds)
    {
        app.OpenBook();
        app.PlayScript("end");
        app.ReadToEnd();
        app.ClaimReward();
        var before = app.Balances();

        Damage(HANDLE_OPEN_BOOK, loss, seconds);
        app.Tap("^text_next_chapter");
        UntilGivenUp(HANDLE_OPEN_BOOK, seconds);
        if (!IsReadingChapter(2))
            app.NextChapter();
        app.Until(() => IsReadingChapter(2), what: "the next chapter");
        app.UntilReading();

        Assert.Equal(2, BookReaderMgr.Instance.GetCurChapterIndex());
        Assert.Equal((before.Diamonds, before.Tickets - 1), app.Balances());
        app.AssertHoldsWhatTheServerHolds(server);
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_restart_whose_answer_is_lost_begins_the_chapter_again_for_one_ticket(string loss, int seconds)
    {
        app.OpenBook();
        app.PlayScript("end");
        app.ReadToEnd();
        app.NextChapter();
        app.PlayScript("narrator: A gull.\nend");
        app.ReadToEnd();
        app.ClaimReward();
        var before = app.Balances();

        Damage(HANDLE_RESET_CHAPTER, loss, seconds);
        app.Tap("^text_ending_restart");
        app.Tap("^text_dialog_ok");
        UntilGivenUp(HANDLE_RESET_CHAPTER, seconds);
        if (!IsReadingChapter(2))
        {
            app.Tap("^text_ending_restart");
            app.Tap("^text_dialog_ok");
        }
        app.Until(() => IsReadingChapter(2), what: "the chapter to begin again");
        app.UntilReading();

        Assert.Equal((2, 0), (BookReaderMgr.Instance.GetCurChapterIndex(), Lamp.Reading!.m_iCurChapterStatus));
        Assert.Equal((before.Diamonds, before.Tickets - 1), app.Balances());
        app.AssertHoldsWhatTheServerHolds(server);
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_paid_choice_whose_answer_is_lost_is_paid_once(string loss, int seconds)
    {
        app.Give(diamonds: 30, tickets: 0);
        app.OpenBook();
        app.PlayScript(TestBook.Gallery);
        app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);

        Damage(HANDLE_BOOK_CHOICE, loss, seconds);
        app.Tap("Step out under the stars with him");
        UntilGivenUp(HANDLE_BOOK_CHOICE, seconds);
        if (app.Find("Step out under the stars with him") is not null)
            app.Tap("Step out under the stars with him");

        Assert.Contains("The wind has dropped", app.ReadUntil(cmd => !cmd.IsSwitchModule()).lineContent);
        Assert.Equal(18, app.Balances().Diamonds);
        app.AssertHoldsWhatTheServerHolds(server);
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_wardrobe_piece_whose_answer_is_lost_is_not_sold_again_and_is_paid_once(string loss, int seconds)
    {
        const string Prices = "payItemId,costNum,unlockItem";
        using var update = new TempFolder();
        BuiltContent.Copy(BuiltContent.Update, update.Path);
        SafeFile.Write(Path.Combine(update.Path, "ResourcesDisk/books/last_lamp/config/pay_item.txt"), TestBook.Table(Prices, "p1,25,Starlit gown"));
        Dispose();
        server = new(1) { UpdateFolder = update.Path };
        Start();
        app.OpenBook();
        Rehearsal.Book.configPayItemList.LoadContent("pay_item", TestBook.Table(Prices, "p1,25,Starlit gown"));
        Rehearsal.OpenWardrobe("mara");
        app.Tap("btnOutFit");
        app.Tap("gown");

        Damage(HANDLE_BOOK_BUY_ITEM, loss, seconds);
        app.Tap("btnBuy");
        UntilGivenUp(HANDLE_BOOK_BUY_ITEM, seconds);
        if (app.Find("btnBuy") is not null)
            app.Tap("btnBuy");
        app.Wait(1);

        Assert.Equal((35, 4), app.Balances());
        Assert.Null(app.Find("btnBuy"));
        app.AssertHoldsWhatTheServerHolds(server);
    }

    [Theory]
    [InlineData("opening")]
    [InlineData("line back")]
    public void A_chapter_left_while_the_line_is_gone_resumes_where_it_was_left(string when)
    {
        app.OpenBook();
        var cards = app.ReadUntil(cmd => cmd.lineContent.Contains(Cards), offered => offered[1]);
        server.Cut(TimeSpan.FromMinutes(10));
        app.QuitBook();
        app.Wait(5);
        server.Cut(TimeSpan.Zero);
        if (when == "line back")
        {
            // The heartbeat is the first answer to get through.
            app.Wait(300);
            var other = new OtherDevice(server, app);
            var held = other.Ask<ReadBookListResDef>(HANDLE_GET_READ_BOOK_LIST).readBookList[0];
            Assert.NotEqual("[]", held.curChapterProgressInter);
        }
        app.DismissPopups().OpenBook();

        Assert.Equal(cards.lineContent, app.ReadUntil(_ => true).lineContent);
        Assert.Null(UnsentSave.Current);
    }

    [Theory]
    [MemberData(nameof(DamagingServer.Outages), MemberType = typeof(DamagingServer))]
    public void A_chapter_left_on_a_line_that_drops_for_some_seconds_resumes_where_it_was_left(string trouble, int seconds)
    {
        app.OpenBook();
        var cards = app.ReadUntil(cmd => cmd.lineContent.Contains(Cards), offered => offered[1]);
        server.Drop(trouble, seconds);
        app.QuitBook();
        app.Wait(seconds + 5);
        app.DismissPopups().OpenBook();

        Assert.Equal(cards.lineContent, app.ReadUntil(_ => true).lineContent);
        app.Settle();
        Assert.Null(UnsentSave.Current);
        app.AssertHoldsWhatTheServerHolds(server);
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_book_restart_whose_answer_is_lost_or_whose_request_never_arrives_begins_the_book_again_on_both_sides(string loss, int seconds)
    {
        app.OpenBook();
        app.PlayScript("end");
        app.ReadToEnd();
        app.ClaimReward();
        app.NextChapter();
        app.QuitBook();
        var before = app.Balances();

        Damage(HANDLE_RESET_BOOK, loss, seconds);
        DataCenter.Books.RestartBook(LastLamp, null);
        UntilGivenUp(HANDLE_RESET_BOOK, seconds);
        if (!Lamp.Reading!.IsAtStartOf(Lamp.Reading.m_iFirstChapterId))
        {
            DataCenter.Books.RestartBook(LastLamp, null);
            UntilGivenUp(HANDLE_RESET_BOOK, 0);
        }

        Assert.True(Lamp.Reading!.IsAtStartOf(Lamp.Reading.m_iFirstChapterId), "The book was not begun again.");
        var held = new OtherDevice(server, app).Ask<ReadBookListResDef>(HANDLE_GET_READ_BOOK_LIST).readBookList.Single(book => book.bookId == LastLamp);
        Assert.Equal((held.firstChapterId, held.curChapterId), (Lamp.Reading.m_iFirstChapterId, Lamp.Reading.m_iCurChapterId));
        Assert.Equal(before, app.Balances());
        app.AssertHoldsWhatTheServerHolds(server);
    }

    [Theory]
    [InlineData(HANDLE_RESET_BOOK)]
    [InlineData(HANDLE_OPEN_BOOK)]
    public void A_book_restart_or_next_chapter_given_up_after_a_time_out_is_followed_at_once(int id)
    {
        app.OpenBook();
        app.PlayScript("end");
        app.ReadToEnd();
        app.ClaimReward();
        if (id == HANDLE_RESET_BOOK)
        {
            app.NextChapter();
            app.QuitBook();
        }
        var before = app.Balances();

        server.Hang(id, handled: true);
        app.WaitsForRequests = false;
        if (id == HANDLE_RESET_BOOK)
            DataCenter.Books.RestartBook(LastLamp, null);
        else
            app.Tap("^text_next_chapter");
        // The minute of the time-out counts from the send, which a busy machine may make late: the clock waits for it.
        for (var frame = 0; server.Held == 0; frame++)
        {
            Assert.True(frame < 600, "The request never reached the server.");
            app.Step();
            SpinWait.SpinUntil(() => server.Held > 0, 50);
        }
        app.Until(() => app.Find("^text_dialog_cancel") is not null, within: HttpDispatcher.TimeOutSeconds + 10);
        app.Tap("^text_dialog_cancel");
        // The hung request's own line ends a few seconds after the time-out.
        app.Wait(10);
        app.WaitsForRequests = true;
        app.Settle();

        if (id == HANDLE_RESET_BOOK)
            Assert.True(Lamp.Reading!.IsAtStartOf(Lamp.Reading.m_iFirstChapterId), "The book was not begun again.");
        else
            app.Until(() => IsReadingChapter(2), what: "the next chapter");
        app.Settle();
        Assert.Equal(app.ServerBalances(), app.Balances());
        Assert.Equal((before.Diamonds, before.Tickets - (id == HANDLE_OPEN_BOOK ? 1 : 0)), app.Balances());
    }

    [Fact]
    public void An_opening_that_joins_a_background_ask_of_the_records_goes_back_when_that_ask_fails()
    {
        app.OpenBook();
        app.PlayScript("end");
        app.ReadToEnd();
        app.NextChapter();
        app.QuitBook();
        app.DismissPopups();

        // The restart's every send, and then two asks of the records, lose their answers.
        server.Lose(HANDLE_RESET_BOOK, times: 1 + HttpDispatcher.Resends);
        server.Lose(HANDLE_GET_READ_BOOK_LIST, times: 2 * (1 + HttpDispatcher.Resends));
        DataCenter.Books.RestartBook(LastLamp, null);
        app.Until(() => HttpMsgReq.GetMsgReq(HANDLE_RESET_BOOK) is null, what: "the restart to be given up");
        LogicMgr.Instance.m_LobbyBookInfoLogic.PlayBook(LastLamp, "", ETicketType.Normal, false, 0);
        app.Until(() => !app.IsShown<UIBookCoverWindow>(), what: "the opening to go back");
        Assert.Null(BookReaderMgr.Get());
        Assert.False(app.IsShown<UIWaittingWindow>());

        // What follows the restart waits for the reader to close what told of the loss.
        if (app.IsShown<UIAlertWindow>())
            app.Tap("^text_dialog_ok");
        // The records are asked again a few seconds after each failed ask, and the third gets through.
        app.Until(() => Lamp.Reading!.IsAtStartOf(Lamp.Reading.m_iFirstChapterId), 120, "the book to be begun again");
        app.Settle();
        Assert.Equal(app.ServerBalances(), app.Balances());
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void The_new_readers_day_pass_whose_answer_is_lost_is_learnt_from_the_records_and_chapters_cost_no_ticket(string loss, int seconds)
    {
        Dispose();
        server = new(1) { Programme = shipped => shipped with { FreePassStory = LastLamp } };
        Start();
        var before = app.Balances();

        // The popup queue never asks for the pass; this check is the one that does.
        Damage(NEW_USER_GET_DAYPASS, loss, seconds);
        LogicMgr.Instance.m_LobbyPopupLogic.CheckFreeDayPassPopup();
        UntilGivenUp(NEW_USER_GET_DAYPASS, seconds);

        Assert.True(Lamp.HasDayPass());
        app.OpenBook();
        app.PlayScript("end");
        app.ReadToEnd();
        app.NextChapter();
        Assert.Equal(before.Tickets, app.Balances().Tickets);
        app.AssertHoldsWhatTheServerHolds(server);
    }

    void Damage(int id, string loss, int seconds)
    {
        this.loss = loss;
        // Every send of the one request: what the client does after it then gets through.
        if (loss == EverySendLost)
            server.Lose(id, times: 1 + HttpDispatcher.Resends);
        else
            server.Drop(loss, seconds);
    }

    // Waits until the line is whole again and the client is done with the request and with what it does after it, however the
    // sends are spread, and closes what says so: the reader taps again only once nothing is on its way. What follows the loss waits
    // for the message to be closed, and may open the chapter then. A line that fails as real lines do for a few seconds is ridden
    // out behind the waiting window, with no word to the reader.
    void UntilGivenUp(int id, int seconds)
    {
        var riddenOut = seconds is > 0 and <= 3 && DamagingServer.IsOnThePlainLine(loss);
        app.Wait(Math.Max(seconds, 2) + 1);
        for (var waited = 0; waited < 120 && (IsOnItsWay(id) || app.IsShown<UIAlertWindow>() || app.IsShown<UIBookCoverWindow>()); waited++)
        {
            Assert.False(riddenOut && app.IsShown<UIAlertWindow>(), $"A drop of {seconds} s was told: {string.Join(" | ", app.Texts.TakeLast(4))}");
            if (app.IsShown<UIAlertWindow>() && !IsOnItsWay(id))
                app.Tap("^text_dialog_ok");
            app.Wait(1);
        }
    }

    static bool IsOnItsWay(int id) => HttpMsgReq.GetMsgReq(id) is not null || HttpMsgReq.GetMsgReq(HANDLE_GET_READ_BOOK_LIST) is not null;

    static bool IsReadingChapter(int number) =>
        BookReaderMgr.Get()?.GetCurChapterIndex() == number && UI.Get()?.IsWindowVisible<UIBookEndingWindow>() != true;
}
