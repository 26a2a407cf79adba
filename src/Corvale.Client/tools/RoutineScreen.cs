/*
 * Shows how batch routines are getting on: a card with spinner and verdict above a scrolling log.
 * The two factories choose the routines and hand them to the private constructor, which makes them
 * components of the page. OnStart hooks Show to the log and starts ShowVerdict, which waits for
 * the routines to finish. Show counts errors as entries arrive and the verdict is taken from that
 * count, so a routine's faults reach the page through the log.
 */
namespace Corvale.Client;

/// <summary>What the convertor's and the compiler's scenes show: how far their routines are, and what those have logged.</summary>
public sealed class RoutineScreen : Backdrop
{
    /// <summary>
    /// Bounds the labels that a long run can pile up: entry 501 pushes out the first label, while
    /// the error count still includes what has been pushed out.
    /// </summary>
    const int MostLines = 500;

    readonly Label state;
    readonly Node spinner;
    readonly Icon verdict;
    readonly Column bars, lines;
    readonly ScrollView report;
    bool needsStage;
    int errors;

    RoutineScreen(string title, string? book, params BookRoutine[] routines)
    {
        Components = routines;
        Children =
        [
            new TopBar(title, () => Platform.Quit()),
            new Column
            {
                At = Place.Fill((Theme.Margin, Theme.TopBarHeight, Theme.Margin, Theme.Margin)), Spacing = Theme.Gap,
                Children =
                [
                    bars = new Card
                    {
                        Children =
                        [
                            new Row
                            {
                                Spacing = Theme.Gap,
                                Children =
                                [
                                    new Heading(book ?? "^text_tool_all_books") { Literal = true, Grow = 1, MaxLines = 1 },
                                    spinner = new Spinner(64),
                                    verdict = new Icon("check", 64) { Active = false },
                                ],
                            },
                            state = new Caption("^text_tool_working"),
                        ],
                    },
                    report = new ScrollView
                    {
                        Grow = 1, Color = Theme.Panel, Radius = Theme.Radius, Content = lines = new Column { Padding = 36, Spacing = 20 },
                    },
                ],
            },
        ];
        // Bars are added just for the run over all books. Convertor(null) gets two, one per
        // routine; a single book has the spinner alone.
        foreach (var routine in book is null ? routines : [])
            routine.slider = bars.Add(new ProgressBar(Tone.Teal));
    }

    /// <summary>The errors that the routines have logged so far.</summary>
    public int Errors => errors;

    /// <summary>For one book, whose name tells its format, or for all.</summary>
    public static RoutineScreen Convertor(string? book) => new("^text_tool_convert", book, book switch
    {
        null => [new StoryConfigConvertorList(), new StoryConfigConvertorList_En()],
        _ when ToolBooks.IsOlderFormat(book) => [new StoryConfigConvertorSingle_En { bookName = book }],
        _ => [new StoryConfigConvertorSingle { bookName = book }],
    });

    /// <summary>
    /// The initializer sets needsStage after the constructor has run, which is early enough because
    /// OnStart is what reads it.
    /// </summary>
    public static RoutineScreen Compiler(string? book) =>
        new("^text_tool_compile", book, new StoryCompiler { bookName = book ?? "" }) { needsStage = true };

    protected override void OnStart()
    {
        // Hooked before the stage is loaded, so that whatever the loading logs is shown and
        // counted too.
        Log.Logged += Show;
        // StoryCompiler.CompileBook returns silently when there is no stage, so the stage has to
        // be loaded here.
        if (needsStage)
            ResLoader.LoadBookReader();
        StartTask(ShowVerdict());
    }

    /// <summary>
    /// The log would otherwise keep a reference to this page and go on adding labels to it after
    /// its end.
    /// </summary>
    protected override void OnDestroy() => Log.Logged -= Show;

    IEnumerable<Wait> ShowVerdict()
    {
        yield return Wait.Until(() => BookRoutine.AllFinished);
        (spinner.Active, verdict.Active) = (false, true);
        (verdict.Glyph, verdict.Color) = errors == 0 ? ("check", Theme.Teal) : ("info", Theme.Alarm);
        // Written once. An error logged later still raises the count but leaves this text as it
        // is.
        state.Text = errors == 0 ? Language.Text("^text_tool_no_errors") : Language.Text("^text_tool_errors", errors);
    }

    void Show(LogEntry entry)
    {
        // Every close-up logs this as an error, though nothing is wrong with it.
        if (entry.Message.StartsWith("执行 closeup", StringComparison.Ordinal))
            return;
        if (entry.Level >= LogLevel.Error)
            errors++;
        // Equality is enough because each call adds at most one label, provided that the removal
        // lowers the count at once.
        if (lines.Children.Count == MostLines)
            lines.Children[0].DestroyNow();
        lines.Add(new Caption { Text = entry.Message, Literal = true, Color = ShowLog.ColorOf(ShowLog.KindOf(entry.Level)) });
        report.ScrollToEnd();
    }
}
