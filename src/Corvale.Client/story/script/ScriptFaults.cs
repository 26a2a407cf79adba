namespace Corvale.Client;

/// <summary>
/// Tells the faults found while a chapter is read, each as one short line. A chapter of nothing but faulty lines would otherwise
/// bury the log and hold up the reader, so past a number only their count is told, once the chapter has been read.
/// </summary>
static class ScriptFaults
{
    public const int MostTold = 100;

    /// <summary>How much of a line a fault quotes.</summary>
    public const int LongestQuote = 160;

    static Reading? current;

    /// <summary>Counts the faults of one chapter until disposed, which tells how many were not shown.</summary>
    public static IDisposable Begin(string book, int chapter) => current = new(book, chapter);

    public static void Report(string fault)
    {
        if (current is { } reading && reading.Told++ >= MostTold)
            return;
        Log.Fault(fault);
    }

    /// <summary>A line or a value of the script as a fault quotes it.</summary>
    public static string Quote(ReadOnlySpan<char> text) =>
        text.Length <= LongestQuote ? text.ToString() : Characters.Beginning(text[..(LongestQuote + 8)].ToString(), LongestQuote) + "…";

    sealed class Reading(string book, int chapter) : IDisposable
    {
        public int Told;

        public void Dispose()
        {
            if (current == this)
                current = null;
            if (Told > MostTold)
                Log.Fault($"[book {book}][chapter {chapter}] {Told - MostTold} more faulty lines are not shown");
        }
    }
}
