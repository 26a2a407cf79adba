/*
 * Checks how the story editor's document survives a restart, whether readable, absent or damaged.
 * The data sets pair what lies on disk before with what must be there after; the tests open the
 * app through EditorFlow, restart it and compare the saved file as exact text. One more test
 * starts each author's scene on a new data folder.
 */
using static Corvale.Client.Tests.EditorFlow;

namespace Corvale.Client.Tests;

public class EditorDocumentTests
{
    /// <summary>
    /// The stored form of a document with nothing in it: empty lists are left out, not written as
    /// [].
    /// </summary>
    const string Empty = """{"curBook":{"bookName":"","chapter":{"name":"chapter"}}}""";

    /// <summary>
    /// Broken over lines for reading; the expected form is the same text without the breaks. It
    /// includes an option with no list and an option item outside any option, and both must be
    /// kept.
    /// </summary>
    const string Full = """
        {"curBook":{"bookName":"Маяк","roleList":[{"iconResName":"gone","roleName":"Ann","face":"smile"}],
        "chapter":{"name":"one","cmdList":[
        {"cmdType":"Scene","resName":"a/b"},{"cmdType":"RoleTalk","resName":"r","roleName":"Ann","face":"sad","content":"\"Hi\""},
        {"cmdType":"TextOption"},{"cmdType":"TextOptionItem","optionName":"stray"},
        {"cmdType":"OutfitOption","optionList":[{"cmdType":"OutfitOptionItem","optionName":"o","resName":"p","cmdList":[
        {"cmdType":"TextOption","optionList":[{"cmdType":"TextOptionItem","optionName":"t"}]}]}]}]}}}
        """;

    /// <summary>
    /// Four dollar signs make four braces the mark of a value, so the runs of up to three that
    /// close the JSON stay text.
    /// </summary>
    static string Chapter(string commands) => $$$$"""{"curBook":{"bookName":"","chapter":{"name":"c","cmdList":[{{{{commands}}}}]}}}""";

    /// <summary>
    /// Each step adds four JSON levels. With the four around it in Chapter and the innermost
    /// command, depth 30 comes to 125, beyond the 64 that System.Text.Json allows by default.
    /// </summary>
    static string Nested(int depth) => depth == 0
        ? """{"cmdType":"TextOption"}"""
        : $$"""{"cmdType":"TextOption","optionList":[{"cmdType":"TextOptionItem","optionName":"n","cmdList":[{{Nested(depth - 1)}}]}]}""";

    /// <summary>
    /// Null stands for no file. Among unknown names, a command is dropped, a face becomes idle, and
    /// an option's item takes the type that its place calls for; numbers in quotes count as
    /// unknown.
    /// </summary>
    public static TheoryData<string, string?, string> Documents => new()
    {
        { "none", null, Empty },
        { "every kind", Full, Full.ReplaceLineEndings("") },
        { "deep", Chapter(Nested(30)), Chapter(Nested(30)) },
        {
            "unknown names",
            Chapter("""
                {"cmdType":"Music"},{"cmdType":"1"},{"cmdType":"RoleTalk","resName":"","roleName":"","face":"2","content":""},
                {"cmdType":"TextOption","optionList":[{"cmdType":"Scene","optionName":"x"}]}
                """),
            Chapter("""
                {"cmdType":"RoleTalk","resName":"","roleName":"","face":"idle","content":""},
                {"cmdType":"TextOption","optionList":[{"cmdType":"TextOptionItem","optionName":"x"}]}
                """.ReplaceLineEndings(""))
        },
    };

    /// <summary>
    /// What can be read is kept: of two scenes, the one without a resName is dropped.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { """{"curBook":{"bookN""", Empty },
        { "[1]", Empty },
        { """{"curBook":{"bookName":"","roleList":null}}""", Empty },
        { Chapter("""{"cmdType":"Scene","resName":"a"},{"cmdType":"Scene"}"""), Chapter("""{"cmdType":"Scene","resName":"a"}""") },
    };

    [Theory, MemberData(nameof(Documents))]
    public void A_readable_document_is_saved_in_the_stored_form(string what, string? before, string after)
    {
        using var app = Open(before);

        app.Restart();

        Assert.Equal(after, File.ReadAllText(DataStoryEditor.FilePath));
        // A second StoryEditor file would be a copy set aside as unreadable.
        Assert.True(Directory.GetFiles(app.DataFolder, "StoryEditor*") is [_], what);
    }

    [Theory]
    [InlineData("story-editor")]
    [InlineData("local-editor")]
    [InlineData("tool")]
    [InlineData("debug")]
    [InlineData("compiler")]
    [InlineData("convertor")]
    public void Each_authors_scene_begins_on_a_new_data_folder_without_a_fault(string scene)
    {
        using var app = Start(scene, ELanguageType.EN);
        // Leaves time for faults that come after the first frames.
        app.Wait(3);

        Assert.Empty(app.Errors);
    }

    [Theory, MemberData(nameof(Damaged))]
    public void A_damaged_file_is_kept_beside_what_could_be_read_of_it(string damaged, string rescued)
    {
        using var app = Open(damaged);
        var earlier = Path.Combine(app.DataFolder, "StoryEditor.unreadable-1.json");
        // Takes number 1 before the restart, so the damaged text must go to number 2 and leave
        // this one whole.
        File.WriteAllText(earlier, "from an earlier day");

        app.Restart();

        Assert.Equal(rescued, File.ReadAllText(DataStoryEditor.FilePath));
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(app.DataFolder, "StoryEditor.unreadable-2.json")));
        Assert.Equal("from an earlier day", File.ReadAllText(earlier));
    }
}
