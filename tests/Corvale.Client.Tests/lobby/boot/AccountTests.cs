/*
 * Checks the account that a first start makes and what becomes of it once it is linked, by driving
 * the whole client through Driver against the local server. Both tests compare the state held in
 * DataCenter before and after a restart or a reload. The second also gathers the log and the files
 * of the data folder into one text and searches it for the login's secrets.
 */
using System.Text;

namespace Corvale.Client.Tests;

/// <summary>Accounts on the local server, from the first start on.</summary>
public class AccountTests
{
    static DataCenterUser User => DataCenter.User;

    [Fact]
    public void A_fresh_start_makes_a_guest_and_the_next_start_finds_it_again()
    {
        using var app = Driver.Boot();
        app.Settle();
        // User is read from DataCenter at each use, so the ids are copied here to be compared
        // after the restart.
        var (id, device) = (User.m_iUserID, DataCenter.Instance.GetUuid());
        Assert.Equal(1, User.m_iNewer);
        Assert.Equal("The Last Lamp", DataCenter.Books.GetBookDataByBigId(1001)?.m_sName);
        Assert.Equal(DataGameParam.CDN_URL_RELEASE, User.m_sOssUrl);
        Assert.Empty(app.Errors);

        app.RestartToLobby(kill: true);
        Assert.Equal((id, device, 0), (User.m_iUserID, DataCenter.Instance.GetUuid(), User.m_iNewer));
    }

    [Theory]
    [InlineData("^text_login_google", ELoginType.Google)]
    [InlineData("^text_login_facebook", ELoginType.Facebook)]
    public void A_linked_guest_keeps_the_account_and_no_credential_is_left_in_a_log_or_a_file(string button, ELoginType type)
    {
        using var app = Driver.Start();
        var written = new StringBuilder();
        void Note(LogEntry entry) => written.AppendLine(entry.Message);
        // Note is hooked up before the first steps, so that messages from the very start of the
        // boot are searched as well.
        Log.Logged += Note;
        app.Step(2);
        Log.Threshold = LogLevel.Info;
        app.UntilScene("Lobby");
        var id = User.m_iUserID;
        // The guest's secrets have to be taken before the link replaces them; those of the linked
        // login join them at the last assertion.
        List<string> secrets = [User.m_sOpenId, User.m_sOpenKey, User.m_sUserToken];

        LoginTests.Link(app, button, "accept");
        app.Until(() => StoredLogin.Find(ELoginType.Guest) is null);
        LoginLogic.Instance.Reload();
        app.UntilScene("Login");
        app.UntilScene("Lobby");
        Log.Logged -= Note;
        Assert.Equal((id, type), (User.m_iUserID, User.m_iLoginType));

        foreach (var path in Directory.EnumerateFiles(app.DataFolder, "*", SearchOption.AllDirectories))
        {
            // Latin1 turns each byte into one character, so a binary file reads without decoding
            // errors and a plain ASCII secret in it is still found. ReadWrite sharing admits files
            // that the running client holds open.
            using var file = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
            written.Append(file.ReadToEnd());
        }
        // Shows that the log was really gathered; with an empty text the search below would pass
        // whatever had happened.
        Assert.Contains("玩家登录成功" + id, $"{written}");
        Assert.All([.. secrets, User.m_sOpenKey, User.m_sUserToken], secret => Assert.DoesNotContain(secret, $"{written}"));
    }
}
