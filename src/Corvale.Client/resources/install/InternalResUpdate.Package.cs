using static Corvale.Client.EInternalResProcess;

namespace Corvale.Client;

public partial class InternalResUpdate
{
    const string CopyFailure = "CopyToPersistent Download Fail fileName =";

    readonly List<FileSystemInfo> mApkFileInfoList = [];
    FileList mApkFileList = new();
    bool reportedMissingList;

    IEnumerable<Wait> ReadPackageList()
    {
        var read = new PackageRead(m_streamingAssetsPath, FileList.ServerListName);
        yield return read.Done;
        if (read.Bytes is null)
        {
            if (!reportedMissingList)
                Log.Error($"The package has no {m_streamingAssetsPath}{FileList.ServerListName}");
            reportedMissingList = true;
            yield break;
        }
        (mApkFileList = new()).Load(InstalledListPath, UtilString.GetUTF8String(read.Bytes));
        mApkFileInfoList.Clear();
        mApkFileList.CollectSystemRes(mApkFileInfoList);
        m_curProcess = CheckLocalResources;
    }

    /// <summary>An installation of an older version, or of one that cannot be read, is replaced; a patched one is trusted.</summary>
    void JudgeInstalled()
    {
        var (package, installed) = (ParseVersion(DataGameParam.BUNDLE_VERSION_NUMBER), ParseVersion(InstalledVersion));
        if (InstalledVersion != "" && package > installed)
            DeleteFolder(m_localPath);
        m_curProcess = !File.Exists(InstalledListPath) ? FirstInstalling : package == installed ? CheckAPKResourcesFinally : CheckUpdate;
    }

    /// <summary>After any failure the reader is told, and the installation begins again once they tap OK.</summary>
    IEnumerable<Wait> CopyToPersistent()
    {
        foreach (var wait in FetchAll(m_streamingAssetsPath, mApkFileInfoList, CopyFailure))
            yield return wait;
        if (mloadedFiles.Count < mApkFileInfoList.Count || !InstallingUpdateList() || !mApkFileList.Save())
        {
            // Begun again at once, it would hold the start for ever without a word; what refuses is almost always the disk, full or
            // not to be written.
            m_curProcess = Idle;
            var why = DiskRefusal.Of(m_localPath) == EDiskRefusal.ReadOnly ? "^text_install_read_only" : "^text_install_no_room";
            var alert = UI.Get()?.GetWindow<UIAlertWindow>();
            alert?.ShowWindow("^text_tips_title", why, InstallAgain, hideClose: true);
            alert?.IfUnanswered(InstallAgain);
            yield break;
        }
        IPlayerPrefs.SetString(IPlayerPrefs.SystemVersion, DataGameParam.BUNDLE_VERSION_NUMBER);
        ReopenLayer();
        m_curProcess = CheckUpdate;
    }

    void InstallAgain() => m_curProcess = FirstInstalling;

    IEnumerable<Wait> RepairInstallation()
    {
        var repaired = false;
        foreach (var row in mApkFileInfoList)
        {
            yield return Wait.NextFrame;
            if (IsSound(m_localPath, row))
                continue;
            foreach (var wait in FetchAll(m_streamingAssetsPath, [row], CopyFailure))
                yield return wait;
            FileSystemMgr.Instance.internalFileSystem.stream.Remove(row.fileName);
            InstallingUpdateList();
            repaired = true;
        }

        // The difference may be a package rebuilt under the same version, whose list must come along.
        if (repaired)
        {
            mApkFileList.Save();
            ReopenLayer();
        }
        m_curProcess = CheckUpdate;
    }
}
