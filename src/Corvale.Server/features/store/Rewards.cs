namespace Corvale.Server;

/// <summary>A user's wrong gift codes in a row, and when the last was typed.</summary>
sealed class CodeGuess
{
    public int UserId, Wrong, At;
}

/// <summary>What a user may simply claim: the daily sign-in, the daily VIP reward and gift codes.</summary>
static class Rewards
{
    // Codes are words that an operator chose, so they can be guessed: after a few wrong ones in a row, each makes the user wait
    // longer before the next try. A redeemed code, or a day without a wrong one, starts the count again.
    public const int FreeGuesses = 5, FirstWait = 60, LongestWait = Call.Hour;

    public static SignInResDef SignIn(Call call, SignInReqDef _)
    {
        var account = call.Account;
        var day = call.Content.SignInRewards.Find(row => row.Int("days") == account.SignInDays + 1);
        if (day is null || !call.IsBeforeToday(account.SignInAt))
            throw Refusal.Shown("^already_claimed");
        (account.SignInDays, account.SignInAt) = (account.SignInDays + 1, call.Now);
        return new() { awardStr = Wallet.Grant(call, day["awardStr"]) };
    }

    public static MonthCardGetAwardResDef Vip(Call call, MonthCardGetAwardReqDef _)
    {
        if (!Passes.IsVip(call))
            throw Refusal.Shown("^not_available");
        if (!call.IsBeforeToday(call.Account.VipRewardAt))
            throw Refusal.Shown("^already_claimed");
        call.Account.VipRewardAt = call.Now;
        return new() { awardStr = Wallet.Grant(call, Wallet.DiamondReward(call.Content.World("vip_daily_diamonds", 10))) };
    }

    public static ExchangeCodeResDef GiftCode(Call call, ExchangeCodeReqDef request)
    {
        var guess = call.Db.Row<CodeGuess>($"SELECT * FROM CodeGuess WHERE UserId = {call.UserId}") ?? new() { UserId = call.UserId };
        if (guess.At <= call.Now - Call.Day)
            guess.Wrong = 0;
        if (guess.At + Wait(guess.Wrong) - call.Now is > 0 and var left)
            throw Refusal.Shown("^code_wait", Minutes(left));

        var typed = request.exchangeCode.Trim();
        var (code, reward) = call.Programme.GiftCodes.FirstOrDefault(gift => gift.Key.Equals(typed, StringComparison.OrdinalIgnoreCase));
        if (code is null)
        {
            (guess.Wrong, guess.At) = (guess.Wrong + 1, call.Now);
            call.Db.Put(guess);
            throw Wait(guess.Wrong) is > 0 and var wait
                ? Refusal.Standing("^no_such_code_wait", Minutes(wait))
                : Refusal.Standing("^no_such_code");
        }
        if (!call.Claim($"code:{code}"))
            throw Refusal.Shown("^already_claimed");
        call.Db.Run($"DELETE FROM CodeGuess WHERE UserId = {call.UserId}");
        return new() { awardStr = Wallet.Grant(call, reward) };
    }

    /// <summary>The seconds to wait after this many wrong codes in a row: none at first, then a minute, doubling up to an hour.</summary>
    public static int Wait(int wrong) =>
        wrong < FreeGuesses ? 0 : (int)Math.Min((long)FirstWait << Math.Min(wrong - FreeGuesses, 30), LongestWait);

    static int Minutes(int seconds) => (seconds + 59) / 60;
}
