/*
 * Drives the comment windows as a reader would, by tapping and typing through a booted Driver,
 * then checks the rows on screen and the counts kept in DataCenter. Rows are found by a piece of
 * their text, so the texts within a test have to differ. Tests that need a second person change
 * account in the same run through SignIn, which lets one account's reply reach another. A restart
 * stands between writing and checking wherever the question is what the server kept and not what
 * the client still holds.
 */
namespace Corvale.Client.Tests;

/// <summary>The comment windows against the real server.</summary>
public class CommentTests
{
    const int Book = 1001;
    /// <summary>
    /// Popular is the start of a comment that is there before a test writes anything. Mine carries
    /// tags, so a test that looks for it on screen looks for the tags as typed.
    /// </summary>
    const string Popular = "Came for the lighthouse", Mine = "Who lit <b>the lamp</b>?";

    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = Driver.Boot(language).DismissPopups();
        app.TapInDrawer("^text_drawer_comments");
        app.Exhibit("UICommentMyWindow-empty");
        app.Tap("back");

        // Kept for later: the same window is hidden further down and then shown again for a
        // comment that does not exist.
        var window = app.OpenComments(Book);
        app.Exhibit("UICommentBookWindow");
        Screen.Resize(720, 960);
        app.Exhibit("UICommentBookWindow-wide");
        Screen.Resize(540, 960);
        app.WriteComment("שלום! קראתי את פרק 3 פעמיים, והסוף (עם המגדלור) מושלם.");
        app.WriteComment("👨‍👩‍👧 We read it together, page by page 🇫🇷👍🏽");
        app.Tap("^text_comment_new");
        app.Tap("InputComment");
        // Seventeen characters forty times are 680, more than the 600 the box counts up to, so the
        // picture shows a full box.
        app.Type(string.Concat(Enumerable.Repeat("The lamp is lit. ", 40)));
        app.Exhibit("UICommentBookWindow-written");
        // Empties the box again, or the long draft would still be in it when the next comment is
        // written.
        app.Press(Key.A, Modifiers.Control);
        app.Press(Key.Backspace);
        app.Tap("^text_comment_hot");
        app.WriteComment("Who lit the lamp, if she has the only key?");
        app.Tap("^text_comment_new");
        app.TapOnComment("Who lit", "likeBtn");
        // The first reply answers the comment and the second answers that reply, so the picture
        // holds both kinds of row.
        app.TapOnComment("Who lit", "replyBtn");
        app.WriteComment("I have a theory about the key.");
        app.TapOnComment("I have a theory", "replyBtn");
        app.WriteComment("And it involves the tide tables, the harbour office and a very patient cat.");
        app.Exhibit("UICommentBookWindow-replies");

        // The window is handed the comment directly because the row is the reader's own, and own
        // rows carry trash-2 and no flag, as the restart test below checks.
        UI.Instance.GetWindow<UICommentReportWindow>()!.ShowWindow(app.CommentRow("Who lit").Comment);
        app.AttachPhoto();
        app.Exhibit("UICommentReportWindow");
        app.Back();
        app.Wait(0.3f);
        window.Hide();

