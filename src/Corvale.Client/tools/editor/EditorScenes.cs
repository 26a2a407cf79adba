/*
 * Registers the editor scenes as tools of the client, and before them the entry templates that the
 * command list window later loads by path whenever it creates an entry.
 */
using static Corvale.Client.LevelStartor;

namespace Corvale.Client;

/// <summary>The scenes of the story editor and the local editor.</summary>
static class EditorScenes
{
    public const string BookChooser = "LocalEditorSelect", LocalEditor = "LocalEditor";

    public static void Register()
    {
        UIStoryEditorCmdListWindow.RegisterTemplates();
        ClientApp.RegisterTool("StoryEditor", EDomain.StoryEditor, () => []);
        ClientApp.RegisterTool(BookChooser, EDomain.LocalEditor, () => [new UILocalEditorSelectBookWindow()]);
        ClientApp.RegisterTool(LocalEditor, EDomain.LocalEditor, () => [new LocalEditorPage()]);
    }
}
