/*
 * Shows one comment's date and buttons and handles the taps on them, while subclasses lay out the
 * rest. Rows are reused, so a subclass's SetData passes each new comment to Keep, which settles
 * the old one before replacing it. A like or dislike tap changes the DataComment at once through
 * ToggleOpinion and restarts a timer; ConfirmLike then compares the result with the opinion before
 * the run of taps and sends at most one request. That run's state is split: m_bIsWaitReq belongs
 * to the row, m_iBeforeLike to the comment.
 */
namespace Corvale.Client;

/// <summary>A comment's row: its date and its buttons. An opinion shows at once, and is sent a second after the last tap.</summary>
public abstract class UICommentItem : Column
{
    /// <summary>What the like callback is given: an opinion waits for the server, or no longer does.</summary>
    public const int LikePending = 0, LikeAnswered = 1;

    const float ConfirmAfter = 1;

    protected static readonly Color OwnName = Color.Hex(0x121314), OwnText = Color.Hex(0x3B4246), Faint = Color.Hex(0x6F6890);

    /// <summary>
    /// Subclasses place this label and transControl among their own Children; this class only
    /// builds them.
    /// </summary>
    protected readonly Label labDate = new Caption { MaxLines = 1, Color = OwnText };
    protected readonly Row transControl;
    protected readonly IconButton btnDelete;
    protected readonly Label replyCount;
    readonly Button likeBtn, dislikeBtn, replyBtn;
    readonly Art likeImg = new("comments_btn_favorites01", 48, 48), dislikeImg = new("comments_btn_tread01", 48, 48);
    readonly Label likeCount, dislikeCount;

    /// <summary>
    /// Starts with an empty comment, so that Comment can be read before the first SetData.
    /// </summary>
    protected CommentScrollerData m_curData = new(new());
    bool m_bIsWaitReq;
    Action<DataComment>? m_deleteCall;
    Action<int>? m_likeCall;
    Job? confirmation;

    protected UICommentItem()
    {
        transControl = new Row
        {
            Height = Theme.Target,
            Children =
            [
                likeBtn = Tally(likeImg, out likeCount, onClickLikeBtn),
                dislikeBtn = Tally(dislikeImg, out dislikeCount, OnClickDislikeBtn),
                replyBtn = Tally(new Icon("message-circle", 48) { Color = Faint }, out replyCount, OnReply),
                new Spacer(),
                btnDelete = Tool("trash-2", OnClickDeleteBtn),
            ],
        };
    }

    public DataComment Comment => m_curData.m_commentInfo;

    static DataCenterComment Store => DataCenter.Comments;

    public virtual void RefreshCellView() => ConfirmLike();

    /// <summary>
    /// Implementations call Keep before they read Comment, or they would draw the previous one.
    /// </summary>
    public abstract void SetData(CommentScrollerData data, Action<DataComment>? deleteCall, Action<int>? likeCall, bool isCalculateLayout);

    public void onClickLikeBtn() => ToggleOpinion(DataComment.Liked);

    public void OnClickDislikeBtn() => ToggleOpinion(DataComment.Disliked);

    public void OnClickDeleteBtn()
    {
        // The row may show another comment by the time the answer comes.
        var (comment, deleted) = (Comment, m_deleteCall);
        UIAlertWindow.Tip("^text_comment_delete", () =>
            Store.SendCommentDeleteReq(ECommentModuleType.BookComment, comment, result => DeleteReqFinish(result, comment, deleted)));
    }

    protected abstract void OnReply();

    protected override void OnEnable()
    {
        Store.OpinionUndone += OnOpinionUndone;
        // The opinion may have changed meanwhile, in the comment's thread.
        HandleRefreshLike();
    }

    protected override void OnDisable()
    {
        // Both steps below go through Store, so they are skipped once either of these is gone.
        if (DataCenter.Get() is null || SimpleMsgDispatchCenter.Get() is null)
            return;
        Store.OpinionUndone -= OnOpinionUndone;
        ConfirmLike();
    }

    /// <summary>Turns the row to another comment, first sending an opinion that waits on the last one.</summary>
    protected void Keep(CommentScrollerData data, Action<DataComment>? deleteCall, Action<int>? likeCall)
    {
        // Has to come before the swap, because ConfirmLike reads Comment and m_likeCall and would
        // otherwise judge the new comment.
        ConfirmLike();
        (m_curData, m_deleteCall, m_likeCall) = (data, deleteCall, likeCall);
        // A comment with id 0, such as the one that SetNullState makes, cannot be liked, disliked
        // or answered.
        likeBtn.Interactable = dislikeBtn.Interactable = replyBtn.Interactable = Comment.m_iId != 0;
    }

