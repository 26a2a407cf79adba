/*
 * Checks the current user's ticket recovery, daily video count, month card text and new-user book
 * offer. An empty Driver is set up for each test case and disposed after it, while the user itself
 * is reached through the static DataCenter. Time passes by moving the Driver's clock, not by
 * waiting.
 */
namespace Corvale.Client.Tests;

public sealed class UserTests : IDisposable
{
    readonly Driver app = Driver.Empty();

    static DataCenterUser User => DataCenter.User;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(1, -2, true)]
    [InlineData(3, -2, false)]
    [InlineData(-1, -9, false)]
    [InlineData(-1, 1, false)]
    public void Ticket_recovery_starts_when_spending_falls_below_the_maximum(int aboveMaximum, int change, bool starts)
    {
        // Crossing the maximum is what counts: from one above, -2 ends one below and sets the
        // time, while a user already one below gets no new start.
        var before = User.GetMaxRecoverTicket() + aboveMaximum;
        User.SetTicket(before);
        User.AddTicket(change);

        Assert.Equal((Math.Max(0, before + change), starts), (User.GetTicket(), User.m_iLastFreeTicketTime != 0));
    }

    [Theory]
    [InlineData(86399, 2)]
    [InlineData(86400, 1)]
    public void Videos_are_counted_in_windows_of_a_day(int later, int count)
    {
        User.AddVideoGetCount();
        app.Time.Advance(TimeSpan.FromSeconds(later));
        User.AddVideoGetCount();

        Assert.Equal(count, User.GetRealVideoGetCount());
    }

    [Theory]
    [InlineData(172800, "48:00:00")]
    [InlineData(172801, "2 days")]
    public void The_last_two_days_of_a_month_card_are_shown_as_a_clock(int left, string text)
    {
        User.m_iMonthCardOver = UtilTime.GetServerTime() + left;

        Assert.Equal(text, User.GetVipRemainTimeStr());
    }

    [Fact]
    public void The_books_offered_to_a_new_user_are_the_first_of_each_pair()
    {
        // Positions 0 and 2 are kept, with "15" read as a number; the trailing 18 has no partner
        // and is dropped.
        User.Fill(WireJson.Read<UserInfoResDef>("""{ "newUserChooseBook": [12, "x", "15", 0, 18], "infullJson": null }"""));

        Assert.Equal([12, 15], User.m_arrNewerBook!);
        Assert.Equal(0, User.GetPayIdBuyCount(1));
    }
}
