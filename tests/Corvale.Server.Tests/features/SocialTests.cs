/*
 * Exercises comments, replies, likes, reports and mail by sending requests as two signed-in
 * guests, ann and bob, and reading back lists and unread counters. Comment builds a request, Post
 * waits and sends it, and List and Mine fetch what the server then shows. Time moves through Wait,
 * so order and pace depend on those calls. Looking at a thread or a mail page can itself clear a
 * counter, so the order of the assertions matters.
 */
namespace Corvale.Server.Tests;

public class SocialTests : ServerTest
{
    /// <summary>
    /// ByDate and Hot go into orderType, WithNewReplies and History into the type of a request for
    /// one's own comments, so the two 1s are unrelated.
    /// </summary>
    const int ByDate = 1, Hot = 4, WithNewReplies = 1, History = 2;

    readonly User ann, bob;

    public SocialTests() => (ann, bob) = (Guest(), Guest("bob"));

    /// <summary>
    /// With thread 0 the comment stands on its own. A thread id makes it a reply there, and reply
    /// names the reply it answers, or 0 for the main comment.
    /// </summary>
    static CommentSendReqDef Comment(string text, int thread = 0, int reply = 0) =>
        new() { commentType = 1, bookId = Orchard, content = text, replyId = thread, subReplyId = reply };

    static List<CommentInfoRes> List(User user, int order) => user.Ask<CommentGetListResDef>(COMMENT_GET_LIST,
        new CommentGetListReqDef
        {
            commentType = 1, bookId = Orchard, orderType = order, languageRange = 1, page = 1,
            count = 10
        }).commentList;

    static List<MyCommentInfoRes> Mine(User user, int type) =>
        user.Ask<CommentGetMineResDef>(COMMENT_GET_MINE, new CommentGetMineReqDef { type = type, page = 1, count = 10 }).commentList;

    int Post(User user, string text, int thread = 0, int reply = 0)
    {
        // A user's next comment is refused after 9 seconds and accepted after 10. The wait also
        // gives successive posts different times, which the date order rests on.
        Wait(seconds: 10);
        return user.Ask<CommentSendResDef>(COMMENT_SEND, Comment(text, thread, reply)).commentId;
    }

    [Fact]
    public void Comments_are_listed_by_date_or_by_heat_with_each_users_own_opinion()
    {
        var (old, liked, recent) = (Post(ann, "old"), Post(ann, "liked"), Post(ann, "recent"));
        // Bob's like replaces his dislike, leaving this comment at 1 and 0. His like on old is
        // withdrawn again, so old and recent tie at zero and the hot order puts the newer first:
        // liked, recent, old.
        bob.Do(COMMENT_GIVE_LIKE, new CommentGiveLikeReqDef { commentId = liked, oppType = 2 });
        bob.Do(COMMENT_GIVE_LIKE, new CommentGiveLikeReqDef { commentId = liked, oppType = 1 });
        bob.Do(COMMENT_GIVE_LIKE, new CommentGiveLikeReqDef { commentId = old, oppType = 1 });
        bob.Do(COMMENT_CANCEL_LIKE, new CommentCancelLikeReqDef { commentId = old, oppType = 1 });

        Assert.Equal([recent, liked, old], List(ann, ByDate).Select(comment => comment.id));
        Assert.Equal([liked, recent, old], List(ann, Hot).Select(comment => comment.id));
        var top = List(bob, Hot)[0];
        Assert.Equal(("liked", $"Reader{ann.Id}", 1, 0, 1, 0),
            (top.content, top.nickName, top.likeCount, top.disLikeCount, top.like, List(ann, Hot)[0].like));
        // The list depends on the asking user's language, so after the switch the same request
        // finds none of the three.
        bob.Language = 3;
        Assert.Empty(List(bob, Hot));
    }

    [Fact]
    public void A_reply_is_new_to_the_one_it_answers_until_they_look()
    {
        var main = Post(ann, "main");
        var reply = Post(bob, "reply", main);
        // The answer goes to bob's reply and is new for him, while ann's afterthought under her
        // own comment adds nothing to her count. That leaves one each.
        Post(ann, "answer", main, reply);
        Post(ann, "afterthought", main);
        Assert.Equal((1, 1), (ann.Unread().pComment, bob.Unread().pComment));
        var entry = Assert.Single(Mine(bob, WithNewReplies));
        Assert.Equal((reply, main, Orchard, "glass_orchard"), (entry.id, entry.replyId, entry.bookId, entry.BookResource));

        // Newest first, the reply is the third row, so at two a page it falls on page 2, and the
        // list holds the rows before it as well. Looking clears bob's counter and leaves ann's at
        // 1.
        var thread = bob.Ask<CommentLookReplyResDef>(COMMENT_LOOK_REPLY, new CommentLookReplyReqDef { commentId = reply, count = 2 });
        Assert.Equal((main, 3, 2), (thread.mainComment!.id, thread.mainComment.replyCount, thread.page));
        Assert.Equal([("afterthought", 0), ("answer", reply), ("reply", 0)], thread.replyList.Select(row => (row.content, row.subReplyId)));
        Assert.Equal((1, 0), (ann.Unread().pComment, bob.Unread().pComment));
        // The answer counts for the reply it names as well as for the main comment.
        Assert.Equal([(reply, 1)], Mine(bob, History).Select(mine => (mine.id, mine.replyCount)));
        Assert.Equal([0, 0, 3], Mine(ann, History).Select(mine => mine.replyCount));
        ann.Do(COMMENT_IGNORE_ALL_REPLY);
        Assert.Empty(Mine(ann, WithNewReplies));
    }

