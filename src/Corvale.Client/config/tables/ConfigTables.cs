/*
 * Loads tab-separated tables into typed rows, kept as a list or under a key. Load does nothing
 * once a table holds rows; otherwise ParseCSV takes the first of the two file copies that is
 * found, and LoadContent replaces the rows with those that TableFile.Rows builds. Rows makes a CSV
 * of the text and has each new row fill itself through Parse. LinkInfo is passed on to the rows,
 * and belongs after all the tables of a load are filled.
 */
using System.Reflection;

namespace Corvale.Client;

/// <summary>A typed table that can find and read its own file.</summary>
public interface IConfigList
{
    void Load(string path);
    void LinkInfo();
}

/// <summary>A table kept in file order. A downloaded copy of its file wins over the built-in one.</summary>
public class TConfigList<T> : IConfigList where T : ConfigRow, new()
{
    protected readonly List<T> mValues = [];

    public List<T> values => mValues;

    public void Load(string path)
    {
        if (mValues.Count == 0)
            ParseCSV(path);
    }

    public void ParseCSV(string path)
    {
        // With neither copy found, the present rows stay as they are.
        if ((TableFile.Downloaded(path) ?? TableFile.BuiltIn(path)) is { } text)
            LoadContent(path, text);
    }

    public void LoadContent(string path, string content) => LoadContent(true, path, content);
    public void AppendContent(string path, string content) => LoadContent(false, path, content);

    public void LoadContent(bool clear, string path, string content)
    {
        // AppendContent skips this, which is how ConfigStoryResList merges the tables of several
        // folders into one list.
        if (clear)
            mValues.Clear();
        mValues.AddRange(TableFile.Rows<T>(path, content));
    }

    public T? Find(int id) => mValues.Find(row => row.GetKeyID() == id);
    public void LinkInfo() => mValues.ForEach(row => row.LinkInfo());
}

/// <summary>A table keyed by its rows' first public field. The built-in copy of its file wins over a downloaded one.</summary>
public class TConfigDictionary<T> : IConfigList where T : ConfigRow, new()
{
    protected readonly Dictionary<object, T> mValues = [];

    public Dictionary<object, T> values => mValues;

    public void Load(string path)
    {
        if (mValues.Count == 0)
            ParseCSV(path);
    }

    public void ParseCSV(string path)
    {
        if ((TableFile.BuiltIn(path) ?? TableFile.Downloaded(path)) is { } text)
            LoadContent(path, text);
    }

    public void LoadContent(string path, string content)
    {
        mValues.Clear();
        // The key depends on the order in which reflection lists the fields, so a public field
        // declared above the present first one in T would become the key.
        var keyField = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)[0];
        using var faults = new FaultTally($"Table {path} has {{0}} more keys twice");
        foreach (var row in TableFile.Rows<T>(path, content))
            if (keyField.GetValue(row) is { } key && !mValues.TryAdd(key, row))
                faults.Tell($"Table {path} has the key {FaultTally.Quote($"{key}")} twice; the first row is kept");
    }

    /// <summary>
    /// Keys compare as objects by Equals, so the argument must have the key field's own type: the
    /// text "3" does not find the number 3.
    /// </summary>
    public T? Find(object? key) => key is null ? null : mValues.GetValueOrDefault(key);

    public void LinkInfo()
    {
        foreach (var row in mValues.Values)
            row.LinkInfo();
    }
}

/// <summary>The two places where a table's file may be, and its rows.</summary>
file static class TableFile
{
    public static string? BuiltIn(string name) => Package.Load<TextFile>("Config/" + name)?.Text;
    public static string? Downloaded(string name) => ResLoader.LoadText("Books/Config/" + name)?.Text;

    /// <summary>
    /// As an iterator, this neither checks nor parses until the caller enumerates it. Text that is
    /// refused yields no rows, so a table cleared just before stays empty.
    /// </summary>
    public static IEnumerable<T> Rows<T>(string path, string content) where T : ConfigRow, new()
    {
        if (TextBytes.IsUnmarkedUtf16(content))
        {
            Log.Error($"Table {path} is not UTF-8 text, and is not read: {TextBytes.SaveAsUtf8}");
            yield break;
        }
        var csv = new CSV(path, content, '\t');
        for (var line = 0; line < csv.GetRowNum(); line++)
        {
            var row = new T();
            row.Parse(csv, line);
            yield return row;
        }
    }
}
