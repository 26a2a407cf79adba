/*
 * Checks the way from a written line to its command: the buffer cuts the line into words, the tree
 * of patterns finds the statement that fits, and that statement builds the command. The first
 * tests take the buffer and the tree alone; the later ones go through the parser and compare
 * finished commands. Faults are read from Errors or from a command's errorMsg.
 */
namespace Corvale.Client.Tests;

public class GrammarTests : ScriptFixture
{
    /// <summary>
    /// A number keeps its point and unit, and an opening brace stays with the word after it. "Mr.
    /// Lee" comes out as one lower-case word, while "Mr. Li" falls into three.
    /// </summary>
    [Theory]
    [InlineData("Hi,Anna. (smile)", "Hi|,|Anna|.|(|smile|)")]
    [InlineData("3.5kg e.g. -5", "3.5kg|e|.|g|.|-|5")]
    [InlineData("{x} 2{x}", "{x|}|2|{x|}")]
    [InlineData("Mr. Lee: so ... Mr. Li", "mr. lee|:|so|...|Mr|.|Li")]
    public void A_line_is_cut_into_words(string line, string expected)
    {
        var buffer = new GrammerTokenBuffer();
        buffer.SetBuffer(line);
        List<string> words = [];
        while (buffer.NextToken(out var word))
            words.Add(word);

        Assert.Equal(expected, string.Join('|', words));
    }

    [Fact]
    public void The_patterns_share_one_tree_and_no_end_is_claimed_twice()
    {
        // Counts the nodes below a node without the node itself. The total of 449 moves when a
        // pattern adds or loses a node of its own.
        static int Below(GrammerNode node) => node.childList.Sum(child => 1 + Below(child));
        var root = Parser.mGrammerTree.mRootNode;

        Assert.Equal(449, Below(root));
        Assert.Equal("role narrator * > >>> >> message # ( begin end captial >r letter one magicbook".Split(' '),
            root.childList.Select(node => node.name));
        Assert.Empty(GrammarErrors);
    }

    [Fact]
    public void A_pattern_that_two_statements_register_is_told_once()
    {
        var tree = new GrammerTree();
        BookScriptParser first = new("* wait number"), later = new("* wait number");
        first.RegisterGrammer(tree);
        later.RegisterGrammer(tree);

        Assert.Equal(["two grammer has same end:BookScriptParser"], Errors);
    }

    [Fact]
    public void Every_statement_builds_its_command()
    {
        var rows = File.ReadAllLines(TestFiles.Beside("statements.tsv")).Select(row => row.Split('\t')).ToList();

        // This query is lazy: the lines are parsed only while Assert.Equal walks through it, so
        // the errors can be counted only after that. A row holds the line, the kind of command and
        // its written form.
        var built = rows.Select(row => Parse(row[0])[0]).Select((cmd, i) => $"{rows[i][0]}\t{KindOf(cmd)}\t{cmd.Format().TrimEnd()}");

        Assert.Equal(rows.Select(row => string.Join('\t', row)), built);
        // The log tells of the lines that cannot be read, and of no other.
        Assert.Equal(rows.Count(row => row[1] == "Error"), Errors.Count);
    }

    [Fact]
    public void A_line_that_fits_two_statements_equally_is_reported_and_builds_neither()
    {
        // Makes the narrator a role too, so that the line fits the role pattern and the narrator
        // pattern alike.
        Book.OpenBook("tiny", table => table == "role" ? "name\nnarrator" : null);
        Book.Node.Attach<BookScriptParserList>();

        Assert.IsType<BookScriptCmd_Error>(Parse("narrator: Hi")[0]);
        Assert.Equal(
            ["[book tiny][chapter 2][line 1][script:narrator: Hi] fits these alike, and so none: role : all | narrator : all"], Errors);
    }

    /// <summary>
    /// The braces go and their text stays: "a {* wave} b" has no text in them, so the spaces on
    /// both sides remain. Braces without a star are left as they are.
    /// </summary>
    [Theory]
    [InlineData("{* shake Watch out!} Run.", "Watch out! Run.", "Watch out!", "shake")]
    [InlineData("a {* wave} b", "a  b", "", "wave")]
    [InlineData("{* shake a ghost}", "a ghost", "a ghost", "shake")]
    [InlineData("{* shake Mr. Lee!}", "mr. lee !", "mr. lee !", "shake")]
    [InlineData("{anna name}", "{anna name}", "", "")]
    public void Braces_with_a_star_mark_the_animated_part_of_a_line(string text, string msg, string part, string animation)
    {
        var talk = Last<BookScriptCmd_RoleTalk>("anna: " + text);

        Assert.Equal((msg, part, animation), (talk.msg, talk.msg2, talk.textAnim2));
    }

    [Theory]
    [InlineData("outfit blue*smile", "avatar name not found:blue")]
    [InlineData("coat 7*smile", "avatar type parse failed:coat")]
    [InlineData("outfit hood*grin", "face express parse failed:grin")]
    [InlineData("outfit hood*smile", "")]
    public void A_choice_of_outfits_names_the_word_it_cannot_read(string option, string fault)
    {
        var picked = Last<BookScriptCmd_SelectBranchOption_Avatar>("* role anna / A. " + option);

        Assert.Equal(fault, picked.errorMsg);
    }

    /// <summary>
    /// "cloth_12" gives the number in its name, "cloth_1_2" gives 0 without a fault, and "cloth_x"
    /// is a fault. A bad tail, as in the last row, is reported although the outfit is found.
    /// </summary>
    [Theory]
    [InlineData("hood", 1, 1, "")]
    [InlineData("pearls", 4, 0, "")]
    [InlineData("cloth_12", 12, 0, "")]
    [InlineData("cloth_1_2", 0, 0, "")]
    [InlineData("cloth_x", 0, 0, "avatar name not found:cloth_x")]
    [InlineData("blue", 0, 0, "avatar name not found:blue")]
    [InlineData("hood (tag record)", 1, 1, "parse dot failed:record")]
    public void An_outfit_line_finds_its_part_number(string outfit, int number, int hideHair, string fault)
    {
        var change = Last<BookScriptCmd_ChangeAvatar>("* anna hat " + outfit);

        Assert.Equal((number, hideHair, fault), (change.avatarID, change.hideHair, change.errorMsg));
    }
}
