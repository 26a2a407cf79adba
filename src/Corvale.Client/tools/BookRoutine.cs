namespace Corvale.Client;

/// <summary>Work on the workspace's books that starts by itself, once its scene has had time to load the tables.</summary>
public abstract class BookRoutine : Component
{
    const float StartDelay = 3, Pause = 0.5f;

    public ProgressBar? slider;
    public int mCurIndex;
    public readonly List<string> mBookNames = [];

    Job? job;

    /// <summary>Whether the scene's routines have all come to their end.</summary>
    public static bool AllFinished => Scenes.All<BookRoutine>().ToList() is [_, ..] all && all.TrueForAll(each => each.job?.IsDone == true);

    protected override void OnStart() => job = StartTask(WaitAndRun());

    protected abstract IEnumerable<Wait> Run();

    protected IEnumerable<Wait> OverAllBooks(Func<string, bool> takes, Action<string> work)
    {
        mBookNames.AddRange(ToolBooks.Names.Where(takes));
        foreach (var name in mBookNames)
        {
            mCurIndex++;
            Log.Guard(() => work(name));
            yield return Wait.Seconds(Pause);
            ToolBooks.ForgetFiles();
            slider?.Value = (float)mCurIndex / mBookNames.Count;
        }
        Log.Info("convert finished");
    }

    IEnumerable<Wait> WaitAndRun()
    {
        yield return Wait.Seconds(StartDelay);

        // The log is all that a routine has to report with.
        Log.Threshold = LogLevel.Info;
        foreach (var wait in Run())
            yield return wait;
    }
}
