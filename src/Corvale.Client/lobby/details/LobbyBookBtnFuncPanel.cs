/*
 * Binds a row of tool buttons to one book and keeps its like in step with the server. SetProperty
 * must run before the buttons are of use, since the handlers read the book it stores. A tap on the
 * heart changes the book and the favourites list locally and restarts a one-second timer.
 * ConfirmFavorite then compares the like with its value before the first tap and sends only a net
 * change. If the server answers with an error, UndoLike puts the book back in its old place.
 */
namespace Corvale.Client;

/// <summary>What can be done with a book besides reading it: favourite, comments, restart, language and day pass.</summary>
public class LobbyBookBtnFuncPanel : Row
{
    /// <summary>
    /// While m_iBeforeLike has this value, no tap on the book is awaiting settlement; otherwise it
    /// holds the like from before the first tap.
    /// </summary>
    const int NothingPending = Constant.LIKE_BEFORE_STATE_DEFAULT;

    readonly Art imgFavorites;
    readonly Flag imgNationalFlag;
    readonly Label labLikeCount, labCommentCount;
    readonly Button btnFavorites, btnComment, btnReset, btnSetting, btnDayPass;
    Action? m_restartCall;
    DataOfficialBook? m_bookInfo;
    Job? likeTimer;
    /// <summary>
    /// The book's index in the favourites before the first tap, or -1 if it was not among them.
    /// </summary>
    int placeInFavorites;

    public LobbyBookBtnFuncPanel()
    {
        (Color, Radius, Padding) = (Theme.Panel, Theme.Radius, 8);
        Children =
        [
            btnFavorites = Tool(imgFavorites = new Art(Heart(false), 52, 52), labLikeCount = new Strong(), onFavoritesBtnClick),
            btnComment = Tool(new Icon("message-circle"), labCommentCount = new Strong(), OnClickComment),
            btnReset = Tool(new Icon("rotate-ccw"), new Caption("^text_details_restart"), onResetClick),
            btnSetting = Tool(imgNationalFlag = new Flag(52), new Caption("^text_drawer_language"), onClickSettings),
            btnDayPass = Tool(new Icon("ticket-check") { Color = Theme.Gold }, new Caption("^text_details_day_pass"), OnClickDayPass),
        ];

        static Button Tool(Node picture, Label label, Action tapped)
        {
            (label.FontSize, label.Wraps) = (Theme.SmallestText, false);
            return new()
            {
                Grow = 1, Height = 136, Radius = 24, Tapped = tapped,
                Children = [new Column { Align = Align.Center, Spacing = 10, Children = [picture, label] }],
            };
        }
    }

    static DataCenterBook Books => DataCenter.Books;

    public void SetProperty(DataOfficialBook book, Action? restartCall, bool isDetailPanel)
    {
        // A pending like must go out before m_bookInfo is replaced, because ConfirmFavorite reads
        // the book from that field. A refresh with the same book leaves the timer running.
        if (book != m_bookInfo)
            ConfirmFavorite();
        (m_bookInfo, m_restartCall) = (book, restartCall);
        (btnReset.Active, btnComment.Active, btnDayPass.Active) =
            (isDetailPanel, DataCenter.User.m_iOpenCommentUser != 0, book.m_iDayPassPayId > 0);
        (imgNationalFlag.Language, labCommentCount.Text) = (book.m_language, UtilString.GetSimpleNumber(book.m_iCommentCount));
        ShowFavorite();
    }

    /// <summary>Shows the change at once, and tells the server a second after the last tap.</summary>
    public void onFavoritesBtnClick()
    {
        if (m_bookInfo is not { } book)
            return;
        // Only the first tap of a series records the old like and place. Later taps must not
        // overwrite them, or the net change could not be told.
        if (book.m_iBeforeLike == NothingPending)
            (book.m_iBeforeLike, placeInFavorites) = (book.m_iIsLike, Books.m_listFavoriteBooks.IndexOf(book.m_iBigBookId));
        if (book.m_iIsLike == 1)
            Books.RemoveToFavoritesList(book);
        else
            Books.AddToFavoritesList(book);
        FlipLike(book);
        likeTimer?.Cancel();
        // The timer belongs to the run, as the user may go into the book within the second.
        likeTimer = LogicMgr.Instance.After(1, ConfirmFavorite);
    }

    public void ConfirmFavorite()
    {
        // With no timer there is nothing to confirm, so a second call does nothing.
        if (likeTimer is null || m_bookInfo is not { } book)
            return;
        likeTimer.Cancel();
        likeTimer = null;
        // Two quick taps take the like from 0 to 1 and back to 0, which equals the recorded 0, so
        // no request is sent.
        if (book.m_iBeforeLike == NothingPending || book.m_iBeforeLike == book.m_iIsLike)
        {
            book.m_iBeforeLike = NothingPending;
            return;
        }
        // Copied for the callback, since taps on another book may change the field before the
        // answer arrives.
        var place = placeInFavorites;
        Books.LikeBook(book.m_iId, book.m_iIsLike == 1, result =>
        {
            // A non-zero result counts as failure. The like is turned back only if it still
            // differs from the recorded one, as flipping it otherwise would move it away from the
            // old value.
            if (result != 0 && book.m_iBeforeLike != NothingPending && book.m_iBeforeLike != book.m_iIsLike)
                UndoLike(book, place);
            book.m_iBeforeLike = NothingPending;
        });
    }

    public void onResetClick() => UI.Instance.GetWindow<UIRestartWindow>()?.ShowWindow(m_bookInfo!.m_iId, m_restartCall);

    public void onClickSettings() => UI.Instance.GetWindow<UILanguageBookInnerSetWindow>()?.ShowWindow(m_bookInfo!);

    public void OnClickDayPass() => UI.Instance.GetWindow<UIDayPassWindow>()?.ShowWindow(m_bookInfo!);

    public void OnClickComment() =>
        UI.Instance.GetWindow<UICommentBookWindow>()?.ShowWindow(m_bookInfo!.m_iId, ECommentFromType.BookDetails, 0);

    static string Heart(bool liked) => liked ? "cover_btn_cover_favorites02" : "cover_btn_cover_favorites01";

    /// <summary>
    /// Removing the id first avoids a duplicate. The place is capped because the list may have
    /// shrunk meanwhile: place 5 in a list of 3 becomes 3, the end. A place of -1 leaves the book
    /// out.
    /// </summary>
    void UndoLike(DataOfficialBook book, int place)
    {
        var favorites = Books.m_listFavoriteBooks;
        favorites.Remove(book.m_iBigBookId);
        if (place >= 0)
            favorites.Insert(Math.Min(place, favorites.Count), book.m_iBigBookId);
        FlipLike(book);
    }

    /// <summary>
    /// Moves like and count together, so that a second call restores both: 0 with 10 likes becomes
    /// 1 with 11, and then 0 with 10 again. ShowFavorite draws the panel's current book, which
    /// after a late undo may not be the one passed in.
    /// </summary>
    void FlipLike(DataOfficialBook book)
    {
        (book.m_iIsLike, book.m_iBookLike) = book.m_iIsLike == 1 ? (0, book.m_iBookLike - 1) : (1, book.m_iBookLike + 1);
        book.SyncCommonData();
        ShowFavorite();
        UI.Get()?.FindVisibleWindow<UIProfileWindow>()?.UpdateBookPanels();
    }

    void ShowFavorite() =>
        (labLikeCount.Text, imgFavorites.SpriteName) =
            (UtilString.GetSimpleNumber(m_bookInfo!.m_iBookLike), Heart(m_bookInfo.m_iIsLike == 1));
}
