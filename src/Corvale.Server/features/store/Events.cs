using static Corvale.Protocol.ECustomActivity;

namespace Corvale.Server;

/// <summary>
/// Timed events. The client hears of them only when it signs in, so the round that counts for a user is the one that was running then:
/// both sides give the same bonus even when a round ends in between.
/// </summary>
static class Events
{
    public static void Describe(Call call, string heldKey, UserInfoResDef answer)
    {
        var events = call.Programme.Events.ConvertAll(timed => new DataCustomActivity
        {
            actiId = timed.Id,
            actiType = (int)timed.Kind,
            showTime = Start(call, timed),
            startTime = Start(call, timed),
            endTime = End(call, timed),
            hideTime = End(call, timed),
            note = timed.Note,
            image = timed.Image,
            param = string.Join("##", timed.Rows.Select(row => string.Join(',', row))),
            resetType = (byte)(timed.ResetsDaily ? 1 : 0),
        });
        var key = $"{Digest.Number(WireJson.Write(events))}";
        if (key != heldKey)
            (answer.activityKey, answer.activityList) = (key, events);
        answer.userActivityList = [.. call.Programme.Events.Where(timed => timed.Kind is TYPE_RECHARGE_REBATE or TYPE_RECHARGE_DOUBLE)
            .Select(timed => new DataUserCustomActivity
            {
                actiId = timed.Id,
                process = string.Join(',', timed.Rows.Select(row => Progress(call, timed, row))),
                getAward = string.Join(',', timed.Rows.Select(_ => 0)),
            })];
    }

    /// <summary>What an event adds to a product's first count: a rebate before a doubling, and null when neither applies.</summary>
    public static int? Bonus(Call call, int payId, int count)
    {
        return Of(TYPE_RECHARGE_REBATE, row => row[1] - count) ?? Of(TYPE_RECHARGE_DOUBLE, _ => count);

        int? Of(ECustomActivity kind, Func<int[], int> bonus) => Rows(call, kind)
            .Where(entry => entry.Row[0] == payId && Progress(call, entry.Event, entry.Row) < entry.Row[^1])
            .Select(entry => (int?)bonus(entry.Row))
            .FirstOrDefault(value => value > 0);
    }

    public static IEnumerable<(int Story, int Until)> FreeStories(Call call) =>
        Rows(call, TYPE_BOOK_FREE).Select(entry => (entry.Row[0], End(call, entry.Event)));

    /// <summary>Whether an event doubles the story's chapter rewards.</summary>
    public static bool Rewards(Call call, Story story) => Rows(call, TYPE_BOOK_REWARD).Any(entry => entry.Row[0] == story.Id);

    static IEnumerable<(TimedEvent Event, int[] Row)> Rows(Call call, ECustomActivity kind) =>
        call.Programme.Events.Where(timed => timed.Kind == kind && call.Now < End(call, timed))
            .SelectMany(timed => timed.Rows, (timed, row) => (timed, row));

    static int Progress(Call call, TimedEvent timed, int[] row) =>
        Orders.CountSince(call, row[0], Math.Max(Start(call, timed), timed.ResetsDaily ? call.Today : 0));

    // Rounds are counted from each user's registration, so that everyone meets an event at its beginning.
    static int Start(Call call, TimedEvent timed) =>
        call.Account.LastLoginAt - Math.Max(0, call.Account.LastLoginAt - call.Account.RegisteredAt) % (timed.Days * Call.Day);

    static int End(Call call, TimedEvent timed) => Start(call, timed) + timed.Days * Call.Day;
}
