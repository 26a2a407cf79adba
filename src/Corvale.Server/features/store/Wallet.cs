/*
 * Turns reward texts such as "1,50|2,3" into changes of the call's account, passing tickets to
 * Tickets.Grant so that recovery is counted first.
 */
namespace Corvale.Server;

/// <summary>Changes to a user's balances.</summary>
static class Wallet
{
    const int Diamond = 1, Ticket = 2;

    public static string DiamondReward(int count) => $"{Diamond},{count}";

    /// <summary>Adds a reward text's rows, and gives the text back for the answer.</summary>
    public static string Grant(Call call, string reward)
    {
        // A row that is not two integers is skipped: "1,50|x" adds 50 diamonds, and the whole text
        // is still returned.
        foreach (var row in reward.Split('|'))
            if (row.Split(',') is [var first, var second] && int.TryParse(first, out var type) && int.TryParse(second, out var count))
                Grant(call, type, count);
        return reward;
    }

    public static void Grant(Call call, int type, int count)
    {
        if (count > 0 && type == Diamond)
            call.Account.Diamonds += count;
        else if (count > 0 && type == Ticket)
            Tickets.Grant(call, count);
    }

    /// <summary>
    /// The throw comes before the assignment, so a refused spend leaves the balance untouched.
    /// </summary>
    public static void Spend(Call call, int diamonds) =>
        call.Account.Diamonds -= diamonds <= call.Account.Diamonds ? diamonds : throw Refusal.Shown("^lack_diamonds");
}
