using System.Text.Json;

namespace Corvale.Pack;

/// <summary>
/// Where every source goes. "package" ships with the application, "update" is the content server's tree, "server" is the local server's
/// own data, and "workspace" is the sample books as the authors' tools read them.
/// </summary>
sealed class Plan(string content, DrawingCache cache)
{
    const string BuiltIn = "package/Resources/";
    const string Internal = "package/ResourcesInternal/";
    const string Disk = "update/ResourcesDisk/";
    const string Asset = "update/AssetBundle/Android/ResourcesAsset/";
    const string WorkspaceDisk = "workspace/ResourcesDisk/";
    const string WorkspaceAsset = "workspace/ResourcesAsset/";
    const string Bundle = ".assetbundle";
    const int IconSize = 128;

    /// <summary>The folders that get a list of their files.</summary>
    public static readonly string[] Layers = [Internal, Disk, Asset];

    static readonly string[] Atlases = ["ui_hall", "ui_mulLanguage", "ui_story", "ui_grid9"];

    readonly Raster raster = new([.. Files(content, "app/fonts").Where(file => Path.GetExtension(file) is ".ttf" or ".otf")], cache);

    public IEnumerable<Recipe> Recipes() => [.. Books(), .. InternalLayer(), .. BuiltIns(), .. Loose("server", "server/")];

    IEnumerable<Recipe> BuiltIns()
    {
        var texts = Files("app/texts");
        yield return new([BuiltIn + "Config/mul_language.txt", BuiltIn + "Config/resources_excerpt_language.txt"],
            texts, () => TextTable.Merge(texts));

        // The installer screen copies the archives named here; the internal layer installs its own.
        yield return new(["package/FileList.txt"], [], () => [.. "FileName\tVersion\tMd5\n"u8]);

        foreach (var icon in Files("app/icons").Where(file => file.EndsWith(".svg")))
            yield return new([BuiltIn + "Icon/" + Raster.NameOf(Path.GetFileName(icon))], [icon], () => raster.Icon(icon, IconSize));
        foreach (var recipe in Loose("app/tables", BuiltIn + "Config/", Disk + "books/config/")
            .Concat(Loose("app/fonts", BuiltIn + "Font/")).Concat(Loose("app/builtin", BuiltIn)))
            yield return recipe;
    }

    IEnumerable<Recipe> InternalLayer()
    {
        Recipe[] archives =
        [
            new([Internal + "system-atlas" + Bundle], [.. Files("app/atlas"), .. raster.Fonts], () => Zip.Of(
                Atlases.SelectMany(atlas => AtlasBuilder.Build(atlas, Files("app/atlas/" + atlas), raster)))),
            .. Files("app/system").GroupBy(file => Path.GetDirectoryName(file)!).Select(folder => ArchiveOf("app", folder, Internal)),
        ];
        return [.. archives, Manifest("ResourcesInternal", archives, Bundle, Internal)];
    }

    IEnumerable<Recipe> Books()
    {
        var folders = Files("books").GroupBy(file => Path.GetDirectoryName(file)!).ToLookup(IsTemplate);
        Recipe[] archives = [.. folders[true].Select(folder => ArchiveOf("", folder, Asset, WorkspaceAsset))];
        return
        [
            .. archives,
            Manifest("ResourcesAsset", archives, "EXT", Asset, WorkspaceAsset),
            .. folders[false].SelectMany(folder => folder)
                .Concat(Files("storyeditor").Where(file => Relative("", file) != EditorPictures.List))
                .Select(file => IsSourceList(file) ? Single("", file, WorkspaceDisk) : Single("", file, Disk, WorkspaceDisk)),
            .. EditorPictures.Recipes(content, Files("rigs"), WorkspaceDisk, raster),
        ];
    }

    /// <summary>A role, an animated scene or an effect: a folder with a description named like itself.</summary>
    static bool IsTemplate(IGrouping<string, string> folder) =>
        folder.Any(file => Path.GetFileName(file) is var name && Path.GetFileName(folder.Key) is var own
            && (name == own + ".json" || name == own + ".role.svg"));

    /// <summary>What the convertors make a book's tables from. Readers never fetch it.</summary>
    bool IsSourceList(string file) => Relative("books", file).Split('/') is [var book, var name] && name == book + ".txt";

    IEnumerable<Recipe> Loose(string folder, params string[] into) => Files(folder).Select(file => Single(folder, file, into));

    Recipe Single(string root, string file, params string[] into) =>
        new(Under(into, Raster.NameOf(Relative(root, file))), file.EndsWith(".svg") ? [file, .. raster.Fonts] : [file],
            () => raster.Convert(file));

    Recipe ArchiveOf(string root, IGrouping<string, string> folder, params string[] into) => new(
        Under(into, Relative(root, HomeOf(folder.Key)).Replace('/', '-').ToLowerInvariant() + Bundle),
        [.. folder, .. Files("rigs"), .. raster.Fonts],
        () => Zip.Of(folder.SelectMany(Assets)));

    /// <summary>The folder that a template is asked for in. An animated cover is asked for beside the book's loose pictures.</summary>
    static string HomeOf(string folder) =>
        Path.GetDirectoryName(folder) is { } above && Path.GetFileName(above) == "cover" ? above : folder;

    Dictionary<string, byte[]> Assets(string file) => file.EndsWith(".role.svg")
        ? Zip.Entries(cache.Get("role " + Path.GetFileName(file), [file, .. Files("rigs")],
            () => Zip.Of(RoleBaker.Bake(file, Path.Combine(content, "rigs")))))
        : new() { [Raster.NameOf(Path.GetFileName(file))] = raster.Convert(file) };

    // Every archive holds all that it needs, so none depends on another.
    static Recipe Manifest(string layer, Recipe[] archives, string suffix, params string[] into) => new(
        Under(into, layer + "Root" + Bundle),
        [.. archives.SelectMany(archive => archive.Sources)],
        () => Zip.Of([new("AssetBundleManifest.json", JsonSerializer.SerializeToUtf8Bytes(
            archives.ToDictionary(archive => Path.GetFileNameWithoutExtension(archive.Targets[0]) + suffix, string[] (_) => [])))]));

    static string[] Under(string[] folders, string name) => [.. folders.Select(folder => folder + name)];

    string Relative(string root, string path) => Path.GetRelativePath(Path.Combine(content, root), path).Replace('\\', '/');

    string[] Files(string folder) => Files(content, folder);

    static string[] Files(string content, string folder) => Path.Combine(content, folder) is var path && Directory.Exists(path)
        ? [.. Directory.EnumerateFiles(path, "*", new EnumerationOptions { RecurseSubdirectories = true }).Order(StringComparer.Ordinal)]
        : [];
}
