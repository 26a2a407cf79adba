/*
 * Shows an icon and a line of text that depend on the kind of shelf. The owner has to set
 * m_eBookCoverType after construction and before the start, when it is read.
 */
namespace Corvale.Client;

/// <summary>Stands in for the books of an empty shelf, and says what will come to it.</summary>
public class UIProfileBookPlace : Row
{
    public EBookCoverType m_eBookCoverType;
    readonly Icon icon;
    readonly Label texContent;

    public UIProfileBookPlace()
    {
        (Height, Padding, Spacing) = (200, (40, 0), 36);
        (Radius, Outline) = (Theme.Radius, Theme.Hairline);
        icon = Add(new Icon("book-open", 72) { Color = Theme.Muted });
        texContent = Add(new Body { Grow = 1, Color = Theme.Muted, FontSize = 34 });
    }

    /// <summary>
    /// Not done in the constructor, which runs before the owner can set the type. A type not named
    /// here gets the open book and the text for an empty list.
    /// </summary>
    protected override void OnStart()
    {
        (icon.Glyph, var text) = m_eBookCoverType switch
        {
            EBookCoverType.ContinueReading => ("book-open", "^text_books_read"),
            EBookCoverType.Favorite => ("heart", "^text_books_like"),
            EBookCoverType.FinishReading => ("book-check", "^text_books_complete"),
            _ => ("book-open", "^text_list_empty"),
        };
        texContent.Text = Language.Text(text);
    }
}
