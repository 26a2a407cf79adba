/*
 * Draws one row of the journal list and, when tapped, hands the entry's lines to the open
 * UIStoryJournalWindow. The window adds the row to its page and then calls InitInfo, which binds
 * the entry and unlocks the tap.
 */
namespace Corvale.Client;

/// <summary>One dated entry of the journal.</summary>
public class UIStoryJournalItem : Button
{
    readonly Node tag1, tag2;
    readonly Label txt;
    ConfigStoryItemJournal? m_curJournalData;
    bool m_bUnlocked;

    public UIStoryJournalItem()
    {
        (Height, Padding, Spacing, Radius, Tapped) = (148, (24, 0), 20, 20, OnItemClicked);
        (Color, Outline) = (Tome.FadedSepia.WithAlpha(0.12f), (Tome.FadedSepia.WithAlpha(0.4f), 2));
        Children =
        [
            tag1 = new Art("keepsake_feather", 96, 96) { Color = Color.Hex(0xC2566F) },
            txt = new Prose { Grow = 1, Color = Tome.Sepia, FontSize = 44, MinFontSize = 32, MaxLines = 2 },
            tag2 = new Icon("chevron-right", 44) { Color = Tome.FadedSepia },
        ];
    }

    public void InitInfo(ConfigStoryItemJournal row)
    {
        (m_curJournalData, m_bUnlocked, txt.Text, Name) = (row, true, row.title, row.key);
        tag1.Active = tag2.Active = Active = true;
    }

    public void OnItemClicked()
    {
        // ConvertAll makes a new list, so the window can remove lines as it shows them without
        // emptying the entry's own data.
        if (m_bUnlocked && m_curJournalData is { } entry)
            UI.Get()?.FindWindow<UIStoryJournalWindow>()?.StartReadJournal(entry.logs.variables.ConvertAll(line => line.strValue));
    }
}
