using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Corvale.Desktop;
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

/// <summary>Somebody else's game server: it knows only the wire format, has empty file lists, and misbehaves on demand.</summary>
public sealed class ScriptedServer : IDisposable
{
    public const string Token = "the-session-token";
    const string Key = "0123456789abcdef", IV = "1234567890123456";

    public sealed record Message(int Id, string Json, int Times, string Http);

    readonly ConcurrentDictionary<int, ConcurrentQueue<IEnumerable<string>>> scripts = [];
    readonly ConcurrentQueue<Message> messages = [];
    readonly RawServer server;

    public ScriptedServer() => server = new(Answer);

    public Settings Settings => new() { LobbyUrl = server.Address + "/data/handleMsg.do", PrivateKey = Key, IV = IV };

    /// <summary>An answer that begins and then stops, its connection open: it hangs till the client gives it up.</summary>
    public static IEnumerable<string> Stall => ["HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n", RawServer.Hold];

    /// <summary>An answer's body.</summary>
    public static string Seal(object record) =>
        Convert.ToBase64String(Cipher().EncryptCbc(Encoding.UTF8.GetBytes(WireJson.Write(record)), Encoding.ASCII.GetBytes(IV)));

    /// <summary>Queues the next answers to a message: records, texts that go out as they are, or texts that go out in pieces.</summary>
    public ScriptedServer Next(int id, params object[] answers)
    {
        foreach (var answer in answers)
        {
            scripts.GetOrAdd(id, _ => []).Enqueue(answer switch
            {
                string text => [text],
                IEnumerable<string> pieces => pieces,
                _ => [RawServer.Ok(Seal(answer))],
            });
        }
        return this;
    }

    public Message[] Sent(int id) => [.. messages.Where(message => message.Id == id)];

    public T[] Sent<T>(int id) => [.. Sent(id).Select(message => WireJson.Read<T>(message.Json))];

    public Driver Boot(ELanguageType? language = null)
    {
        var app = Start(language);
        try
        {
            app.UntilScene("Lobby");
            app.Settle();
            return app;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    /// <summary>Starts on this server, and lets frames pass while only the answers that it stalls are in flight.</summary>
    public Driver Start(ELanguageType? language = null)
    {
        var app = Driver.Start(Settings, language: language);
        app.HeldSilent = () => server.Held;
        return app;
    }

    public void Dispose() => server.Dispose();

    static Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(Key);
        return aes;
    }

    IEnumerable<string> Answer(string http)
    {
        if (Regex.Match(http, @"v=([^&]+)&times=(\d+)&ts=\d+") is not { Success: true, Groups: var parts })
            return [RawServer.Ok("File\tSize\tMd5\tLastWriteTime\n")];
        var sealedBytes = Convert.FromBase64String(System.Net.WebUtility.UrlDecode(parts[1].Value));
        var json = Encoding.UTF8.GetString(Cipher().DecryptCbc(sealedBytes, Encoding.ASCII.GetBytes(IV)));
        var id = WireJson.Read<ReqHeadDef>(json).msgType;
        messages.Enqueue(new(id, json, int.Parse(parts[2].Value), http));
        return scripts.TryGetValue(id, out var script) && script.TryDequeue(out var answer) ? answer : [RawServer.Ok(Seal(Usual(id, json)))];
    }

    static object Usual(int id, string json) => id switch
    {
        HANDLE_GET_INIT => new { serverTime = Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds(), res_ver = "1", language = 2 },
        HANDLE_LOGIN when WireJson.Read<LoginReqDef>(json) is var login => new
        {
            userId = 7,
            userToken = Token,
            openId = login.openId ?? login.googleUserID ?? login.appleUserID,
            openKey = login.openKey ?? login.googleIdToken ?? login.appleIdentityToken,
        },
        HANDLE_USER_INFO => new { userId = 7, diamond = 4, ticket = 3 },
        _ => new { code = 0 },
    };
}

/// <summary>Waiting for the network in tests.</summary>
public static class DriverRequests
{
    /// <summary>Steps until every request has been answered and handled.</summary>
    public static void Settle(this Driver app)
    {
        app.Step(2);
        app.Until(() => SimpleMsgDispatchCenter.Instance.GetDispatcher().IsIdle);
    }

    /// <summary>
    /// Steps, with each frame waiting a little for it, until the answer of the request in flight has begun to come: from then on
    /// frames may pass while it hangs, as the wait for its first byte is over.
    /// </summary>
    public static void UntilAnswerBegins(this Driver app)
    {
        var dispatcher = SimpleMsgDispatchCenter.Instance.GetDispatcher();
        for (var frame = 0; !dispatcher.AnswerBegun; frame++)
        {
            Assert.True(frame < 60 * CHttpRequest.FirstByteSeconds / 2, "The answer never began.");
            app.Step();
            SpinWait.SpinUntil(() => dispatcher.AnswerBegun, 50);
        }
    }
}
