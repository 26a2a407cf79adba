namespace Corvale.Client;

// Once in a run, the lobby goes straight on into a book: a linked one, a new user's first, or the one that was being read.
public partial class LoginLogic
{
    Action? m_nothingCallback;

    /// <param name="nothingCallback">Runs when no book opens.</param>
    public void CheckLoginIntoBook(Action? nothingCallback)
    {
        m_nothingCallback = nothingCallback;
        var bookId = DataCenter.User switch
        {
            { m_bCheckLoginIntoBook: true } => 0,
            { m_iNewer: 1, m_iDeepLinkBookId: > 0 and var linked } => linked,
            { m_iNewer: 1, m_iNewerBookId: > 0 and var first } => first,
            { m_iCurBookId: > 0 and var reading, m_iCurChapterId: > 0 } => reading,
            _ => 0,
        };
        DataCenter.User.m_bCheckLoginIntoBook = true;
        NewUserChoiceCallback(bookId);
    }

    public void NewUserChoiceCallback(int bookId)
    {
        if (bookId == 0)
            IntoBookCallback(null);
        else
            DataCenter.Books.GetLocalBookAndServerBookByid(bookId, IntoBookCallback);
    }

    public void IntoBookCallback(DataOfficialBook? book)
    {
        (var call, m_nothingCallback) = (m_nothingCallback, null);
        if (book is null)
            call?.Invoke();
        else
            LogicMgr.Instance.m_LobbyBookInfoLogic.ConfirmRead(book, "", ETicketType.Normal, false, 0);
    }
}