    [Fact]
    public void Only_its_writer_deletes_a_comment_and_the_replies_go_with_it()
    {
        // One request serves both attempts, so the refusal comes from who sends it. After ann's
        // deletion bob's reply is gone from his history and her unread count is back at 0.
        var delete = new CommentDeleteReqDef { commentId = Post(ann, "main") };
        Post(bob, "reply", delete.commentId);
        Assert.Equal(COMMON_ERROR, bob.Try(COMMENT_DELETE, delete));
        Assert.Single(Mine(bob, History));
        ann.Do(COMMENT_DELETE, delete);
        Assert.Empty(Mine(bob, History));
        Assert.Equal(0, ann.Unread().pComment);
    }

    [Fact]
    public void Length_and_pace_limits_are_refusals_that_the_user_sees()
    {
        Assert.Equal(COMMON_ERROR, ann.Try(COMMENT_SEND, Comment(" ")));
        // The bound is 300 characters, not bytes: this letter takes two bytes in UTF-8, and 300 of
        // them are accepted next.
        Assert.Equal(COMMON_ERROR, ann.Try(COMMENT_SEND, Comment(new('ж', 301))));
        var id = Post(ann, new('ж', 300));
        Wait(seconds: 9);
        Assert.Equal(COMMON_ERROR, ann.Try(COMMENT_SEND, Comment("too soon")));

        var report = new CommentReportReqDef { commentId = id, reportNote = "This is not a word at all." };
        // Bob's report is refused until he has bound an account. Then three are taken and the
        // fourth is refused, so the earlier refusal has not used one up.
        Assert.Equal(COMMON_ERROR, bob.Try(COMMENT_REPORT, report));
        bob.Do(HANDLE_BIND_FB, new BindFBReqDef { openId = "bob", openKey = "token" });
        Assert.Equal([0, 0, 0, COMMON_ERROR], Enumerable.Range(0, 4).Select(_ => bob.Try(COMMENT_REPORT, report)));
    }

    [Fact]
    public void Mail_pays_once_and_is_not_listed_again()
    {
        Assert.Equal((1, 2), (ann.Unread().pMail, ann.Unread().pInfo));
        // Fetching the list clears the notifications, 2 to 0, but the mail stays unread while its
        // reward is unclaimed.
        var claim = new GetMaillRewardReqDef { id = Assert.Single(Mail()).id };
        Assert.Equal((1, 0), (ann.Unread().pMail, ann.Unread().pInfo));
        // Tuple members are evaluated left to right, so the first claim pays and the second is
        // refused. The starting 60 and 4 grow once, to 75 and 5.
        Assert.Equal((SUCCESS, COMMON_ERROR),
            (ann.Try(HANDLE_GET_SYSTEM_LETTER_AWARD, claim), ann.Try(HANDLE_GET_SYSTEM_LETTER_AWARD, claim)));
        Assert.Empty(Mail());
        Assert.Equal((75, 5), ann.Balance);

        List<MailInfo> Mail() => ann.Ask<GetMailListResDef>(HANDLE_GET_SYSTEM_LETTER, new GetMailListReqDef { page = 1, count = 5 })
            .mailList.FindAll(mail => mail.msgType == 1);
    }

    [Fact]
    public void A_page_is_seen_once_it_is_shown_and_a_mail_without_a_reward_goes_once_dismissed()
    {
        const int MailPage = GetMailListReqDef.MailPageOnly, NotificationPage = GetMailListReqDef.NotificationPageOnly;
        // Adds mail 2, which carries no reward, beside the shipped mail 1, which does.
        Restart(options => options with
        {
            Programme = shipped => shipped with { Mail = [.. shipped.Mail, new(2, "^welcome_title", "^welcome_mail")] },
        });
        Assert.Equal((2, 2), (ann.Unread().pMail, ann.Unread().pInfo));

        Assert.Equal([2, 1], Mail(MailPage));
        // Showing the mail page marks mail 2 as read but not mail 1, whose reward waits, and
        // leaves the notifications at 2 until their own page is fetched.
        Assert.Equal((1, 2), (ann.Unread().pMail, ann.Unread().pInfo));
        Mail(NotificationPage);
        Assert.Equal((1, 0), (ann.Unread().pMail, ann.Unread().pInfo));

        // The claim request also dismisses a mail without a reward: it leaves the list, and the
        // balance stays as it was.
        ann.Do(HANDLE_GET_SYSTEM_LETTER_AWARD, new GetMaillRewardReqDef { id = 2 });
        Assert.Equal([1], Mail(MailPage));
        Assert.Equal((60, 4), ann.Balance);

        List<int> Mail(int page) => ann.Ask<GetMailListResDef>(HANDLE_GET_SYSTEM_LETTER,
            new GetMailListReqDef { gameMessageType = page, page = 1, count = 5 }).mailList.FindAll(mail => mail.msgType == 1).ConvertAll(mail => mail.id);
    }

    /// <summary>
    /// A value that names neither single page, such as 0 or 7, counts as asking for both.
    /// </summary>
    [Theory]
    [InlineData(GetMailListReqDef.MessageCentre)]
    [InlineData(0)]
    [InlineData(7)]
    public void A_client_that_asks_for_the_message_centre_as_a_whole_has_both_pages_seen(int gameMessageType)
    {
        Assert.Equal((1, 2), (ann.Unread().pMail, ann.Unread().pInfo));
        ann.Ask<GetMailListResDef>(HANDLE_GET_SYSTEM_LETTER,
            new GetMailListReqDef { gameMessageType = gameMessageType, page = 1, count = 5, v = 1 });
        // The mail with a reward stays unread until it is claimed.
        Assert.Equal((1, 0), (ann.Unread().pMail, ann.Unread().pInfo));
    }
}
