namespace Corvale.Client;

/// <summary>The picture of a banner, an article or a notification, over a blank that shows while there is none.</summary>
public class LinkPicture : Panel
{
    const int WebPicture = 1, BookFolder = 2, BookFolderIfNamed = 3;

    public LinkPicture()
    {
        (Color, Radius) = (Theme.Raised, Theme.Radius);
        Add(new Icon("newspaper", 88) { Color = Theme.Muted.WithAlpha(0.4f) });
    }

    /// <summary>Made anew for each link, so that a picture that is late cannot land on the next one.</summary>
    public RawImage? Image { get; private set; }

    /// <summary>A link to a book shows that book; any other, the picture link's picture from the web.</summary>
    public void Show(LinkType? jump, LinkType? picture)
    {
        Image?.DestroyNow();
        Image = Add(new RawImage { At = Place.Fill(), Radius = Theme.Radius });
        if (jump is { type: (int)EJumpType.JUMP_BOOK })
        {
            if ((CatalogueFolder(jump) ?? NamedFolder(picture)) is { } folder)
                Image.Attach(new UIBookIcon { rawImage = Image }).SetPropertyCurLanguage(folder, EBookResUrlType.information);
        }
        else if (picture is { type: WebPicture })
            ResDownloadMgr.Instance.LoadImageFromNet(DataCenter.User.m_sOssUrl + picture.img, Image);
    }

    static string? CatalogueFolder(LinkType jump) =>
        Links.IdOf(jump) is { } id ? DataCenter.Books.GetBookDataById(id, isCloseLog: true)?.m_sGlobalName : null;

    static string? NamedFolder(LinkType? picture) => picture is { type: BookFolder or BookFolderIfNamed, img: not "" } ? picture.img : null;
}
