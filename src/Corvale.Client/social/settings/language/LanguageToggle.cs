/*
 * Lays out a row with a flag, the language's name and a tick that Look shows while the row is on.
 * ShowEdition adds a book's chapter count and marks, which stay hidden until it is called, so the
 * same row serves both choosers.
 */
namespace Corvale.Client;

/// <summary>A language to choose, optionally with what a book has in it.</summary>
public class LanguageToggle : Toggle
{
    readonly Art flag;
    readonly Label chapters;
    readonly Node finished, dayPass;

    public LanguageToggle(string name, ELanguageType language)
    {
        (Name, Language, Height, Padding, Spacing, Radius) = (name, language, 124, (28, 0), 20, Theme.Radius);
        Image tick;
        Children =
        [
            flag = new Art(Flag.SpriteOf(language), 68, 68) { Name = "Image" },
            new Body(DataCenter.GetLanguageName(language)) { Grow = 1, MaxLines = 1 },
            finished = new Icon("book-check", 44) { Name = nameof(finished), Color = Theme.Teal, Active = false },
            dayPass = new Icon("ticket-check", 44) { Name = nameof(dayPass), Color = Theme.Gold, Active = false },
            chapters = new Caption { Wraps = false, Active = false },
            tick = new Icon("check", 48) { Color = Theme.Rose },
        ];
        Look = on => (Color, Outline, tick.Alpha) = on ? (Theme.Raised, (Theme.Rose, 3), 1) : (Theme.Ink, Theme.Hairline, 0);
    }

    /// <summary>
    /// The property hides the Language class within this type, which is why ShowEdition writes
    /// Client.Language.
    /// </summary>
    public ELanguageType Language { get; }

    /// <summary>It can then be chosen only if the story has an edition in this language.</summary>
    public void ShowEdition(DataOfficialBook book)
    {
        // The book's lists are read in parallel: for the second of the open languages, place is 1
        // and picks the second chapter count and finish state. Without an edition it is -1.
        var place = book.m_listOpenLanguages.IndexOf((int)Language);
        Interactable = place >= 0;
        flag.SpriteName = Flag.SpriteOf(Language) + (Interactable ? "" : "_1");
        (chapters.Text, chapters.Active) = (Client.Language.Text("^text_chapter_short", book.m_listOLChapterCount.get(place)), true);
        finished.Active = book.m_listOLFinishState.get(place) == 1;
        // Only a finished edition can carry the ticket.
        dayPass.Active = finished.Active && book.m_iDayPassPayId > 0;
    }
}
