namespace Corvale.Client;

/// <summary>Swaps its node's sprite for the variant in another language, or for the English one.</summary>
public class MulLanguageImage : Component
{
    public Image? image;
    public EAtlasType m_atlasType = EAtlasType.MulLanguage;

    protected override void OnWake() => image ??= Node.Get<Image>();

    public void OnLanguageChange(ELanguageType preLan, ELanguageType nowLan)
    {
        var (atlases, name) = (UIAtlasMgr.Instance, image?.Sprite?.Name ?? "");
        var variant = name;
        Sprite? sprite = null;
        if (atlases.IsInMulLanguageAtlas(name, nowLan, ref variant))
            sprite = atlases.Find(variant, m_atlasType);
        else
            Log.Error("切换图集错误,不是多语言图片");
        if (nowLan != ELanguageType.EN)
            sprite ??= atlases.Find(UIAtlasMgr.WithSuffix(name, ELanguageType.EN), m_atlasType);

        if (sprite is null)
            Log.Error("切换图集错误，默认英语也没找到");
        else
            image?.Sprite = sprite;
    }
}

/// <summary>Marks a raw image whose picture depends on the language.</summary>
public class MulLanguageRawImage : Component
{
    public RawImage? rawImage;

    protected override void OnWake() => rawImage ??= Node.Get<RawImage>();
}
