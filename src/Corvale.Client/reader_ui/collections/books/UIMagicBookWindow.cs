/*
 * Pages through the book's spells, six slots at a time. Show gathers the lists and counts the
 * pages, then TurnTo limits the page number and RefreshPage refills the slots and clears the
 * selection. Pages count from 1, slots from 0, and m_iCurChoose is a slot of the current page, or
 * -1 for none.
 */
namespace Corvale.Client;

/// <summary>The spell book: a slot for every spell of the book, filled in the order the reader has learnt them.</summary>
public partial class UIMagicBookWindow : UIWindow
{
    const int m_iPageItemNum = 6;

    List<ConfigStoryMagicBook> m_listTotalData = [], m_listHave = [];
    int m_iCurChoose = -1, m_iCurPageIndex = 1, m_iPageNum;

    public override void Show()
    {
        base.Show();
        if (BookReaderMgr.Get() is { } book)
        {
            var titles = book.storyData.m_dicCollect.GetValueOrDefault(ECollectType.MagicBook) ?? [];
            m_listTotalData = book.configMagicBookList.values;
            // Titles with no matching row are dropped and repeats are merged, while the order of
            // learning is kept.
            m_listHave = [.. titles.Select(book.configMagicBookList.FindByName).OfType<ConfigStoryMagicBook>().Distinct()];
        }
        // Rounds up: 13 spells give 18 / 6 = 3 pages. No spells give 0, which TurnTo still turns
        // into page 1, with both arrows hidden.
        m_iPageNum = (m_listTotalData.Count + m_iPageItemNum - 1) / m_iPageItemNum;
        TurnTo(1);
    }

    public void OnChooseItem(int index)
    {
        m_listItem.ElementAtOrDefault(m_iCurChoose)?.OnChoose(false);
        var slot = m_listItem.ElementAtOrDefault(m_iCurChoose = index);
        slot?.OnChoose(true);
        (labInfo.Active, labInfo.Text) = (slot is not null, Language.Text(slot?.m_data?.info));
    }

    public void OnClickBtnPrePage() => TurnTo(m_iCurPageIndex - 1);
    public void OnClickBtnNextPage() => TurnTo(m_iCurPageIndex + 1);
    /// <summary>
    /// Takes the button's path, so that cmdMgr.Continue is called here too.
    /// </summary>
    public override void OnBackKey() => OnClickBtnClose();

    public void OnClickBtnClose()
    {
        Hide();
        BookReaderMgr.Get()?.cmdMgr.Continue();
    }

    void TurnTo(int page)
    {
        m_iCurPageIndex = Math.Max(1, Math.Min(page, m_iPageNum));
        RefreshPage();
    }

    void RefreshPage()
    {
        (btnPrePage.Active, btnNextPage.Active) = (m_iCurPageIndex > 1, m_iCurPageIndex < m_iPageNum);
        foreach (var slot in m_listItem)
        {
            // Slot 1 of page 2 is entry 7. Past the total the slot is hidden; past the learnt
            // spells, Init gets null and shows the placeholder.
            var index = m_iPageItemNum * (m_iCurPageIndex - 1) + slot.m_iIndex;
            if (slot.Active = index < m_listTotalData.Count)
                slot.Init(m_listHave.ElementAtOrDefault(index));
        }
        OnChooseItem(-1);
    }
}
