namespace Corvale.Client;

/// <summary>The room that one book's downloaded files take.</summary>
public class DataBookCache
{
    public string m_sGlobalName = "", m_sBookName = "";
    public long m_lSize;
    public int m_iLastWriteTime;
    public bool m_bIsSelect;
}

/// <summary>Measures the downloaded books from the layers' local lists.</summary>
public class BookCacheLogic
{
    const float SmallestMegabytes = 0.01f;

    /// <summary>The books worth clearing: those with a known title and a size that shows.</summary>
    public List<DataBookCache> GetAllCacheList() =>
    [
        .. from row in GetResourcesAssetCacheList().Concat(GetResourcesDiskCacheList())
           group row by row.m_sGlobalName into layers
           let book = new DataBookCache
           {
               m_sGlobalName = layers.Key,
               m_sBookName = Config.Instance.cache_book_name.GetBookName(layers.Key),
               m_lSize = layers.Sum(layer => layer.m_lSize),
               m_iLastWriteTime = layers.Max(layer => layer.m_iLastWriteTime),
           }
           where book.m_sBookName != "" && Megabytes(book.m_lSize) >= SmallestMegabytes
           select book
    ];

    public List<DataBookCache> GetResourcesAssetCacheList() => GetBookCacheList(FileSystemMgr.Instance.assetFileSystem.GetAllBookDir());
    public List<DataBookCache> GetResourcesDiskCacheList() => GetBookCacheList(FileSystemMgr.Instance.diskFileSystem.GetAllBookDir());

    public List<DataBookCache> GetBookCacheList(Dictionary<string, FileListDir> dirList)
    {
        List<DataBookCache> books = [];
        foreach (var (name, dir) in dirList)
        {
            List<FileSystemInfo> files = [];
            dir.CollectAllFiles(files);
            files.RemoveAll(file => file.IsKeptWithBook());
            if (files.Sum(file => (long)file.size) is > 0 and var size)
                books.Add(new() { m_sGlobalName = name, m_lSize = size, m_iLastWriteTime = files.Max(file => file.lastWriteTime) });
        }
        return books;
    }

    /// <summary>A size in megabytes with two decimals, never less than "0.01".</summary>
    public static string FormatSize(long bytes) => $"{Math.Max(Megabytes(bytes), SmallestMegabytes):0.00}";

    static float Megabytes(long bytes) => bytes / 1024f / 1024f;
}
