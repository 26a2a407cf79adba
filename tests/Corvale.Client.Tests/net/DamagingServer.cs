using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Corvale.Desktop;
using Corvale.Server;

namespace Corvale.Client.Tests;

/// <summary>
/// The local server behind a go-between that damages a share of its answers: a value of the wrong kind or size, a missing field,
/// a cut or empty body. Which answers, and how, follows from the seed. Files under /update/ pass untouched, unless told otherwise.
/// It can also cut the line for a while (no request arrives), or lose answers after the server has acted on them; and, on the plain
/// TCP line in front of it, fail as real lines do (<see cref="BadLine"/>).
/// </summary>
public sealed class DamagingServer : IDisposable
{
    const string Key = "Damaged-answers!", IV = "0123456789abcdef";

    static readonly JsonNode?[] Oddities =
        [null, -1, 0, int.MaxValue, long.MinValue, 1e300, "", "?", new string('w', 5000), "<b>[x]{0}", true, new JsonArray(), new JsonObject()];

    readonly HttpListener listener = new();
    readonly HttpClient upstream = new(new HttpClientHandler { UseProxy = false });
    readonly Random random;
    readonly ConcurrentDictionary<int, int> emptied = [], refused = [], lost = [], flooded = [], garbled = [], hung = [], handledHung = [];
    readonly ConcurrentDictionary<int, Action<JsonNode>> rewrites = [];
    readonly ConcurrentDictionary<int, int> arrived = [];
    readonly ConcurrentBag<HttpListenerContext> held = [];
    readonly string address;
    readonly BadLine line;
    LocalServer? server;
    TimeProvider clock = TimeProvider.System;
    long cutUntil, losingUntil;

    public DamagingServer(int seed)
    {
        random = new(seed);
        var port = FreePort();
        address = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(address);
        listener.Start();
        Task.Run(Serve);
        line = new(port, () => clock.GetUtcNow());
    }

    /// <summary>The files under /update/, which the server also reads its book tables from.</summary>
    public string UpdateFolder { get; init; } = BuiltContent.Update;

    /// <summary>The catalogue, notices and the like.</summary>
    public string ContentFolder { get; init; } = BuiltContent.Server;

    /// <summary>Serves what <see cref="Publisher"/> packs.</summary>
    public DamagingServer(int seed, Publisher published) : this(seed) =>
        (UpdateFolder, ContentFolder, Published) = (published.Update, published.Server, published);

    Publisher? Published { get; }

    /// <summary>The part of the answers that is damaged; none at first.</summary>
    public double Share { get; set; }

    public int Damaged { get; private set; }

    /// <summary>Empties the next answers to a message, which the server has handled all the same.</summary>
    public void Empty(int id, int times = 1) => emptied[id] = times;

    /// <summary>Answers the next requests of a message as a server that fails inside it, without handling them.</summary>
    public void Refuse(int id, int times = 1) => refused[id] = times;

    /// <summary>Drops the connection of the next requests to a message once the server has handled them.</summary>
    public void Lose(int id, int times = 1) => lost[id] = times;

    /// <summary>
    /// Follows the next answers to a message, once the server has handled it, with letters without end (up to
    /// <see cref="FloodBytes"/>), until the client hangs up.
    /// </summary>
    public void Flood(int id, int times = 1) => flooded[id] = times;

    public const long FloodBytes = 256 << 20;

    /// <summary>How many bytes of each flood had gone onto the line when the client hung up.</summary>
    public ConcurrentQueue<long> Floods { get; } = [];

    /// <summary>Changes every answer of this message before it is sent on.</summary>
    public void Rewrite(int id, Action<JsonNode> change) => rewrites[id] = change;

    /// <summary>Damages the next requests to a message on their way, so that the server cannot read them.</summary>
    public void Garble(int id, int times = 1) => garbled[id] = times;

    /// <summary>
    /// Holds the next requests to a message with their answers begun and never ended, so that they hang till the client gives up:
    /// unread, or once the server has handled them.
    /// </summary>
    public void Hang(int id, int times = 1, bool handled = false) => (handled ? handledHung : hung)[id] = times;

    /// <summary>How many requests of a message have reached the server, whatever became of them.</summary>
    public int Arrived(int id) => arrived.GetValueOrDefault(id);

    /// <summary>How many requests are held unanswered now.</summary>
    public int Held => held.Count;

    /// <summary>Cuts the line for a time of the driver's clock: every request, files too, fails before it reaches the server.</summary>
    public void Cut(TimeSpan span) => Interlocked.Exchange(ref cutUntil, (clock.GetUtcNow() + span).UtcTicks);

