/*
 * Looks up a book's title in the current language by the name of its folder.
 */
namespace Corvale.Client;

/// <summary>A book folder's title in each language.</summary>
public class ConfigCacheBookName : ConfigRowAutoParse
{
    public string globalName = "";
    public string enBookName = "", spBookName = "", frBookName = "", geBookName = "", poBookName = "", itBookName = "", ruBookName = "";
}

/// <summary>The titles that the clear-cache screen shows.</summary>
public class ConfigCacheBookNameList : TConfigList<ConfigCacheBookName>
{
    /// <summary>
    /// A folder without a row gives an empty string. EN and CN have no case and take the English
    /// title, but an empty title in a listed language is returned as it is.
    /// </summary>
    public string GetBookName(string globalName) =>
        mValues.Find(row => row.globalName == globalName) is not { } book ? "" : Language.Current switch
        {
            ELanguageType.SP => book.spBookName,
            ELanguageType.FR => book.frBookName,
            ELanguageType.GE => book.geBookName,
            ELanguageType.PO => book.poBookName,
            ELanguageType.IT => book.itBookName,
            ELanguageType.RU => book.ruBookName,
            _ => book.enBookName,
        };
}
