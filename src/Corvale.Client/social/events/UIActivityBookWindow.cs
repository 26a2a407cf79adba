/*
 * Shows the books of one event as cards that fill in one at a time. ShowWindow remembers the id
 * array, hides the cards left from an earlier showing and starts Fetch, which calls itself from
 * each answer with the next index. Cards stay in m_list and are found again by book id, so a book
 * that returns reuses its card.
 */
namespace Corvale.Client;

/// <summary>The books that an event is about.</summary>
public class UIActivityBookWindow() : LobbyListPage("^text_events_books")
{
    readonly List<UIActivityBookItem> m_list = [];
    /// <summary>
    /// Compared by reference: a running Fetch chain is current only while it holds this very array.
    /// </summary>
    int[] m_bigBookIdArray = [];

    public void ShowWindow(int[] bigBookIdArray)
    {
        m_bigBookIdArray = bigBookIdArray;
        Open();
        // Cards are only hidden here; RefreshShow turns on each one whose book arrives.
        m_list.ForEach(item => item.Active = false);
        Fetch(bigBookIdArray, 0);
    }

    // One after another, because the catalogue asks the server for only one book at a time.
    void Fetch(int[] ids, int index)
    {
        // Also ends the chain at once for an empty array.
        if (index == ids.Length)
            return;
        DataCenter.Books.GetLocalBookAndServerBookByid(ids[index], book =>
        {
            if (!IsAlive || ids != m_bigBookIdArray)
                return;
            // A book that did not come leaves its card hidden, and the chain still goes on to the
            // next id.
            if (book is not null)
                ItemOf(ids[index]).RefreshShow(book);
            Fetch(ids, index + 1);
        });
    }

    UIActivityBookItem ItemOf(int bigBookId)
    {
        if (m_list.Find(item => item.m_iBigBookId == bigBookId) is not { } found)
            m_list.Add(found = scrollContent.Add(new UIActivityBookItem { m_iBigBookId = bigBookId }));
        return found;
    }
}

/// <summary>A book of an event, which leads to its details.</summary>
public class UIActivityBookItem : Button
{
    public int m_iBigBookId;
    readonly BookPicture imgBanner;
    readonly Label txtNote;
    /// <summary>
    /// Set by RefreshShow in the same step that activates the card, so a shown card has its book
    /// when tapped.
    /// </summary>
    DataOfficialBook? m_officalBook;

    public UIActivityBookItem()
    {
        (Height, Radius, Tapped) = (554, Theme.LargeRadius, OnClickItem);
        Children =
        [
            imgBanner = new BookPicture(Radius) { At = Place.Fill() },
            new Panel { At = Place.Bottom(260), Radius = Radius, Color = Color.White, Gradient = Theme.FadeToPanel },
            txtNote = new Title { At = Place.Bottom(y: 32, sides: Theme.Margin), Literal = true, MaxLines = 1, MinFontSize = 40 },
        ];
    }

    public void RefreshShow(DataOfficialBook book)
    {
        (m_officalBook, txtNote.Text, Active) = (book, book.m_sName, true);
        imgBanner.Show(book.m_sGlobalName, EBookResUrlType.information);
    }

    public void OnClickItem() =>
        LogicMgr.Instance.m_LobbyBookInfoLogic
            .OpenBookDetailsWindow(m_officalBook!.m_iId, EBookCoverType.Undefined, Constant.OPEN_SOURCE_ACTIVITY);
}
