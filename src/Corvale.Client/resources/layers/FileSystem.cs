using static Corvale.Client.ResDownloadMgr;

namespace Corvale.Client;

/// <summary>The resource layers in the order they are asked. Their names are their folders', here and on the content server.</summary>
public enum EResDownloadDir { ResourcesAsset, ResourcesDisk, ResourcesInternal, Count }

/// <summary>One resource layer: a folder, the list of what the server offers for it, and the list of what has been fetched.</summary>
public class FileSystem
{
    public EResDownloadDir mDir;
    public FileList mLocalFileList = new(), mNetFileList = new();

    readonly BaseStream mStream;
    readonly HashSet<FileSystemInfo> seenOnDisk = [];

    // Each file, digest listed and digest come that has had the list read again once: the same bytes for the same row ask no more.
    readonly HashSet<(string File, string Listed, string Came)> cameOther = [];
    List<Action<bool>>? awaitingList;
    int listsRead;
    bool mReady;

    public FileSystem(BaseStream opener)
    {
        mStream = opener;
        mStream.fileSystem = this;
    }

    public BaseStream stream => mStream;

    /// <summary>Whether the server offers this layer's files; the package's and a workspace's lie at hand.</summary>
    bool ListsFromServer => mDir != EResDownloadDir.ResourcesInternal && !Util.UsesWorkspace();

    public void Init(EResDownloadDir dir)
    {
        mDir = dir;
        if (!ListsFromServer)
            OnInitLoadFinished(null);
        else
            ResDownloadMgr.Instance.StartLoad($"{dir}/{FileList.ServerListName}", GetFileRoot(), "", true, OnInitLoadFinished);
    }

    /// <summary>Asks the server for its list once more, as at the start; then calls back.</summary>
    public void FetchListAgain(Action then)
    {
        if (!ListsFromServer)
        {
            then();
            return;
        }
        ResDownloadMgr.Instance.StartLoad($"{mDir}/{FileList.ServerListName}", GetFileRoot(), "", true, info =>
        {
            OnInitLoadFinished(info);
            then();
        });
    }

    /// <summary>Whatever became of the download: without a fresh list, the one from the last run serves.</summary>
    public void OnInitLoadFinished(DownloadFileInfo? info)
    {
        mReady = true;
        ReadLists();
        // A list that could not be fetched is the one read before: it is no newer.
        var fetched = info is not { status: EResDownloadStatus.Failed };
        if (fetched)
            listsRead++;
        ListFailure = !fetched && !File.Exists(GetFileListPath()) ? info!.failure : EDownloadFailure.None;
        if (awaitingList is { } waiting)
        {
            awaitingList = null;
            waiting.ForEach(resume => resume(fetched));
        }
    }

    /// <summary>
    /// Takes back a download that came whole but other than this layer's list says, as a book published again since the list was read
    /// gives: the list is read again, once for all the files that fail together, and the file tried once more if it now lists other
    /// bytes under the name; else it fails. False when the same bytes came for the same row before, so that a server whose file never
    /// matches its list is not asked for the list again and again.
    /// </summary>
    public bool Relist(DownloadFileInfo info, string cameAs, Action<bool> again)
    {
        var came = (info.url, info.md5, cameAs);
        if (!ListsFromServer || cameOther.Contains(came))
            return false;
        if (info.relisted)
        {
            cameOther.Add(came);
            return false;
        }
        info.relisted = true;
        if (info.listRead < listsRead)
        {
            // The list has been read since this download took its row: that one answers.
            cameOther.Add(came);
            again(ListsAnew(info));
            return true;
        }
        (awaitingList ??= []).Add(fetched =>
        {
            // Only a list fetched anew answers for these bytes: when it could not be, they are asked about again as they next come.
            if (fetched)
                cameOther.Add(came);
            again(ListsAnew(info));
        });
        if (awaitingList.Count == 1)
            FetchListAgain(() => { });
        return true;
    }

    /// <summary>Whether the list now offers other bytes for the download's name; if so, the download takes them.</summary>
    bool ListsAnew(DownloadFileInfo info)
    {
        var name = info.url[$"{mDir}/".Length..];
        if (mNetFileList.FindInfo(FileSystemInfo.ToKey(name)) is not { } row || (row.fileName, row.size, row.md5) == (name, info.size, info.md5))
            return false;
        (info.url, info.size, info.md5, info.listRead) = ($"{mDir}/{row.fileName}", row.size, row.md5, listsRead);
        return true;
    }

    /// <summary>
    /// Why the run has no list of what the server offers in this layer, neither a fresh one nor one from an earlier run: the layer
    /// then seems to offer nothing at all. None while it has one.
    /// </summary>
    public EDownloadFailure ListFailure { get; private set; }

    public void ReadLists()
    {
        mLocalFileList = mNetFileList = new();
        seenOnDisk.Clear();
        if (Util.UsesWorkspace())
        {
            ListFolder();
            return;
        }
        mNetFileList.Load(GetFileListPath());
        if (mDir != EResDownloadDir.ResourcesInternal)
            (mLocalFileList = new()).Load(GetLocalFileListPath());
    }

    /// <summary>A workspace has no lists: what lies in it is what there is.</summary>
    void ListFolder()
    {
        var folder = new DirectoryInfo(GetFileStreamPath());
        mNetFileList.mFileListPath = GetFileListPath();
        if (!folder.Exists)
            return;
        foreach (var file in folder.EnumerateFiles("*", SearchOption.AllDirectories).OrderBy(file => file.FullName, StringComparer.Ordinal))
            mNetFileList.Add(Path.GetRelativePath(folder.FullName, file.FullName).Replace('\\', '/'), (int)file.Length, "", 0);
    }

