using static Corvale.Client.ResDownloadMgr;

namespace Corvale.Client;

/// <summary>
/// One screen's downloads, with their progress in bytes and one completion. A failed download counts as ended, and the worst
/// reason among the failures is kept for the screen to tell.
/// </summary>
public class ResDownloadList
{
    readonly List<DownloadFileInfo> mFileList = [], mLoadedFileList = [];
    readonly OrderedDictionary<string, List<Action>> mUrlDic = [];
    Action? mOnAllFinished;
    int mTotalSize, mLoadedSize;

    /// <summary>Registers a resource or file name. The action runs after each download it causes: never, if it is current.</summary>
    public void AddFile(string url, Action? cb = null)
    {
        mUrlDic.TryAdd(url, []);
        if (cb is not null)
            mUrlDic[url].Add(cb);
    }

    /// <summary>A resource may be a plain file or a template in a folder of its name.</summary>
    public static string[] FormsOf(string resource) => [resource, $"{resource}/{Path.GetFileNameWithoutExtension(resource)}"];

    public void AddResource(string resource, Action? cb = null) => Array.ForEach(FormsOf(resource), form => AddFile(form, cb));

    /// <summary>Registers all that the layers offer in one folder of a book.</summary>
    public void AddBookFolder(string bookName, EResSubDir folder)
    {
        List<FileSystemInfo> files = [];
        FileSystemMgr.Instance.CollectBookRes(bookName, $"{folder}", files);
        files.ForEach(file => AddFile(file.fileName));
    }

    /// <summary>Starts the downloads; with nothing to fetch, calls back at once.</summary>
    public void DownloadStart(Action? act)
    {
        foreach (var name in mUrlDic.Keys)
            FileSystemMgr.Instance.DownloadFile(name, mFileList, info => OnFileLoadFinished(info, name));
        mTotalSize = (int)Math.Clamp(mFileList.Sum(info => (long)info.size), 0, int.MaxValue);
        if (IsCompleted())
            act?.Invoke();
        else
            mOnAllFinished = act;
    }

    /// <summary>Why some download of the list failed; none while all have succeeded.</summary>
    public EDownloadFailure Failure { get; private set; }

    public void OnFileLoadFinished(DownloadFileInfo downloadInfo, string name)
    {
        if (downloadInfo.status == EResDownloadStatus.Failed)
            Failure = (EDownloadFailure)Math.Max((int)Failure, (int)downloadInfo.failure);
        mLoadedSize += downloadInfo.size;
        mLoadedFileList.Add(downloadInfo);
        if (IsCompleted())
            mOnAllFinished?.Invoke();
        foreach (var action in mUrlDic[name].ToArray())
            action();
    }

    public bool IsCompleted() => mLoadedFileList.Count >= mFileList.Count;
    // A file tried again against a list read anew may come at another size than it was counted at.
    public float GetProgress() => mTotalSize == 0 || IsCompleted() ? 1 : Math.Min(1, (float)mLoadedSize / mTotalSize);
    public int GetLoadedSize() => mLoadedSize;
    public int GetTotalSize() => mTotalSize;

    /// <summary>Forgets the completion; the downloads go on.</summary>
    public void StopDownLoad() => mOnAllFinished = null;
}
