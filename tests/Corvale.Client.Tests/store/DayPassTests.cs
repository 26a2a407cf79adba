/*
 * Buys a day pass through the details page and checks what it covers and which clock it follows.
 * One test compares the pass times of two editions after a restart; the other reads on into the
 * next chapter and watches the tickets.
 */
using static Corvale.Testing.ReadingFlow;

namespace Corvale.Client.Tests;

public class DayPassTests
{
    [Fact]
    public void A_pass_covers_every_edition_of_its_story_also_after_a_restart()
    {
        using var app = Driver.Boot(ELanguageType.SP).DismissPopups();
        app.OpenDetails(SpanishFoxfire);
        app.Tap("^text_details_day_pass");
        app.Tap("purchaseBtn");
        app.Pay();
        var until = DataCenter.Books.GetBookDataById(SpanishFoxfire)!.m_iDayPassTime;

        app.RestartToLobby().DismissPopups();
        DataCenter.Books.GetServerBookDataById(Foxfire, Foxfire, null);
        app.Wait(1);

        var ends = new[] { Foxfire, SpanishFoxfire }.Select(id => DataCenter.Books.GetBookDataById(id)!.m_iDayPassTime).ToList();
        Assert.Single(ends.Distinct());
        // The time may come back up to two seconds lower than before but not higher: a difference
        // of -1 passes, 1 fails.
        Assert.InRange(ends[0] - until, -2, 0);
        Assert.True(DataCenter.Books.GetBookDataById(Foxfire)!.HasDayPass());
    }

    [Fact]
    public void A_pass_is_timed_by_the_server_s_clock_when_the_device_s_runs_ahead()
    {
        // A server two days behind is the same as a device two days ahead. Measured by the
        // device's clock, a fresh pass could seem to have run out.
        using var server = new DamagingServer(1) { ClockAhead = TimeSpan.FromDays(-2) };
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        app.OpenDetails(LastLamp);
        app.Tap("^text_details_day_pass");
        app.Tap("purchaseBtn");
        app.Pay();
        var tickets = app.Balances().Tickets;

        app.OpenBook();
        app.PlayScript("end");
        app.ReadToEnd();
        app.NextChapter();

        // An unchanged count shows that the pass, not a ticket, opened the next chapter.
        Assert.Equal(tickets, app.Balances().Tickets);
    }
}
