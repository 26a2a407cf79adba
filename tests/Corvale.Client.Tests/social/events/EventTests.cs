/*
 * Checks how events turn the server's rows into a bonus, which of several is offered for a
 * product, and how the events list shows and orders them. The rules are tested on an empty Driver
 * by handing events from the Event helper to LoginInit; the list is tested on a booted one by
 * tapping through it. AddProcess records purchases of products, and that progress decides which
 * row still pays and when an event is finished.
 */
namespace Corvale.Client.Tests;

public class EventTests
{
    /// <summary>
    /// These are values of actiType. Any other, such as the 3 in the last case below, gives no
    /// bonus.
    /// </summary>
    const int Rebate = 1, Double = 2;

    static DataCenterActivity Store => DataCenter.Activities;

    // Product 301 gives 100 diamonds.
    [Theory]
    [InlineData(Rebate, "301,500,1", "", 400, false)]
    [InlineData(Rebate, "301,500,1##301,150,2#note", "1", 50, false)]
    [InlineData(Rebate, "301,500##x,y##301,120,1", "0", 20, false)]
    [InlineData(Rebate, "301,80,1##301,100,1##301,450,1", "", 350, false)]
    [InlineData(Double, "201,1##301,2", "1,2,9", 0, true)]
    [InlineData(Double, "##301##301,1", "oops", 100, false)]
    [InlineData(3, "301,5", "", 0, false)]
    public void The_first_usable_row_gives_the_bonus(int type, string rows, string progress, int bonus, bool isFinished)
    {
        using var app = Driver.Empty();
        // Rows are parted by ## and hold a product, for a rebate the total paid out, and how often
        // it may be used. Progress lists the uses row by row. With 301,500,1 and 301,150,2 and
        // progress 1, the first row is used up and the second gives 150 - 100 = 50. Rows without a
        // number of uses, unreadable ones and those that pay no more than the usual 100 are passed
        // over. Unreadable progress counts as none.
        var activity = Event(1, type, rows);
        Store.LoginInit("key", [activity], [new() { actiId = 1, process = progress }]);

        Assert.Equal((bonus, isFinished), (activity.GetInfullActivityValue(301), activity.IsFinish()));
        // Nothing is asserted after this: recording a purchase only has to get through without an
        // exception, whatever the rows, type and progress look like.
        Store.AddProcess(type, [301]);
    }

    [Fact]
    public void A_rebate_comes_before_a_doubling_and_a_daily_one_returns_the_next_day()
    {
        using var app = Driver.Empty();
        // The doubling stands first in the list, so the rebate can only be chosen for its type.
        var (doubling, rebate) = (Event(1, Double, "301,2"), Event(2, Rebate, "301,500,1"));
        rebate.resetType = 1;
        Store.LoginInit("key", [doubling, rebate], []);
        Assert.Same(rebate, Store.GetInfullActivity(301));

        Store.AddProcess(Rebate, [301]);
        Assert.True(rebate.IsFinish());
        Assert.Same(doubling, Store.GetInfullActivity(301));

        // Thirteen hours reach the next day but not the events' end after 48 hours. The two days
        // added below make 61 hours, past the end of both, so nothing is offered.
        app.Time.Advance(TimeSpan.FromHours(13));
        Assert.False(rebate.IsFinish());
        Assert.Same(rebate, Store.GetInfullActivity(301));
        app.Time.Advance(TimeSpan.FromDays(2));
        Assert.Null(Store.GetInfullActivity(301));
    }

    [Fact]
    public void The_list_is_kept_between_starts_and_asked_for_again_when_the_copy_is_unreadable()
    {
        using var app = Driver.Boot();
        Assert.Equal(3, CountAfterRestart());
        IPlayerPrefs.SetString(IPlayerPrefs.CustomActivityData, "[{", isUser: true);
        // The pair is worked out from left to right. The first restart meets the broken copy and
        // has no events; the second asks the server and has all three again.
        Assert.Equal((0, 3), (CountAfterRestart(), CountAfterRestart()));

        int CountAfterRestart()
        {
            app.RestartWith(_ => { });
            return Store.m_activityList.Count;
        }
    }

    [Fact]
    public void Events_lead_to_their_offers_and_what_is_used_up_sinks_or_goes()
    {
        using var app = Driver.Boot().DismissPopups();
        app.Tap("btnEvents");
        Assert.Equal("event1 event2 event3 entrySignIn entryPackage entryVideos entryVip entryLink entryGiftCode", Listed());

        app.Tap("event1");
        app.Tap("product203");
        app.Pay();
        app.Tap("btn_back");
        app.Tap("entryPackage");
        app.Tap("$0.99", app.Window<UIInfullPackageWindow>());
        app.Pay();
        // The point stays until the entry for the VIP pass has been opened, not merely until the
        // list was seen.
        Assert.True(Store.HavePoint());
        app.Tap("entryVip");
        app.Tap("x", app.Window<UIVipPassWindow>());
        Assert.False(Store.HavePoint());

        Opens<UISignInWindow>("entrySignIn");
        Opens<UILoginWindow>("entryLink");
        Opens<UIExchangeCodeWindow>("entryGiftCode");

        app.Tap("btn_close");
        app.Tap("btnEvents");
        // The used event1 has sunk to the end, while the bought entryPackage is gone altogether.
        Assert.Equal("event2 event3 entrySignIn entryVideos entryVip entryLink entryGiftCode event1", Listed());
        app.Tap("event3");
        app.Tap("The Night Train", app.Window<UIActivityBookWindow>());
        app.Window<UILobbyBookDetailsWindow>();

        void Opens<T>(string entry) where T : UIWindow
        {
            app.Tap(entry);
            app.Tap("x", app.Window<T>());
        }

        string Listed() => string.Join(' ', app.Window<UIActivityWindow>().GetAll<UIActivityItem>().Select(item => item.Name));
    }

    // The banners' art begins some way past the middle, its sparkles first.
    [Theory, Languages]
    public void Every_heading_of_the_events_list_keeps_clear_of_its_banners_art(ELanguageType language)
    {
        using var app = Driver.Boot(language).DismissPopups();
        foreach (var (width, height) in new[] { (540, 960), (720, 960) })
        {
            Screen.Resize(width, height);
            UI.Instance.GetWindow<UIActivityWindow>()!.ShowWindow();
            app.Wait(0.5f);
            foreach (var banner in app.Window<UIActivityWindow>().GetAll<Banner>())
            {
                var heading = banner.GetAll<Heading>().Single();
                // Finds where the letters end, not the label's box, which may be wider. Character
                // bounds are in the label's own space, so the difference between its world left
                // and its own left is added.
                var end = heading.WorldBounds.Left - heading.Bounds.Left
                    + Enumerable.Range(0, heading.PlainText.Length).Max(index => heading.CharacterBounds(index).Right);
                Assert.True(end < banner.WorldBounds.Left + 0.55f * banner.WorldBounds.Width, $"\"{heading.PlainText}\" runs into the art.");
                Assert.False(heading.Overflows || heading.IsTruncated, heading.PlainText);
            }
        }
    }

    /// <summary>
    /// Every event runs for two days from now, which the test that moves the clock relies on.
    /// </summary>
    static DataCustomActivity Event(int id, int type, string rows) =>
        new() { actiId = id, actiType = type, param = rows, endTime = UtilTime.GetServerTime() + 2 * UtilTime.DAY_SECOND };
}
