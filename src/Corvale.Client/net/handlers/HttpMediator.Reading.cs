namespace Corvale.Client;

public partial class HttpMediator
{
    static void HandleOpenBookRes(OpenOfficalBookResDef res, OpenOfficalBookReqDef req)
    {
        if (Books.GetBookDataById(User.m_iCurBookId) is not { } book || book.GetChapter(req.chapterId) is not { } chapter)
        {
            Log.Error("没找到当前打开的书 BookId =" + User.m_iCurBookId);
            return;
        }
        if (Books.m_dicOfficialBookReadingList.Count == 0)
            ThirdSDK.Instance.AFSendEvent("effective_account");

        // A film watched for this opening has served, whatever it was charged.
        if (req.ticketType == (int)ETicketType.Video)
            VideoManager.Instance.Paid(UIVideoTicketWindow.Purpose);
        var reading = book.Reading ?? BeginReading(book);
        var number = book.GetChapterNumById(chapter.m_iId);
        if (number != reading.m_iCurChapterOrderNum)
        {
            reading.m_dicCurChapterProgressInter.Clear();
            ReadingReadBack.Charge(() => User.PayChapter(book, (ETicketType)req.ticketType));
        }
        (reading.m_iCurChapterId, reading.m_iCurChapterOrderNum, reading.m_iCurOrderNum) = (chapter.m_iId, number, number);
        (reading.m_sNextTitle, reading.m_sNextSummary) = (chapter.m_sNextTitle, chapter.m_sNextDiscribe);
        (reading.m_iCurChapterStatus, reading.m_iCurLanguage, reading.m_iLastReadTime) = (0, book.m_language, UtilTime.GetServerTime());
        reading.m_sLocalSave = UnsentSave.Prefer(book.m_iBigBookId, chapter.m_iId, res.localSave);

        chapter.m_buyItems = UtilJson.Parse<List<string>>(res.BuyItemList) ?? chapter.m_buyItems;
        book.m_payItems = res.payItemList ?? book.m_payItems;
        var cache = new ChapterScriptCache(req.bookId, req.chapterId);
        // Another script than the one kept is the chapter published anew, whose files the lists read at the start may not name.
        var isRepublished = res.same == 0 && cache.UpdateTime != 0 && cache.UpdateTime != res.updateTime;
        if (res.same == 0)
            cache.Store(res.chapterScript, res.updateTime);
        chapter.m_sScript = cache.Script;

        // Opening a book counts as liking it, once.
        if (book.m_iIsLike != 1)
            (book.m_iIsLike, book.m_iBookLike) = (1, book.m_iBookLike + 1);
        Books.AddToFavoritesList(book);
        ThirdSDK.Instance.AFSendEvent("enter_chapter", book.m_sGlobalName, $"{number}", DataCenter.GetLanguageShortName(Language.Current));
        Shown<UIBookCoverWindow>()?.OpenBookReqFinished(chapter.m_sScript, isRepublished);
        // An opening while reading is the read-back of what was bought: a piece on view may have been sold with its answer lost.
        Shown<UIFittingRoomWindow>()?.ItemBought();
    }

    static DataOfficialBookRead BeginReading(DataOfficialBook book)
    {
        Books.m_listContinueReadingBooks.Add(book.m_iBigBookId);
        return Books.m_dicOfficialBookReadingList[book.m_iBigBookId] = new()
        {
            m_iBigBookId = book.m_iBigBookId,
            m_iFirstReadTime = UtilTime.GetServerTime(),
            m_iFirstChapterId = book.m_listChapter[0].m_iId,
        };
    }

    static void HandleComplateChapterRes(OfficalComplateChapterRes res)
    {
        User.m_iFinishChapterNum++;
        Shown<UIBookEndingWindow>()?.ComplateChapterResFinished();
        if (Util.MergeIntArr(Awards(res.chapterAwardStr), Awards(res.bookAwardStr)) is [[(int)EPropId.Diamond, var diamonds, ..], ..])
            UI.Get()?.GetWindow<UIBookEndingRewardWindow>()?.ShowWindow(diamonds);

        static int[]?[]? Awards(string? text) => string.IsNullOrEmpty(text) ? null : UtilString.SplitStrToIntArr2(text, '|', ',');
    }

    static void HandleCloseBookRes(CloseBookResDef res)
    {
        if (res.videoBigExpireDate <= 0)
            return;
        User.m_iVideoBigExpireDate = res.videoBigExpireDate;
        User.m_bNeedJumpBigVideoWindow |= User.GetBigVideoRemainTime() > 0;
    }

    // The save that counts comes with the open-book answer.
    static void HandleGetBookSaveRes(GetBookSaveResDef res) { }

    // A save that the server has answered, either way, is not sent again.
    static void HandleSyncBookSaveRes(SyncBookSaveResDef res, SyncBookSaveReqDef req) => UnsentSave.Answered(req);

    static void HandleResetBookRes(OfficalResetBookRes res, OfficalResetBookReq req) => Books.RestartBookFinished(req.bookId);

    // The server charges a piece once, by the name that it unlocks, and a second purchase of it is free. One that it now sells at
    // another price is shown at that price, and a tap on Buy pays it.
    static void HandleBookBuyItemRes(OfficalBookBuyItemRes res, OfficalBookBuyItemReq req)
    {
        var piece = BookReaderMgr.Get()?.configPayItemList.values.Find(row => row.payItemId == req.payItemId);
        if (res.code == HttpResultCode.PRICE_CHANGED && piece is not null)
        {
            piece.costNum = res.price;
            Shown<UIFittingRoomWindow>()?.ItemBought();
            BookNetMgr.TellPrice(res.price);
        }
        if (res.code != HttpResultCode.SUCCESS || Books.GetBookDataById(req.bookId) is not { } book || piece is null)
            return;
        if (!book.IsBuyItem(piece.unlockItem))
        {
            book.m_payItems.Add(piece.unlockItem);
            ReadingReadBack.Charge(() => User.AddDiamond(-req.price));
        }
        Shown<UIFittingRoomWindow>()?.ItemBought();
    }

    static void HandleResetChapterRes(OfficalResetChapterRes res, OfficalResetChapterReq req)
    {
        if (req.ticketType == (int)ETicketType.Video)
            VideoManager.Instance.Paid(UIVideoTicketWindow.Purpose);
        Books.RestartChapterFinished(req.bookId, (ETicketType)req.ticketType);
    }

    static void HandleBookChoiceRes(BookChoiceRes res, BookChoiceReq req) =>
        BookReaderMgr.Get()?.netMgr.OfficalBookChoiceResResult(res.code, req, res.price);
}
