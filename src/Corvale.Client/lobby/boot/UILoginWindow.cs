/*
 * Starts a sign-in with the chosen provider, but only once the consent switch is on. Facebook and
 * Apple answer through the static handlers here, which store the new login with BeginLink and then
 * ask the server to link it. Google has no handler here; a flag on NativeReceiver marks the
 * attempt instead.
 */
namespace Corvale.Client;

/// <summary>Lets a guest link the account to Facebook, Google or Apple.</summary>
public partial class UILoginWindow : UIPopupWindow
{
    public override void Show()
    {
        base.Show();
        loginAppleBtn.Active = false;
    }

    public void EndUserAgreement() => UtilUI.OpenPage("ServiceUrl");

    public void PrivacyPolicy() => UtilUI.OpenPage("PolicyUrl");

    public void SignInWithFacebook() => IfAgreed(() => ThirdSDK.Instance.FBLogin(OnFacebookResult));

    public void SignInWithGoogle() => IfAgreed(() =>
    {
        // Set before the native call, so the flag already stands when an answer comes.
        NativeReceiver.Instance.isBindingGoogle = true;
        NativeSender.Instance.NativeGoogleLogin();
    });

    public void SignInWithApple() =>
        IfAgreed(() => NativeSender.Instance.AppleLogin(OnAppleLoginSuccess, _ => UIAlertWindow.Tip(Language.Text("^text_login_failed", "apple") + ".")));

    public void OnCloseBtnClick()
    {
        Log.Info("Login OnCloseBtnClick");
        Hide();
    }

    void IfAgreed(Action signIn)
    {
        if (agreeToggle.IsOn)
            signIn();
        else
            UIAlertWindow.Tip("^text_login_agree_first");
    }

    static void OnFacebookResult(FacebookResult result)
    {
        // Without a token, nothing is stored or sent; the user only gets a tip.
        if (result.Token is { } token)
        {
            LoginLogic.Instance.BeginLink(new(ELoginType.Facebook, token.UserId, token.Text));
            HttpMsgReq.SendBindFBReq(token.UserId, token.Text);
            return;
        }
        Log.Info(result.Response);
        UIAlertWindow.Tip(Language.Text("^text_login_failed", "facebook"));
    }

    static void OnAppleLoginSuccess(AppleCredential credential)
    {
        var login = StoredLogin.From(credential);
        LoginLogic.Instance.BeginLink(login);
        // Apple supplies the full name only at the first authorization, so the user id stands in
        // for it later.
        HttpMsgReq.SendBindAppleReq(login.Id, login.Key, login.Code, credential.FullName ?? credential.User);
    }
}
