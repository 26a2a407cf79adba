namespace Corvale.Server;

/// <summary>One way into an account. Its name is hashed too, since a guest's gives away most of the password.</summary>
sealed class Login
{
    public int UserId;
    public string Password = "";
}

/// <summary>
/// Signing in, tokens and linking. The providers are sandboxes whose tokens never change, so each is kept like a password.
/// </summary>
static class Accounts
{
    // The ids below belong to the invented readers of the sample comments.
    const int FirstUserId = 100001;
    public const int TokenLifetime = 30 * Call.Day;

    /// <summary>The most tokens kept for one user, each a device or a login since: the oldest is let go for a new one.</summary>
    public const int TokensKept = 20;

    const int LongestName = 40;

    public static Account? Find(Database db, int userId) => db.Row<Account>($"SELECT * FROM Account WHERE Id = {userId}");

    public static Account Authenticate(Call call) => call.Db.Row<Account>($"""
        SELECT a.* FROM Account a JOIN Token t ON t.UserId = a.Id
        WHERE t.Digest = {Digest.Of(call.Head.token)} AND a.Id = {call.Head.userId} AND t.At > {call.Now - TokenLifetime}
        """) ?? throw new Refusal(HttpResultCode.TOKEN_EXPIRY, "^signed_out");

    public static bool IsGuest(Call call) =>
        !call.Db.Value<bool>($"SELECT 1 FROM Login WHERE UserId = {call.UserId} AND Provider != {ELoginType.Guest}");

    /// <summary>
    /// Hashes the login's secret before the login takes the server's turn, which every other request waits for: against the stored
    /// password when there is one, and else as the new account's. The login checks that the stored password is still the one hashed
    /// against.
    /// </summary>
    public static void Ready(Call call, LoginReqDef request)
    {
        var (provider, name, secret) = Identity(request);
        var stored = call.Db.Transact(() => (FindLogin(call, provider, name) ?? FindLogin(call, ELoginType.Guest, name))?.Password);
        call.Password = stored is null ? new("", false, Digest.OfPassword(secret)) : new(stored, Digest.IsPassword(stored, secret), "");
    }

    public static LoginResDef SignIn(Call call, LoginReqDef request)
    {
        var (provider, name, secret) = Identity(request);
        var userId = Identify(call, provider, name, secret);
        var token = Digest.Random();
        call.Db.Run($"""
            INSERT INTO Token VALUES ({Digest.Of(token)}, {userId}, {call.Now});
            DELETE FROM Token WHERE UserId = {userId} AND rowid NOT IN
                (SELECT rowid FROM Token WHERE UserId = {userId} ORDER BY At DESC, rowid DESC LIMIT {TokensKept})
            """);
        return new() { userId = userId, userToken = token, openId = name, openKey = secret };
    }

    public static BindFBResDef LinkFacebook(Call call, BindFBReqDef request) =>
        new() { awardStr = Link(call, ELoginType.Facebook, request.openId, request.openKey), nickname = call.Account.NickName };

    public static BindGoogleResDef LinkGoogle(Call call, BindGoogleReqDef request) =>
        new() { awardStr = Link(call, ELoginType.Google, request.googleUserID, request.googleIdToken), nickname = call.Account.NickName };

    public static BindAppleResDef LinkApple(Call call, BindAppleReqDef request)
    {
        var reward = Link(call, ELoginType.Apple, request.appleUserID, request.appleIdentityToken);
        if (request.appleNickName.Trim() is { Length: > 0 and <= LongestName } name)
            call.Account.NickName = name;
        return new() { awardStr = reward, nickname = call.Account.NickName };
    }

    static (ELoginType, string Name, string Secret) Identity(LoginReqDef request)
    {
        var provider = (ELoginType)request.loginChannel;
        var (name, secret) = provider switch
        {
            ELoginType.Apple => (request.appleUserID, request.appleIdentityToken),
            ELoginType.Google => (request.googleUserID, request.googleIdToken),
            ELoginType.Facebook or ELoginType.Guest => (request.openId, request.openKey),
            _ => default,
        };
        return string.IsNullOrEmpty(name) || string.IsNullOrEmpty(secret) ? throw Refusal.BadRequest() : (provider, name, secret);
    }

    static int Identify(Call call, ELoginType provider, string name, string secret)
    {
        // A client that has lost its provider's pair sends the guest pair under the provider's channel.
        var login = FindLogin(call, provider, name) ?? FindLogin(call, ELoginType.Guest, name);
        if (login is null)
            return Register(call, provider, name, secret);
        var matches = call.Password is { } ready && ready.Stored == login.Password
            ? ready.Matches
            : Digest.IsPassword(login.Password, secret);
        return matches ? login.UserId : throw NotRecognised(provider);
    }

    static int Register(Call call, ELoginType provider, string name, string secret)
    {
        var id = Math.Max(FirstUserId, call.Db.Value<int>($"SELECT IFNULL(MAX(Id), 0) + 1 FROM Account"));
        call.Account = new Account { Id = id, NickName = $"Reader{id}", RegisteredAt = call.Now, TicketClock = call.Now };
        Wallet.Grant(call, call.Programme.WelcomeReward);
        call.Db.Put(call.Account);
        AddLogin(call, provider, name, secret);
        return id;
    }

    // The guest login stays valid: should this answer be lost, it is all that the client has.
    static string Link(Call call, ELoginType provider, string name, string secret)
    {
        if (name == "" || secret == "")
            throw Refusal.BadRequest();
        if (FindLogin(call, provider, name) is not null)
            throw new Refusal(HttpResultCode.FB_IS_BINDING, "^already_linked");
        AddLogin(call, provider, name, secret);
        return call.Claim("link") ? Wallet.Grant(call, call.Programme.LinkReward) : "";
    }

    static Login? FindLogin(Call call, ELoginType provider, string name) =>
        call.Db.Row<Login>($"SELECT * FROM Login WHERE Provider = {provider} AND Name = {NameOf(provider, name)}");

    static void AddLogin(Call call, ELoginType provider, string name, string secret)
    {
        var password = call.Password is { New: not "" } ready ? ready.New : Digest.OfPassword(secret);
        call.Db.Run($"INSERT INTO Login VALUES ({provider}, {NameOf(provider, name)}, {password}, {call.UserId})");
    }

    static string NameOf(ELoginType provider, string name) => Digest.Of($"{provider}:{name}");

    static Refusal NotRecognised(ELoginType provider) => new(provider switch
    {
        ELoginType.Guest => HttpResultCode.NEW_GUEST_ERROR,
        ELoginType.Facebook => HttpResultCode.FB_LOGIN_EXPIRE,
        _ => HttpResultCode.APPLE_LOGIN_EXPIRE,
    }, "^not_recognised");
}
