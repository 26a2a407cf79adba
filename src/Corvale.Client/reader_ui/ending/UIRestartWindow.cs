/*
 * Lets the reader start the current chapter or the whole book again. ShowWindow keeps the book and
 * the callback and chooses the buttons. The chapter goes through RestartChapter, the book through
 * a question and then RestartBook; both end in Restarted, which hides the window and runs the
 * callback. Closing runs no callback.
 */
namespace Corvale.Client;

/// <summary>Offers to read the current chapter, or the whole book, afresh.</summary>
public class UIRestartWindow : UIWindow
{
    readonly PillButton btnChapterRestart, btnBookCancel, btnClose;
    readonly Label labChapterRestart;
    readonly Node objTicket;
    DataOfficialBook? mBook;
    Action? m_restartCall;

    public UIRestartWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        Children =
        [
            new Scrim(OnClickClose),
            new Dialog(OnClickClose)
            {
                Children =
                [
                    new Icon("rotate-ccw", 112) { Color = Theme.Gold, AlignSelf = Align.Center },
                    new Title("^text_restart_heading") { Align = Align.Center },
                    new Body("^text_restart_why") { Color = Theme.Soft, Align = Align.Center },
                    btnChapterRestart = new PillButton("", OnClickChapterRestart) { Children = [objTicket = new TicketCost()] },
                    btnBookCancel = new PillButton("^text_restart_book", OnClickBookRestart),
                    btnClose = new PillButton("^text_dialog_cancel", OnClickClose, Tone.Quiet),
                ],
            },
        ];
        // The button is made with an empty text; ShowWindow writes the chapter's number into it.
        labChapterRestart = btnChapterRestart.Label;
    }

    public void ShowWindow(int bookId, Action? restartCall)
    {
        Show();
        m_restartCall = restartCall;
        if ((mBook = DataCenter.Books.GetBookDataById(bookId)) is null)
            return;
        objTicket.Active = LobbyBookInfoLogic.RestartCostsTicket(mBook);
        // Progress above 0 offers the chapter and the cancel button; at 0 only the whole book is
        // offered, and the scrim still closes the window.
        btnChapterRestart.Active = btnClose.Active = mBook.GetChapterProgress() > 0;
        btnBookCancel.Active = !btnChapterRestart.Active;
        labChapterRestart.Text = Language.Text("^text_restart_chapter", mBook.GetCurChapterOrderNum());
    }

    public void OnClickChapterRestart()
    {
        if (mBook is not null)
            LogicMgr.Instance.m_LobbyBookInfoLogic.RestartChapter(mBook, Restarted);
    }

    public void OnClickBookRestart() =>
        UIAlertWindow.Ask("^text_restart_title", "^text_reset_book_tips", RestartBook);

    public void OnClickClose() => Hide();

    void RestartBook()
    {
        // Without a reading record there is nothing to reset, so the callback follows at once.
        if (mBook?.Reading is null)
            Restarted();
        else
            DataCenter.Books.RestartBook(mBook.m_iId, Restarted);
    }

    void Restarted()
    {
        // Hide comes first, so the callback runs after this window has been told to go.
        Hide();
        m_restartCall?.Invoke();
    }
}
