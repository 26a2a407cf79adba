namespace Corvale.Client;

// Which files a chapter needs before reading can begin.
public partial class BookResLoader
{
    /// <summary>The needs of the commands up to a little past the resume point. It replaces the reading stage to find them.</summary>
    public List<BookResListBuilder.Info> GetBookResList(int chapter, string script)
    {
        ResLoader.LoadBookReader();
        BookReaderMgr.Get()?.OpenBook(mBookName);
        // Read as the reading stage will read it, so that it need not be read again there.
        script = BookReaderMgr.WithPreface(chapter, script);
        if (BookScriptParserList.Get() is not { } parser || !parser.ParseContent(mBookName, chapter, script))
            return [];

        Book.storyData.Load(mBookName);
        var reach = (int)Math.Min(int.MaxValue, (long)Book.storyData.cmdIndex + Book.ResolvedCmdsCount);
        return
        [
            // A name that the tables lack is told at its line when the reader comes to it, not here as well.
            .. parser.GetInitialFrame().cmdList.Take(reach).Select(command => NeedOf(command, _ => { }))
                .OfType<BookResListBuilder.Info>().Select(need => need with { chapter = chapter }),
        ];
    }

    public ResDownloadList LoadChapterRes(int chapter, ResDownloadList downloadList)
    {
        foreach (var need in GetBookResList(chapter, mScript))
            downloadList.AddResource(need.fileName);
        return downloadList;
    }
}
