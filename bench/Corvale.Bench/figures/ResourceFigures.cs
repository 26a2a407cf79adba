namespace Corvale.Bench;

/// <summary>How long the file lists of a large catalogue hold up the start.</summary>
static class ResourceFigures
{
    public static readonly Figure FileListLoad = new("File list of 50,000 rows, read and indexed (median)", 150, "ms", () => LoadTime(50_000));

    // Scanning the rows would make this 4.
    public static readonly Figure FileListGrowth = new("File list: cost of a row at 200,000 rows over that at 50,000", 2, "times",
        () => LoadTime(200_000) / 4 / LoadTime(50_000));

    static double LoadTime(int rows)
    {
        string[] folders = ["bg", "cover", "icon", "item", "music"];
        using var folder = new TempFolder();
        var list = new FileList { mFileListPath = Path.Combine(folder.Path, FileList.ServerListName) };
        for (var i = 0; i < rows; i++)
            list.Add($"books/book_{i / 250}/{folders[i % 5]}/picture_night_{i}.jpg", i, Util.CalcFileMd5(BitConverter.GetBytes(i)), i);
        list.Save();
        return Timing.Repeat(9, warmUp: 0, () => new FileList().Load(list.mFileListPath)).Median();
    }
}
