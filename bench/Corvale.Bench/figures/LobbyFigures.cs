namespace Corvale.Bench;

/// <summary>What the lobby costs, in motion and at rest, with the real client and server.</summary>
static class LobbyFigures
{
    const int CatalogueSize = 1000;

    public static readonly Figure Scrolling = new("Lobby frame scrolling 1,000 books (95th percentile)", 10, "ms", () => InLobby(window =>
    {
        FillCatalogue();
        var home = UI.Instance.ShowWindow<UILobbySimpleWindow>()!;
        var list = home.GetAll<ScrollView>().First();
        // A hard fling: a new row every eight frames.
        return Timing.Frames(window, 1200, () => list.Offset += 120).Percentile(95);
    }));

    public static readonly Figure AtRest = new("Lobby at rest (of one core)", 3, "%", () => Resting(ticketsSpent: false));

    public static readonly Figure Counting = new("Lobby at rest, ticket countdown running", 3, "%", () => Resting(ticketsSpent: true));

    static double Resting(bool ticketsSpent) => InLobby(window =>
    {
        var now = UtilTime.GetServerMSTime();
        Clock.Wall = TimeProvider.System;
        UtilTime.JuageServerTimeOffset(now);
        if (ticketsSpent)
            DataCenter.User.AddTicket(-DataCenter.User.GetTicket());

        // The compiler works in the background for a while after the start; that is not the lobby's cost.
        Timing.Frames(window, 120);
        Run(window, seconds: 10);
        var before = Environment.CpuUsage.TotalTime;
        var elapsed = Timing.Once(() => Run(window, seconds: 15));
        return 100 * (Environment.CpuUsage.TotalTime - before).TotalMilliseconds / elapsed;
    });

    static double InLobby(Func<AppWindow, double> measure)
    {
        using var window = Timing.OpenWindow();
        using var app = Driver.Boot().DismissPopups();
        app.Wait(5);
        return measure(window);
    }

    /// <summary>The program's own loop.</summary>
    static void Run(AppWindow window, float seconds)
    {
        for (var loop = new WindowLoop(window); seconds > 0 && loop.Turn();)
            seconds -= Clock.RealDelta;
    }

    /// <summary>Every book has texts of its own; the covers are those of the sample books, in turn.</summary>
    static void FillCatalogue()
    {
        var books = DataCenter.Books;
        var samples = books.m_listRecommendBooks.ConvertAll(id => books.GetBookDataById(id)!);
        for (var id = 1; books.m_listRecommendBooks.Count < CatalogueSize; id++)
        {
            var sample = samples[id % samples.Count];
            books.m_listRecommendBooks.Add(books.Register(new()
            {
                BookId = id, BigBookId = id, BookName = $"{sample.m_sName} {id}", BookSummary = $"{id}. {sample.m_sSummary}",
                BookResource = sample.m_sGlobalName, BookTags = sample.m_sTags, Language = (int)ELanguageType.EN, ChapterCount = id,
                OpenDate = 1,
            }).m_iId);
        }
        DataCenter.User.m_iSingleShowCount = CatalogueSize;
    }
}
