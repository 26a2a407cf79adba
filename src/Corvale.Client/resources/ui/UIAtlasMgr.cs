namespace Corvale.Client;

/// <summary>The atlases of the interface.</summary>
public enum EAtlasType { Lobby, MulLanguage, Game, NineGrid, Count }

/// <summary>Finds the interface's sprites, loading each atlas on first use. A picture with words exists once for each language.</summary>
public class UIAtlasMgr : SingletonObject<UIAtlasMgr>
{
    const string m_sAtlasPath = "System/Atlas/";
    const int SuffixLength = 3;

    readonly string[] m_listAtlasName = ["ui_hall", "ui_mulLanguage", "ui_story", "ui_grid9"];
    readonly SpriteAtlas?[] atlases = new SpriteAtlas?[(int)EAtlasType.Count];

    public SpriteAtlas? GetSpriteAtlasByType(EAtlasType atlasType) =>
        atlasType is >= 0 and < EAtlasType.Count ? atlases[(int)atlasType] ??= LoadAtlas(m_listAtlasName[(int)atlasType]) : null;

    public SpriteAtlas? LoadAtlas(string atlasName) => ResLoader.LoadSpriteAtlas(m_sAtlasPath + atlasName);

    /// <summary>The lobby's atlas answers for any unknown name.</summary>
    public SpriteAtlas? GetSpriteAtlasByName(string atlasName) =>
        GetSpriteAtlasByType((EAtlasType)Math.Max(0, Array.IndexOf(m_listAtlasName, atlasName)));

    public Sprite? GetSpriteByName(string spriteName, EAtlasType atlasType = EAtlasType.Lobby)
    {
        if (atlasType != EAtlasType.MulLanguage)
            return Find(spriteName, atlasType);
        var localised = spriteName;
        return IsInMulLanguageAtlas(spriteName, Language.Current, ref localised)
            ? Find(localised, atlasType) ?? Find(WithSuffix(spriteName, ELanguageType.EN), atlasType)
            : GetSpriteLoopFind(spriteName);
    }

    public Sprite? GetSpriteLoopFind(string spriteName) =>
        Enum.GetValues<EAtlasType>().Select(type => Find(spriteName, type)).FirstOrDefault(sprite => sprite is not null);

    public Sprite? GetSpriteByResources(string spriteName) => Package.Load<Sprite>(spriteName);

    public bool IsLanguageImage(string spriteName, ELanguageType lanType) =>
        DataCenter.GetLanguage2LastName(lanType, true) is { Length: > 0 } suffix && spriteName.EndsWith(suffix, StringComparison.Ordinal);

    public bool IsInMulLanguageAtlas(string spriteName, ELanguageType targetLan, ref string newSpriteName)
    {
        if (!Enum.GetValues<ELanguageType>().Any(language => IsLanguageImage(spriteName, language)))
            return false;
        newSpriteName = WithSuffix(spriteName, targetLan);
        return true;
    }

    /// <summary>Forgets the atlases, after the files behind them have been replaced.</summary>
    internal void Forget() => Array.Clear(atlases);

    /// <summary>The name with its last three characters replaced by a language's suffix.</summary>
    internal static string WithSuffix(string spriteName, ELanguageType language) =>
        spriteName[..Math.Max(0, spriteName.Length - SuffixLength)] + DataCenter.GetLanguage2LastName(language, true);

    internal Sprite? Find(string spriteName, EAtlasType atlasType) => GetSpriteAtlasByType(atlasType)?.GetSprite(spriteName);
}
