/*
 * Checks that preferences survive on disk, through failed saves and damaged files. Prefs reads its
 * file when it is first asked; Frame.Step saves changes, and Frame.Shutdown saves and then drops
 * the store, so that the next question reads the file again. The tests rely on this to look at
 * what was really written.
 */
namespace Corvale.Engine.Tests;

public class PrefsTests : EngineTest
{
    [Fact]
    public void Changes_are_on_disk_when_their_frame_ends_and_keep_their_kinds()
    {
        Prefs.SetString("name", "Анна \"7\"\n");
        Prefs.SetInt("count", -7);
        Prefs.SetInt("gone", 1);
        Prefs.Delete("gone");
        Frame.Step(0);

        // What a killed process would have left behind.
        var left = File.ReadAllBytes(Prefs.FilePath);
        Prefs.DeleteAll();
        Frame.Shutdown();
        Assert.False(Prefs.Has("name"));
        // Has loaded the emptied store, so it must be dropped again before the saved bytes are put
        // back.
        Frame.Shutdown();
        File.WriteAllBytes(Prefs.FilePath, left);

        Assert.Equal(("Анна \"7\"\n", -7, false), (Prefs.GetString("name"), Prefs.GetInt("count"), Prefs.Has("gone")));
        // A value of the other kind counts as missing and gives the default.
        Assert.Equal(("none", 5), (Prefs.GetString("count", "none"), Prefs.GetInt("name", 5)));
    }

    [Fact]
    public void Every_damaged_file_is_set_aside_and_the_store_starts_afresh()
    {
        // Empty, cut off, not an object, a fraction and a null: one bad value condemns the whole
        // file.
        string[] damages = ["", "{\"a\":", "[1]", "{\"a\":1.5}", "{\"a\":null}"];
        foreach (var damage in damages)
        {
            File.WriteAllText(Prefs.FilePath, damage);
            Assert.False(Prefs.Has("a"));
            Prefs.SetInt("a", 1);
            Frame.Shutdown();
        }

        // The numbers at the ends of the names are single digits here, so sorting by name gives
        // the order of damage.
        Assert.Equal(damages, Directory.GetFiles(Folder.Path, "*.damaged*").Order().Select(File.ReadAllText));
        Assert.Equal(damages.Length, Errors.Count);
        Assert.Equal(1, Prefs.GetInt("a"));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_beside_whatever_already_bears_the_name()
    {
        Directory.CreateDirectory(Prefs.FilePath + ".damaged1");
        File.WriteAllText(Prefs.FilePath + ".damaged2", "older");
        File.WriteAllText(Prefs.FilePath, "{");

        Assert.False(Prefs.Has("a"));
        Assert.Equal(("older", "{"), (File.ReadAllText(Prefs.FilePath + ".damaged2"), File.ReadAllText(Prefs.FilePath + ".damaged3")));
        Assert.Contains("prefs.json.damaged3", Assert.Single(Errors));
    }

    [Fact]
    public void A_failed_save_is_logged_and_made_up_for_at_the_end()
    {
        // A folder in the file's place makes the save fail; the second frame must not log it
        // again.
        Directory.CreateDirectory(Prefs.FilePath);
        Prefs.SetInt("a", 1);
        Frame.Step(0);
        Frame.Step(0);
        Assert.Single(Errors);

        Directory.Delete(Prefs.FilePath);
        Frame.Shutdown();
        Assert.Equal(1, Prefs.GetInt("a"));
    }
}
