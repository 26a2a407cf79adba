namespace Corvale.Client;

/// <summary>The root of the client's model. It outlives a restart of the login.</summary>
public class DataCenter : SingletonObject<DataCenter>
{
    /// <summary>Replaced by every lobby answer: don't keep it.</summary>
    public DataCenterBook m_dataCenterBook = new();
    public readonly DataCenterUser m_dataCenterUser = new();
    public readonly DataCenterPhone m_dataCenterPhone = new();
    public readonly DataCenterActivity m_dataCenterActivity = new();
    public readonly DataCenterComment m_dataCenterComment = new();

    public bool m_bSendHeartBeat, m_bIsChangeLanguage;

    /// <summary>The resource folder of the book that the reader scene is to open.</summary>
    public string m_openingBookName = "";
    public string m_sResVersion = "", m_sSystemVersion = "";

    public static DataCenterUser User => Instance.m_dataCenterUser;
    public static DataCenterBook Books => Instance.m_dataCenterBook;
    public static DataCenterActivity Activities => Instance.m_dataCenterActivity;
    public static DataCenterComment Comments => Instance.m_dataCenterComment;
    public static DataCenterPhone Phone => Instance.m_dataCenterPhone;

    public string GetUuid() => m_dataCenterPhone.m_phoneInfoData.uuid;

    public static string GetLanguageShortName(ELanguageType languageId) => Describe(languageId).Short;

    public static string GetLanguageName(ELanguageType languageId) => Describe(languageId).Name;

    /// <summary>The ending of a localised picture's name. English has one only when asked for.</summary>
    public static string GetLanguage2LastName(ELanguageType languageId, bool bENSuffix) =>
        Describe(languageId).Code is not "" and var code && (bENSuffix || languageId != ELanguageType.EN) ? "_" + code : "";

    public static string GetLanguageFolderName(ELanguageType languageId) =>
        GetLanguage2LastName(languageId, false) is ['_', .. var code] ? code + "/" : "";

    static (string Short, string Name, string Code) Describe(ELanguageType language) => language switch
    {
        ELanguageType.EN => ("ENG", "English", "en"),
        ELanguageType.SP => ("SPA", "Español", "sp"),
        ELanguageType.FR => ("FRA", "Français", "fr"),
        ELanguageType.GE => ("DEU", "Deutsch", "de"),
        ELanguageType.PO => ("POR", "Português", "po"),
        ELanguageType.RU => ("RUS", "Русский", "ru"),
        _ => ("", "", ""),
    };
}
