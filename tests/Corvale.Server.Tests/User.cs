/*
 * Plays one client of the server under test over HTTP. A request is stamped with the user's id,
 * token, language and clock, written as JSON, enciphered and sent; the answer is deciphered and
 * read as the type asked for. Ask and Do fail the test on a non-zero code, while Try and Send hand
 * the outcome back. SignIn fills Id and Token, so it comes before whatever needs an account.
 */
namespace Corvale.Server.Tests;

/// <summary>Speaks the wire protocol as one user.</summary>
public sealed class User(ServerTest test)
{
    static readonly Cipher Cipher = new(ServerTest.Key, ServerTest.IV);
    /// <summary>
    /// Rises by one with each sealed request, so a user's later request outranks an earlier one
    /// unless a test sets Clock.
    /// </summary>
    long stamp;

    public int Id { get; set; }
    public string Token { get; set; } = "";
    public int Language { get; set; } = 2;

    /// <summary>The device's clock, in milliseconds, as the next request will be stamped less one.</summary>
    public long Clock { get => stamp; set => stamp = value; }

    /// <summary>
    /// Read from the server's account by Id and not by a message, so it needs no sign-in and uses
    /// up no timestamp.
    /// </summary>
    public (int Diamonds, int Tickets) Balance => (test.Server.GetAccount(Id).Diamonds, test.Server.GetAccount(Id).Tickets);

    public User SignIn(ELoginType provider, string name, string secret)
    {
        var login = Ask<LoginResDef>(HANDLE_LOGIN, LoginAs(provider, name, secret));
        (Id, Token) = (login.userId, login.userToken);
        return this;
    }

    public static LoginReqDef LoginAs(ELoginType provider, string name, string secret) => provider == ELoginType.Google
        ? new() { loginChannel = (int)provider, googleUserID = name, googleIdToken = secret }
        : new() { loginChannel = (int)provider, openId = name, openKey = secret };

    public UserInfoResDef Info(string activityKey = "") =>
        Ask<UserInfoResDef>(HANDLE_USER_INFO, new UserInfoReqDef { activityKey = activityKey });

    public HeartBeatResDef Unread() => Ask<HeartBeatResDef>(HANDLE_HEARTBEAT);

    public ReadBookListResDef Shelves() => Ask<ReadBookListResDef>(HANDLE_GET_READ_BOOK_LIST);

    /// <summary>Sends a request that must succeed.</summary>
    public T Ask<T>(int message, ReqHeadDef? request = null) where T : ResHeadDef
    {
        var answer = Send<T>(Seal(message, request));
        Assert.True(answer.code == 0, $"Message {message}: {answer.code} {answer.errorMsg}");
        return answer;
    }

    public void Do(int message, ReqHeadDef? request = null) => Ask<ResHeadDef>(message, request);

    /// <summary>Gives the result code.</summary>
    public int Try(int message, ReqHeadDef? request = null) => Send<ResHeadDef>(Seal(message, request)).code;

    public string Seal(int message, ReqHeadDef? request = null)
    {
        // The caller's own object is stamped, so one request sent twice carries a new timestamp
        // each time.
        request ??= new();
        (request.msgType, request.userId, request.token, request.language, request.timestamp) = (message, Id, Token, Language, ++stamp);
        return Seal(WireJson.Write(request));
    }

    /// <summary>
    /// A plus sign in a query can be read as a space, which would spoil the enciphered text.
    /// </summary>
    public static string Seal(string json) => "v=" + Cipher.Encipher(json).Replace("+", "%2b");

    public T Send<T>(string query, string? url = null, bool post = false)
    {
        url ??= test.Server.LobbyUrl;
        // A POST carries the sealed text as its body; a GET appends it to the address, which must
        // therefore bring its own question mark.
        using var request = post
            ? new HttpRequestMessage(HttpMethod.Post, url.TrimEnd('?')) { Content = new StringContent(query) }
            : new HttpRequestMessage(HttpMethod.Get, url + query);
        using var response = test.Http.Send(request).EnsureSuccessStatusCode();
        return WireJson.Read<T>(Cipher.Decipher(new StreamReader(response.Content.ReadAsStream()).ReadToEnd())!);
    }
}
