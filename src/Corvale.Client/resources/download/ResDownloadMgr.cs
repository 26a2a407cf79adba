namespace Corvale.Client;

/// <summary>Where a download stands.</summary>
public enum EResDownloadStatus { Loading, Success, Failed }

/// <summary>
/// Why downloads failed: the bytes did not come whole, or came whole but other than the list says, as when the book has been
/// published again since the list was read; or they came and could not be saved, because the file system refused a name, the folder
/// cannot be written, or the disk is full. The graver one is last.
/// </summary>
public enum EDownloadFailure { None, Connection, Unlisted, Name, ReadOnly, Disk }

/// <summary>What the reader is told of a failure.</summary>
public static class DownloadFailures
{
    /// <summary>The text that tells the reader of a screen, such as "boot" or "open_book", why its files are missing.</summary>
    public static string Explained(this EDownloadFailure failure, string screen) => $"^text_{screen}_" + failure switch
    {
        EDownloadFailure.Disk => "no_room",
        EDownloadFailure.ReadOnly => "read_only",
        EDownloadFailure.Name => "bad_name",
        EDownloadFailure.Unlisted => "unlisted",
        _ => "no_connection",
    };
}

/// <summary>The one download queue: a file at a time, so that the one the reader waits for has all the bandwidth.</summary>
public class ResDownloadMgr : SingletonObject<ResDownloadMgr>
{
    /// <summary>Called once when a download ends, in success or failure.</summary>
    public delegate void OnFileLoaded(DownloadFileInfo info);

    /// <summary>One download, shared by everyone who asks for its url.</summary>
    public class DownloadFileInfo
    {
        /// <summary>Relative both to <see cref="rootDir"/> and to the data folder; "" stands for a file that is already current.</summary>
        public string url = "";

        public int size;
        public string md5 = "";
        public int lastWriteTime;
        public OnFileLoaded? onDownloadFinished;
        public EResDownloadStatus status;
        public bool saveToDisk = true;
        public string rootDir = "";

        /// <summary>Why a failed download failed.</summary>
        public EDownloadFailure failure;

        /// <summary>The layer whose list gave the size and digest, and how many of its lists it had read then; none for a list.</summary>
        public FileSystem? listedBy;

        public int listRead;

        /// <summary>Whether the download has already been tried again against a list read anew.</summary>
        public bool relisted;
    }

    readonly Queue<DownloadFileInfo> mFiles = [];

    // Downloads that came other than listed, waiting for their layer to read its list again.
    readonly List<DownloadFileInfo> mRelisting = [];
    readonly CancellationTokenSource ending = new();
    DownloadFileInfo? mCurInfo;

    public DownloadFileInfo StartLoad(string url, string rootDir, string md5, bool saveToDisk = true, OnFileLoaded? cb = null)
    {
        if (FindFileInfo(url) is not { } info)
        {
            info = new() { url = url, rootDir = rootDir, md5 = md5, saveToDisk = saveToDisk, lastWriteTime = UtilTime.GetServerTime() };
            mFiles.Enqueue(info);
        }

        // A layer asks with the same callback for each name in one archive, and need hear only once.
        if (cb?.Target is not FileSystem || info.onDownloadFinished?.GetInvocationList().Contains(cb) != true)
            info.onDownloadFinished += cb;
        return info;
    }

    /// <summary>The download of a url that is queued or under way. One that has ended cannot be joined: its callbacks have run.</summary>
    public DownloadFileInfo? FindFileInfo(string url) =>
        mFiles.Prepend(mCurInfo).Concat(mRelisting).FirstOrDefault(info => info?.url == url && info.status == EResDownloadStatus.Loading);

    public DownloadFileInfo? PopFile() => mFiles.TryDequeue(out var info) ? info : null;
    public DownloadFileInfo? GetCurDownloadInfo() => mCurInfo;

    /// <summary>Always null: each attempt keeps its request to itself.</summary>
    public CdnFetchManager? GetCurWebRequest() => null;

    public void OnLoadFinished(DownloadFileInfo downloadInfo, EResDownloadStatus status)
    {
        downloadInfo.status = status;
        foreach (var callback in Delegate.EnumerateInvocationList(downloadInfo.onDownloadFinished))
            Log.Guard(() => callback(downloadInfo));
    }

