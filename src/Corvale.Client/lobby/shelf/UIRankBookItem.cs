/*
 * Draws one line of a rank from a book, a rank type and a place that stay fixed for the life of
 * the item. The constructor builds empty labels and OnStart fills them. The rank type decides
 * which count is shown and, through ListOf, which list a tap is reported under.
 */
namespace Corvale.Client;

/// <summary>A line of a rank: the place on its medal, the book, and the count that put it there.</summary>
public class UIRankBookItem : Button
{
    // Gold, silver, bronze, and all the places after them.
    static readonly Color[] m_cRank = [Theme.Gold, Color.Hex(0xDDE1F0), Color.Hex(0xE09A6A), Color.Hex(0x8F86BD)];

    readonly DataOfficialBook m_DataOfficialBook;
    readonly EBookRankType m_iRankType;
    readonly int m_iRank;
    readonly BookPicture imgCover;
    readonly Label texName, texTag, texNum, texRank;
    readonly Panel imgTag;

    public UIRankBookItem(DataOfficialBook book, EBookRankType type, int rank)
    {
        (m_DataOfficialBook, m_iRankType, m_iRank) = (book, type, rank);
        (Color, Radius, Padding, Spacing, Tapped) = (Theme.Panel, Theme.Radius, (28, 20), 28, OnClickGrid);
        Children =
        [
            imgTag = new Panel { Size = new(72), Radius = Pill, Children = [texRank = new Strong { Color = Theme.Ink, Wraps = false }] },
            imgCover = new BookPicture(16) { Size = new(132, 180) },
            new Column
            {
                Grow = 1, Spacing = 8,
                Children =
                [
                    texName = new Heading { FontSize = 44, MinFontSize = 34, MaxLines = 1, Literal = true },
                    texTag = new Caption { MaxLines = 1, Literal = true },
                    texNum = new Strong { FontSize = 30, Color = Theme.Teal },
                ],
            },
        ];
    }

    /// <summary>
    /// UIRankListPanel uses the same mapping to open the full list, so both name the same one. A
    /// type other than Comment counts as monthly.
    /// </summary>
    public static EBookCoverType ListOf(EBookRankType type) =>
        type == EBookRankType.Comment ? EBookCoverType.CommentsRank : EBookCoverType.MonthlyRank;

    /// <summary>
    /// The last argument carries the place, such as _3 for the third.
    /// </summary>
    public void OnClickGrid() =>
        LogicMgr.Instance.m_LobbyBookInfoLogic.OpenBookDetailsWindow(m_DataOfficialBook.m_iId, ListOf(m_iRankType), $"_{m_iRank}");

    protected override void OnStart()
    {
        var book = m_DataOfficialBook;
        imgCover.Show(book.m_sGlobalName, EBookResUrlType.thumbCover);
        (texName.Text, texTag.Text, texRank.Text) = (book.m_sName, book.GetBookGenre(), $"{m_iRank}");
        texNum.Text = m_iRankType == EBookRankType.Comment
            ? Language.Text("^text_rank_comments", UtilString.GetSimpleNumber(book.m_iCommentCount))
            : Language.Text("^text_rank_views", UtilString.GetSimpleNumber(book.m_iMonthRead));
        // Places count from 1: place 2 takes index 1, and places 4 and 9 both take index 3. A
        // place of 0 would give index -1 and throw.
        imgTag.Color = m_cRank[Math.Min(m_iRank, m_cRank.Length) - 1];
    }
}
