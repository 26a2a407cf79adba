using System.Text.Json.Nodes;
using Corvale.Desktop;

namespace Corvale.Testing;

/// <summary>Picks one of the options that a choice offers.</summary>
public delegate BookScriptCmd_SelectBranchOption Chooser(IReadOnlyList<BookScriptCmd_SelectBranchOption> offered);

/// <summary>Opens books and reads them by tapping.</summary>
public static partial class ReadingFlow
{
    public const int LastLamp = 1001, Foxfire = 1002, NightTrain = 1003, SpanishFoxfire = 2002;

    // Motion passes this much faster while reading, so that a chapter takes fewer frames.
    const float Haste = 6;

    static readonly Vector2 EmptyStage = new(0, 760);

    public static Chooser FirstFree => offered => offered.FirstOrDefault(option => option.GetCost() == 0) ?? offered[0];

    /// <summary>The dearest option that the balance allows.</summary>
    public static Chooser Dearest => offered =>
        offered.Where(option => option.GetCost() <= DataCenter.User.GetDiamond()).MaxBy(option => option.GetCost()) ?? offered[0];

    public static BookScriptCmdMgr Runner => BookReaderMgr.Instance.cmdMgr;

    /// <summary>Plays a book of the catalogue, and waits for the reader.</summary>
    public static void OpenBook(this Driver app, int bookId = LastLamp)
    {
        LogicMgr.Instance.m_LobbyBookInfoLogic.PlayBook(bookId, "", ETicketType.Normal, false, 0);
        app.UntilReading();
    }

    /// <summary>Reads a book up to its first line said by a role, and goes back to the lobby.</summary>
    public static void ReadAWhile(this Driver app, int bookId, Action? meanwhile = null)
    {
        app.OpenBook(bookId);
        app.ReadUntil(cmd => cmd is BookScriptCmd_RoleTalk);
        meanwhile?.Invoke();
        app.QuitBook();
        app.DismissPopups();
    }

    /// <summary>Waits until an opening is over and its chapter runs.</summary>
    public static void UntilReading(this Driver app) => app.Until(
        () => app.IsShown<UIBookReaderWindow>() && !app.IsShown<UIBookCoverWindow>() && BookReaderMgr.Get()?.cmdMgr.GetCurCmd() is not null,
        60, "the chapter to begin");

    /// <summary>Puts a script in place of the open chapter's.</summary>
    /// <param name="published">The server has it too, as a new version of the chapter, and sells its options at its prices.</param>
    public static void PlayScript(this Driver app, string script, bool published = false)
    {
        if (published)
            app.PublishChapter(script);
        Runner.CloseAllWindow();
        Runner.LoadChapterScript(script, BookReaderMgr.Instance.GetCurChapterIndex());
        app.Step();
    }

    /// <summary>Publishes a new version of the open chapter's script, as the packer would write it for the server.</summary>
    public static void PublishChapter(this Driver app, string script)
    {
        var bookId = DataCenter.User.m_iCurBookId;
        var edition = JsonNode.Parse(File.ReadAllText(Path.Combine(app.Served?.Server ?? BuiltContent.Server, "catalogue.json")))!["stories"]!.AsArray()
            .SelectMany(story => story!["editions"]!.AsArray(), (story, edition) => (Folder: (string)story!["folder"]!, Edition: edition!))
            .First(entry => (int)entry.Edition["id"]! == bookId);
        var scripts = (string?)edition.Edition["scripts"] ?? "script";
        app.Publish($"{edition.Folder}/{scripts}/chapter({BookReaderMgr.Instance.GetCurChapterIndex()}).txt", script);
    }

    /// <summary>Reads on to the chapter-end screen.</summary>
    public static void ReadToEnd(this Driver app, Chooser? choose = null) => app.ReadUntil(cmd => cmd is BookScriptCmd_End, choose);

    /// <summary>Reads on until the story waits at a command that is asked for.</summary>
    public static BookScriptCmd ReadUntil(this Driver app, Func<BookScriptCmd, bool> stop, Chooser? choose = null)
    {
        Clock.Scale = Haste;
        for (var taps = 0; taps < 3000; taps++)
        {
            app.Until(() => Runner.IsWaiting() && !Runner.IsContinued(), what: "the story to wait for its reader");
            var cmd = Runner.GetCurCmd()!;
            if (stop(cmd))
            {
                Clock.Scale = 1;
                return cmd;
            }
            if (cmd is BookScriptCmd_End)
                throw new DriverException("The chapter ended first.");

            if (cmd is BookScriptCmd_SwitchModule block)
                app.Choose((choose ?? FirstFree)(block.GetButtonCmdList().FindAll(option => option.IsOffered)));
            else
                app.GoOn(cmd);
        }
        throw new DriverException($"The story is stuck at: {Runner.GetCurCmd()?.lineContent}");
    }

    /// <summary>Claims a completed chapter's diamonds, if there are any.</summary>
    public static void ClaimReward(this Driver app)
    {
        app.Wait(0.5f);
        if (!app.IsShown<UIBookEndingRewardWindow>())
            return;
        app.Tap("^text_ending_claim");
        app.Until(() => !app.IsShown<UIBookEndingRewardWindow>());
    }

    /// <summary>From the chapter-end screen into the next chapter.</summary>
    public static void NextChapter(this Driver app)
    {
        app.ClaimReward();
        app.Tap("^text_next_chapter");
        app.UntilReading();
    }

    /// <summary>Back to the lobby, by the pause window.</summary>
    public static void QuitBook(this Driver app)
    {
        app.Tap("btnPause");
        app.Tap("^text_reader_quit");
        app.UntilScene("Lobby");
    }

    static void Choose(this Driver app, BookScriptCmd_SelectBranchOption option)
    {
        switch (option)
        {
            case BookScriptCmd_SelectBranchOption_Avatar look:
                app.TryOn(look);
                app.Tap("btnOK");
                break;
            case BookScriptCmd_SelectBranchOption_Searching:
                app.Tap(Scenes.All<UIStorySearchItem>().First(marker => marker.mCmd == option));
                break;
            case ItemOption:
                app.Tap(Scenes.All<UIStorySelectItem>().First(entry => entry.mCmd == option));
                app.Tap("optionButton");
                break;
            default:
                app.Tap(UI.Instance.FindWindow<UIBookOptionWindow>()!.FindOption(option.option)!);
                break;
        }
        app.Until(() => Runner.GetCurCmd() != option.switchModule || !Runner.IsWaiting(), what: $"the pick of \"{option.lineContent}\"");
    }

    public static void TryOn(this Driver app, BookScriptCmd_SelectBranchOption_Avatar look)
    {
        var carousel = app.Window<UIBookSelectAvatarWindow>();
        for (var turns = 0; carousel.Current != look && turns < 50; turns++)
        {
            app.Tap("chevron-right", carousel);
            app.Wait(1 / Clock.Scale);
        }
    }

    static void GoOn(this Driver app, BookScriptCmd cmd)
    {
        switch (cmd)
        {
            case BookScriptCmd_Naming or BookScriptCmd_CountryName:
                app.Tap("btnOK");
                break;
            case BookScriptCmd_MagicBook or BookScriptCmd_Vademecum:
                app.Wait(1 / Clock.Scale);
                if (app.Find("photoNode") is { } photo)
                    app.Tap("x", photo);
                app.Tap("btnClose");
                break;
            default:
                app.TapAt(EmptyStage);
                break;
        }
    }
}
