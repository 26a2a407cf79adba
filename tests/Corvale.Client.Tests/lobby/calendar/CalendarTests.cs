/*
 * Checks the window of weekly updates: the day it opens on, how swipes and day buttons move it,
 * and when it asks the server for the week again. Open queues a week with one book on each given
 * day and then taps the window open, and AssertOn checks the day it stands on. A queued week is
 * used up only if the client asks for it; otherwise it waits for the next request.
 */
using static System.DayOfWeek;

namespace Corvale.Client.Tests;

// The driver's today is a Wednesday.
public class CalendarTests : LobbyRig
{
    [Theory]
    [InlineData(new[] { Monday, Wednesday, Friday }, Wednesday)]
    [InlineData(new[] { Thursday, Monday }, Thursday)]
    [InlineData(new[] { Tuesday, Sunday }, Sunday)]
    public void It_opens_on_today_or_the_next_day_with_updates(DayOfWeek[] days, DayOfWeek expected)
    {
        Open(days);
        AssertOn(expected);
    }

    [Fact]
    public void A_swipe_turns_one_day_and_stops_at_the_ends_and_a_card_opens_its_book()
    {
        Stock(1);
        Open(Monday, Thursday, Friday);
        // The window opens on Thursday. The second Friday and the second Monday are swipes past an
        // end, which must change nothing, and one swipe leads from Thursday to Monday because the
        // days between have no updates.
        foreach (var (by, day) in new[] { (-200, Friday), (-200, Friday), (200, Thursday), (200, Monday), (200, Monday) })
        {
            app.Drag(new(0, 300), new(by, 0));
            app.Wait(1);
            AssertOn(day);
        }

        app.Tap("On Monday");
        Assert.Equal("update", app.Window<UILobbyBookDetailsWindow>().m_sCurOpenSource);
    }

    [Fact]
    public void The_week_is_asked_for_again_only_when_there_is_news_and_then_its_days_come_back()
    {
        Open();
        Assert.True(app.Sees("^text_update_none"));
        app.Tap("btnLobby");
        Open(Monday, Friday);
        Assert.True(app.Sees("^text_update_none"));

        app.Tap("btnLobby");
        User.m_iUpdateCount = 1;
        // Queues an empty week behind the one with Monday and Friday, which was not asked for
        // above. The news now causes a request, and it is answered with the earlier of the two.
        Open();
        app.Tap("^text_monday");
        app.Wait(1);

        Assert.False(app.Sees("^text_update_none"));
        AssertOn(Monday);
    }

    [Fact]
    public void A_failed_week_is_asked_for_at_the_next_opening()
    {
        server.Next(HttpMsgId.OFFICAL_GET_WEEKLY_NOTICE_LIST, new { code = HttpResultCode.SYSTEM_ERROR });
        app.Tap("btnUpgrade");
        app.UntilSeen("^text_connect_error_desc");
        app.Tap("btnConfirm");
        app.Wait(1);
        app.Tap("btnLobby");
        Open(Monday);

        AssertOn(Monday);
    }

    void Open(params DayOfWeek[] days)
    {
        // Dates count in seconds from the driver's Wednesday: Friday is 5 - 3 = 2 days on. Sunday
        // is 0 in DayOfWeek and so falls three days back, yet the first test expects it after
        // Wednesday, by its weekday.
        server.Next(HttpMsgId.OFFICAL_GET_WEEKLY_NOTICE_LIST, new GetWeeklyNoticeListResDef
        {
            list = [.. days.Select(day => new WeeklyUpdateBook
            {
                bookId = "1", bookName = $"On {day}", updateDate = Now + (day - Wednesday) * 86400,
            })],
        });
        app.Tap("btnUpgrade");
        app.Wait(1);
    }

    void AssertOn(DayOfWeek day)
    {
        Assert.Equal((int)day, app.Window<UIUpdateWindow>().GetAll<ToggleGroup>().Single().Selected);
        // The card is checked as well as the toggle, since the right day could be chosen while
        // another card stands in the middle, at 0.
        Assert.Equal(0, app.Find($"On {day}")!.WorldBounds.Center.X, tolerance: 1);
    }
}
