using System.Text.Json;

namespace Corvale.Client;

/// <summary>How far the user has read a story. Its editions share one record.</summary>
public class DataOfficialBookRead
{
    public int m_iBigBookId, m_iCurChapterId, m_iFirstChapterId;

    /// <summary>1 once the current chapter is completed.</summary>
    public int m_iCurChapterStatus;

    /// <summary>The current chapter's position from 1, and the position of the one to be read next.</summary>
    public int m_iCurChapterOrderNum = 1, m_iCurOrderNum = 1;

    /// <summary>The furthest chapter completed.</summary>
    public int m_iHistoryChapterId;

    /// <summary>How much of the current chapter is read, by edition id.</summary>
    public readonly Dictionary<string, float> m_dicCurChapterProgressInter = [];
    public int m_iFirstReadTime, m_iLastReadTime, m_iFirstCompletedTime, m_iLastCompletedTime;
    public ELanguageType m_iCurLanguage;
    public string m_sNextSummary = "", m_sNextTitle = "", m_sLocalSave = "";

    public void ParseReadBook(ReadBookRes record)
    {
        (m_iBigBookId, m_iCurChapterId, m_iCurChapterStatus) = (record.bookId, record.curChapterId, record.curChapterStatus);
        (m_iCurChapterOrderNum, m_iCurOrderNum) = (record.curChapterOrderNum, record.curOrderNum);
        (m_iHistoryChapterId, m_iFirstChapterId) = (record.historyChapterId, record.firstChapterId);
        (m_iFirstReadTime, m_iLastReadTime) = (record.firstReadTime, record.lastReadTime);
        (m_iFirstCompletedTime, m_iLastCompletedTime) = (record.firstCompletedTime, record.lastCompletedTime);
        m_iCurLanguage = (ELanguageType)record.curLanguage;
        (m_sNextSummary, m_sNextTitle) = DataChapter.SplitPreface(record.preface);
        // [[edition id, progress], ...], each a number or a number in quotes
        foreach (var pair in UtilJson.Parse<JsonElement[][]>(record.curChapterProgressInter) ?? [])
        {
            if (pair is [var edition, var progress, ..])
                m_dicCurChapterProgressInter[edition.ToString()] = UtilString.StrToFloat(progress.ToString());
        }
    }

    public float GetCurrentProgress(int bookId) => m_dicCurChapterProgressInter.GetValueOrDefault($"{bookId}");

    public void UpdateProgressInter(int bookId, float progress) =>
        m_dicCurChapterProgressInter[$"{bookId}"] = progress > 0 ? Math.Min(progress, 1) : 0.01f;

    public void ComplateChapter(DataOfficialBook book)
    {
        var chapterId = book.GetCurChapterId();
        (m_iCurChapterStatus, m_iHistoryChapterId) = (1, Math.Max(m_iHistoryChapterId, chapterId));
        if (book.GetChapterByNum(book.GetChapterNumById(chapterId) + 1) is not null)
            m_iCurOrderNum = Math.Min(m_iCurChapterOrderNum + 1, book.m_iChapterCount);
        UpdateProgressInter(book.m_iId, 1);
    }

    /// <summary>Whether the chapter stands at its beginning, as a restart leaves it, with nothing of it read since.</summary>
    public bool IsAtStartOf(int chapterId) =>
        m_iCurChapterId == chapterId && m_iCurChapterStatus == 0 && m_dicCurChapterProgressInter.Count == 0;

    public void RestartBook()
    {
        (m_iCurChapterOrderNum, m_iCurOrderNum, m_iCurLanguage, m_iCurChapterId) = (1, 1, 0, m_iFirstChapterId);
        RestartCurrentChapter();
    }

    public void RestartCurrentChapter()
    {
        m_iCurChapterStatus = 0;
        m_dicCurChapterProgressInter.Clear();
    }
}
