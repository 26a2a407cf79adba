/*
 * Keeps rows in a tree whose levels are the '/'-separated parts of a key: AddFile creates missing
 * folders on the way down, and Find walks the same path. Find(string) lowers its key while AddFile
 * stores the parts as given, so rows must be added under lower-case keys to be found.
 */
namespace Corvale.Client;

/// <summary>One folder of the tree that indexes a file list by key.</summary>
public class FileListDir(string name = "", FileListDir? parent = null)
{
    public readonly string dirName = name;
    public readonly FileListDir? parDir = parent;
    public readonly Dictionary<string, FileSystemInfo> fileList = [];
    public readonly Dictionary<string, FileListDir> dirList = [];

    public FileSystemInfo? Find(string fileName) => Find(fileName.ToLowerInvariant().Split('/'), 0);

    /// <summary>
    /// For a/b/c, steps 0 and 1 go through dirList and step 2 reads fileList; a missing folder ends
    /// the walk with null.
    /// </summary>
    public FileSystemInfo? Find(string[] nameList, int i) =>
        i == nameList.Length - 1 ? fileList.GetValueOrDefault(nameList[i]) : dirList.GetValueOrDefault(nameList[i])?.Find(nameList, i + 1);

    public void AddFile(string[] nameList, int i, FileSystemInfo fileInfo) => AddFile(string.Join('/', nameList[i..]), fileInfo);

    public void AddFile(ReadOnlySpan<char> fileName, FileSystemInfo file)
    {
        var cut = fileName.IndexOf('/');
        if (cut < 0)
        {
            // A second row under the same key replaces the first.
            fileList[fileName.ToString()] = file;
            return;
        }
        // Looked up by span, so a string is made only for a new folder.
        if (!dirList.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(fileName[..cut], out var dir))
        {
            dir = new(fileName[..cut].ToString(), this);
            dirList[dir.dirName] = dir;
        }
        dir.AddFile(fileName[(cut + 1)..], file);
    }

    public void CollectAllFiles(List<FileSystemInfo> result)
    {
        result.AddRange(fileList.Values);
        foreach (var dir in dirList.Values)
            dir.CollectAllFiles(result);
    }

    /// <summary>Drops every sub-folder but "cover".</summary>
    public void Remove()
    {
        // ToList settles the selection before RemoveDirEntry starts changing dirList.
        foreach (var dir in dirList.Values.Where(dir => dir.dirName != "cover").ToList())
            RemoveDirEntry(dir);
    }

    public void RemoveDirEntry(FileListDir dir)
    {
        if (!dirList.Remove(dir.dirName))
            Log.Error("dir not exist in dirList:" + dir.dirName);
    }
}
