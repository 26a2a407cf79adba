namespace Corvale.Client;

/// <summary>
/// What must be asked again after a request lost its answer: the user's record while the balances may be wrong, an order that is not
/// settled. Each is asked at the next answer that gets through, and otherwise every few seconds, until an answer to it comes. Those
/// asks tell nobody when they fail: the reader has been told once.
/// </summary>
public static class Recheck
{
    /// <summary>The pause after an ask that got no answer, before the next.</summary>
    public const float PauseSeconds = 5;

    static readonly Dictionary<int, Action> due = [];
    static readonly HashSet<int> asking = [];
    static readonly Dictionary<int, Job> pauses = [];

    /// <summary>Whether the request of a message on its way was sent by one of these asks.</summary>
    public static bool IsAsking(int id) => asking.Contains(id);

    /// <summary>Asks now, and again until it is answered.</summary>
    public static void Ask(int id, Action ask)
    {
        due[id] = ask;
        if (!asking.Contains(id))
            Run(id);
    }

    /// <summary>Asks after a pause, and again until it is answered.</summary>
    public static void AskLater(int id, Action ask)
    {
        due[id] = ask;
        Pause(id);
    }

    /// <summary>An answer to the message came, whatever its code: it is no longer due.</summary>
    public static void Answered(int id)
    {
        due.Remove(id);
        asking.Remove(id);
        if (pauses.Remove(id, out var pause))
            pause.Cancel();
    }

    /// <summary>An answer got through, so the line is back: what is due and not on its way is asked now.</summary>
    public static void AskDue()
    {
        foreach (var id in due.Keys.Where(id => !asking.Contains(id)).ToList())
            Run(id);
    }

    /// <summary>One of these asks got no answer that it can use: it is tried again after a pause.</summary>
    public static void Failed(int id)
    {
        asking.Remove(id);
        if (due.ContainsKey(id))
            Pause(id);
    }

    static void Run(int id)
    {
        if (pauses.Remove(id, out var pause))
            pause.Cancel();
        asking.Add(id);
        due[id]();
    }

    static void Pause(int id)
    {
        if (pauses.Remove(id, out var pause))
            pause.Cancel();
        if (GlobalObject.Get() is { } root)
            pauses[id] = root.After(PauseSeconds, () =>
            {
                pauses.Remove(id);
                if (due.ContainsKey(id) && !asking.Contains(id))
                    Run(id);
            });
    }
}
