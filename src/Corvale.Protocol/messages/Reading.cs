namespace Corvale.Protocol;

/// <summary>What pays for opening a chapter.</summary>
public enum ETicketType { Normal, Video }

/// <summary>Opens a chapter; <c>same</c> is not 0 when the script cached at <c>updateTime</c> is current.</summary>
public class OpenOfficalBookReqDef : ReqHeadDef
{
    public int bookId, chapterId, updateTime, autoCollectionType;
    public bool Tester;
    public string openSource = "";
    public int getPayItem, initSource, ticketType, v;
}

public class OpenOfficalBookResDef : ResHeadDef
{
    public int same;
    public string chapterScript = "";
    public int updateTime;
    // A JSON list of the paid options bought in this chapter.
    public string? BuyItemList;
    public List<string>? payItemList;
    public string localSave = "";
}

/// <summary>Reports that the reader has loaded.</summary>
public class OpenOfficalBookFinishReq : ReqHeadDef
{
    public int bookId, chapterId, initSource, initSourceTime;
}

public class OpenOfficalBookFinishRes : ResHeadDef;

/// <summary>Completes a chapter and collects its rewards.</summary>
public class OfficalComplateChapterReq : ReqHeadDef
{
    public int bookId, chapterId;
    public long chapterReadTime;
    public int watchVideo;
}

public class OfficalComplateChapterRes : ResHeadDef
{
    public string? bookAwardStr, chapterAwardStr;
}

/// <summary>Starts a book again.</summary>
public class OfficalResetBookReq : ReqHeadDef
{
    public int bookId;
}

public class OfficalResetBookRes : ResHeadDef;

/// <summary>Starts a chapter again.</summary>
public class OfficalResetChapterReq : ReqHeadDef
{
    public int bookId, chapterId, ticketType, v;
}

public class OfficalResetChapterRes : ResHeadDef;

/// <summary>Takes an option, paying its price in diamonds.</summary>
public class BookChoiceReq : ReqHeadDef
{
    public int bookId, chapterId;
    public string title = "", choiceItem = "";
    public int price;
}

public class BookChoiceRes : PurchaseRes;

/// <summary>The answer to a purchase inside a story.</summary>
public class PurchaseRes : ResHeadDef
{
    /// <summary>With <c>PRICE_CHANGED</c>: the diamonds that the server asks now.</summary>
    public int price;
}

/// <summary>Reports that a choice was shown.</summary>
public class OfficalShowChoiceReq : ReqHeadDef
{
    public int bookId, chapterId;
    public string title = "";
}

public class OfficalShowChoiceRes : ResHeadDef;

/// <summary>Buys an outfit item of a book.</summary>
public class OfficalBookBuyItemReq : ReqHeadDef
{
    public int bookId;
    public string payItemId = "";
    public int price;
}

public class OfficalBookBuyItemRes : PurchaseRes;

/// <summary>Asks for the story save.</summary>
public class GetBookSaveReqDef : ReqHeadDef
{
    public int bookId, chapterId;
}

public class GetBookSaveResDef : ResHeadDef
{
    public string localSave = "";
}

/// <summary>Stores the story save.</summary>
public class SyncBookSaveReqDef : ReqHeadDef
{
    public int bookId, chapterId;
    public string localSave = "", progressPercentInter = "";
    public int isComplete;

    /// <summary>
    /// Which copy this save is and which it goes on from: the reading session that made it, its own name, and the "copy" named in
    /// the save that the session opened. Older clients send none.
    /// </summary>
    public string session = "", copy = "", from = "";
}

public class SyncBookSaveResDef : ResHeadDef;

/// <summary>Reports that the user left the reader.</summary>
public class CloseBookReqDef : ReqHeadDef;

public class CloseBookResDef : ResHeadDef
{
    public int videoBigExpireDate;
}

/// <summary>Asks the story-editor channel for all of a book's scripts.</summary>
public class GetChapterScriptListReqDef : ReqHeadDef
{
    public int bookId;
}

public class GetChapterScriptListResDef : ResHeadDef
{
    public List<ChapterScript> chapterList = [];

    public class ChapterScript
    {
        public int id;
        public string content = "";
    }
}
