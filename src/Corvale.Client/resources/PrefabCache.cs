namespace Corvale.Client;

/// <summary>A scene's pools of objects made from templates tagged "Cache".</summary>
public class PrefabCache : SingletonObject<PrefabCache>
{
    readonly Dictionary<Template, ObjectCacheInfo> mObjectCacheInfos = [];
    readonly Dictionary<Node, ObjectCacheInfo> mActiveObjects = [];

    public Node Instantiate(Template prefab, Node? par)
    {
        var pool = FindCacheInfo(prefab);
        var obj = pool.GetObject(par);
        mActiveObjects[obj] = pool;
        return obj;
    }

    /// <summary>Takes an object back; one that came from no pool is left alone.</summary>
    public void DestroyObject(Node obj) => mActiveObjects.GetValueOrDefault(obj)?.DestroyObject(obj);

    public ObjectCacheInfo FindCacheInfo(Template prefab) =>
        mObjectCacheInfos.GetValueOrDefault(prefab) ?? (mObjectCacheInfos[prefab] = new(prefab));

    protected override void OnDestroy()
    {
        mObjectCacheInfos.Clear();
        mActiveObjects.Clear();
        base.OnDestroy();
    }
}

/// <summary>The resting objects of one template, oldest first.</summary>
public class ObjectCacheInfo(Template template)
{
    public readonly Template prefab = template;
    readonly Queue<Node> cacheObjects = [];

    public Node GetObject(Node? par)
    {
        if (cacheObjects.TryDequeue(out var obj) && obj.IsAlive)
            obj.SetParent(par);
        else
            obj = prefab.Instantiate(par);
        obj.Reset();
        obj.Active = true;
        return obj;
    }

    public void DestroyObject(Node? obj)
    {
        if (obj is null)
            return;
        obj.Active = false;
        if (!cacheObjects.Contains(obj))
            cacheObjects.Enqueue(obj);
    }
}

/// <summary>Assets that a scene's author wants kept with the scene.</summary>
public class SceneAssetList : Component
{
    public object[] assetList = [];
}
