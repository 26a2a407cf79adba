namespace Corvale.Client;

/// <summary>The languages of the interface and of book editions.</summary>
public enum ELanguageType { CN = 1, EN, SP, FR, GE, PO, IT, RU }

/// <summary>The user's language, and texts in it.</summary>
public static class Language
{
    /// <summary>Before the boot screen has taken up the reader's choice (while the installer runs), the choice as stored.</summary>
    public static ELanguageType Current => DataCenter.Get() is not { } center ? LoginLogic.StoredLanguage ?? ELanguageType.EN
        : center.m_dataCenterUser.m_curLanguage.value is var language and not 0 ? language : ELanguageType.EN;

    /// <summary>The table of texts. It is built in, so early alerts and the tool scenes need not wait for the other tables.</summary>
    public static ConfigMulLanguageDic Texts
    {
        get
        {
            var texts = Config.Get()?.mul_language ?? new();
            texts.Load(nameof(Config.mul_language));
            return texts;
        }
    }

    /// <summary>The text of a "^text" key, or any other text as it stands.</summary>
    public static string Text(string? keyOrText, params object?[]? parameters) =>
        keyOrText is null or "" ? "" : Texts.TryGetTextValue(keyOrText, parameters);
}