    /// <summary>For a time of the driver's clock, the server acts on every message, and every answer is lost on its way back.</summary>
    public void LoseAnswers(TimeSpan span) => Interlocked.Exchange(ref losingUntil, (clock.GetUtcNow() + span).UtcTicks);

    /// <summary>
    /// The outages that a change is tried against, for 1, 3 and 10 seconds: the line cut, or every answer lost; and on the plain line,
    /// connections closed before the request arrives, or once the server has acted, reset, closed part-way or left silent.
    /// </summary>
    public static TheoryData<string, int> Outages
    {
        get
        {
            var rows = new TheoryData<string, int>();
            foreach (var how in (string[])["cut", "lost", .. Failures.Keys])
            {
                foreach (var seconds in (int[])[1, 3, 10])
                    rows.Add(how, seconds);
            }
            return rows;
        }
    }

    static readonly Dictionary<string, BadLine.Failure> Failures = new()
    {
        ["closed"] = BadLine.Failure.Close, ["reset"] = BadLine.Failure.Reset, ["part"] = BadLine.Failure.Part,
        ["silent"] = BadLine.Failure.Silent,
    };

    /// <summary>Whether an outage of <see cref="Outages"/> fails on the plain line, as real lines do.</summary>
    public static bool IsOnThePlainLine(string how) => Failures.ContainsKey(how);

    /// <summary>
    /// Fails the line in one of the ways of <see cref="Outages"/> for some seconds of the driver's clock; on the plain line, for the
    /// requests to one path (<see cref="BadLine"/>).
    /// </summary>
    public void Drop(string how, int seconds, string path = BadLine.GameRequests)
    {
        var span = TimeSpan.FromSeconds(seconds);
        if (how == "cut")
            Cut(span);
        else if (how == "lost")
            LoseAnswers(span);
        else
            line.Fail(Failures[how], span, path);
    }

    /// <summary>Whether the line is cut now.</summary>
    public bool IsCut => clock.GetUtcNow().UtcTicks < Interlocked.Read(ref cutUntil);

    /// <summary>Puts other bytes in place of a file's under /update/, given its path and bytes; null leaves them as they are.</summary>
    public Func<string, byte[], byte[]?>? SpoilFile { get; set; }

    /// <summary>How far the server's clock runs ahead of the device's; behind when negative.</summary>
    public TimeSpan ClockAhead { get; init; }

    /// <summary>Changes what the operator has put on, as the server's own options do.</summary>
    public Func<Programme, Programme>? Programme { get; init; }

    /// <summary>The accounts that the server shows the console, as in the settings.</summary>
    public IReadOnlyList<string> TestAccounts { get; init; } = [];

    /// <summary>How many requests the plain line has failed so far.</summary>
    public int LineFailures => line.Failed;

    public Settings Settings => new() { LobbyUrl = $"http://127.0.0.1:{line.Port}/data/handleMsg.do", PrivateKey = Key, IV = IV };

    /// <summary>Starts the local server on the driver's clock and data folder; until then requests find nobody.</summary>
    public Driver Start(ELanguageType? language = null)
    {
        var app = Driver.Start(Settings, language: language);
        app.Served = Published;
        clock = app.Time;
        StartServer(app);
        return app;
    }

    /// <summary>
    /// Stops the server and starts it again on the same database, as an operator does after publishing; in between, something may
    /// be done to its folder, given its database's path, as an earlier version would have left it.
    /// </summary>
    public void Restart(Driver app, Action<string>? whileDown = null)
    {
        server?.Dispose();
        whileDown?.Invoke(Path.Combine(app.DataFolder, "server", "server.db"));
        StartServer(app);
    }

    /// <summary>The author's change to what <see cref="Publisher"/> holds, packed, and the server started again on its database.</summary>
    public void Republish(Driver app, Action change)
    {
        change();
        Published!.Pack();
        Restart(app);
    }

    void StartServer(Driver app)
    {
        server = LocalServer.Start(new()
        {
            DataFolder = Path.Combine(app.DataFolder, "server"),
            ContentFolder = ContentFolder,
            UpdateFolder = UpdateFolder,
            PrivateKey = Key,
            IV = IV,
            Time = ClockAhead == default ? app.Time : new ShiftedTime(app.Time, ClockAhead),
            Programme = Programme,
            TestAccounts = TestAccounts,
        });
        app.Behind = server;
        app.HeldSilent = () => line.Silent;
    }

