/*
 * Offers the system's own sharing on Android and Facebook on each platform, both with the same
 * link. OnShowFinished settles whether the system row shows and which platform number the link
 * carries, so it has to run before a share. The results of sharing are only logged.
 */
namespace Corvale.Client;

/// <summary>Shares a link to the application.</summary>
public class UIShareWindow : UIWindow
{
    const int Android = 1, Elsewhere = 2;

    readonly Node btnSystem;
    int sharePlatform;

    public UIShareWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        Children =
        [
            new Scrim(OnClickClose),
            new Sheet
            {
                Spacing = 16,
                Children =
                [
                    new Row { Children = [new Title("^text_share_title") { Grow = 1 }, new IconButton("x", OnClickClose)] },
                    new Spacer(8),
                    btnSystem = new MenuRow("link", "^text_share_link", OnClickSystem) { Color = Theme.Raised },
                    new MenuRow("thumbs-up", "Facebook", OnClickFacebook) { Color = Theme.Raised },
                ],
            },
        ];
    }

    /// <summary>
    /// Built anew at each tap, so it holds the current user id; platformId is 1 on Android and 2
    /// elsewhere.
    /// </summary>
    string Link =>
        $"{DataGameParam.GetShareURL()}shareType=1&pictureName=share1.jpg&userId={DataCenter.User.m_iUserID}&platformId={sharePlatform}";

    public void OnClickSystem() => NativeSender.Instance.SystemUrlShare(Link, ThirdSDK.ShareTitle, ThirdSDK.ShareText);

    public void OnClickFacebook() => ThirdSDK.Instance.FBShare(Link, HandleShareResult);

    public void OnClickClose() => Hide();

    public void SystemShareResult(int result) => Log.Info($"SystemShareResult ={result}");

    public void HandleShareResult(FacebookResult? result)
    {
        // The first match wins: an error outranks a cancel, and a cancel outranks a raw answer. A
        // null result matches none of the three and is logged with an empty status and "Null
        // Response".
        var status = result switch
        {
            { Error: not "" } => "Error - Check log for details",
            { Cancelled: true } => "Cancelled - Check log for details",
            { Raw: not "" } => "Success - Check log for details",
            _ => "",
        };
        Log.Info($"shareStatus ={status} lastResponse ={result?.Response ?? "Null Response\n"}");
    }

    protected override void OnShowFinished()
    {
        btnSystem.Active = Util.GetPlatformName() == "Android";
        sharePlatform = btnSystem.Active ? Android : Elsewhere;
    }
}
