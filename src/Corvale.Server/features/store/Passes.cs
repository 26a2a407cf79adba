namespace Corvale.Server;

/// <summary>The VIP month card, and day passes, which open a story's chapters without tickets.</summary>
static class Passes
{
    const int VipDays = 30;
    const string FreePass = "free pass";

    public static bool IsVip(Call call) => call.Now < call.Account.VipUntil;

    /// <summary>The card counts from the start of the UTC day, or from the end of one still running.</summary>
    public static void GrantVip(Call call)
    {
        var account = call.Account;
        account.VipUntil = Math.Max(account.VipUntil, call.Now - call.Now % Call.Day) + VipDays * Call.Day;
        account.VipRewardAt = call.Now;
        account.Diamonds += call.Content.World("vip_first_diamonds", 50);
    }

    /// <summary>The end of each story's running pass. A story that an event makes free has one for as long as the event.</summary>
    public static Dictionary<int, int> Running(Call call)
    {
        var passes = call.Db.Map($"SELECT StoryId, Until FROM Pass WHERE UserId = {call.UserId} AND Until > {call.Now}");
        foreach (var (story, until) in Events.FreeStories(call))
            passes[story] = Math.Max(until, passes.GetValueOrDefault(story));
        return passes;
    }

    public static bool Covers(Call call, Story story) => Running(call).ContainsKey(story.Id);

    public static int GrantDay(Call call, int storyId)
    {
        var until = Running(call).GetValueOrDefault(storyId, call.Now) + Call.Day;
        call.Db.Run($"INSERT OR REPLACE INTO Pass VALUES ({call.UserId}, {storyId}, {until})");
        return until;
    }

    public static NewUserGetDayPassResDef ClaimFree(Call call, NewUserGetDayPassReqDef _)
    {
        var story = call.Programme.FreePassStory;
        if (story == 0 || call.Now - call.Account.RegisteredAt >= Call.Day || !call.Claim(FreePass))
            throw Refusal.BadRequest();
        return new() { bookId = story, expireDate = GrantDay(call, story) };
    }

    /// <summary>The end of the user's free pass; 0 when none is running.</summary>
    public static int FreeUntil(Call call) => call.HasClaimed(FreePass) ? Running(call).GetValueOrDefault(call.Programme.FreePassStory) : 0;
}
