/*
 * Carries the installed archives from their version to the server's patch, one state at a time.
 * Each step sets m_curProcess, which Drive dispatches on a later pass: check the version, fetch
 * the patch list, compare it with the installed one, ask the user, download, verify. The list text
 * and the differing rows are kept in fields between steps. A failed verification asks again,
 * leading back to the download or to Finished.
 */
using System.Globalization;
using static Corvale.Client.EInternalResProcess;

namespace Corvale.Client;

public partial class InternalResUpdate
{
    List<FileSystemInfo> mUpdateFileInfoList = [];
    string mNetFileListContent = "";
    long mUpdateFileSize;

    /// <summary>Only a higher revision of the same major.minor.build is a patch; anything newer needs a new package.</summary>
    public static bool ComparisonVersion(string local, string server) =>
        ParseVersion(local) is { } have && ParseVersion(server) is { } offered
        && (have.Major, have.Minor, have.Build) == (offered.Major, offered.Minor, offered.Build) && have.Revision < offered.Revision;

    void CheckInternalResUpdate()
    {
        var local = InstalledVersion == "" ? DataGameParam.BUNDLE_VERSION_NUMBER : InstalledVersion;
        m_curProcess = ComparisonVersion(local, ServerVersion) ? DownloadNetFileSystem : Finished;
        if (m_curProcess == DownloadNetFileSystem)
        {
            var root = FileSystemMgr.Instance.internalFileSystem.GetFileRoot();
            m_netInternalPath = $"{root}{LayerName}/{Uri.EscapeDataString(local[..local.LastIndexOf('.')])}/";
        }
    }

    IEnumerable<Wait> FetchPatchList()
    {
        var request = new CdnFetchManager($"{m_netInternalPath}{FileList.ServerListName}?={Uri.EscapeDataString(ServerVersion)}");
        yield return request.send();
        mNetFileListContent = UtilString.GetUTF8String(request.data) ?? "";
        // Without a list the start goes on with the installed archives.
        m_curProcess = request.result == 0 ? CollectUpdateFileList : Finished;
    }

    void ComparePatchList()
    {
        FileList installed = new(), patch = new();
        installed.Load(InstalledListPath);
        patch.Load(InstalledListPath, mNetFileListContent);

        patch.CollectSystemRes(mUpdateFileInfoList = []);
        // An archive missing from the installed list yields null, so its row stays to be fetched.
        mUpdateFileInfoList.RemoveAll(row => installed.FindInfo(row.fileNameNoExt)?.md5 == row.md5);
        mUpdateFileSize = mUpdateFileInfoList.Sum(row => (long)row.size);
        mloadedFiles.Clear();
        m_curProcess = mUpdateFileInfoList.Count == 0 ? Finished : UpdateTips;
    }

    /// <summary>
    /// 1572864 bytes are shown as "1.50".
    /// </summary>
    void OfferPatch() => Ask(
        Language.Text("^text_patch_offer", ServerVersion, (mUpdateFileSize / 1024f / 1024f).ToString("0.00", CultureInfo.InvariantCulture)),
        canDecline: false);

    IEnumerable<Wait> DownLoadUpdateFileList()
    {
        ReportProgress(ELoginProcess.DownLoadInternal);
        foreach (var wait in FetchAll(m_netInternalPath, mUpdateFileInfoList, "DownLoadUpdateFileList Fail fileName ="))
            yield return wait;
        // A download cut short also comes here; the file count then fails it.
        m_curProcess = ResourceVerification;
    }

    void VerifyPatch()
    {
        // The order matters: the new list is written only after the archives have moved, so after
        // a failure the old list still shows them as differing.
        var installed = mloadedFiles.Count == mUpdateFileInfoList.Count
            && mUpdateFileInfoList.TrueForAll(row => IsSound(m_downloadTempPath, row))
            && InstallingUpdateList()
            && Util.TryWriteFile(InstalledListPath, mNetFileListContent);
        m_curProcess = installed ? Finished : VerificationFailed;
        if (!installed)
            return;
        IPlayerPrefs.SetString(IPlayerPrefs.SystemVersion, ServerVersion);
        ReopenLayer();
    }

    void OfferRetry()
    {
        ReportProgress(ELoginProcess.DownLoadInternal);
        mloadedFiles.Clear();
        DeleteTemporaryFiles();
        Ask("^text_patch_failed", canDecline: true);
    }

    /// <summary>Rests until the user confirms the download or declines it.</summary>
    void Ask(string message, bool canDecline)
    {
        // Set before the window opens, so that it cannot overwrite the state an answer chooses.
        m_curProcess = Idle;
        UI.Instance.GetWindow<UIAlertWindow>()?.ShowWindow("^text_tips_title", message,
            () => m_curProcess = DownloadUpdateFileList, () => m_curProcess = Finished, hideClose: !canDecline);
    }
}
