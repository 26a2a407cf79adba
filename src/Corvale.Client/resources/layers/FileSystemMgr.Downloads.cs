using static Corvale.Client.ResDownloadMgr;

namespace Corvale.Client;

public partial class FileSystemMgr
{
    public void LoadFileFromDisk(string fileName, Action? successCB) => LoadFile(diskFileSystem, fileName, successCB);
    public void LoadFileFromAsset(string fileName, Action? successCB) => LoadFile(assetFileSystem, fileName, successCB);
    public void LoadFileFromInternal(string fileName, Action? successCB) => LoadFile(internalFileSystem, fileName, successCB);

    /// <summary>Calls back at once when the layer has the file, else after each download it causes: never for an unlisted name.</summary>
    public void LoadFile(FileSystem fs, string fileName, Action? successCB)
    {
        if (fs.IsFileExists(fileName))
            successCB?.Invoke();
        else
            DownloadFile(fileName, _ => successCB?.Invoke());
    }

    /// <summary>Like <see cref="LoadFile"/>, but calls back exactly once, also for a name that no list holds.</summary>
    public void LoadFileOnce(FileSystem fs, string fileName, Action done)
    {
        var batch = new ResDownloadList();
        if (!fs.IsFileExists(fileName))
            batch.AddFile(fileName);
        batch.DownloadStart(done);
    }

    public void DownloadFile(string fileName, OnFileLoaded? cb) => DownloadFile(fileName, [], cb);

    /// <summary>Downloads the file for every layer that offers it and lacks a current copy, and adds those downloads to the list.</summary>
    public void DownloadFile(string fileName, List<DownloadFileInfo> downloadInfoInfoList, OnFileLoaded? cb) =>
        downloadInfoInfoList.AddRange(mFileSysteams.Select(layer => Request(layer, fileName, cb)).OfType<DownloadFileInfo>().Where(IsReal));

    /// <summary>The file is saved whatever <paramref name="isSaveDisk"/> says.</summary>
    public void DownloadFile(FileSystem fs, string fileName, OnFileLoaded? cb, bool isSaveDisk = true) => Request(fs, fileName, cb);

    public void DownLoadFile(FileSystem fs, string fileName, Action<DownloadFileInfo>? successCB) =>
        Request(fs, fileName, info => successCB?.Invoke(info));

    /// <summary>The answer of the first layer that lists the file.</summary>
    public DownloadFileInfo? TestDownloadFile(string fileName, OnFileLoaded? cb) =>
        mFileSysteams.Select(layer => Request(layer, fileName, cb)).FirstOrDefault(download => download is not null);

    static DownloadFileInfo? Request(FileSystem layer, string fileName, OnFileLoaded? cb)
    {
        var download = layer.DownloadFile(fileName, true);
        if (download is not null && IsReal(download))
            download.onDownloadFinished += cb;
        return download;
    }

    static bool IsReal(DownloadFileInfo download) => download.url != "";
}
