/*
 * Builds one card from a book's weekly update: cover, name, chapters, date and a badge for its
 * state. All of it is filled in by the constructor, so a change in the data needs a new card. A
 * tap anywhere on the card goes through Open to the book's details.
 */
using System.Globalization;

namespace Corvale.Client;

/// <summary>A card of the calendar: the chapters that a book gets, and when.</summary>
public class UIUpdateItem : Column
{
    public UIUpdateItem(WeeklyUpdateBook book)
    {
        (Color, Radius) = (Theme.Panel, Theme.LargeRadius);
        var date = UtilString.GetTimeFormat(book.updateDate, Language.Text("^text_update_date_format"));
        BookPicture cover;
        Image state;
        Children =
        [
            cover = new BookPicture(Theme.LargeRadius) { Name = "cover", Height = 520 },
            new Column
            {
                Padding = (40, 28, 40, 36), Spacing = 10,
                Children =
                [
                    new Title { Name = "title", Text = book.bookName, FontSize = 56, MaxLines = 2, Literal = true },
                    new Body
                    {
                        Name = "content", Text = Language.Text("^text_update_content", book.chapterList), FontSize = 34, Literal = true,
                    },
                    new Caption(date) { Name = "date" },
                ],
            },
            state = new Image { Name = "state", At = Place.TopLeft(28, 28) },
            new TapArea(() => Open(book)) { Radius = Theme.LargeRadius },
        ];
        cover.Show(book.resource, EBookResUrlType.information);
        // State 0 gives the upcoming badge and 1 the released one. Any other value gives null,
        // which hides the image and skips the sprite lookup.
        var badge = book.updateState switch { 0 => "recommend_img_upcoming", 1 => "recommend_img_released", _ => null };
        // Badges are drawn per language, so the sprite's name is the badge followed by this
        // suffix.
        var suffix = DataCenter.GetLanguage2LastName(Language.Current, true);
        state.Active = badge is not null;
        if (state.Active)
            state.Sprite = UIAtlasMgr.Instance.GetSpriteByName(badge + suffix, EAtlasType.MulLanguage);
    }

    static void Open(WeeklyUpdateBook book)
    {
        // The id comes as text; one that isn't a whole number makes the tap do nothing.
        if (int.TryParse(book.bookId, CultureInfo.InvariantCulture, out var id))
            LogicMgr.Instance.m_LobbyBookInfoLogic.OpenBookDetailsWindow(id, EBookCoverType.Undefined, Constant.OPEN_SOURCE_UPDATE);
    }
}
