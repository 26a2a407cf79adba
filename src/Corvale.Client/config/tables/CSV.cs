/*
 * Splits delimited text into a head line and rows, and reads single cells by row number and column
 * name or position. The constructor fills the table from text, or PushHead and then PushData build
 * it by hand. The readers by name go through Field, which finds the column and has the Row cut the
 * cell out; a missing cell comes back as empty text, and from there as a default. Those by
 * position throw on a column that is not there.
 */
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
        // Three lines hold two breaks and one line is the head, so the breaks give the most rows
        // there can be.
        mRows.Capacity = s.AsSpan().Count('\n');
        foreach (var range in s.AsSpan().Split('\n'))
        {
            var line = s.AsSpan(range);
            // The first line becomes the head even when it is blank, as Split returns at least one
            // entry. Later lines need one separator fewer than there are columns: with 3 columns,
            // a line with 1 separator is dropped.
            if (mHeadNames.Length == 0)
                mHeadNames = line.ToString().Split(delta, StringSplitOptions.TrimEntries);
            else if (line.Count(delta) == mHeadNames.Length - 1)
                mRows.Add(new Row(s, range, delta));
        }
    }

    public int GetRowNum() => mRows.Count;
    public int GetNameIndex(string name) => Array.IndexOf(mHeadNames, name);

    /// <summary>The field exactly as written; empty for a missing row or column.</summary>
    public string GetRowValue(int i, string name) => Field(i, name).ToString();

    public void GetRowValue(int row, int column, out string value) => value = row < mRows.Count ? mRows[row].values[column].Trim('"') : "";

    /// <summary>
    /// Unlike the read by name, text that is no number throws here; only a missing row gives 0.
    /// </summary>
    public void GetRowValue(int row, int column, out uint value) =>
        value = row < mRows.Count ? uint.Parse(mRows[row][column], CultureInfo.InvariantCulture) : 0;

    /// <summary>The field as text: "\n" becomes a line break, and surrounding quotes and a last CR go.</summary>
    public string GetText(int i, string name) => GetRowValue(i, name).Replace("\\n", "\n").Trim('"').TrimEnd('\r');

    public void GetRowValue(int i, string name, out string value) => value = GetText(i, name);
    public void GetRowValue(int i, string name, out StringList value) => (value = new StringList()).Parse(GetText(i, name));
    public void GetRowValue(int i, string name, out uint value) => value = ParseOrZero<uint>(Field(i, name));
    public void GetRowValue(int i, string name, out float value) => value = ParseOrZero<float>(Field(i, name));

    /// <summary>
    /// The default stands in only for an empty or missing cell: with def 5, "" gives 5 but "x"
    /// gives 0.
    /// </summary>
    public void GetRowValue(int i, string name, out int value, int def = 0) =>
        value = Field(i, name) is { Length: > 0 } field ? ParseOrZero<int>(field) : def;

    public void GetRowValue(int i, string name, out bool value)
    {
        var field = GetRowValue(i, name);
        // A 1 anywhere in the text counts, so "21" reads as true; an empty cell reads as false.
        value = field.Contains("true", StringComparison.OrdinalIgnoreCase) || field.Contains('1');
    }

    public void GetRowValue(int i, string name, out List<int> value)
    {
        value = [];
        // Pieces that are no whole number are left out, not read as 0: "1|x;3" gives 1 and 3.
        foreach (var piece in StringList.Split(GetText(i, name)))
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out var number))
                value.Add(number);
    }

    public void PushHead(params string[] headValues) => mHeadNames = headValues;

    public void PushData(params string[] dataValues)
    {
        // Joining with a NUL lets a value hold tabs or line breaks and still be one cell. The
        // count is checked against the head, so PushHead has to come first.
        if (dataValues.Length == mHeadNames.Length)
            mRows.Add(new Row(string.Join('\0', dataValues), .., '\0'));
        else
            Log.Error("CSV PushData not equal");
    }

    public void Save(string path) =>
        Util.TryWriteFile(path, string.Concat(mRows.Select(row => row.values).Prepend(mHeadNames).Select(Line)));

    ReadOnlySpan<char> Field(int i, string name) => i < mRows.Count && GetNameIndex(name) is >= 0 and var column ? mRows[i][column] : [];

    static string Line(IEnumerable<string> fields) => string.Join('\t', fields) + "\n";

    internal static T ParseOrZero<T>(ReadOnlySpan<char> text) where T : INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : T.Zero;

    /// <summary>One data line. Its fields are cut out of the table's text only when asked for, which keeps long lists cheap.</summary>
    public readonly struct Row(string text, Range line, char separator)
    {
        public string[] values => text[line].Split(separator);

        public ReadOnlySpan<char> this[int column]
        {
            get
            {
                // The splitter starts before the first field, so column 1 takes two steps. Current
                // is a range within this line, not within the whole text, and so is applied to
                // Source.
                var fields = text.AsSpan(line).Split(separator);
                for (var i = 0; i <= column; i++)
                    if (!fields.MoveNext())
                        throw new ArgumentOutOfRangeException(nameof(column));
                return fields.Source[fields.Current];
            }
        }

        public override string ToString() => "[line]" + string.Concat(values.Select(value => value + ","));
    }
}
