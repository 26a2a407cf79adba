/*
 * Applies the server's answers about start-up, sign-in, the user's record and linked providers to
 * the shared User and LoginLogic state. At start the init answer moves the progress to
 * InitFileSystem, a successful login asks for the user's record, and that record moves the
 * progress on to GetLobbyInfo. A refused login goes through TryLoginAgain until the tries run out.
 * Later answers refresh the counts and windows, or reload the client when the language or the
 * account's links change.
 */
using static Corvale.Protocol.HttpResultCode;

namespace Corvale.Client;

public partial class HttpMediator
{
    static void HandleGetInitRes(GetInitResDef res)
    {
        Log.Info(WireJson.Write(res));
        // An answer without a time would set the clock to 1970.
        if (res.serverTime > 0)
            UtilTime.JuageServerTimeOffset(res.serverTime);
        // The server's language counts only while none is stored on the device, and a code of 0
        // leaves the current one alone.
        if (LoginLogic.StoredLanguage is null && res.language > 0)
        {
            User.SetLanguage((ELanguageType)res.language);
            Log.Info($"本地没有设置语言,根据服务端返回的语言码{res.language}设置本机语言编号");
        }
        if (res.updateUrl != "")
            DataCenter.Instance.m_sSystemVersion = res.updateUrl;
        IPlayerPrefs.SetString(IPlayerPrefs.ResVersion, DataCenter.Instance.m_sResVersion = res.res_ver);
        // Only turned on here: an answer with another needStep leaves the flag as it was.
        if (res.needStep == 1)
            FootPrint.Instance.m_bUseFootPrint = true;
        Logic.m_NoticeLogic.OnNoticeRes(res.same, res.noticeKey, res.maintain, res.gameList, res.popupList);
        LoginLogic.Instance.SetLoginProgress(ELoginProcess.InitFileSystem);
    }

    static void HandleLoginRes(LoginResDef res)
    {
        var type = User.m_iLoginType;
        if (res.code == SUCCESS)
        {
            // Read before the assignment below overwrites it, since a renewal is judged by whether
            // the user id has changed.
            var before = User.m_iUserID;
            (User.m_iUserID, User.m_sUserToken, User.m_sOpenId, User.m_sOpenKey) = (res.userId, res.userToken, res.openId, res.openKey);
            // The tries are of one sign-in: a later one, after a reload or an expired token, has all of its own.
            LoginLogic.Instance.m_iLoginTryTimes = 0;
            // Keeps the identity that the server confirmed under the login type in use, so a later
            // StartLogin can work from it.
            new StoredLogin(type, res.openId, res.openKey).Use();
            Log.Info("玩家登录成功" + res.userId);
            // A renewed token changes nothing else: what is on screen keeps its data. A renewal that ends in another account (the
            // provider signed in someone else, or gave up for the guest) starts over, as a sign-out does, or the screen would keep
            // the last account's records.
            if (!LoginLogic.Instance.TakeRenewal())
                HttpMsgReq.SendUserInfoReq(lockWindow: true);
            else if (res.userId != before)
                LoginLogic.Instance.Reload();
        }
        else if (LoginLogic.Instance.m_iLoginTryTimes < LoginLogic.MaxTries)
            TryLoginAgain(res.code, type);
        else
        {
            Log.Error("登录失败");
            UIAlertWindow.Tip("^text_login_error", Platform.Quit, Platform.Quit);
        }
    }

    /// <summary>
    /// Gets past a refused login according to its code and type. Facebook, Google and Apple first
    /// ask the provider for a new credential; everything else goes straight back to StartLogin.
    /// </summary>
    static void TryLoginAgain(int code, ELoginType type)
    {
        switch (code, type)
        {
            case (FB_LOGIN_EXPIRE, ELoginType.Facebook):
                ThirdSDK.Instance.FBLogin(result =>
                {
                    // Without a token the stored login stays as it is, and StartLogin still runs,
                    // so a cancelled Facebook dialog does not halt the sign-in.
                    if (result.Token is { } token)
                        new StoredLogin(type, token.UserId, token.Text).Use();
                    LoginLogic.Instance.StartLogin();
                });
                break;
            // APPLE_LOGIN_EXPIRE comes for Google as well as Apple, so the login type decides
            // which provider is asked. Nothing here calls StartLogin for Google.
            case (APPLE_LOGIN_EXPIRE, ELoginType.Google):
                NativeSender.Instance.NativeGoogleLogin();
                break;
            case (APPLE_LOGIN_EXPIRE, ELoginType.Apple):
                NativeSender.Instance.AppleLogin(OnAppleLoginSuccess, OnAppleLoginFailed);
                break;
            default:
                // The refused guest login is forgotten before the next try, or StartLogin would
                // find the same one still stored.
                if (code == NEW_GUEST_ERROR && type == ELoginType.Guest)
                    StoredLogin.Forget(type);
                LoginLogic.Instance.StartLogin();
                break;
        }
    }

