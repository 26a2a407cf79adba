/*
 * Reads a book with seeded random choices, kills the app four times and checks after each restart
 * that nothing the server had stored is lost. Before a kill the last stored command is read
 * straight from the server's database; after it the reader must stand at that command or later.
 * The account must be the same and the JSON files on disk must still parse.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Corvale.Client.Tests;

/// <summary>A reader whose process dies now and then, at a frame that the seed picks.</summary>
public class KilledWhileReadingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_account_and_every_save_that_the_server_took_outlive_the_kills(int seed)
    {
        var random = new Random(seed);
        using var app = Driver.Boot().DismissPopups();
        var user = DataCenter.User.m_iUserID;
        app.OpenBook();
        var furthest = 0;

        for (var kill = 0; kill < 4; kill++)
        {
            // Next leaves out its upper bound, so this is 6 to 39, and the countdown stops the
            // reading on the call that finds it at 0. The extra 0 to 39 steps below move the kill
            // off the moment when a line begins.
            var lines = random.Next(6, 40);
            app.ReadUntil(_ => lines-- == 0, offered => offered[random.Next(offered.Count)] is var pick && pick.GetCost() == 0
                ? pick : ReadingFlow.FirstFree(offered));
            app.Step(random.Next(0, 40));
            var taken = SavedCommand(app);
            furthest = Math.Max(furthest, taken);

            app.Restart(kill: true);
            app.UntilReading();

            Assert.Equal(user, DataCenter.User.m_iUserID);
            Assert.True(ReadingFlow.Runner.GetCurCmd()!.index >= taken, $"Kill {kill} went back before command {taken}.");
            Assert.All(Directory.EnumerateFiles(app.DataFolder, "*.json", SearchOption.AllDirectories), path => JsonDocument.Parse(
                File.ReadAllText(path)).Dispose());
        }
        // SavedCommand gives 0 when nothing is stored, and any position passes against 0, so at
        // least one real save is demanded.
        Assert.True(furthest > 0, "No save reached the server before a kill.");
        Assert.Empty(app.Faults);
    }

    // The command of the last save that the server stored for the book, or 0 for none.
    static int SavedCommand(Driver app)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(app.DataFolder, "server", "server.db")};Mode=ReadOnly");
        database.Open();
        using var query = new SqliteCommand($"SELECT Save FROM Reading WHERE StoryId = {ReadingFlow.LastLamp}", database);
        return query.ExecuteScalar() is string { Length: > 0 } save
            ? JsonDocument.Parse(save).RootElement.GetProperty("cmdIndex").GetInt32() : 0;
    }
}
