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
    /// out completed every chapter before it, and so stands at the end of the last one that remains. Nothing is stored until the reader
    /// acts, so that the reading is whole again should the chapter come back.
    /// </summary>
    public int FitTo(Book book)
    {
        if (Chapter <= book.ChapterCount || book.ChapterCount < 1)
            return 0;
        var left = Chapter;
        (Chapter, IsComplete, Furthest) = (book.ChapterCount, true, Math.Max(Furthest, book.ChapterCount));
        Progress = $"""[["{book.Id}",1]]""";
        return left;
    }

    public void Begin(int chapter, string save)
    {
        Chapter = chapter;
        Save = SaveAtStart = save;
        Progress = NoProgress;
        IsComplete = false;
        Reward = 0;
    }
}
