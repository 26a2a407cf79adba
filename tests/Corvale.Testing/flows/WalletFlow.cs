namespace Corvale.Testing;

/// <summary>The user's diamonds and tickets, on both sides of the wire.</summary>
public static class WalletFlow
{
    /// <summary>Sets the balances on the server and in the client alike.</summary>
    public static void Give(this Driver app, int diamonds, int tickets)
    {
        app.Server.EditAccount(DataCenter.User.m_iUserID, account => (account.Diamonds, account.Tickets) = (diamonds, tickets));
        DataCenter.User.SetDiamond(diamonds);
        DataCenter.User.SetTicket(tickets);
    }

    public static (int Diamonds, int Tickets) ServerBalances(this Driver app)
    {
        var account = app.Server.GetAccount(DataCenter.User.m_iUserID);
        return (account.Diamonds, account.Tickets);
    }

    /// <summary>The diamonds and tickets that the client holds, which must be the server's.</summary>
    public static (int Diamonds, int Tickets) Balances(this Driver app)
    {
        var (shown, kept) = ((DataCenter.User.GetDiamond(), DataCenter.User.GetTicket()), app.ServerBalances());
        return shown == kept ? shown : throw new DriverException($"The client shows {shown}, but the server keeps {kept}.");
    }
}
