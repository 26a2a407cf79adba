namespace Corvale.Client;

/// <summary>What a name in a script stands for: a file in some book's folder.</summary>
public class ConfigStoryRes : ConfigRowAutoParse
{
    public string name = "", resName = "", book = "", type = "";
    public EResSubDir subDir;

    public string LocalPath() => $"books/{book}/{subDir}/{resName}";
    public string LocalPathPrefab() => $"{LocalPath()}/{resName}";
    public string LocalPathRoleTexture() => $"books/{book}/role/{resName}";
}

/// <summary>A book's resources: the tables of its folders, merged.</summary>
public class ConfigStoryResList : TConfigList<ConfigStoryRes>
{
    /// <summary>The folders that have a table, in the order they are merged.</summary>
    public static IReadOnlyList<EResSubDir> Folders =>
        [EResSubDir.role, EResSubDir.item, EResSubDir.bg, EResSubDir.effect, EResSubDir.music, EResSubDir.video];

    /// <summary>Adds the table of one folder, with its names in lower case.</summary>
    public void AppendFolder(EResSubDir subDir, string content)
    {
        var first = mValues.Count;
        AppendContent(subDir.ToString(), content);
        foreach (var row in mValues.Skip(first))
            (row.subDir, row.name) = (subDir, row.name.ToLowerInvariant());
    }

    public ConfigStoryRes? FindRes(EResSubDir subDir, string? name) =>
        mValues.Find(row => row.subDir == subDir && UtilString.CompareIgnoreCase(row.name, name));

    public ConfigStoryRes? FindFirstRes(EResSubDir subDir) => mValues.Find(row => row.subDir == subDir);
}

/// <summary>One resource that a chapter needs.</summary>
public class ConfigBookChapterResInfo : ConfigRowAutoParse
{
    public int Chapter;
    public EStoryResType ResType;
    public string FileName = "";
}

/// <summary>A book's "book_res_list" table.</summary>
public class ConfigBookChapterResInfoList : TConfigList<ConfigBookChapterResInfo>;

/// <summary>An effect and the book that holds it.</summary>
public class ConfigStoryEffect : ConfigRowAutoParse
{
    public string name = "", book = "", resName = "", effType = "";

    public string LocalPath() => $"books/{book}/effect/{resName}";
    public string LocalPathPrefab() => $"{LocalPath()}/{resName}";
}

/// <summary>A table of effects.</summary>
public class ConfigStoryEffectList : TConfigList<ConfigStoryEffect>
{
    public ConfigStoryEffect? FindEffect(string name) => mValues.Find(row => row.name == name);
}
