/*
 * Turns an author's gestures in the story editor into calls on Driver, so a test can list them in
 * order. Open writes an optional saved document, starts the scene and waits for the command list,
 * and the other methods then act on what is on screen. They keep no state of their own: the
 * editor's current book, read through Book, is what the gestures change. Where several command
 * lists are open, the helpers take the last one found, which is the frontmost.
 */
namespace Corvale.Client.Tests;

/// <summary>What an author does in the story editor.</summary>
static class EditorFlow
{
    public static DataStoryEditorBook Book => DataStoryEditor.Instance.curBook;

    /// <summary>Starts the editor, on a document file with this text if one is given.</summary>
    public static Driver Open(string? document = null, ELanguageType language = ELanguageType.EN)
    {
        var app = Start("story-editor", language);
        // The file has to be in place before the scene's first frame, and Start stops short of
        // that frame.
        if (document is not null)
            File.WriteAllText(DataStoryEditor.FilePath, document);
        app.Window<UIStoryEditorCmdListWindow>();
        return app;
    }

    /// <summary>Starts a scene for someone who has chosen that language before, and stops before the first frame.</summary>
    public static Driver Start(string scene, ELanguageType language)
    {
        var app = Driver.Author(scene);
        IPlayerPrefs.SetInt(IPlayerPrefs.GameLanguage, (int)language);
        Scenes.Load(Desktop.Launch.ToolScenes[scene]);
        return app;
    }

    /// <summary>The entries of the frontmost command list, top to bottom, each as its texts.</summary>
    public static string[] Entries(this Driver app)
    {
        // An entry with the labels "jory" and "Coming up?" becomes "jory / Coming up?".
        app.Step(2);
        return [.. Scenes.All<UIStoryEditorCmdListWindow>().Last().GetAll<UIStoryEditorCmd_Base>()
            .Select(entry => string.Join(" / ", entry.GetAll<Label>().Select(label => label.PlainText)))];
    }

    public static void TapAll(this Driver app, params string[] things)
    {
        foreach (var thing in things)
            app.Tap(thing);
    }

    /// <summary>
    /// Selecting the old text first makes the typing replace it rather than add to it.
    /// </summary>
    public static void Write(this Driver app, string field, string text)
    {
        app.Tap(field);
        app.Press(Key.A, Modifiers.Control);
        app.Type(text);
    }

    public static void AddRoles(this Driver app, params string[] names)
    {
        app.Tap("^text_editor_cast");
        foreach (var name in names)
            app.TapAll("^text_editor_add_role", name);
        app.Tap("back");
    }

    /// <summary>
    /// Open branches have role bars and text fields of their own, so the last match is taken to
    /// reach the one in front.
    /// </summary>
    public static void Say(this Driver app, string role, string line)
    {
        app.Tap(Scenes.All<UIStoryEditorCmdListRoleIcon>().Last(icon => icon.data.roleName == role));
        app.Tap(Scenes.All<TextField>().Last());
        app.Press(Key.A, Modifiers.Control);
        app.Type(line);
        app.Tap("send");
    }

    /// <summary>
    /// The search stays inside toolPanel, so the same words elsewhere on screen are not tapped.
    /// </summary>
    public static void UseTool(this Driver app, string tool) => app.Tap($"^text_editor_{tool}", within: app.Find("toolPanel"));

    public static void AddTextOption(this Driver app, params string[] texts)
    {
        app.UseTool("text_option");
        foreach (var text in texts)
        {
            app.Tap("^text_editor_add_option");
            app.Write("inputName", text);
            app.Tap("^text_dialog_ok");
        }
        // The OK inside the loop confirms one name; this one confirms the whole list.
        app.Tap("^text_dialog_ok");
    }

    public static void AddOutfitOption(this Driver app, params string[] outfits)
    {
        app.UseTool("outfit_option");
        app.TickOutfits(outfits);
    }

    /// <summary>
    /// A tap toggles an outfit: with trench and velvet ticked, passing trench and gown leaves gown
    /// and velvet.
    /// </summary>
    public static void TickOutfits(this Driver app, params string[] outfits)
    {
        foreach (var outfit in outfits)
            app.Tap(Scenes.All<UIStoryEditorOutfitOptionSettingItem>().Single(item => item.OptionName == outfit));
        app.Tap("^text_dialog_ok");
    }
}
