using System.Runtime.InteropServices;
using Corvale.Protocol;

namespace Corvale.Desktop;

/// <summary>This computer, described as the server expects a phone to be.</summary>
static class Device
{
    static string System => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>The system's locale, such as "es_MX.UTF-8"; the runtime itself is set to know none.</summary>
    static string Locale => new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable)
        .FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";

    public static string Describe()
    {
        var (language, country) =
            Locale.Split('_', '.', '@') is [{ Length: 2 } first, { Length: 2 } second, ..] ? (first, second) : ("en", "US");
        return WireJson.Write(new DataPhone
        {
            systemVersion = $"{Environment.OSVersion.Version}",
            model = $"{System} {RuntimeInformation.OSArchitecture}",
            brand = System,
            screenWidth = Screen.Width,
            screenHeight = Screen.Height,
            versionName = DataGameParam.BUNDLE_VERSION_NUMBER,
            versionCode = 1,
            uuid = LastingId(),
            netType = "lan",
            countryCode = country,
            languageCode = language switch { "es" => "spa", "fr" => "fra", "de" => "deu", "pt" => "por", "ru" => "rus", _ => "eng" },
        });
    }

    // Made up once for the data folder: it tells nothing about the machine.
    static string LastingId()
    {
        var path = Path.Combine(Platform.DataFolder, "device-id");
        if (File.Exists(path) && Guid.TryParse(Util.TryReadText(path), out var id))
            return $"{id}";
        Util.TryWriteFile(path, $"{id = Guid.NewGuid()}");
        return $"{id}";
    }
}
