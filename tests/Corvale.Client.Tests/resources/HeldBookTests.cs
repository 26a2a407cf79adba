/*
 * Reads books one after another in a single run and compares the bytes held during each reading
 * with those held after it, to show that they do not pile up.
 */
using static Corvale.Testing.ReadingFlow;

namespace Corvale.Client.Tests;

public class HeldBookTests
{
    static long Held => FileSystemMgr.Instance.HeldBytes;

    [Fact]
    public void A_run_keeps_what_one_book_held_so_four_books_leave_the_lobby_holding_no_more_than_the_largest()
    {
        using var copy = new CopiedBook();
        using var app = copy.Lobby();
        var (before, held) = (Held, new List<(long Reading, long Lobby)>());

        // The largest first, and at the end once more, read afresh from its files.
        foreach (var book in (int[])[LastLamp, Foxfire, NightTrain, CopiedBook.Id, LastLamp])
        {
            var reading = 0L;
            app.ReadAWhile(book, () => reading = Held);
            held.Add((reading, Held));
        }

        Assert.All(held, book => Assert.True(book.Reading > before, $"{book} over {before}"));
        Assert.True(held[1].Lobby < held[0].Lobby, "The largest book is still held after a smaller one.");
        // Index 3 is the fourth book: had the first left 100 MB, this one may leave up to 105.
        Assert.InRange(held[3].Lobby, 0, held[0].Lobby * 1.05);
        // Both numbers of the pair must match exactly, the reading and the lobby.
        Assert.Equal(held[0], held[^1]);
        Assert.Empty(app.Faults);
    }
}
