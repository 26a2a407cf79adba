/*
 * Drives the story editor through its screens as an author would and checks the resulting book,
 * the entries listed and the errors reported. A chapter is a list of commands, and an option
 * within a command opens a branch with a command list of its own. Most setup goes through the
 * EditorFlow helpers, while a test taps directly where the order of taps is the point. Entries
 * shows a branch by its option name and the number of commands in it, which is how the tests see
 * whether a branch survived.
 */
using static Corvale.Client.Tests.EditorFlow;

namespace Corvale.Client.Tests;

public class StoryEditorTests
{
    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = Open(language: language);
        app.Exhibit("UIStoryEditorCmdListWindow-empty");
        app.TapAll("^text_editor_cast", "^text_editor_add_role");
        app.Exhibit("UIStoryEditorResListWindow-roles");
        // The first "mara" picks her in the resource list; the last one taps the role now in the
        // cast and opens its window.
        app.TapAll("mara", "^text_editor_add_role", "jory", "mara");
        app.Exhibit("UIStoryEditorRoleWindow");

        app.TapAll("back", "^text_editor_scene", "headland");
        app.Exhibit("UIStoryEditorResListWindow");
        // Tapping a scene only previews it; the next button but one puts it into the chapter.
        app.Tap("dusk");
        app.Exhibit("UIStoryEditorResListBgViewPanel");
        app.Tap("^text_editor_use_scene");
        app.Say("mara", "Someone lit the lamp last night, and I have the only key.");
        app.AddTextOption("Climb the tower", "Wait for morning");
        app.AddOutfitOption("gown");
        app.Exhibit("UIStoryEditorCmdListWindow");

        // Tapping a command that is already in the list opens its settings again.
        app.Tap(Scenes.All<UIStoryEditorCmd_OutfitOption>().Single());
        app.Exhibit("UIStoryEditorOutfitOptionSettingWindow");
        app.Back();
        app.Tap(Scenes.All<UIStoryEditorCmd_Talk>().Single());
        app.Exhibit("UIStoryEditorRoleTalkSettingWindow");
        app.Back();
        app.Tap(Scenes.All<UIStoryEditorCmd_TextOption>().Single());
        app.Exhibit("UIStoryEditorTextOptionSettingWindow");
        app.Tap("Climb the tower");
        app.Exhibit("UIStoryEditorTextOptionRenameWindow");

