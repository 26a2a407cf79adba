/*
 * Checks how accounts are made, found again and linked to outside identities, and what the server
 * stores or tells a device about them. The tests act through User and compare its answers with
 * balances, stored rows or the raw data files. The static import gives the short names Google and
 * Facebook; the guest type stays written out, because Guest alone means the sign-in helper
 * inherited by the tests.
 */
using static Corvale.Protocol.ELoginType;

namespace Corvale.Server.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public void A_guest_is_new_once_and_comes_back_to_the_same_account()
    {
        var ann = Guest();
        // The restart below must change neither the account nor its 60 diamonds and 4 tickets, but
        // newUser and firstLogin drop to 0 once they have been told.
        Assert.Equal((1, 1, 60, 4), Summary(ann.Info()));
        Restart();
        Assert.Equal(ann.Id, Guest().Id);
        Assert.Equal((0, 0, 60, 4), Summary(Guest().Info()));
        Wait(days: 1);
        // firstLogin comes back with a new day, while newUser stays 0 for good.
        Assert.Equal((0, 1, 60, 4), Summary(ann.Info()));
        Assert.Equal(NEW_GUEST_ERROR, ann.Try(HANDLE_LOGIN, User.LoginAs(ELoginType.Guest, "ann", "a guess")));

        static (int, int, int, int) Summary(UserInfoResDef info) => (info.newUser, info.firstLogin, info.diamond, info.ticket);
    }

    [Fact]
    public void A_new_guest_signing_in_from_many_sends_at_once_gets_one_account_and_a_wrong_secret_none()
    {
        // Each login hashes its secret before its turn, when another may just have made the account.
        var ids = Enumerable.Range(0, 12).AsParallel().WithDegreeOfParallelism(12)
            .Select(_ => new User(this).SignIn(ELoginType.Guest, "zoe", "zoe's secret").Id)
            .ToList();
        Assert.Single(ids.Distinct());
        Assert.Equal(NEW_GUEST_ERROR, new User(this).Try(HANDLE_LOGIN, User.LoginAs(ELoginType.Guest, "zoe", "a guess")));
        // One Login row and one starting balance show that none of the twelve parallel sign-ins
        // added a second row or grant.
        Assert.Equal([1L], Stored<long>($"SELECT COUNT(*) FROM Login WHERE UserId = {ids[0]}"));
        Assert.Equal((60, 4), new User(this) { Id = ids[0] }.Balance);
    }

    [Theory]
    [InlineData(1, PARAM_ERROR)]
    [InlineData(7, PARAM_ERROR)]
    [InlineData(9, PARAM_ERROR)]
    [InlineData(3, SUCCESS)]
    [InlineData(8, SUCCESS)]
    public void Only_the_six_languages_of_the_interface_can_be_chosen(int language, int code)
    {
        var ann = Guest();
        // Sets a known language first, so that a refusal can be seen to leave it: after 7 is
        // refused, Info still gives 4.
        ann.Do(HANDLE_SET_LANGUAGE, new SetLanguageReqDef { newLanguage = 4 });
        Assert.Equal(code, ann.Try(HANDLE_SET_LANGUAGE, new SetLanguageReqDef { newLanguage = language }));
        Assert.Equal(code == SUCCESS ? language : 4, ann.Info().language);
    }

    [Fact]
    public void Linking_is_rewarded_once_and_an_identity_belongs_to_one_account()
    {
        var ann = Guest();
        var google = new BindGoogleReqDef { googleUserID = "g-ann", googleIdToken = "g-token" };
        // The award 1,20 is 20 diamonds, which take the 60 of a new account to the 80 checked
        // below; the second link earns nothing.
        Assert.Equal("1,20", ann.Ask<BindGoogleResDef>(HANDLE_BIND_GOOGLE, google).awardStr);
        Assert.Equal("", ann.Ask<BindFBResDef>(HANDLE_BIND_FB, new BindFBReqDef { openId = "f-ann", openKey = "f-token" }).awardStr);
        Assert.Equal(FB_IS_BINDING, Guest("bob").Try(HANDLE_BIND_GOOGLE, google));

        Assert.Equal(80, new User(this).SignIn(Google, "g-ann", "g-token").Info().diamond);
        // A refused Google token is answered with APPLE_LOGIN_EXPIRE, whatever that name suggests.
        Assert.Equal(APPLE_LOGIN_EXPIRE, ann.Try(HANDLE_LOGIN, User.LoginAs(Google, "g-ann", "a guess")));
        Assert.Equal(FB_LOGIN_EXPIRE, ann.Try(HANDLE_LOGIN, User.LoginAs(Facebook, "f-ann", "a guess")));
        // The Facebook channel also takes the name ann with its password, though the identity
        // linked above is f-ann.
        Assert.Equal(ann.Id, new User(this).SignIn(Facebook, "ann", "ann's password").Id);
    }

    [Fact]
    public void No_credential_is_stored_in_the_clear()
    {
        var ann = Guest();
        ann.Do(HANDLE_BIND_FB, new BindFBReqDef { openId = "f-ann", openKey = "provider's token" });
        ann.Do(HANDLE_REPORT_CLIENT_ERROR, new ClientErrorReqDef { errorMsg = "a reported error" });
        ann.Do(HANDLE_UPDATE_FIREBASE_TOKEN, new UpdateFireBaseTokenReqDef { firebaseToken = "push token" });
        // The server must let go of its files before they are read.
        Server.Dispose();
        var stored = string.Concat(Directory.GetFiles(DataFolder).Select(File.ReadAllText));

        // Finding this text proves that the files hold what was sent in a form that can be
        // searched; without it, the missing secrets would prove nothing.
        Assert.Contains("a reported error", stored);
        Assert.All([ann.Token, "ann's password", "provider's token", "push token"], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public void Notices_are_sent_in_the_devices_language_and_only_when_they_changed()
    {
        // Language 0 leaves the choice to the server, which takes 5 from de-AT.
        var device = new User(this) { Language = 0 };
        var init = device.Ask<GetInitResDef>(HANDLE_GET_INIT, new GetInitReqDef { languageCode = "de-AT" });
        Assert.Equal((5, Now * 1000L, "0", "Ein Geschenk für neue Leser"),
            (init.language, init.serverTime, init.same, init.popupList[0].title));

        device.Language = 5;
        Assert.Equal("1", device.Ask<NetSenderNoticeResDef>(HANDLE_NOTICE, new NetSenderNoticeReqDef { noticeKey = init.noticeKey }).same);
        // The key belongs to the German notices, so in another language it no longer matches and
        // the notices are sent again.
        device.Language = 8;
        Assert.Equal("0", device.Ask<NetSenderNoticeResDef>(HANDLE_NOTICE, new NetSenderNoticeReqDef { noticeKey = init.noticeKey }).same);
    }
}
