namespace Corvale.Server;

/// <summary>
/// Deletes what has expired: old tokens, the answers kept for resends, and reports. It runs apart from the request that finds it
/// due, at most once an hour, in short steps that each find their rows through an index, so that the requests that come meanwhile
/// wait for one step at most.
/// </summary>
sealed class Sweep
{
    const int Every = Call.Hour, Step = 500;
    int due;

    /// <summary>Each statement deletes up to <see cref="Step"/> rows, so it is run until it deletes fewer.</summary>
    public static FormattableString[] Statements(int now) =>
    [
        $"DELETE FROM Token WHERE rowid IN (SELECT rowid FROM Token WHERE At <= {now - Accounts.TokenLifetime} LIMIT {Step})",
        $"DELETE FROM Answer WHERE rowid IN (SELECT rowid FROM Answer WHERE At <= {now - Game.AnswerLifetime} LIMIT {Step})",
        $"DELETE FROM Telemetry WHERE rowid IN (SELECT rowid FROM Telemetry WHERE At <= {now - Telemetry.Lifetime} LIMIT {Step})",
    ];

    public void RunIfDue(Database db, int now)
    {
        // Of the requests that find it due together, one sweeps.
        var was = Volatile.Read(ref due);
        if (now < was || Interlocked.CompareExchange(ref due, now + Every, was) != was)
            return;
        foreach (var statement in Statements(now))
            while (db.Transact(() => db.Run(statement)) == Step)
            {
            }
    }
}
