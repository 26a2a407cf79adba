/*
 * Checks that slips in a script are told by the compiler, and that a slip in the catalogue is told
 * by the build. Both tests begin with the guide's own book, laid on the desk by WriteBook, and add
 * one faulty part to it. The first runs the convertor and then the compiler over a second chapter;
 * the second publishes into a temporary checkout and packs that. Expected texts are compared
 * whole, so wording, line numbers and order all count.
 */
using System.Text.Json.Nodes;

namespace Corvale.Client.Tests;

/// <summary>Slips that pass the eye of a new author, each told by the tool that the guides name for its kind.</summary>
public sealed partial class GuideTests
{
    [Fact]
    public void A_slip_in_a_choice_a_jump_or_a_placeholder_is_told_by_the_compiler_at_its_line_and_fails_the_run()
    {
        WriteBook(withExtras: false);
        desk[$"{Book}/script/chapter(2).txt"] = """
            begin
            * scene inn
            * time 8 (default: B)
            #option_round
            A. Sit down
            B. Buy a round (cost: 10 diamonds)
            * * *
            * time 8 (default: C)
            #option_wait
            A. Wait
            B. Leave
            * * *
            * time 8 (default: b)
            #option_stay
            A. Stay
            B. Go (condition: trust >= 1)
            * * *
            #option_stairs
            A. Go down * goto celar
            B. Stay
            narrator: Nobody hears this.
            A
            narrator: Nor this.
            C
            narrator: Nor this either.
            * * *
            Anna: I am {Ana name}, and you are {Anna name}. {* shake my name}
            #option_round
            A. Pay again (cost: 5 diamonds)
            A. Pay once more (cost: 5 diamonds)
            * * *
            #option_hall
            A. Look around
            A
            hall
            narrator: A hall.
            * * *
            Anna: Good night, {Anna nmae}.
            * goto hall
            cellar
            #option_last
            A. Leave
            A
            narrator: Goodbye.
            end
            """;
        // The convertor has nothing to say of these slips; a fault here would mean that the
        // chapter also breaks a rule of its kind.
        Assert.Empty(desk.Run("convertor", Book));

        using var app = desk.Open("compiler", Book);
        app.Until(() => BookRoutine.AllFinished);
        string[] told =
        [
            At(19, "A. Go down * goto celar", "flag not found"),
            At(27, "Anna: I am {Ana name}, and you are {Anna name}. {* shake my name}", "role not found:Ana"),
            At(38, "Anna: Good night, {Anna nmae}.", "braces shown as written:{Anna nmae}"),
            At(21, "narrator: Nobody hears this.", "line not in any branch"),
            At(41, "#option_last", "choice not closed"),
            At(3, "* time 8 (default: B)", "default option costs 10 diamonds:B"),
            At(8, "* time 8 (default: C)", "default option not found:C"),
            At(13, "* time 8 (default: b)", "default option has a condition:b"),
            At(22, "A", "option jumps to celar, so its branch is never read:A"),
            At(24, "C", "option not found:C"),
            At(28, "#option_round", "option name exist:option_round"),
            At(30, "A. Pay once more (cost: 5 diamonds)", "option exist:A"),
            At(39, "* goto hall", "flag in another branch:hall"),
        ];
        Assert.Equal(told, app.Faults);
        Assert.True(Scenes.All<RoutineScreen>().Sum(screen => screen.Errors) > 0, "the run would end with status 0");

        static string At(int line, string text, string fault) => $"[{Book}][chapter 2][line {line}][{text}][{fault}]";
    }

    [Fact]
    public void A_catalogue_entry_with_more_chapters_than_scripts_fails_the_build_at_its_line()
    {
        WriteBook(withExtras: false);
        using var checkout = new TempFolder();
        var story = JsonNode.Parse(Block(Guide, "{"))!;
        // The book has one script and the guide's story one chapter; this title makes it two
        // against one.
        story["editions"]![0]!["chapters"]!.AsArray().Add(new JsonObject { ["title"] = "The Cellar" });
        var content = Publish(checkout, story, out var catalogue);
        var written = File.ReadAllText(catalogue);

        var (status, problems) = Publisher.Packing(content, Path.Combine(checkout.Path, "build"));

        // Finding the title first keeps the search from stopping at the chapters of an earlier
        // story.
        var chapters = written.IndexOf("\"chapters\"", written.IndexOf("\"My Book\"", StringComparison.Ordinal), StringComparison.Ordinal);
        var line = written[..chapters].Count(c => c == '\n') + 1;
        Assert.Equal(1, status);
        Assert.Equal($"{catalogue}({line}): error PACK: \"My Book\" lists 2 chapters, but books/{Book}/script has only chapter(1).txt.",
            problems.Trim());
    }
}