    public bool SaveToDisk(DownloadFileInfo info, byte[] bytes) => Save(info, bytes) == EDownloadFailure.None;

    /// <summary>Saves the bytes, or tells why the file system would not.</summary>
    EDownloadFailure Save(DownloadFileInfo info, byte[] bytes)
    {
        if (Util.FileWorkRefusal(() => Util.WriteInto(Platform.DataFolder, info.url, bytes)) is not { } refusal)
            return EDownloadFailure.None;
        // A name that would leave the data folder has the folder itself looked at.
        var folder = Path.GetDirectoryName(SafePath.Resolve(Platform.DataFolder, info.url) ?? Platform.DataFolder + "/")!;
        return DiskRefusal.Of(refusal, folder) switch
        {
            EDiskRefusal.NoRoom => EDownloadFailure.Disk,
            EDiskRefusal.ReadOnly => EDownloadFailure.ReadOnly,
            _ => EDownloadFailure.Name,
        };
    }

    /// <summary>Fetches a picture from anywhere on the web, outside the queue and without keeping it.</summary>
    public void LoadImageFromNet(string url, RawImage? image, Action<Texture, string>? cb = null) => StartTask(LoadImage(url, image, cb));

    protected override void OnStart() => StartTask(RunQueue());

    protected override void OnDestroy()
    {
        ending.Cancel();
        base.OnDestroy();
    }

    IEnumerable<Wait> RunQueue()
    {
        while (true)
        {
            if ((mCurInfo = PopFile()) is { } info)
            {
                var fetch = new VerifiedFetch(info.rootDir, info.url, info.md5, DataCenter.Get()?.m_sResVersion ?? "", info.size);
                foreach (var wait in fetch.Run(ending.Token))
                    yield return wait;
                if (fetch.Bytes is not null || !fetch.CameUnlisted || !Relisting(info, fetch.CameAs))
                    Finish(info, fetch.Bytes, fetch.CameUnlisted);
            }
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Whether the layer takes a file that came other than listed back, to try it again against its list read anew.</summary>
    bool Relisting(DownloadFileInfo info, string cameAs)
    {
        if (info.listedBy is not { } layer)
            return false;
        mRelisting.Add(info);
        if (layer.Relist(info, cameAs, again => Resume(info, again)))
            return true;
        mRelisting.Remove(info);
        return false;
    }

    void Resume(DownloadFileInfo info, bool again)
    {
        if (!mRelisting.Remove(info))
            return;
        if (again)
            mFiles.Enqueue(info);
        else
            Finish(info, null, cameUnlisted: true);
    }

    void Finish(DownloadFileInfo info, byte[]? bytes, bool cameUnlisted)
    {
        var failure = bytes is not null ? info.saveToDisk ? Save(info, bytes) : EDownloadFailure.None
            : cameUnlisted ? EDownloadFailure.Unlisted
            : EDownloadFailure.Connection;
        if (failure == EDownloadFailure.None)
        {
            info.size = bytes!.Length;
            OnLoadFinished(info, EResDownloadStatus.Success);
            return;
        }
        info.failure = failure;
        OnLoadFinished(info, EResDownloadStatus.Failed);
        // Files unlike their list are what a book published again gives until the list is read again; a line that stays down is
        // the reader's to try again.
        var line = $"ResDownloadMgr load file error:{DataGameParam.GetCDNUrl()}{info.url}";
        if (failure is EDownloadFailure.Unlisted or EDownloadFailure.Connection)
            Log.Warning(line);
        else
            Log.Error(line);
    }

    IEnumerable<Wait> LoadImage(string url, RawImage? image, Action<Texture, string>? cb)
    {
        for (var attempt = 0; attempt < VerifiedFetch.MAX_ATTEMPTS_NUMBER; attempt++)
        {
            FetchResult? end = null;
            WebFetch.Get(url, result => end = result, ending.Token);
            yield return Wait.Until(() => end is not null);
            if (end is { IsSuccess: true, Body: { } body } && Texture.Decode(body, url) is { } texture)
            {
                image?.Texture = texture;
                cb?.Invoke(texture, url);
                yield break;
            }
            yield return Wait.Seconds(1);
        }
        Log.Error("LoadFromNet failed:" + url);
    }
}