        UI.Instance.GetWindow<UICommentMyWindow>()!.ShowWindow();
        app.Tap("^text_my_comment_history");
        app.Exhibit("UICommentMyWindow");
        // No comment has the id 99999. The window must then show its empty text and leave out the
        // send button, since there is nothing to answer.
        window.ShowWindow(Book, ECommentFromType.MyComments, commentId: 99999);
        app.UntilSeen("^text_comment_main_null_content");
        app.Exhibit("UICommentBookWindow-deleted");
        Assert.Null(app.Find("btnSend"));
    }

    /// <summary>
    /// Leaves one thing of each kind behind (a like, a reply, a comment) and deletes a second reply
    /// and a second comment, so that the restart shows both what has to last and what has to stay
    /// away.
    /// </summary>
    [Fact]
    public void What_is_posted_liked_replied_and_deleted_is_still_so_after_a_restart()
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenComments(Book);
        app.TapOnComment(Popular, "likeBtn");
        app.TapOnComment(Popular, "replyBtn");
        app.TapOnComment("Odile for", "replyBtn");
        app.WriteComment("<i>Seconded</i>");
        app.WriteComment("Second thoughts");
        Delete(app, "Second thoughts");
        app.Back();
        // Two replies were there, two were written and one was deleted: 2 + 2 - 1 = 3.
        Assert.Equal(3, app.CommentRow(Popular).Comment.m_iReplyCount);
        app.Tap("^text_comment_new");
        app.WriteComment(Mine);
        app.WriteComment("Never mind");
        Delete(app, "Never mind");
        // Read before the restart, so it is the figure the client reached by its own adding and
        // taking away. Afterwards it is compared with the one loaded anew.
        var counted = DataCenter.Books.GetBookDataById(Book)!.m_iCommentCount;

        app.RestartToLobby().DismissPopups().OpenComments(Book);
        Assert.Equal(DataCenter.Books.GetBookDataById(Book)!.m_iCommentCount, counted);
        Assert.True(app.CommentRow(Popular).Comment is { m_iLike: 1, m_iLikeCount: 32, m_iReplyCount: 3 });
        app.TapOnComment(Popular, "replyBtn");
        Assert.True(app.Sees("@Marguerite: <i>Seconded</i>"));
        app.Back();
        app.Tap("^text_comment_new");
        app.UntilSeen(Mine);
        Assert.False(app.Sees("Never mind"));
        // Each pair says whether the row has trash-2 and whether it has flag. The reader's own
        // comment gives (true, false), somebody else's (false, true).
        Assert.Equal([(true, false), (false, true)], new[] { Mine, "Play it" }.Select(app.CommentRow)
            .Select(row => (row.Subtree().Any(node => node.Name == "trash-2"), row.Subtree().Any(node => node.Name == "flag"))));
    }

    [Fact]
    public void Typing_into_a_full_comment_or_report_box_keeps_what_was_written_and_that_is_what_is_posted()
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenComments(Book);
        app.Wait(DataCenter.User.m_iCommentSpaceTimeLen + 1);
        // The first value is the text that filled the box, the second what the box holds after
        // typing went on. If they are equal, the extra typing neither got in nor pushed anything
        // out.
        var (written, held) = app.OverfillBox("InputComment", Constant.COMMENT_MAX_CHARACTERS);

        Assert.Equal(written, held);
        Assert.True(app.Sees("600/600"));
        ShowsWholeLines(app, "InputComment");
        app.Tap("btnSend");
        app.Wait(0.5f);
        app.Tap("^text_comment_new");
        // The filling begins with aaa, which finds the row. Comparing the whole content then shows
        // that nothing was cut on the way to the server.
        Assert.Equal(written, app.CommentRow("aaa").Comment.m_sContent);

        app.TapOnComment("Play it", "btnFeedback");
        (written, held) = app.OverfillBox("inputField", Constant.COMMENT_REPORT_MAX_CHARACTERS);
        Assert.Equal(written, held);
        Assert.True(app.Sees("300/300"));
        ShowsWholeLines(app, "inputField");
    }

    // However far a box of several lines has scrolled, each of its lines is shown whole or not at all.
    static void ShowsWholeLines(Driver app, string box)
    {
        // The label is as tall as its text and moves when the box scrolls; its parent is the
        // opening through which it is seen.
        var label = ((TextField)app.Find(box)!).Label;
        var view = label.Parent!.WorldBounds;
        // One rectangle for each character. Both corners are converted to world space so that
        // scrolling is taken into account, and Rect wants a size, hence the subtraction.
        var lines = Enumerable.Range(0, label.PlainText.Length).Select(label.CharacterBounds)
            .Select(line => new Rect(label.ToWorld(line.Min), label.ToWorld(line.Max) - label.ToWorld(line.Min)));
        // Y grows upwards, so a line is inside when its top is not above the view's top and its
        // bottom not below the view's bottom, with half a unit for rounding. A line outside the
        // view passes by the last condition.
        Assert.All(lines, line => Assert.True(line.Top <= view.Top + 0.5f && line.Bottom >= view.Bottom - 0.5f || !view.Overlaps(line)));
        // Without this the check above would also pass for a box scrolled so far that no line is
        // in view.
        Assert.Contains(lines, view.Overlaps);
    }

    /// <summary>
    /// The two cases differ only in how the reply is dealt with: true opens the thread, false taps
    /// btnIgnoreAll. Both have to end with the same empty list, no dot and a count of 0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Another_accounts_reply_raises_the_red_dot_until_it_is_read_or_ignored(bool read)
    {
        using var app = Driver.Boot();
        SignIn(app, "ada").OpenComments(Book);
        app.WriteComment(Mine);
        app.RestartToLobby().DismissPopups().TapInDrawer("^text_drawer_comments");
        app.Tap("^text_my_comment_history");
        app.UntilSeen(Mine);

        // Ben has written nothing, so his history must be empty even though Ada's was loaded
        // earlier in the same run. Lists that outlived the change of account would show here.
        SignIn(app, "ben").TapInDrawer("^text_drawer_comments");
        app.Tap("^text_my_comment_history");
        app.UntilSeen("^text_my_history_comment_null");
        app.Tap("back");
        app.OpenComments(Book);
        app.Tap("^text_comment_new");
        app.TapOnComment(Mine, "replyBtn");
        app.WriteComment("The keeper did.");

        SignIn(app, "ada").Tap("btnMenu");
        // The row is held on to and asked again after the reading, without the drawer being opened
        // anew, so the dot has to leave the row that is already there.
        var entry = app.Find("^text_drawer_comments")!.GetAbove<MenuRow>()!;
        Assert.Single(entry.GetAll<RedDot>());
        app.Tap(entry);
        app.UntilSeen("^text_my_comment_unread");
        if (read)
        {
            app.TapOnComment(Mine, "replyBtn");
            app.UntilSeen("The keeper did.");
            app.Back();
        }
        else
            app.Tap("btnIgnoreAll");
        app.UntilSeen("^text_my_new_comment_null");
        Assert.Empty(entry.GetAll<RedDot>());
        app.RestartToLobby().DismissPopups();
        // After the restart the figure has been loaded again, so 0 means the server took note of
        // the reading or ignoring too.
        Assert.Equal(0, DataCenter.User.m_iCommentPoint);
        app.TapInDrawer("^text_drawer_comments");
        app.Tap("^text_my_comment_history");
        app.UntilSeen(Mine);
        // Ignoring a reply only marks it; the reply itself still counts under the comment.
        Assert.Equal(1, app.CommentRow(Mine).Comment.m_iReplyCount);
    }

    /// <summary>
    /// Follows the count through 3, 1 and 0, each time comparing the client's own sum with the
    /// server's.
    /// </summary>
    [Fact]
    public void The_unread_count_stays_the_servers_through_a_reply_to_oneself_a_deletion_and_a_thread_read_from_the_history()
    {
        const string Other = "Or was it the keeper?";
        using var app = Driver.Boot();
        SignIn(app, "ada").OpenComments(Book);
        app.Tap("^text_comment_new");
        app.WriteComment(Mine);
        app.WriteComment(Other);
        SignIn(app, "ben").OpenComments(Book);
        app.Tap("^text_comment_new");
        // Two answers to Mine and one to Other make three unread replies for Ada.
        foreach (var (comment, answer) in new[] { (Mine, "The keeper did."), (Mine, "Or the tide."), (Other, "Never.") })
        {
            app.TapOnComment(comment, "replyBtn");
            app.WriteComment(answer);
            app.Back();
        }

        SignIn(app, "ada").TapInDrawer("^text_drawer_comments");
        AssertCount(3);
        // The deleted comment takes its two unread replies along: 3 - 2 = 1.
        Delete(app, Mine);
        AssertCount(1);
        app.Tap("^text_my_comment_history");
        app.TapOnComment(Other, "replyBtn");
        app.UntilSeen("Never.");
        // Ada answers in her own thread after reading it. The count has to be 0 afterwards, so her
        // own reply must not be counted as unread.
        app.WriteComment("Thank you, Ben.");
        app.Back();
        AssertCount(0);
        Assert.DoesNotContain(app.CommentRow(Other).Subtree(), node => node is Chip);
        app.Tap("back");
        app.UntilSeen("^text_drawer_comments");
        Assert.Empty(app.Find("^text_drawer_comments")!.GetAbove<MenuRow>()!.GetAll<RedDot>());

        // The heartbeat brings the server's own figure.
        void AssertCount(int expected)
        {
            // Checked before the heartbeat and again after it. The first check catches a client
            // that reckoned wrongly, the second a server that holds another figure, and a
            // heartbeat alone would hide the former.
            Assert.Equal(expected, DataCenter.User.m_iCommentPoint);
            HttpMsgReq.SendHeartBeart();
            app.Wait(0.5f);
            Assert.Equal(expected, DataCenter.User.m_iCommentPoint);
        }
    }

    // Deleted from the book's own list, before the lists of the user's comments were ever asked for in this run.
    [Fact]
    public void A_comment_deleted_from_the_book_takes_its_unread_replies_off_the_count_with_the_lists_unread()
    {
        using var app = Driver.Boot();
        SignIn(app, "ada").OpenComments(Book);
        app.Tap("^text_comment_new");
        app.WriteComment(Mine);
        SignIn(app, "ben").OpenComments(Book);
        app.Tap("^text_comment_new");
        app.TapOnComment(Mine, "replyBtn");
        app.WriteComment("The keeper did.");
        app.Back();

        SignIn(app, "ada").OpenComments(Book);
        // The 1 must have arrived before the deletion, or the 0 waited for at the end would be
        // there from the start and prove nothing.
        app.Until(() => DataCenter.User.m_iCommentPoint == 1);
        app.Tap("^text_comment_new");
        Delete(app, Mine);
        app.Until(() => DataCenter.User.m_iCommentPoint == 0, within: 3);
    }

    [Fact]
    public void A_reply_deleted_in_its_thread_leaves_the_thread_and_the_history_and_no_negative_count()
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenComments(Book);
        app.TapOnComment(Popular, "replyBtn");
        app.WriteComment(Mine);
        app.RestartToLobby().DismissPopups().TapInDrawer("^text_drawer_comments");
        app.Tap("^text_my_comment_history");
        app.TapOnComment(Mine, "replyBtn");
        var book = DataCenter.Books.GetBookDataById(Book)!;
        // Set to 0 by hand so that taking one off for the deleted reply would give -1. The count
        // has to stop at 0 instead.
        book.m_iCommentCount = 0;
        Delete(app, Mine);

        Assert.Equal(0, book.m_iCommentCount);
        // The thread is back to the two replies it had before Mine was added.
        Assert.Equal(2, app.CommentRow(Popular).Comment.m_listReply.Count);
        app.Back();
        Assert.True(app.Sees("^text_my_history_comment_null"));
    }

    [Fact]
    public void A_thread_is_asked_for_as_many_replies_as_its_caller_wants()
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenComments(Book);
        var main = app.CommentRow(Popular).Comment;
        // Starts at -1 so that the wait can tell an answer of 0 replies from no answer yet.
        var added = -1;
        // The thread has two replies, so a count of 1 can only come from the 1 asked for here.
        DataCenter.Comments.SendCommentLookReplyReq(Book, main.m_iId, 1, (_, _, count) => added = count);
        app.Until(() => added >= 0);

        Assert.Equal(1, added);
    }

    /// <summary>
    /// Goes through the refusals in the order the form makes them: first no note, then no linked
    /// account, and last, for an account that has both, the used-up quota.
    /// </summary>
    [Fact]
    public void Reports_need_a_note_and_a_linked_account_and_count_against_the_days_quota()
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenComments(Book);
        app.TapOnComment(Popular, "btnFeedback");
        Submit("^text_feedback_input_more");
        Describe();
        Submit("^text_comment_report_login");

        SignIn(app, "ada").OpenComments(Book);
        app.TapOnComment(Popular, "btnFeedback");
        Describe();
        app.AttachPhoto();
        // The note is typed once for all three, so the form must still hold it after a report was
        // accepted.
        for (var i = 0; i < 3; i++)
            Submit("^text_comment_report_submitted");

        app.RestartToLobby().DismissPopups().OpenComments(Book);
        app.TapOnComment(Popular, "btnFeedback");
        Describe();
        // The text in the reader's language is followed by the used and allowed numbers and the
        // closing bracket.
        Submit(Language.Text("^text_comment_report_quota") + " 3/3)");

        void Describe()
        {
            app.Tap("inputField");
            app.Type("It gives the ending away.");
        }

        void Submit(string answer)
        {
            app.Tap("^text_feedback_submit");
            app.UntilSeen(answer);
            app.Tap("btnConfirm");
            app.Wait(0.3f);
        }
    }

    [Fact]
    public void A_row_used_again_shows_neither_the_last_writers_picture_nor_one_that_comes_late()
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenComments(Book);
        var row = app.CommentRow(Popular);
        // Inactive images are included because the row may hide its picture while it has none.
        var head = row.GetAll<RawImage>(includeInactive: true).Single();
        Show("recommend");
        app.Until(() => head.Texture is not null);
        // The second picture is still on its way, so the row must drop the first one at once and
        // not wait for the new one.
        var late = Show("end");
        Assert.Null(head.Texture);

        // The row goes to a writer without a picture while the one for late is still loading. Once
        // that has reached its own data, the row must still show nothing.
        row.SetData(new(new()), null, null, isCalculateLayout: false);
        app.Until(() => late.Face is not null);
        Assert.Null(head.Texture);

        CommentScrollerData Show(string cover)
        {
            var url = $"{DataCenter.User.m_sOssUrl}ResourcesDisk/books/last_lamp/cover/{cover}_last_lamp.jpg";
            var data = new CommentScrollerData(new() { m_sFaceImg = url });
            row.SetData(data, null, null, isCalculateLayout: false);
            return data;
        }
    }

    [Fact]
    public void A_name_that_turns_text_round_turns_neither_a_reply_to_its_writer_nor_the_prompt_to_answer_it()
    {
        // The first character of the name forces right-to-left drawing, so the stored letters evil
        // are seen as live. Left open, it would turn what follows as well, and the answer would
        // read won em yap.
        const string Reversing = "\u202Eevil", Theirs = "Odile knows", Answer = "pay me now";
        using var app = Driver.Boot().DismissPopups();
        LoginLogic.Instance.BeginLink(new(ELoginType.Apple, "apple-of-eve", "token-of-eve"));
        HttpMsgReq.SendBindAppleReq("apple-of-eve", "token-of-eve", "", Reversing);
        app.Tap("^text_collect", app.Window<UIRewardWindow>());
        app.UntilScene("Login");
        app.UntilScene("Lobby");
        app.DismissPopups().OpenComments(Book);
        app.TapOnComment(Popular, "replyBtn");
        app.WriteComment(Theirs);

        SignIn(app, "bo").OpenComments(Book);
        app.TapOnComment(Popular, "replyBtn");
        app.TapOnComment(Theirs, "replyBtn");
        // Seen drops spaces and the invisible direction mark and orders the rest by position. The
        // prompt's own words must stay in order and only the name be turned.
        Assert.Equal("Replytolive…", Seen(((TextField)app.Find("InputComment")!).PlaceholderLabel));
        app.WriteComment(Answer);

        var row = app.CommentRow(Answer);
        var reply = row.Subtree().OfType<Label>().Single(label => label.PlainText.Contains(Answer));
        Assert.Equal("@live:paymenow", Seen(reply));
        // The name stands in a second label of the row too. It is looked up by its stored letters,
        // evil, and compared as drawn.
        var mention = row.Subtree().OfType<Label>().Single(label => label != reply && label.PlainText.Contains("evil"));
        Assert.Equal("@live", Seen(mention));

        // The characters that are drawn, from left to right.
        static string Seen(Label label) => string.Concat(Enumerable.Range(0, label.PlainText.Length)
            .Where(i => char.IsLetterOrDigit(label.PlainText[i]) || char.IsPunctuation(label.PlainText[i]))
            .OrderBy(i => label.CharacterBounds(i).Left).Select(i => label.PlainText[i]));
    }

    static void Delete(Driver app, string text)
    {
        // The deletion only happens once the question is confirmed. The wait lets it finish before
        // the caller looks at rows or counts.
        app.TapOnComment(text, "btnDelete");
        app.Tap("btnConfirm");
        app.Wait(0.6f);
    }

    /// <summary>Changes account as linking does, without ending the run.</summary>
    static Driver SignIn(Driver app, string name)
    {
        new StoredLogin(ELoginType.Google, $"sandbox-google-{name}", $"token-of-{name}").Use();
        LoginLogic.Instance.Reload();
        // Waiting for Login first matters: the Lobby of the old account is still up at this moment
        // and would otherwise be taken for the new one.
        app.UntilScene("Login");
        app.UntilScene("Lobby");
        return app.DismissPopups();
    }
}
