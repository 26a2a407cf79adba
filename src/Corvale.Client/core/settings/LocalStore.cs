using System.Text.Json;

namespace Corvale.Client;

/// <summary>A second copy of the login keys, as one JSON object under the host's storage root, that outlives the settings store.</summary>
public static class LocalStore
{
    public const string subPath = "/marrowby_save", fileName = "/data.txt";

    public static string sdRootPath = "/sdcard";

    // Values as the file holds them: credentials encrypted.
    static OrderedDictionary<string, string>? dict;

    static string FilePath => sdRootPath + subPath + fileName;

    public static void setSdRootPath(string? path)
    {
        Log.Info("设置sd卡根路径:" + path);
        if (!string.IsNullOrEmpty(path))
            sdRootPath = path;

        // Read now, or the first save would replace the accounts stored by earlier runs.
        loadAllData();
    }

    public static void saveData(string key, int value) => saveData(key, $"{value}");

    public static void saveData(string key, string value)
    {
        Log.Warning("本地保存key:" + key);
        (dict ??= [])[key] = IPlayerPrefs.IsCredential(key) ? Secrets.Protect(value) : value;
        Write(key);
    }

    public static string? loadData(string key)
    {
        Log.Warning("本地读取key:" + key);
        if (dict?.GetValueOrDefault(key) is not { } stored)
            return null;
        return IPlayerPrefs.IsCredential(key) ? Secrets.Unprotect(stored, $"login \"{key}\" of the mirror") : stored;
    }

    public static void loadAllData()
    {
        Log.Warning("本地读取sd文件" + fileName);
        dict = null;
        try
        {
            dict = JsonSerializer.Deserialize<OrderedDictionary<string, string>>(File.ReadAllText(FilePath));
        }
        catch (Exception e) when (e is JsonException || Util.IsFileError(e))
        {
            Log.Warning($"读取{FilePath}失败:{e.Message}");
        }
    }

    internal static void Clear()
    {
        dict = [];
        if (File.Exists(FilePath))
            Write("");
    }

    static void Write(string changedKey)
    {
        try
        {
            SafeFile.Write(FilePath, JsonSerializer.Serialize(dict));
        }
        catch (Exception e) when (Util.IsFileError(e))
        {
            Log.Warning($"写入{FilePath},key={changedKey}失败:{e.Message}");
        }
    }
}
