namespace Corvale.Client;

/// <summary>A book's cover with the seal of a day pass on its corner.</summary>
class PassCover : Showcase
{
    readonly BookPicture cover;

    public PassCover() : this(new BookPicture { Size = new(330, 452) }) { }

    PassCover(BookPicture cover) : base(cover, 470)
    {
        this.cover = cover;
        cover.Add(new Art("shop_img_daypass") { At = Place.TopRight(-90, -20).Sized(180, 180) });
    }

    public void Show(DataOfficialBook book) => cover.Show(book.m_sGlobalName, EBookResUrlType.thumbCover);
}
