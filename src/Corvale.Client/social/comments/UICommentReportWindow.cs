/*
 * Collects a reason, a note and photos about one comment and sends them as a report. ShowWindow
 * sets the comment, and OnClickSubmit checks the note's length, the account and the quota before
 * sending. The note and reason stay in the form until it is opened for another comment.
 */
namespace Corvale.Client;

/// <summary>The form for reporting somebody else's comment.</summary>
public class UICommentReportWindow : UIPopupWindow
{
    const int DEFAULT_PROBLEM_COUNT = 6;

    readonly ReasonPicker dropdown;
    readonly Field inputField;
    readonly Label textLimit;
    readonly PhotoStrip imageGroup;
    DataComment m_reportComment = new();

    public UICommentReportWindow()
    {
        escClose = true;
        Children =
        [
            m_imgMask = new Scrim(),
            new Dialog(Hide)
            {
                Spacing = Theme.Gap,
                Children =
                [
                    new Title("^text_comment_report") { Align = Align.Center },
                    dropdown = new("^text_comment_report_title", DEFAULT_PROBLEM_COUNT),
                    inputField = new Field("^text_comment_report_note", lines: 6),
                    textLimit = new Caption { Align = Align.End },
                    imageGroup = new(),
                    new ButtonRow { Children = [new PillButton("^text_feedback_submit", OnClickSubmit) { Grow = 1 }] },
                ],
            },
        ];
        inputField.LimitWeight(Constant.COMMENT_REPORT_MAX_CHARACTERS, textLimit);
    }

    public void ShowWindow(DataComment comment)
    {
        // Must come before the assignment below, which would make the two ids equal and leave the
        // old draft in place.
        if (comment.m_iId != m_reportComment.m_iId)
            (inputField.Text, dropdown.Value) = ("", 0);
        m_reportComment = comment;
        Show();
    }

    public void OnClickSubmit()
    {
        var user = DataCenter.User;
        // The first match wins, so a wrong length is told before a missing login, and that before
        // a spent quota. Lengths are measured by GetByteLength, whatever the constants are called,
        // and a length equal to either limit passes. With a maximum of 3 reports, a count of 2 is
        // let through and 3 is refused.
        var refusal = UtilString.GetByteLength(inputField.Text) switch
        {
            < Constant.COMMENT_REPORT_MIN_CHARACTERS => "^text_feedback_input_more",
            > Constant.COMMENT_REPORT_MAX_CHARACTERS => "^text_feedback_input_less",
            _ when user.m_iLoginType == ELoginType.Guest => "^text_comment_report_login",
            _ when user.m_iCommentReportCount >= user.m_iCommentReportMaxCount =>
                $"{Language.Text("^text_comment_report_quota")} {user.m_iCommentReportCount}/{user.m_iCommentReportMaxCount})",
            _ => null,
        };
        if (refusal is not null)
        {
            UIAlertWindow.Tip(refusal);
            return;
        }
        HttpMsgReq.SendCommentReportReq((int)ECommentModuleType.BookComment, m_reportComment.m_iAscriptionId, m_reportComment.m_iId,
            dropdown.IssueType, inputField.Text, imageGroup.Photos);
    }

    /// <summary>Makes way for the second child of the window's parent.</summary>
    public void AddGrid()
    {
        Parent?.Children.ElementAtOrDefault(1)?.Active = true;
        Active = false;
    }

    /// <summary>
    /// The photos go on closing while the note and reason stay, so the same comment reopened shows
    /// its draft without them.
    /// </summary>
    protected override void OnHideFinished() => imageGroup.RemovePhotos();
}