    static void OnAppleLoginSuccess(AppleCredential credential)
    {
        // The new credential has to be in use before StartLogin.
        StoredLogin.From(credential).Use();
        LoginLogic.Instance.StartLogin();
    }

    static void OnAppleLoginFailed(string error)
    {
        // When Apple gives no credential the player goes on as a guest rather than being stuck at
        // the sign-in.
        StoredLogin.Choose(ELoginType.Guest);
        LoginLogic.Instance.StartLogin();
    }

    static void HandleUserInfoRes(UserInfoResDef res)
    {
        // Tells a repeated read from the one at start. It must be taken before SetLoginProgress
        // below; Finished is set once the first reading list has come.
        var isLater = LoginLogic.Instance.GetLoginProgress() == ELoginProcess.Finished;
        // Kept aside because Fill may replace them with the server's values; a later read puts
        // them back.
        var (book, chapter) = (User.m_iCurBookId, User.m_iCurChapterId);
        User.Fill(res);
        Comments.SetUser(User.m_iUserID);
        DataCenter.Activities.LoginInit(res.activityKey, res.activityList, res.userActivityList);
        // The record is also read again later, to put the balances right and show a claim that failed as the server has it; the
        // edition being read stays the one that this run opened.
        if (isLater)
        {
            (User.m_iCurBookId, User.m_iCurChapterId) = (book, chapter);
            Shown<UISignInWindow>()?.Refresh();
            // A later read may settle a mail claim whose answer was lost, so the open mail panel
            // is given the chance to ask again.
            Window<UIMessageWindow>()?.m_UIMessageMailsPanel.AskAgainIfInDoubt();
            Logic.m_RedDotLogic.RefreshMessageMailRedDot();
            Logic.m_RedDotLogic.RefreshLobbyWindowRedDot();
            return;
        }
        // Reached only by the read at start, so the login event is sent once for a sign-in and not
        // at each refresh of the balances.
        LoginLogic.Instance.SetLoginProgress(ELoginProcess.GetLobbyInfo);
        ThirdSDK.Instance.AFSendEvent(User.m_iNewer == 1 ? "register_account" : "login_game");
        if (User.m_iIsTester == 1)
            DebugTools.instance?.ShowDebug();
    }

    static void HandleHeartBeatRes(HeartBeatResDef res)
    {
        (User.m_iMailsCount, User.m_iNotificationsCount, User.m_iUpdateCount) = (res.pMail, res.pInfo, res.pUpdate);
        (User.m_iFeedbackPoint, User.m_iCommentPoint) = (res.pFeedback, res.pComment);
        (User.m_iUpdatePoint, User.m_iActivityPoint) = (res.pUpdate, res.pActivity);
        // Comes after the counts are stored, as the red dots are drawn anew from them.
        Logic.m_RedDotLogic.RefreshLobbyWindowRedDot();
    }

    static void HandleNoticeRes(NetSenderNoticeResDef res) =>
        Logic.m_NoticeLogic.OnNoticeRes(res.same, res.noticeKey, res.maintain, res.gameList, res.popupList);

    /// <summary>
    /// The language is not taken from the answer; the reload starts the client over.
    /// </summary>
    static void HandleSetLanguage(SetLanguageResDef res) => LoginLogic.Instance.Reload();

    static void HandleBindFBRes(BindFBResDef res) => HandleBind("facebook", res, res.awardStr);

    static void HandleBindGoogleRes(BindGoogleResDef res) => HandleBind("google", res, res.awardStr);

    static void HandleBindApple(BindAppleResDef res) => HandleBind("apple", res, res.awardStr);

    /// <summary>
    /// Ends a link to a provider for all three. Success forgets the guest login and shows the
    /// award, an account already bound only reloads, and any other code undoes the link and shows
    /// the server's reason.
    /// </summary>
    static void HandleBind(string provider, ResHeadDef res, string award)
    {
        var login = LoginLogic.Instance;
        switch (res.code)
        {
            case SUCCESS:
                StoredLogin.Forget(ELoginType.Guest);
                // Reload is handed to the reward window instead of being called here, so that the
                // award can be seen first.
                UI.Get()?.GetWindow<UIRewardWindow>()?.ShowWindow("^text_tips_title", Language.Text("^text_login_success", provider), award, null, login.Reload, false,
                    granted: true);
                break;
            // Despite its name this code is matched for Google and Apple too, as they share this
            // method.
            case FB_IS_BINDING:
                Log.Info("重新绑定");
                login.Reload();
                break;
            default:
                login.UndoLink();
                UIAlertWindow.Tip(Language.Text("^text_login_failed_reason", provider, res.errorMsg));
                break;
        }
    }
}