        // Cancel leaves the rename window and "x" the settings, so the last tap lands on the
        // option in the command list and enters its branch.
        app.TapAll("^text_dialog_cancel", "x", "Climb the tower");
        app.Say("jory", "Mind the ninth step.");
        Screen.Resize(720, 960);
        app.Exhibit("UIStoryEditorCmdListWindow-branch");
    }

    /// <summary>
    /// Builds a branch inside a branch, edits two commands after leaving it, then restarts and
    /// walks down the same path. No step saves explicitly, so the edits themselves must have
    /// reached the file.
    /// </summary>
    [Fact]
    public void A_chapter_with_nested_options_is_found_again_on_the_next_start()
    {
        using var app = Open();
        app.AddRoles("mara", "jory");
        app.TapAll("^text_editor_scene", "day", "^text_editor_use_scene");
        app.Say("jory", "A draft");
        app.AddTextOption("Climb", "Wait");
        app.Tap("Climb");
        app.AddOutfitOption("oilskin", "gown");
        app.Tap("oilskin");
        app.Say("mara", "<b>Dry</b> at last. ¡Sí!");
        // The two backs climb from oilskin to Climb and on to the chapter. Tapping the harbour
        // entry then reopens the picker, and the inn takes that scene's place instead of becoming
        // a second entry.
        app.TapAll("back", "back", "bg_harbour_day_thumb", "indoors", "inn", "^text_editor_use_scene");
        app.Tap(Scenes.All<UIStoryEditorCmd_Talk>().Single());
        app.Write("inputContent", "Coming up?");
        app.Tap("^text_dialog_ok");
        // The numbers count a branch's own commands only: Climb holds one outfit choice, and the
        // line nested below oilskin does not add to it.
        string[] chapter = ["bg_indoors_inn_thumb", "jory / Coming up?", "Text choice", "Climb / 1", "Wait / 0"];
        Assert.Equal(chapter, app.Entries());

        app.Restart();
        app.Window<UIStoryEditorCmdListWindow>();

        Assert.Equal(["mara", "jory"], Book.roleList.Select(role => role.roleName));
        Assert.Equal(chapter, app.Entries());
        app.Tap("Climb");
        // Outfits are listed as gown, oilskin although they were ticked the other way round, so
        // the branch count must follow the outfit and not the position.
        Assert.Equal(["Outfit choice", "gown / 0", "oilskin / 1"], app.Entries());
        app.Tap("oilskin");
        // The tags come back as typed, as part of the line.
        Assert.Equal(["mara / <b>Dry</b> at last. ¡Sí!"], app.Entries());
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// Puts one line into each of four branches, then deletes, renames, adds and unticks, to show
    /// that a branch belongs to its item and not to its name or index.
    /// </summary>
    [Fact]
    public void Items_that_stay_or_are_renamed_keep_their_branches_and_their_place()
    {
        using var app = Open();
        app.AddRoles("mara");
        app.AddTextOption("Drop", "Rename");
        app.AddOutfitOption("trench", "velvet");
        app.Say("mara", "The end");
        foreach (var item in (string[])["Drop", "Rename", "trench", "velvet"])
        {
            app.Tap(item);
            app.Say("mara", "In the branch");
            app.Tap("back");
        }

        app.Tap(Scenes.All<UIStoryEditorCmd_TextOption>().Single());
        // The first item is Drop; removing it moves the others up, and their branches must move
        // with them.
        app.Tap("trash-2", within: Scenes.All<UIStoryEditorTextOptionSettingItem>().First());
        app.Tap("Rename");
        app.Write("inputName", "Renamed");
        app.TapAll("^text_dialog_ok", "^text_editor_add_option");
        // The new option takes the name that was just given up. It must start empty, while the
        // line stays with Renamed.
        app.Write("inputName", "Rename");
        app.Tap("^text_dialog_ok");
        app.Back();
        app.Tap(Scenes.All<UIStoryEditorCmd_OutfitOption>().Single());
        // This unticks trench and ticks gown; velvet is left alone and keeps its line.
        app.TickOutfits("trench", "gown");

        // Both choices keep their place before "The end", although they were edited after it was
        // written.
        Assert.Equal(["Text choice", "Renamed / 1", "Rename / 0", "Outfit choice", "gown / 0", "velvet / 1", "mara / The end"],
            app.Entries());
    }

    [Fact]
    public void Nothing_is_added_without_a_speaker_words_names_or_outfits()
    {
        using var app = Open();
        app.UseTool("outfit_option");
        // OK with no outfit ticked is refused and leaves the window open, so Cancel is needed to
        // get out.
        app.TapAll("^text_dialog_ok", "^text_dialog_cancel");
        app.UseTool("text_option");
        // The first OK meets an option without a name, the second a list without options, and each
        // refusal is followed by a Cancel. With the outfit window this gives the three errors
        // below.
        app.TapAll("^text_editor_add_option", "^text_dialog_ok", "^text_dialog_cancel", "^text_dialog_ok", "^text_dialog_cancel");
        Assert.Equal(["option list is empty", "option name is null", "option list is empty"], app.Errors);

        app.AddRoles("pip");
        // First pip is chosen and send is tapped with no words. Then pip is removed from the cast,
        // so the words written next have no speaker.
        app.TapAll("pip", "send", "^text_editor_cast", "pip", "trash-2", "back");
        app.Write("textContent", "Who says this?");
        app.Tap("send");

        Assert.Empty(Book.chapter.cmdList.cmdList);
    }

    /// <summary>
    /// Changes the cast from inside a branch, while the chapter's own command list is open behind
    /// it, and expects both role bars to follow. The cast goes from mara and pip to Barb and jory.
    /// </summary>
    [Fact]
    public void Changes_to_the_cast_reach_every_open_role_bar_but_no_line_already_written()
    {
        using var app = Open();
        app.AddRoles("mara", "pip");
        app.Say("mara", "Hello");
        app.AddTextOption("Branch");

        app.TapAll("Branch", "^text_editor_cast", "^text_editor_add_role", "jory", "pip", "trash-2");
        // With pip deleted, the field holds mara's name, so she is the one who becomes Barb.
        app.Write("inputRoleName", "Barb");
        // Elsewhere B is the shortcut that opens the background picker. With the name field in use
        // it must not act as one.
        app.Press(Key.B);
        Assert.False(app.IsShown<UIStoryEditorResListWindow>());
        app.TapAll("back", "back", "Branch");

        Assert.All(Scenes.All<UIStoryEditorCmdListWindow>(), window => Assert.Equal(["Barb", "jory"],
            window.GetAll<UIStoryEditorCmdListRoleIcon>().Select(icon => icon.GetAll<Label>().Single().Text)));
        // The line written before the renaming still names its speaker as mara.
        Assert.True(app.Sees("mara"));
    }

    /// <summary>
    /// Goes from backgrounds to roles and back to backgrounds, so a tab or file list left over from
    /// the previous use would show up as a difference.
    /// </summary>
    [Fact]
    public void The_picker_starts_afresh_each_time()
    {
        using var app = Open();
        static string[] Listed() =>
            [.. Scenes.All<UIStoryEditorResListTab>().SelectMany(tab => tab.GetFileList()).Select(file => file.fileName)];

        app.Tap("^text_editor_scene");
        var backgrounds = Listed();
        app.TapAll("day", "^text_editor_use_scene", "^text_editor_cast", "^text_editor_add_role");
        Assert.All(Listed(), file => Assert.StartsWith("storyeditor/role/", file));
        app.Tap("odile");
        // The shortcut opens the picker for backgrounds straight after it has been used for roles.
        app.Press(Key.B);

        Assert.Equal(backgrounds, Listed());
        Assert.All(backgrounds, file => Assert.Contains("_thumb", file));
        app.TapAll("night", "^text_editor_use_scene");
        // The day and night scenes were both used, yet one command is left.
        Assert.Single(Book.chapter.cmdList.cmdList);
    }

    // An earlier version took lines and names of any length: opened, confirmed or shortened, they stay whole.
    [Fact]
    public void A_line_or_name_longer_than_its_field_takes_now_stays_whole_when_the_author_opens_it()
    {
        var (line, option, name) = (new string('l', 700), new string('o', 600), new string('n', 90));
        // Four dollar signs make four braces mark an inserted value, so the runs of up to three
        // braces in the JSON stay plain text.
        using var app = Open($$$$"""
            {"curBook":{"bookName":"","roleList":[{"iconResName":"","roleName":"{{{{name}}}}","face":"idle"}],"chapter":{"name":"c","cmdList":[
            {"cmdType":"RoleTalk","resName":"","roleName":"{{{{name}}}}","face":"idle","content":"{{{{line}}}}"},
            {"cmdType":"TextOption","optionList":[{"cmdType":"TextOptionItem","optionName":"{{{{option}}}}"}]}]}}}
            """);

        app.Tap("^text_editor_cast");
        app.Tap(Scenes.All<UIStoryEditorRoleIcon>().Single());
        app.Tap("inputRoleName");
        app.Press(Key.End);
        // One letter is taken off the end, so 89 of the 90 must remain. A field that cut the name
        // on opening would leave fewer.
        app.Press(Key.Backspace);
        app.Tap("back");
        app.Tap(Scenes.All<UIStoryEditorCmd_Talk>().Single());
        app.Tap("^text_dialog_ok");
        app.Tap(Scenes.All<UIStoryEditorCmd_TextOption>().Single());
        // The same option text also stands in the command list behind, so the tap is confined to
        // the settings window.
        app.Tap(option, within: app.Window<UIStoryEditorTextOptionSettingWindow>());
        app.Tap("^text_dialog_ok");

        // The name consists of one repeated letter, so dropping the first gives the same text as
        // dropping the last.
        Assert.Equal(name[1..], Assert.Single(Book.roleList).roleName);
        Assert.Equal(line, Assert.IsType<DataStoryEditorCmd_Talk>(Book.chapter.cmdList.cmdList[0]).content);
        Assert.Equal(option, Scenes.All<UIStoryEditorTextOptionSettingItem>().Single().OptionName);
    }
}
