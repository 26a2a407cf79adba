namespace Corvale.Server;

/// <summary>Where a user is in a story, in whichever edition.</summary>
sealed class Reading
{
    public int UserId, StoryId, Chapter = 1;
    public bool IsComplete;

    /// <summary>The furthest chapter ever completed.</summary>
    public int Furthest;
    public int Language;

    /// <summary>A JSON array of [edition id, fraction of the chapter] pairs.</summary>
    public string Progress = NoProgress;

    /// <summary>The story save, and what it was when the chapter began, for a restart.</summary>
    public string Save = "", SaveAtStart = "";

    /// <summary>What the chapter before began from, when the reading went on from it to this one; "" when that is not known.</summary>
    public string SaveBefore = "";

    /// <summary>The client's time stamp of the last change to the save. A save from before it has been overtaken.</summary>
    public long Stamp;

    /// <summary>The diamonds given for the completion just reported.</summary>
    public int Reward;
    public int FirstReadAt, LastReadAt, FirstFinishedAt, LastFinishedAt;

    const string NoProgress = "[]";

    public static Reading? Find(Call call, Story story) =>
        call.Db.Row<Reading>($"SELECT * FROM Reading WHERE UserId = {call.UserId} AND StoryId = {story.Id}");

    /// <summary>
    /// Fits the reading to the book as it now stands, and gives the chapter that it left, or 0. A reader whose chapter the author took
    /// out completed every chapter before it, and so stands at the end of the last one that remains, which is read again from where
    /// it began, not from where the chapter taken out did. Nothing is stored until the reader acts, so that the reading is whole again
    /// should the chapter come back.
    /// </summary>
    public int FitTo(Book book)
    {
        if (Chapter <= book.ChapterCount || book.ChapterCount < 1)
            return 0;
        var left = Chapter;
        // The first chapter begins from nothing; of the others only the one just before the reading's is known.
        SaveAtStart = book.ChapterCount == 1 ? ""
            : Chapter == book.ChapterCount + 1 && SaveBefore.Length > 0 ? SaveBefore
            : SaveAtStart;
        (Chapter, IsComplete, Furthest, SaveBefore) = (book.ChapterCount, true, Math.Max(Furthest, book.ChapterCount), "");
        Progress = $"""[["{book.Id}",1]]""";
        return left;
    }

    public void Begin(int chapter, string save)
    {
        if (chapter != Chapter)
            SaveBefore = chapter == Chapter + 1 ? SaveAtStart : "";
        Chapter = chapter;
        Save = SaveAtStart = save;
        Progress = NoProgress;
        IsComplete = false;
        Reward = 0;
    }
}
