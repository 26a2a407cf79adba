namespace Corvale.Client;

/// <summary>The mail page. A mail leaves it once its reward has been claimed, or once it has been read if it has none.</summary>
public class UIMessageMailsPanel() : MessagePage("mail", "^text_mail_empty")
{
    MailInfo? m_Mail;
    Node? m_MailGo;
    bool listInDoubt;

    /// <summary>A mail's age. One dated in the future has only just come.</summary>
    public static string SetMailTime(int sendDate) => (Clock.Wall.GetUtcNow() - DateTimeOffset.FromUnixTimeSeconds(sendDate)) switch
    {
        { Days: > 0 and var days } => Language.Text("^text_mail_days_ago", days),
        { Hours: > 0 and var hours } => Language.Text("^text_mail_hours_ago", hours),
        var age => Language.Text("^text_mail_minutes_ago", Math.Max(1, age.Minutes)),
    };

    public void GetMailRewardRes()
    {
        if (m_Mail is not null)
            UI.Instance.FindWindow<UIRewardWindow>()?.OnWindowClosed();
    }

    /// <summary>
    /// After a claim that failed the mail stays where it was, with its reward to collect and the count unchanged. It may have been
    /// paid all the same, so the list is asked again once the user's record has come back from the server.
    /// </summary>
    public void GetMailRewardFailed()
    {
        if (m_Mail is null)
            return;
        (m_Mail, m_MailGo, listInDoubt) = (null, null, true);
        UI.Instance.FindWindow<UIRewardWindow>()?.CloseWindow();
        Load(Entries);
    }

    /// <summary>The line is back: a list that a failed claim left in doubt is asked again.</summary>
    public void AskAgainIfInDoubt()
    {
        if (!listInDoubt || UI.Get()?.IsWindowVisible<UIMessageWindow>() != true)
            return;
        listInDoubt = false;
        HttpMsgReq.SendGetMailListReq();
    }

    protected override Node CreateRow(MailInfo entry)
    {
        var icon = new Art(entry.awardStr == "" ? "message_img_icon01" : "message_img_icon02", 128, 128) { Name = "icon" };
        var date = new Caption(SetMailTime(entry.sendDate)) { Name = "date" };
        var read = new Caption("^text_mail_read") { Name = "read", Color = Theme.Teal, Active = false };
        var row = new Button
        {
            Color = Theme.Panel, Radius = Theme.Radius, Padding = (32, 28), Spacing = 32,
            Children =
            [
                icon,
                new Column
                {
                    Grow = 1, Spacing = 8,
                    Children = [new Strong { Name = "name", Text = entry.sendNickName, Literal = true, MaxLines = 1 }, date, read],
                },
                new Icon("chevron-right", 44) { Color = Theme.Muted },
            ],
        };
        row.Tapped = () =>
        {
            (m_Mail, m_MailGo) = (entry, row);
            UI.Instance.GetWindow<UIRewardWindow>()?.ShowWindow(entry.sendNickName, entry.content, entry.awardStr,
                () => HttpMsgReq.SendGetMailRewardReq(entry.id), RemoveReadMail, waitClose: true);
            (read.Active, date.Active, icon.SpriteName) = (true, false, "message_img_icon04");
        };
        return row;
    }

    void RemoveReadMail()
    {
        if (m_Mail is null)
            return;
        // A mail without a reward is done with once read, and the server is told, or it would come back at every opening.
        if (m_Mail.awardStr == "")
            HttpMsgReq.SendGetMailRewardReq(m_Mail.id);
        m_MailGo?.DestroyNow();
        Entries.Remove(m_Mail);
        (m_Mail, m_MailGo) = (null, null);
        DataCenter.User.m_iMailsCount = Math.Max(0, DataCenter.User.m_iMailsCount - 1);
        ShowListOrEmpty();
        LogicMgr.Instance.m_RedDotLogic.RefreshMessageMailRedDot();
        LogicMgr.Instance.m_RedDotLogic.RefreshLobbyWindowRedDot();
    }
}
