/*
 * Sets up books, mail and a recent comment with chosen figures, and compares the Russian labels
 * with exact texts. Data goes into the static DataCenter or into a scripted reply before the
 * window that shows it is opened or refreshed. The times are taken relative to now, so the
 * expected ages and waits do not depend on the date.
 */
using System.Text.RegularExpressions;
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

/// <summary>A reader who chose Russian reads every figure of the lobby in Russian: chapters, reading times and the age of mail.</summary>
public class RussianLobbyTests() : LobbyRig(ELanguageType.RU)
{
    [Fact]
    public void The_home_row_the_details_and_the_editions_name_chapters_and_minutes_in_russian()
    {
        var book = Stock(1);
        (book.m_iReadDuration, book.m_listOpenLanguages, book.m_listOLChapterCount) = (10, [2, 8], [12, 9]);
        Read(1, chapter: 4, completed: true).m_sNextTitle = "The Quay";
        User.m_iSingleShowCount = 1;
        Books.m_listRecommendBooks.Add(1);
        // The lobby was opened in the constructor, before the book existed, and has to be drawn
        // again.
        app.Window<UILobbySimpleWindow>().RefreshUI();
        // Chapter 4 is finished, so the home row names the fifth, while the chapter count in the
        // details stays at 4.
        Assert.Equal("Глава 5 из 12", TextOf("labChapterName"));

        app.OpenDetails(1);
        Assert.Equal(("Глава 4 из 12  10 мин", "ГЛ.5  The Quay"), (PlainTextOf("labChapterCount"), TextOf("labChapterName")));

        UI.Instance.GetWindow<UILanguageBookInnerSetWindow>()!.ShowWindow(book);
        app.Wait(0.4f);
        // Labels with a space are left out, since the chapter title "ГЛ.5  The Quay" begins in the
        // same way.
        Assert.Equal(["ГЛ.12", "ГЛ.0", "ГЛ.0", "ГЛ.0", "ГЛ.0", "ГЛ.9"], app.Texts.Where(text => text.StartsWith("ГЛ.") && !text.Contains(' ')));
    }

    [Fact]
    public void A_book_yet_to_open_and_the_reads_of_a_ranked_book_are_told_in_russian()
    {
        var book = Stock(1);
        (book.m_iOpenDate, book.m_iMonthRead) = (Now + 77 * 3600, 12_100);
        app.OpenDetails(1);
        Assert.Equal("Выйдет через\n3 дн.", TextOf("labComingSoon"));
        book.m_iOpenDate = Now + 3;
        app.OpenDetails(1);
        Assert.Equal("Выйдет через\n00 ч 00 мин 03 с", TextOf("labComingSoon"));
        app.Back();

        Books.m_listMonthlyRankBooks.Add(1);
        app.ShowShelf().Reveal<UIRankListPanel>();
        Assert.Contains("Просмотры: 12.1K", app.Texts);
    }

    [Fact]
    public void A_mails_age_is_told_in_russian()
    {
        // 90,000 seconds are 25 hours, told as one day; 5400 are an hour and a half, told as one
        // hour; 30 are raised to one minute.
        MailInfo Mail(int id, int age) => new() { id = id, msgType = 1, sendNickName = $"from {id}", sendDate = UtilTime.GetTimeStamp() - age };
        // The reply has to be queued before the drawer entry is tapped, which asks for the mail.
        server.Next(HANDLE_GET_SYSTEM_LETTER, new GetMailListResDef { mailList = [Mail(3, 90_000), Mail(2, 5400), Mail(1, 30)] });
        app.TapInDrawer("^text_drawer_messages");
        app.Settle();
        app.Wait(0.4f);

        Assert.Equal(["1 дн. назад", "1 ч назад", "1 мин назад"], app.Texts.Where(text => text.EndsWith(" назад")));
    }

    [Fact]
    public void The_wait_before_the_next_comment_is_told_in_russian()
    {
        (User.m_iOpenCommentUser, User.m_iCommentSpaceTimeLen, DataCenter.Comments.m_iLastWriteTime) = (1, 30, Now);
        UI.Instance.GetWindow<UICommentBookWindow>()!.ShowWindow(1, ECommentFromType.BookDetails, 0);
        app.Settle();
        app.Tap("InputComment");
        app.Type("Снова");
        app.Tap("btnSend");

        // The last comment was set to now with a gap of 30 seconds, so the wait reads 30, or 29 if
        // a second has passed.
        app.Until(() => app.Texts.Any(text => Regex.IsMatch(text, @"^Следующий комментарий можно отправить через (29|30) с\.$")), within: 1);
    }

    string PlainTextOf(string field) => ((Label)app.Find(field)!).PlainText;
}
