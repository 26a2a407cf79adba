/*
 * Checks the parser on whole chapters: Parse makes a flat list of commands, BuildCmdTree nests
 * them into blocks of branches, and CheckGrammer looks for faults that show only across lines or
 * that Parse did not log. Parse comes first, as the other two work on what it read. A " / " in a
 * script stands for a line break. Lines count from 1 in messages but from 0 in lineNumber.
 */
using System.Runtime;
using CsCheck;

namespace Corvale.Client.Tests;

public class ParserTests : ScriptFixture
{
    /// <summary>
    /// Skipped lines still count: the fourth script loses its first four, so "&gt;&gt; on" is
    /// number 4. "//end" stops the reading before "lost", and a chapter without an end line gets
    /// one numbered 0. A script of nothing but comments gives no command at all.
    /// </summary>
    [Theory]
    [InlineData(" / // only a comment", "")]
    [InlineData("\uFEFFbegin\r / end", "Begin:0 End:1")]
    [InlineData("intro /   //end here / lost", "Flag:0 End:0")]
    [InlineData(">> / *+closeup / *model bo / * +mask(0xff0000, 5) / >> on / intro", "Error:4 Flag:5 End:0")]
    public void Comments_and_excluded_lines_are_skipped_and_a_chapter_always_ends(string script, string expected) =>
        Assert.Equal(expected, string.Join(' ', Parse(script).Select(cmd => $"{KindOf(cmd)}:{cmd.lineNumber}")));

    [Theory]
    [InlineData(GCLatencyMode.Interactive)]
    [InlineData(GCLatencyMode.SustainedLowLatency)]
    [InlineData(GCLatencyMode.Batch)]
    public void Reading_a_chapter_leaves_the_collector_as_it_found_it(GCLatencyMode mode)
    {
        // The latency mode belongs to the whole process, so it is put back even when the test
        // fails.
        var before = GCSettings.LatencyMode;
        try
        {
            GCSettings.LatencyMode = mode;
            Parse("c0 / A. x / A / a1 / *** / c1");
            Parser.BuildCmdTree();

            Assert.Equal(mode, GCSettings.LatencyMode);
        }
        finally
        {
            GCSettings.LatencyMode = before;
        }
    }

    [Fact]
    public void Faulty_lines_are_logged_with_their_place()
    {
        Parse("begin / no such thing / * item / A. spoon Take it");

        // The first message is for a line that fits no statement, the second for a command that
        // was built but could not read its words.
        Assert.Equal(
        [
            "[book tiny][chapter 2][line 2][script:no such thing]",
            "[tiny][chapter 2][line 4][script A. spoon Take it]:item option parse failed:A. spoon Take it",
        ], Errors);
    }

    [Fact]
    public void An_option_of_another_kind_than_its_choice_is_logged_at_its_place()
    {
        Parse("begin / * role anna / #option_look / A. outfit gown*smile (A gown) / A / B. Sit down / *** / ***");
        Parser.BuildCmdTree();

        Assert.Equal(["[tiny][chapter 2][line 6][B. Sit down][选项类型错误:[2 * role anna]]"], Errors);
    }

    [Fact]
    public void A_chapter_read_again_after_its_books_tables_changed_is_read_anew()
    {
        // Reads the line under the old tables first, so that anything kept from them would spoil
        // the second reading.
        Assert.IsType<BookScriptCmd_Error>(Parse("stranger: Hi")[0]);

        // The same number of roles, one of them renamed: only what the tables say tells the two books apart.
        var tables = new Dictionary<string, string>(TestBook.Tables) { ["role"] = TestBook.Tables["role"].Replace("bo\t", "stranger\t") };
        Book.OpenBook("tiny", tables.GetValueOrDefault);
        // As the reader scene does, which has a parser of its own.
        Book.Node.Attach<BookScriptParserList>();

        Assert.IsType<BookScriptCmd_RoleTalk>(Parse("stranger: Hi")[0]);
    }

    [Fact]
    public void Faults_found_as_the_blocks_are_built_are_told_a_hundred_at_most()
    {
        Parse("begin / * role anna / #option_look / A. outfit gown*smile (A gown) / "
            + string.Concat(Enumerable.Repeat("B. Sit down / ", FaultTally.MostTold + 50)) + "A / *** / ***");
        Parser.BuildCmdTree();

        Assert.Equal(FaultTally.MostTold + 1, Errors.Count);
        Assert.EndsWith("[chapter 2] 50 more faulty lines are not shown", Errors[^1]);
    }

