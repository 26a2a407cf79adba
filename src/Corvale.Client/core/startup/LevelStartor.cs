/*
 * Runs a scene's setup in two steps. Waking copies any author's settings into Constant, makes the
 * global managers if they are missing and adds this scene's prefab cache; starting then branches
 * on the domain to open windows or run a task. Tasks that need files wait until FileSystemMgr is
 * ready before they go on.
 */
namespace Corvale.Client;

/// <summary>The first code of every scene. Its domain decides what the scene starts and which windows may load in it.</summary>
public class LevelStartor : SingletonObject<LevelStartor>
{
    public enum EDomain
    {
        /// <summary>
        /// Loading is set to 5, so 4 stays unused and the names after it run from 6 to 10.
        /// </summary>
        NULL = -1, Debug, Login, Lobby, BookReader, Loading = 5, BookResBuilder, StoryEditor, Convertor, LocalEditor, Tool,
    }

    public EDomain domain = EDomain.Login;

    protected override void OnWake()
    {
        base.OnWake();
        // Copied before SetupGlobal, so that managers woken there already see these values.
        // Without a DebugStartor on the node, Constant keeps what it had.
        if (Node.Get<DebugStartor>() is { } debug)
            (Constant.editorMode, Constant.scriptFrom, Constant.debugBookName) = (debug.editorMode, debug.scriptFrom, debug.debugBook);
        SetupGlobal();
        SetupLocal();
        GC.Collect();
    }

    protected override void OnStart()
    {
        Clock.Scale = 1;
        // The reader passes the book about to be opened, the lobby null.
        if (domain is EDomain.Lobby or EDomain.BookReader)
            FileSystemMgr.Get()?.HoldOneBook(domain == EDomain.BookReader ? BookToRead : null);
        // NULL, Loading and LocalEditor have no case, so nothing further starts for them here.
        switch (domain)
        {
            case EDomain.Debug:
                StartTask(CoOnLevelDebugInit());
                break;
            case EDomain.Login:
                OnLevelLoginInit();
                break;
            case EDomain.Lobby:
                OnLevelLobbyInit();
                break;
            case EDomain.BookReader:
                OnLevelBookReaderInit();
                break;
            case EDomain.BookResBuilder:
                ResLoader.LoadBookReader();
                break;
            case EDomain.StoryEditor:
                Node.Attach<DataStoryEditor>();
                StartTask(WhenFilesAreReady(() => UI.Instance.ShowWindow<UIStoryEditorCmdListWindow>()));
                break;
            case EDomain.Convertor or EDomain.Tool:
                StartTask(CoOnLevelConvertorInit());
                break;
        }
    }

    public static void SetupGlobal()
    {
        // GlobalObject keeps its node across scenes, so later scenes find it and skip this.
        // RegisterTool also calls it while building its pages, before any starter has woken.
        if (GlobalObject.Get() is null)
            Scenes.Add(new Node { Name = "GlobalObject" }).Attach<GlobalObject>();
    }

    public void SetupLocal() => Node.Attach<PrefabCache>();

    static IEnumerable<Wait> CoOnLevelDebugInit() => WhenFilesAreReady(() =>
    {
        Config.Instance.Load();
        Constant.isDebugLevel = Constant.debugMode = true;
        // The BookReader scene has its own starter, which picks the book through BookToRead using
        // the Constant values set by now.
        ResLoader.LoadScene("BookReader");
    });

    static IEnumerable<Wait> CoOnLevelConvertorInit() => WhenFilesAreReady(() => Config.Instance.Load());

    /// <summary>These scenes have no boot screen to bring up the file system for them.</summary>
    static IEnumerable<Wait> WhenFilesAreReady(Action then)
    {
        // Instance throws without a GlobalObject, so SetupGlobal must have run; OnWake sees to
        // that.
        GlobalObject.Instance.SetupFileSystem();
        // Checked once a frame, so the action runs at once if the files are ready already.
        while (!FileSystemMgr.Instance.IsReady())
            yield return Wait.EndOfFrame;
        then();
    }

    static void OnLevelLoginInit()
    {
        if (NativeReceiver.Get() is null)
            Scenes.Add(new Node { Name = "NativeReceiver" }).Attach<NativeReceiver>();
        if (IOSReceiver.Get() is null)
            Scenes.Add(new Node { Name = "IOSReceiver" }).Attach<IOSReceiver>();
    }

    static void OnLevelLobbyInit()
    {
        UI.Instance.ShowWindow<UILobbyWindow>();
        if (DataCenter.User.GetIsEasyLobby())
            UI.Instance.ShowWindow<UILobbySimpleWindow>();
        else
            UI.Instance.ShowWindow<UIBookShelfWindow>();
    }

    static void OnLevelBookReaderInit()
    {
        ResLoader.LoadBookReader();
        UI.Instance.ShowWindow<UIBookReaderWindow>();
        UI.Instance.ShowWindow<UIBookFloatingWindow>();
        if (BookReaderMgr.Get() is not { } reader)
            return;

        // The book is opened before reading starts, and both come after the windows are shown.
        reader.OpenBook(BookToRead);
        reader.StartReading();
    }

    /// <summary>
    /// In script debug mode, Test gives "a_test", while Net and debugBook both give
    /// Constant.debugBookName.
    /// </summary>
    static string BookToRead => !Util.IsScriptDebugMode() ? DataCenter.Instance.m_openingBookName
        : Constant.scriptFrom == DebugStartor.EScriptFrom.Test ? "a_test" : Constant.debugBookName;
}
