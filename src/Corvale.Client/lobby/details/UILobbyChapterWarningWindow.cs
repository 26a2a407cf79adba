/*
 * Lets the reader go on in the picked edition or stay in the language of the reading record.
 * ShowWindow stores the book, its record, the ticket type and the open source, and the button
 * handlers work from these, so it has to run first. A countdown keeps the Go button shut for a
 * while. Both choices end in Read, which hands the chosen edition to ConfirmRead.
 */
namespace Corvale.Client;

/// <summary>Asks, before an edition in a third language is played, whether to go on in it or stay in the language read so far.</summary>
public partial class UILobbyChapterWarningWindow : UIWindow
{
    int m_iCountDown = 3;
    bool m_bIsCanGo;
    DataOfficialBook m_bookInfo = null!;
    DataOfficialBookRead? m_bookReadInfo;
    ETicketType m_iTicketType;
    string m_sOpenSource = "";

    // A story that has not been begun stays in the edition that was picked.
    ELanguageType ReadingLanguage => m_bookReadInfo is { m_iCurLanguage: not 0 and var language } ? language : m_bookInfo.m_language;

    public void ShowWindow(DataOfficialBook book, ETicketType ticketType, string openSource)
    {
        (m_bookInfo, m_bookReadInfo, m_iTicketType, m_sOpenSource) = (book, book.Reading, ticketType, openSource);
        Show();
        // The ticket shows only when the current chapter has status 1, is not the last one and no
        // day pass is held. At chapter 20 of 20 it stays hidden.
        objTicket.Active = m_bookReadInfo is { m_iCurChapterStatus: 1 } record && record.m_iCurChapterOrderNum != book.m_iChapterCount
            && !book.HasDayPass();
        rImgCover.SetPropertyCurLanguage(book.m_sGlobalName, EBookResUrlType.thumbCover, null);
        var language = DataCenter.GetLanguageName(Language.Current);
        labFirst.Text = Language.Text("^text_chapter_warning_first", language);
        labSecond.Text = Language.Text("^text_chapter_warning_second", language);
        imgGoCountry.SpriteName = Flag.SpriteOf(Language.Current);
        ShowStayButton();

        (m_iCountDown, labCountdown.Text) = (3, "");
        // SetCanGo cancels scheduled calls, so it must come before Every, or the new countdown
        // would be cancelled with the old one.
        SetCanGo(false);
        Every(1, CountDown);
    }

    public void OnGoClick()
    {
        if (m_bIsCanGo)
            Read(m_bookInfo);
    }

    public void OnMainTainClick()
    {
        if (!LobbyBookInfoLogic.WithEdition(m_bookInfo, ReadingLanguage, Read))
            Log.Error("当前阅读语言不存在 LanguageId =" + (int)ReadingLanguage);
    }

    public void OnCloseClick() => Hide();

    void ShowStayButton()
    {
        var position = m_bookInfo.m_listOpenLanguages.IndexOf((int)ReadingLanguage);
        if (position < 0)
        {
            Log.Error("没有该语言的书数据 LanguagId =" + (int)ReadingLanguage);
            return;
        }
        // The two lists run parallel: the position of a language in one is the position of its
        // chapter count in the other.
        var chapters = m_bookInfo.m_listOLChapterCount.get(position);
        // Status 1 counts the current chapter as done, so the next one is needed. With 12 chapters
        // and a record at 12, status 1 gives 12 < 13, used up; any other status gives 12 < 12, not
        // used up.
        var isUsedUp = m_bookReadInfo is { } record && chapters < record.m_iCurChapterOrderNum + (record.m_iCurChapterStatus == 1 ? 1 : 0);
        labMaintain.Text = Language.Text(isUsedUp ? "^text_go" : "^text_maintain");
        imgMaintainCountry.SpriteName = Flag.SpriteOf(isUsedUp ? ELanguageType.EN : ReadingLanguage);
    }

    /// <summary>
    /// From 3, three calls show 3, 2 and 1, and the fourth finds 0 and opens the Go button, which
    /// also ends the calls.
    /// </summary>
    void CountDown()
    {
        if (m_iCountDown == 0)
            SetCanGo(true);
        else
            labCountdown.Text = Language.Text("^text_seconds", m_iCountDown--);
    }

    void SetCanGo(bool canGo)
    {
        CancelCalls();
        (m_bIsCanGo, labCountdown.Active) = (canGo, !canGo);
        imgBtnMaintain.Color = imgBtnGo.Color = canGo ? Theme.Teal : Color.Hex(0xA9AFAF);
    }

    void Read(DataOfficialBook? edition)
    {
        // A null edition is dropped without a request to read.
        if (edition is not null)
            LogicMgr.Instance.m_LobbyBookInfoLogic.ConfirmRead(edition, m_sOpenSource, m_iTicketType, false, 0);
    }
}
