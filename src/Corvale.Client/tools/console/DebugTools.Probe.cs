/*
 * Checks whether the files that a book's chapters need can be had. CheckDownloadBookRes stores the
 * book and loads its config folder, then asks for the chapter scripts, and CheckDownloadRes takes
 * the answer. It parses each script for its needs, merges them by file name and tests each file.
 * Results come at once or through OnFileDownloaded, and all pass through Report, which counts them
 * until the done button may appear.
 */
using static Corvale.Client.ResDownloadMgr;

namespace Corvale.Client;

// The resource probe: whether every file that a book's chapters need is on the device or can be fetched.
public partial class DebugTools
{
    const int Plain = 1, Red = 2;

    readonly List<Label> outputs = [];
    /// <summary>
    /// Set by the request and read when the scripts arrive, since the answer carries just the
    /// chapters.
    /// </summary>
    DataOfficialBook? mBook;
    int checkAllCount, checkIndex;

    public void CheckDownloadRes(List<GetChapterScriptListResDef.ChapterScript> chapters)
    {
        // An answer that comes late must not take the stage from a story that has been opened since.
        if (mBook is not { } book || Domain == LevelStartor.EDomain.BookReader)
            return;
        // A file is tested once, under the first chapter that needs it: one used in chapters 2 and
        // 5 is reported for 2. The chapter number is the script's place in the list, counted from
        // 1.
        Dictionary<string, int> files = [];
        foreach (var need in chapters.SelectMany((chapter, i) => GetBookResList(book, i + 1, chapter.content)))
            files.TryAdd(need.fileName, need.chapter);
        DownloadRes(files);
    }

    public void OnCheckResBtnClick()
    {
        checkResPanel.Active = checkResBtn.Active = false;
        UIWindow.Clear(outputs);
    }

    void CheckDownloadBookRes(string text)
    {
        if ((mBook = DataCenter.Books.GetBookDataById(Numbers(text)[0])) is not { } book)
            return;
        UIWindow.Clear(outputs);
        (checkResPanel.Active, checkResBtn.Active) = (true, false);
        LoadConfig(book);
    }

    static void LoadConfig(DataOfficialBook book)
    {
        var batch = new ResDownloadList();
        batch.AddBookFolder(book.m_sGlobalName, EResSubDir.config);
        // The scripts are requested from the download's callback, so that the config files come
        // before the parsing.
        batch.DownloadStart(() => SendGetChapter(book));
    }

    static void SendGetChapter(DataOfficialBook book) => HttpMsgReq.SendGetChapterScriptListReq(book.m_iId);

    static List<BookResListBuilder.Info> GetBookResList(DataOfficialBook book, int chapter, string script)
    {
        // Each chapter opens the book on a new stage, which is given up again below before the
        // script is parsed.
        if (ToolBooks.NewStage() is not { } stage)
            return [];
        stage.OpenBook(book.m_sGlobalName);
        stage.Node.Destroy();
        var cmds = ToolBooks.Parse(book.m_sGlobalName, chapter, script);
        // NeedOf gives null for a command that needs no file, and OfType drops those.
        return [.. cmds.Select(cmd => ToolBooks.NeedOf(cmd, chapter)).OfType<BookResListBuilder.Info>()];
    }

    void DownloadRes(Dictionary<string, int> files)
    {
        (checkAllCount, checkIndex, checkResBtn.Active) = (files.Count, 0, files.Count == 0);
        // The counters are reset before this loop because CheckOne can report within the call.
        // With no files nothing would report, so the done button is shown straight away.
        foreach (var (file, chapter) in files)
            CheckOne(file, chapter);
    }

    void CheckOne(string file, int chapter)
    {
        var names = ResDownloadList.FormsOf(file);
        // A file can go by more than one name, and each is tried. It is missing only if both
        // answers are null; if a download has begun, the result is left to OnFileDownloaded.
        var answers = Array.ConvertAll(names, name => FileSystemMgr.Instance.TestDownloadFile(name, OnFileDownloaded));
        if (answers.Any(answer => answer?.url == ""))
            Report("[Test]Existed: " + file, "[Test]资源本地已存在:" + file, Plain);
        else if (answers is [null, null])
            Report($"[Test]Missing: {file}, Chapter: {chapter}", "[Test]服务器资源缺失:" + file, Red);
    }

    void OnFileDownloaded(DownloadFileInfo info)
    {
        // Other states are passed over, so that progress on the way isn't counted as a result.
        if (info.status == EResDownloadStatus.Success)
            Report("[Test]Success: " + info.url, "[Test]资源下载成功:" + info.url, Plain);
        else if (info.status == EResDownloadStatus.Failed)
            Report("[Test]Failed: " + info.url, "[Test]资源下载失败:" + info.url, Red);
    }

    void Report(string line, string logLine, int kind)
    {
        if (kind == Red)
            Log.Error(logLine);
        else
            Log.Info(logLine);
        // Counted before OutputLog, which compares the count: with 3 files, the third report
        // brings up the done button.
        checkIndex++;
        // The screen text is escaped because OutputLog puts its own colour tag around it; the log
        // gets its line unescaped.
        OutputLog(Markup.Escape(line), kind);
    }

    void OutputLog(string text, int kind)
    {
        outputs.Add(Content.Add(new Caption { Text = kind == Red ? $"<color=#ff0000>{text}</color>" : text, Color = Theme.Soft }));
        checkScroll.ScrollToEnd(0);
        // A comparison for equality would not do: two names of one file can both report, which
        // takes the count past the number of files.
        if (checkIndex >= checkAllCount)
            checkResBtn.Active = true;
    }
}
