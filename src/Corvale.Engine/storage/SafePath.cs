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
        var steps = name.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        if (steps.Length == 0 || name[0] is '/' or '\\' || name.AsSpan().ContainsAny(':', '\0') || steps.Contains(".."))
            return null;
        var exact = Path.Combine([folder, .. steps]);
        return Path.Exists(exact) ? exact : steps.Aggregate(folder, Step);
    }

    static string Step(string folder, string name)
    {
        var exact = Path.Combine(folder, name);
        if (Path.Exists(exact) || !Directory.Exists(folder))
            return exact;
        return Directory.EnumerateFileSystemEntries(folder, "*", new EnumerationOptions { AttributesToSkip = 0 })
            .FirstOrDefault(entry => Path.GetFileName(entry).Equals(name, StringComparison.OrdinalIgnoreCase)) ?? exact;
    }
}
