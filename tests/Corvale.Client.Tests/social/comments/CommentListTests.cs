/*
 * Opens the comment window of book 1001 on a scripted server and checks both the requests it sends
 * and the state it keeps. The constructor runs before every test, so each starts with comments 1
 * to 10 loaded and one COMMENT_GET_LIST request already recorded. Tests queue answers with
 * server.Next before the action that asks for them, act through taps and drags, then compare
 * server.Sent with the texts on screen or with the lists in DataCenter.Comments. Likes are sent
 * after a delay, which the tests let pass with a wait of 1.2 seconds.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

/// <summary>What the comment window asks of a server, and what it makes of odd answers.</summary>
public sealed class CommentListTests : IDisposable
{
    readonly ScriptedServer server = new();
    readonly Driver app;

    public CommentListTests()
    {
        // Queued before the start, so that it is there when the window asks for its first page.
        server.Next(COMMENT_GET_LIST, Page(1, 10));
        app = server.Boot().DismissPopups();
        UI.Instance.GetWindow<UICommentBookWindow>()!.ShowWindow(1001, ECommentFromType.BookDetails, 0);
        app.Settle();
    }

    static DataCenterComment Store => DataCenter.Comments;

    /// <summary>
    /// Looked up anew at each use, and throws unless exactly one list exists, so it follows the
    /// reader from the comments into a thread.
    /// </summary>
    static UICommentScrollerControl List => Scenes.All<UICommentScrollerControl>().Single();

    public void Dispose()
    {
        // The client goes before the server it talks to.
        app.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Pulling_past_the_end_asks_for_the_next_page_and_for_a_short_page_again()
    {
        // Comment 10 comes in both pages and must be kept once: 10 + 4 - 1 = 13 rows. Four rows
        // are also fewer than the first page's ten, which marks the end as reached.
        server.Next(COMMENT_GET_LIST, Page(10, 4));
        PullUp();
        Assert.Equal((13, true), (List.Count, Store.m_bIsReachHotCommentMaxPage));
        Assert.NotNull(List.RowAt(9));
        PullUp();

        // The short page does not count as finished, so the second pull asks for page 2 again and
        // not for page 3.
        Assert.Equal([1, 2, 2], server.Sent<CommentGetListReqDef>(COMMENT_GET_LIST).Select(sent => sent.page));
    }

    [Fact]
    public void One_turn_of_the_wheel_at_the_end_asks_for_one_page()
    {
        List.JumpToIndex(9);
        Input.MovePointer(Screen.ToPixels(default));
        // Three notches at the last row stand for one turn of the wheel; only page 2 may be asked
        // for, once.
        for (var notch = 0; notch < 3; notch++)
        {
            Input.TurnWheel(new(0, -1));
            app.Settle();
        }

        Assert.Equal([1, 2], server.Sent<CommentGetListReqDef>(COMMENT_GET_LIST).Select(sent => sent.page));
    }

    [Fact]
    public void Older_replies_can_be_reached_after_writing_one_and_the_next_thread_is_not_answered_in_its_name()
    {
        server.Next(COMMENT_GET_REPLY_LIST, new { replyList = Page(101, 10).commentList }).Next(COMMENT_SEND, new { commentId = 200 });
        app.TapOnComment("No. 1.", "replyBtn");
        app.TapOnComment("No. 101.", "replyBtn");
        app.WriteComment("To the reply");
        // Leaves reply 101 chosen as the one to answer when the thread is closed, so that the
        // comment in the next thread would show if that choice were carried over.
        app.TapOnComment("No. 101.", "replyBtn");
        PullUp();
        app.Tap("btnBack");
        app.TapOnComment("No. 2.", "replyBtn");
        app.WriteComment("To the comment");

        // The reader's own reply does not shift the paging: page 2 still follows page 1, and the
        // second thread starts at page 1 again.
        Assert.Equal([1, 2, 1], server.Sent<CommentGetReplyListReqDef>(COMMENT_GET_REPLY_LIST).Select(sent => sent.page));
        // The first pair answers reply 101 in thread 1; the second goes to comment 2 itself, with
        // 0 for no reply.
        Assert.Equal([(1, 101), (2, 0)], server.Sent<CommentSendReqDef>(COMMENT_SEND).Select(sent => (sent.replyId, sent.subReplyId)));
    }

    // L and D are taps on like and dislike, and a space lets the confirmation pass.
    [Theory]
    [InlineData("LL ", "", 0)]
    [InlineData("LD ", "give 2", -1)]
    [InlineData("D L ", "give 2, give 1", 1)]
    [InlineData("D D ", "give 2, cancel 2", 0)]
    [InlineData("LL L L ", "give 1, cancel 1", 0)]
    public void A_run_of_taps_sends_only_its_outcome(string taps, string requests, int opinion)
    {
        // In "LL L L " the first two taps cancel out and send nothing, the third sends "give 1"
        // and the fourth "cancel 1", which ends with no opinion.
        foreach (var tap in taps)
        {
            if (tap == ' ')
                app.Wait(1.2f);
            else
                app.TapOnComment("No. 1.", tap == 'L' ? "likeBtn" : "dislikeBtn");
        }

        // Lists all the gives before the cancels, whatever order they were sent in. Type 1 is a
        // like and 2 a dislike.
        Assert.Equal(requests, string.Join(", ", [
            .. server.Sent<CommentGiveLikeReqDef>(COMMENT_GIVE_LIKE).Select(sent => $"give {sent.oppType}"),
            .. server.Sent<CommentCancelLikeReqDef>(COMMENT_CANCEL_LIKE).Select(sent => $"cancel {sent.oppType}")]));
        // Page gives each comment 41 likes and no dislikes, so a like makes 42 and a dislike
        // leaves 41 and 1.
        var comment = Store.GetCommentById(1)!;
        Assert.Equal((opinion, opinion == 1 ? 42 : 41, opinion == -1 ? 1 : 0),
            (comment.m_iLike, comment.m_iLikeCount, comment.m_iDislikeCount));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(HttpResultCode.COMMON_ERROR)]
    public void A_refused_like_is_taken_back(int code)
    {
        server.Next(COMMENT_GIVE_LIKE, new { code, errorMsg = "No." });
        app.TapOnComment("No. 1.", "likeBtn");
        // The like shows at once, before the server has answered; the refusal then has to bring
        // the count back to 41.
        Assert.Contains("42", app.Texts);
        app.Wait(1.2f);

        Assert.DoesNotContain("42", app.Texts);
        Assert.Equal(0, Store.GetCommentById(1)!.m_iLike);
    }

    [Fact]
    public void A_refused_like_is_taken_back_from_its_own_comment_after_an_answer_that_went_astray()
    {
        // The first answer cannot be read as a result, the second is a refusal. The refusal must
        // undo the like on comment 2, which it answers, and not be taken for that of comment 1.
        server.Next(COMMENT_GIVE_LIKE, RawServer.Ok(ScriptedServer.Seal("no record")), new { code = HttpResultCode.SYSTEM_ERROR });
        app.TapOnComment("No. 1.", "likeBtn");
        app.Wait(1.2f);
        app.TapOnComment("No. 2.", "likeBtn");
        app.Wait(1.2f);

        Assert.Equal([1, 2], server.Sent<CommentGiveLikeReqDef>(COMMENT_GIVE_LIKE).Select(sent => sent.commentId));
        Assert.Equal((0, 41), (Store.GetCommentById(2)!.m_iLike, Store.GetCommentById(2)!.m_iLikeCount));
        app.ForgetErrors();
    }

    [Fact]
    public void A_like_goes_to_its_own_comment_when_the_row_is_used_again_at_once()
    {
        app.TapOnComment("No. 1.", "likeBtn");
        // Scrolls away before the delayed request goes out, so the row may already hold another
        // comment when it is sent.
        List.JumpToIndex(9);
        app.Wait(1.2f);

        Assert.Equal(1, Assert.Single(server.Sent<CommentGiveLikeReqDef>(COMMENT_GIVE_LIKE)).commentId);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void The_new_tab_waits_for_a_like_but_never_for_good(int taps, int code)
    {
        server.Next(COMMENT_GIVE_LIKE, new { code }).Next(COMMENT_GET_LIST, Page(50, 1));
        for (var i = 0; i < taps; i++)
            app.TapOnComment("No. 1.", "likeBtn");
        app.Tap("^text_comment_new");

        // Two taps cancel out and leave no like to wait for, so the waiting window is up at once;
        // after one tap it is not up yet.
        Assert.Equal(taps == 2, app.IsShown<UIWaittingWindow>());
        // The new list must come within a second, also when the like is refused with code 1.
        app.UntilSeen("No. 50.", within: 1);
    }

    [Fact]
    public void Nothing_is_sent_by_a_barred_guest_nor_when_empty_nor_too_soon()
    {
        (DataCenter.User.m_iOpenCommentUser, DataCenter.User.m_iCommentSpaceTimeLen) = (2, 30);
        Refused("^text_login_comment");
        DataCenter.User.m_iOpenCommentUser = 1;
        Refused("^text_comment_input_null");
        app.Tap("InputComment");
        app.Type(new string('я', 400));
        // Each of these letters counts as two, so 300 of the 400 fill the 600 allowed.
        Assert.True(app.Sees("600/600"));
        app.Tap("btnSend");
        app.UntilSeen("0/600");
        app.Tap("InputComment");
        app.Type("Again");
        // The first comment has only just been sent, and the interval set above is 30.
        Refused("^text_comment_interval");

        Assert.Equal(new string('я', 300), Assert.Single(server.Sent<CommentSendReqDef>(COMMENT_SEND)).content);

        void Refused(string reason)
        {
            app.Tap("btnSend");
            app.UntilSeen(reason, within: 1);
            app.Tap("btnConfirm");
        }
    }

    [Fact]
    public void An_own_comment_joins_the_hot_list_only_once_that_has_reached_its_place()
    {
        // Comment 90 has no likes and belongs below the ten loaded ones with 41 each. More may
        // follow those on the server, so its place is not known yet and it is left out.
        Store.AddComment(ECommentModuleType.BookComment, new() { m_iId = 90 }, isAdd: false);
        Assert.Equal((10, 0), (Store.m_listHotBookComments.Count, Store.m_listNewBookComments.Count));

        Store.m_listHotBookComments.Add(new() { m_iId = 91, m_iCreateDate = 100 });
        Store.AddComment(ECommentModuleType.BookComment, new() { m_iId = 92, m_iCreateDate = 200 }, isAdd: true);
        // Now comment 91, also without likes, ends the list. Comment 92 is newer and goes in just
        // before it, still below the ten liked ones.
        Assert.Equal([92, 91], Store.m_listHotBookComments[10..].Select(comment => comment.m_iId));
        Assert.NotNull(Store.GetNewCommentById(92));
    }

    // A main comment takes its thread with it; a reply's answers stay in that thread.
    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 9)]
    public void A_deleted_comment_of_ones_own_is_uncounted_with_only_the_replies_that_go_with_it(int thread, int left)
    {
        // Both cases have two replies: a main comment takes away 1 + 2 from 10 and leaves 7, a
        // reply in thread 1 takes away only itself and leaves 9.
        server.Next(COMMENT_GET_MINE, new
        {
            commentList = new[] { new { id = 300, content = "Mine.", replyId = thread, replyCount = 2, commentType = 1, bookId = 1001 } },
        });
        var book = DataCenter.Books.Register(new()
        {
            BookId = 1001, BigBookId = 1001, Language = (int)ELanguageType.EN, OpenLanguages = [(int)ELanguageType.EN], olBookId = [1001],
        });
        book.m_iCommentCount = 10;
        app.Back();
        UI.Instance.GetWindow<UICommentMyWindow>()!.ShowWindow();
        app.TapOnComment("Mine.", "btnDelete");
        app.Tap("btnConfirm");
        app.Wait(0.6f);

        Assert.Equal(left, book.m_iCommentCount);
    }

    [Fact]
    public void Names_are_drawn_as_they_were_typed()
    {
        // Looks like markup, opening and closing tags included, and must appear letter for letter
        // wherever the name is shown.
        const string Name = "<size=300>Wren</color>";
        server.Next(COMMENT_GET_REPLY_LIST, new
        {
            replyList = new[] { new { id = 101, nickName = Name, content = "<b>Yes</b>", subReplyId = 100, replyNickName = Name } },
        });
        app.TapOnComment("No. 1.", "replyBtn");
        app.TapOnComment("<b>Yes", "replyBtn");
        Assert.Equal([Name, $"@{Name}: <b>Yes</b>", $"@{Name}", Language.Text("^text_comment_reply_to", Name)],
            app.Texts.Where(text => text.Contains(Name)));
    }

    [Fact]
    public void A_report_carries_its_comment_its_reason_and_its_photo()
    {
        (DataCenter.User.m_iLoginType, DataCenter.User.m_iCommentReportMaxCount) = (ELoginType.Google, 2);
        app.TapOnComment("No. 2.", "btnFeedback");
        app.Tap("inputField");
        app.Type("It gives the ending away.");
        // Sent without choosing a reason, which reports type 6; the second report chooses one and
        // carries type 2.
        Submit();
        app.Tap("dropdown");
        app.Tap("^text_comment_report_title2");
        app.AttachPhoto();
        Submit();

        var sent = server.Sent<CommentReportReqDef>(COMMENT_REPORT);
        Assert.Equal([(1001, 2, 6), (1001, 2, 2)], sent.Select(report => (report.bookId, report.commentId, report.issueType)));
        // Only the second report had a photo attached, and it must arrive as the file's exact
        // bytes in Base64.
        Assert.Equal(File.ReadAllBytes(NativeReceiver.PhotoPath), Convert.FromBase64String(Assert.Single(sent[1].detailImage)));

        void Submit()
        {
            app.Tap("^text_feedback_submit");
            app.Acknowledge("^text_comment_report_submitted");
        }
    }

    /// <summary>
    /// Serves for comments and replies alike. Tests find a row by its content, where the closing
    /// full stop keeps "No. 1." from matching "No. 10.".
    /// </summary>
    static CommentGetListResDef Page(int firstId, int count) => new()
    {
        commentList = [.. Enumerable.Range(firstId, count)
            .Select(id => new CommentInfoRes { id = id, userId = 99, nickName = "Wren", content = $"No. {id}.", likeCount = 41 })],
    };

    void PullUp()
    {
        // Jumps to the end first, so that the drag pulls past the last row and does not merely
        // scroll.
        List.JumpToIndex(int.MaxValue);
        app.Drag(new(0, -400), new(0, 200));
        app.Settle();
    }
}
