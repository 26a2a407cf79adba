using System.Buffers;
using System.Runtime;

namespace Corvale.Client;

/// <summary>Turns the text of a chapter into commands: first a flat list, one for each line, then on request the tree of choices.</summary>
public sealed partial class BookScriptParserList : SingletonObject<BookScriptParserList>
{
    /// <summary>The latest line that decides what kind of options follow.</summary>
    public BookScriptCmd? prevSelectBranch;

    /// <summary>A line that holds one of these is skipped.</summary>
    public readonly List<string> mExcludeList = [];

    public int curLineNumber;
    public ReadOnlyMemory<char> curLine;
    public string curContent => curLine.ToString();

    internal readonly GrammerTree mGrammerTree = new();
    readonly List<BookScriptParser> mParserList = [];
    string mBookName = "";
    int mChapter;
    BookScriptCmdFrame mInitialFrame = new();

    static readonly Lock Reading = new();
    static int sReaders;
    static bool sSwitched;

    // The commands read last, while nothing has used them yet, what they were read from, and the choice line that the reading
    // began and ended with. A chapter is read on a stage of its own to find its files, and the reading stage takes those commands
    // over unless its text or its book's tables have changed since.
    static ReadChapter? sUnused;

    sealed record ReadChapter(string Book, int Chapter, string Content, (string, TableCounts)? Tables, BookScriptCmd? Before,
        BookScriptCmdFrame Commands, BookScriptCmd? After);

    /// <summary>Always true: a faulty line is logged and keeps its place, and the rest of the chapter plays.</summary>
    public bool ParseContent(string bookName, int chapter, string content)
    {
        (string, TableCounts)? tables = BookReaderMgr.Get() is { } book ? (book.TablesDigest, TableCounts.Of(book)) : null;
        if (sUnused is { } unused && unused.Book == bookName && unused.Chapter == chapter && unused.Tables == tables
            && unused.Before == prevSelectBranch && (ReferenceEquals(unused.Content, content) || unused.Content == content))
        {
            (mBookName, mChapter, mInitialFrame, prevSelectBranch) = (bookName, chapter, unused.Commands, unused.After);
            return true;
        }

        var before = prevSelectBranch;
        (mBookName, mChapter, mInitialFrame, sUnused) = (bookName, chapter, new(), null);
        mExcludeList.Clear();
        mExcludeList.AddRange(["+closeup", "-closeup", "+closeup1", "-closeup1", "*Model", "*model", "+mask(0", "-mask(0"]);
        if (mParserList.Count == 0)
            RegisterStatements();
        InOneGo(() => ParseScript(content));
        sUnused = new(bookName, chapter, content, tables, before, mInitialFrame, prevSelectBranch);
        return true;
    }

    public BookScriptCmdFrame GetInitialFrame() => mInitialFrame;

    /// <summary>Builds the tree of the commands read last, which from then on belong to it.</summary>
    public BookScriptCmdFrame BuildCmdTree()
    {
        if (sUnused?.Commands == mInitialFrame)
            sUnused = null;
        BookScriptCmdFrame? tree = null;
        using var faults = ScriptFaults.Begin(mBookName, mChapter);
        InOneGo(() => tree = new BookScriptParserCmdTree().ParseCmds(mInitialFrame.cmdList));
        return tree!;
    }

    public T AddCmd<T>() where T : BookScriptCmd, new() => mInitialFrame.AddCmd<T>();

    void RegisterStatements()
    {
        mParserList.AddRange(StatementCatalogue.Create());
        foreach (var statement in mParserList)
        {
            statement.parser = this;
            statement.bookName = mBookName;
            statement.RegisterGrammer(mGrammerTree);
        }
        mGrammerTree.CreateDebugTransform();
    }

    void ParseScript(string content)
    {
        using var faults = ScriptFaults.Begin(mBookName, mChapter);
        if (TextBytes.IsUnmarkedUtf16(content))
        {
            // Told once, not as every line of it; the reader goes on to the chapter's end.
            ScriptFaults.Report($"[book {mBookName}][chapter {mChapter}] is not UTF-8 text, and is not read: {TextBytes.SaveAsUtf8}");
            mInitialFrame.cmdList.AddRange(
                [new BookScriptCmd_Begin { chapterIndex = mChapter }, new BookScriptCmd_End { chapterIndex = mChapter }]);
            return;
        }
        var excluded = SearchValues.Create([.. mExcludeList], StringComparison.Ordinal);
        // One command to a line at most; growing the list as it fills would copy it again and again.
        mInitialFrame.cmdList.EnsureCapacity(content.AsSpan().Count('\n') + 2);
        // Sections are labelled and faults noted as the commands come, while they are fresh in the cache.
        var sections = new BookScriptParserCmdSectionCreator();
        var faulty = new List<BookScriptCmd>();
        var index = -1;
        foreach (var range in content.AsSpan().Split('\n'))
        {
            index++;
            var line = content.AsMemory(range).Trim();
            if (line.Span.StartsWith("//end"))
                break;
            if (line.IsEmpty || line.Span.StartsWith("//") || IgnoreLine(line.Span, excluded))
                continue;
            if (CompileLine(index, line) is not { } cmd)
                continue;

            mInitialFrame.cmdList.Add(cmd);
            sections.Add(cmd);
            if (cmd.errorMsg.Length > 0)
                faulty.Add(cmd);
        }

        var count = mInitialFrame.cmdList.Count;
        mInitialFrame.AddEndCmd();
        if (mInitialFrame.cmdList.Count > count)
            sections.Add(mInitialFrame.cmdList[^1]);
        foreach (var cmd in faulty)
        {
            var (line, fault) = (ScriptFaults.Quote(cmd.lineContent), ScriptFaults.Quote(cmd.errorMsg));
            ScriptFaults.Report($"[{mBookName}][chapter {mChapter}][line {cmd.lineNumber + 1}][script {line}]:{fault}");
        }
    }

    /// <summary>
    /// Reading a chapter makes a great many objects that all stay, which a collector running alongside can only follow at
    /// a cost: while a chapter is read, a collection that comes is done whole, and afterwards they run alongside again.
    /// </summary>
    static void InOneGo(Action read)
    {
        lock (Reading)
        {
            if (sReaders++ == 0 && GCSettings.LatencyMode == GCLatencyMode.Interactive)
                (GCSettings.LatencyMode, sSwitched) = (GCLatencyMode.Batch, true);
        }
        try
        {
            read();
        }
        finally
        {
            lock (Reading)
            {
                if (--sReaders == 0 && sSwitched)
                    (GCSettings.LatencyMode, sSwitched) = (GCLatencyMode.Interactive, false);
            }
        }
    }

    static bool IgnoreLine(ReadOnlySpan<char> line, SearchValues<string> excluded) =>
        line.ContainsAny(excluded) || line is ">" or ">>" or ">>>";

    BookScriptCmd? CompileLine(int index, ReadOnlyMemory<char> line)
    {
        (curLineNumber, curLine) = (index, line);
        var matched = mGrammerTree.Compile(index, line);
        if (matched is null)
        {
            var place = $"[book {mBookName}][chapter {mChapter}][line {index + 1}][script:{ScriptFaults.Quote(line.Span)}]";
            ScriptFaults.Report(mGrammerTree.Tie is { Length: > 0 } tie ? $"{place} fits these alike, and so none: {tie}" : place);
        }
        if ((matched is null ? new BookScriptCmd_Error() : matched.OnMatched()) is not { } cmd)
            return null;

        cmd.lineNumber = index;
        cmd.SetLine(line);
        cmd.chapterIndex = mChapter;
        return cmd;
    }
}
