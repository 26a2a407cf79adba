namespace Corvale.Engine;

/// <summary>The one way a name from outside (a list, an archive, the server, a script) becomes a path.</summary>
public static class SafePath
{
    /// <summary>
    /// The path of <paramref name="name"/> inside <paramref name="folder"/>, spelled as on disk wherever it exists in another letter
    /// case. Null when the name is empty, rooted or would leave the folder.
    /// </summary>
    public static string? Resolve(string folder, string name)
    {
        if (!IsSafe(name))
            return null;
        var steps = name.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        var exact = Path.Combine([folder, .. steps]);
        return Path.Exists(exact) ? exact : steps.Aggregate(folder, Step);
    }

    /// <summary>Whether a name stays inside whatever folder it is resolved in.</summary>
    public static bool IsSafe(string name) =>
        name is [not ('/' or '\\'), ..] && !name.AsSpan().ContainsAny(':', '\0')
        && !(name.Contains("..") && name.Split('/', '\\').Contains(".."));

    static string Step(string folder, string name)
    {
        var exact = Path.Combine(folder, name);
        if (Path.Exists(exact) || !Directory.Exists(folder))
            return exact;
        return Directory.EnumerateFileSystemEntries(folder, "*", new EnumerationOptions { AttributesToSkip = 0 })
            .FirstOrDefault(entry => Path.GetFileName(entry).Equals(name, StringComparison.OrdinalIgnoreCase)) ?? exact;
    }
}
