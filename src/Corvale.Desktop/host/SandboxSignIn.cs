using System.Security.Cryptography;
using System.Text;

namespace Corvale.Desktop;

/// <summary>All three sign-in providers. An account is only a name: the same name is the same account, on any computer.</summary>
sealed class SandboxSignIn : IFacebook, IAppleSignIn
{
    const string DefaultName = "reader", Failure = "The sandbox was told to fail.", Cancelled = "Cancelled";

    sealed record Account(string Name, string Id, string Token);

    public bool IsInitialized { get; private set; }

    public void Init(Action done, Action<bool> coverChanged)
    {
        IsInitialized = true;
        done();
    }

    public void ActivateApp() { }

    public void LogOut() { }

    public void ShareLink(string url, string title, string description, Action<FacebookResult>? done)
    {
        DesktopHost.Share(url, description);
        done?.Invoke(new(Raw: "sandbox"));
    }

    public void LogIn(string[] permissions, Action<FacebookResult> done) => Ask("Facebook",
        account => done(new((account.Id, account.Token))), why => done(why == Cancelled ? new(Cancelled: true) : new(Error: why)));

    public void SignIn(AppleScopes scopes, Action<AppleCredential> succeeded, Action<string> failed) => Ask("Apple",
        account => succeeded(new(account.Id, Encoding.UTF8.GetBytes(account.Token), "sandbox"u8.ToArray(), account.Name)), failed);

    public void WithGoogle() => Ask("Google",
        account => DesktopHost.Answer(nameof(NativeReceiver.GoogleLoginResult), $"0#{account.Id}#{account.Token}"),
        why => DesktopHost.Answer(nameof(NativeReceiver.GoogleLoginResult), "1#" + why));

    static void Ask(string provider, Action<Account> succeeded, Action<string> failed)
    {
        var field = new Field(DefaultName) { Name = "account", Limit = 24 };
        SandboxSheet.Open(Language.Text("^text_sandbox_sign_in", provider),
            new Column { Spacing = 16, Padding = new(Bottom: Theme.Gap), Children = [new Caption("^text_sandbox_account"), field] },
            new("^text_sandbox_continue", () => succeeded(AccountOf(provider, field.Text))),
            () => failed(Cancelled), () => failed(Failure));
    }

    static Account AccountOf(string provider, string typed)
    {
        var name = typed.Trim() is not "" and var trimmed ? trimmed : DefaultName;
        // Escaped, because "#" separates the fields of a host's answer.
        var id = $"sandbox-{provider}-{Uri.EscapeDataString(name.ToLowerInvariant())}".ToLowerInvariant();
        return new(name, id, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id))));
    }
}
