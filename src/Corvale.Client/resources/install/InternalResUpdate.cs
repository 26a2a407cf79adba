using static Corvale.Client.EInternalResProcess;

namespace Corvale.Client;

/// <summary>The states of <see cref="InternalResUpdate"/>.</summary>
public enum EInternalResProcess
{
    Idle, Start, CheckLocalResources, FirstInstalling, CheckAPKResourcesFinally, CheckUpdate, UpdateTips, DownloadNetFileSystem,
    CollectUpdateFileList, DownloadUpdateFileList, ResourceVerification, VerificationFailed, Finished,
}

/// <summary>
/// At every start, makes sure that the internal layer holds a sound copy of the package's archives, then applies the server's patch
/// to them if there is one. It takes one step a frame; every file passes through a temporary folder.
/// </summary>
public partial class InternalResUpdate : Component
{
    const string LayerName = nameof(EResDownloadDir.ResourcesInternal);

    /// <summary>One file that has reached the temporary folder.</summary>
    public sealed record InternalDownloadFileInfo(string url, int size, string md5, int lastWriteTime, string rootDir);

    readonly List<InternalDownloadFileInfo> mloadedFiles = [];
    string m_localPath = "", m_downloadTempPath = "", m_streamingAssetsPath = "", m_netInternalPath = "";
    EInternalResProcess m_curProcess;

    static string InstalledVersion => IPlayerPrefs.GetString(IPlayerPrefs.SystemVersion) ?? "";
    static string ServerVersion => DataCenter.Instance.m_sSystemVersion;

    string InstalledListPath => m_localPath + FileList.ServerListName;

    public void StartProcess()
    {
        m_localPath = $"{Platform.DataFolder}/{LayerName}/";
        m_downloadTempPath = m_localPath + "temp/";
        m_streamingAssetsPath = $"{Util.StreamingAssetsPath()}{LayerName}/";
        m_curProcess = EInternalResProcess.Start;
    }

    public void StopProcess() => m_curProcess = Idle;
    public EInternalResProcess GetCurProcess() => m_curProcess;

    // Both count files, not bytes.
    public int GetLoadedSize() => mloadedFiles.Count;
    public int GetTotalSize() => mUpdateFileInfoList.Count;

    public string GetProcessText() => m_curProcess switch
    {
        < DownloadUpdateFileList => Language.Text("^text_boot_check_resources"),
        DownloadUpdateFileList => Language.Text("^text_boot_downloading", GetLoadedSize(), GetTotalSize()),
        _ => Language.Text("^text_boot_verify_resources"),
    };

    protected override void OnStart() => StartTask(Drive());

    IEnumerable<Wait> Drive()
    {
        while (true)
        {
            foreach (var wait in Step())
                yield return wait;
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerable<Wait> Step() => m_curProcess switch
    {
        EInternalResProcess.Start => ReadPackageList(),
        CheckLocalResources => AtOnce(JudgeInstalled),
        FirstInstalling => CopyToPersistent(),
        CheckAPKResourcesFinally => RepairInstallation(),
        CheckUpdate => AtOnce(CheckInternalResUpdate),
        DownloadNetFileSystem => FetchPatchList(),
        CollectUpdateFileList => AtOnce(ComparePatchList),
        UpdateTips => AtOnce(OfferPatch),
        DownloadUpdateFileList => DownLoadUpdateFileList(),
        ResourceVerification => AtOnce(VerifyPatch),
        VerificationFailed => AtOnce(OfferRetry),
        Finished => AtOnce(() => ReportProgress(ELoginProcess.DownLoadOhter)),
        _ => [],
    };

    static IEnumerable<Wait> AtOnce(Action step)
    {
        step();
        return [];
    }

    static void ReportProgress(ELoginProcess progress) => LoginLogic.Get()?.SetLoginProgress(progress);

    /// <summary>The number in a text such as "V1.0.3.0"; null when there is none.</summary>
    static Version? ParseVersion(string text) => Version.TryParse(text.AsSpan(text.IndexOf('V') + 1), out var version) ? version : null;

    /// <summary>Fetches the files into an empty temporary folder, and stops at the first that fails.</summary>
    IEnumerable<Wait> FetchAll(string folderUrl, List<FileSystemInfo> rows, string failure)
    {
        DeleteTemporaryFiles();
        mloadedFiles.Clear();
        foreach (var row in rows)
        {
            var fetch = new VerifiedFetch(folderUrl, row.fileName, row.md5, ServerVersion, row.size);
            foreach (var wait in fetch.Run())
                yield return wait;
            if (fetch.Bytes is not { } bytes || !Util.TryWriteInto(m_downloadTempPath, row.fileName, bytes))
            {
                Log.Error(failure + row.fileName);
                yield break;
            }
            mloadedFiles.Add(new(row.fileName, bytes.Length, row.md5, UtilTime.GetServerTime(), folderUrl));
        }
    }

    static bool IsSound(string folder, FileSystemInfo row) =>
        Util.TryReadBytes(SafePath.Resolve(folder, row.fileName)) is { } bytes && (row.md5 == "" || row.md5 == Util.CalcFileMd5(bytes));

    /// <summary>Moves the fetched files into the layer; false when the disk refuses.</summary>
    bool InstallingUpdateList()
    {
        var moved = Util.TryFileWork(() =>
        {
            // The names have been through a file list, which drops those that would leave a folder.
            foreach (var file in mloadedFiles)
            {
                var target = SafePath.Resolve(m_localPath, file.url)!;
                Util.CreateFileDir(target);
                File.Move(SafePath.Resolve(m_downloadTempPath, file.url)!, target, overwrite: true);
            }
        });
        DeleteTemporaryFiles();
        return moved;
    }

    void DeleteTemporaryFiles() => DeleteFolder(m_downloadTempPath);

    static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder))
            Util.TryFileWork(() => Directory.Delete(folder, recursive: true));
    }

    /// <summary>The layer read its list, and may have opened archives, before its folder changed.</summary>
    static void ReopenLayer()
    {
        var layer = FileSystemMgr.Instance.internalFileSystem;
        layer.stream.UnloadAll();
        layer.ReadLists();
        UIAtlasMgr.Get()?.Forget();
    }
}