    protected void HandleRefreshLike()
    {
        likeImg.SpriteName = Comment.m_iLike == DataComment.Liked ? "comments_btn_favorites02" : "comments_btn_favorites01";
        dislikeImg.SpriteName = Comment.m_iLike == DataComment.Disliked ? "comments_btn_tread02" : "comments_btn_tread01";
        likeCount.Text = UtilString.GetSimpleNumber(Comment.m_iLikeCount);
        dislikeCount.Text = UtilString.GetSimpleNumber(Comment.m_iDislikeCount);
    }

    /// <summary>The markup that names the writer whom the comment answers, a name that cannot turn round what follows it.</summary>
    protected string Mention() => "<size=50>@</size>" + Markup.Escape(TextDirection.Isolate(Comment.m_sReplyNickName));

    protected static IconButton Tool(string icon, Action tapped) => new(icon, tapped) { Icon = { Color = Faint, Size = new(44) } };

    static Button Tally(Node icon, out Label count, Action tapped) => new()
    {
        Height = Theme.Target, MinWidth = 164, Padding = (20, 0), Spacing = 12, Radius = Pill, Justify = Align.Start, Tapped = tapped,
        Children = [icon, count = new Strong { FontSize = 32, Color = Faint, Wraps = false }],
    };

    void ToggleOpinion(int opinion)
    {
        // Only the first tap of a run records the earlier opinion. From 0, Like and then Dislike
        // leave m_iBeforeLike at 0 and m_iLike at -1, so one dislike is sent.
        if (!m_bIsWaitReq)
            Comment.m_iBeforeLike = Comment.m_iLike;
        Comment.SetOpinion(Comment.m_iLike == opinion ? 0 : opinion);
        m_likeCall?.Invoke(LikePending);
        HandleRefreshLike();
        m_bIsWaitReq = true;
        // Each tap starts the second again: taps at 0, 0.6 and 0.9 seconds are confirmed at 1.9.
        confirmation?.Cancel();
        confirmation = After(ConfirmAfter, ConfirmLike);
    }

    void ConfirmLike()
    {
        if (!m_bIsWaitReq)
            return;
        m_bIsWaitReq = false;
        confirmation?.Cancel();
        // The callback is copied because the answer may come after Keep has given the row another
        // one.
        var (now, before, likeCall) = (Comment.m_iLike, Comment.m_iBeforeLike, m_likeCall);
        // Like tapped twice ends where it began, so nothing is sent, but the callback still learns
        // that the wait is over.
        if (!Comment.HasUnsentOpinion || now == before)
        {
            // Clearing the mark lets FillOpinions take the server's figures again.
            Comment.m_iBeforeLike = Constant.LIKE_BEFORE_STATE_DEFAULT;
            LikeReqFinish(HttpResultCode.SUCCESS);
        }
        else if (now == 0)
            Store.SendCommentCancelLikeReq(Comment, ECommentModuleType.BookComment, KindOf(before), LikeReqFinish);
        else
            Store.SendCommentGiveLikeReq(Comment, ECommentModuleType.BookComment, KindOf(now), LikeReqFinish);

        void LikeReqFinish(int _) => likeCall?.Invoke(LikeAnswered);
        // A cancellation passes the opinion held before, since the present one is 0 by then.
        static ECommentLikeType KindOf(int opinion) => opinion == DataComment.Disliked ? ECommentLikeType.Dislike : ECommentLikeType.Like;
    }

    void OnOpinionUndone(DataComment comment)
    {
        if (comment == Comment)
            HandleRefreshLike();
    }

    /// <summary>
    /// Static, so that it works on the captured comment and not on what the row shows now. Deleting
    /// a main comment with 3 replies takes 4 from the book's count; deleting a reply takes 1.
    /// </summary>
    static void DeleteReqFinish(int result, DataComment comment, Action<DataComment>? deleted)
    {
        if (result != HttpResultCode.SUCCESS)
            return;
        // A reply's own answers stay, in its main comment's thread.
        comment.AddToBookCount(-1 - (comment.m_iReplyId == 0 ? comment.m_iReplyCount : 0));
        deleted?.Invoke(comment);
    }
}
