namespace Corvale.Bench;

/// <summary>What reading costs: the whole application with its local server, in the first chapter of the first sample book.</summary>
static class ReaderFigures
{
    public static readonly Figure Frames =
        new("Reader frame while lines are tapped through (95th percentile)", 10, "ms", () => FrameTime(null));

    public static readonly Figure Ripple =
        new("Reader frame under the ripple (95th percentile)", 16, "ms", () => FrameTime("shader_watersurface"));

    public static readonly Figure Memory = new("Reader: resident memory at a line of dialogue", 350, "MB", () => AtDialogue((_, window) =>
    {
        Timing.Frames(window, 120);
        return Resident();
    }));

    // The allocators' own slack moves the figure by a few megabytes either way.
    public static readonly Figure Growth = new("Reader: resident growth over twenty openings", 5, "MB", () => AtDialogue((app, window) =>
    {
        var sizes = Enumerable.Range(0, 30).Select(_ =>
        {
            app.QuitBook();
            app.DismissPopups();
            Timing.Frames(window, 1);
            app.OpenBook();
            Timing.Frames(window, 1);
            return Resident();
        }).ToArray();
        return sizes[25..].Median() - sizes[5..10].Median();
    }));

    // What the file layers keep of archives, their pictures and loose files: the system's, and one book's, the last one read.
    public static readonly Figure Held =
        new("Reader: archives and pictures held in the lobby after four books", 12, "MB", () => HeldInLobby()[^1] / 1048576.0);

    public static readonly Figure HeldGrowth = new("Reader: held in the lobby after four books over after the largest", 1.05, "times",
        () => HeldInLobby() is var held ? (double)held[^1] / held[0] : 0);

    static long[] HeldInLobby()
    {
        using var copy = new CopiedBook();
        using var app = copy.Lobby();
        return [.. ((int[])[ReadingFlow.LastLamp, ReadingFlow.Foxfire, ReadingFlow.NightTrain, CopiedBook.Id]).Select(book =>
        {
            app.ReadAWhile(book);
            return FileSystemMgr.Instance.HeldBytes;
        })];
    }

    static double FrameTime(string? effect) => AtDialogue((app, window) =>
    {
        // One scene, so that the effect lasts, and speakers who take turns with the narrator.
        const string exchange = """
            Odile(laugh): Booked! I taught you to whistle on that very stool. I'm Odile, and you are far too thin.
            Mara(smile) * think: Three days. Sign the papers, empty the cottage, catch the Sunday bus.
            narrator: The Three Herrings | Woodsmoke, onions, wet wool. Eleven conversations stop at once.

            """;
        app.PlayScript(string.Concat(Enumerable.Repeat(exchange, 10)) + "end");
        if (effect is not null)
            BookCamera.Instance.ChangeEffect(effect, -1);
        return Timing.Frames(window, 1200, UIBookClickWindow.Tap).Percentile(95);
    });

    static double AtDialogue(Func<Driver, AppWindow, double> measure)
    {
        using var app = Driver.Start();
        using var window = Timing.OpenWindow();
        app.UntilScene("Lobby");
        app.DismissPopups();
        Timing.Frames(window, 1);
        app.OpenBook();
        app.ReadUntil(cmd => cmd is BookScriptCmd_RoleTalk { role: "Odile" });
        return measure(app, window);
    }

    static double Resident() => Environment.WorkingSet / 1048576.0;
}
