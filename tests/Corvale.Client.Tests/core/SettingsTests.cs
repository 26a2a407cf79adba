/*
 * Checks that settings survive restarts, losses and damage. IPlayerPrefs is the entry point;
 * behind it stand the store, reached directly through Prefs, and a mirror file that LocalStore
 * keeps under its root path and copies back with loadAllData. Several tests go round IPlayerPrefs
 * to harm one of the two and then read through it again.
 */
namespace Corvale.Client.Tests;

public class SettingsTests : CoreRig
{
    /// <summary>
    /// Runs after the CoreRig constructor, and puts the mirror inside the data folder, where the
    /// credentials test counts its files.
    /// </summary>
    public SettingsTests() => LocalStore.setSdRootPath(At("data/storage"));

    [Fact]
    public void Accounts_come_back_from_the_mirror_when_the_store_is_lost()
    {
        IPlayerPrefs.SetString(IPlayerPrefs.GuestUserPwd, "guest secret");
        IPlayerPrefs.SetString(IPlayerPrefs.FBAccountPwd, "unlinked secret");
        IPlayerPrefs.RemoveItem(IPlayerPrefs.FBAccountPwd);
        IPlayerPrefs.SetInt(IPlayerPrefs.LoginType, 7);
        // Empties the store but not the mirror; IPlayerPrefs.DeleteAll further down has to clear
        // both.
        Prefs.DeleteAll();
        LocalStore.setSdRootPath(At("elsewhere"));
        Assert.Null(IPlayerPrefs.GetString(IPlayerPrefs.GuestUserPwd));

        LocalStore.setSdRootPath(At("data/storage"));
        // Saving before the mirror has been loaded must not wipe the accounts it still holds.
        IPlayerPrefs.SetString(IPlayerPrefs.GoogleAccountPwd, "the first save of a new run");
        LocalStore.loadAllData();
        Assert.Equal("guest secret", IPlayerPrefs.GetString(IPlayerPrefs.GuestUserPwd));
        // A removed password comes back empty, not with its old value.
        Assert.Equal("", IPlayerPrefs.GetString(IPlayerPrefs.FBAccountPwd));
        Assert.Equal(7, IPlayerPrefs.GetInt(IPlayerPrefs.LoginType, 5));

        IPlayerPrefs.DeleteAll();
        LocalStore.loadAllData();
        Assert.Null(IPlayerPrefs.GetString(IPlayerPrefs.GuestUserPwd));
    }

    [Fact]
    public void Credentials_reach_neither_a_file_nor_the_log_in_the_clear()
    {
        IPlayerPrefs.SetString(IPlayerPrefs.GuestUserPwd, "open sesame");
        IPlayerPrefs.SetString(IPlayerPrefs.AppleCode, "open sesame");
        // Starts the managers anew on the same folders before the value is read back.
        Restart();

        Assert.Equal("open sesame", IPlayerPrefs.GetString(IPlayerPrefs.AppleCode));
        var files = Directory.GetFiles(Platform.DataFolder, "*", SearchOption.AllDirectories);
        Assert.Equal(3, files.Length); // the store, the mirror and the key
        Assert.DoesNotContain(files.Select(File.ReadAllText).Concat(Logged), text => text.Contains("sesame"));
        var key = Directory.GetFiles(Secrets.KeyFolder).Single();
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
    }

    [Fact]
    public void Damaged_credentials_and_a_damaged_mirror_read_as_missing()
    {
        // Prefs writes the text as it is, without the encryption that IPlayerPrefs applies to
        // credentials.
        Prefs.SetString(IPlayerPrefs.GuestUserPwd, "not a cipher text");
        SafeFile.Write(At("data/storage/marrowby_save/data.txt"), "{\"guestPwd\":");
        LocalStore.loadAllData();
        Assert.Null(IPlayerPrefs.GetString(IPlayerPrefs.GuestUserPwd));
    }

    [Fact]
    public void One_users_keys_are_not_seen_by_another()
    {
        DataCenter.User.m_iUserID = 1234;
        IPlayerPrefs.SetBool(IPlayerPrefs.ActivityVipPoint, false, isUser: true);
        DataCenter.User.m_iUserID = 5678;

        Assert.True(IPlayerPrefs.GetBool(IPlayerPrefs.ActivityVipPoint, true, isUser: true));
        // The user's id is appended to the key, and false is stored as 0. User 5678 has no such
        // key and so gets the default, true.
        Assert.Equal(0, Prefs.GetInt("activityVipPoint1234", -1));
    }

    [Fact]
    public void Muted_music_stays_muted_in_the_next_run()
    {
        Scenes.Add(new Node()).Attach<SoundManager>().m_musicSwitch.Change();
        Restart();
        var sound = Scenes.Add(new Node()).Attach<SoundManager>();
        // A second manager must not displace the first, which Get still returns.
        Scenes.Add(new Node()).Attach<SoundManager>();

        Assert.Same(sound, SoundManager.Get());
        Assert.Equal((0, 1), (sound.audioSourceMusic.Volume, sound.audioSourceSound.Volume));
    }
}
