namespace Corvale.Server;

/// <summary>Rewarded videos: the daily steps, tickets, and the timed offer made when a reader leaves a book.</summary>
static class Videos
{
    public static GetVideoRewardResDef Daily(Call call, GetVideoRewardReqDef request)
    {
        var account = call.Account;
        // A film watched across the end of a period counts in the period in which it began.
        var at = request.openSource == "watch" && FilmBegan(call) is > 0 and var began && began > account.VideoAt ? began : call.Now;
        var times = Count(at, ref account.Videos, ref account.VideosSince);
        var step = call.Content.VideoRewards.Find(row => row.Int("times") == times);
        if (step is null || request.times != times || call.Now < account.VideoAt + step.Int("cd") * 60)
            throw Refusal.Shown("^not_available");
        account.VideoAt = call.Now;
        account.Diamonds += step.Int("diamonds");
        return new() { diamond = step.Int("diamonds") };
    }

    public static void SpendTicket(Call call)
    {
        if (Count(call.Now, ref call.Account.VideoTickets, ref call.Account.VideoTicketsSince) > call.Content.World("max_video_ticket", 2))
            throw Refusal.Shown("^lack_tickets");
    }

    /// <summary>The end of a new offer, of which there is one a day; else 0.</summary>
    public static int MakeOffer(Call call)
    {
        var account = call.Account;
        if (call.Programme.VideoOfferMinutes <= 0 || call.Now - account.VideoOfferAt < Call.Day)
            return 0;
        account.VideoOfferAt = call.Now;
        return account.VideoOfferUntil = call.Now + call.Programme.VideoOfferMinutes * 60;
    }

    /// <summary>A film begun while the offer ran is honoured, however late it ends.</summary>
    public static GetVideoBigRewardResDef Offer(Call call, GetVideoBigRewardReqDef _)
    {
        var (offeredAt, until) = (call.Account.VideoOfferAt, call.Account.VideoOfferUntil);
        var began = FilmBegan(call);
        if (call.Now >= until && !(began >= offeredAt && began < until))
            throw Refusal.Shown("^not_available");
        call.Account.VideoOfferUntil = 0;
        return new() { awardStr = Wallet.Grant(call, call.Programme.VideoOfferReward) };
    }

    // Counts one more in the running period, or the first of a new one.
    static int Count(int at, ref int count, ref int since)
    {
        if (at - since >= Call.Day)
            (count, since) = (0, at);
        return ++count;
    }

    // When the latest film began, by the server's own clock: the client reports each start as it plays it.
    static int FilmBegan(Call call) => call.Db.Value<int>(
        $"SELECT COALESCE(MAX(At), 0) FROM Telemetry WHERE UserId = {call.UserId} AND Message = {HttpMsgId.START_WATCH_VIDEO}");
}
