namespace Corvale.Client;

/// <summary>Shows a loose picture of a book's folder, once it has been downloaded if need be.</summary>
public class UIBookItemIcon : Component
{
    public delegate void OnFinished(UIBookItemIcon icon);

    /// <summary>Where the picture goes; the node it is attached to, unless set.</summary>
    public Image? image;
    public RawImage? rawImage;

    OnFinished? mCB;
    string m_resPath = "";

    public static string GetIamgePath(string bookGlobalName, string secondPath, string iconName) =>
        $"books/{bookGlobalName}/{secondPath}/{iconName}";

    /// <summary>Calls back also when the picture cannot be had; the one before it then stays.</summary>
    public void SetProperty(string bookGlobalName, string secondPath, string iconName, OnFinished? cb = null)
    {
        image ??= Node.Get<Image>();
        rawImage ??= Node.Get<RawImage>();
        if (image is null && rawImage is null)
            Log.Error($"UIBookItemIcon.image and rawImage is null：{bookGlobalName}/{secondPath}/{iconName}");
        (mCB, m_resPath) = (cb, GetIamgePath(bookGlobalName, secondPath, iconName));
        if (FileSystemMgr.Get() is { } files)
            files.LoadFileOnce(files.diskFileSystem, m_resPath, OnImageLoaded);
    }

    void OnImageLoaded()
    {
        if (!IsAlive)
            return;
        image?.Sprite = Checked(ResLoader.LoadSprite(m_resPath)) ?? image.Sprite;
        rawImage?.Texture = Checked(ResLoader.LoadTexture(m_resPath)) ?? rawImage.Texture;
        mCB?.Invoke(this);
    }

    T? Checked<T>(T? picture) where T : class
    {
        if (picture is null)
            OnImageLoadedFailed();
        return picture;
    }

    void OnImageLoadedFailed() => Log.Error("下载图片资源失败" + m_resPath);
}

/// <summary>Marks a part of a layout as important. It has no behaviour.</summary>
public class UIBookImportantWindow : Component;

/// <summary>Marks a part of a layout as a prompt. It has no behaviour.</summary>
public class UIBookPromptWindow : Component;
