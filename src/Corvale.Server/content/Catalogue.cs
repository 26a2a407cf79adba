namespace Corvale.Server;

/// <summary>The stories on offer, in the order in which the lobby recommends them.</summary>
public sealed record Catalogue
{
    /// <summary>The story that the lobby puts first.</summary>
    public int Featured { get; init; }
    public List<Story> Stories { get; init; } = [];
}

/// <summary>A story in all its languages. One without chapters is coming soon.</summary>
public sealed record Story
{
    const int ChapterIdsPerStory = 1000;

    /// <summary>Also the id of the English edition.</summary>
    public required int Id { get; init; }

    /// <summary>The folder of its scripts and pictures under <c>books/</c>.</summary>
    public required string Folder { get; init; }

    /// <summary>The English edition first.</summary>
    public required List<Edition> Editions { get; init; }
    public List<int> Tags { get; init; } = [];
    public int MinutesPerChapter { get; init; } = 10;
    public bool IsFinished { get; init; }
    public bool HasNewChapters { get; init; }

    /// <summary>The day of its releases, from 1 for Monday to 7; 0 keeps it off the calendar.</summary>
    public int Weekday { get; init; }

    /// <summary>Counted from today, so that the sample content never ages; below 0 for a story that is out.</summary>
    public int OpensInDays { get; init; } = -30;

    /// <summary>What the counters show before this server's own users are added.</summary>
    public int Readers { get; init; }
    public int Likes { get; init; }

    /// <summary>Seeded when the database is made.</summary>
    public List<SampleComment> Comments { get; init; } = [];

    internal Edition English => Editions[0];

    internal Edition In(int language) => Editions.Find(edition => edition.Language == language) ?? English;

    // Editions share their chapter ids, because the client keeps one current chapter for the whole story.
    internal int ChapterId(int number) => Id * ChapterIdsPerStory + number;

    internal int ChapterNumber(int chapterId) => chapterId - ChapterId(0);
}

/// <summary>A story in one language.</summary>
public sealed record Edition
{
    public required int Id { get; init; }
    public required string Title { get; init; }
    public int Language { get; init; } = Languages.English;
    public string Summary { get; init; } = "";

    /// <summary>Shown as a letter before the first chapter.</summary>
    public string Preface { get; init; } = "";

    /// <summary>The folder of "chapter(1).txt" and so on, inside the story's.</summary>
    public string Scripts { get; init; } = "script";
    public List<Chapter> Chapters { get; init; } = [];
}

/// <summary>A published chapter. Its teaser is shown once it is read, and speaks of the next one.</summary>
public sealed record Chapter(string Title, string Teaser = "");

/// <summary>A comment by an invented reader.</summary>
public sealed record SampleComment(
    string By, string Text, int HoursAgo = 0, int Likes = 0, int Language = Languages.English, List<SampleComment>? Replies = null);

/// <summary>A story in the edition that a request names or a reader is offered.</summary>
sealed record Book(Story Story, Edition Edition)
{
    public int Id => Edition.Id;
    public int ChapterCount => Edition.Chapters.Count;

    /// <summary>A translation is finished only once it has caught up.</summary>
    public bool IsFinished => Story.IsFinished && ChapterCount >= Story.English.Chapters.Count;

    /// <summary>A chapter's teaser as the client takes it: the text and the next chapter's title, separated by "|".</summary>
    public string Teaser(int number) => Edition.Chapters.ElementAtOrDefault(number - 1) is { Teaser: not "" } chapter
        ? $"{chapter.Teaser}|{Edition.Chapters.ElementAtOrDefault(number)?.Title}"
        : "";
}
