/*
 * Gives server tests a running server with its own temporary data and update folders. The
 * constructor publishes tables and scripts before starting the server; tests then sign in users,
 * move the clock, publish more files or restart, and can query the database file directly. Dispose
 * ends a test by checking that the server logged no error.
 */
namespace Corvale.Server.Tests;

/// <summary>A real server on loopback, with the shipped catalogue and tables, one-line scripts and a clock that the test moves.</summary>
public abstract class ServerTest : IDisposable
{
    public const int Lamp = 1001, Foxfire = 1002, FoxfireInSpanish = 2002, Train = 1003, Orchard = 1004;
    public const string Key = "0123456789abcdef", IV = "6543210987654321";

    static readonly string Content = Path.Combine(Repository.Root, "content");

    readonly TempFolder folder = new();
    readonly List<string> faults = [];
    /// <summary>
    /// Holds the options last started with, so changes made through Restart add up over several
    /// restarts.
    /// </summary>
    ServerOptions options;

    // A Wednesday morning, later than any content file.
    readonly SteppedTime time = new(new(2035, 1, 3, 9, 0, 0, TimeSpan.Zero));

    protected ServerTest()
    {
        foreach (var table in Directory.GetFiles(Path.Combine(Content, "app", "tables")))
            Publish($"config/{Path.GetFileName(table)}", File.ReadAllText(table));
        // Writes twelve scripts whose text names their own folder and chapter, such as
        // "last_lamp/script 2", so a test can tell which file was served.
        foreach (var scripts in new[] { "last_lamp/script", "en_foxfire/script", "en_foxfire/script/sp", "night_train/script" })
            for (var chapter = 1; chapter <= 3; chapter++)
                Publish($"{scripts}/chapter({chapter}).txt", $"{scripts} {chapter}");
        options = new()
        {
            DataFolder = DataFolder,
            ContentFolder = Path.Combine(Content, "server"),
            UpdateFolder = Path.Combine(folder.Path, "update"),
            PrivateKey = Key,
            IV = IV,
            Time = time,
            LogError = faults.Add,
            Programme = shipped => shipped with { WelcomeReward = "1,60|2,4" },
        };
        Server = LocalServer.Start(options);
    }

    /// <summary>
    /// Restart replaces this object, so read it anew after a restart instead of keeping a
    /// reference.
    /// </summary>
    public LocalServer Server { get; private set; }
    public HttpClient Http { get; } = new();
    public int Now => (int)time.GetUtcNow().ToUnixTimeSeconds();
    protected string DataFolder => Path.Combine(folder.Path, "data");

    /// <summary>
    /// The server goes before the folder that holds its database. The faults are checked last, so a
    /// failure here cannot skip the cleaning up, and errors logged while stopping count too.
    /// </summary>
    public void Dispose()
    {
        Http.Dispose();
        Server.Dispose();
        folder.Dispose();
        Assert.Empty(faults);
    }

    /// <summary>
    /// The password follows from the name, so calling this twice with one name signs in with the
    /// same credentials.
    /// </summary>
    protected User Guest(string name = "ann") => new User(this).SignIn(ELoginType.Guest, name, $"{name}'s password");

    /// <summary>What the user has bought, as the database holds it.</summary>
    protected List<string> Bought(User user)
    {
        using var db = new Database(Path.Combine(DataFolder, "server.db"));
        return db.Values<string>($"SELECT Name FROM Bought WHERE UserId = {user.Id}");
    }

    /// <summary>
    /// Moves the server's clock without sleeping.
    /// </summary>
    protected void Wait(int days = 0, int hours = 0, int seconds = 0) => time.Advance(new(days, hours, 0, seconds));

    /// <summary>
    /// Stops the old server before the new one opens the same data folder, so stored data carries
    /// over; without a change the same options are used again.
    /// </summary>
    protected void Restart(Func<ServerOptions, ServerOptions>? change = null)
    {
        Server.Dispose();
        Server = LocalServer.Start(options = change?.Invoke(options) ?? options);
    }

    /// <summary>Reads the server's database beside it, as an operator would.</summary>
    protected List<T> Stored<T>(FormattableString sql)
    {
        using var db = new Database(Path.Combine(DataFolder, "server.db"));
        return db.Values<T>(sql);
    }

    protected void Publish(string name, string text)
    {
        var file = new FileInfo(Path.Combine(folder.Path, "update", "ResourcesDisk", "books", name));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
