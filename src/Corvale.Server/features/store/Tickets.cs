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

    /// <summary>Runs only where the answer tells the client its new balance.</summary>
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
            Videos.SpendTicket(call);
        else if (account.Tickets > 0)
        {
            if (account.Tickets-- == Limit(call))
                account.TicketClock = call.Now;
        }
        else if (!mayBeShort)
            throw Refusal.Shown("^lack_tickets");
    }

    static int Limit(Call call) => call.Content.World("max_recover_ticket", 2) + (Passes.IsVip(call) ? 1 : 0);
}
