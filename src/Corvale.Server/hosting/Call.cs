namespace Corvale.Server;

/// <summary>One request being answered: who asks, when, and what the server has at hand. Times are seconds since 1970.</summary>
sealed class Call(Game game, ReqHeadDef head, string origin)
{
    public const int Hour = 3600, Day = 24 * Hour;

    public Database Db => game.Db;
    public Content Content => game.Content;
    public Programme Programme => game.Content.Programme;
    public Sandbox Sandbox => game.Sandbox;
    public ReqHeadDef Head => head;
    public string Origin => origin;

    /// <summary>The signed-in user; a blank account for messages that need no login.</summary>
    public Account Account { get; set; } = new();
    public int UserId => Account.Id;
    public bool IsTester => game.Options.TestAccounts.Any(entry => entry == "*" || entry == $"{UserId}");
    public int Language => Languages.OrEnglish(head.language);

    public DateTimeOffset Time { get; } = game.Options.Time.GetUtcNow();
    public int Now => (int)Time.ToUnixTimeSeconds();

    /// <summary>The start of the day. Days turn at local midnight, as they do for the client.</summary>
    public int Today => StartOfDay(Now);
    public DayOfWeek Weekday => Local(Now).DayOfWeek;

    public bool IsBeforeToday(int time) => Local(time).Date < Local(Now).Date;

    /// <summary>A login's secret, hashed before its turn: as checked against a stored password, or as a new one.</summary>
    public (string Stored, bool Matches, string New)? Password { get; set; }

    public string Text(string keyOrText) => Content.Text(keyOrText, Language);

    /// <summary>Takes something that a user gets only once; false when it was taken before.</summary>
    public bool Claim(string what) => Db.Run($"INSERT OR IGNORE INTO Claim VALUES ({UserId}, {what})") > 0;

    public bool HasClaimed(string what) => Db.Value<bool>($"SELECT 1 FROM Claim WHERE UserId = {UserId} AND What = {what}");

    int StartOfDay(int time)
    {
        var midnight = Local(time).Date;
        return (int)new DateTimeOffset(midnight, game.Options.Time.LocalTimeZone.GetUtcOffset(midnight)).ToUnixTimeSeconds();
    }

    DateTimeOffset Local(int time) => TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(time), game.Options.Time.LocalTimeZone);
}

/// <summary>A page of a list, counted from 1; past the end it is empty.</summary>
readonly record struct Page(int Number, int Size)
{
    public int Limit => Number < 1 ? 0 : Math.Max(Size, 0);
    public int Offset => (int)Math.Clamp((Number - 1L) * Limit, 0, int.MaxValue);

    public IEnumerable<T> Of<T>(IEnumerable<T> all) => all.Skip(Offset).Take(Limit);
}
