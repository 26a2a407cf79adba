using System.Security.Cryptography;
using System.Text;
using static Corvale.Client.IPlayerPrefs;

namespace Corvale.Client;

/// <summary>The credential pair of one way to sign in. The settings store keeps one of each, and which of them is in use.</summary>
public sealed class StoredLogin(ELoginType type, string id, string key, string? appleCode = null)
{
    public ELoginType Type => type;
    public string Id => id;
    public string Key => key;
    public string Code => appleCode ?? "";

    public static ELoginType ChosenType => (ELoginType)GetInt(LoginType, (int)ELoginType.Guest);

    public static StoredLogin? Find(ELoginType type) =>
        (GetString(Names(type).Id), GetString(Names(type).Key)) is ({ Length: > 0 } id, { Length: > 0 } key) ? new(type, id, key) : null;

    public static StoredLogin NewGuest()
    {
        var now = UtilTime.GetTimeMillStamp();
        return new(ELoginType.Guest, $"g{now}{Digits()}", $"p{now}{Digits()}");

        static int Digits() => RandomNumberGenerator.GetInt32(10000000, 99999999);
    }

    public static StoredLogin From(AppleCredential credential) => new(ELoginType.Apple, credential.User,
        Encoding.UTF8.GetString(credential.IdentityToken), Encoding.UTF8.GetString(credential.AuthorizationCode));

    /// <summary>Makes this the way to sign in, now and at later starts.</summary>
    public static void Choose(ELoginType type) => SetInt(LoginType, (int)(DataCenter.User.m_iLoginType = type));

    public static void Forget(ELoginType type)
    {
        RemoveItem(Names(type).Id);
        RemoveItem(Names(type).Key);
    }

    /// <summary>Stores the pair and chooses it.</summary>
    public void Use()
    {
        SetString(Names(type).Id, id);
        SetString(Names(type).Key, key);
        SetString(AppleCode, appleCode);
        Choose(type);
    }

    static (string Id, string Key) Names(ELoginType type) => type switch
    {
        ELoginType.Facebook => (FBAccountName, FBAccountPwd),
        ELoginType.Google => (GoogleAccountName, GoogleAccountPwd),
        ELoginType.Apple => (AppleAccountName, AppleAccountPwd),
        _ => (GuestUserName, GuestUserPwd),
    };
}
