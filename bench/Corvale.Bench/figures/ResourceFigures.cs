namespace Corvale.Bench;

/// <summary>How long the file lists of a large catalogue hold up the start.</summary>
static class ResourceFigures
{
    public static readonly Figure FileListLoad = new("File list of 50,000 rows, read and indexed (median)", 150, "ms", () =>
        LoadTime(50_000));

    // Scanning the rows would make this 4.
    public static readonly Figure FileListGrowth = new("File list: cost of a row at 200,000 rows over that at 50,000", 2, "times",
        () => LoadTime(200_000) / 4 / LoadTime(50_000));

    static double LoadTime(int rows)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, FileList.ServerListName);
        File.WriteAllLines(path, Enumerable.Range(0, rows).Select(Row).Prepend("File\tSize\tMd5\tLastWriteTime"));
        return Enumerable.Range(0, 9).Select(_ =>
        {
            // A run loads its list once, and does not pay for clearing an earlier one away.
            GC.Collect();
            return Timing.Once(() => new FileList().Load(path));
        }).ToArray().Median();
    }

    static string Row(int i) =>
        $"books/book_{i / 250}/{(EResSubDir)(i % 5)}/picture_night_{i}.jpg\t{i}\t{Util.CalcFileMd5(BitConverter.GetBytes(i))}\t{i}";
}
