namespace Corvale.Client;

/// <summary>Turns one book's source list into its tables. Each format says how a line is read and which tables it adds.</summary>
public abstract class BookConvertor
{
    public string mBookName = "";
    public EConfigConvertorResType mCurResType = EConfigConvertorResType.end;
    public readonly List<ConfigStoryRes> mRoleList = [], mMapList = [], mVideoList = [], mItemList = [], mEffectList = [], mMusicList = [];
    public readonly StoryResListBuilder mResListBuilder = new();
    public readonly List<BookResListBuilder.Info> mStoryResInfoList = [];

    /// <summary>While set, exported tables go here instead of to their files.</summary>
    Dictionary<string, string>? drafts;

    bool lacksSource, writeFailed;

    readonly HashSet<string> exported = [];

    /// <summary>The source list's line being read, counted from 1.</summary>
    int row;

    /// <summary>Where a fault of the source list lies, as the start of its message.</summary>
    protected string Place => $"[{mBookName}][{mBookName}.txt][line {row}]";

    public void Begin(string _bookName)
    {
        if (_bookName == ToolBooks.Common)
        {
            Log.Error("common的书不导出资源列表");
            return;
        }

        mBookName = _bookName;

        // A folder with neither a source list nor chapters holds only shared pictures, and gets no tables.
        if (!File.Exists(ToolBooks.PathOf($"{mBookName}/{mBookName}.txt"))
            && !Directory.Exists(ToolBooks.PathOf($"{mBookName}/{EResSubDir.script}")))
        {
            Log.Info($"[{mBookName}]Neither a source list nor chapters: no tables are written.");
            return;
        }
        Convert();

        // The chapters are read against the new tables, and then complete the music table.
        drafts = [];
        ExportAll();
        mResListBuilder.BuildSoundList(mBookName, mMusicList, mStoryResInfoList, drafts);

        drafts = null;
        ExportAll();
        SaveFileList(mBookName, mStoryResInfoList);
        CheckKeptTables();
        if (!writeFailed)
            Log.Info($"convert {mBookName} finished");
    }

    public void Convert()
    {
        var source = Util.TryReadText(ToolBooks.PathOf($"{mBookName}/{mBookName}.txt"));
        lacksSource = source is null;
        if (lacksSource)
            Log.Error($"[{mBookName}]There is no source list {mBookName}.txt; the tables it has are left as they are.");
        else if (TextBytes.IsUnmarkedUtf16(source!))
        {
            Log.Error($"[{mBookName}][{mBookName}.txt]This is not UTF-8 text: {TextBytes.SaveAsUtf8}. "
                + "The tables it has are left as they are.");
            (source, lacksSource) = (null, true);
        }

        var (hadRows, headed) = (false, false);
        foreach (var (index, text) in (source ?? "").ReplaceLineEndings("\n").Split('\n').Index())
        {
            var line = text.Trim();
            row = index + 1;
            if (line == "")
                continue;
            if (SectionOf(line) is { } section)
                (mCurResType, headed) = (section, true);
            else if (Headers(line).ToList() is [_, ..] headers)
            {
                NoSuchSection(line, headers);
                headed = true;
            }
            else if (line.Contains('\uFFFD'))
                Log.Error($"{Place}This line is not UTF-8 text, and is left out: {line}");
            else if (!headed && !line.StartsWith('#'))
            {
                Log.Error($"{Place}This row comes before the first section, and is left out: {line}");
                hadRows = true;
            }
            else
            {
                hadRows |= !line.StartsWith('#');
                ReadRow(line);
            }
        }

        // A list that gave nothing would only empty the tables that it was meant to make.
        if (!lacksSource && RowCount == 0)
        {
            lacksSource = true;
            if (hadRows)
                Log.Error($"[{mBookName}][{mBookName}.txt]No row of it could be read; the tables it has are left as they are.");
        }
    }

    void NoSuchSection(string line, List<string> headers)
    {
        var meant = headers.Find(header => header.Equals(line, StringComparison.OrdinalIgnoreCase));
        Log.Error($"{Place}There is no section {line}" + (meant is null ? $": the sections are {string.Join(' ', headers)}" : $"; it is spelt {meant}")
            + ". The rows below it are left out, up to the next section.");
        mCurResType = EConfigConvertorResType.end;
    }

