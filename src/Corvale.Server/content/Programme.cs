namespace Corvale.Server;

/// <summary>
/// What the operator has put on besides books. A text that starts with "^" is a key of <c>texts.tsv</c>; a reward is rows of
/// "type,count" separated by "|", 1 for diamonds and 2 for tickets.
/// </summary>
public sealed record Programme
{
    public string WelcomeReward { get; init; } = "";
    public string LinkReward { get; init; } = "";
    public string VideoOfferReward { get; init; } = "";
    public int VideoOfferMinutes { get; init; }

    /// <summary>The story of a new user's free day pass.</summary>
    public int FreePassStory { get; init; }
    public bool GuestsMayComment { get; init; } = true;
    public int SecondsBetweenComments { get; init; }
    public int ReportsPerDay { get; init; }

    /// <summary>The community pages of the settings window: 1, 2 or "1,2".</summary>
    public string Communities { get; init; } = "";

    /// <summary>Shown before the login.</summary>
    public Notice? Maintenance { get; init; }
    public List<Notice> Notices { get; init; } = [];
    public List<Letter> Mail { get; init; } = [];
    public List<Letter> Notifications { get; init; } = [];
    public List<Article> News { get; init; } = [];

    /// <summary>Each code with its reward. A user may redeem it once, in any letter case.</summary>
    public Dictionary<string, string> GiftCodes { get; init; } = [];
    public List<TimedEvent> Events { get; init; } = [];
}

/// <summary>
/// A link record. As a jump, type 0 is a book, 1 a web page, 2 the support mail and 3 an article. As a picture, type 1 is a file
/// under <c>/update/</c> and 2 a book's folder.
/// </summary>
public sealed record Link(int type, string value = "", string img = "");

/// <summary>A mail, which may carry a reward, or a notification, which may lead somewhere.</summary>
public sealed record Letter(int Id, string From, string Text, string Reward = "", Link? Jump = null, Link? Picture = null, int DaysAgo = 0);

/// <summary>A news article; one with a banner is also in the lobby's carousel.</summary>
public sealed record Article(
    int Id, string Title, string Text, Link? Jump = null, Link? Picture = null, Link? Banner = null, int DaysAgo = 0);

/// <summary>An event that starts afresh every <paramref name="Days"/> days.</summary>
/// <param name="Rows">For a rebate: pay id, total diamonds, times allowed. For a doubling: pay id, times allowed. Else a story id.</param>
public sealed record TimedEvent(
    int Id, ECustomActivity Kind, int Days, List<int[]> Rows, string Note, string Image, bool ResetsDaily = false);
