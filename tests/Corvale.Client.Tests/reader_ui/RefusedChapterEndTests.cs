/*
 * Runs the client against a server told to refuse the report of a finished chapter, then checks
 * that moving on reports that chapter again before the next one opens, with equal balances on both
 * sides.
 */
using static Corvale.Protocol.HttpMsgId;
using static Corvale.Testing.ReadingFlow;

namespace Corvale.Client.Tests;

/// <summary>The chapter-end screen when the server could not record the chapter as read.</summary>
public sealed class RefusedChapterEndTests : IDisposable
{
    readonly DamagingServer server = new(seed: 1);

    public void Dispose() => server.Dispose();

    [Fact]
    public void Next_chapter_after_a_refused_end_reports_the_chapter_again_and_never_opens_it_anew()
    {
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        app.OpenBook();
        server.Refuse(HANDLE_COMPLETE_CHAPTER);
        app.PlayScript("end");
        app.ReadToEnd();
        app.Wait(1);
        // The refusal may have raised an alert, which would stand in front of the button tapped
        // next.
        if (app.IsShown<UIAlertWindow>())
            app.Back();

        app.Tap("^text_next_chapter");
        app.Wait(1);
        Assert.Equal(1, DataCenter.Books.GetBookDataById(LastLamp)!.Reading!.m_iCurChapterStatus);
        app.NextChapter();

        Assert.Equal(2, BookReaderMgr.Instance.GetCurChapterIndex());
        var kept = app.Server.GetAccount(DataCenter.User.m_iUserID);
        // Compared with the server's own account, so a reward or ticket counted on one side only
        // would show.
        Assert.Equal((kept.Diamonds, kept.Tickets), (DataCenter.User.GetDiamond(), DataCenter.User.GetTicket()));
    }
}
