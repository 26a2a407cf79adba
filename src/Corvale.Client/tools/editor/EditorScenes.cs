using static Corvale.Client.LevelStartor;

namespace Corvale.Client;

/// <summary>The scenes of the story editor and the local editor.</summary>
static class EditorScenes
{
    public const string BookChooser = "LocalEditorSelect", LocalEditor = "LocalEditor";

    public static void Register()
    {
        UIStoryEditorCmdListWindow.RegisterTemplates();
        Register("StoryEditor", EDomain.StoryEditor, () => []);
        Register(BookChooser, EDomain.LocalEditor, () => [new UILocalEditorSelectBookWindow()]);
        Register(LocalEditor, EDomain.LocalEditor, () => [new LocalEditorPage()]);
    }

    static void Register(string name, EDomain domain, Func<Node[]> pages) => Scenes.Register(name, () =>
    {
        // No boot screen has taken up the language that was chosen for reading, and the pages are worded as they are built.
        SetupGlobal();
        DataCenter.User.m_curLanguage.value = LoginLogic.StoredLanguage ?? ELanguageType.EN;
        return ClientApp.Scene(domain, extras: pages());
    });
}
