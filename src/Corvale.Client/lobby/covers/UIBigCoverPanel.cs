/*
 * Loads and shows a book's large cover, keeping a loading picture up meanwhile. SetProperty resets
 * the panel and starts the loads of background and title; their callbacks pass through
 * OnPictureFinished to CountFinished, as does an animated cover when it is ready. CountFinished
 * decides from the set of finished parts whether the loading picture can go. SetProperty can be
 * called again for another book, as it first undoes what the last one left.
 */
namespace Corvale.Client;

/// <summary>What a big cover is used as.</summary>
public enum EBookBigCoverType { Idle, Card, Banner, Loading }

/// <summary>A book's cover over the whole of its parent: the picture, the painted title, and a stand-in until both have arrived.</summary>
public partial class UIBigCoverPanel : Node
{
    const string LoadingPicture = "System/Texture/Picture/cover_img_loading";

    static readonly Place TitleAt = Place.Center() with { AnchorMin = new(0.5f, 0.3f), AnchorMax = new(0.5f, 0.3f) };

    public readonly UIBookIcon coverBg = new();
    /// <summary>
    /// Null when the panel is made without a title, in which case only the background is waited
    /// for.
    /// </summary>
    public readonly UIBookIcon? coverTitle;
    public readonly Image imgLoadingBg;

    /// <summary>The slot of an animated cover.</summary>
    public readonly UIBookSpine spineCover = new();

    /// <summary>
    /// Chooses both the kind of picture that SetProperty loads and the clip that an animated cover
    /// plays.
    /// </summary>
    public EBookBigCoverType bigCoverType;

    /// <summary>
    /// An animated cover moves and scales these to fit its rig, and DropAnimation puts them back to
    /// filling the parent.
    /// </summary>
    readonly Node frame, ground;
    readonly HashSet<Component> finished = [];
    int m_iCoverNeedLoadCount;
    DataOfficialBook? m_bookInfo;

    public UIBigCoverPanel(EBookBigCoverType type = EBookBigCoverType.Idle, bool hasTitle = true)
    {
        (At, bigCoverType) = (Place.Fill(), type);
        Children =
        [
            imgLoadingBg = new Image { At = Place.Fill(), Fit = Fit.Cover },
            frame = new Node
            {
                At = Place.Fill(),
                Children =
                [
                    ground = new Node { At = Place.Fill(), Children = [new RawImage { At = Place.Fill(), Components = [coverBg] }] },
                    new Node { At = Place.BottomLeft().Sized(DesignWidth, DesignHeight), Active = false, Components = [spineCover] },
                ],
            },
        ];
        if (hasTitle)
            coverTitle = frame.Add(new RawImage { At = TitleAt, Fit = Fit.Contain, Active = false }).Attach<UIBookIcon>();
    }

    /// <summary>How much a cover's picture is enlarged to fill the screen.</summary>
    public float m_fCoverToScreenRadio => Math.Max(Root.Width / DataGameParam.COVER_BG_WIDTH, Root.Height / DataGameParam.COVER_BG_HEIGHT);

    // A picture counts once, however many attempts it took.
    int m_iCoverCurLoadCount => finished.Count;

    public void SetProperty(DataOfficialBook book)
    {
        DropAnimation();
        (m_bookInfo, spineCover.Node.Active, imgLoadingBg.Active) = (book, false, true);
        // Cleared before the loads start, so that a picture finishing at once would still be
        // counted.
        finished.Clear();
        m_iCoverNeedLoadCount = coverTitle is null ? 1 : 2;
        coverTitle?.Node.Active = false;
        var kind = bigCoverType == EBookBigCoverType.Banner ? EBookResUrlType.banner : EBookResUrlType.bigCover;
        // The background is asked for in English whatever the interface's language, while the
        // title follows that language.
        coverBg.SetProperty(m_bookInfo.m_sGlobalName, kind, ELanguageType.EN, OnPictureFinished);
        coverTitle?.SetPropertyCurLanguage(m_bookInfo.m_sGlobalName, EBookResUrlType.title, OnPictureFinished);
    }

    protected override void OnWake() => FileSystemMgr.Get()?.LoadFileFromInternal(LoadingPicture,
        () => imgLoadingBg.Sprite = FileSystemMgr.Instance.GetSpriteFromInternal(LoadingPicture));

    void OnPictureFinished(UIBookIcon picture)
    {
        picture.Node.Active = true;
        // A callback may come while the picture is still loading; the picture is then shown but
        // not yet counted.
        if (!picture.IsLoading)
            CountFinished(picture);
    }

    void CountFinished(Component part)
    {
        finished.Add(part);
        // With a title, two parts are needed: after one, 1 < 2 keeps the loading picture. Even
        // with both counted it stays if the background ended without a texture, so the panel isn't
        // left blank.
        imgLoadingBg.Active = m_iCoverCurLoadCount < m_iCoverNeedLoadCount || coverBg.rawImage?.Texture is null;
    }
}
