namespace Corvale.Client;

/// <summary>A rounded picture of a book, with a blank in its place until it has arrived.</summary>
public class BookPicture : RawImage
{
    readonly Panel blank;

    public BookPicture(float radius = 24)
    {
        Radius = radius;
        Icon = Attach<UIBookIcon>();
        blank = Add(new Panel
        {
            At = Place.Fill(), Radius = radius, Color = Theme.Raised,
            Children = [new Icon("book-open", 72) { Color = Theme.Muted.WithAlpha(0.4f) }],
        });
    }

    public UIBookIcon Icon { get; }

    /// <summary>In the language of the interface.</summary>
    public void Show(string bookGlobalName, EBookResUrlType kind)
    {
        Icon.SetPropertyCurLanguage(bookGlobalName, kind, _ => blank.Active = Texture is null);
        blank.Active = Texture is null;
    }
}
