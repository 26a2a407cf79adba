using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Corvale.Pack;

/// <summary>Brings the output folder up to date with the sources, making only what has changed, in parallel.</summary>
public sealed class Packer
{
    /// <summary>A file that was made; the stamp stands for the state its sources were in.</summary>
    sealed record Made(string Stamp, long Size, string Md5);

    readonly string output;
    readonly Dictionary<string, Made> before;
    readonly ConcurrentDictionary<string, Made> made = [];
    readonly ConcurrentBag<string> problems = [];

    Packer(string output)
    {
        this.output = output;
        before = ReadJournal();
    }

    string Journal => Path.Combine(output, "journal.json");

    /// <summary>Gives the faults found in the sources: none when the build is whole.</summary>
    public static IReadOnlyList<string> Run(string content, string output, string cacheFolder)
    {
        var packer = new Packer(output);
        packer.Build([.. new Plan(Path.GetFullPath(content), new(cacheFolder)).Recipes()]);
        // Checked at every build, for a script taken away changes no stamp of the catalogue.
        foreach (var problem in CatalogueCheck.Problems(Path.GetFullPath(content)))
            packer.problems.Add(problem);
        return [.. packer.problems.Order(StringComparer.Ordinal)];
    }

    void Build(Recipe[] recipes)
    {
        foreach (var rivals in recipes.GroupBy(recipe => recipe.Targets[0], StringComparer.OrdinalIgnoreCase)
            .Where(group => group.Count() > 1))
            problems.Add(new ContentException(rivals.Last().Sources[0], $"Another source also gives {rivals.Key}.").Message);
        if (!problems.IsEmpty)
            return;

        // One at a time to each thread: a few pictures take far longer than all the rest.
        Parallel.ForEach(
            Partitioner.Create(recipes.AsEnumerable(), EnumerablePartitionerOptions.NoBuffering),
            new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
            recipe => Follow(recipe, Stamp(recipe.Sources)));

        foreach (var layer in Plan.Layers)
        {
            var list = FileList(layer);
            Follow(new([layer + "FileSystem.txt"], [], () => list), Md5(list));
        }
        foreach (var stale in before.Keys.Except(made.Keys))
            Remove(Path.Combine(output, stale));
        if (made.Count != before.Count || made.Except(before).Any())
            SafeFile.Write(Journal, JsonSerializer.SerializeToUtf8Bytes(new SortedDictionary<string, Made>(made, StringComparer.Ordinal)));
    }

    void Follow(Recipe recipe, string stamp)
    {
        try
        {
            byte[]? bytes = null;
            foreach (var target in recipe.Targets)
            {
                var file = new FileInfo(Path.Combine(output, target));
                if (before.TryGetValue(target, out var known) && known.Stamp == stamp && file.Exists && file.Length == known.Size)
                {
                    made[target] = known;
                    continue;
                }
                bytes ??= recipe.Make();
                made[target] = new(stamp, bytes.Length, Md5(bytes));
                if (!file.Exists || !File.ReadAllBytes(file.FullName).AsSpan().SequenceEqual(bytes))
                    SafeFile.Write(file.FullName, bytes);
            }
        }
        catch (ContentException e)
        {
            problems.Add(e.Message);
        }
    }

    // No reader looks at the time column, so it stays 0 and the same sources give the same list.
    byte[] FileList(string layer) => Encoding.UTF8.GetBytes("File\tSize\tMd5\tLastWriteTime\n" + string.Concat(
        made.Where(file => file.Key.StartsWith(layer, StringComparison.Ordinal))
            .OrderBy(file => file.Key, StringComparer.Ordinal)
            .Select(file => $"{file.Key[layer.Length..]}\t{file.Value.Size}\t{file.Value.Md5}\t0\n")));

    Dictionary<string, Made> ReadJournal()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Made>>(File.ReadAllBytes(Journal)) ?? [];
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return [];
        }
    }

    static void Remove(string file)
    {
        if (File.Exists(file))
            File.Delete(file);
        for (var up = Directory.GetParent(file); up is { Exists: true } && up.GetFileSystemInfos() is []; up = up.Parent)
            up.Delete();
    }

    static string Stamp(string[] sources) => Md5(Encoding.UTF8.GetBytes(typeof(Packer).Module.ModuleVersionId + string.Concat(
        sources.Select(source => new FileInfo(source)).Select(file => $"\n{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}"))));

    static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));
}
