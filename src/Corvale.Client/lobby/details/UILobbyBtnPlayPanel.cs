/*
 * Draws a single play button, or a line of text in its place, from the state that
 * LobbyBookInfoLogic gives for the book. InitPlayState stores the book and its callback, and
 * RefreshPlayState sets text, visibility and cost mark. While a book is about to open or a day
 * pass is running, a call each second keeps the display current. OnBtnClick asks for the state
 * afresh and plays the book, sees to the ticket first, or offers a restart.
 */
namespace Corvale.Client;

/// <summary>A book's one main button, whose text and action follow the book's state, or the words that stand in for it.</summary>
public partial class UILobbyBtnPlayPanel : Column
{
    readonly PillButton panelOpen;
    /// <summary>
    /// labTag and labDayPassTime are the labels inside the button and the chip, not nodes of their
    /// own, and are therefore taken after the tree is built.
    /// </summary>
    readonly Label labTag, labComingSoon, labDayPassTime;
    readonly Node panelDayPass, objTicket, objVideo;
    Action? m_restartBookCallback;
    DataOfficialBook? m_bookInfo;
    string m_sOpenSource = "";

    public UILobbyBtnPlayPanel(float height = 112)
    {
        (MinHeight, Justify) = (height, Align.Center);
        Children =
        [
            panelOpen = new PillButton("", OnBtnClick)
            {
                Height = height, MinWidth = 280,
                Children =
                [
                    objTicket = new Amount(EPropId.Ticket, 1, 34) { Active = false },
                    objVideo = new Icon("clapperboard", 44) { Active = false },
                    panelDayPass = new Chip(tone: Tone.Gold) { Active = false },
                ],
            },
            labComingSoon = new Strong { FontSize = 34, Color = Theme.Gold, Align = Align.Center, Active = false },
        ];
        (labTag, labDayPassTime) = (panelOpen.Label, ((Chip)panelDayPass).Label);
    }

    static LobbyBookInfoLogic Logic => LogicMgr.Instance.m_LobbyBookInfoLogic;

    /// <summary>
    /// Call this again whenever the book or its progress changes, as the panel does not watch the
    /// book itself.
    /// </summary>
    public void InitPlayState(DataOfficialBook book, Action? restartBookCallback, string openSource)
    {
        (m_bookInfo, m_restartBookCallback, m_sOpenSource) = (book, restartBookCallback, openSource);
        RefreshPlayState();
    }

    public void RefreshPlayState()
    {
        // Drops the calls scheduled by an earlier refresh. Without this, each refresh would add
        // another timer to those still running.
        CancelCalls();
        if (m_bookInfo is not { } book)
            return;
        var (state, secondsToOpen) = (Logic.GetBookState(book), book.m_iOpenDate - UtilTime.GetServerTime());
        var text = state switch
        {
            EBookState.ComingSoon => Language.Text("^text_chapter_commingsoon"),
            EBookState.OpenInTwoDaysLater => Language.Text("^text_opens_in_days", secondsToOpen / UtilTime.DAY_SECOND),
            EBookState.OpenInTwoDays => Language.Text("^text_opens_in", UtilString.ConvertTime2Str(secondsToOpen)),
            EBookState.InProgress => Language.Text("^text_chapter_resume"),
            EBookState.ToBeContinue => Language.Text("^text_to_be_continue2"),
            EBookState.Finished => Language.Text("^text_chapter_restart"),
            _ => Language.Text("^text_chapter_play"),
        };
        // In the other four states there is nothing to read yet, so labComingSoon takes the
        // button's place and gets the text.
        panelOpen.Active = state is EBookState.Unread or EBookState.InProgress or EBookState.ChapterEnd or EBookState.Finished;
        labComingSoon.Active = !panelOpen.Active;
        (panelOpen.Active ? labTag : labComingSoon).Text = text;
        // The next chapter is free under a day pass, and the button shows what the tap costs.
        if (state == EBookState.ChapterEnd && book.HasDayPass())
            SetDayPassTime();
        else
            SetButtonText(showTicket: state == EBookState.ChapterEnd, showDayPass: false);
        // Each refresh schedules the next one, which makes the countdown. Once the opening time is
        // reached the state changes, and the chain ends by itself.
        if (state == EBookState.OpenInTwoDays)
            After(1, RefreshPlayState);
    }

    public void OnBtnClick()
    {
        if (m_bookInfo is not { } book)
            return;
        // Worked out anew, since the state may have changed after the button was last drawn.
        switch (Logic.GetBookState(book))
        {
            case EBookState.Unread or EBookState.InProgress:
                Play(ETicketType.Normal);
                break;
            case EBookState.ChapterEnd:
                // Play runs only if a day pass or a ticket covers the chapter; otherwise the user
                // is led to the ticket offer.
                Logic.HandleConsumeTicketLogic(book, Play);
                break;
            case EBookState.Finished:
                UIAlertWindow.Ask("^text_restart_title", "^text_reset_book_tips", Restart);
                break;
        }

        void Play(ETicketType ticket) => Logic.PlayBook(book.m_iId, m_sOpenSource, ticket, false, 0);

        // Runs once the user has agreed. A book that does not count as read has nothing to reset,
        // so only the callback is run to refresh the screen.
        void Restart()
        {
            if (book.IsRead())
                DataCenter.Books.RestartBook(book.m_iId, m_restartBookCallback);
            else
                m_restartBookCallback?.Invoke();
        }
    }

    // No screen offers a book at the end of another at present.
    public void OnClickEndRecommendBook() { }

    /// <summary>
    /// A hidden panel needs no countdown. It starts again with the next RefreshPlayState.
    /// </summary>
    protected override void OnDisable() => CancelCalls();

    /// <summary>
    /// Sets the three marks together, so that none is left over from the previous state. The video
    /// mark stays off in either case.
    /// </summary>
    void SetButtonText(bool showTicket, bool showDayPass) =>
        (objTicket.Active, panelDayPass.Active, objVideo.Active) = (showTicket, showDayPass, false);
}
