namespace Corvale.Client;

/// <summary>Whether a story is still being published.</summary>
public enum EBookUpdateType { Update, TheEnd }

/// <summary>One language edition of a story. The story's id, the "big" id, is also the id of its English edition.</summary>
public class DataBook
{
    public int m_iId, m_iBigBookId;

    /// <summary>The book's resource folder.</summary>
    public string m_sGlobalName = "";
    public string m_sName = "", m_sSummary = "", m_sThumbCoverName = "", m_sTags = "";
    public int m_iScriptType, m_iSaleDate, m_iUpdateDate, m_iOpenDate;
    public EBookUpdateType m_iIsUpdate;
    public ELanguageType m_language;

    /// <summary>When its day pass ends, by the device's clock.</summary>
    public int m_iDayPassTime;
    public int m_iBookLike, m_iBookReading, m_iCommentCount, m_iIsLike, m_iIsRecommend;

    /// <summary>The like state before a pending like request.</summary>
    public int m_iBeforeLike = Constant.LIKE_BEFORE_STATE_DEFAULT;

    /// <summary>The chapters published in this edition, and in the story as a whole.</summary>
    public int m_iChapterCount, m_iEngChapterCount;

    /// <summary>Empty until the book is opened.</summary>
    public List<DataChapter> m_listChapter = [];

    /// <summary>Parallel lists, with an entry for each language in which the story is published.</summary>
    public List<int> m_listOpenLanguages = [], m_listOLChapterCount = [], m_listOLFinishState = [], m_listOLBookIds = [];

    public int m_iInitSource;
    public float m_iInitSourceStartTime;

    /// <summary>The user's place in the story, in whichever edition; null until it has been opened.</summary>
    public DataOfficialBookRead? Reading => DataCenter.Books.GetOfficialBookReadById(m_iBigBookId);

    public DataChapter? GetChapter(int chapterId) => m_listChapter.Find(chapter => chapter.m_iId == chapterId);
    public int GetChapterIndexById(int chapterId) => m_listChapter.FindIndex(chapter => chapter.m_iId == chapterId);
    public int GetChapterNumById(int chapterId) => GetChapterIndexById(chapterId) + 1;
    public DataChapter? GetChapterByIndex(int index) => m_listChapter.ElementAtOrDefault(index);
    public DataChapter? GetChapterByNum(int num) => GetChapterByIndex(num - 1);

    /// <summary>The id of the story's edition in a language, or 0.</summary>
    public int EditionIn(ELanguageType language) => m_listOLBookIds.ElementAtOrDefault(m_listOpenLanguages.IndexOf((int)language));

    /// <summary>How much of the current chapter is read: here, or in the other edition in which the reader has gone further.</summary>
    public float GetChapterProgress() => Reading is { } reading
        ? reading.GetCurrentProgress(reading.m_iCurChapterOrderNum > m_iChapterCount ? EditionIn(reading.m_iCurLanguage) : m_iId)
        : 0;

    /// <summary>Copies what belongs to the story as a whole to its other editions.</summary>
    public void SyncCommonData()
    {
        foreach (var id in m_listOLBookIds)
        {
            if (!DataCenter.Books.m_dicOfficialBookList.TryGetValue(id, out var other))
                continue;
            (other.m_iCommentCount, other.m_iBookReading) = (m_iCommentCount, m_iBookReading);
            (other.m_iIsLike, other.m_iBookLike) = (m_iIsLike, m_iBookLike);
        }
    }
}
