/*
 * Holds the tables of the test book and helpers to write tables and scripts briefly. Reading
 * writes the tables and a script to disk as an author's workspace, whereas Open hands the same
 * tables to the reader from memory.
 */
namespace Corvale.Client.Tests;

/// <summary>The tables of a small book whose main player is anna.</summary>
static class TestBook
{
    /// <summary>
    /// Each key is a table's name: Reading makes it the file "config/key.txt", and Open looks it
    /// up, with null for a table that is not here.
    /// </summary>
    public static readonly Dictionary<string, string> Tables = new()
    {
        ["role"] = Resources("Anna,person,1", "ann,person,1", "bo,person,1", "Mr. Lee,person,1"),
        ["bg"] = Resources("hall,wide,", "garden,wide,", "cellar,tall,", "tower,tall,"),
        ["item"] = Resources("ring,ring,", "rose,rose,", "courage,0,"),
        ["effect"] = Resources("rain,tall,", "comet,tall,effect_model"),
        ["music"] = Resources("one,one.wav,", "two,two.wav,"),
        ["video"] = Resources("intro,intro,"),
        ["avatar"] = Table("name,partId,avatarName,avatarNo,cost,hideHair",
            "anna,2,gown,2,20,0", "anna,3,braid,2,0,0", "anna,9,hood,1,0,1"),
        ["avatar_en"] = Table("name,desc,partID,position", "pearls,White pearls,4,4"),
        ["item_prop"] = Table("name", "courage"),
        ["item_sign"] = Table("name", "clue"),
        ["item_searching"] = Table("name", "drawer", "desk"),
    };

    public static void Open() => BookReaderMgr.Instance.OpenBook("tiny", Tables.GetValueOrDefault);

    /// <summary>A chapter of one choice, whose first option costs 12 diamonds.</summary>
    public const string Gallery = """
        #option_gallery
        A. Step out under the stars with him (cost: 12 diamonds)
        B. Stay behind the glass
        A
        narrator: The wind has dropped.
        B
        narrator: The glass hums.
        * * *
        narrator: Back down the stair.
        end
        """;

    /// <summary>Scripts in tests are written on one line, with " / " for a line break.</summary>
    public static string Lines(string script) => script.Replace(" / ", "\n");

    /// <summary>
    /// Adds the book as the fourth column, so a row must fill three: "hall,wide," needs its last
    /// comma to leave the type empty.
    /// </summary>
    static string Resources(params string[] rows) => Table(["name,resName,type,book", .. rows.Select(row => row + ",tiny")]);

    /// <summary>
    /// The first row is the header. Every comma becomes a tab, so no cell can contain a comma.
    /// </summary>
    public static string Table(params string[] rows) => string.Join('\n', rows).Replace(',', '\t');
}
