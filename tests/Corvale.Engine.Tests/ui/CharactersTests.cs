/*
 * Checks that Characters.Beginning keeps at most the given number of UTF-16 units without
 * splitting a character: a flag of four units after an a needs length 5, so length 4 keeps only
 * the a.
 */
namespace Corvale.Engine.Tests;

public class CharactersTests
{
    [Theory]
    [InlineData("abc", 5, "abc")]
    [InlineData("ab😀", 3, "ab")]
    [InlineData("a🇫🇷b", 4, "a")]
    [InlineData("a👨\u200d👩\u200d👧b", 8, "a")]
    [InlineData("e\u0301x", 1, "")]
    [InlineData("שָׁלוֹם", 2, "")]
    [InlineData("שָׁלוֹם", 5, "שָׁל")]
    public void A_cut_falls_between_whole_characters(string text, int length, string kept) =>
        Assert.Equal(kept, Characters.Beginning(text, length));
}
