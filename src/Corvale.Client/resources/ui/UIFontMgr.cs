/*
 * Picks the font for a text by the name of the font it was designed in, and keeps one loaded font
 * for each of the two weights. A request in another language replaces the kept font; other fonts
 * pass through unchanged.
 */
namespace Corvale.Client;

/// <summary>Swaps the interface's two fonts for their Russian replacements.</summary>
public class UIFontMgr : SingletonObject<UIFontMgr>
{
    public const string DEFAULT_FONT_NAME_BOLD = "HKExplorerSharp-Medium_bold", DEFAULT_FONT_NAME_THIN = "HKExplorerSharp-Regular_thin";
    const string m_sFontPath = "System/Font/";

    /// <summary>
    /// The language each kept font was loaded for, -1 before the first request.
    /// </summary>
    int m_iFontBoldLanType = -1, m_iFontThinLanType = -1;
    Font? m_fontBold, m_fontThin;

    /// <summary>The font to use in a language for a text designed in <paramref name="font"/>.</summary>
    public Font? GetFontByLan(Font? font, ELanguageType lanType)
    {
        return font?.Name switch
        {
            DEFAULT_FONT_NAME_BOLD => Choose(ref m_fontBold, ref m_iFontBoldLanType, "Gravity-Bold_bold"),
            DEFAULT_FONT_NAME_THIN => Choose(ref m_fontThin, ref m_iFontThinLanType, "Gravity-Regular_thin"),
            _ => font,
        };

        Font? Choose(ref Font? chosen, ref int chosenFor, string russian)
        {
            // The language is noted even when loading gives null, so that null is returned until
            // the language changes.
            if (chosenFor != (int)lanType)
                (chosen, chosenFor) = (LoadFontByName(lanType == ELanguageType.RU ? russian : font.Name), (int)lanType);
            return chosen;
        }
    }

    public Font? LoadFontByName(string fontName) => ResLoader.LoadFont(m_sFontPath + fontName) ?? Package.Load<Font>("Font/" + fontName);
}
