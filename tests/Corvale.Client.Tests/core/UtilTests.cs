/*
 * Pins down the small helpers for numbers, times, addresses, rewards, colours, JSON, files and
 * line casts, mostly through their edge cases. Each test stands alone. The one about days replaces
 * the static Clock.Wall and server offset, which CoreRig puts back in Dispose.
 */
using System.Text.Json.Nodes;

namespace Corvale.Client.Tests;

public class UtilTests : CoreRig
{
    /// <summary>
    /// 1050 is still written in full and 1051 is rounded to 1.1K. Rounding does not move a number
    /// to the next unit: 999,999 becomes 1000K, not 1M.
    /// </summary>
    [Theory]
    [InlineData(1_000, "1000")]
    [InlineData(1_050, "1050")]
    [InlineData(1_051, "1.1K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_500_000, "1.5M")]
    public void Counters_are_shortened_only_above_one_unit(int number, string text) =>
        Assert.Equal(text, UtilString.GetSimpleNumber(number));

    /// <summary>
    /// 172,801 seconds are two days and one second: ConvertSeconds drops the days, ConvertSeconds2
    /// counts them as 48 hours, and ConvertTime2Str gives hours here but "2Day" at 49 hours. With
    /// digits 0 the hours are unpadded, and left out when zero. Negative time counts as zero.
    /// </summary>
    [Theory]
    [InlineData(-5, 2, "00:00:00", "00:00:00", "00:00m:00s")]
    [InlineData(59, 0, "00:59", "00:59", "00:00m:59s")]
    [InlineData(3909, 0, "1:05:09", "1:05:09", "01:05m:09s")]
    [InlineData(172_801, 2, "00:00:01", "48:00:01", "48:00m:01s")]
    [InlineData(176_400, 2, "01:00:00", "49:00:00", "2Day")]
    public void Count_downs_differ_in_how_they_treat_days(int seconds, int digits, string withinDay, string wholeHours, string opening) =>
        Assert.Equal((withinDay, wholeHours, opening),
            (UtilString.ConvertSeconds(seconds, digits), UtilString.ConvertSeconds2(seconds, digits), UtilString.ConvertTime2Str(seconds)));

    [Theory]
    [InlineData("https://game.example:8443/data/handleMsg.do?a=1", "game.example", 8443, "/data/handleMsg.do?a=1")]
    [InlineData("https://game.example/data/x", "game.example", 443, "/data/x")]
    [InlineData("http://127.0.0.1/data/x", "127.0.0.1", 80, "/data/x")]
    [InlineData("HTTPS://game.example/data/x", "game.example", 443, "/data/x")]
    [InlineData("Http://game.example", "game.example", 80, "/")]
    public void A_server_address_is_split_with_the_default_port_of_its_scheme(string url, string host, int port, string path)
    {
        UtilUrl.ParseUrl(url, out var parsedHost, out var parsedPort, out var parsedPath);
        Assert.Equal((host, port, path), (parsedHost, parsedPort, parsedPath));
    }

    [Fact]
    public void Reward_texts_are_read_merged_and_written()
    {
        var chapter = UtilString.SplitStrToIntArr2("1,10|", '|', ',');
        // The empty part after the last bar becomes null, which the merge below has to pass over.
        Assert.Equal([[1, 10], null], chapter);
        // Amounts of the same id are added, 10 + 5 + 1 = 16, and a new id goes to the end.
        Assert.Equal("1,16|2,3", UtilString.Int2ArrConvertAwardStr(Util.MergeIntArr(chapter, [[1, 5], [2, 3], [1, 1]])));
        // An empty number is an error here, not a zero.
        Assert.Throws<FormatException>(() => UtilString.SplitToInt("1,,2", ','));
    }

    [Fact]
    public void Days_are_counted_on_the_local_calendar_at_server_time()
    {
        var evening = new DateTimeOffset(2024, 3, 7, 21, 5, 0, TimeSpan.FromHours(8));
        // 21:05 plus 175 minutes is 00:00 of the next local day.
        var midnight = evening.AddMinutes(175).ToUnixTimeSeconds();
        // The wall clock runs five seconds behind the server; the next call stores the difference,
        // so that GetServerTime gives 21:05 again.
        Clock.Wall = new StoppedClock(evening.AddSeconds(-5));
        UtilTime.JuageServerTimeOffset(evening.ToUnixTimeMilliseconds());

        Assert.Equal("Mar 07 2024 at 09:05PM", UtilString.GetTimeFormatStr(UtilTime.GetServerTime()));
        Assert.Equal(0, UtilTime.GetDaysDifference(midnight - 1, UtilTime.GetServerTime()));
        // One second apart but across midnight, so one day; the sign is negative because the first
        // time is the earlier.
        Assert.Equal(-1, UtilTime.GetDaysDifference(midnight - 1, midnight));
        Assert.Equal(evening.AddDays(2).AddHours(8).ToUnixTimeSeconds(), UtilTime.GetDesignatedDaysSecondTime(2));
    }

    [Fact]
    public void Listeners_hear_only_real_changes()
    {
        var (number, heard) = (new ValueDelegate<int>(), new List<(int, int)>());
        // With autoInit the listener is called at once with the current value, hence (0, 0).
        number.AddCB((before, now) => heard.Add((before, now)), autoInit: true);
        // Changes the value without telling listeners, so setting 2 again is no change and the
        // next one reports 2 to 3.
        number.SetDirect(2);
        number.value = 2;
        number.value = 3;
        Assert.Equal([(0, 0), (2, 3)], heard);
    }

    [Fact]
    public void Colours_numbers_and_json_members_tolerate_what_is_missing()
    {
        // Alpha is the last pair of digits; 80 is 128 of 255.
        Assert.Equal(new Color(1, 128 / 255f, 0, 128 / 255f), Util.HexToColor("#FF800080"));
        // The unreadable and the missing pair both count as 0, and the alpha is not written back.
        Assert.Equal("FF0000", Util.ColorToHex(Util.HexToColor("FFxx")));
        Assert.Equal(["0", "10", "0.1", "1.25"], new[] { 0, 10, 0.1f, 1.25f }.Select(Util.FloatToString));

        var json = JsonNode.Parse("""{"n":"7"}""");
        UtilJson.FromJson(json, "n", out int number);
        UtilJson.FromJson(json, "absent", out string text);
        Assert.Equal((7, ""), (number, text));
    }

    [Fact]
    public void A_shorter_file_keeps_nothing_of_a_longer_one()
    {
        Util.WriteFile(At("file"), Bytes("a long old content"));
        Util.WriteFile(At("file"), Bytes("new"));
        Assert.Equal("new", File.ReadAllText(At("file")));
    }

    [Fact]
    public void A_line_cast_meets_the_nearest_node_of_its_layer()
    {
        // The farther obstacle is added first, so order cannot decide the hit, and the nearer
        // Water node must be ignored for its layer.
        foreach (var (x, layer) in new[] { (400, "RPG_Obstacle"), (200, "RPG_Obstacle"), (100, "Water") })
            Scenes.Add(new Node { Layer = layer, Size = new(20, 20), Position = new(x, 0) });

        Assert.True(UtilPhy.RayCastWall(default, new(1000, 0, 0), out var point));
        // Nodes are centred on their position: 200 less half the width of 20.
        Assert.Equal(190, point.X, 0.01f);
        Assert.False(UtilPhy.IsCollideWall(default, new(150, 0, 0)));
        // At a height of 50 the line passes over nodes that reach only 10 from their centre.
        Assert.False(UtilPhy.IsCollideWall(new(0, 50, 0), new(1000, 50, 0)));
    }

    sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.CreateCustomTimeZone("test", now.Offset, null, null);
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
    }
}