    /// <summary>
    /// Numbers run depth first: block 2, then a1:3, a2:4 and b1:5 in its branches, then c2:6. A
    /// line between the options and the first branch is left out, as "dropped" is. A choice without
    /// branches shows empty brackets, and a branch letter outside a choice ends the tree, so "lost"
    /// is missing.
    /// </summary>
    [Theory]
    [InlineData("c0 / c1 / A. x / B. y / dropped / A / a1 / a2 / B / b1 / *** / c2", "c0:0 c1:1 Button:2[A a1:3 a2:4|B b1:5] c2:6 end:7")]
    [InlineData("A. x / A / a1 / A. y / A / in / *** / a2 / ***", "Button:0[A a1:1 Button:2[A in:3] a2:4] end:5")]
    [InlineData("* searching / far / A. drawer / *** / A. x / ***", "*Searching:0 far:1 Searching:2[] Button:3[] end:4")]
    [InlineData("c0 / A / lost", "c0:0")]
    public void Blocks_nest_and_commands_are_numbered_depth_first(string script, string expected)
    {
        static string ShowBranch(BookScriptCmd_SwitchModuleFlag branch) => $"{branch.option} {Show(branch.frame)}";
        static string Show(BookScriptCmdFrame frame) => string.Join(' ', frame.cmdList.Select(cmd => cmd is BookScriptCmd_SwitchModule block
            ? $"{KindOf(cmd).Split('_')[1]}:{cmd.index}[{string.Join('|', block.GetBranchList().Select(ShowBranch))}]"
            : $"{cmd.Format()}:{cmd.index}"));
        Parse(script);

        Assert.Equal(expected, Show(Parser.BuildCmdTree()));
        // A second build from the same commands must neither add to the first nor number on from
        // it.
        Assert.Equal(expected, Show(Parser.BuildCmdTree()));
    }

    [Fact]
    public void Sections_are_labelled_as_old_saves_name_them()
    {
        var cmds = Parse("begin / bo: 1 / bo: 2 / Meet / bo: 3 / A. x / B. y / A / bo: a / B / bo: b / *** / bo: 4 / end");

        // A label is the section's name and the lines left in it, down to 1: "begin2 begin1"
        // covers two lines, and "Auto_A31" is section Auto_A3 with one.
        Assert.Equal(
            "begin2 begin1 meet3 meet2 meet1 Auto_A31 Auto_B31 meet_Auto_B42 meet_Auto_B41",
            string.Join(' ', cmds.Where(cmd => cmd.sectionName is not null).Select(cmd => cmd.sectionName + cmd.sectionRemainLine)));
    }

    [Fact]
    public void The_check_reports_the_first_fault_of_each_pair_and_every_bad_jump()
    {
        // Messages come in the order of the checks: lines without a partner before them, openings
        // left over, then flags and jumps. "* goto Top" finds "top", since case does not count.
        Parse("begin / * + sweep (1) / * + vague / * + vague / * - light / * call bo / top / top / * goto Top / * goto bottom");

        Parser.CheckGrammer();

        Assert.Equal(
        [
            "[tiny][chapter 2][line 5][* - light][pair not matched* - light]",
            "[tiny][chapter 2][line 6][* call bo][pair not matched:* call bo]",
            "[tiny][chapter 2][line 2][* + sweep (1)][pair not matched:* + sweep (1)]",
            "[tiny][chapter 2][line 8][top][flag exist]",
            "[tiny][chapter 2][line 10][* goto bottom][flag not found]",
        ], Errors);
    }

    [Fact]
    public void The_check_reads_each_countdown_and_branch_against_the_choice_that_it_belongs_to()
    {
        Parse("begin / * time 5 (default: B) / A. Out / B. On / A / * time 3 (default: a) / #option_inner / A. In / B. Up (cost: 2) / B / "
            + "bo: up / *** / B / bo: on / *** / #option_inner / A. Again / *** / end");

        Parser.CheckGrammer();

        Assert.Equal(["[tiny][chapter 2][line 16][#option_inner][option name exist:option_inner]"], Errors);
    }

    /// <summary>
    /// A jump may lead out of a branch, as in the last script, but not into one, as with "hidden"
    /// and "deep". Of several lines outside the branches only the first is told, and an open choice
    /// is reported at its "#option" line if it has one.
    /// </summary>
    [Theory]
    [InlineData("begin / A. Yes / B. No / bo: one / bo: two / bo: three / end",
        "[line 4][bo: one][line not in any branch]", "[line 2][A. Yes][choice not closed]")]
    [InlineData("begin / #option_a / A. Yes / A / bo: yes / #option_b / A. In / A / bo: in / *** / end", "[line 2][#option_a][choice not closed]")]
    [InlineData("begin / #option_a / A. Yes / B. No", "[line 2][#option_a][choice not closed]")]
    [InlineData("begin / A. Yes / B. No * goto hidden / A / hidden / bo: yes / *** / end", "[line 3][B. No * goto hidden][flag in another branch:hidden]")]
    [InlineData("begin / A. x / B. y / A / * goto deep / B / A. z / A / deep / *** / *** / end", "[line 5][* goto deep][flag in another branch:deep]")]
    [InlineData("begin / A. x / A / A. y * goto out / B. z / B / * goto out / *** / *** / out / end")]
    public void The_check_tells_a_choice_left_open_and_a_jump_that_the_reader_cannot_follow_once(string script, params string[] told)
    {
        Parse(script);

        Parser.CheckGrammer();

        Assert.Equal(told.Select(fault => "[tiny][chapter 2]" + fault), Errors);
    }