    public void Export(string targetName, List<ConfigStoryRes> resList) =>
        Export(targetName, "name\tbook\tresName\ttype", resList.Select(row => $"{row.name}\t{row.book}\t{row.resName}\t{row.type}"));

    // The list comes from the chapters, so it is written whether or not there is a source list.
    public void SaveFileList(string bookName, List<BookResListBuilder.Info> infoList) =>
        Export("book_res_list", "Chapter\tResType\tFileName", infoList.Select(row => $"{row.chapter}\t{row.resType}\t{row.fileName}"),
            fromSource: false);

    /// <summary>The section that a line opens, or null for any other line.</summary>
    protected abstract EConfigConvertorResType? SectionOf(string line);

    /// <summary>The headers that a line which opens no section may have been meant as; none for an ordinary row.</summary>
    protected abstract IEnumerable<string> Headers(string line);

    protected abstract void ReadRow(string line);

    /// <summary>The rows that the source list gave.</summary>
    protected virtual int RowCount => mRoleList.Count + mMapList.Count + mVideoList.Count + mItemList.Count + mEffectList.Count + mMusicList.Count;

    protected virtual void ExportAll()
    {
        Export(nameof(EResSubDir.bg), mMapList);
        Export(nameof(EResSubDir.video), mVideoList);
        Export(nameof(EResSubDir.item), mItemList);
        Export(nameof(EResSubDir.effect), mEffectList);
        Export(nameof(EResSubDir.role), mRoleList);
        Export(nameof(EResSubDir.music), mMusicList);
    }

    protected void Export(string table, string header, IEnumerable<string> rows, bool fromSource = true)
    {
        exported.Add(table);
        var path = ToolBooks.PathOf($"{mBookName}/{EResSubDir.config}/{table}.txt");
        if (path is null || (fromSource && lacksSource && File.Exists(path)))
            return;
        var text = string.Concat(rows.Prepend(header).Select(row => row + "\n"));
        if (drafts is not null)
            drafts[table] = text;
        else
            writeFailed |= !Util.TryWriteFile(path, text);
    }

    /// <summary>
    /// Tells of the rows of the tables kept by hand that the reader passes over without a word: those whose number of fields differs
    /// from the header's.
    /// </summary>
    void CheckKeptTables()
    {
        if (ToolBooks.PathOf($"{mBookName}/{EResSubDir.config}") is not { } folder || !Directory.Exists(folder))
            return;
        foreach (var file in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            if (exported.Contains(table) || Util.TryReadText(file)?.Split('\n') is not [var header, .. var rows])
                continue;
            foreach (var (index, text) in rows.Index())
            {
                var line = text.TrimEnd('\r');
                if (line.Trim() != "" && line.Count('\t') != header.Count('\t'))
                    Log.Error($"[{mBookName}][{EResSubDir.config}/{table}.txt][line {index + 2}]This row has {line.Count('\t') + 1} fields "
                        + $"where the header has {header.Count('\t') + 1}, and readers pass it over: {line}");
            }
        }
    }

    protected static void Keep<T>(List<T> list, T? row) where T : class
    {
        if (row is not null)
            list.Add(row);
    }

    /// <summary>A row for a resource written as "file" or "book/folder/file".</summary>
    protected ConfigStoryRes ResourceRow(string name, string resource, string prefix, string line)
    {
        var (book, file) = resource.Split('/') switch
        {
            [var own] => (mBookName, own),
            [var other, _, var shared] => (other, shared),
            _ => ("", resource),
        };
        if (resource.Count('/') is not (0 or 2))
            Log.Error(Place + "ConvertRes failed:" + line);
        return new() { name = name, book = book, resName = file.LastIndexOf('.') is > 0 and var dot ? file[..dot] : Without(prefix, file) };
    }

    protected static string Without(string prefix, string name) =>
        name.StartsWith(prefix, StringComparison.Ordinal) ? name[prefix.Length..] : name;
}
