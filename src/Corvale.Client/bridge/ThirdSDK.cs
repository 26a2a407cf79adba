/*
 * Signs in and out of Facebook, shares links and reports events, looking the services up in
 * HostServices.Current at each use. Without a Facebook service, sign-in and sharing do nothing and
 * their callbacks do not run. AFSendEvent lets Describe build an event's own values, adds the
 * common ones, and tells the game server about some types before the attribution service. Each way
 * of signing out chooses the guest login and then reloads LoginLogic.
 */
using System.Globalization;

namespace Corvale.Client;

/// <summary>The one place that calls the outside services: Facebook, attribution and rewarded video.</summary>
public partial class ThirdSDK : SingletonObject<ThirdSDK>
{
    public const string ShareTitle = "Corvale";

    /// <summary>What a shared link says, in the sharer's language.</summary>
    public static string ShareText => Language.Text("^text_share_text");

    static IFacebook? Facebook => HostServices.Current?.Facebook;

    /// <summary>Leaves the linked account for the guest's, in the way that its provider needs.</summary>
    public void SignOut()
    {
        // Facebook and Google are told of the sign-out, while for Apple only the stored choice
        // changes. Other login types match no branch, so nothing happens.
        if (DataCenter.User.m_iLoginType == ELoginType.Facebook)
            FBLoginout();
        else if (DataCenter.User.m_iLoginType == ELoginType.Google)
            NativeSender.Instance.NativeGoogleLogout();
        else if (DataCenter.User.m_iLoginType == ELoginType.Apple)
            NativeSender.Instance.AppleLoginout();
    }

    public void FBInit()
    {
        // A missing service is not equal to false, so it goes straight to Activate, which logs the
        // failure. The clock stands still while a dialog covers the application.
        if (Facebook?.IsInitialized == false)
            Facebook.Init(Activate, covered => Clock.Scale = covered ? 0 : 1);
        else
            Activate();

        static void Activate()
        {
            // The callback of Init carries no result, so whether it succeeded is asked here.
            if (Facebook?.IsInitialized == true)
                Facebook.ActivateApp();
            else
                Log.Info("Failed to Initialize the Facebook SDK");
        }
    }

    public void FBLogin(Action<FacebookResult> callback)
    {
        Facebook?.LogOut();
        Facebook?.LogIn(["public_profile"], callback);
    }

    public void FBLoginout()
    {
        Facebook?.LogOut();
        StoredLogin.Choose(ELoginType.Guest);
        LoginLogic.Instance.Reload();
    }

    public void FBShare() =>
        FBShare($"{DataGameParam.GetShareURL()}?shareType=1&pictureName=share1.jpg&userId={DataCenter.User.m_iUserID}&platformId=1", null);

    public void FBShare(string link, Action<FacebookResult>? done) => Facebook?.ShareLink(link, ShareTitle, ShareText, done);

    /// <summary>Reports an event to the attribution service, and some to the game server too. A failure loses only the event.</summary>
    public void AFSendEvent(string type, params object[] args)
    {
        try
        {
            // Inside the try, so that missing or wrongly typed arguments are logged before
            // anything has been sent.
            var values = Describe(type, args).ToDictionary();
            values["mac"] = DataCenter.Instance.GetUuid();
            if (type != "click_game")
                values["user_id"] = $"{DataCenter.User.m_iUserID}";

            // The server comes first: if this call throws, the attribution service does not get
            // the event either.
            if (type is "click_game" or "login_game" or "register_account" or "effective_account")
                HttpMsgReq.SendGameEvent(type);
            else if (type == "game_recharge")
                HttpMsgReq.SendGameEvent(type, $"{args[0]}", (int)args[1]);
            HostServices.Current?.Attribution.SendEvent(type, values);
        }
        catch (Exception failure)
        {
            Log.Error($"{type}: {failure.Message}");
        }
    }

    /// <summary>
    /// Arguments go by position. For "game_recharge" the second must be a boxed int in cents: 499
    /// gives 4.99, and af_revenue has a decimal point in every culture. A type not listed gives no
    /// values of its own but is still sent.
    /// </summary>
    static (string, string)[] Describe(string type, object[] args) => type switch
    {
        "like_book" => [("book_name", $"{args[0]}")],
        "enter_chapter" => [("book_name", $"{args[0]}"), ("chapter_order_num", $"{args[1]}"), ("language", $"{args[2]}")],
        "af_share" => [("af_description", "Good game"), ("platform", "Good facebook")],
        "game_recharge" when (int)args[1] / 100.0 is var dollars =>
        [
            ("recharge_id", $"{args[0]}"),
            ("af_revenue", dollars.ToString(CultureInfo.InvariantCulture)),
            ("amount", UtilString.str2HexStr(dollars.ToString(CultureInfo.CurrentCulture))),
            ("currency", "USD"),
            ("description", $"{args[2]}"),
        ],
        _ => [],
    };
}
