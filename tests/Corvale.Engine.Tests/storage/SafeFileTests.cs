namespace Corvale.Engine.Tests;

public class SafeFileTests : EngineTest
{
    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_file_and_nothing_else()
    {
        var path = Path.Combine(Folder.Path, "saves", "story.json");
        SafeFile.Write(path, "old");

        Assert.Throws<IOException>(() => SafeFile.Write(path, stream =>
        {
            stream.Write("ne"u8);
            throw new IOException("The disk is full.");
        }));

        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!))));
    }

    [Theory]
    [InlineData("books/COVER.png", "Books/Cover.png")]
    [InlineData(@"BOOKS\new..png", "Books/new..png")]
    [InlineData("", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData(@"C:\boot", null)]
    [InlineData("books/../../outside", null)]
    [InlineData(@"books\..\..\outside", null)]
    public void An_outside_name_is_found_in_any_letter_case_but_never_leaves_its_folder(string name, string? expected)
    {
        SafeFile.Write(Path.Combine(Folder.Path, "Books", "Cover.png"), "");
        Assert.Equal(expected is null ? null : Path.Combine(Folder.Path, expected), SafePath.Resolve(Folder.Path, name));
    }
}
