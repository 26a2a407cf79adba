namespace Corvale.Client;

/// <summary>The one way to load resources by path ('/'-separated, no extension), to make and drop objects, and to change scenes.</summary>
public static class ResLoader
{
    const string PooledTag = "Cache";

    public static string loadingSceneName = "", loadingMsg = "";
    public static int loadingIndex;

    static FileSystemMgr? Files => FileSystemMgr.Get();

    /// <summary>Tells of a file that is missing. A check that tells the line which wants it sets this aside while it looks.</summary>
    public static Action<string> TellMissing { get; set; } = Log.Error;

    public static TextFile? LoadText(string fileName) => Files?.GetText(fileName);
    public static Texture? LoadTexture(string fileName) => Files?.GetTexture(fileName);
    public static Material? LoadMaterial(string fileName) => Files?.GetMaterial(fileName) ?? Material.Find(fileName);
    public static AudioClip? LoadAudioClip(string fileName) => Files?.GetSound(fileName);
    public static Font? LoadFont(string fileName) => Files?.GetFont(fileName);
    public static Sprite? LoadSprite(string fileName) => Files?.GetSprite(fileName);
    public static SpriteAtlas? LoadSpriteAtlas(string fileName) => Files?.GetSpriteAtlas(fileName);

    /// <summary>A template from the layers, or else one written in code.</summary>
    public static Template? LoadTemplate(string assetName) => Files?.GetPrefab(assetName) ?? Template.Find(assetName);

    /// <summary>Shows a loose picture, once it has been downloaded if need be.</summary>
    public static void LoadUIRawImage(string fileName, RawImage rawImage) =>
        Files?.LoadFileFromDisk(fileName, () => rawImage.Texture = LoadTexture(fileName));

    /// <summary>Where objects go that are given no parent: under the scene's starter.</summary>
    public static Node? DefaultSlot() => LevelStartor.Get()?.Node;

    public static Node? LoadInstance(Template? prefab) => LoadInstance(prefab, DefaultSlot());
    public static T? LoadInstance<T>(Template? prefab, Node? par = null) where T : class => LoadInstance(prefab, par)?.Get<T>();

    public static Node? LoadInstance(Template? prefab, Node? par, bool reset = true)
    {
        if (prefab?.Tag == PooledTag && PrefabCache.Get() is { } pool)
            return pool.Instantiate(prefab, par);
        var node = prefab?.Instantiate(par);
        if (reset)
            node?.Reset();
        return node;
    }

    public static Node? LoadFromAll(string assetName, bool reset = true) => LoadInstance(LoadTemplate(assetName), DefaultSlot(), reset);
    public static Node? LoadFromAll(string assetName, Node? slot) => LoadInstance(LoadTemplate(assetName), slot);
    public static T? LoadFromAll<T>(string assetName) where T : class => LoadFromAll<T>(assetName, DefaultSlot());
    public static T? LoadFromAll<T>(string assetName, Node? slot) where T : class => LoadInstance<T>(LoadTemplate(assetName), slot);

    /// <summary>Returns a pooled object to its pool, and destroys any other at the end of the frame.</summary>
    public static void DestroyObject(Node? obj)
    {
        if (obj?.Tag == PooledTag && PrefabCache.Get() is { } pool)
            pool.DestroyObject(obj);
        else
            obj?.Destroy();
    }

    /// <summary>Replaces the reading stage by a fresh one.</summary>
    public static void LoadBookReader()
    {
        DestroyObject(BookReaderMgr.Get()?.Node);
        LoadFromAll("System/Prefab/BookReader");
    }

    public static void LoadScene(string name)
    {
        if (Scenes.ActiveName == name)
            return;
        Scenes.Load(name);
        Log.Info("LoadScene:" + name);
    }

    public static SceneLoad LoadSceneAsync(string name) => Scenes.LoadInBackground(name);
    public static void LoadMain() => LoadScene("Main");

    public static void LoadLogin()
    {
        GlobalObject.Get()?.destroyObject = true;
        LoadScene("Login");
    }

    public static void LoadSceneWithLoading(string name, int index, string msg)
    {
        (loadingSceneName, loadingIndex, loadingMsg) = (name, index, msg);
        LoadScene("BattleLoading");
    }
}
