namespace Corvale.Client;

/// <summary>The kinds of picture that a book has.</summary>
public enum EBookResUrlType { bigCover, bigCoverSpine, bigCoverSpineBg, thumbCover, horizontalCover, endCover, banner, title, information }

/// <summary>
/// Shows one of a book's pictures on its image or raw image, downloading it if need be and falling back to the English one.
/// </summary>
public class UIBookIcon : Component
{
    /// <summary>Called after every attempt, so twice when the English picture has to stand in.</summary>
    public delegate void OnFinished(UIBookIcon icon);

    public Image? image;
    public RawImage? rawImage;
    public string mResPath = "";

    OnFinished? mCB;
    string m_sBookGlobalName = "";
    EBookResUrlType m_resType;
    ELanguageType m_lanType;
    int request;

    /// <summary>Whether an attempt is still to end.</summary>
    public bool IsLoading { get; private set; }

    public static bool GetImagePath(string bookGlobalName, EBookResUrlType downloadType, ELanguageType language, out string resPath)
    {
        var (folder, suffix) = (DataCenter.GetLanguageFolderName(language), DataCenter.GetLanguage2LastName(language, false));
        var file = downloadType switch
        {
            EBookResUrlType.bigCover => $"cover_{bookGlobalName}",
            EBookResUrlType.bigCoverSpineBg => $"bg_{bookGlobalName}",
            EBookResUrlType.thumbCover => Localised("book"),
            EBookResUrlType.horizontalCover => Localised("recommend"),
            EBookResUrlType.endCover => Localised("end"),
            EBookResUrlType.banner or EBookResUrlType.title or EBookResUrlType.information => Localised($"{downloadType}"),
            _ => null,
        };
        resPath = file is null ? "" : $"books/{bookGlobalName}/cover/{file}";
        return file is not null;

        string Localised(string kind) => $"{folder}{kind}_{bookGlobalName}{suffix}";
    }

    public void SetPropertyCurLanguage(string bookGlobalName, EBookResUrlType coverType, OnFinished? cb = null) =>
        SetProperty(bookGlobalName, coverType, Language.Current, cb);

    public void SetProperty(string bookGlobalName, EBookResUrlType coverType, ELanguageType language, OnFinished? cb = null)
    {
        image ??= Node.Get<Image>();
        rawImage ??= Node.Get<RawImage>();
        if (image is null && rawImage is null)
            Log.Error("UIBookIcon.image and rawImage is null：" + bookGlobalName);
        if ((m_sBookGlobalName, m_resType) != (bookGlobalName, coverType))
        {
            image?.Sprite = null;
            rawImage?.Texture = null;
        }
        (mCB, m_sBookGlobalName, m_resType) = (cb, bookGlobalName, coverType);
        request++;
        Attempt(language);
    }

    void Attempt(ELanguageType language)
    {
        var mine = request;
        m_lanType = language;
        IsLoading = GetImagePath(m_sBookGlobalName, m_resType, language, out mResPath);
        if (!IsLoading)
            return;
        FileSystemMgr.Instance.LoadFileOnce(FileSystemMgr.Instance.diskFileSystem, mResPath, () =>
        {
            if (IsAlive && mine == request)
                OnLoaded();
        });
    }

    void OnLoaded()
    {
        IsLoading = false;
        var listed = FileSystemMgr.Instance.diskFileSystem.IsFileExistsInFileList(mResPath);
        if (listed && ResLoader.LoadTexture(mResPath) is { } texture)
        {
            image?.Sprite = ResLoader.LoadSprite(mResPath);
            rawImage?.Texture = texture;
        }
        else if (m_lanType == ELanguageType.EN)
        {
            // A book may go without any of its covers; only a listed picture that cannot be read is a fault.
            if (listed)
                Log.Error("UIBookIcon.Image.Sprite not found:" + mResPath);
            else
                Log.Info($"There is no {mResPath}, which a book may go without.");
        }
        else
        {
            Log.Info($"There is no {mResPath}; trying the English picture.");
            Attempt(ELanguageType.EN);
        }
        mCB?.Invoke(this);
    }
}
