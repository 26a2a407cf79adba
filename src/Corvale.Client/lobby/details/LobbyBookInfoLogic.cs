// UNFINISHED
namespace Corvale.Client;

public enum EBookState { ComingSoon, OpenInTwoDaysLater, OpenInTwoDays, Unread, InProgress, ChapterEnd, ToBeContinue, Finished }

public record ShowTitleAndSummary(string title, string synopsis);

/// <summary>Logic that lasts the whole run.</summary>
public class LobbyBookInfoLogic
{
    public EBookState GetBookState(DataOfficialBook book) => book.m_iChapterCount > 0 ? EBookState.Unread : EBookState.ComingSoon;
    public ShowTitleAndSummary GetShowTitleAndSynopsis(DataOfficialBook book) => new("", book.m_sSummary);
    public string GetUpdateStatus(DataOfficialBook book) => "";
    public void SetBookMark(DataOfficialBook book, Image image) => image.Active = false;
    public void PlayBook(int bookId, string openSource, ETicketType ticketType, bool isTester, int testChapterOrderNum) { }
    public void HandleConsumeTicketLogic(DataOfficialBook book, Action<ETicketType> call) { }

    public void OpenBookDetailsWindow(int bookId, EBookCoverType openType, string openTag)
    {
        UI.Instance.GetWindow<UILobbyBookDetailsWindow>()?.ShowWindow(bookId, openType, openTag);
        UI.Instance.HideWindow<UILobbyWindow>();
    }
}

public partial class LoginLogic
{
    public void CheckLoginIntoBook(Action nothingCallback) => nothingCallback();
}
