using System.Text;

namespace Corvale.Bench;

/// <summary>What a long, branching chapter costs to parse and to resume, with the roles and scenes of the first sample book.</summary>
static class StoryFigures
{
    const string BookName = "last_lamp";

    // 4 µs a line is 250,000 lines a second.
    public static readonly Figure Parse = new("Story parsed into its tree, 5,000 lines (median)", 4, "µs/line", () => PerLine(5_000));

    public static readonly Figure ParseLong =
        new("Story parsed into its tree, 50,000 lines (median)", 4, "µs/line", () => PerLine(50_000));

    // An author's broken file or a damaged download, with the log written line by line to a file as the desktop host writes it.
    public static readonly Figure ParseFaulty = new("Story of 1 MB of unreadable lines parsed into its tree (median)", 400, "ms",
        () => InReader(book =>
        {
            var (parser, chapter) = (BookScriptParserList.Instance, "begin\n" + string.Concat(Enumerable.Repeat("no such thing at all\n", 50_000)));
            var path = Path.GetTempFileName();
            using var file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
            void Write(LogEntry entry) => file.WriteLine($"{entry.Level}: {entry.Message}\n{entry.StackTrace}");
            Log.Logged += Write;
            try
            {
                return Timing.Repeat(5, warmUp: 1, () =>
                {
                    parser.ParseContent(BookName, 1, chapter);
                    parser.BuildCmdTree();
                }).Median();
            }
            finally
            {
                Log.Logged -= Write;
                File.Delete(path);
            }
        }));

    public static readonly Figure Resume = new("Story resumed at the last of 5,000 lines (median)", 100, "ms",
        () => InReader(book => ResumeAtLast(book, 5_000, 9)));

    // Each jump on the way finds its label at once, so ten times the lines cost about ten times as much.
    public static readonly Figure ResumeLong = new("Story resumed at the last of 100,000 lines (median)", 1000, "ms",
        () => InReader(book => ResumeAtLast(book, 100_000, 3)));

    public static readonly Figure ResumeGrowth = new("Story resumed at the last of 100,000 lines, against 10,000 (medians)", 12, "times",
        () => InReader(book =>
        {
            var shorter = ResumeAtLast(book, 10_000, 5);
            return ResumeAtLast(book, 100_000, 3) / shorter;
        }));

    // After two resumes to warm up, which a reader's first resume of a run would have to pay for too.
    static double ResumeAtLast(BookReaderMgr book, int lines, int times)
    {
        var chapter = Chapter(book, lines);
        return Enumerable.Range(0, 2 + times).Select(_ =>
        {
            book.cmdMgr.LoadChapterScript(chapter, 1);
            var last = book.cmdMgr.mInitFrame.cmdList[^2].index;
            (book.storyData.cmdIndex, book.storyData.sceneName) = (last, book.configResList.FindFirstRes(EResSubDir.bg)!.name);
            book.storyData.Save(exitRead: false, isComplete: false);

            // Each from a heap as the chapter's opening leaves it, rather than paying for the garbage of the resume before.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var time = Timing.Once(() => book.cmdMgr.SetCurCmdIndex(last));
            return book.cmdMgr.GetCurCmd()?.index == last ? time : throw new InvalidOperationException("It resumed elsewhere.");
        }).Skip(2).ToArray().Median();
    }

    // A frame of 60 a second in which nothing else is done; one command a frame would take 11 minutes.
    public static readonly Figure CheckResources = new("Resources of a 40,000-line chapter checked, as the batch tool does", 5, "s",
        () => InReader(book =>
        {
            var parser = BookScriptParserList.Instance;
            parser.ParseContent(BookName, 1, Chapter(book, 40_000));
            return Timing.Once(() =>
            {
                foreach (var _ in parser.CoCheckCmdRes())
                    Frame.Step(1 / 60f);
            }) / 1000;
        }));

    static double PerLine(int lines) => InReader(book =>
    {
        var (parser, chapter) = (BookScriptParserList.Instance, Chapter(book, lines));
        return Timing.Repeat(15, warmUp: 500_000 / lines, () =>
        {
            parser.ParseContent(BookName, 1, chapter);
            parser.BuildCmdTree();
        }).Median() * 1000 / chapter.Count('\n');
    });

    static double InReader(Func<BookReaderMgr, double> measure)
    {
        var data = Directory.CreateTempSubdirectory("corvale-");
        try
        {
            using var app = new App(new(data.FullName) { Scene = "debug", Book = BookName, Workspace = BuiltContent.Workspace }, new());
            while (BookReaderMgr.Get() is null)
                Frame.Step(1 / 60f);
            return measure(BookReaderMgr.Instance);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static string Chapter(BookReaderMgr book, int lines)
    {
        var (me, you) = (book.GetRoleList()[0], book.GetRoleList()[1]);
        var (scene, tune) = (book.configResList.FindFirstRes(EResSubDir.bg)!.name, book.configResList.FindFirstRes(EResSubDir.music)!.name);
        var text = new StringBuilder("begin\n");
        for (var n = 0; n < lines / 25; n++)
            text.Append($$"""
                part_{{n}}
                * scene {{scene}} left
                * play music {{tune}}
                narrator: The tide had turned an hour ago, and nobody in the harbour had noticed.
                {{me}}(smile): I told you, {{{you}} name}. It was never about the lamp.
                {{you}}(angry, 2)*shout: {* shake Then what} was it about?
                {{me}}*think: If I answer now, there is no taking it back.
                #option_{{n}}
                A. Tell the truth (cost: 12)
                B. Say nothing (condition: key)
                C. Walk away * goto after_{{n}}
                A
                {{you}}(sad): You could have said so, all those years ago.
                A. Apologise
                B. Stand firm
                A
                {{me}}: I am saying it now.
                * * *
                B
                narrator: The silence did the talking.
                * * *
                * gain key
                * goto after_{{n}} (condition: key)
                after_{{n}}
                {{you}}: Come on. We have a long way to go before morning.

                """);
        return text.ToString();
    }
}
