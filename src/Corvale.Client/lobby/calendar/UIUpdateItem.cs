using System.Globalization;

namespace Corvale.Client;

/// <summary>A card of the calendar: the chapters that a book gets, and when.</summary>
public class UIUpdateItem : Column
{
    public UIUpdateItem(WeeklyUpdateBook book)
    {
        (Color, Radius) = (Theme.Panel, Theme.LargeRadius);
        var released = book.updateState == 1;
        var date = UtilTime.ConvertToDateTime(book.updateDate).ToString("g", CultureInfo.CurrentCulture);
        BookPicture cover;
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
            new Row
            {
                At = Place.TopLeft(28, 28), Padding = (10, 10, 26, 10), Spacing = 12, Radius = Pill, Color = Theme.Ink.WithAlpha(0.75f),
                Children =
                [
                    new Art(released ? "recommend_img_released_en" : "recommend_img_upcoming_en", 48, 48) { Name = "state" },
                    new Strong(released ? "^text_update_released" : "^text_update_upcoming") { FontSize = 30 },
                ],
            },
            new TapArea(() => Open(book)) { Radius = Theme.LargeRadius },
        ];
        cover.Show(book.resource, EBookResUrlType.information);
    }

    static void Open(WeeklyUpdateBook book)
    {
        if (int.TryParse(book.bookId, CultureInfo.InvariantCulture, out var id))
            LogicMgr.Instance.m_LobbyBookInfoLogic.OpenBookDetailsWindow(id, EBookCoverType.Undefined, Constant.OPEN_SOURCE_UPDATE);
    }
}
