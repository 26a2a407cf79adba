/*
 * Joins tab-separated text files under one header, in the order given, and stops with a
 * ContentException at the first bad line. The dictionary of homes spans all the files, so a key
 * repeated in another file is caught too, and the message names where it first stood.
 */
using System.Text;

namespace Corvale.Pack;

/// <summary>Merges the features' text files into one table, in which every key is unique and has all its languages.</summary>
static class TextTable
{
    const string Header = "wordKey\tlanEn\tlanSp\tlanFr\tlanGe\tlanPo\tlanRu";

    public static byte[] Merge(string[] files)
    {
        var columns = Header.Split('\t');
        var table = new StringBuilder(Header + "\n");
        Dictionary<string, string> homes = [];
        foreach (var file in files)
        {
            var lines = File.ReadAllLines(file);
            if (lines is not [Header, ..])
                throw new ContentException(file, $"The first line must be \"{string.Join(' ', columns)}\", with tabs between.");
            // The index is taken before blank lines are dropped, so index + 1 is still the line
            // number in the file.
            foreach (var (index, line) in lines.Index().Skip(1).Where(line => line.Item != ""))
            {
                var cells = line.Split('\t');
                var missing = columns.Where((_, column) => string.IsNullOrWhiteSpace(cells.ElementAtOrDefault(column))).ToArray();
                // The order matters: TryAdd comes last, so only a complete row gets its key
                // recorded.
                var problem = missing.Length > 0 ? $"lacks {string.Join(", ", missing)}"
                    : cells.Length > columns.Length ? "has too many columns"
                    : !homes.TryAdd(cells[0], file) ? $"is already in {Path.GetFileName(homes[cells[0]])}"
                    : null;
                if (problem is not null)
                    throw new ContentException(file, $"The text {cells[0]} {problem}.", index + 1);
                table.Append(line).Append('\n');
            }
        }
        return Encoding.UTF8.GetBytes(table.ToString());
    }
}
