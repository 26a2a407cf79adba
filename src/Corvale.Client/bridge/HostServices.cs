namespace Corvale.Client;

/// <summary>Everything outside the application that it calls. All calls and callbacks are on the main thread.</summary>
public sealed record HostServices(IHostActivity Activity, IFacebook Facebook, IAppleSignIn Apple, IAttribution Attribution, IAds Ads)
{
    /// <summary>Set by the host before the first scene wakes.</summary>
    public static HostServices? Current { get; set; }

    /// <summary>How a host answers: at the start of the next frame, a public method of the named root object gets the text.</summary>
    public static void Deliver(string objectName, string method, string text) => Background.Post(() =>
    {
        foreach (var receiver in Scenes.Roots.Where(root => root.Name == objectName).SelectMany(root => root.Components).ToArray())
            receiver.GetType().GetMethod(method, [typeof(string)])?.CreateDelegate<Action<string>>(receiver)(text);
    });
}

/// <summary>The host's own methods, called by name. Most answer later, through <see cref="NativeReceiver"/>.</summary>
public interface IHostActivity
{
    object? Call(string method, params object[] args);
}

/// <summary>Facebook's sign-in and sharing.</summary>
public interface IFacebook
{
    bool IsInitialized { get; }

    /// <param name="coverChanged">Told true when a dialog covers the application, and false when it has gone.</param>
    void Init(Action done, Action<bool> coverChanged);
    void ActivateApp();
    void LogIn(string[] permissions, Action<FacebookResult> done);
    void LogOut();
    void ShareLink(string url, string title, string description, Action<FacebookResult>? done = null);
}

/// <summary>How a Facebook sign-in or share ended; a sign-in that succeeded has a token.</summary>
public sealed record FacebookResult((string UserId, string Text)? Token = null, bool Cancelled = false, string Error = "", string Raw = "")
{
    /// <summary>For the log.</summary>
    public string Response => this switch
    {
        { Error: not "" } => "Error Response:\n" + Error,
        { Cancelled: true } => "Cancelled Response:\n" + Raw,
        { Raw: not "" } => "Success Response:\n" + Raw,
        _ => "Empty Response\n",
    };
}

/// <summary>Sign in with Apple.</summary>
public interface IAppleSignIn
{
    void SignIn(AppleScopes scopes, Action<AppleCredential> succeeded, Action<string> failed);
}

/// <summary>What an Apple sign-in asks to be told.</summary>
[Flags]
public enum AppleScopes { FullName = 1, Email = 2 }

/// <summary>Who signed in with Apple. Not every kind of credential has a name.</summary>
public sealed record AppleCredential(string User, byte[] IdentityToken, byte[] AuthorizationCode, string? FullName);

/// <summary>The service that counts where users come from and what they do.</summary>
public interface IAttribution
{
    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}

/// <summary>The service that shows rewarded videos.</summary>
public interface IAds
{
    bool IsRewardedVideoAvailable { get; }

    void Listen(IRewardedVideoListener listener);
    void ShowRewardedVideo(string placement);
}

/// <summary>Where a video was shown, and what the ads service says it earned.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount);

/// <summary>Why a video could not be shown.</summary>
public sealed record AdError(int Code, string Description);

/// <summary>What happens to a rewarded video.</summary>
public interface IRewardedVideoListener
{
    void RewardedVideoAvailabilityChangedEvent(bool available);
    void RewardedVideoAdOpenedEvent();
    void RewardedVideoAdStartedEvent();
    void RewardedVideoAdClickedEvent(AdPlacement placement);
    void RewardedVideoAdEndedEvent();
    void RewardedVideoAdRewardedEvent(AdPlacement placement);
    void RewardedVideoAdShowFailedEvent(AdError error);
    void RewardedVideoAdClosedEvent();
}
