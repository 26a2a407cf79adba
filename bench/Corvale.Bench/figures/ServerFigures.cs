/*
 * Times requests to a LocalServer that runs in this process and is called over HTTP. Wire holds
 * the server, the client and one guest's login: Ask stamps a request with that login, and Send
 * encrypts it, waits for the answer and checks it. SignIn must therefore come before Ask.
 * LoginTime fills the database directly through SQL, between two Wires on the same folder.
 */
using Corvale.Protocol;
using Corvale.Server;
using Microsoft.Data.Sqlite;

namespace Corvale.Bench;

/// <summary>The local server, from the request's leaving to its answer's arrival.</summary>
static class ServerFigures
{
    public static readonly Figure Save = new("A 4 KB save answered, 95th percentile", 10, "ms", () =>
    {
        using var folder = new TempFolder();
        using var wire = new Wire(folder.Path);
        wire.SignIn();
        wire.Ask<ResHeadDef>(HttpMsgId.HANDLE_OPEN_BOOK, new OpenOfficalBookReqDef { bookId = 1001, chapterId = 1001001 });

        var save = new SyncBookSaveReqDef { bookId = 1001, chapterId = 1001001, progressPercentInter = """{"map":[["1001",0.5]]}""" };
        return Timing.Repeat(1000, warmUp: 50, () =>
        {
            // Stamp rose with the Ask before, so each save has a new text, padded to the same
            // 4,096 characters.
            save.localSave = $"{wire.Stamp}".PadRight(4096, 'x');
            wire.Ask<ResHeadDef>(HttpMsgId.HANDLE_SYNC_BOOK_SAVE, save);
        }).Percentile(95);
    });

    /// <summary>A login does not work through what the server stores of everyone, whose rows grow with the readers.</summary>
    public static readonly Figure LoginGrowth = new("A login's median time, 50,000 readers' rows over 5,000", 1.5, "times", () =>
    {
        var (small, large) = (LoginTime(readers: 5_000), LoginTime(readers: 50_000));
        // The parent process redirects only standard output, so this line still reaches the
        // console.
        Console.Error.WriteLine($"A login: {small:0.0} ms with 5,000 readers' rows, {large:0.0} ms with 50,000.");
        return large / small;
    });

    /// <summary>Logins hash their secrets outside the server's one turn, so that a crowd of them does not hold saves back.</summary>
    public static readonly Figure SaveInWave = new("A 4 KB save answered while 200 new guests sign in, median of 5 waves", 300, "ms", () =>
    {
        using var folder = new TempFolder();
        using var wire = new Wire(folder.Path);
        wire.SignIn();
        wire.Ask<ResHeadDef>(HttpMsgId.HANDLE_OPEN_BOOK, new OpenOfficalBookReqDef { bookId = 1001, chapterId = 1001001 });
        var save = new SyncBookSaveReqDef { bookId = 1001, chapterId = 1001001, localSave = "".PadRight(4096, 'x') };
        var crowd = new ParallelOptions { MaxDegreeOfParallelism = 32 };
        return Enumerable.Range(0, 5).Select(round =>
        {
            // At most 32 of the 200 logins run at once. The round is part of the name, as in
            // `guest2.7`, so each wave brings new guests. This overload leaves `user` alone, so
            // the save below keeps its own login.
            var wave = Task.Run(() => Parallel.For(0, 200, crowd, guest => wire.SignIn($"guest{round}.{guest}")));
            // A head start, so that the save meets a wave already under way.
            Thread.Sleep(100);
            var answered = Timing.Once(() => wire.Ask<ResHeadDef>(HttpMsgId.HANDLE_SYNC_BOOK_SAVE, save));
            // Keeps the waves apart, and throws if a login failed, so that a broken wave yields no
            // figure.
            wave.Wait();
            return answered;
        }).ToArray().Median();
    });

