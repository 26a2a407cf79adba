/*
 * Runs the checks of one book and starts its playback. A button asks through the panel's confirm
 * box, and the confirmed check becomes a task of the panel, kept in mCo. OnOwnStage queues that
 * task behind the panel's StageHolder, builds a fresh stage, runs the check on it and destroys it.
 * The batch calls StartGrammer and StartMatch directly, without the question.
 */
namespace Corvale.Client;

/// <summary>One book of the batch tool, and the checks that run on it.</summary>
public partial class UIToolBook : Card
{
    /// <summary>
    /// The check that was started last, also while it still waits for the stage. It is null before
    /// the first check and after a finished one.
    /// </summary>
    public Job? mCo;
    string mBookName = "";

    public string bookName => mBookName;

    public bool IsChecking => mCo is { IsDone: false };

    static UIToolBookPanel Tool => UIToolBookPanel.Instance;

    public void SetProperty(string bookName) => Name = textBookName.Text = mBookName = bookName;

    public void OnBtnGrammer() => Ask(UIToolMsgPanel.AskGrammar, StartGrammer);

    public void OnBtnMatch() => Ask(UIToolMsgPanel.AskMatch, StartMatch);

    public void OnBtnRes() => Ask(UIToolMsgPanel.AskResources, StartCheckRes);

    /// <summary>
    /// Parsing alone already logs faulty lines, so this check leaves out the CheckGrammer pass that
    /// StartMatch adds.
    /// </summary>
    public Job StartGrammer() => Start(stage => CoCompileBook(stage, mBookName, checkGrammer: false));

    public Job StartMatch() => Start(stage => CoCompileBook(stage, mBookName, checkGrammer: true));

    public Job StartCheckRes() => Start(stage => CoCheckBookRes(stage, mBookName));

    public void OnPlay() => Tool.ShowMsgPanel(UIToolMsgPanel.AskPlay, () =>
    {
        // The switches and the book's name are set before the scene is loaded, so that they are in
        // place when it starts.
        Constant.isDebugLevel = Constant.debugMode = Constant.editorMode = true;
        (Constant.scriptFrom, Constant.debugBookName) = (DebugStartor.EScriptFrom.debugBook, mBookName);
        ToolBooks.ForgetFiles();
        ResLoader.LoadScene("BookReader");
    });

    public void OnToggleChanged() { }

    protected override void OnUpdate() => spinner.Active = IsChecking;

    void Ask(string question, Func<Job> start)
    {
        if (!IsChecking)
            Tool.ShowMsgPanel(question, () => start());
    }

    // The panel runs it: a row that the search hides would stop in the middle.
    Job Start(Func<BookReaderMgr, IEnumerable<Wait>> check) => mCo = Tool.StartTask(OnOwnStage(check));

    IEnumerable<Wait> OnOwnStage(Func<BookReaderMgr, IEnumerable<Wait>> check)
    {
        // By the time the task goes on from here, Start has stored it in mCo, which is handed to
        // StageHolder below.
        yield return Wait.Seconds(0.1f);
        // No wait stands between the end of this loop and the claim below it, so two queued checks
        // can't both take the stage. The holder is not cleared afterwards: a finished job counts
        // as free.
        while (Tool.StageHolder is { IsDone: false })
            yield return Wait.NextFrame;
        Tool.StageHolder = mCo;

        ToolBooks.ForgetFiles();
        // Without a stage the check is skipped, and the row just becomes idle again.
        if (ToolBooks.NewStage() is { } stage)
        {
            foreach (var wait in check(stage))
                yield return wait;
            yield return Wait.Seconds(1);
            Tool.CloseSlider();
            stage.Node.Destroy();
        }
        mCo = null;
    }

    static IEnumerable<Wait> CoCompileBook(BookReaderMgr stage, string book, bool checkGrammer)
    {
        Tool.SetSliderProgress(0);
        yield return Wait.Seconds(0.5f);
        stage.OpenBook(book);
        var scripts = ToolBooks.Scripts(stage);
        foreach (var (i, script) in scripts.Index())
        {
            ToolBooks.Parse(book, i + 1, script);
            if (checkGrammer)
                BookScriptParserList.Instance.CheckGrammer();
            // The float keeps the division from rounding down: after chapter 1 of 4 the bar stands
            // at 0.25.
            Tool.SetSliderProgress((i + 1f) / scripts.Count);
            yield return Wait.EndOfFrame;
        }
        // Also fills the bar for a book without scripts, where the loop doesn't run.
        Tool.SetSliderProgress(1);
    }

    static IEnumerable<Wait> CoCheckBookRes(BookReaderMgr stage, string book)
    {
        Tool.OpenSlider(book);
        yield return Wait.Seconds(0.5f);
        stage.OpenBook(book);
        var scripts = ToolBooks.Scripts(stage);
        foreach (var (i, script) in scripts.Index())
        {
            Tool.OpenSlider($"{book}({i + 1}/{scripts.Count})");
            ToolBooks.Parse(book, i + 1, script);
            foreach (var wait in BookScriptParserList.Instance.CoCheckCmdRes())
                yield return wait;
            yield return Wait.NextFrame;
        }
    }
}
