/*
 * Checks how SafePath.Resolve turns a name into a path below a folder, or into null if the name is
 * empty, rooted, climbs out or holds a zero character.
 */
namespace Corvale.Engine.Tests;

public class SafePathTests : EngineTest
{
    [Theory]
    [InlineData("")]
    [InlineData("../x")]
    [InlineData("a/../../x")]
    [InlineData("a\\..\\..\\x")]
    [InlineData("/etc/passwd")]
    [InlineData("C:x")]
    [InlineData("a\0b")]
    public void A_name_that_could_leave_its_folder_has_no_path(string name) => Assert.Null(SafePath.Resolve(Folder.Path, name));

    [Fact]
    public void A_name_finds_its_file_in_any_letter_case_and_a_new_file_joins_the_folders_that_exist()
    {
        SafeFile.Write(Path.Combine(Folder.Path, "Books", "Tale", "Day.txt"), "dawn");

        // Both slashes separate folders, and the spelling on disk wins over the one asked for.
        Assert.Equal("dawn", File.ReadAllText(SafePath.Resolve(Folder.Path, "books\\TALE/day.TXT")!));
        // No such file exists, but its folders do, so it must land beside Day.txt and not in a
        // second books/tale.
        SafeFile.Write(SafePath.Resolve(Folder.Path, "books/tale/night.txt")!, "dusk");
        Assert.Equal(2, Directory.GetFiles(Path.Combine(Folder.Path, "Books", "Tale")).Length);
    }

    /// <summary>
    /// Two dots inside a name, as in new..png, are no step upwards; a whole part of two dots is.
    /// </summary>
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