    /// <summary>
    /// Animation braces work when they are the first in a role's line; after a placeholder, or in a
    /// narrator's line, they would be shown as written. Only the first fault of a line is told, so
    /// "{bo nmae}" after "{ana name}" is not.
    /// </summary>
    [Theory]
    [InlineData("bo: {* shake Hi} I am {bo name} {BO lastname}.", "")]
    [InlineData("bo: I am {bo name}. {* shake Hi}", "braces shown as written:{* shake Hi}")]
    [InlineData("narrator: {* wave Hi} | {bo name}", "braces shown as written:{* wave Hi}")]
    [InlineData("bo: {ana name} and {ana lastname}, {bo nmae}", "role not found:ana")]
    [InlineData("A. Ask {bo nmae} and {ana name}", "braces shown as written:{bo nmae}")]
    public void The_check_tells_the_first_braces_of_a_line_that_the_reader_would_show_as_written(string line, string fault)
    {
        Parse($"begin / {line} / * * *");

        Parser.CheckGrammer();

        Assert.Equal(fault == "" ? [] : [$"[tiny][chapter 2][line 2][{line}][{fault}]"], Errors);
    }

    [Fact]
    public void The_check_tells_of_a_tail_that_was_read_only_in_part()
    {
        Parse("begin / bo: Hi (condition: clue >= 99999999999) / A. Sit (cost: 99999999999) / B. Stand (condition:) / *** / "
            + "* goto top (tag record) / top / * anna outfit gown (tag record)");
        Assert.Equal(["[tiny][chapter 2][line 8][script * anna outfit gown (tag record)]:parse dot failed:record"], Errors);
        Errors.Clear();

        Parser.CheckGrammer();

        Assert.Equal(
        [
            "[tiny][chapter 2][line 2][bo: Hi (condition: clue >= 99999999999)][parse condition value failed: clue >= 99999999999]",
            "[tiny][chapter 2][line 3][A. Sit (cost: 99999999999)][parse int failed: 99999999999]",
            "[tiny][chapter 2][line 4][B. Stand (condition:)][parse condition failed:]",
            "[tiny][chapter 2][line 6][* goto top (tag record)][parse dot failed:record]",
        ], Errors);
    }

    [Fact]
    public void No_damaged_chapter_makes_the_parser_throw()
    {
        string[] lines =
        [
            .. File.ReadAllLines(TestFiles.Beside("statements.tsv")).Select(row => row.Split('\t')[0]),
            "anna: {* shake Mr. Lee} x (condition: anna courage >= 99999999999 cost: ٣)", "A. hair braid*smile (cost: 9) gown, hood",
        ];
        var sound = Gen.Int[0, lines.Length - 1].Select(i => lines[i]);
        var noise = Gen.OneOf(Gen.String[Gen.Char["{}()*:|.,#-+[] 09Aİ\t"], 0, 4], Gen.String[0, 3]);
        // Joins the head of one sound line, some noise and the tail of another; Math.Min keeps the
        // cuts inside lines shorter than the cut.
        var spliced = Gen.Select(sound, Gen.Int[0, 70], noise, sound, Gen.Int[0, 70], (a, cut, middle, b, from) =>
            a[..Math.Min(cut, a.Length)] + middle + b[Math.Min(from, b.Length)..]);
        Log.Threshold = LogLevel.Exception;

        // The samples run on one thread because they share one parser.
        Gen.OneOf(sound, spliced).Array[0, 60].Sample(chapter =>
        {
            Parse(string.Join('\n', chapter)).ForEach(cmd => cmd.Format());
            Parser.BuildCmdTree();
            Parser.CheckGrammer();
        }, iter: 2000, threads: 1);

        // Nests 100,000 choices, each in the branch of the one before. Handling them by recursion
        // could overflow the stack, which .NET code cannot catch. Indexes start at 0, so the
        // search for -1 finds nothing.
        Parse(string.Concat(Enumerable.Repeat("A. deeper\nA\n", 100_000)));
        Assert.Null(Parser.BuildCmdTree().SearchCmd(-1));
        Parser.CheckGrammer();
    }
}
