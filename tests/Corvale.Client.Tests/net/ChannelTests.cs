using System.Collections.Concurrent;
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public sealed class ChannelTests : IDisposable
{
    const string ConnectError = "^text_connect_error_desc", HangUp = "";

    readonly ScriptedServer server = new();
    readonly Driver app;
    readonly List<int> likes = [];

    public ChannelTests() => app = server.Boot();

    public void Dispose()
    {
        server.Dispose();
        app.Dispose();
    }

    [Fact]
    public void Requests_carry_the_head_and_only_those_that_lock_are_dropped_while_one_is_pending()
    {
        Like();
        Like();
        HttpMsgReq.HttpSendMsg(SET_MUSIC, new SetMusicReqDef { userId = 99 }, lockWindow: false);
        HttpMsgReq.SendSetMusicReq(2, 1);
        Assert.True(app.IsShown<UIWaittingWindow>());
        app.Until(() => likes.Count > 0);

        Assert.False(app.IsShown<UIWaittingWindow>());
        app.Settle();
        Assert.Single(server.Sent(HANDLE_BOOK_GIVE_LIKE));
        var device = DataCenter.Instance.GetUuid();
        Assert.Equal([(7, ScriptedServer.Token, 2, device, 0), (7, ScriptedServer.Token, 2, device, 2)],
            server.Sent<SetMusicReqDef>(SET_MUSIC).Select(sent => (sent.userId, sent.token, sent.language, sent.uuid2, sent.item)));
    }

    // The server answers a change sent again with its first answer, so only a change is sent again after an unusable answer.
    [Theory]
    [InlineData("HTTP/1.1 500 Broken\r\n\r\n", HANDLE_BOOK_GIVE_LIKE, 6, "连接失败 |96|Exception: Error StatusCode 500url:")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n", HANDLE_BOOK_GIVE_LIKE, 6, "数据为空 |96|0")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n{\"code\":0}", HANDLE_BOOK_GIVE_LIKE, 6, "数据非法 |96|0")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n", SET_MUSIC, 1, "数据为空 |110|0")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n{\"code\":0}", SET_MUSIC, 1, "数据非法 |110|0")]
    public void A_failed_exchange_is_resent_and_an_unusable_answer_only_to_a_change(string answer, int id, int sends, string logged)
    {
        server.Next(id, [.. Enumerable.Repeat(answer, 7)]);
        if (id == SET_MUSIC)
            HttpMsgReq.SendSetMusicReq(2, 1);
        else
            Like();
        app.UntilSeen(ConnectError);

        Assert.Equal(Enumerable.Range(1, sends), server.Sent(id).Select(sent => sent.Times));
        Assert.Single(server.Sent(id).Select(sent => sent.Json).Distinct());
        Assert.Contains(app.Errors, error => error.StartsWith("网络连接错误 " + logged));
        Assert.DoesNotContain(app.Errors, error => error.Contains("v=") || error.Contains("{\"code\""));
        AssertNothingIsPending();
    }

    [Fact]
    public void A_refused_connection_is_reported_and_ends_the_purchase_that_waited_for_it()
    {
        server.Dispose();
        PayManager.s_bPaying = true;
        HttpMsgReq.SendCreateDuruOrderReq(1, "shop", 0, 51);
        app.UntilSeen(ConnectError);

        Assert.False(PayManager.s_bPaying);
        AssertNothingIsPending();
    }

    [Fact]
    public void A_malformed_answer_is_dropped_and_a_chunked_one_after_it_arrives()
    {
        var body = ScriptedServer.Seal(new { code = 99 });
        server.Next(SET_MUSIC, new { code = "not a number" });
        server.Next(HANDLE_BOOK_GIVE_LIKE,
            $"HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n5\r\n{body[..5]}\r\n{body.Length - 5:x}\r\n{body[5..]}\r\n0\r\n\r\n");
        HttpMsgReq.SendSetMusicReq(1, 1);
        Like();
        app.Settle();

        Assert.Equal([99], likes);
        Assert.Contains(app.Errors, error => error.StartsWith("msgtype -> 110"));
    }

    [Theory]
    [InlineData("btnConfirm", new[] { 1, 2 }, new[] { 0 })]
    [InlineData("btnCancel", new[] { 1 }, new[] { HttpResultCode.COMMON_ERROR })]
    public void After_a_time_out_other_requests_go_on_and_the_user_retries_or_gives_up(string button, int[] times, int[] answers)
    {
        // An answer that has begun, and stops: frames pass while it is held, and the driver waits for every other request.
        server.Next(HANDLE_BOOK_GIVE_LIKE, ScriptedServer.Stall);
        Like();
        app.UntilAnswerBegins();
        HttpMsgReq.SendSetMusicReq(1, 1);
        app.Wait(58);
        Assert.True(app.IsShown<UIWaittingWindow>());
        app.UntilSeen(ConnectError, within: 3);
        app.Settle();
        Assert.Single(server.Sent(SET_MUSIC));
        Assert.False(app.IsShown<UIWaittingWindow>());

        app.Tap(button);
        app.Until(() => !app.IsShown<UIAlertWindow>());
        Assert.Equal(times.Length > 1, app.IsShown<UIWaittingWindow>());
        app.Settle();
        Assert.Equal(times, server.Sent(HANDLE_BOOK_GIVE_LIKE).Select(sent => sent.Times));
        Assert.Equal(answers, likes);
        Assert.Null(HttpMsgReq.GetMsgReq(HANDLE_BOOK_GIVE_LIKE));
    }

    // A connection that ends with nothing, or is taken and says nothing, is a failed send: it goes again after a short pause, and the
    // reader is told nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_connection_that_ends_or_stays_silent_without_an_answer_is_sent_again(bool silent)
    {
        using var line = new BlockingCollection<string>();
        server.Next(HANDLE_BOOK_GIVE_LIKE, silent ? line.GetConsumingEnumerable() : HangUp);
        app.WaitsForRequests = !silent;
        try
        {
            var liked = Clock.RealNow;
            Like();
            if (silent)
            {
                UntilSent(1);
                app.Until(() => Clock.RealNow >= liked + CHttpRequest.FirstByteSeconds);
                Assert.Single(server.Sent(HANDLE_BOOK_GIVE_LIKE));
                UntilSent(2);
            }
        }
        finally
        {
            line.CompleteAdding();
            app.WaitsForRequests = true;
        }
        app.Settle();

        Assert.Equal([1, 2], server.Sent(HANDLE_BOOK_GIVE_LIKE).Select(sent => sent.Times));
        Assert.Equal([0], likes);
        Assert.False(app.IsShown<UIAlertWindow>());

        // Each frame waits a little for the send to arrive, as frames do not wait for a request that hangs.
        void UntilSent(int sends)
        {
            for (var frame = 0; server.Sent(HANDLE_BOOK_GIVE_LIKE).Length < sends; frame++)
            {
                Assert.True(frame < 180, "The like did not arrive.");
                app.Step();
                SpinWait.SpinUntil(() => server.Sent(HANDLE_BOOK_GIVE_LIKE).Length >= sends, 20);
            }
        }
    }

    // An answer may carry a whole chapter's script: on a slow line it is waited for as long as its bytes keep coming, each piece
    // well within the time-out and all of them long past it, and one that stops coming times out as long after its last piece.
    [Theory]
    [InlineData(5, false)]
    [InlineData(3, true)]
    public void An_answer_times_out_only_when_its_bytes_stop_coming(int pieces, bool stalls)
    {
        var body = ScriptedServer.Seal(new { code = 99, script = new string('~', 400) });
        using var line = new BlockingCollection<string>();
        server.Next(HANDLE_BOOK_GIVE_LIKE, line.GetConsumingEnumerable());
        app.WaitsForRequests = false;
        try
        {
            line.Add($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n");
            Like();
            app.UntilAnswerBegins();
            foreach (var piece in body.Chunk(body.Length / 5 + 1).Take(pieces))
            {
                app.Wait(HttpDispatcher.TimeOutSeconds / 2);
                Drip(line, new(piece));
            }
            if (stalls)
            {
                app.Wait(HttpDispatcher.TimeOutSeconds - 2);
                Assert.False(app.Sees(ConnectError));
                // On a loaded machine the client may count the last piece a step late, so the alert may come that much later.
                app.UntilSeen(ConnectError, within: HttpDispatcher.TimeOutSeconds / 2 + 3);
            }
            else
            {
                line.CompleteAdding();
                // Every byte is on its way now: the end of the answer is waited for as any request is, whatever the machine's load.
                app.WaitsForRequests = true;
                app.Until(() => likes.Count > 0);
            }
        }
        finally
        {
            line.CompleteAdding();
            app.WaitsForRequests = true;
        }

        Assert.Equal(stalls ? [] : [99], likes);
        Assert.Equal([1], server.Sent(HANDLE_BOOK_GIVE_LIKE).Select(sent => sent.Times));
    }

    // A server or a line may keep the connection open once the whole answer has come, by its length or its last chunk: the
    // answer is taken at once, not timed out at last. Frames pass while the connection is held.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_whole_answer_is_taken_though_its_connection_stays_open(bool chunked)
    {
        var body = ScriptedServer.Seal(new { code = 99 });
        var whole = chunked ? $"HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n{body.Length:x}\r\n{body}\r\n0\r\n\r\n" : RawServer.Ok(body);
        server.Next(HANDLE_BOOK_GIVE_LIKE, (IEnumerable<string>)[whole, RawServer.Hold]);
        Like();
        app.Until(() => likes.Count > 0, within: HttpDispatcher.TimeOutSeconds / 2);

        Assert.Equal([99], likes);
        Assert.False(app.Sees(ConnectError));
        Assert.Equal([1], server.Sent(HANDLE_BOOK_GIVE_LIKE).Select(sent => sent.Times));
    }

    static void Drip(BlockingCollection<string> line, string piece)
    {
        var dispatcher = SimpleMsgDispatchCenter.Instance.GetDispatcher();
        var before = dispatcher.AnswerBytes;
        line.Add(piece);
        Assert.True(SpinWait.SpinUntil(() => line.Count == 0, TimeSpan.FromSeconds(10)));
        // Frames pass without waiting for the line: on a loaded machine the piece may reach the client only after many of them, so
        // it is let go of once the client has it, to count on its next look (an answer given up never has it).
        SpinWait.SpinUntil(() => dispatcher.AnswerBytes >= before + piece.Length, TimeSpan.FromSeconds(2));
    }

    // However steadily its bytes come, an answer that takes longer than any may is timed out as one that stops coming.
    [Fact]
    public void An_answer_that_keeps_coming_past_the_longest_an_answer_may_take_times_out()
    {
        const int Piece = HttpDispatcher.TimeOutSeconds / 2, Longest = 4 * HttpDispatcher.TimeOutSeconds;
        var longest = CSimpleHttp.LongestAnswerSeconds;
        using var line = new BlockingCollection<string>();
        server.Next(HANDLE_BOOK_GIVE_LIKE, line.GetConsumingEnumerable());
        (app.WaitsForRequests, CSimpleHttp.LongestAnswerSeconds) = (false, Longest);
        var waited = 0;
        try
        {
            line.Add("HTTP/1.1 200 OK\r\nContent-Length: 1000000\r\n\r\n");
            Like();
            app.UntilAnswerBegins();
            for (; !app.Sees(ConnectError) && waited <= Longest + 2 * HttpDispatcher.TimeOutSeconds; waited += Piece)
            {
                app.Wait(Piece);
                Drip(line, "AAAA");
            }
        }
        finally
        {
            line.CompleteAdding();
            (app.WaitsForRequests, CSimpleHttp.LongestAnswerSeconds) = (true, longest);
        }

        Assert.InRange(waited, Longest, Longest + 2 * HttpDispatcher.TimeOutSeconds);
        Assert.Empty(likes);
        Assert.Equal([1], server.Sent(HANDLE_BOOK_GIVE_LIKE).Select(sent => sent.Times));
    }

    // An answer is held whole, so a server that sends without end is left at a fixed size, and the send fails as any broken one;
    // one whose head claims more than that is left before its body is read.
    [Theory]
    [InlineData("")]
    [InlineData("Content-Length: 268435456\r\n")]
    public void An_answer_without_end_is_left_at_a_fixed_size_and_each_send_fails(string claim)
    {
        var sent = new long[HttpDispatcher.Resends + 1];
        server.Next(HANDLE_BOOK_GIVE_LIKE, [.. sent.Select((_, send) => (object)Endless(send))]);
        Like();
        app.UntilSeen(ConnectError);

        Assert.Equal(Enumerable.Range(1, sent.Length), server.Sent(HANDLE_BOOK_GIVE_LIKE).Select(sent => sent.Times));
        // The line and its buffers hold tens of megabytes when the client hangs up; the server would have sent far more.
        const long Cap = CSimpleHttp.LargestAnswer;
        var (least, most, why) = claim == "" ? (Cap, 4 * Cap, $"longer than {Cap} bytes.") : (0, Cap / 2, "claims 268435456");
        Assert.All(sent, bytes => Assert.InRange(bytes, least, most));
        Assert.Contains(app.Errors, error => error.Contains(why));
        Assert.DoesNotContain(0, likes);

        IEnumerable<string> Endless(int send)
        {
            yield return $"HTTP/1.1 200 OK\r\n{claim}\r\n";
            var block = new string('A', 1 << 20);
            for (; sent[send] < 8L * CSimpleHttp.LargestAnswer; sent[send] += block.Length)
                yield return block;
        }
    }

    [Theory]
    [InlineData(94)]
    [InlineData(97)]
    [InlineData(98)]
    [InlineData(122)]
    public void A_general_code_shows_the_servers_words_and_reaches_no_handler(int code)
    {
        const string Store = "https://store.example/corvale";
        server.Next(HANDLE_BOOK_GIVE_LIKE, new { code, errorMsg = "Not today", e_updateUrl = Store });
        Like();
        app.UntilSeen("Not today");
        // An expired token is renewed at once.
        app.Settle();
        AssertNothingIsPending();
        app.Tap("btnCancel");
        app.Wait(0.5f);

        Assert.Equal(code == 122 ? [Store] : [], app.OpenedUrls);
        Assert.Equal(code == 122 ? "Login" : "Lobby", Scenes.ActiveName);
    }

    [Fact]
    public void The_heartbeat_is_not_doubled_by_a_second_login()
    {
        LoginLogic.Instance.Reload();
        app.UntilScene("Login");
        app.UntilScene("Lobby");
        app.Settle();
        server.Next(HANDLE_HEARTBEAT, new HeartBeatResDef { pMail = 3 });
        app.Wait(301);

        Assert.Equal((3, 3), (server.Sent(HANDLE_HEARTBEAT).Length, DataCenter.User.m_iMailsCount));
    }

    [Fact]
    public void What_is_queued_when_the_window_closes_still_goes_out()
    {
        for (var i = 0; i < 10; i++)
            HttpMsgReq.SendSyncBookSaveReq(1, 1, $"save {i}", false, "0.5");
        app.Restart();

        Assert.Equal("save 9", server.Sent<SyncBookSaveReqDef>(HANDLE_SYNC_BOOK_SAVE)[^1].localSave);
    }

    void Like() => DataCenter.Books.LikeBook(1001, true, likes.Add);

    void AssertNothingIsPending()
    {
        // A like that is never answered is reported as failed, whatever the cause.
        Assert.All(likes, result => Assert.Equal(HttpResultCode.COMMON_ERROR, result));
        Assert.Null(HttpMsgReq.GetMsgReq(HANDLE_BOOK_GIVE_LIKE));
        Assert.False(app.IsShown<UIWaittingWindow>());
    }
}
