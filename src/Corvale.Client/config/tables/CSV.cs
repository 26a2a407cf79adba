using System.Globalization;

namespace Corvale.Client;

/// <summary>A table in memory: a line of column names, then rows. Nothing is quoted or escaped, and malformed lines are dropped.</summary>
public class CSV
{
    public readonly string mFileName = "";
    string[] mHeadNames = [];
    readonly List<Row> mRows = [];

    public CSV() { }

    public CSV(string fileName, string s, char delta)
    {
        mFileName = fileName;
        var lines = s.Split('\n');
        mHeadNames = lines[0].Split(delta, StringSplitOptions.TrimEntries);
        foreach (var line in lines.AsSpan(1))
            if (line.Split(delta) is var fields && fields.Length == mHeadNames.Length)
                mRows.Add(new Row(fields));
    }

    public int GetRowNum() => mRows.Count;
    public int GetNameIndex(string name) => Array.IndexOf(mHeadNames, name);

    /// <summary>The field exactly as written; empty for a missing row or column.</summary>
    public string GetRowValue(int i, string name) => i < mRows.Count && GetNameIndex(name) is >= 0 and var at ? mRows[i].values[at] : "";

    public void GetRowValue(int row, int column, out string value) => value = row < mRows.Count ? mRows[row].values[column].Trim('"') : "";

    public void GetRowValue(int row, int column, out uint value) =>
        value = row < mRows.Count ? uint.Parse(mRows[row].values[column], CultureInfo.InvariantCulture) : 0;

    /// <summary>The field as text: "\n" becomes a line break, and surrounding quotes and a last CR go.</summary>
    public string GetText(int i, string name) => GetRowValue(i, name).Replace("\\n", "\n").Trim('"').TrimEnd('\r');

    public void GetRowValue(int i, string name, out string value) => value = GetText(i, name);
    public void GetRowValue(int i, string name, out StringList value) => (value = new StringList()).Parse(GetText(i, name));
    public void GetRowValue(int i, string name, out uint value) => value = ParseOrZero<uint>(GetRowValue(i, name));
    public void GetRowValue(int i, string name, out float value) => value = ParseOrZero<float>(GetRowValue(i, name));

    public void GetRowValue(int i, string name, out int value, int def = 0) =>
        value = GetRowValue(i, name) is { Length: > 0 } field ? ParseOrZero<int>(field) : def;

    public void GetRowValue(int i, string name, out bool value)
    {
        var field = GetRowValue(i, name);
        value = field.Contains("true", StringComparison.OrdinalIgnoreCase) || field.Contains('1');
    }

    public void GetRowValue(int i, string name, out List<int> value)
    {
        value = [];
        foreach (var piece in StringList.Split(GetText(i, name)))
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out var number))
                value.Add(number);
    }

    public void PushHead(params string[] headValues) => mHeadNames = headValues;

    public void PushData(params string[] dataValues)
    {
        if (dataValues.Length == mHeadNames.Length)
            mRows.Add(new Row(dataValues));
        else
            Log.Error("CSV PushData not equal");
    }

    public void Save(string path) =>
        Util.TryWriteFile(path, string.Concat(mRows.Select(row => row.values).Prepend(mHeadNames).Select(Line)));

    static string Line(IEnumerable<string> fields) => string.Join('\t', fields) + "\n";

    internal static T ParseOrZero<T>(string text) where T : INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : T.Zero;

    /// <summary>The fields of one data line, in column order.</summary>
    public class Row(IReadOnlyList<string> fields)
    {
        public readonly IReadOnlyList<string> values = fields;

        public override string ToString() => "[line]" + string.Concat(values.Select(value => value + ","));
    }
}
