namespace Corvale.Server;

/// <summary>What a user may simply claim: the daily sign-in, the daily VIP reward and gift codes.</summary>
static class Rewards
{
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
        var typed = request.exchangeCode.Trim();
        var (code, reward) = call.Programme.GiftCodes.FirstOrDefault(gift => gift.Key.Equals(typed, StringComparison.OrdinalIgnoreCase));
        if (code is null)
            throw Refusal.Shown("^no_such_code");
        return call.Claim($"code:{code}") ? new() { awardStr = Wallet.Grant(call, reward) } : throw Refusal.Shown("^already_claimed");
    }
}
