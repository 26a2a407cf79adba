using System.Collections.Concurrent;

namespace Corvale.Engine;

/// <summary>Work on pool threads whose results come back on the main thread, at the start of a frame.</summary>
public static class Background
{
    sealed class Mailbox
    {
        public readonly ConcurrentQueue<Action> Results = [];
        public readonly ConcurrentDictionary<Task, bool> InFlight = [];
    }

    // Replaced at shutdown, so that work left over from one run cannot report into the next.
    static Mailbox current = new();

    public static bool IsBusy => !current.InFlight.IsEmpty;

    /// <summary>How many pieces of work are in flight.</summary>
    public static int InFlight => current.InFlight.Count;

    /// <summary>Starts work that handles its own failures; anything it throws is logged as an exception.</summary>
    public static void Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    }, _ => { });

    public static void Run<T>(Func<Task<T>> work, Action<T> done)
    {
        var mailbox = current;
        var finished = new TaskCompletionSource();
        mailbox.InFlight[finished.Task] = true;
        Task.Run(work).ContinueWith(task =>
        {
            mailbox.Results.Enqueue(() => done(task.GetAwaiter().GetResult()));
            mailbox.InFlight.TryRemove(finished.Task, out _);
            finished.SetResult();
        });
    }

    /// <summary>Hands a call to the main thread from any other.</summary>
    public static void Post(Action call) => current.Results.Enqueue(call);

    /// <summary>Blocks until the work now in flight has ended; false if it took longer.</summary>
    public static bool WaitUntilIdle(TimeSpan limit) => Task.WaitAll([.. current.InFlight.Keys], limit);

    internal static void Deliver()
    {
        var results = current.Results;
        for (var count = results.Count; count > 0 && results.TryDequeue(out var call); count--)
            Log.Guard(call);
    }

    internal static void Abandon() => current = new();
}
