/*
 * Turns each key into a stored name, then reads or writes it through Prefs, sealing credentials
 * with Secrets on the way. The guest, Facebook and Google logins and the login type are also
 * copied to LocalStore, and a read falls back on that copy when Prefs has nothing to give.
 * LocalStore asks IsCredential itself and does its own sealing, so it is handed plain values.
 * Calls with isUser set need the user's id in DataCenter.User first, since the id becomes part of
 * the name.
 */
namespace Corvale.Client;

/// <summary>The door to the settings store. Credentials are encrypted; the login keys are mirrored in <see cref="LocalStore"/>.</summary>
public static class IPlayerPrefs
{
    public const string MusicSwitch = "musicSwitch", SoundSwitch = "soundSwitch";
    public const string MailIsReadIdList = "mail_isRead_id_list", NoticeIsReadIdList = "notice_isRead_id_list";
    public const string GuideFitting = "guide_fitting", BindNotice = "bind_notice_time", RecentSearches = "recent_searches";
    public const string LocalLanuage = "local_language", GameLanguage = "game_lang", GameScore = "game_score";
    public const string VideoNextWatchTime = "Video_Next_Watch_Time_", LastGetLobbyInfoTime = "last_get_lobby_info_time_";
    public const string OwedVideos = "owed_videos";
    public const string LobbyBannerKey = "lobby_banner_key_", LobbyBannerData = "lobby_banner_data_";
    public const string OfficialBookInfo = "official_book_info_", OfficialBookIds = "official_book_ids";
    public const string OfficialMaxVersionDate = "official_max_version_date";
    public const string LoginType = "loginType";
    public const string GuestUserName = "guestUserName", GuestUserPwd = "guestPwd";
    public const string FBAccountName = "fbOpenId", FBAccountPwd = "fbOpenKey";
    public const string GoogleAccountName = "googleOpenId", GoogleAccountPwd = "googleOpenKey";
    public const string AppleAccountName = "appleOpenId", AppleAccountPwd = "appleOpenKey", AppleCode = "appleCode";
    public const string OpenBookUpdateTime = "openBookUpdateTime", OpenBookScript = "openBookScript";
    public const string ActivityBigVideoPoint = "activityBigVideoPoint", ActivityVipPoint = "activityVipPoint";
    public const string CustomActivityKey = "customActivityKey", CustomActivityData = "customActivityData";
    public const string HaveAppsflyerData = "haveAppsflyerData";
    public const string NoticeKey = "noticeKey", NoticeyData = "noticeyData";
    public const string SystemVersion = "system_version", ResVersion = "res_version";

    /// <summary>
    /// Marks an absent number, so int.MaxValue itself cannot be stored and read back: GetInt would
    /// take it for missing.
    /// </summary>
    const int Missing = int.MaxValue;

    public static void SetString(string key, string? value, bool isUser = false)
    {
        // Null leaves the earlier value in place; only "" or other text overwrites it.
        if (value is null)
            return;
        var name = StoredName(key, isUser);
        Prefs.SetString(name, IsCredential(key) ? Secrets.Protect(value) : value);
        // Encryption goes by the bare key but mirroring by the stored name, so a per-user
        // credential, with the id appended, is encrypted and not mirrored.
        if (IsMirroredCredential(name))
            LocalStore.saveData(name, value);
    }

    /// <summary>The stored text or ""; null only for a mirrored credential that neither the store nor the mirror has.</summary>
    public static string? GetString(string key, bool isUser = false)
    {
        var name = StoredName(key, isUser);
        // Unprotect gives "" for damaged text or a lost key as well as for nothing stored, so each
        // of these cases goes on to the mirror.
        var value = IsCredential(key) ? Secrets.Unprotect(Prefs.GetString(name), $"login \"{name}\"") : Prefs.GetString(name);
        return value == "" && IsMirroredCredential(name) ? LocalStore.loadData(name) : value;
    }

    public static void SetInt(string key, int value, bool isUser = false)
    {
        var name = StoredName(key, isUser);
        Prefs.SetInt(name, value);
        if (name == LoginType)
            LocalStore.saveData(name, value);
    }

    public static int GetInt(string key, int defaultV = 0, bool isUser = false)
    {
        var name = StoredName(key, isUser);
        if (Prefs.GetInt(name, Missing) is not Missing and var stored)
            return stored;
        // The mirror wins over the default: with no loginType in Prefs and "2" in the mirror, the
        // result is 2 whatever defaultV says.
        return name == LoginType && LocalStore.loadData(name) is { } mirrored ? CSV.ParseOrZero<int>(mirrored) : defaultV;
    }

    public static void SetBool(string key, bool isOn, bool isUser = false) => SetInt(key, isOn ? 1 : 0, isUser);
    /// <summary>
    /// Only a stored 1 counts as on; any other number reads as false.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false, bool isUser = false) =>
        GetInt(key, defaultValue ? 1 : 0, isUser) == 1;

    public static void RemoveItem(string key, bool isUser = false)
    {
        var name = StoredName(key, isUser);
        Prefs.Delete(name);
        // The mirror entry is blanked, not dropped, so a later GetString gives "" and not null.
        if (IsMirroredCredential(name))
            LocalStore.saveData(name, "");
    }

    /// <summary>Forgets everything, the mirror too: it would otherwise bring the accounts back.</summary>
    public static void DeleteAll()
    {
        Prefs.DeleteAll();
        LocalStore.Clear();
    }

    /// <summary>
    /// The Apple keys are encrypted but have no mirror, so they are lost with the settings store.
    /// </summary>
    internal static bool IsCredential(string key) => IsMirroredCredential(key) || key is AppleAccountName or AppleAccountPwd or AppleCode;

    static bool IsMirroredCredential(string key) =>
        key is GuestUserName or GuestUserPwd or FBAccountName or FBAccountPwd or GoogleAccountName or GoogleAccountPwd;

    /// <summary>
    /// With isUser, "game_score" for user 42 is stored as "game_score42".
    /// </summary>
    static string StoredName(string key, bool isUser) => isUser ? $"{key}{DataCenter.User.m_iUserID}" : key;
}
