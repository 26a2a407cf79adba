using System.Globalization;

namespace Corvale.Client;

/// <summary>One text in every language of the interface.</summary>
public class ConfigMulLanguage : ConfigRowAutoParse
{
    public string wordKey = "";
    public string lanEn = "", lanSp = "", lanFr = "", lanGe = "", lanPo = "", lanRu = "";

    /// <summary>The text in a language, or in English where there is none.</summary>
    public string In(ELanguageType language)
    {
        var text = language switch
        {
            ELanguageType.SP => lanSp,
            ELanguageType.FR => lanFr,
            ELanguageType.GE => lanGe,
            ELanguageType.PO => lanPo,
            ELanguageType.RU => lanRu,
            _ => lanEn,
        };
        return text == "" ? lanEn : text;
    }
}

/// <summary>The localised texts, by key.</summary>
public class ConfigMulLanguageDic : TConfigDictionary<ConfigMulLanguage>
{
    public const string m_sPrefix = "^text";

    public string GetTextValue(string? key, params object?[]? parameters)
    {
        if (Find(key)?.In(Language.Current) is not { Length: > 0 } text)
        {
            Log.Error("加载多语言配置出错" + key);
            return "";
        }
        try
        {
            return parameters is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, parameters) : text;
        }
        catch (FormatException)
        {
            Log.Error($"The text {key} does not fit its {parameters?.Length} values");
            return text;
        }
    }

    /// <summary>For texts that may be either a key or plain words.</summary>
    public string TryGetTextValue(string? key, params object?[]? parameters) =>
        key?.StartsWith(m_sPrefix, StringComparison.Ordinal) == true ? GetTextValue(key, parameters) : key ?? "";
}

/// <summary>A row of the early texts.</summary>
public class ConfigExcerptLanguage : ConfigMulLanguage;

/// <summary>The few texts needed before the configuration is downloaded.</summary>
public class ConfigExcerptLanguageList : ConfigMulLanguageDic;
