namespace Corvale.Client;

/// <summary>The faults of the chapter that is being read; outside a chapter each is told as it comes.</summary>
static class ScriptFaults
{
    static FaultTally? current;

    /// <summary>Counts the faults of one chapter until disposed, which tells how many were not shown.</summary>
    public static IDisposable Begin(string book, int chapter)
    {
        var tally = new FaultTally($"[book {book}][chapter {chapter}] {{0}} more faulty lines are not shown");
        current = tally;
        return new Ending(tally);
    }

    public static void Report(string fault)
    {
        if (current is { } tally)
            tally.Tell(fault);
        else
            Log.Fault(fault);
    }

    public static string Quote(ReadOnlySpan<char> text) => FaultTally.Quote(text);

    sealed class Ending(FaultTally tally) : IDisposable
    {
        public void Dispose()
        {
            if (current == tally)
                current = null;
            tally.Dispose();
        }
    }
}
