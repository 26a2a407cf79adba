/*
 * Draws a comment or reply on a book, with the writer's picture, name and text, and adds a report
 * button to the shared ones. SetData keeps the new comment, builds its text, calls Draw for
 * everything else and, when asked, records the row's height for the list. RefreshCellView repeats
 * only the Draw part, after the base class has sent any waiting opinion. Pictures arrive later, so
 * DrawFace stores them on the row's data and checks that the row still wants them.
 */
namespace Corvale.Client;

/// <summary>A comment on a book, on a card, or a reply, bare on the page.</summary>
public class UICommentItemBook : UICommentItem
{
    static readonly Color OtherName = Color.Hex(0x07446C), OtherText = Color.Hex(0x0F5787);

    readonly Panel imgBg;
    readonly RawImage rImgHeadIcon;
    readonly Label labNickName, labContent, labReplyNickName;
    readonly IconButton btnFeedback;

    public UICommentItemBook()
    {
        var portrait = new Portrait(88);
        (rImgHeadIcon, Padding, Spacing) = (portrait.Photo, (16, 28, 16, 8), 12);
        // Joins the base class's buttons at the end of their row. Draw shows either this one or
        // the delete button, depending on whose comment it is.
        btnFeedback = transControl.Add(Tool("flag", OnClickFeedBackBtn));
        Children =
        [
            imgBg = new CommentCard(),
            new Row
            {
                Padding = (20, 0, 20, 8), Spacing = 24,
                Children =
                [
                    portrait,
                    new Column { Grow = 1, Children = [labNickName = new Strong { FontSize = 36, Literal = true, MaxLines = 1 }, labDate] },
                ],
            },
            new Column
            {
                Padding = (20, 0),
                Children =
                [
                    labContent = new Body { LineSpacing = 1.08f },
                    labReplyNickName = new Body { At = Place.Top(sides: 20), LineSpacing = 1.08f, Color = Color.Hex(0x23806D) },
                ],
            },
            transControl,
        ];
    }

    public override void SetData(CommentScrollerData data, Action<DataComment>? deleteCall, Action<int>? likeCall, bool isCalculateLayout)
    {
        Keep(data, deleteCall, likeCall);
        // Only an answer to another reply names its writer; a reply straight to the main comment
        // has m_iSubReplyId 0 and is shown plain. Plain text is drawn literally, while the version
        // with a name is markup, which is why the content is escaped there.
        var answersReply = labReplyNickName.Active = Comment.m_iSubReplyId > 0;
        (labReplyNickName.Text, labContent.Literal) = (answersReply ? Mention() : "", !answersReply);
        // The text leaves room for the name, which its own label draws. The reply is set apart as well, so that the line takes its
        // direction from neither writer and the name stays where its label draws it.
        labContent.Text = answersReply
            ? $"<color=#00000000>{Mention()}</color><color=#4db39eff>:</color> {Markup.Escape(TextDirection.Isolate(Comment.m_sContent))}"
            : Comment.m_sContent;
        // The row is filled before its height is read, so that m_fCellSize describes the finished
        // row.
        Draw();
        if (isCalculateLayout)
            data.m_fCellSize = Height;
    }

    public override void RefreshCellView()
    {
        base.RefreshCellView();
        Draw();
    }

    public void RefreshReplyCount() => replyCount.Text = UtilString.GetSimpleNumber(Comment.m_iReplyCount);

    /// <summary>Stands in for a main comment that has been deleted.</summary>
    public void SetNullState()
    {
        // The id stays 0, so Keep turns off the like, dislike and reply buttons.
        var gone = new DataComment
        {
            m_sNickName = Language.Text("^text_comment_main_null_name"), m_sContent = Language.Text("^text_comment_main_null_content"),
        };
        SetData(new(gone), null, null, isCalculateLayout: false);
        // This and the next line must follow SetData, whose Draw writes a formatted date and shows
        // one of the two buttons.
        labDate.Text = Language.Text("^text_comment_main_null_date");
        btnDelete.Active = btnFeedback.Active = false;
    }

    public void OnClickReplyBtn()
    {
        if (UI.Instance.FindVisibleWindow<UICommentBookWindow>() is not { } window)
            return;
        // Inside a thread the input is aimed at this writer; from the main list the comment's
        // thread is opened first.
        if (Comment.m_iReplyId > 0 || window.GetIsReply())
            window.InputFocus(Comment.m_sNickName, Comment.m_iId);
        else
            window.OpenReplyCommentsUI(Comment.m_iId);
    }

    public void OnClickFeedBackBtn() => UI.Instance.GetWindow<UICommentReportWindow>()?.ShowWindow(Comment);

    protected override void OnReply() => OnClickReplyBtn();

    void Draw()
    {
        var isOwn = Comment.m_iUserId == DataCenter.User.m_iUserID;
        // Only a main comment has the card behind it.
        imgBg.Active = Comment.m_iReplyId == 0;
        (labNickName.Text, labDate.Text) = (Comment.m_sNickName, UtilString.GetTimeFormatStr(Comment.m_iCreateDate));
        (labNickName.Color, labContent.Color) = isOwn ? (OwnName, OwnText) : (OtherName, OtherText);
        (labDate.Color, btnDelete.Active, btnFeedback.Active) = (labContent.Color, isOwn, !isOwn);
        RefreshReplyCount();
        HandleRefreshLike();
        DrawFace(m_curData);
    }

    /// <summary>
    /// Takes the data as a parameter so that the download below holds on to this row's data even
    /// after m_curData has changed.
    /// </summary>
    void DrawFace(CommentScrollerData data)
    {
        var url = data.m_commentInfo.m_sFaceImg;
        (rImgHeadIcon.Active, rImgHeadIcon.Texture) = (url != "", data.Face);
        if (url == "" || data.Face is not null)
            return;
        ResDownloadMgr.Instance.LoadImageFromNet(url, null, (face, _) =>
        {
            // Kept even if the row has moved on, so that the comment has its picture the next time
            // it is drawn.
            data.Face = face;
            // The row may be gone or show another writer by now. Comparing addresses still lets
            // the picture through for another comment with the same one.
            if (IsAlive && Comment.m_sFaceImg == url)
                rImgHeadIcon.Texture = face;
        });
    }
}