    /// <summary>Sends a request of another device straight to the server, on a line of its own, and gives the answer's text.</summary>
    public string Exchange(string json)
    {
        var url = server!.LobbyUrl + "v=" + Uri.EscapeDataString(Seal(json));
        var body = upstream.GetStringAsync(url).GetAwaiter().GetResult();
        return Encoding.UTF8.GetString(Cipher().DecryptCbc(Convert.FromBase64String(body), Encoding.ASCII.GetBytes(IV)));
    }

    public void Dispose()
    {
        line.Dispose();
        foreach (var context in held)
            context.Response.Abort();
        listener.Close();
        server?.Dispose();
        upstream.Dispose();
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            // Each request on its own, as a real server takes them: one that is slow or held up holds up no other.
            _ = Task.Run(() => Serve(context));
        }
    }

    async Task Serve(HttpListenerContext context)
    {
        try
        {
            if (IsHung(context, hung))
                await Begin(context);
            else if (IsHung(context, handledHung))
            {
                await Handle(context);
                await Begin(context);
            }
            else
                await Answer(context);
        }
        catch (Exception)
        {
            // Whatever went wrong with one request, such as a message it cannot read, ends that connection as a server that fell
            // over would, and leaves the line to the others.
            context.Response.Abort();
        }
    }

    bool IsHung(HttpListenerContext context, ConcurrentDictionary<int, int> which)
    {
        if (which.IsEmpty || !context.Request.Url!.AbsolutePath.EndsWith("handleMsg.do"))
            return false;
        try
        {
            return Take(which, IdOf(context.Request.QueryString["v"]));
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>Sends the first bytes of an answer that never ends.</summary>
    async Task Begin(HttpListenerContext context)
    {
        held.Add(context);
        try
        {
            context.Response.SendChunked = true;
            await context.Response.OutputStream.WriteAsync("A"u8.ToArray());
            await context.Response.OutputStream.FlushAsync();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client has hung up.
        }
    }

    /// <summary>Has the server handle a request whose answer is then held.</summary>
    async Task Handle(HttpListenerContext context)
    {
        try
        {
            using var request = new HttpRequestMessage(new(context.Request.HttpMethod), server!.Url.TrimEnd('/') + context.Request.RawUrl);
            (await upstream.SendAsync(request)).Dispose();
        }
        catch (HttpRequestException)
        {
            // The server is not there; the request hangs all the same.
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        using var response = context.Response;
        try
        {
            if (server is null)
                throw new HttpRequestException("Nobody is there yet.");
            if (IsCut)
            {
                response.Abort();
                return;
            }
            var id = context.Request.Url!.AbsolutePath.EndsWith("handleMsg.do") ? IdOf(context.Request.QueryString["v"]) : 0;
            arrived.AddOrUpdate(id, 1, (_, count) => count + 1);
            if (Take(refused, id))
            {
                await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(Seal("{\"code\":99,\"errorMsg\":\"Fault\"}")));
                return;
            }
            var url = server.Url.TrimEnd('/') + context.Request.RawUrl;
            if (Take(garbled, id))
                url = Garbled(url, context.Request.QueryString["v"]!);
            using var request = new HttpRequestMessage(new(context.Request.HttpMethod), url);
            if (context.Request.HasEntityBody)
                request.Content = new StreamContent(context.Request.InputStream);
            using var answer = await upstream.SendAsync(request);
            var body = await answer.Content.ReadAsByteArrayAsync();
            var path = context.Request.Url!.AbsolutePath;
            if (path.EndsWith("handleMsg.do") && (Take(lost, id) || clock.GetUtcNow().UtcTicks < Interlocked.Read(ref losingUntil)))
            {
                response.Abort();
                return;
            }
            if (path.EndsWith("handleMsg.do") && Take(flooded, id))
            {
                await Flood(response, body);
                return;
            }
            if (path.EndsWith("handleMsg.do") && answer.IsSuccessStatusCode && rewrites.TryGetValue(id, out var change))
                body = Encoding.UTF8.GetBytes(Rewritten(Encoding.UTF8.GetString(body), change));
            if (path.EndsWith("handleMsg.do") && answer.IsSuccessStatusCode)
                body = Take(emptied, id) ? [] : Encoding.UTF8.GetBytes(Damage(Encoding.UTF8.GetString(body)));
            else if (path.StartsWith("/update/", StringComparison.Ordinal) && SpoilFile?.Invoke(path, body) is { } spoilt)
                body = spoilt;
            response.StatusCode = (int)answer.StatusCode;
            await response.OutputStream.WriteAsync(body);
        }
        catch (Exception e) when (e is HttpRequestException or HttpListenerException or IOException)
        {
            response.StatusCode = 502;
        }
    }

    async Task Flood(HttpListenerResponse response, byte[] body)
    {
        var sent = 0L;
        try
        {
            response.SendChunked = true;
            await response.OutputStream.WriteAsync(body);
            var more = Encoding.ASCII.GetBytes(new string('A', 64 << 10));
            for (; sent < FloodBytes; sent += more.Length)
                await response.OutputStream.WriteAsync(more);
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client hung up.
        }
        Floods.Enqueue(sent);
        response.Abort();
    }

    // A character early in the sealed request changed: the first blocks decipher to noise, while the padding at the end still fits.
    static string Garbled(string url, string sealedRequest)
    {
        var chars = sealedRequest.ToCharArray();
        chars[4] = chars[4] == 'A' ? 'B' : 'A';
        // The client writes "+" as "%2b", and the other characters of Base64 as they are.
        return url.Replace(sealedRequest.Replace("+", "%2b"), new string(chars).Replace("+", "%2b"));
    }

    static bool Take(ConcurrentDictionary<int, int> spoilt, int id) =>
        spoilt.TryGetValue(id, out var left) && left > 0 && spoilt.TryUpdate(id, left - 1, left);

    // The message of a request to the game server; 0 for anything else.
    static int IdOf(string? sealedRequest)
    {
        if (sealedRequest is null)
            return 0;
        var json = Encoding.UTF8.GetString(Cipher().DecryptCbc(Convert.FromBase64String(sealedRequest), Encoding.ASCII.GetBytes(IV)));
        return WireJson.Read<ReqHeadDef>(json).msgType;
    }

    static string Rewritten(string sealedBody, Action<JsonNode> change)
    {
        var plain = Cipher().DecryptCbc(Convert.FromBase64String(sealedBody), Encoding.ASCII.GetBytes(IV));
        var answer = JsonNode.Parse(Encoding.UTF8.GetString(plain))!;
        change(answer);
        return Seal(answer.ToJsonString());
    }

    string Damage(string sealedBody)
    {
        lock (random)
        {
            if (random.NextDouble() >= Share)
                return sealedBody;
            Damaged++;
            var json = Encoding.UTF8.GetString(Cipher().DecryptCbc(Convert.FromBase64String(sealedBody), Encoding.ASCII.GetBytes(IV)));
            return random.Next(10) switch
            {
                0 => "",
                1 => sealedBody[..random.Next(sealedBody.Length)],
                2 => Seal(json[..random.Next(json.Length)]),
                _ => Seal(Bend(JsonNode.Parse(json)!)),
            };
        }
    }

    // Puts an odd value in place of one value somewhere in the tree, or takes a field away.
    string Bend(JsonNode root)
    {
        var places = new List<(JsonNode Parent, object Where)>();
        Collect(root);
        if (places.Count > 0)
        {
            var (parent, where) = places[random.Next(places.Count)];
            var odd = Oddities[random.Next(Oddities.Length)]?.DeepClone();
            switch (parent, where)
            {
                case (JsonObject fields, string name) when random.Next(4) == 0:
                    fields.Remove(name);
                    break;
                case (JsonObject fields, string name):
                    fields[name] = odd;
                    break;
                case (JsonArray items, int index):
                    items[index] = odd;
                    break;
            }
        }
        return root.ToJsonString();

        void Collect(JsonNode node)
        {
            if (node is JsonObject fields)
            {
                foreach (var (name, value) in fields.ToArray())
                {
                    places.Add((fields, name));
                    if (value is not null)
                        Collect(value);
                }
            }
            else if (node is JsonArray items)
            {
                for (var i = 0; i < items.Count; i++)
                {
                    places.Add((items, i));
                    if (items[i] is { } item)
                        Collect(item);
                }
            }
        }
    }

    static string Seal(string json) =>
        Convert.ToBase64String(Cipher().EncryptCbc(Encoding.UTF8.GetBytes(json), Encoding.ASCII.GetBytes(IV)));

    static Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(Key);
        return aes;
    }

    static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}

/// <summary>A clock set apart from another by a fixed time.</summary>
sealed class ShiftedTime(TimeProvider clock, TimeSpan by) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => clock.LocalTimeZone;
    public override long TimestampFrequency => clock.TimestampFrequency;
    public override long GetTimestamp() => clock.GetTimestamp();
    public override DateTimeOffset GetUtcNow() => clock.GetUtcNow() + by;
}
