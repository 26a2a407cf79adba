namespace Corvale.Server;

/// <summary>A row of a tab-separated table, read by column name.</summary>
sealed class TableRow(string[] columns, string[] cells)
{
    public string this[string column] => (cells.ElementAtOrDefault(Array.IndexOf(columns, column)) ?? "").Replace(@"\n", "\n");

    public int Int(string column) => int.TryParse(this[column], out var value) ? value : 0;

    public int[] Ints(string column) => [.. this[column].Split(['|', ';', '='], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>Lines with another number of cells than the first are skipped.</summary>
    public static List<TableRow> Parse(string text)
    {
        var lines = text.Split('\n').Select(line => line.TrimEnd('\r').Split('\t')).ToList();
        return [.. lines.Skip(1).Where(cells => cells.Length == lines[0].Length).Select(cells => new TableRow(lines[0], cells))];
    }
}
