namespace Corvale.Engine.Tests;

public class SafeStorageTests : EngineTest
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

        Assert.Equal("dawn", File.ReadAllText(SafePath.Resolve(Folder.Path, "books\\TALE/day.TXT")!));
        SafeFile.Write(SafePath.Resolve(Folder.Path, "books/tale/night.txt")!, "dusk");
        Assert.Equal(2, Directory.GetFiles(Path.Combine(Folder.Path, "Books", "Tale")).Length);
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_old_file_and_nothing_else()
    {
        var path = Path.Combine(Folder.Path, "save");
        SafeFile.Write(path, "old");

        Assert.Throws<IOException>(() => SafeFile.Write(path, stream =>
        {
            stream.Write("new"u8);
            throw new IOException("The disk is full.");
        }));

        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(Folder.Path))));
    }
}
