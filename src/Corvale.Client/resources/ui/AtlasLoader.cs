namespace Corvale.Client;

/// <summary>While enabled, gives the engine the atlases that downloaded templates name.</summary>
public class AtlasLoader : Component
{
    protected override void OnEnable() => SpriteAtlas.Provider += RequestAtlas;
    protected override void OnDisable() => SpriteAtlas.Provider -= RequestAtlas;

    public void RequestAtlas(string tag, Action<SpriteAtlas> callback)
    {
        if (UIAtlasMgr.Get()?.GetSpriteAtlasByName(tag) is { } atlas)
            callback(atlas);
        else
            Log.Error("atlas not found" + tag);
    }
}