    public bool IsReady() => mReady;

    public string GetFileRoot() => DataGameParam.GetCDNUrl() + (mDir == EResDownloadDir.ResourcesDisk ? "" : "AssetBundle/Android/");
    public string GetFileListPath() => GetFileStreamPath() + FileList.ServerListName;
    public string GetLocalFileListPath() => GetFileStreamPath() + FileList.LocalListName;

    /// <summary>The layer's folder. An author's run installs nothing, and reads the workspace and the package where they lie.</summary>
    public string GetFileStreamPath()
    {
        var root = !Util.UsesWorkspace() ? Platform.DataFolder
            : mDir == EResDownloadDir.ResourcesInternal ? Platform.PackageFolder
            : Platform.Workspace;
        return $"{root}/{mDir}/";
    }

    /// <summary>The local path of a listed resource's file or archive; "" for an unlisted one.</summary>
    public string GetFullPath(string fileName) => FindFileInfo(fileName) is { } row ? stream.GetFullPath(row.fileName) : "";

    public FileSystemInfo? FindFileInfo(string fileName) => mNetFileList.FindInfo(stream.ToLocalFileName(mDir, fileName));
    public bool IsFileExists(string fileName) => stream.IsFileExists(fileName);
    public bool IsFileExistsInFileList(string fileName) => FindFileInfo(fileName) is { } row && IsCurrent(row);

    bool IsCurrent(FileSystemInfo offered) =>
        mLocalFileList.FindInfo(offered.fileNameNoExt) is { } local && local.md5 == offered.md5 && IsOnDisk(local);

    /// <summary>
    /// Whether a fetched file is still there, whole and unchanged, as its size and digest tell: one lost, cut short or overwritten
    /// since is forgotten, and so fetched again. Looked at once a run.
    /// </summary>
    bool IsOnDisk(FileSystemInfo local)
    {
        if (seenOnDisk.Contains(local))
            return true;
        if (DamageOf(local) is not { } damage)
            return seenOnDisk.Add(local);
        Log.Warning($"{mDir}/{local.fileName} {damage}, and will be fetched again");
        Forget(local);
        return false;
    }

    /// <summary>What is wrong with a fetched file on disk; null when it is as it was fetched.</summary>
    string? DamageOf(FileSystemInfo local)
    {
        var file = new FileInfo(stream.GetLocalFullPath(local.fileName));
        if (!file.Exists)
            return "is missing";
        if (file.Length != local.size)
            return $"is {file.Length} bytes long instead of {local.size}";
        if (local.md5 == "")
            return null;
        return Util.TryReadBytes(file.FullName) is not { } bytes ? "cannot be read"
            : Util.CalcFileMd5(bytes) != local.md5 ? "holds other bytes than were fetched"
            : null;
    }

    /// <summary>Drops a fetched file that turned out to be damaged from the local list, so that it is fetched again.</summary>
    public void Forget(string fileName)
    {
        if (mLocalFileList.FindInfo(stream.ToLocalFileName(mDir, fileName)) is { } local)
        {
            Log.Warning($"{mDir}/{local.fileName} is damaged, and will be fetched again");
            Forget(local);
            stream.Remove(local.fileName);
        }
    }

    void Forget(FileSystemInfo local)
    {
        seenOnDisk.Remove(local);
        mLocalFileList.Remove(local);
        mLocalFileList.Save();
    }

    /// <summary>The file's download; one with an empty url when the local copy is current; null when it is not offered.</summary>
    public DownloadFileInfo? DownloadFile(string fileName, bool isSaveDisk = true)
    {
        if (FindFileInfo(fileName) is not { } row)
            return null;
        if (IsCurrent(row))
            return new();
        var download = ResDownloadMgr.Instance.StartLoad($"{mDir}/{row.fileName}", GetFileRoot(), row.md5, isSaveDisk, OnFileLoadFinished);
        download.size = row.size;
        if (download.listedBy is null)
            (download.listedBy, download.listRead) = (this, listsRead);
        return download;
    }

    public void OnFileLoadFinished(DownloadFileInfo info)
    {
        if (info is not { status: EResDownloadStatus.Success, saveToDisk: true })
            return;
        var fileName = info.url[$"{mDir}/".Length..];
        mLocalFileList.Add(fileName, info.size, info.md5, info.lastWriteTime);
        mLocalFileList.Save();
        stream.Release(fileName);
    }

    public void RemoveBookRes(string bookName) => mLocalFileList.RemoveBookRes(this, bookName);
    public Dictionary<string, FileListDir> GetAllBookDir() => mLocalFileList.GetAllBookDir();

    public void CollectBookList(List<string> bookList) => mNetFileList.CollectBookList(bookList);
    public void CollectSystemRes(List<FileSystemInfo> fileList) => mNetFileList.CollectSystemRes(fileList);
    public void CollectSystemConfigRes(List<FileSystemInfo> fileList) => mNetFileList.CollectSystemConfigRes(fileList);
    public void CollectEditorRoleRes(List<FileSystemInfo> fileList) => mNetFileList.CollectEditorRoleRes(fileList);
    public void CollectEditorBgRes(List<FileSystemInfo> fileList) => mNetFileList.CollectEditorBgRes(fileList);

    public void CollectBookRes(string bookName, string subDir, List<FileSystemInfo> fileList) =>
        mNetFileList.CollectBookRes(bookName, subDir, fileList);

    public void CollectEditorRoleOutfitRes(string roleName, List<FileSystemInfo> fileList) =>
        mNetFileList.CollectEditorRoleOutfitRes(roleName, fileList);
}
