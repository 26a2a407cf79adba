/*
 * Checks that SafeFile.Write replaces a file wholly or not at all: a writer that throws midway
 * leaves the old text.
 */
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

        // Single also fails if a half-written helper file is left behind.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!))));
    }
}
