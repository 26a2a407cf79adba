namespace Corvale.Client;

/// <summary>The confirm dialog, through which every failure that the user must see is reported.</summary>
public partial class UIAlertWindow : UIPopupWindow
{
    const string m_sPrefix = "^text";
    const int Confirmed = 0, Cancelled = 1;

    Action? m_confirmAction;
    Action? m_cancelAction;
    int m_iCloseType;
    Action? ifUnanswered;
    bool answered;

    /// <summary>Shows a text or text key under the usual title, if the scene has windows.</summary>
    public static void Tip(string message, Action? confirm = null, Action? cancel = null) =>
        UI.Get()?.GetWindow<UIAlertWindow>()?.ShowWindow("^text_tips_title", message, confirm, cancel);

    /// <summary>Asks before doing something, under a title of its own.</summary>
    public static void Ask(string title, string question, Action confirm) =>
        UI.Instance.GetWindow<UIAlertWindow>()?.ShowWindow(title, question, confirm);

    /// <summary>Title and message are texts or text keys. The chosen action runs after the dialog has gone.</summary>
    public void ShowWindow(string title, string message, Action? confirm = null, Action? cancel = null, Action? maskClk = null,
        bool hideClose = false)
    {
        LetGo();

        // With no texts to be read yet, keys are shown as they stand, and the usual title in English.
        if (Language.Texts.values.Count > 0)
            (labTitle.Text, labTips.Text) = (Language.Text(title), Language.Text(message));
        else
            (labTitle.Text, labTips.Text) = (title == $"{m_sPrefix}_tips_title" ? "Tips" : title, message);
        (m_confirmAction, m_cancelAction) = (confirm, cancel);
        Show();
        (m_iCloseType, answered) = (Confirmed, false);
        btnCancel.Active = !hideClose;
    }

    /// <summary>For the message just shown: what to do should another take its place, or the scene end, before it is answered.</summary>
    public void IfUnanswered(Action then) => ifUnanswered = then;

    public void OnClickConfirmBtn() => Close(Confirmed);

    public void OnClickCancelBtn() => Close(Cancelled);

    /// <summary>The back key never agrees to anything that could have been declined.</summary>
    public override void OnBackKey() => Close(btnCancel.Active ? Cancelled : Confirmed);

    public override void HidePopup()
    {
        (m_bHideWindow, ifUnanswered) = (true, null);
        base.HidePopup();
        Chosen()?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LetGo();
    }

    /// <summary>
    /// Before another message takes the dialog, or the scene ends: an answer given while the dialog slid away still counts, and a
    /// message never answered falls back on what it was told. Not at once: the next message or the next scene is only half set up.
    /// </summary>
    void LetGo()
    {
        if ((answered || IsLeaving ? Chosen() : ifUnanswered) is { } then)
            GlobalObject.Get()?.After(0, then);
        ifUnanswered = null;
    }

    /// <summary>The action of the answer, which runs once.</summary>
    Action? Chosen()
    {
        var chosen = m_iCloseType == Cancelled ? m_cancelAction : m_confirmAction;
        (m_confirmAction, m_cancelAction) = (null, null);
        return chosen;
    }

    void Close(int closeType)
    {
        // The first answer stands, whatever is hit while the dialog slides away.
        if (answered)
            return;
        (m_iCloseType, answered) = (closeType, true);
        Hide();
    }
}
