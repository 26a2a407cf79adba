/*
 * Checks the date format of each listed language, using a client started by Driver.
 */
namespace Corvale.Client.Tests;

public class DateTextTests
{
    // A comment's date: with the tables of the application, as readers of the chosen language write it.
    [Theory]
    [InlineData(ELanguageType.EN, "Mar 07 2024 at 09:05PM")]
    [InlineData(ELanguageType.SP, "07/03/2024, 21:05")]
    [InlineData(ELanguageType.FR, "07/03/2024 à 21:05")]
    [InlineData(ELanguageType.GE, "07.03.2024, 21:05")]
    [InlineData(ELanguageType.PO, "07/03/2024 às 21:05")]
    [InlineData(ELanguageType.RU, "07.03.2024, 21:05")]
    public void A_date_and_time_are_written_as_readers_of_the_language_write_them(ELanguageType language, string written)
    {
        using var app = Driver.Empty(language);
        var evening = new DateTimeOffset(2024, 3, 7, 21, 5, 0, TimeSpan.FromHours(8));
        // The zone has the same offset as the sample time, so 21:05 is written as 21:05 whatever
        // the zone of the machine.
        app.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("test", evening.Offset, null, null);

        Assert.Equal(written, UtilString.GetTimeFormatStr(evening.ToUnixTimeSeconds()));
    }
}
