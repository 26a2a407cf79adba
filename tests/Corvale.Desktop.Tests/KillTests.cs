/*
 * Ends the headless program at seeded random moments and checks what is left in its data folder.
 * One kill comes before any guest is known, then a run that reaches the lobby fixes the expected
 * guest, and each kill in the loop is followed by AssertReadable and a comparison with that guest.
 * A last run must reach the lobby again with no exception in its log.
 */
using System.Diagnostics;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Corvale.Desktop.Tests;

/// <summary>The real program, killed outright again and again on one data folder, at moments that a seed picks.</summary>
public sealed class KillTests : IDisposable
{
    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(5)]
    public void Killed_at_random_moments_it_keeps_its_guest_and_leaves_every_file_readable(int seed)
    {
        var random = new Random(seed);
        // Without a whole number in the variable there are 5 rounds. The seed fixes the delays,
        // not what the program is doing when they run out.
        var runs = int.TryParse(Environment.GetEnvironmentVariable("CORVALE_KILLS"), out var kills) ? kills : 5;

        // Once as it makes its guest, and once when the guest is known.
        KillAfter(random.NextDouble() * 3);
        string guest;
        using (var program = new RealProgram(data.Path, "--headless"))
        {
            program.WaitForLog("Scene: Lobby");
            guest = Guest() ?? throw new InvalidOperationException("The lobby was reached with no guest.");
            Pause(random.NextDouble() * 2, program);
        }
        AssertReadable();

        for (var run = 0; run < runs; run++)
        {
            KillAfter(random.NextDouble() * 6);
            AssertReadable();
            Assert.Equal(guest, Guest());
        }

        using var last = new RealProgram(data.Path, "--headless");
        last.WaitForLog("Scene: Lobby");
        Assert.Equal(guest, Guest());
        Assert.DoesNotContain("Exception", last.Log);
    }

    void KillAfter(double seconds)
    {
        using var program = new RealProgram(data.Path, "--headless");
        Pause(seconds, program);
    }

    static void Pause(double seconds, RealProgram program)
    {
        var watch = Stopwatch.StartNew();
        program.Until(() => watch.Elapsed.TotalSeconds > seconds, "the moment to kill it");
    }

    /// <summary>
    /// A JSON file that is empty or cut off makes Parse throw and fails the check. A database that
    /// does not exist yet counts as ok.
    /// </summary>
    void AssertReadable()
    {
        Assert.All(Directory.EnumerateFiles(data.Path, "*.json", SearchOption.AllDirectories),
            path => JsonDocument.Parse(File.ReadAllText(path)).Dispose());
        Assert.Equal("ok", Query("PRAGMA integrity_check") ?? "ok");
    }

    /// <summary>
    /// Joins the ids of all logins, so a second guest would change the text as surely as a replaced
    /// one.
    /// </summary>
    string? Guest() => Query("SELECT group_concat(UserId) FROM Login");

    string? Query(string sql)
    {
        var path = Path.Combine(data.Path, "server", "server.db");
        // Opening a missing file would create an empty database in the program's folder.
        if (!File.Exists(path))
            return null;
        using var database = new SqliteConnection($"Data Source={path};Pooling=false");
        database.Open();
        return new SqliteCommand(sql, database).ExecuteScalar()?.ToString();
    }
}
