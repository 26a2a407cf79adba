namespace Corvale.Client;

/// <summary>What a big cover is used as.</summary>
public enum EBookBigCoverType { Idle, Card, Banner, Loading }

/// <summary>A book's cover over the whole of its parent: the picture, the painted title, and a stand-in until both have arrived.</summary>
public partial class UIBigCoverPanel : Node
{
    const string LoadingPicture = "System/Texture/Picture/cover_img_loading";

    public readonly UIBookIcon coverBg = new();
    public readonly UIBookIcon? coverTitle;
    public readonly Image imgLoadingBg;

    /// <summary>The slot of an animated cover.</summary>
    public readonly Node spineCover;

    public EBookBigCoverType bigCoverType;

    readonly HashSet<UIBookIcon> awaited = [];
    DataOfficialBook? m_bookInfo;

    public UIBigCoverPanel(EBookBigCoverType type = EBookBigCoverType.Idle, bool hasTitle = true)
    {
        (At, bigCoverType) = (Place.Fill(), type);
        Children =
        [
            imgLoadingBg = new Image { At = Place.Fill(), Fit = Fit.Cover },
            new RawImage { At = Place.Fill(), Components = [coverBg] },
            spineCover = new Node { At = Place.Fill(), Active = false },
        ];
        if (!hasTitle)
            return;
        var titleAt = Place.Center() with { AnchorMin = new(0.5f, 0.3f), AnchorMax = new(0.5f, 0.3f) };
        coverTitle = Add(new RawImage { At = titleAt, Fit = Fit.Contain, Active = false }).Attach<UIBookIcon>();
    }

    /// <summary>How much a cover's picture is enlarged to fill the screen.</summary>
    public float m_fCoverToScreenRadio => Math.Max(Root.Width / DataGameParam.COVER_BG_WIDTH, Root.Height / DataGameParam.COVER_BG_HEIGHT);

    public void SetProperty(DataOfficialBook book)
    {
        spineCover.Clear();
        (m_bookInfo, spineCover.Active, imgLoadingBg.Active) = (book, false, true);
        awaited.UnionWith(coverTitle is null ? [coverBg] : [coverBg, coverTitle]);
        coverTitle?.Node.Active = false;
        var kind = bigCoverType == EBookBigCoverType.Banner ? EBookResUrlType.banner : EBookResUrlType.bigCover;
        coverBg.SetProperty(m_bookInfo.m_sGlobalName, kind, ELanguageType.EN, OnPictureFinished);
        coverTitle?.SetPropertyCurLanguage(m_bookInfo.m_sGlobalName, EBookResUrlType.title, OnPictureFinished);
    }

    protected override void OnWake() => FileSystemMgr.Get()?.LoadFileFromInternal(LoadingPicture,
        () => imgLoadingBg.Sprite = FileSystemMgr.Instance.GetSpriteFromInternal(LoadingPicture));

    void OnPictureFinished(UIBookIcon picture)
    {
        picture.Node.Active = true;
        if (!picture.IsLoading)
            awaited.Remove(picture);
        imgLoadingBg.Active = awaited.Count > 0 || coverBg.rawImage?.Texture is null;
    }
}
