namespace Corvale.Client;

/// <summary>
/// Tells the reader, once for each chapter, that the author took out the chapter they were in: they go on from the end of the last
/// chapter that remains, which may be the end of the book. Readings learnt during the boot are told when the lobby opens.
/// </summary>
public static class LeftChapterNotice
{
    const string Told = "left_chapter_told_";

    static readonly List<(int Book, int Chapter)> due = [];

    public static void Note(IEnumerable<ReadBookRes> records)
    {
        foreach (var record in records)
        {
            var left = (record.bookId, record.leftChapterOrderNum);
            if (left.leftChapterOrderNum > 0 && !due.Contains(left)
                && IPlayerPrefs.GetInt(Told + record.bookId, isUser: true) != record.leftChapterOrderNum)
                due.Add(left);
        }
        if (LevelStartor.Get()?.domain == LevelStartor.EDomain.Lobby)
            Tell(static () => { });
    }

    /// <summary>Tells each notice due, one after another, and then calls back.</summary>
    public static void Tell(Action then)
    {
        if (due is not [var (bookId, left), ..])
        {
            then();
            return;
        }
        due.RemoveAt(0);
        IPlayerPrefs.SetInt(Told + bookId, left, isUser: true);
        if (DataCenter.Books.GetBookDataById(bookId) is not { Reading: { } reading } book)
        {
            Tell(then);
            return;
        }
        var isEnd = LogicMgr.Instance.m_LobbyBookInfoLogic.GetBookState(book) == EBookState.Finished;
        UIAlertWindow.Tip(Language.Text(isEnd ? "^text_left_chapter_book_end" : "^text_left_chapter", book.m_sName,
            reading.m_iCurChapterOrderNum), Next, Next);

        void Next() => Tell(then);
    }
}
