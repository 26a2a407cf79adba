namespace Corvale.Client;

/// <summary>Shows a picture of a book folder in the user's language, or else in English, downloading it if need be.</summary>
public class UIDiskResources : Component
{
    public Image? image;
    public RawImage? rawImage;

    string m_sDirName = "", m_sFileName = "", m_sResPath = "";
    ELanguageType m_lanType;
    Action<int>? m_loadCallback;

    /// <param name="loadCallback">Told 1 when the picture is shown, 0 when there is none.</param>
    public void RefreshShow(string dirName, string fileName, Action<int>? loadCallback = null)
    {
        image ??= Node.Get<Image>();
        rawImage ??= Node.Get<RawImage>();
        if (image is null && rawImage is null)
            Log.Error($"UIDiskResources.image and rawImage is null：{dirName}/{fileName}");

        (m_sDirName, m_sFileName, m_loadCallback, m_lanType) = (dirName, fileName, loadCallback, Language.Current);
        m_sResPath = GetImagePath();
        Fetch();
    }

    public string GetImagePath() =>
        $"books/{m_sDirName}/{DataCenter.GetLanguageFolderName(m_lanType)}{m_sFileName}{DataCenter.GetLanguage2LastName(m_lanType, false)}";

    public void ImageLoadCallback()
    {
        if (Show())
            m_loadCallback?.Invoke(1);
        else if (m_lanType == ELanguageType.EN)
        {
            m_loadCallback?.Invoke(0);
            Log.Error("UIDiskResources.Image.Sprite not found:" + m_sResPath);
        }
        else
        {
            m_lanType = ELanguageType.EN;
            m_sResPath = GetImagePath();
            Log.Info("尝试加载英语版资源  " + m_sResPath);
            Fetch();
        }
    }

    void Fetch()
    {
        var (files, path) = (FileSystemMgr.Instance, m_sResPath);
        files.LoadFileOnce(files.diskFileSystem, path, () =>
        {
            // An earlier request must not judge the present picture missing while that is still on its way.
            if (IsAlive && (path == m_sResPath || files.diskFileSystem.IsFileExists(m_sResPath)))
                ImageLoadCallback();
        });
    }

    bool Show()
    {
        // Most pictures have no translation, which is nothing to report. What lies in the folder shows, also a copy that the
        // lists no longer call current because its update could not be fetched.
        if (FileSystemMgr.Instance.diskFileSystem.stream is DiskStream disk
            && !disk.IsStreamExists(m_sResPath, ".jpg") && !disk.IsStreamExists(m_sResPath, ".png"))
            return false;
        var shown = false;
        if (image is not null && ResLoader.LoadSprite(m_sResPath) is { } sprite)
            (image.Sprite, shown) = (sprite, true);
        if (rawImage is not null && ResLoader.LoadTexture(m_sResPath) is { } texture)
            (rawImage.Texture, shown) = (texture, true);
        return shown;
    }
}
