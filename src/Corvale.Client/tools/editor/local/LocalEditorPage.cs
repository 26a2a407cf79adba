namespace Corvale.Client;

/// <summary>The local editor's scene. It edits nothing yet, and says where the chosen script is to be found.</summary>
public class LocalEditorPage : Backdrop
{
    public LocalEditorPage()
    {
        var script = $"books/{Constant.localEditorCurrentBook}/script/chapter({Constant.localEditorCurrentChapterIndex}).txt";
        Components =
        [
            new EditorBookDataMgr(),
            new UILocalEditorFrameListWindow(),
            new UILocalEditorFrame(),
            new UILocalEditorCode(),
            new UICodeEditor(),
        ];
        Children =
        [
            new TopBar("^text_editor_local_title", Leave),
            new EmptyState("file-code", "^text_editor_local_hint")
            {
                Children = [new Strong { Text = script, FontSize = 32, Color = Theme.Teal, Align = Align.Center, Literal = true }],
            },
        ];
    }

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.Escape))
            Leave();
    }

    static void Leave() => ResLoader.LoadScene(EditorScenes.BookChooser);
}

/// <summary>The place for the book being edited.</summary>
public class EditorBookDataMgr : SingletonObject<EditorBookDataMgr>;

/// <summary>The place for the list of a chapter's frames.</summary>
public class UILocalEditorFrameListWindow : Component;

/// <summary>The place for one frame.</summary>
public class UILocalEditorFrame : Component;

/// <summary>The place for a frame's script.</summary>
public class UILocalEditorCode : Component;

/// <summary>The place for the script's text editor.</summary>
public class UICodeEditor : Component;
