using System.Data.Common;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Corvale.Server;

/// <summary>Answers messages: each in one transaction, which is on disk before the answer leaves.</summary>
sealed class Game
{
    public Game(ServerOptions options)
    {
        Options = options;
        Sandbox = new Sandbox(string.IsNullOrEmpty(options.ReceiptKey) ? options.PrivateKey : options.ReceiptKey);
        var path = Path.Combine(Directory.CreateDirectory(options.DataFolder).FullName, "server.db");
        // Opening the database takes about as long as reading the content, so the two go side by side.
        var opening = Task.Run(() => Open(path));
        try
        {
            Content = new Content(options);
        }
        catch
        {
            opening.ContinueWith(opened => opened.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
        try
        {
            Db = opening.GetAwaiter().GetResult();
            Db.Create(Schema.Tables, Schema.Upgrades, () => Comments.Seed(new Call(this, new ReqHeadDef(), "")));
        }
        catch (DbException e)
        {
            throw new IOException($"{path} cannot be opened. {e.Message}", e);
        }
    }

    /// <summary>Where a damaged database was moved before a fresh one was begun; null when it was sound.</summary>
    public string? DamagedDatabase { get; private set; }

    /// <summary>A damaged file would refuse every later start: it is kept beside a fresh one for whoever wants to look into it.</summary>
    Database Open(string path)
    {
        try
        {
            return new Database(path);
        }
        catch (SqliteException e) when (Database.IsDamage(e))
        {
            var aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.damaged{number}").First(name => !Path.Exists(name));
            File.Move(path, aside);
            // What the journal holds belongs to the damaged file, and would be read into the fresh one.
            foreach (var journal in new[] { "-wal", "-shm", "-journal" }.Select(suffix => path + suffix).Where(File.Exists))
                File.Move(journal, aside + journal[path.Length..]);
            DamagedDatabase = aside;
            Options.LogError($"The local server's database is damaged ({e.Message}): it was set aside as {aside}, and a fresh one begun.");
            return new Database(path);
        }
    }

    public ServerOptions Options { get; }
    public Content Content { get; }
    public Sandbox Sandbox { get; }
    public Database Db { get; }

    /// <summary>How long an answer is kept for a resend.</summary>
    public const int AnswerLifetime = 7 * Call.Day;

    /// <summary>
    /// How many of a user's latest answers are kept for resends. A client sends one change at a time and resends only its latest,
    /// so this is ample, and it bounds what one user's changes make the server keep.
    /// </summary>
    public const int AnswersKept = 200;

    readonly Sweep sweep = new();

    /// <param name="json">The request; null when it did not decipher.</param>
    /// <param name="origin">The address under which the client reached the server.</param>
    public string Answer(IReadOnlyDictionary<int, Route> routes, string? json, string origin)
    {
        var head = new ReqHeadDef();
        try
        {
            head = Route.Parse<ReqHeadDef>(json ?? "");
            var route = routes.GetValueOrDefault(head.msgType) ?? throw Refusal.Unreadable();
            var call = new Call(this, head, origin);
            route.Ready?.Invoke(call, json!);
            var answer = Db.Transact(() => Run(route, call, json!));
            Sweep(call.Now);
            return answer;
        }
        catch (Refusal refusal)
        {
            return Failure(refusal, head.language);
        }
        catch (Exception e)
        {
            Options.LogError($"Message {head.msgType} failed: {e}");
            return Failure(new Refusal(HttpResultCode.SYSTEM_ERROR, "^server_fault"), head.language);
        }
    }

    // The answer stands whatever becomes of the sweep.
    void Sweep(int now)
    {
        try
        {
            sweep.RunIfDue(Db, now);
        }
        catch (Exception e)
        {
            Options.LogError($"The sweep of expired rows failed: {e}");
        }
    }

    string Failure(Refusal refusal, int language)
    {
        var text = Content.Text(refusal.Message, language);
        var shown = refusal.Figures is [] ? text : string.Format(text, refusal.Figures);
        // A refused purchase names the price that it should have named.
        return refusal.Price is { } asked
            ? WireJson.Write(new PurchaseRes { code = refusal.Code, errorMsg = shown, price = asked })
            : WireJson.Write(new ResHeadDef { code = refusal.Code, errorMsg = shown });
    }

    string Run(Route route, Call call, string json)
    {
        if (route.Kind != RouteKind.Open && (route.Kind != RouteKind.Early || call.Head is not { userId: 0, token: "" }))
            call.Account = Accounts.Authenticate(call);
        if (route.Kind != RouteKind.Change)
            return WireJson.Write(route.Handle(call, json));

        // A resend has the very same body, time stamp included, and gets the answer of the first.
        var digest = Digest.Of(json);
        if (Db.Value<string>($"SELECT Answer FROM Answer WHERE Digest = {digest}") is { } earlier)
            return route.Again is null || WireJson.Read<ResHeadDef>(earlier).code != HttpResultCode.SUCCESS
                ? earlier
                : route.Again(call, json, earlier);
        string answer, kept;
        try
        {
            var result = route.Handle(call, json);
            answer = WireJson.Write(result);
            kept = route.Kept is null ? answer : WireJson.Write(route.Kept(result));
        }
        catch (Refusal refusal) when (refusal.Stands)
        {
            answer = kept = Failure(refusal, call.Head.language);
        }
        Db.Put(call.Account);
        Db.Run($"""
            INSERT INTO Answer (Digest, Answer, At, UserId) VALUES ({digest}, {kept}, {call.Now}, {call.UserId});
            DELETE FROM Answer WHERE rowid IN
                (SELECT rowid FROM Answer WHERE UserId = {call.UserId} ORDER BY At DESC, rowid DESC LIMIT -1 OFFSET {AnswersKept})
            """);
        return answer;
    }
}

/// <summary>Who may send a message, and what the server does around its handler.</summary>
enum RouteKind
{
    /// <summary>Needs no login.</summary>
    Open,

    /// <summary>May come before the login; one that names a user must have that user's token.</summary>
    Early,

    /// <summary>Needs a login, leaves the account alone and does no harm when repeated.</summary>
    Plain,

    /// <summary>Needs a login. The account is stored afterwards, and a resend does not reach the handler.</summary>
    Change,
}

/// <summary>The handler of one message.</summary>
sealed record Route(RouteKind Kind, Func<Call, string, ResHeadDef> Handle)
{
    /// <summary>What the resend cache keeps of a change's answer, when less than the whole.</summary>
    public Func<ResHeadDef, ResHeadDef>? Kept { get; private init; }

    /// <summary>A resend's answer, made from the request and what was kept.</summary>
    public Func<Call, string, string, string>? Again { get; private init; }

    /// <summary>Slow work that needs no turn of the database, done before the handler's.</summary>
    public Action<Call, string>? Ready { get; private init; }

    public static Route To<T>(RouteKind kind, Func<Call, T, ResHeadDef> handle) => new(kind, (call, json) => handle(call, Parse<T>(json)));

    /// <summary>
    /// Keeps for resends the smaller form that <paramref name="kept"/> makes of an answer, which <paramref name="again"/> fills in
    /// to answer a resend. Both work on the answer record, and neither may change what the server holds.
    /// </summary>
    public Route Keeping<TRequest, TAnswer>(Func<TAnswer, TAnswer> kept, Func<Call, TRequest, TAnswer, TAnswer> again)
        where TAnswer : ResHeadDef => this with
        {
            Kept = answer => kept((TAnswer)answer),
            Again = (call, json, earlier) => WireJson.Write(again(call, Parse<TRequest>(json), WireJson.Read<TAnswer>(earlier))),
        };

    public Route Readying<T>(Action<Call, T> ready) => this with { Ready = (call, json) => ready(call, Parse<T>(json)) };

    public static T Parse<T>(string json)
    {
        try
        {
            return WireJson.Read<T>(json);
        }
        catch (JsonException)
        {
            throw Refusal.Unreadable();
        }
    }
}
