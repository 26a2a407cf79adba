/*
 * Draws one of the user's own comments at a fixed height, with its book's cover, an unread mark
 * and the writer it answers. SetData fills the whole row after Keep has settled the previous
 * comment, and a tap on reply opens the book's comment window at this comment.
 */
namespace Corvale.Client;

/// <summary>One of the user's own comments, beside the cover of its book.</summary>
public class UICommentItemMy : UICommentItem
{
    const float RowHeight = 420, TextLeft = 240;

    readonly BookPicture rImgCover;
    readonly Label labTarget, labContent;
    readonly Chip objNewImg;

    public UICommentItemMy()
    {
        (Height, Padding, Justify) = (RowHeight, (16, 8), Align.End);
        labDate.At = Place.TopLeft(TextLeft, 32);
        Children =
        [
            new CommentCard(),
            rImgCover = new BookPicture(20) { At = Place.TopLeft(32, 32).Sized(180, 246) },
            labDate,
            objNewImg = new Chip("^text_my_comment_unread", Tone.Main) { At = Place.TopRight(24, 24).Sized(Auto, 56) },
            labTarget = new Body { At = TextAt(68), MaxLines = 1, Color = Color.Hex(0x23806D) },
            labContent = new Body { Literal = true, MaxLines = 4, Color = OwnText },
            transControl,
        ];
    }

    public override void SetData(CommentScrollerData data, Action<DataComment>? deleteCall, Action<int>? likeCall, bool isCalculateLayout)
    {
        Keep(data, deleteCall, likeCall);
        // A comment on an article has no book.
        rImgCover.Active = Comment.m_sGlobalName != "";
        if (rImgCover.Active)
            rImgCover.Show(Comment.m_sGlobalName, EBookResUrlType.thumbCover);
        (labTarget.Active, labTarget.Text) = (Comment.m_iReplyId > 0, Mention());
        (labContent.At, labContent.Text) = (TextAt(labTarget.Active ? 127 : 104), Comment.m_sContent);
        objNewImg.Active = Comment.m_iNewReplyCount > 0;
        // A total smaller than its unread part has the unread replies added: 1 and 3 become 4. The
        // sum is then no longer smaller, so binding the row again does not add them twice.
        if (Comment.m_iReplyCount < Comment.m_iNewReplyCount)
            Comment.m_iReplyCount += Comment.m_iNewReplyCount;
        replyCount.Text = UtilString.GetSimpleNumber(Comment.m_iReplyCount);
        labDate.Text = UtilString.GetTimeFormatStr(Comment.m_iCreateDate);
        // The height is fixed, so it is stored whether or not a measurement was asked for.
        data.m_fCellSize = RowHeight;
        HandleRefreshLike();
    }

    public void OnClickReply() =>
        UI.Instance.GetWindow<UICommentBookWindow>()?.ShowWindow(Comment.m_iAscriptionId, ECommentFromType.MyComments, Comment.m_iId);

    protected override void OnReply() => OnClickReply();

    /// <summary>
    /// Insets of 136 on both sides, moved right by 104, put the left edge at 240, beside the cover,
    /// and leave 32 on the right.
    /// </summary>
    static Place TextAt(float y) => Place.Top(sides: (TextLeft + 32) / 2) with { Position = new((TextLeft - 32) / 2, -y) };
}
