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
        Assert.InRange(ends[0] - until, -2, 0);
        Assert.True(DataCenter.Books.GetBookDataById(Foxfire)!.HasDayPass());
    }
}
