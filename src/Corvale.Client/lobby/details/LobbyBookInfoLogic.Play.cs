namespace Corvale.Client;

// From a tap on play or restart to the opening window: the reading language and the tickets.
public partial class LobbyBookInfoLogic
{
    /// <summary>Whether the user may begin a chapter that costs a ticket.</summary>
    public static bool CanPay(DataOfficialBook book) => book.HasDayPass() || DataCenter.User.GetTicket() > 0;

    public static bool RestartCostsTicket(DataOfficialBook book) => book.GetCurChapterOrderNum() > 1 && !book.HasDayPass();

    public static void TellTicketsLack(Action then) =>
        UI.Instance.GetWindow<UIAlertWindow>()?.ShowWindow("^text_tips_title", "^text_ticket_lack_content", then, hideClose: true);

    /// <summary>Asks first when the edition is neither in English nor in the language of the interface. Never opens as a tester.</summary>
    public void PlayBook(int bookId, string openSource, ETicketType ticketType, bool isTester, int testChapterOrderNum)
    {
        if (DataCenter.Books.GetBookDataById(bookId, isCloseLog: true) is not { } book)
            Log.Error("客户端找不到此书 BookId =" + bookId);
        else if (Language.Current == ELanguageType.EN || book.m_language == ELanguageType.EN || book.m_language == Language.Current)
            Read();
        else
            WithEdition(book, book.m_language, Warn);

        void Read() => ConfirmRead(book, openSource, ticketType, false, 0);

        void Warn(DataOfficialBook? edition)
        {
            if (edition?.IsCanRead() == true)
                UI.Instance.GetWindow<UILobbyChapterWarningWindow>()?.ShowWindow(edition, ticketType, openSource);
            else
                Read();
        }
    }

    public void ConfirmRead(DataOfficialBook book, string openSource, ETicketType ticketType, bool isTester, int testChapterOrderNum)
    {
        var window = UI.Instance.GetWindow<UIBookCoverWindow>();
        window?.SetProperty(book, openSource, ticketType, isTester, testChapterOrderNum);
        window?.Show();
    }

    /// <summary>Calls when the chapter can be paid for, and otherwise leads to the ticket offer.</summary>
    public void HandleConsumeTicketLogic(DataOfficialBook book, Action<ETicketType> call)
    {
        if (CanPay(book))
        {
            call(ETicketType.Normal);
            return;
        }
        TellTicketsLack(() =>
        {
            UI.Instance.HideWindow<UIRestartWindow>();
            LogicMgr.Instance.m_ShopLogic.OpenPurchaseWindow(EPropId.Ticket);
        });
    }

    /// <summary>The first chapter, or any under a day pass, restarts at once and for nothing; another is paid for once the user has agreed.</summary>
    public void RestartChapter(DataOfficialBook book, Action done)
    {
        if (!RestartCostsTicket(book))
            Restart(ETicketType.Normal);
        else
            HandleConsumeTicketLogic(book, Confirm);

        void Restart(ETicketType type) => DataCenter.Books.RestartChapter(book.m_iId, book.GetCurChapterId(), type, done);

        void Confirm(ETicketType type)
        {
            if (type == ETicketType.Video)
                Restart(type);
            else
                UIAlertWindow.Ask("^text_reset_chapter_title", "^text_reset_chapter_tips", () => HandleConsumeTicketLogic(book, Restart));
        }
    }

    /// <summary>Hands over an edition from the catalogue, or else from the server. False if the story has none in that language.</summary>
    internal static bool WithEdition(DataOfficialBook book, ELanguageType language, Action<DataOfficialBook?> call)
    {
        if (!book.m_listOpenLanguages.Contains((int)language))
            return false;
        if (DataCenter.Books.GetBookDataById(book.EditionIn(language), isCloseLog: true) is { } edition)
            call(edition);
        else
            DataCenter.Books.GetServerBookDataById(0, book.m_iBigBookId, call);
        return true;
    }
}
