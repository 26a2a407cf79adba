using System.Text.Json;

namespace Corvale.Engine;

/// <summary>The settings store: texts and integers by key, in one file of the data folder that is replaced at the end of a frame.</summary>
public static class Prefs
{
    static Dictionary<string, object>? values;
    static string? openPath;
    static bool changed;
    static bool saveFailed;

    // A damaged file that could not be moved away, and must not be written over.
    static string? keepsOff;

    public static string FilePath => Path.Combine(Platform.DataFolder, "prefs.json");

    static Dictionary<string, object> Values
    {
        get
        {
            if (values is not null && openPath == FilePath)
                return values;
            Close();
            return values = Read(openPath = FilePath);
        }
    }

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string otherwise = "") => Values.GetValueOrDefault(key) as string ?? otherwise;

    public static int GetInt(string key, int otherwise = 0) => Values.GetValueOrDefault(key) as int? ?? otherwise;

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void Delete(string key) => changed = Values.Remove(key) || changed;

    public static void DeleteAll()
    {
        Values.Clear();
        changed = true;
    }

    /// <summary>Writes any changes now. A failure is logged, and tried again with the next change and at the end of the run.</summary>
    public static void Save()
    {
        if (!changed || openPath is null || openPath == keepsOff)
            return;
        (changed, saveFailed) = (false, false);
        try
        {
            SafeFile.Write(openPath, JsonSerializer.SerializeToUtf8Bytes(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveFailed = true;
            Log.Error($"The settings cannot be saved: {e.Message}");
        }
    }

    internal static void Close()
    {
        changed |= saveFailed;
        Save();
        (values, openPath, saveFailed, keepsOff) = (null, null, false, null);
    }

    static void Set(string key, object value)
    {
        if (value.Equals(Values.GetValueOrDefault(key)))
            return;
        Values[key] = value;
        changed = true;
    }

    static Dictionary<string, object> Read(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            return json.RootElement.EnumerateObject().ToDictionary(
                member => member.Name,
                object (member) => member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetInt32());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException
            or IOException or UnauthorizedAccessException)
        {
            SetAside(path);
            return [];
        }
    }

    /// <summary>Keeps a damaged file for whoever wants to look into it. Where it cannot be moved, the run goes on without saving.</summary>
    static void SetAside(string path)
    {
        try
        {
            var aside = SafeFile.SetAside(path);
            Log.Error($"The settings file is damaged and was set aside as \"{Path.GetFileName(aside)}\".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepsOff = path;
            Log.Error($"The settings file is damaged and cannot be set aside, so nothing is saved over it: {e.Message}");
        }
    }
}
