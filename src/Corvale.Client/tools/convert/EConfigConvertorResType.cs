namespace Corvale.Client;

/// <summary>The sections of a book's source list.</summary>
public enum EConfigConvertorResType
{
    role, clothes, map, video, item, item_sign, item_searching, item_prop, item_chest,
    effect, effect_hang, effect_shader, effect_model, music, outfit, end,
}
