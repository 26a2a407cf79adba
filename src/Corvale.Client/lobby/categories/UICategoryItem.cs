/*
 * Builds one row of the category list from a book, all in the constructor. The helpers below
 * shorten the reader count and the summary to fit, and a tap opens the book's details with the
 * category page given as the source.
 */
namespace Corvale.Client;

/// <summary>A book among those of a tag: cover, name, readers, the beginning of its summary and its tags.</summary>
public class UICategoryItem : Button
{
    const int m_iTrimNum = 26;

    public UICategoryItem(OfficialBookRes book)
    {
        (Color, Radius, Padding, Spacing) = (Theme.Panel, Theme.Radius, Theme.Gap, 32);
        Tapped = () => LogicMgr.Instance.m_LobbyBookInfoLogic
            .OpenBookDetailsWindow(book.BookId, EBookCoverType.Undefined, $"{Constant.OPEN_SOURCE_CATEGORY}_1");
        BookPicture cover;
        Children =
        [
            cover = new BookPicture(20) { Name = "cover", Size = new(256, 350) },
            new Column
            {
                Grow = 1, Spacing = 14,
                Children =
                [
                    new Row
                    {
                        Spacing = 10,
                        Children =
                        [
                            new Heading { Name = "title", Text = book.BookName, Grow = 1, MaxLines = 2, Literal = true },
                            new Icon("eye", 34) { Color = Theme.Muted },
                            new Caption(ShortCount(book.BookReading)) { Name = "view" },
                        ],
                    },
                    new Caption { Name = "content", Text = FirstWords(book.BookSummary), Color = Theme.Soft, Literal = true },
                    new GenreChips { Name = "tags", Text = Config.Instance.book_tag.GetTagAllName(book.BookTags) },
                ],
            },
        ];
        cover.Show(book.BookResource, EBookResUrlType.thumbCover);
    }

    /// <summary>
    /// Digits are cut off, not rounded: 12,345 gives 12 and 123 % 10 = 3, so "12.3k", and 999,999
    /// stays "999.9k" instead of reading as a thousand k.
    /// </summary>
    static string ShortCount(int count) => count switch
    {
        < 1000 => $"{count}",
        < 1_000_000 => $"{count / 1000}.{count / 100 % 10}k",
        _ => $"{count / 1_000_000}.{count / 100_000 % 10}m",
    };

    /// <summary>
    /// Words are what lies between single spaces. A text of 26 is left whole, and one of 27 keeps
    /// 26 and gains the dots. Spaces in a row yield empty words, so the cut may end in spaces,
    /// which are trimmed. Text without spaces counts as one word and stays whole.
    /// </summary>
    static string FirstWords(string text) =>
        text.Split(' ') is { Length: > m_iTrimNum } words ? string.Join(' ', words[..m_iTrimNum]).TrimEnd(' ') + "..." : text;
}
