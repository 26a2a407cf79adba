/*
 * Drives the debug console and the story debug window by taps and keys, as a tester would, and
 * checks the log, the reader and the windows behind them. Most tests start with BootTester, which
 * makes the account a test account; Open then double-taps the button, and Command goes on to the
 * command page and picks a row. Rows are tapped by a label of the form "name|number". Assertions
 * read the live DebugTools, the reader or the clock, so they hold only while the app of that test
 * runs.
 */
using static Corvale.Testing.ReadingFlow;

namespace Corvale.Client.Tests;

public class ConsoleTests
{
    /// <summary>
    /// The "!" checks nothing at run time, so use this only once a tester's app has started.
    /// </summary>
    static DebugTools Tools => DebugTools.instance!;

    [Fact]
    public void Only_a_test_account_is_shown_the_button()
    {
        using var app = Driver.Boot();
        Assert.Null(app.Find("btnDebug"));
    }

    [Fact]
    public void A_double_tap_opens_the_latest_hundred_lines_to_filter_and_read()
    {
        using var app = BootTester();
        // Each pause is the gap before the next tap. The second tap comes 0.6 after the first and
        // opens nothing; the third comes 0.4 after the second and opens the console. The assertion
        // at the top of each round proves that it was still shut.
        foreach (var pause in (float[])[0.6f, 0.4f, 0])
        {
            Assert.Null(app.Find("panelLog"));
            app.TapAt(Tools.btnDebug.WorldBounds.Center);
            app.Wait(pause);
        }
        app.Tap("trash-2");
        for (var i = 0; i < 99; i++)
            Log.Info($"line {i}");
        Log.Warning("<b>careful");
        Log.Error("broken");

        Assert.Equal((100, "line 1"), (Tools.m_listLogsItem.Count, Tools.m_listLogs[0].message));
        // The tag must come through as plain text and not be taken for markup.
        Assert.Matches(@"^\[\d\d:\d\d:\d\d \]\n<b>careful$", Tools.m_listLogsItem[^2].textMsg.PlainText);
        // These taps switch the two kinds off, which leaves only the error.
        app.Tap("Log");
        app.Tap("Warning");
        Assert.Equal(["broken"], Tools.m_listLogsItem.Where(row => row.Active).Select(row => row.m_logData.message));
        app.Tap(Tools.m_listLogsItem[^1]);
        // The detail holds the call stack of the logged line, and so the name of this very test.
        Assert.True(app.Sees(nameof(A_double_tap_opens_the_latest_hundred_lines_to_filter_and_read)));
    }

    [Fact]
    public void A_tester_opens_any_chapter_jumps_to_a_choice_reloads_and_completes_it()
    {
        using var app = BootTester();
        Command(app, "Open Book");
        app.Tap("The Last Lamp|1001");
        app.Tap("Chapter 3");
        app.UntilReading();
        Assert.Equal(3, BookReaderMgr.Instance.GetCurChapterIndex());
        // A condition that is true at once gives the first command that is read, kept here to
        // compare with after the reload.
        var first = app.ReadUntil(_ => true).lineContent;

        // Forwards, and then back from within the choice that is open.
        var choices = Enumerable.Range(0, 300).Select(Runner.SearchCmd).OfType<BookScriptCmd_SwitchModule_Button>().ToList();
        foreach (var choice in (BookScriptCmd_SwitchModule[])[choices[^1], choices[0]])
        {
            Command(app, "Jump Choise");
            // The label carries the command's index less one.
            app.Tap($"{choice.optionName}|{choice.index - 1}");
            // Compares the object itself, since two choices could bear the same option name.
            Assert.Same(choice, app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule));
        }

        Command(app, "ReLoad");
        Assert.Equal(first, app.ReadUntil(_ => true).lineContent);
        // The last jump left a choice open, and the reload must close its window too.
        Assert.False(app.IsShown<UIBookOptionWindow>());

