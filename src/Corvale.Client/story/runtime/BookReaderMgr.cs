// UNFINISHED

namespace Corvale.Client;

/// <summary>The book being read.</summary>
public class BookReaderMgr : SingletonObject<BookReaderMgr>
{
    /// <summary>
    /// Stands until OpenBook replaces it.
    /// </summary>
    public string bookName = "hot_news";
    public int mCurChapterIndex;

    public int GetCurChapterIndex() => mCurChapterIndex;
    /// <summary>
    /// Only the name changes: mCurChapterIndex keeps the value it had under the previous book.
    /// </summary>
    public void OpenBook(string name) => bookName = name;
    public void StartReading() { }
}
