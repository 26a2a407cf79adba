namespace Corvale.Protocol;

/// <summary>One language edition of a story; <c>BigBookId</c> names the story.</summary>
public class OfficialBookRes
{
    public int BookId;
    public string BookName = "", BookSummary = "", BookCover = "", BookBigCover = "", BookResource = "", BookTags = "";
    public int BookTime, SaleDate, BookState, IsUpdate, UpdateDate, UpdateLab, BookLike, BookReading, OpenDate, BookComment;
    public int BookRemind;
    public int Language, BigBookId, MonthRead;
    public string Preface = "";
    public int ScriptType, versionDate, ChapterCount, like;
    public List<int> OpenLanguages = [], olChapterCount = [], olFinishState = [], olBookId = [];
    public int EngChapterCount, DayPassPayId;
}

/// <summary>The JSON inside <see cref="OfficialBookRes.BookBigCover"/>.</summary>
public class BookBigCoverRes
{
    public string bg = "", db = "";
}

/// <summary>How far the user has read a story.</summary>
public class ReadBookRes
{
    public int bookId, curChapterId, curChapterStatus, curChapterOrderNum;
    public string curChapterProgressInter = "";
    public int firstReadTime, lastReadTime, firstCompletedTime, lastCompletedTime, curOrderNum, curLanguage;
    public string preface = "";
    public int historyChapterId, firstChapterId, lastChapterId;

    /// <summary>The chapter that the reader was in when its author took it out of the book, or 0.</summary>
    public int leftChapterOrderNum;
}

/// <summary>A favourite, and when it became one.</summary>
public class LikeBookRes
{
    public int bookId, collectTime;
}

/// <summary>A story's day pass and its end.</summary>
public class DayPassRes
{
    public int bookId, expireDate;
}

/// <summary>A book that the user wrote.</summary>
public class AuthorRes
{
    public int bookId;
    public string bookName = "", bookLabel = "";
    public int updateDate;
    public string bookIntroduction = "";
    public int releaseDate, chapterCount, isFinished;
    public string coverImage = "";
    public int bookLike, bookReading, languageId;
}

/// <summary>A chapter; <c>Preface</c> is a description and a title separated by "|".</summary>
public class ChapterRes
{
    public int ChapterId;
    public string ChapterName = "", Preface = "";
}

/// <summary>Where a lobby banner is shown.</summary>
public enum EBannerType { TOP = 1, NEWS, MEET }

/// <summary>A lobby banner; its picture and its link are link records in JSON.</summary>
public class LobbyBannerInfo
{
    public int gbId, bannerType;
    public string imgUrl = "";
    public int orderNum;
    public string bannerLink = "";
}

/// <summary>An entry of the weekly update calendar.</summary>
public class WeeklyUpdateBook
{
    public string bookId = "", bookName = "";
    public int updateState;
    public string chapterList = "";
    public int updateDate;
    public string resource = "";
}
