/*
 * Collects a reason, an address, a text and photos, and sends them through FeedbackLogic.
 * OnClickSubmit checks the address and then the length of the text, and shows a tip for the first
 * check that fails. FeedbackLogic calls OnSubmitSuccess only for a success code, so after a failed
 * request the user's entries are still there for another try.
 */
using System.Text.RegularExpressions;

namespace Corvale.Client;

/// <summary>The feedback form: a reason, an address to answer to, a text and photos.</summary>
public partial class UIFeedbackSendPanel : ScrollPage
{
    const int m_iDefaultProblemNum = 8;
    const int ShortestText = 15;

    readonly ReasonPicker dropdown;
    readonly Field inputFieldAddress, inputFieldContent;
    readonly Label labLimit;
    readonly PhotoStrip imageGroup;

    public UIFeedbackSendPanel(Action cancel)
    {
        At = Place.Fill();
        Column.Add(new Card
        {
            Children =
            [
                new Caption("^text_feedback_reason"),
                dropdown = new("^text_feedback_title", m_iDefaultProblemNum),
                new Spacer(8),
                new Caption("^text_feedback_address"),
                inputFieldAddress = new Field("name@example.com") { Limit = Constant.EMAIL_MAX_CHARACTERS },
                new Spacer(8),
                new Caption("^text_feedback_message"),
                inputFieldContent = new Field("^text_feedback_message_hint", lines: 7),
                labLimit = new Caption { Align = Align.End },
                imageGroup = new(),
            ],
        });
        Column.Add(ButtonRow.CancelOrConfirm(cancel, OnClickSubmit, "^text_feedback_submit"));
        inputFieldContent.LimitWeight(Constant.FEEDBACK_MAX_CHARACTERS, labLimit);
    }

    /// <summary>
    /// Anchored at both ends, so the whole field must match. The host needs at least one dot:
    /// "mail.example.org" fits after the @, "example" alone does not.
    /// </summary>
    [GeneratedRegex(@"^[\w.+-]+@[\w-]+\.\w+([-.]\w+)*$")]
    private static partial Regex MailAddress { get; }

    /// <summary>
    /// A text of 14 is too short and 15 passes. Length counts UTF-16 units, so many emoji count as
    /// two or more.
    /// </summary>
    public void OnClickSubmit()
    {
        var (address, text) = (inputFieldAddress.Text, inputFieldContent.Text);
        if (!MailAddress.IsMatch(address))
            UIAlertWindow.Tip("^text_feedback_input_email");
        else if (text.Length < ShortestText)
            UIAlertWindow.Tip("^text_feedback_input_more");
        else if (text.Length > Constant.FEEDBACK_MAX_CHARACTERS)
            UIAlertWindow.Tip("^text_feedback_input_less");
        else
            LogicMgr.Instance.m_FeedbackLogic.ReqSendFeedback(dropdown.IssueType, address, text, imageGroup.Photos, OnSubmitSuccess);
    }

    /// <summary>
    /// Lists the reasons anew each time the form is enabled.
    /// </summary>
    protected override void OnEnable() => dropdown.ListReasons();

    void OnSubmitSuccess()
    {
        // The boot screen can give way to the lobby while the answer is on its way.
        if (!IsAlive)
            return;
        // The form is emptied only here, once the server has accepted the message.
        inputFieldAddress.Text = inputFieldContent.Text = "";
        imageGroup.RemovePhotos();
        UI.Instance.GetWindow<UITipsWindow>()?.ShowWindow(Language.Text("^text_comment_report_submitted"));
        // Shows the window on its feedback tab again, and does nothing if no such window is above
        // this panel.
        GetAbove<UIFeedbackWindow>()?.ShowWindow(showRobot: false);
    }
}
