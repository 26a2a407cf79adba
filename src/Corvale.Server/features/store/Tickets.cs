namespace Corvale.Server;

/// <summary>
/// Tickets: spent on chapters, and recovering with time up to a limit. A VIP has room for one more and waits half as long.
/// </summary>
static class Tickets
{
    public static RecoverTicketResDef Collect(Call call, RecoverTicketReqDef _)
    {
        Recover(call);
        return new() { LeftTicket = call.Account.Tickets, LastFreeTicketTime = call.Account.TicketClock };
    }

    /// <summary>
    /// Counts the tickets that time has granted by now. Every change of the count runs it first, so that no order of spending,
    /// granting and collecting gives more or fewer than time grants; the client reads the balance back when its own clock says one is
    /// due.
    /// </summary>
    public static void Recover(Call call)
    {
        var account = call.Account;
        var room = Limit(call) - account.Tickets;
        if (room <= 0)
            return;
        var period = Math.Max(1, call.Content.World("recover_time_util", 2) * Call.Hour / (Passes.IsVip(call) ? 2 : 1));
        var recovered = Math.Clamp((call.Now - account.TicketClock) / period, 0, room);
        account.Tickets += recovered;
        account.TicketClock = recovered == room ? call.Now : account.TicketClock + recovered * period;
    }

    /// <param name="mayBeShort">A user without a ticket is let through.</param>
    public static void Pay(Call call, ETicketType type, bool mayBeShort)
    {
        var account = call.Account;
        if (type == ETicketType.Video)
        {
            Videos.SpendTicket(call);
            return;
        }
        Recover(call);
        if (account.Tickets > 0)
        {
            if (account.Tickets-- == Limit(call))
                account.TicketClock = call.Now;
        }
        else if (!mayBeShort)
            throw Refusal.Shown("^lack_tickets");
    }

    /// <summary>Tickets given on top: what time had granted before them is counted first, and the clock runs on as it was.</summary>
    public static void Grant(Call call, int count)
    {
        Recover(call);
        call.Account.Tickets += count;
    }

    static int Limit(Call call) => call.Content.World("max_recover_ticket", 2) + (Passes.IsVip(call) ? 1 : 0);
}
