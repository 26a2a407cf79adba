/*
 * Runs the notices, the news article window and the news carousel against a booted client. The
 * first test takes a notice through being read, a restart and a damaged stored copy, using the
 * shared NoticeLogic reached through Notices. The others put made-up content straight into a
 * window or panel, act on it as a reader would, and check which addresses were opened, what the
 * window still shows and what was reported to the server.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class NewsTests
{
    static NoticeLogic Notices => LogicMgr.Instance.m_NoticeLogic;

    [Fact]
    public void A_notice_stays_read_after_a_restart_and_a_spoilt_copy_is_fetched_again()
    {
        using var app = Driver.Boot().DismissPopups();
        // With the notice unread, only the asking form with initiative true reports something to
        // show. The later wait for it to turn false is thus the sign that reading has registered.
        Assert.Equal((true, false), (Notices.CheckPopShow(initiative: true), Notices.CheckPopShow(initiative: false)));
        app.TapInDrawer("^text_drawer_notices");
        app.Tap("^text_switch_function");
        app.Until(() => !Notices.CheckPopShow(initiative: true));

        // An answer carrying the key already held and no notices must not bring the popup up.
        Notices.OnNoticeRes("1", Notices.m_sNoticeKey, null, [], []);
        Assert.False(app.IsShown<UINoticePupupWindow>());

        app.Restart();
        app.DismissPopups();
        Assert.False(LobbyPopupLogic.IsUnread(Assert.Single(Notices.m_listPopupList)));

        // The stored text is no longer valid JSON, so the notice seen below cannot have been read
        // from it.
        IPlayerPrefs.SetString(IPlayerPrefs.NoticeyData, "{spoilt");
        app.Restart();
        app.DismissPopups().TapInDrawer("^text_drawer_notices");
        app.UntilSeen("A gift for new readers");
    }

    [Theory]
    [InlineData("help@corvale.example", "mailto:help@corvale.example?subject=_ID_0")]
    [InlineData("https://corvale.example/@news", "https://corvale.example/@news")]
    [InlineData("help@corvale.example?attach=secret", null)]
    [InlineData("mailto:help@corvale.example?attach=secret", null)]
    [InlineData("0", null)]
    public void A_notice_mails_only_a_plain_address(string link, string? opened)
    {
        using var app = Driver.Empty();
        var closings = 0;
        UI.Instance.GetWindow<UINoticePupupWindow>()!.ShowWindow(new() { id = "1", link = link }, () => closings++);
        app.Tap(link == "0" ? "^text_switch_function" : "^text_go");
        app.Wait(0.5f);
        // SingleOrDefault gives null when nothing was opened and throws on a second address. The
        // closing callback must run exactly once, even for a refused link.
        Assert.Equal((opened, 1), (app.OpenedUrls.SingleOrDefault(), closings));
    }

    [Fact]
    public void A_second_article_has_neither_the_picture_nor_the_link_of_the_first()
    {
        using var app = Driver.Boot().DismissPopups();
        var window = UI.Instance.GetWindow<UINewsWindow>()!;
        var cover = window.GetAll<LinkPicture>(includeInactive: true).Single();
        window.SendGetNewsReq(1);
        app.Until(() => cover.Image?.Texture is not null);

        // The second article names a link but no picture, so a texture still present would be left
        // over from article 1.
        window.ShowWindow(new() { newsLink = """{"type":1,"value":"ins_jump"}""" });
        app.Tap("^text_go");
        Assert.Null(cover.Image?.Texture);
        Assert.Equal(["https://corvale.example/community/instagram"], app.OpenedUrls);
    }

    [Fact]
    public void The_carousel_turns_a_page_for_each_drag_and_reports_a_tap()
    {
        using var server = new ScriptedServer();
        using var app = server.Boot().DismissPopups();
        DataCenter.Books.m_listNewsBannerInfo.AddRange(Enumerable.Range(0, 3).Select(page =>
            new LobbyBannerInfo { bannerLink = $$"""{"type":1,"value":"https://corvale.example/{{page}}"}""" }));
        var carousel = UI.Instance.canvas.Add(new UINewsListPanel { At = Place.Middle() });
        app.Step(2);

        // Pages run from 0 to 2. Dragging right on page 0 stays there, two drags left reach 2, a
        // third has no page to go to, and a drag right returns to 1.
        foreach (var (by, page) in new[] { (200, 0), (-200, 1), (-200, 2), (-200, 2), (200, 1) })
        {
            app.Drag(default, new(by, 0));
            app.Wait(1.5f);
            Assert.Equal(page, carousel.m_iCurIndex);
        }
        app.TapAt(default);
        app.Settle();
        // The tap falls on page 1, so both the report and the opened address must end in 1. None
        // of the five drags may count as a tap.
        var report = Assert.Single(server.Sent<GameNewsStatisticsReqDef>(GAME_NEWS_STATISTICS));
        Assert.Equal((1, 1, "https://corvale.example/1"), (report.type, report.linkType, report.value));
        Assert.Equal([report.value], app.OpenedUrls);
    }
}
