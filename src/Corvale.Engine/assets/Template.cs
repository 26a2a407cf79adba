namespace Corvale.Engine;

/// <summary>A recipe for an object tree: written in code and built in, or read from a file.</summary>
public sealed class Template(string name, Func<Node> build, string tag = Node.Untagged)
{
    static readonly Dictionary<string, Template> builtIn = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Given to every instance's root.</summary>
    public string Tag => tag;

    public static void Register(string path, Func<Node> build, string tag = Node.Untagged) =>
        builtIn[path] = new(Path.GetFileName(path), build, tag);

    /// <summary>The built-in template at a resource path, whatever its letter case.</summary>
    public static Template? Find(string path) => builtIn.GetValueOrDefault(path);

    /// <summary>Builds an instance under a parent, or with null at the top of the scene.</summary>
    public Node Instantiate(Node? parent)
    {
        var node = build();
        node.Name = name;
        if (tag != Node.Untagged)
            node.Tag = tag;
        node.SetParent(parent);
        return node;
    }
}
