namespace Corvale.Client;

/// <summary>
/// Tells the faults found in one piece of what came from outside (a chapter, a table), each as one short line. A piece of nothing but
/// faults would otherwise bury the log and hold up the reader, so past a number only their count is told, once the piece is done.
/// </summary>
sealed class FaultTally(string rest) : IDisposable
{
    public const int MostTold = 100;

    /// <summary>How much of a line or a value a fault quotes.</summary>
    public const int LongestQuote = 160;

    int found;

    public void Tell(string fault)
    {
        if (found++ < MostTold)
            Log.Fault(fault);
    }

    /// <summary>Tells how many were not shown, by the text given with "{0}" for that count.</summary>
    public void Dispose()
    {
        if (found > MostTold)
            Log.Fault(string.Format(rest, found - MostTold));
        found = 0;
    }

    /// <summary>A line or a value as a fault quotes it.</summary>
    public static string Quote(ReadOnlySpan<char> text) =>
        text.Length <= LongestQuote ? text.ToString() : Characters.Beginning(text[..(LongestQuote + 8)].ToString(), LongestQuote) + "…";
}
