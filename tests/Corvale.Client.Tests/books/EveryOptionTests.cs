/*
 * Reads whole books through the interface, over and over, until the options counted have each been
 * picked. Every reading shares one tally: ReadChapter enters a chapter's options at 0, then raises
 * the count of each one picked. After a reading the client's balances must equal the server's.
 */
using static Corvale.Testing.ReadingFlow;

namespace Corvale.Client.Tests;

public class EveryOptionTests
{
    const int MostReadings = 12, Plenty = 9000;

    [Theory]
    [InlineData(LastLamp)]
    [InlineData(Foxfire)]
    [InlineData(NightTrain)]
    [InlineData(SpanishFoxfire, ELanguageType.SP)]
    public void A_sample_book_is_tapped_through_until_every_option_has_been_taken(int bookId, ELanguageType? language = null)
    {
        using var app = Driver.Boot(language).DismissPopups();
        app.Give(diamonds: Plenty, tickets: Plenty);
        var chance = new Random(1);
        Dictionary<string, int> taken = [];

        // The tally is empty before the first reading, so that one is always made; later ones need
        // an option still at 0.
        for (var readings = 0; readings == 0 || (taken.ContainsValue(0) && readings < MostReadings); readings++)
        {
            app.OpenBook(bookId);
            ReadChapter();
            while (app.Sees("^text_next_chapter"))
            {
                app.NextChapter();
                ReadChapter();
            }
            app.Tap("next");
            app.UntilScene("Lobby");
            Assert.Equal(app.ServerBalances(), (DataCenter.User.GetDiamond(), DataCenter.User.GetTicket()));

            // The restart reports back through its callback, and the next reading must not open
            // the book before then.
            var isRestarted = false;
            DataCenter.Books.RestartBook(bookId, () => isRestarted = true);
            app.Until(() => isRestarted);
        }

        Assert.Empty(taken.Where(option => option.Value == 0).Select(option => option.Key));
        Assert.Empty(app.Faults);

        void ReadChapter()
        {
            foreach (var option in Runner.mInitFrame.cmdList.OfType<BookScriptCmd_SelectBranchOption>())
            {
                if (option is not BookScriptCmd_SelectBranchOption_Condition)
                    taken.TryAdd(Key(option), 0);
            }
            // False sorts before true, so an untried option wins; the fixed seed makes the random
            // picks repeatable.
            app.ReadToEnd(offered =>
            {
                // Chance, once all are tried, so that the options which others unlock come up too.
                var pick = offered.MinBy(option => (taken[Key(option)] > 0, chance.Next()))!;
                taken[Key(pick)]++;
                return pick;
            });
            app.ClaimReward();
        }

        // The chapter index keeps equal line numbers in two chapters apart.
        static string Key(BookScriptCmd option) =>
            $"{BookReaderMgr.Instance.GetCurChapterIndex()}:{option.lineNumber} {option.lineContent}";
    }
}