        Command(app, "Complete");
        app.Window<UIBookEndingWindow>();
    }

    [Fact]
    public void A_jump_leaves_the_branch_that_is_being_read()
    {
        using var app = BootTester();
        app.OpenBook();
        app.PlayScript("begin\nnarrator: One\n#option_a\nA. In\nB. Out\nA\nnarrator: Inside\n* * *\nnarrator: Two\nend");
        // Reading now stands inside option A's branch, which the jump has to leave.
        app.ReadUntil(cmd => cmd.lineContent.EndsWith("Inside"));

        Command(app, "Jump Choise");
        // The choice has index 2, after "begin" and the first narrator line, so its label ends in
        // 1.
        app.Tap("option_a|1");

        Assert.Equal("option_a", Assert.IsType<BookScriptCmd_SwitchModule_Button>(app.ReadUntil(_ => true)).optionName);
    }

    [Fact]
    public void Auto_play_reads_a_chapter_to_its_end_at_the_chosen_speed()
    {
        using var app = BootTester();
        app.OpenBook();
        app.PlayScript("begin\nnarrator: One\nA. Left\nB. Right\n* * *\nnarrator: Two\nend");
        Open(app);
        app.Tap("btnTimeScale");
        app.Tap("sldTimeScale");
        app.Tap("Auto all");
        app.Tap(Tools.btnClose);

        Assert.Equal(5, Clock.Scale);
        // Nothing taps a line or an option from here on, so the ending is reached only if auto
        // play also chooses by itself.
        app.Window<UIBookEndingWindow>();
    }

    [Fact]
    public void The_probe_fetches_what_a_book_lacks_and_names_what_the_server_lacks()
    {
        using var app = BootTester();
        Command(app, "Open Book");
        app.UntilSeen("The Last Lamp|1001");
        // Taps the button in this book's own row, found by climbing from its label.
        app.Tap("CheckRes", app.Find("The Last Lamp|1001")!.GetAbove<ShowCommandTreeItem>());
        app.UntilSeen("Done");
        Assert.True(app.Sees("[Test]Success: ResourcesAsset/books-last_lamp-bg-inn"));
        Assert.DoesNotContain(app.Texts, text => text.StartsWith("[Test]Missing") || text.StartsWith("[Test]Failed"));
        app.Exhibit("DebugTools.Probe");

        // With an empty list of server files, whatever is not on the disk already counts as
        // missing.
        FileSystemMgr.Instance.diskFileSystem.mNetFileList = new();
        // The entries carry only script text. The book is the one probed above, and the chapter
        // number is the place in the list, so the second entry is reported as chapter 2.
        Tools.CheckDownloadRes([new() { content = "* scene inn" }, new() { content = "* play music tide" }]);
        Assert.True(app.Sees("[Test]Existed: books/last_lamp/bg/inn"));
        Assert.True(app.Sees("[Test]Missing: books/common/music/tide, Chapter: 2"));
        app.Tap("Done");
        Assert.False(app.Sees("[Test]Missing"));
    }

    // The probe asks the story-editor server on a channel of its own, which rides out a line that drops as the game's does.
    [Theory]
    [InlineData("closed")]
    [InlineData("reset")]
    [InlineData("part")]
    [InlineData("silent")]
    public void The_probe_rides_out_a_line_to_the_editor_server_that_drops_for_some_seconds(string how)
    {
        using var server = new DamagingServer(1) { TestAccounts = ["*"] };
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        Command(app, "Open Book");
        app.UntilSeen("The Last Lamp|1001");

        // The line must drop before the tap, so that the probe's requests meet it.
        server.Drop(how, 3, BadLine.EditorRequests);
        app.Tap("CheckRes", app.Find("The Last Lamp|1001")!.GetAbove<ShowCommandTreeItem>());
        app.UntilSeen("Done", within: 30);

        // Without this the test would pass even if the drop had touched no request.
        Assert.True(server.LineFailures > 0);
        Assert.True(app.Sees("[Test]Success: ResourcesAsset/books-last_lamp-bg-inn"));
        Assert.False(app.IsShown<UIAlertWindow>());
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_deleted_user_is_not_brought_back_by_the_login_mirror()
    {
        using var app = BootTester();
        var before = DataCenter.User.m_iUserID;
        Command(app, "Delete User");
        Assert.True(app.AskedToQuit);

        app.RestartToLobby();
        // Had the deleted login been restored, the old id would come back.
        Assert.NotEqual(before, DataCenter.User.m_iUserID);
    }

    [Fact]
    public void Escape_closes_the_console_and_not_the_window_behind_it()
    {
        using var app = BootTester();
        app.OpenStore();
        // Tries both depths, the log page and the book list. One Back must close either entirely,
        // which shows in the button being active again, and leave the shop open.
        foreach (var open in (Action[])[() => Open(app), () => Command(app, "Open Book")])
        {
            open();
            app.Back();
            Assert.True(Tools.btnDebug.Active && app.IsShown<UIShopWindow>());
        }

        app.Back();
        Assert.False(app.IsShown<UIShopWindow>());
    }

    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = BootTester(language);
        var window = UI.Instance.ShowWindow<UIStoryDebugWindow>()!;
        // After 1, 1.5 and 2 the clock is expected at 1 again, not left at 2.
        foreach (var scale in (string[])["1", "1.5", "2"])
            app.Tap($"time scale:{scale}");
        app.Tap("^text_console_auto_lines", window);
        Assert.Equal((1, EAutoPlay.Half), (Clock.Scale, Constant.autoPlayType));
        app.Exhibit(nameof(UIStoryDebugWindow));
        app.Back();

        Log.Warning("A warning");
        Log.Error("An error");
        app.ForgetErrors();
        Open(app);
        app.Tap("btnTimeScale");
        Assert.True(app.Sees("^text_console_warning"));
        app.Exhibit("DebugTools.Log");
        app.Tap(Tools.m_listLogsItem.FindLast(row => row.m_logData.type == ELogKind.Error)!);
        app.Exhibit("DebugTools.Detail");
        app.Tap("btnClose_LogDetail");
        Command(app, "Open Book");
        app.Tap("The Last Lamp|1001");
        app.Exhibit("DebugTools.Books");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_letters_that_ripple_the_stage_and_turn_the_faces_act_only_for_a_tester(bool tester)
    {
        using var app = tester ? BootTester() : Driver.Boot().DismissPopups();
        app.OpenBook();
        app.PlayScript("Odile(laugh): Booked!\nnarrator: And on.");
        app.ReadUntil(cmd => cmd is BookScriptCmd_RoleTalk);
        var faces = Scenes.All<ActorAnimationMgr>().ToList();
        // Without any face the two empty lists would be equal, and the case without a tester would
        // pass for nothing.
        Assert.NotEmpty(faces);
        // ToList takes the values now; a lazy query would read them after the key presses and find
        // no change.
        var before = faces.Select(face => face.mCurAnimType).ToList();

        app.Press(Key.B);
        app.Press(Key.N);
        app.Wait(0.5f);

        Assert.Equal(tester, BookCamera.Get()!.mPostEffect is not null);
        Assert.Equal(tester, !before.SequenceEqual(faces.Select(face => face.mCurAnimType)));
    }

    /// <summary>
    /// The star makes whatever account signs in a test account. Popups are dismissed so that they
    /// do not stand in the way of the first taps.
    /// </summary>
    static Driver BootTester(ELanguageType? language = null) => Driver.Boot(language, new() { TestAccounts = "*" }).DismissPopups();

    /// <summary>
    /// Two taps with no wait between them, because a slow pair does not open the console.
    /// </summary>
    static void Open(Driver app)
    {
        app.Tap("btnDebug");
        app.Tap("btnDebug");
    }

    /// <summary>
    /// Command rows end in 0, where book rows end in the book's number, such as 1001.
    /// </summary>
    static void Command(Driver app, string name)
    {
        Open(app);
        app.Tap("btnCommand");
        app.Tap($"{name}|0");
    }
}
