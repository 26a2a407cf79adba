namespace Corvale.Server;

/// <summary>A user as the server stores it. Times are seconds since 1970, and 0 is never.</summary>
public sealed class Account
{
    public int Id;
    public string NickName = "";
    public int RegisteredAt, LastLoginAt, LoginDays;

    /// <summary>0 until the user has picked one.</summary>
    public int Language;

    /// <summary>Switches: 1 is on, 2 is off.</summary>
    public int Notify = 1, Remind = 1;
    public int Stars;

    public int Diamonds, Tickets;

    /// <summary>When the ticket now recovering began to.</summary>
    public int TicketClock;
    public int VipUntil, VipRewardAt;
    public int SignInDays, SignInAt;

    /// <summary>Videos are counted in periods of 24 hours, each begun by its first video.</summary>
    public int Videos, VideosSince, VideoAt, VideoTickets, VideoTicketsSince;
    public int VideoOfferAt, VideoOfferUntil;

    /// <summary>The chapter left open in the reader, which the next start goes straight back to.</summary>
    public int OpenStory, OpenChapterId;
    public int ChaptersCompleted, CalendarSeenAt, CommentAt;
}
