namespace Corvale.Engine;

/// <summary>
/// An object of the scene tree: a named, anchored rectangle with children and components. Everything that is drawn is a node.
/// A new node is outside any scene, and asleep, until it is put under one that is inside or handed to <see cref="Scenes.Add"/>.
/// </summary>
public partial class Node : Entity
{
    public const string Untagged = "Untagged";

    readonly List<Node> children = [];
    List<Component>? components;
    string? name;
    bool active = true;

    /// <summary>The class name unless set.</summary>
    public string Name { get => name ?? GetType().Name; set => name = value; }

    public string Tag { get; set; } = Untagged;

    /// <summary>The render layer, by which cameras, lights and line casts choose nodes.</summary>
    public string Layer { get; set => RedrawAll(ref field, value); } = "Default";

    public Node? Parent { get; private set; }

    /// <summary>Back to front. Setting it in an initialiser appends.</summary>
    public IReadOnlyList<Node> Children
    {
        get => children;
        init
        {
            foreach (var child in value)
                Add(child);
        }
    }

    public IReadOnlyList<Component> Components
    {
        get => components ?? (IReadOnlyList<Component>)[];
        init
        {
            foreach (var component in value)
                Attach(component);
        }
    }

    /// <summary>Its own switch. An inactive node and all below it are neither updated, drawn nor given room in a layout.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Rearrange();
            Refresh();
        }
    }

    /// <summary>In a scene, and active with all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Rearrange();
            RedrawAll();
        }
    }

    internal bool IsSceneRoot { get; set; }

    private protected override bool ShouldRun => IsActiveInScene;

    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves it to the end of another node's children, or with null to the top of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (!IsAlive)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"{Name} cannot be put under itself.");

        var world = keepWorldPosition ? WorldPosition : default;
        RedrawAll();
        Unlink();
        Parent = parent;
        if (parent is null)
            Scenes.Link(this);
        else
            parent.children.Add(this);
        Rearrange();
        if (keepWorldPosition)
            WorldPosition = world;

        if (parent is { IsAlive: false })
            DestroyNow();
        else
            Refresh();
    }

    /// <summary>Attaches a component, which wakes at once if this node runs.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        (components ??= []).Add(component);
        component.Sync();
        return component;
    }

    public T Attach<T>() where T : Component, new() => Attach(new T());

    /// <summary>The node itself if it is a <typeparamref name="T"/>, else its first component that is.</summary>
    public T? Get<T>() where T : class => this as T ?? components?.OfType<T>().FirstOrDefault();

    /// <summary>Every node and component of that kind from here down, parents first.</summary>
    public IEnumerable<T> GetAll<T>(bool includeInactive = false) where T : class =>
        Subtree(includeInactive).SelectMany(node => node.Components.Prepend<Entity>(node)).OfType<T>();

    /// <summary>The nearest <typeparamref name="T"/> from here up.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The descendant at a path of names such as "bar/title".</summary>
    public Node? Find(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, step) => node?.children.Find(child => child.Name == step));

    /// <summary>This node and its descendants, depth first.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].active)
                    pending.Push(node.children[i]);
            }
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Destroys all children at once.</summary>
    public void Clear()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    public override void DestroyNow()
    {
        if (!IsAlive)
            return;
        base.DestroyNow();
        foreach (var component in Components.ToArray())
            component.DestroyNow();
        Clear();
        Rearrange();
        RedrawAll();
        Unlink();
        Parent = null;
        IsActiveInScene = false;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component)
    {
        components?.Remove(component);
        RedrawAll();
    }

    void Unlink()
    {
        Parent?.children.Remove(this);
        Scenes.Unlink(this);
    }

    /// <summary>Settles the whole subtree's state before any hook runs, so that a hook sees it consistent.</summary>
    void Refresh()
    {
        if (IsActiveInScene == WantsToRun)
            return;
        List<Entity> changed = [];
        Collect(changed);
        Screen.Invalidate();
        foreach (var entity in changed)
            entity.Sync();
    }

    bool WantsToRun => active && (Parent?.IsActiveInScene ?? IsSceneRoot);

    void Collect(List<Entity> changed)
    {
        if (IsActiveInScene == WantsToRun)
            return;
        IsActiveInScene = !IsActiveInScene;
        changed.Add(this);
        changed.AddRange(Components);
        foreach (var child in children)
            child.Collect(changed);
    }
}
