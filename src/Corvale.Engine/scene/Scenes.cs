namespace Corvale.Engine;

/// <summary>The scenes by name and the root nodes of the present one. A scene is a function that builds its roots.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<Node[]>> builders = [];
    static readonly List<Node> roots = [];
    static readonly HashSet<Node> kept = [];
    static SceneLoad? pending;

    public static string ActiveName { get; private set; } = "";

    public static IReadOnlyList<Node> Roots => roots;

    public static void Register(string name, Func<Node[]> build) => builders[name] = build;

    /// <summary>Puts a node at the top of the present scene.</summary>
    public static T Add<T>(T node) where T : Node
    {
        node.SetParent(null);
        return node;
    }

    /// <summary>Moves a node to the top and lets it outlive scene changes.</summary>
    public static void Keep(Node node)
    {
        if (!node.IsSceneRoot)
            Add(node);
        kept.Add(node);
    }

    /// <summary>Every active node and component of that kind.</summary>
    public static IEnumerable<T> All<T>() where T : class => roots.Where(root => root.Active).SelectMany(root => root.GetAll<T>());

    /// <summary>Replaces the present scene at the end of this frame.</summary>
    public static void Load(string name) => LoadInBackground(name).Prepare();

    /// <summary>Builds a scene while the present one goes on, and switches to it as soon as its handle allows.</summary>
    public static SceneLoad LoadInBackground(string name)
    {
        if (builders.TryGetValue(name, out var build))
            return pending = new(name, build);
        Log.Error($"There is no scene named \"{name}\".");
        return new(name, () => []) { IsDone = true };
    }

    internal static void SwitchIfReady()
    {
        if (pending is not { } load)
            return;
        if (load.Roots is null)
            load.Prepare();
        else if (load.MayBegin)
        {
            pending = null;
            DestroyRoots(root => !kept.Contains(root));
            ActiveName = load.Name;
            foreach (var root in load.Roots)
                Add(root);
            load.IsDone = true;
        }
    }

    /// <summary>The scene goes before what was kept across scenes, so that it can still use those as it ends.</summary>
    internal static void Shutdown()
    {
        Unload();
        DestroyRoots(_ => true);
    }

    /// <summary>Ends the present scene and loads none, leaving only what is kept across scenes.</summary>
    public static void Unload()
    {
        DestroyRoots(root => !kept.Contains(root));
        (pending, ActiveName) = (null, "");
    }

    internal static void Link(Node root)
    {
        roots.Add(root);
        root.IsSceneRoot = true;
    }

    internal static void Unlink(Node node)
    {
        if (!node.IsSceneRoot)
            return;
        roots.Remove(node);
        kept.Remove(node);
        node.IsSceneRoot = false;
    }

    // A root that is being destroyed may add another, which must go too.
    static void DestroyRoots(Predicate<Node> which)
    {
        while (roots.Find(root => root.IsAlive && which(root)) is { } root)
            root.DestroyNow();
    }
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    readonly Func<Node[]> build;

    internal SceneLoad(string name, Func<Node[]> build) => (Name, this.build) = (name, build);

    public string Name { get; }

    /// <summary>While false the built scene is held back and <see cref="Progress"/> stays at 0.9.</summary>
    public bool MayBegin { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : Roots is null ? 0 : 0.9f;

    internal Node[]? Roots { get; private set; }

    internal void Prepare()
    {
        Roots = [];
        Log.Guard(() => Roots = build());
    }
}
