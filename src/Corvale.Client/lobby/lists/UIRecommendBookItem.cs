/*
 * Draws one book as a tappable cell for the strips and grids. The constructor builds all the
 * badges at once, and InitInfo stores the book id, list type and open tag, then has Fill set the
 * texts and choose the badges that suit the type. A tap opens the book's details with the stored
 * values.
 */
namespace Corvale.Client;

/// <summary>The day on which a book gets new chapters. The names are used in text keys and sprite names.</summary>
public enum EWeekType { ongoing, monday, tuesday, wednesday, thursday, friday, saturday, sunday }

/// <summary>A book in a strip or a grid: its cover with badges and progress, its name and its main genre.</summary>
public class UIRecommendBookItem : Button
{
    /// <summary>
    /// Strips take their height from this, and grids work out their columns and rows from both
    /// numbers. The cover uses 428 of the height, which leaves 144 for the progress bar, the two
    /// texts and the gaps.
    /// </summary>
    public const float CellWidth = 312, CellHeight = 572;

    public int m_iBookId;
    public EBookCoverType m_type;
    public bool m_bShowLine;
    /// <summary>
    /// Tells the details window where the tap came from: the third cell of a strip has "_3", the
    /// third of a grid page "_more_3", and cells of the weekly grid an empty tag.
    /// </summary>
    public string m_sOpenTag = "";

    readonly BookPicture imgCover;
    readonly Label texBookname, texTag, texWeek, texCount;
    readonly Node imgTagNew, imgFrame, imgLine;
    readonly Chip imgReadCount;
    readonly Image imgWeek;
    readonly ProgressBar progress;

    /// <summary>
    /// The new badge and the count badge are placed in the same corner, so no more than one may be
    /// active; Fill sees to that.
    /// </summary>
    public UIRecommendBookItem()
    {
        (Height, Radius, Align, Tapped) = (CellHeight, 24, Align.Start, OnClickBookGrid);
        Add(new Column
        {
            Grow = 1, Spacing = 6,
            Children =
            [
                imgCover = new BookPicture
                {
                    Height = 428,
                    Children =
                    [
                        imgFrame = new Panel { At = Place.Fill(), Radius = 24, Color = Color.Clear, Outline = Theme.Hairline },
                        imgTagNew = new Chip("^text_badge_new", Tone.Main)
                        {
                            At = Place.TopRight(12, 12).Sized(Auto, 48), Padding = (16, 0),
                        },
                        imgReadCount = new Chip(tone: Tone.Gold) { At = Place.TopRight(12, 12).Sized(Auto, 48), Padding = (16, 0) },
                        imgWeek = new Image
                        {
                            At = Place.TopLeft(0, 12).Sized(168, 48),
                            Children =
                            [
                                texWeek = new Strong { At = Place.Fill(new(Left: 14)), FontSize = 28, Color = Theme.Ink, Wraps = false },
                            ],
                        },
                    ],
                },
                new Spacer(2),
                progress = new ProgressBar { Height = 8 },
                texBookname = new Heading { FontSize = 36, MaxLines = 1, MinFontSize = 30, Literal = true },
                texTag = new Caption { FontSize = 28, MaxLines = 1 },
            ],
        });
        imgLine = Add(new Divider { At = Place.Bottom(2) });
        texCount = imgReadCount.Label;
    }

    public void InitInfo(int bookId, EBookCoverType bookCoverType, bool showLine, string openTag)
    {
        if ((m_iBookId, m_type) == (bookId, bookCoverType))
            return;
        (m_iBookId, m_type, m_bShowLine, m_sOpenTag) = (bookId, bookCoverType, showLine, openTag);
        if (DataCenter.Books.GetBookDataById(bookId) is { } book)
            Fill(book);
    }

    public void OnClickBookGrid() => LogicMgr.Instance.m_LobbyBookInfoLogic.OpenBookDetailsWindow(m_iBookId, m_type, m_sOpenTag);

    /// <summary>
    /// Reads m_type and m_bShowLine, so InitInfo has to store them first.
    /// </summary>
    void Fill(DataOfficialBook book)
    {
        imgCover.Show(book.m_sGlobalName, EBookResUrlType.thumbCover);
        (texBookname.Text, texTag.Text, imgLine.Active) = (book.m_sName, book.GetBookMainGenre(), m_bShowLine);
        // A book without a reading record shows an empty bar.
        progress.Value = book.Reading?.GetCurrentProgress(book.m_iId) ?? 0;

        imgReadCount.Active = m_type is EBookCoverType.MonthlyRank or EBookCoverType.CommentsRank;
        // On the rank lists the count takes the corner, even if the book is marked as new.
        imgTagNew.Active = book.m_iBookRemind == 1 && !imgReadCount.Active;
        // The text is set for every type but is seen only on the two ranks: monthly reads on one,
        // comments on the other.
        texCount.Text = UtilString.GetSimpleNumber(m_type == EBookCoverType.MonthlyRank ? book.m_iMonthRead : book.m_iCommentCount);

        (imgWeek.Active, imgFrame.Active) = (m_type == EBookCoverType.WeeklyUpdate, m_type != EBookCoverType.WeeklyUpdate);
        // What follows is only for the weekly list, whose cells carry the day badge in place of
        // the outline.
        if (!imgWeek.Active)
            return;
        // A number outside the enum counts as ongoing: 3 gives wednesday, 9 gives ongoing.
        var day = Enum.IsDefined((EWeekType)book.m_iUpdateLab) ? (EWeekType)book.m_iUpdateLab : EWeekType.ongoing;
        // The end of a book changes only the sprite. For day 3 it is cover_share9_common_fin
        // instead of cover_share9_common_wednesday, while the text key stays ^text_wednesday.
        // Renaming an enum member would change both names.
        var badge = book.m_iIsUpdate == EBookUpdateType.TheEnd ? "fin" : $"{day}";
        imgWeek.Sprite = UIAtlasMgr.Instance.GetSpriteByName($"cover_share9_common_{badge}");
        texWeek.Text = Language.Text($"^text_{day}");
    }
}
