using static Corvale.Client.LevelStartor;

namespace Corvale.Client;

/// <summary>Where the application begins: its built-in templates and its scenes.</summary>
public static class ClientApp
{
    /// <summary>Asks for the first scene, which wakes on the first frame. The host has filled in <see cref="Platform"/> by now.</summary>
    /// <param name="book">In an author's scene, the one book to work on.</param>
    public static void Start(string scene = "Install", string? book = null)
    {
        Screen.Background = Theme.Ink;
        Theme.InstallFonts();
        RegisterTemplates();
        Scenes.Register("Install", () => [new Canvas { Children = [new UIInstaller()] }]);

        Scenes.Register("Login", () => [DebugTools.Overlay(), .. Scene(EDomain.Login, extras: Screenful(new UIStartWindow()))]);
        Scenes.Register("Lobby", () => Scene(EDomain.Lobby));
        Scenes.Register("BookReader", () => Scene(EDomain.BookReader));
        EditorScenes.Register();
        Scenes.Register("Debug", () => Scene(EDomain.Debug, new DebugStartor
        {
            scriptFrom = book is null ? DebugStartor.EScriptFrom.Test : DebugStartor.EScriptFrom.debugBook,
            debugBook = book ?? "",
        }));
        RegisterTool("Convertor", EDomain.Convertor, () => [RoutineScreen.Convertor(book)]);
        RegisterTool("Compiler", EDomain.Convertor, () => [RoutineScreen.Compiler(book)]);
        RegisterTool("Tool", EDomain.Tool, () => [Screenful(new UIToolBookPanel(book ?? ""))]);
        Scenes.Load(scene);

        static Node Screenful(Component screen) => new() { At = Place.Fill(), Components = [screen] };
    }

    /// <summary>What every scene has: a starter, a canvas with the window registry, and sound. Extras lie behind the windows.</summary>
    public static Node[] Scene(EDomain domain, DebugStartor? debug = null, params Node[] extras)
    {
        var starter = new Node { Name = nameof(LevelStartor), Components = [new LevelStartor { domain = domain }] };
        if (debug is not null)
            starter.Attach(debug);

        var slot = new Node { Name = "Windows", At = Place.Fill() };
        var canvas = new Canvas { Children = [.. extras, slot] };
        canvas.Attach(new UI { canvas = canvas, uiSlot = slot });
        return [starter, canvas, new Node { Name = nameof(SoundManager), Components = [new SoundManager()] }];
    }

    /// <summary>An author's scene, in the language last chosen for reading.</summary>
    internal static void RegisterTool(string name, EDomain domain, Func<Node[]> pages) => Scenes.Register(name, () =>
    {
        // No boot screen has taken up the language, and the pages are worded as they are built.
        SetupGlobal();
        DataCenter.User.m_curLanguage.value = LoginLogic.StoredLanguage ?? ELanguageType.EN;
        return Scene(domain, extras: pages());
    });

    internal static void RegisterTemplates()
    {
        foreach (var type in typeof(UIWindow).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UIWindow)) && !type.IsAbstract))
        {
            foreach (var folder in (string[])["Prefab", "System"])
                Template.Register($"{folder}/UI/{type.Name}/{type.Name}", () => (Node)Activator.CreateInstance(type)!);
        }
        Template.Register("System/UI/UIWindowBG/UIWindowBG", () => new Panel { At = Place.Fill(), Color = Theme.Smoke });
        StageTemplates.Register();
    }
}
