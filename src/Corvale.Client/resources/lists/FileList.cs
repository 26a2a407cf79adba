using static Corvale.Client.UtilString;

namespace Corvale.Client;

/// <summary>The files of one resource layer with their sizes and digests, in file order and indexed by name and by key.</summary>
public class FileList
{
    public const string ServerListName = "FileSystem.txt", LocalListName = "LocalFileSystem.txt";

    public string mFileListPath = "";
    public readonly List<FileSystemInfo> mFileList = [];
    public readonly FileListDir mRootDir = new();

    readonly Dictionary<string, FileSystemInfo> rowsByName = [];

    public void Load(string path)
    {
        mFileListPath = path;
        if (Util.TryReadText(path) is { } content)
            Load(path, content);
    }

    public void Load(string path, string content)
    {
        mFileListPath = path;
        var csv = new CSV(path, content, '\t');
        rowsByName.EnsureCapacity(mFileList.EnsureCapacity(mFileList.Count + csv.GetRowNum()));
        // A list from a server may name nothing but such files, which are told in short lines, a hundred at most.
        using var refused = new FaultTally($"{path} names {{0}} more files outside its folder");
        for (var i = 0; i < csv.GetRowNum(); i++)
        {
            csv.GetRowValue(i, "Size", out int size);
            csv.GetRowValue(i, "LastWriteTime", out int lastWriteTime);
            Add(csv.GetText(i, "File"), size, csv.GetText(i, "Md5"), lastWriteTime, refused);
        }
    }

    public void Add(string fileName, int size, string md5, int lastWriteTime) => Add(fileName, size, md5, lastWriteTime, null);

    void Add(string fileName, int size, string md5, int lastWriteTime, FaultTally? refused)
    {
        if (!SafePath.IsSafe(fileName))
        {
            var fault = $"{mFileListPath} names a file outside its folder: {FaultTally.Quote(fileName)}";
            if (refused is null)
                Log.Fault(fault);
            else
                refused.Tell(fault);
            return;
        }
        var row = GetSystemInfo(fileName);
        (row.size, row.md5, row.lastWriteTime) = (size, md5, lastWriteTime);
        row.Init();
        mRootDir.AddFile(row.fileNameNoExt, row);
    }

    /// <summary>The row of exactly this name, appended if there is none yet.</summary>
    public FileSystemInfo GetSystemInfo(string fileName)
    {
        if (!rowsByName.TryGetValue(fileName, out var row))
            mFileList.Add(rowsByName[fileName] = row = new() { fileName = fileName });
        return row;
    }

    /// <summary>Writes the list where it was read from; false, with an error logged, when that fails.</summary>
    public bool Save() => Util.TryWriteFile(mFileListPath, "File\tSize\tMd5\tLastWriteTime\n"
        + string.Concat(mFileList.Select(row => $"{row.fileName}\t{row.size}\t{row.md5}\t{row.lastWriteTime}\n")));

    public FileSystemInfo? FindInfo(string fileName) => mRootDir.Find(fileName);
    public FileListDir? FindBookDir(string bookName) => GetAllBookDir().GetValueOrDefault(bookName);
    public Dictionary<string, FileListDir> GetAllBookDir() => new(mRootDir.dirList.GetValueOrDefault("books")?.dirList ?? []);

    public void CollectBookList(List<string> bookList) => bookList.AddRange(GetAllBookDir().Keys);

    public void CollectBookRes(string bookName, string subDir, List<FileSystemInfo> fileList) => Collect(fileList,
        row => row.bookInfo is { } book && CompareIgnoreCase(book.bookName, bookName) && CompareIgnoreCase(book.bookSubDir, subDir));

    public void CollectEditorRoleOutfitRes(string roleName, List<FileSystemInfo> fileList) =>
        Collect(fileList, row => row.storyEditorInfo is { subDir: "outfits" } outfit && outfit.roleName == roleName);

    public void CollectEditorRoleRes(List<FileSystemInfo> fileList) => Collect(fileList, row => row.storyEditorInfo?.subDir == "role");
    public void CollectEditorBgRes(List<FileSystemInfo> fileList) => Collect(fileList, row => row.bookInfo?.bookSubDir == "bg");
    public void CollectSystemRes(List<FileSystemInfo> fileList) => Collect(fileList, row => row.IsSystem());
    public void CollectSystemConfigRes(List<FileSystemInfo> fileList) => Collect(fileList, row => row.IsConfig() || row.IsCover());

    void Collect(List<FileSystemInfo> into, Func<FileSystemInfo, bool> wanted) => into.AddRange(mFileList.Where(wanted));

    /// <summary>Forgets one row, in the tree too unless a later row of the same key has taken its place there.</summary>
    public void Remove(FileSystemInfo row)
    {
        if (!rowsByName.Remove(row.fileName))
            return;
        mFileList.Remove(row);
        var (folder, name) = (mRootDir, row.fileNameNoExt.Split('/'));
        for (var i = 0; i < name.Length - 1 && folder is not null; i++)
            folder = folder.dirList.GetValueOrDefault(name[i]);
        if (folder?.fileList.GetValueOrDefault(name[^1]) == row)
            folder.fileList.Remove(name[^1]);
    }

    /// <summary>Forgets and deletes all of a book's files but its covers.</summary>
    public void RemoveBookRes(FileSystem fileSystem, string bookName)
    {
        if (FindBookDir(bookName) is not { } book)
            return;

        // From the rows and not the tree, where day.png hides an older day.jpg that would be left behind.
        var folder = $"books/{bookName}/";
        var gone = mFileList.Where(row => row.fileNameNoExt.StartsWith(folder, StringComparison.Ordinal) && !row.IsKeptWithBook())
            .ToHashSet();
        mFileList.RemoveAll(gone.Contains);
        foreach (var row in gone)
        {
            rowsByName.Remove(row.fileName);
            book.fileList.Remove(row.fileNameNoExt[folder.Length..]);
        }
        book.Remove();

        // The shorter list goes first: a run that ends in between leaves files that no list holds, never rows without their file.
        Save();
        foreach (var row in gone)
            fileSystem.stream.Remove(row.fileName);
    }
}
