/*
 * Tests the messages window: mails that can carry a reward, and notifications that lead to an
 * article and a book. Each test opens the window from the drawer, taps rows by their text and
 * checks what is shown against balances, counts or the requests sent. Where the exact list
 * matters, a ScriptedServer supplies it for the next opening.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class MessageTests
{
    [Fact]
    public void A_dismissed_mail_waits_and_a_claimed_one_pays_once_and_is_gone_for_good()
    {
        using var app = Driver.Boot().DismissPopups();
        app.TapInDrawer("^text_drawer_messages");
        app.Tap("Welcome to Corvale");
        app.Wait(0.4f);
        app.Back();
        app.Wait(2);
        // Closing the mail without collecting leaves the balances at 60 and 4 and the mail in the
        // list. Collecting it below adds 15 and 1.
        Assert.Equal(((60, 4), true), (app.Balances(), app.Window<UIMessageWindow>().HasNewMails()));

        app.Tap("Welcome to Corvale");
        app.Tap("^text_collect");
        app.Wait(2);
        Assert.Equal(((75, 5), false), (app.Balances(), app.Window<UIMessageWindow>().HasNewMails()));
        Assert.True(app.Sees("^text_mail_empty"));

        // Shows that the mail is gone on the server as well and that the reward is not paid a
        // second time.
        app.Restart();
        app.DismissPopups().TapInDrawer("^text_drawer_messages");
        app.UntilSeen("^text_mail_empty");
        Assert.Equal((75, 5), app.Balances());
    }

    [Fact]
    public void Notifications_count_as_seen_on_both_sides_only_once_their_page_is_opened()
    {
        using var app = Driver.Boot().DismissPopups();
        int Unseen()
        {
            // The heartbeat fetches the server's number first, so the result is not just what the
            // client believes.
            SimpleMsgDispatchCenter.Instance.HeartBeat();
            app.Settle();
            return DataCenter.User.m_iNotificationsCount;
        }

        app.TapInDrawer("^text_drawer_messages");
        app.UntilSeen("Welcome to Corvale");
        Assert.Equal(2, Unseen());
        app.Tap("^text_notifications_tab");
        app.Wait(1);
        Assert.Equal(0, Unseen());
    }

    [Fact]
    public void A_mail_without_a_reward_is_dismissed_on_the_server_too()
    {
        using var server = new ScriptedServer();
        using var app = server.Boot().DismissPopups();
        // Put in place only now, after the start, so that opening the messages is what receives
        // it.
        server.Next(HANDLE_GET_SYSTEM_LETTER, new GetMailListResDef
        {
            mailList = [new() { id = 9, msgType = 1, sendNickName = "A word from us", content = "Thank you." }],
        });
        app.TapInDrawer("^text_drawer_messages");
        app.Tap("A word from us");
        app.Wait(0.4f);
        app.Back();
        app.Wait(2);

        // Closing such a mail sends the same request as collecting does, and that is what removes
        // it for good.
        Assert.Equal([9], server.Sent<GetMaillRewardReqDef>(HANDLE_GET_SYSTEM_LETTER_AWARD).Select(sent => sent.id));
        Assert.True(app.Sees("^text_mail_empty"));
    }

    [Fact]
    public void A_notification_leads_to_its_article_and_on_to_the_book()
    {
        using var app = Driver.Boot().DismissPopups();
        app.TapInDrawer("^text_drawer_messages");
        app.Tap("^text_notifications_tab");
        Assert.Equal(0, DataCenter.User.m_iNotificationsCount);
        app.Tap("The Last Lamp is complete");
        app.Tap("^text_go", app.Window<UINewsWindow>());
        // The source tells how the book was reached: from a notification's own article it is
        // notifications, from an article in the news list below it is news.
        Assert.Equal("notifications", app.Window<UILobbyBookDetailsWindow>().m_sCurOpenSource);
        app.Until(() => !app.IsShown<UINewsWindow>());

        app.Tap("btnReturn");
        app.Tap("Now boarding: The Night Train");
        Assert.Equal("news", app.Window<UILobbyBookDetailsWindow>().m_sCurOpenSource);
        app.Tap("btnReturn");
        app.Tap("btn_back");
        app.Tap("btnMenu");
        Assert.False(app.IsShown<UIMessageWindow>());
    }

    [Fact]
    public void Each_answer_replaces_the_rows_newest_first_and_ages_are_never_negative()
    {
        using var server = new ScriptedServer();
        using var app = server.Boot().DismissPopups();
        // A negative age gives a date in the future, as when the two clocks disagree.
        MailInfo Entry(int id, int kind, int age = 0) =>
            new() { id = id, msgType = kind, sendNickName = $"from {id}", sendDate = UtilTime.GetTimeStamp() - age };
        string[] Open(params MailInfo[] entries)
        {
            // Closes the window left by the call before, so that the tap opens it afresh and asks
            // for the new list.
            app.Back();
            server.Next(HANDLE_GET_SYSTEM_LETTER, new GetMailListResDef { mailList = [.. entries] });
            app.TapInDrawer("^text_drawer_messages");
            app.Settle();
            app.Wait(0.4f);
            return [.. app.Texts.Where(text => text.StartsWith("from ") || text.EndsWith(" Ago"))];
        }

        // Order goes by id, not by date: 5 is dated in the future and still comes after 6. Ages
        // are rounded down, 5400 seconds to 1 hour and 90,000 to 1 day, but never below 1 minute,
        // which covers both 30 and -200,000. The entry of kind 2 shows no age.
        Assert.Equal(["from 12", "1 Days Ago", "from 7", "1 Hours Ago", "from 6", "1 Minutes Ago", "from 5", "1 Minutes Ago", "from 1"],
            Open(Entry(7, 1, 5400), Entry(12, 1, 90_000), Entry(6, 1, 30), Entry(5, 1, -200_000), Entry(1, 2)));
        Assert.Equal(["from 2"], Open(Entry(2, 2)));
        // An empty answer has to clear the list too, not leave the last rows standing.
        Assert.Empty(Open());
    }
}
