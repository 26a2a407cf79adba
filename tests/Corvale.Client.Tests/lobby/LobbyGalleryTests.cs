/*
 * Walks one client through the windows of the lobby and exhibits each, once for every language
 * that Languages supplies. The steps form a chain: each tap needs the window that the step before
 * left open.
 */
namespace Corvale.Client.Tests;

public class LobbyGalleryTests
{
    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = Driver.Boot(language).DismissPopups();
        app.Exhibit("UILobbyWindow", settle: 1.5f);

        app.Tap("btnMenu");
        app.Exhibit("UINavigationPopupWindow");
        app.Back();

        app.Tap("btnDetails");
        app.Exhibit("UILobbyBookDetailsWindow");
        app.Drag(new(0, 0), new(0, 600));
        app.Exhibit("UILobbyBookDetailsWindow.Scrolled", settle: 1.5f);
        app.Tap("btnReturn");
        app.OpenDetails(1004);
        app.Exhibit("UILobbyBookDetailsWindow.ComingSoon");
        app.Back();

        app.Tap("btnUpgrade");
        app.Exhibit("UIUpdateWindow", settle: 1.5f);
        app.Tap("btnCategory");
        app.Exhibit("UICategoryWindow", settle: 1.5f);

        UIOverviewWindow.ShowWindow(EBookCoverType.Recommend);
        app.Exhibit("UIOverviewWindow", settle: 1.5f);
        UIOverviewWindow.ShowWindow(EBookCoverType.Favorite);
        app.Exhibit("UIOverviewWindow.Empty");
        app.Tap("btn_back");

        // Marks the chapter as finished and takes away as many tickets as the user has, before the
        // lobby is opened again to show that state.
        var reading = DataCenter.Books.m_dicOfficialBookReadingList[ReadingFlow.LastLamp] = new() { m_iCurChapterStatus = 1 };
        reading.UpdateProgressInter(ReadingFlow.LastLamp, 1);
        DataCenter.User.AddTicket(-DataCenter.User.GetTicket());
        DataCenter.User.SetDiamond(12345);
        app.Tap("btnLobby");
        app.Exhibit("UILobbyWindow.OutOfTickets", settle: 1.5f);

        // Resized only now, so that the exhibits above keep the first screen size.
        Screen.Resize(720, 960);
        app.Tap("btnSummary");
        app.Exhibit("UILobbySimpleWindow");
    }
}
