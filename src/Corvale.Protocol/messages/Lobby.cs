namespace Corvale.Protocol;

/// <summary>Asks for the lobby's lists and the books in them.</summary>
public class LobbyInfoReqDef : ReqHeadDef
{
    public int recommendCount, rankCount;
    public string bannerKey = "";
    public List<int> clientIdArray = [];
    public int clientVersionDate, newCount, completeCount, updateCount;
}

public class LobbyInfoResDef : ResHeadDef
{
    public string bannerKey = "";
    public List<LobbyBannerInfo> bannerList = [];
    public List<int> languageList = [], languageBookList = [], recommendBookList = [];
    public List<int> monthlyRankArray = [], commentRankArray = [], bookTagList = [];
    public int recommendBook;
    public List<OfficialBookRes> bookList = [];
    public List<int> newBookArray = [], completeBookArray = [], updateBookArray = [];
    public List<int[]> tagsBookArray = [];
}

/// <summary>Asks for the user's reading records, favourites and day passes.</summary>
public class ReadBookListReqDef : ReqHeadDef
{
    public List<int> clientIdArray = [];
    public int clientVersionDate;
}

public class ReadBookListResDef : ResHeadDef
{
    public List<OfficialBookRes> bookList = [];
    public List<ReadBookRes> readBookList = [];
    public List<LikeBookRes> likeBookList = [];
    public List<OfficialBookRes> languageBookList = [];
    public int totalCommentCount, followCount, fansCount;
    public List<AuthorRes> authorBookList = [];
    public List<DayPassRes> dayPassList = [];
}

/// <summary>Asks for one edition, by its own id or by that of its story.</summary>
public class GetOfficalBookInfoReqDef : ReqHeadDef
{
    public int bookId, bigBookId;
}

public class GetOfficalBookInfoResDef : ResHeadDef
{
    public OfficialBookRes? bookInfo;
}

/// <summary>Asks for an edition's chapters.</summary>
public class GetOfficalBookChapterListReqDef : ReqHeadDef
{
    public int bookId, page, count;
}

public class GetOfficalBookChapterListResDef : ResHeadDef
{
    public List<ChapterRes> chapterList = [];
}

/// <summary>A request for one page of a list; pages count from 1.</summary>
public class PagedReqDef : ReqHeadDef
{
    public int page, count;
}

/// <summary>One page of books.</summary>
public class BookListResDef : ResHeadDef
{
    public List<OfficialBookRes> bookList = [];
}

/// <summary>Recommended books, of one tag or of all.</summary>
public class OfficalGetRecommendListReqDef : PagedReqDef
{
    public int englishBookSupplement, BookTag, BookRemindPerfer;
}

public class OfficalGetRecommendListResDef : BookListResDef;

/// <summary>Books by rank.</summary>
public class OfficalGetRankListReqDef : PagedReqDef
{
    public int orderType;
}

public class OfficalGetRankListResDef : BookListResDef;

/// <summary>Finished books.</summary>
public class OfficalGetCompleteListReqDef : PagedReqDef;

public class OfficalGetCompleteListResDef : BookListResDef;

/// <summary>Books still being published.</summary>
public class OfficalGetUpdateListReqDef : PagedReqDef;

public class OfficalGetUpdateListResDef : BookListResDef;

/// <summary>The newest books.</summary>
public class OfficalGetNewListReqDef : PagedReqDef;

public class OfficalGetNewListResDef : BookListResDef;

/// <summary>Asks for this week's releases.</summary>
public class GetWeeklyNoticeListReqDef : ReqHeadDef;

public class GetWeeklyNoticeListResDef : ResHeadDef
{
    public List<WeeklyUpdateBook> list = [];
}

/// <summary>Makes a book a favourite.</summary>
public class BookGiveLikeReqDef : ReqHeadDef
{
    public int bookId;
}

public class BookGiveLikeResDef : ResHeadDef;

/// <summary>Takes a book out of the favourites.</summary>
public class BookCancelLikeReqDef : ReqHeadDef
{
    public int bookId;
}

public class BookCancelLikeResDef : ResHeadDef;

/// <summary>Claims a new user's free day pass.</summary>
public class NewUserGetDayPassReqDef : ReqHeadDef
{
    public int firstReturnLobby;
}

public class NewUserGetDayPassResDef : ResHeadDef
{
    public int bookId, expireDate;
}

/// <summary>Collects the tickets that have recovered with time.</summary>
public class RecoverTicketReqDef : ReqHeadDef;

public class RecoverTicketResDef : ResHeadDef
{
    public int LastFreeTicketTime, LeftTicket;
}
