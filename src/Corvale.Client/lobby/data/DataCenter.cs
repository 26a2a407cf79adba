// UNFINISHED

namespace Corvale.Client;

/// <summary>The root of the client's model.</summary>
public class DataCenter : SingletonObject<DataCenter>
{
    public DataCenterUser m_dataCenterUser = new();
    public DataCenterPhone m_dataCenterPhone = new();
    public string m_sSystemVersion = "", m_sResVersion = "";

    public static string GetLanguage2LastName(ELanguageType languageId, bool bENSuffix) => languageId switch
    {
        ELanguageType.EN when bENSuffix => "_en",
        ELanguageType.SP => "_sp",
        ELanguageType.FR => "_fr",
        ELanguageType.GE => "_de",
        ELanguageType.PO => "_po",
        ELanguageType.RU => "_ru",
        _ => "",
    };

    public static string GetLanguageFolderName(ELanguageType languageId) =>
        GetLanguage2LastName(languageId, false) is ['_', .. var code] ? code + "/" : "";

    public string m_openingBookName = "";
    public DataCenterBook m_dataCenterBook = new();
}