    /// <summary>The median login of a guest, once the database holds a token, 20 answers and 20 reports of each reader.</summary>
    static double LoginTime(int readers)
    {
        using var folder = new TempFolder();
        // Starting a server once leaves a database with the tables that the inserts below need.
        new Wire(folder.Path).Dispose();
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // Without pooling, disposing the connection really closes the file before the next server
        // opens it.
        using (var db = new SqliteConnection($"Data Source={Path.Combine(folder.Path, "server", "server.db")};Pooling=false"))
        {
            db.Open();
            using var fill = db.CreateCommand();
            // Each `n` counts to 40 rows a reader: every fortieth becomes a token, the even ones
            // answers, the odd ones reports. 5,000 readers thus get 5,000 tokens, 100,000 answers
            // and 100,000 reports.
            fill.CommandText = """
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $rows)
                INSERT INTO Token SELECT 'token' || i, 200000 + i / 40, $now - i % 500000 FROM n WHERE i % 40 = 0;
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $rows)
                INSERT INTO Answer SELECT 'answer' || i, printf('{"code":0,"awardStr":"1,%d"}', i), $now - i % 500000
                FROM n WHERE i % 2 = 0;
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $rows)
                INSERT INTO Telemetry SELECT 'report' || i, 200000 + i / 40, 178, printf('{"msgType":178,"stepId":%d}', i),
                    $now - i % 500000
                FROM n WHERE i % 2 = 1;
                """;
            fill.Parameters.AddWithValue("$rows", readers * 40);
            fill.Parameters.AddWithValue("$now", now);
            fill.ExecuteNonQuery();
        }
        using var wire = new Wire(folder.Path);
        // Binds to the SignIn without parameters, so the same guest returns each time; the first
        // login, for which the folder holds no such guest yet, falls into the warm-up.
        return Timing.Repeat(200, warmUp: 20, wire.SignIn).Median();
    }

    /// <summary>A local server on its own data folder, and one guest who speaks to it.</summary>
    sealed class Wire : IDisposable
    {
        readonly LocalServer server;
        readonly HttpClient http = new();
        LoginResDef user = new();

        public Wire(string dataFolder)
        {
            // The folder and the keys are static, so they are set before the server starts, and
            // both ends use the same keys. Two Wires alive at once would share them.
            Platform.DataFolder = dataFolder;
            var settings = new Settings { PrivateKey = "0123456789abcdef", IV = "6543210987654321" };
            (DataGameParam.PRIVATE_KEY, DataGameParam.IV) = (settings.PrivateKey, settings.IV);
            server = App.StartServer(settings, port: 0);
        }

        /// <summary>
        /// Only Ask raises this, so its first request carries 1; logins leave it as it is.
        /// </summary>
        public int Stamp { get; private set; }

        public void SignIn() => user = Login("g");

        /// <summary>Signs in another guest, leaving this one's account as it is.</summary>
        public void SignIn(string guest) => Login(guest);

        LoginResDef Login(string guest) => Send<LoginResDef>(
            new LoginReqDef { msgType = HttpMsgId.HANDLE_LOGIN, loginChannel = (int)ELoginType.Guest, openId = guest, openKey = "p" });

        public T Ask<T>(int message, ReqHeadDef request) where T : ResHeadDef
        {
            (request.msgType, request.userId, request.token, request.timestamp) = (message, user.userId, user.userToken, ++Stamp);
            return Send<T>(request);
        }

        T Send<T>(ReqHeadDef request) where T : ResHeadDef
        {
            // A bare plus in a query string is read as a space, which would spoil the encrypted
            // text.
            var query = "v=" + UtilAesEncrypt.AesEncrypt(WireJson.Write(request))!.Replace("+", "%2b");
            var answer = WireJson.Read<T>(UtilAesEncrypt.AesDecrypt(http.GetStringAsync(server.LobbyUrl + query).Result)!);
            // A refusal throws, so that a quick error is never timed as an answer.
            return answer.code == HttpResultCode.SUCCESS ? answer : throw new InvalidOperationException(answer.errorMsg);
        }

        public void Dispose()
        {
            http.Dispose();
            server.Dispose();
        }
    }
}
