/*
 * Shows one book's day pass either as a price button or as a countdown. ShowWindow stores the
 * book, and UpdateShow, run there and again by EverySecond, picks between the two by comparing the
 * book's expiry with server time. A purchase goes through PayManager, whose callback grants the
 * pass and hides the window.
 */
namespace Corvale.Client;

/// <summary>The offer of 24 hours in one book without tickets, or the time that such a pass still runs.</summary>
public class UIDayPassWindow : OfferPopup
{
    readonly PassCover dayPassBookCover = new();
    readonly Button purchaseBtn;
    readonly Countdown expireTimeInfo;
    readonly Label expireTime;
    DataOfficialBook? m_bookInfo;
    bool m_bHasDayPass;

    public UIDayPassWindow()
    {
        Lay(
            dayPassBookCover,
            new Title("^text_daypass_title") { Align = Align.Center },
            new Body("^text_daypass_desc") { Align = Align.Center, Color = Theme.Soft },
            purchaseBtn = new PillButton(Products.PriceOf(Products.DayPass), OnClickBuy, Tone.Gold),
            expireTimeInfo = new Countdown { Height = 112, Justify = Align.Center, Label = { FontSize = 44 } });
        expireTime = expireTimeInfo.Label;
        Attach(new EverySecond(UpdateShow));
    }

    public void ShowWindow(DataOfficialBook book)
    {
        m_bookInfo = book;
        UpdateShow();
        Open();
        dayPassBookCover.Show(book);
    }

    public void OnClickBuy()
    {
        // Read before the purchase starts, so the pass goes to the story that was ordered even if
        // ShowWindow puts another book here meanwhile.
        var story = m_bookInfo!.m_iBigBookId;
        PayManager.Buy(Products.DayPass, this, () =>
        {
            Passes.GrantDay(story);
            Hide();
        }, story);
    }

    void UpdateShow()
    {
        // With no book yet the expiry counts as 0, so the remainder is negative and the button
        // shows; a remainder of exactly 0 also counts as run out.
        var left = (m_bookInfo?.m_iDayPassTime ?? 0) - UtilTime.GetServerTime();
        m_bHasDayPass = left > 0;
        (expireTimeInfo.Active, purchaseBtn.Active) = (m_bHasDayPass, !m_bHasDayPass);
        if (m_bHasDayPass)
            expireTime.Text = UtilString.ConvertSeconds(left, 2);
    }
}
