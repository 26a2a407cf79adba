/*
 * Shows one notice with a button that opens its link, if it has one, and then hides the window.
 * Closed marks the notice read and yields the callback that ShowWindow was given, which HidePopup
 * then runs. As m_notice and m_confirmAction hold one notice at a time, ShowWindow settles a
 * notice that is still leaving before it stores the next.
 */
namespace Corvale.Client;

/// <summary>One notice, which counts as read once it has been closed.</summary>
public class UINoticePupupWindow : UIPopupWindow
{
    readonly Label noticeTitleText, noticeContent, btnText;
    readonly PillButton confirmBtn;
    readonly ScrollView scroll;
    Notice m_notice = new();
    Action? m_confirmAction;

    public UINoticePupupWindow()
    {
        escClose = true;
        Children =
        [
            m_imgMask = new Scrim { Color = Color.Black.WithAlpha(0.8f) },
            new Dialog(Hide)
            {
                Padding = 56,
                Children =
                [
                    new Art("notice_img_lantern", 560, 280) { Name = "yesImg", AlignSelf = Align.Center },
                    noticeTitleText = new Title { Align = Align.Center, MaxLines = 3 },
                    scroll = new() { MaxHeight = 800, Content = noticeContent = new Body { Align = Align.Center, Color = Theme.Soft } },
                    confirmBtn = new PillButton("", OnClickConfirm),
                ],
            },
        ];
        btnText = confirmBtn.Label;
    }

    /// <summary>
    /// Both "" and "0" stand for no link. This picks the button's label and decides whether a click
    /// opens an address.
    /// </summary>
    bool HasLink => m_notice.link is not ("" or "0");

    public void ShowWindow(Notice notice, Action? callback)
    {
        // Shown again on its way out: the notice before has been closed all the same.
        if (IsLeaving && Closed() is { } then)
            GlobalObject.Get()?.After(0, then);
        (m_notice, m_confirmAction) = (notice, callback);
        (noticeTitleText.Text, noticeContent.Text, scroll.Offset) = (notice.title, notice.content, 0);
        btnText.Text = Language.Text(HasLink ? "^text_go" : "^text_switch_function");
        Show();
    }

    public override void HidePopup()
    {
        base.HidePopup();
        // Runs after the base call, so a callback that shows something new comes after the hiding.
        Closed()?.Invoke();
    }

    /// <summary>Marks the notice read, and gives what is to follow it.</summary>
    Action? Closed()
    {
        // Reads the id from m_notice, so it has to run before another notice is stored there. The
        // flag is written before the dot is refreshed.
        IPlayerPrefs.SetBool(IPlayerPrefs.MailIsReadIdList + m_notice.id, true, isUser: true);
        LogicMgr.Instance.m_RedDotLogic.RefreshLobbyWindowRedDot();
        (var then, m_confirmAction) = (m_confirmAction, null);
        // The field was emptied as it was read, so a second closing gets null and the callback is
        // not run twice.
        return then;
    }

    void OnClickConfirm()
    {
        // An address of a kind that OpenAddress refuses is just logged, and the window hides all
        // the same.
        if (HasLink)
            Links.OpenAddress(m_notice.link);
        Hide();
    }
}
