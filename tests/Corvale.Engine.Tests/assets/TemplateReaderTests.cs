/*
 * Reads templates from JSON text and checks both what a good one builds and that bad ones are
 * refused. Read stands between the tests and the reader, with a picture lookup that knows the name
 * "dot" and gives null for others. A refused template yields null and exactly one logged error.
 */
namespace Corvale.Engine.Tests;

public sealed class TemplateReaderTests : EngineTest
{
    [Fact]
    public void Each_instance_is_a_tree_of_its_own_that_moves_as_keyed()
    {
        var template = Read("""
            { "children": [{ "name": "beam", "position": [1, 2, 3], "components": [
                { "type": "sprite", "picture": "dot", "size": [4, 2], "pivot": [0, 0.5] },
                { "type": "motion", "linear": true, "move": [[0, 0, 0], [2, 8, 0]] } ] }] }
            """)!;
        // The first instance moves for 2.5 seconds before the second is made. Its two-second
        // motion has wrapped to 0.5, a quarter of the way to 8, so it stands at x = 1 + 2 = 3.
        // Pivot 0.5 puts the lower edge at 2 - 1 = 1. The second instance must still be at its
        // starting position.
        var first = template.Instantiate(null).Find("beam")!;
        Frame.Step(2.5f);
        var second = template.Instantiate(null).Find("beam")!;

        Assert.Equal(new Rect(3, 1, 4, 2), first.GetAll<StagePicture>().Single().WorldBounds);
        Assert.Equal((new Vector2(1, 2), 3), (second.Position, second.Depth));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Apart from the first, these are well-formed JSON and fail on meaning: wrong shape, too few
    /// numbers, values out of range, unknown names, and a bone that is its own parent.
    /// </summary>
    [Theory]
    [InlineData("""{ "children": [""")]
    [InlineData("[]")]
    [InlineData("""{ "position": [1] }""")]
    [InlineData("""{ "rotation": 1e99 }""")]
    [InlineData("""{ "components": [{ "type": "script" }] }""")]
    [InlineData("""{ "components": [{ "type": "sprite", "picture": "missing" }] }""")]
    [InlineData("""{ "components": [{ "type": "light", "color": "red" }] }""")]
    [InlineData("""{ "components": [{ "type": "motion", "move": [] }] }""")]
    [InlineData("""{ "components": [{ "type": "particles", "rate": 1e30 }] }""")]
    [InlineData("""{ "components": [{ "type": "skeleton", "canvas": [1, 1], "bones": [{ "name": "a", "parent": "a" }] }] }""")]
    [InlineData("""{ "components": [{ "type": "skeleton", "canvas": [1, 1], "play": ["missing"] }] }""")]
    public void A_damaged_template_is_logged_and_nothing_is_loaded(string json)
    {
        Assert.Null(Read(json));
        Assert.Single(Errors);
    }

    static Template? Read(string json) => TemplateReader.Read("test", json, name => name == "dot" ? Glow.Dot.Texture : null);
}
