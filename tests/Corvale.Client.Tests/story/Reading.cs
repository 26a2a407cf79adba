namespace Corvale.Client.Tests;

/// <summary>The application reading a script of the test book as an author would, with a note of all that happens.</summary>
sealed class Reading : IDisposable
{
    /// <summary>A command that began or, without one, what the reader saw or did; and the save as it then stood.</summary>
    public sealed record Event(string Text, BookScriptCmd? Cmd, string Save);

    readonly TempFolder workspace = new();

    public Reading(string script)
    {
        foreach (var (table, rows) in TestBook.Tables)
            Write($"config/{table}.txt", rows);
        Write("script/chapter(1).txt", TestBook.Lines(script));
        foreach (var tune in (string[])["one", "two"])
            SafeFile.Write(PathOf($"music/{tune}.wav"), StageFixture.Silence());
        foreach (var item in (string[])["ring", "rose"])
            SafeFile.Write(PathOf($"item/{item}.png"), Glow.Dot.Texture.ToPng());

        Driver = Driver.Start(launch: launch => launch with { Scene = "debug", Book = "tiny", Workspace = workspace.Path });
        Template.Register("books/tiny/role/person/person", () => new Figure(StageFixture.Person()));
        foreach (var picture in (string[])["bg/wide/wide", "bg/tall/tall", "effect/tall/tall"])
            Template.Register("books/tiny/" + picture, () => new StagePicture { Size = new(20, 10) });
        Driver.Until(() => BookReaderMgr.Get() is not null);
        Log.Threshold = LogLevel.Info;
        Log.Logged += NoteCommand;
    }

    public Driver Driver { get; }

    public List<Event> Events { get; } = [];

    public static BookReaderMgr Book => BookReaderMgr.Instance;

    public static BookScriptCmdMgr Runner => Book.cmdMgr;

    /// <summary>
    /// The scene, the music, the call or chat that takes the dialogue, the tint, the screens laid over the stage, where the camera
    /// looks, and who stands on stage in which outfit.
    /// </summary>
    static string Stage => string.Join(", ", new[]
    {
        Book.sceneMgr.bgName,
        SoundManager.Get()!.audioSourceMusic is { IsPlaying: true, Clip: { } clip } ? Path.GetFileName(clip.Name) : null,
        Runner.curPhoneWindow is { } call ? $"call ({Said(call)})" : Runner.curTextWindow is { } chat ? Chat(chat) : null,
        Book.sceneMgr.maskImage.GetAlpha() is > 0 and var tint ? $"tint {tint:0.##}" : null,
        Shown<UIStoryLetterBookWindow>() is not null ? "letter book" : null,
        Shown<UIStoryLightWindow>() is { } light ? $"light {light.image.Color.A:0.##}" : null,
        BookCamera.Instance.mPostEffect is { Type: CameraFilter.LoopType.Always } ? "blurred" : null,
        Shown<UIStoryEyeCloseWindow>() is { } eyes && eyes.upRect.Height >= eyes.closeHeight ? "eyes shut" : null,
        BookCamera.Instance.mPosTypeScene is not EScenePos.middle and var side ? $"looking {side}" : null,
        Book.roleMgr.curRole is { } actor && Runner.GetCurCmd() is BookScriptCmd_RoleTalk
            ? $"{actor.roleName} in {actor.Node.Get<ActorAvatar>()!.mAvatarIndexList[(int)ActorAvatar.EAvatar.cloth]}"
            : null,
    }.Where(part => !string.IsNullOrEmpty(part)));

    static T? Shown<T>() where T : UIWindow => UI.Get()?.FindWindow<T>() is { } window && window.IsVisible() ? window : null;

    // What the call shows now: the words of the one who spoke last.
    static string Said(UIBookPhoneTalkWindow call) => string.Join(" / ", call.Subtree().OfType<UIRoleTalkDialog>().Select(dialog => dialog.textMsg.Text));

    /// <summary>The chat and each of its bubbles in order, the main player's marked as the reader's own.</summary>
    public static string Chat(UIBookPhoneTextWindow chat) =>
        $"{(chat.IsVisible() ? "chat" : "chat hidden")} ({string.Join(" / ", chat.Subtree(includeInactive: true).OfType<UIBookPhoneTextItem>()
            .Select(bubble => (bubble.Align == Align.Start ? "me: " : "") + bubble.Subtree().OfType<Label>().Single().Text))})";

    /// <summary>Leaves the reader and opens it again, on this save or else on the one that leaving wrote.</summary>
    public void Reopen(string? save = null)
    {
        Scenes.Unload();
        if (save is not null)
            SafeFile.Write(StoryDataMgr.GetPath("tiny")!, save);
        Events.Clear();
        Scenes.Load("BookReader");
        Driver.Until(() => BookReaderMgr.Get() is not null);
        if (Runner.GetCurCmd() is { } resumed)
            Note(resumed);
    }

    public void UntilWaitingAt(string line) =>
        Driver.Until(() => Runner.IsWaiting() && Runner.GetCurCmd()!.lineContent == line, what: line);

    /// <summary>Waits until a choice is on offer, and gives its options.</summary>
    public List<BookScriptCmd_SelectBranchOption> UntilChoice()
    {
        Driver.Until(() => Runner.IsWaiting() && Runner.IsCurCmdSwitchModule());
        return ((BookScriptCmd_SwitchModule)Runner.GetCurCmd()!).GetButtonCmdList();
    }

    /// <summary>Taps through to the end of the chapter, picking these letters in turn.</summary>
    public void ReadOn(IEnumerable<string> picks)
    {
        var letters = new Queue<string>(picks);
        Clock.Scale = 30;
        for (var taps = 0; ; taps++)
        {
            Driver.Until(() => Runner.IsWaiting() || Runner.GetCurCmd() is BookScriptCmd_End);
            Assert.True(taps < 500, "The chapter does not end.");
            if (Runner.GetCurCmd() is BookScriptCmd_End)
                return;

            Driver.Step(); // Music that was started a frame ago has arrived by now.
            if (Runner.GetCurCmd() is BookScriptCmd_SwitchModule block)
                Pick(block, letters.Dequeue());
            else if (Runner.IsWaiting())
                Tap();
            Driver.Step();
        }
    }

    public void Dispose()
    {
        Log.Logged -= NoteCommand;
        Driver.Dispose();
        workspace.Dispose();
    }

    void Tap()
    {
        Events.Add(new($"    tap [{Stage}]", null, Book.storyData.ToText()));
        Runner.Continue();
    }

    void Pick(BookScriptCmd_SwitchModule block, string letter)
    {
        var offered = block.GetButtonCmdList().FindAll(option => option.IsOffered);
        Events.Add(new($"    pick {letter} of {string.Concat(offered.Select(option => option.option))}", null, Book.storyData.ToText()));
        offered.Single(option => option.option == letter).OnSelectThis();
    }

    void NoteCommand(LogEntry entry)
    {
        if (entry.Message.Contains("[run cmd]"))
            Note(Runner.GetCurCmd()!);
    }

    void Note(BookScriptCmd cmd) => Events.Add(new(cmd switch
    {
        BookScriptCmd_RoleTalk { IsSpoken: false } => "(unspoken)",
        BookScriptCmd_SwitchModule => "(block)",
        BookScriptCmd_Error => "(no statement)",
        _ => cmd.lineContent,
    }, cmd, Book.storyData.ToText()));

    string PathOf(string name) => Path.Combine(workspace.Path, "ResourcesDisk/books/tiny", name);

    void Write(string name, string text) => SafeFile.Write(PathOf(name), text);
}
