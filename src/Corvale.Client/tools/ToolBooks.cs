namespace Corvale.Client;

/// <summary>How the tools find books, and read their chapters on a stage that nobody watches.</summary>
public static class ToolBooks
{
    /// <summary>The folder of what all books share.</summary>
    public const string Common = "common";

    /// <summary>Every entry of the workspace's books folder.</summary>
    public static IEnumerable<string> Names => Util.WorkspaceNames("books", Directory.GetFileSystemEntries);

    public static bool IsOlderFormat(string book) => book.StartsWith("en_", StringComparison.Ordinal) || book == "sld";

    /// <summary>A path in the workspace's books folder; null for a name that would leave it.</summary>
    public static string? PathOf(string name) => SafePath.Resolve(Platform.Workspace, $"{EResDownloadDir.ResourcesDisk}/books/{name}");

    /// <summary>Forgets what has been read from the workspace, which its author may have changed since.</summary>
    public static void ForgetFiles()
    {
        if (!Util.UsesWorkspace() || FileSystemMgr.Get()?.diskFileSystem is not { } disk)
            return;
        disk.stream.UnloadAll();
        disk.ReadLists();
    }

    /// <summary>Replaces the reading stage.</summary>
    public static BookReaderMgr? NewStage()
    {
        ResLoader.LoadBookReader();
        return BookReaderMgr.Get();
    }

    /// <summary>The open book's scripts, from chapter 1 up to the first that is missing.</summary>
    public static List<string> Scripts(BookReaderMgr stage, int lastChapter = 99) =>
    [
        .. Enumerable.Range(1, lastChapter).Select(stage.storyResLoader.LoadScript).TakeWhile(script => script is not null)
            .Select(script => script!.Text),
    ];

    /// <summary>A chapter's commands in line order. Its faulty lines go to the log.</summary>
    public static List<BookScriptCmd> Parse(string book, int chapter, string script)
    {
        var parser = BookScriptParserList.Instance;
        var cmds = parser.ParseContent(book, chapter, script) ? parser.GetInitialFrame().cmdList : [];

        // The closing command that the parser adds may be named in a fault too.
        cmds.LastOrDefault()?.chapterIndex = chapter;
        return cmds;
    }

    /// <summary>
    /// The file that a command needs. A name that the tables lack needs nothing, and is told at the command's line, or kept for
    /// <paramref name="names"/> to tell once for all the lines that lack it.
    /// </summary>
    public static BookResListBuilder.Info? NeedOf(BookScriptCmd cmd, int chapter, NameFaults? names = null) =>
        (names is null
            ? BookResLoader.NeedOf(cmd, cmd.LogError)
            : names.Over(() => BookResLoader.NeedOf(cmd, fault => NameFaults.Tell(cmd, fault))))
            is { fileName.Length: > 0 } need ? need with { chapter = chapter } : null;
}
