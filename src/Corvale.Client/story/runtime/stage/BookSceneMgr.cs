namespace Corvale.Client;

/// <summary>The scene behind the roles, with its lights and effects.</summary>
public class BookSceneMgr : Component
{
    /// <summary>A little more than the camera ever sees, so that a shake shows no edge.</summary>
    public const float SceneHeight = 10.4f;

    const float SceneDepth = 10;
    const float EffectSeconds = 3;

    public ActorImage maskImage = null!;

    // Found as the table finds them, whatever the letters' case, so that a line may close what another opened.
    readonly Dictionary<string, Node> mEffectList = new(StringComparer.OrdinalIgnoreCase);
    Node? mBGObject, mDefaultLight;
    string mBGName = "";
    StagePicture? mSpriteRender;

    /// <summary>The scenes of older books are drawn smaller.</summary>
    public static float SceneScale => IsOldBook ? 1.45f : 1;

    public string bgName => mBGName;

    static bool IsOldBook => BookReaderMgr.Instance.IsOldStoryBook();
    static BookResLoader Loader => BookReaderMgr.Instance.storyResLoader;

    public bool IsSceneEmpty() => mBGObject is null;

    public Node? GetSceneObj() => mBGObject;

    public Node? LoadBG(string name)
    {
        if (name == mBGName && mBGObject is not null)
            return mBGObject;
        mBGObject?.Destroy();
        mDefaultLight?.Destroy();
        (mBGName, mSpriteRender, mDefaultLight) = (name, null, null);

        mBGObject = Loader.LoadBGPrefab(name) ?? Loader.LoadBGImage(name);
        if (mBGObject is not { } scene)
        {
            // A name that no table has was told at its line when the reader looked ahead, and a file that is missing or damaged as
            // it was read.
            Log.Info("There is no scene " + name);
            return null;
        }
        Adopt(scene);
        scene.Scale = new(SceneScale);
        mSpriteRender = scene.GetAll<StagePicture>().FirstOrDefault();
        if (!IsOldBook)
            mSpriteRender?.Reset();
        (scene.WorldPosition, scene.Depth) = (default, SceneDepth);

        Light[] lights = [.. scene.GetAll<Light>()];
        foreach (var light in lights)
            light.Layers = [StageLayers.Scene, StageLayers.RoleImage, StageLayers.Role];
        if (lights.Length == 0)
            mDefaultLight = ResLoader.LoadFromAll(StageTemplates.DefaultRoleLight, Node);
        return scene;
    }

    /// <summary>How far from the middle the camera stands to show that part of the scene.</summary>
    public float GetScenePos(EScenePos scenePos)
    {
        if (mSpriteRender?.WorldBounds.Size is not { } picture || picture.X < picture.Y)
            return 0;
        var camera = BookCamera.Instance;
        var view = 2 * camera.GetCameraSize() * new Vector2(camera.GetCameraAspect(), 1);
        return scenePos switch
        {
            EScenePos.left => -Reach(picture.X, view.X),
            EScenePos.right => Reach(picture.X, view.X),
            EScenePos.top => Reach(picture.Y, view.Y),
            EScenePos.bottom => -Reach(picture.Y, view.Y),
            _ => 0,
        };

        static float Reach(float whole, float seen) => seen < whole / 2 ? whole / 4 : (whole - seen) / 2;
    }

    /// <summary>How far the camera leans towards a speaker; only a wide scene has room for it.</summary>
    public float GetRoleMaxOffset() => mSpriteRender?.Size is { } size && size.X > size.Y ? 1 : 0;

    public Node? LoadEffect(string name)
    {
        if (mEffectList.TryGetValue(name, out var loaded) && loaded.IsAlive)
            return loaded;
        return Loader.LoadEffect(name) is { } effect ? mEffectList[name] = Adopt(effect) : null;
    }

    public void UnloadEffect(string name)
    {
        if (mEffectList.Remove(name, out var effect))
            effect.Destroy();
    }

    public void DelayUnloadEffect(string name, Action? cb) => StartTask(UnloadLater(name, cb));

    IEnumerable<Wait> UnloadLater(string name, Action? cb)
    {
        yield return Wait.Seconds(EffectSeconds);
        UnloadEffect(name);
        cb?.Invoke();
    }

    Node Adopt(Node loaded)
    {
        Node.Add(loaded).Reset();
        loaded.SetLayer(StageLayers.Scene);
        return loaded;
    }
}
