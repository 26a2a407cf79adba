/*
 * Shows a language's flag, found in the UI atlas by the enum's number.
 */
namespace Corvale.Client;

/// <summary>The round flag of a language.</summary>
public class Flag : Image
{
    public Flag(float size) => Size = new(size);

    public ELanguageType Language
    {
        get;
        set => (field, Sprite) = (value, UIAtlasMgr.Get()?.GetSpriteByName(SpriteOf(value)));
    }

    /// <summary>
    /// Value 3 gives "cover_btn_country3", so renumbering the enum would change the flags.
    /// </summary>
    public static string SpriteOf(ELanguageType language) => $"cover_btn_country{(int)language}";
}
