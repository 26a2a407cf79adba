/*
 * Checks the client where it meets its host: callbacks that arrive as text, attribution events,
 * sharing, the photo picker and rewarded videos. Tests that look at what was sent boot the client
 * against a scripted server and read its record of the requests. The video tests need no server
 * and start from an empty stage.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public sealed class HostTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the requests of another.
    /// </summary>
    readonly ScriptedServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Callbacks_take_what_they_can_from_a_malformed_text()
    {
        using var app = server.Boot();
        var device = DataCenter.Instance.GetUuid();
        (string Method, string Text)[] callbacks =
        [
            ("SetDeepLink", "BookId=12&x&type=3&other=1&BookId=no"), ("DeviceInfo", "{broken"), ("GoogleLoginResult", "0#only"),
            ("GooglePayResult", "a_###_b"), ("UploadOrderNumberError", "one"), ("ScreenAdapt", "tall"), ("GetPriceCurrency", "\nx#y"),
            ("UpdateFireBaseToken", "a"), ("UpdateFireBaseToken", "a"), ("UpdateFireBaseToken", "b"),
            ("UploadOrderNumberError", "1#2#pay"), ("UploadOrderNumberError", "3#4#pay"),
        ];
        // The texts go in as a host would send them, broken ones among them, and none may throw or
        // spoil what is already known.
        foreach (var (method, text) in callbacks)
            HostServices.Deliver("NativeReceiver", method, text);
        app.Settle();

        // The later "BookId=no" does not displace the 12, and the broken device text leaves the
        // uuid as it was.
        Assert.Equal((12, 3, device), (DataCenter.User.m_iDeepLinkBookId, DataCenter.User.m_iDeepLinkType, DataCenter.Instance.GetUuid()));
        // The token "a" is delivered twice in a row but sent once.
        Assert.Equal(["a", "b"], server.Sent<UpdateFireBaseTokenReqDef>(HANDLE_UPDATE_FIREBASE_TOKEN).Select(sent => sent.firebaseToken));
        // Of three order errors one is sent, the first that is well formed.
        Assert.Equal("centerOrderNumber_in = 1, centerOrderNumber_out = 2, event = pay",
            Assert.Single(server.Sent<ClientErrorReqDef>(HANDLE_REPORT_CLIENT_ERROR)).debugMsg);
        // This is the login of the boot, so the malformed Google result has started no other.
        Assert.Single(server.Sent(HANDLE_LOGIN));
    }

    [Fact]
    public void Attribution_events_are_logged_and_some_are_mirrored_to_the_server()
    {
        using var app = server.Boot();
        ThirdSDK.Instance.AFSendEvent("like_book");
        ThirdSDK.Instance.AFSendEvent("game_recharge", "order", 499, "Diamonds");
        app.Settle();

        Assert.Collection(File.ReadAllLines(Path.Combine(app.DataFolder, "attribution.log")),
            click => Assert.DoesNotContain("user_id", click),
            login => Assert.Contains("\"user_id\":\"7\"", login),
            recharge => Assert.Contains("\"af_revenue\":\"4.99\",\"amount\":\"342E3939\"", recharge));
        // The price of 499 reaches the server as it is, though the log shows it as 4.99, and
        // like_book is not mirrored.
        Assert.Equal([("click_game", 0), ("login_game", 0), ("game_recharge", 499)],
            server.Sent<GameEventReqDef>(HANDLE_GAME_EVENT_INFO).Select(sent => (sent.EventName, sent.Infullamount)));
    }

    [Theory]
    [InlineData("https://share.example/s", "a try! https://share.example/s?shareType=1&pictureName=share1.jpg&userId=7&platformId=1")]
    [InlineData("", "a try!")]
    public void Sharing_copies_the_words_and_a_link_if_there_is_an_address_for_one(string address, string ending)
    {
        using var app = Driver.Boot(settings: server.Settings with { ShareUrl = address });
        ThirdSDK.Instance.FBShare();

        app.UntilSeen("^text_host_copied");
        // With no address the text must end at the words, which shows that no bare link was added.
        Assert.EndsWith(ending, Platform.ReadClipboard());
    }

    [Fact]
    public void A_picked_photo_arrives_shrunk_and_any_other_file_is_refused()
    {
        using var app = server.Boot();
        // The picker is static and outlives this test, so the former one is kept and put back
        // below.
        var (path, picker) = (Path.Combine(app.DataFolder, "picked.png"), Platform.PickPicture);
        List<string> photos = [];
        Platform.PickPicture = picked => picked(path);
        // Both files are written to the same path in turn, a real picture first, then bytes that
        // are none.
        foreach (var file in new[] { Package.Load<Texture>("Boot/valley")!.ToPng(), "no picture"u8.ToArray() })
        {
            File.WriteAllBytes(path, file);
            NativeSender.Instance.ChoosePhoto(photos.Add);
            app.Step();
        }
        Platform.PickPicture = picker;

        var photo = Util.Base64StringToTexture(Assert.Single(photos));
        Assert.Equal((576, 1024), (photo.Width, photo.Height));
        Assert.True(app.Sees("^text_host_bad_photo"));
    }

    [Theory]
    [InlineData("accept", true, false)]
    [InlineData("cancel", false, false)]
    [InlineData("fail", false, true)]
    public void Only_a_video_watched_to_its_end_is_rewarded(string ending, bool rewarded, bool alerted)
    {
        using var app = Driver.Empty();
        List<int> rewards = [];
        ThirdSDK.Instance.PlayRewardedVideo(rewards.Add, "getDiamond");
        app.Tap("accept");
        app.Wait(3);
        // Three seconds of play earn nothing; the reward depends on the button tapped next.
        Assert.Empty(rewards);
        app.Tap(ending);
        app.Wait(0.5f);

        // A finished video calls back once with 1, a cancelled one does nothing, and a failed one
        // only shows the alert.
        Assert.Equal(rewarded ? [1] : [], rewards);
        Assert.Equal(alerted, app.Sees("^text_ad_network_error_content"));
    }

    /// <summary>
    /// Runs once for each of the six languages, with no reward callback, as the video is never
    /// ended.
    /// </summary>
    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = Driver.Empty(language);
        ThirdSDK.Instance.PlayRewardedVideo(null, "getDiamond");
        app.Exhibit("SandboxVideo", settle: 2);
    }
}
