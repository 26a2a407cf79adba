namespace Corvale.Client;

// Getting to a command in the middle of a chapter without playing what lies before it.
public sealed partial class BookScriptCmdMgr
{
    /// <summary>A fast-forward is under way.</summary>
    public bool mIsGoingAndRun;

    // What the latest fast-forward passed, its target last, and whether that was the way the reader went.
    List<BookScriptCmd> passed = [];
    bool passedAsRead;

    // A fast-forward had to guess the way through a fork, so the turns taken before it are not known.
    bool wayGuessed;

    StoryPosition? Position => mCurFrame is null ? null : mFrameStack.Append(mCurFrame)
        .Aggregate((StoryPosition?)null, (outer, frame) => new(frame, frame.curCmdIndex, outer));

    public bool IsGoingAndRun() => mIsGoingAndRun;

    /// <summary>
    /// Resumes at the saved command, with the stage as the story left it and the state as the save has it. A chapter published again
    /// shorter than the save goes on from the last command that remains before the saved one, and the reader is told.
    /// </summary>
    public void SetCurCmdIndex(int startIndex)
    {
        var save = Book.storyData;
        var (saved, turns) = (SearchCmd(startIndex), save.route);
        if ((saved ?? LastBefore(startIndex)) is not { } target)
        {
            Log.Warning("指令查找失败:" + startIndex);
            return;
        }
        var isGone = saved is null;
        if (isGone)
        {
            // The turns of the longer chapter lead nowhere in this one.
            (turns, save.route) = (null, null);
            Log.Warning($"The saved command {startIndex} is no longer in the chapter: reading goes on from {target.index}");
        }
        KeepWay(FastForward(target, save.sceneName, turns), before: null);

        // The replay has counted everything a second time, and the command may be about to test a condition.
        save.Reload();
        if (save.sceneName.Length > 0 && target is not BookScriptCmd_Scene)
            Book.sceneMgr.LoadBG(save.sceneName);
        BeginAt(target);
        if (isGone)
            UIAlertWindow.Tip("^text_chapter_changed");
    }

    // The chapter's end is no place to go on from: what came before it is. One walk over the chapter, however far past its end the
    // save's number lies; the command found is then searched for, so that its blocks know the branch it stands in.
    BookScriptCmd? LastBefore(int index)
    {
        BookScriptCmd? last = null;
        var pending = new Stack<BookScriptCmdFrame>(mCurFrame is null ? [] : [mCurFrame]);
        while (pending.TryPop(out var frame))
        {
            foreach (var cmd in frame.cmdList)
            {
                if (cmd.index > (last?.index ?? 0) && cmd.index < index && cmd is not BookScriptCmd_End)
                    last = cmd;
                if (cmd is BookScriptCmd_SwitchModule block)
                    foreach (var branch in block.GetBranchList())
                        pending.Push(branch.frame);
            }
        }
        return last is null ? null : SearchCmd(last.index);
    }

    /// <summary>
    /// Dressing the roles from the save undoes the resets that still held, so they are done again. Where the way to the save was
    /// guessed, a reset on it may be one that the reader never read: it then dresses the stage only, and what the save says she
    /// wears, which goes on to the chapters that follow, stays as the reader left it.
    /// </summary>
    public void RedoOutfitResets()
    {
        if (passed is not [.., var target])
            return;

        // Unless the way is known, any branch between a reset and the target may have been read too: so for each part, the last
        // number before the target that may change it.
        var lastChange = new Dictionary<(string Role, EAvatar Part), int>();
        foreach (var cmd in passedAsRead ? [] : mInitFrame.cmdList)
            if (NumberOf(cmd) < target.index)
                foreach (var part in BookScriptCmd_ChangeAvatarReset.PartsChangedBy(cmd))
                    lastChange[part] = Math.Max(lastChange.GetValueOrDefault(part, -1), NumberOf(cmd));

        // From the target back, with the parts that the way changes after each place.
        var changedLater = new HashSet<(string Role, EAvatar Part)>();
        List<BookScriptCmd_ChangeAvatarReset> holding = [];
        for (var i = passed.Count - 1; i >= 0; i--)
        {
            if (passed[i] is BookScriptCmd_ChangeAvatarReset reset && !changedLater.Contains(reset.Part)
                && lastChange.GetValueOrDefault(reset.Part, -1) <= reset.index)
                holding.Add(reset);
            if (i < passed.Count - 1)
                changedLater.UnionWith(BookScriptCmd_ChangeAvatarReset.PartsChangedBy(passed[i]));
        }
        for (var i = holding.Count - 1; i >= 0; i--)
            holding[i].PutBack(intoSave: !wayGuessed);

        static int NumberOf(BookScriptCmd cmd) => ((cmd as BookScriptCmd_SelectBranchOption)?.switchModule ?? cmd).index;
    }

    public void GotoCmdAndRun(int index)
    {
        if (SearchCmd(index) is not { } target)
        {
            Log.Error("找不到当前指令" + index);
            return;
        }

        KeepWay(FastForward(target, scene: "", turns: null), Book.storyData.route);
        BeginAt(target);
    }

    public void ResetAndGoto(int index)
    {
        Log.Info($"The console goes on at command {index}.");

        // The command may lie outside the branch that is being read, and then no turn leads there.
        wayGuessed = true;
        for (; SearchCmd(index) is null && mFrameStack is [.., var outer]; mFrameStack.RemoveAt(mFrameStack.Count - 1))
            mCurFrame = outer;
        mCurFrame?.curCmdIndex = 0;
        mCurCmd = null;
        GotoCmdAndRun(index);
    }

    /// <summary>The command that a version 3 save means by a section and the lines left in it, or 0.</summary>
    public int GetCurCmdIndexByParyName(string? partName, int remainLine)
    {
        // Always the chapter's body: the save is read again after a fast-forward, which may have ended in a branch.
        foreach (var cmd in (mFrameStack.FirstOrDefault() ?? mCurFrame)?.cmdList ?? [])
        {
            if (cmd.GetCmdType() == ECmdType.SwitchModule
                && CheckCurCmdIndexInSwitchModule((BookScriptCmd_SwitchModule)cmd, partName, remainLine) is > 0 and var inner)
                return inner;
            if (IsAt(cmd, partName, remainLine))
                return cmd.index;
        }
        return 0;
    }

    public int CheckCurCmdIndexInSwitchModule(BookScriptCmd_SwitchModule switchModule, string? partName, int remainLine) =>
        switchModule.GetBranchList()
            .Select(branch => branch.frame.cmdList.Find(cmd => IsAt(cmd, partName, remainLine)))
            .LastOrDefault(cmd => cmd is not null)?.index ?? 0;

    static bool IsAt(BookScriptCmd cmd, string? partName, int remainLine) =>
        partName is not null && cmd.sectionName == partName && cmd.sectionRemainLine == remainLine;

    /// <summary>Goes the way of these turns, or else the likeliest, and gives the places passed.</summary>
    List<StoryPosition> FastForward(BookScriptCmd target, string scene, List<StoryTurn>? turns)
    {
        var followed = turns is null ? null : StoryRoute.Follow(Position!, target, turns);
        // A chapter published again with lines added or taken out moves its commands under the saved way: no fault, the way is found.
        if (turns is not null && followed is null)
            Log.Warning("The story save's way does not fit the chapter: " + target.index);
        var route = followed ?? StoryRoute.Find(Position!, target, scene);
        (passed, passedAsRead) = (route.ConvertAll(place => place.Cmd), followed is not null);

        // Only the last scene and the last music stay, so the others need not be loaded.
        var lastScene = route.FindLast(place => place.Cmd is BookScriptCmd_Scene && place != route[^1]);
        var lastMusic = route.FindLast(place => IsMusic(place.Cmd));
        bool IsSuperseded(StoryPosition place) =>
            place.Cmd is BookScriptCmd_Scene ? place != lastScene : IsMusic(place.Cmd) && place != lastMusic;

        mIsGoingAndRun = true;
        foreach (var place in route)
        {
            MoveTo(place);
            SetCurCmd(place.Frame.PopCmd());
            if (place == route[^1] || place.Cmd is BookScriptCmd_End || IsSuperseded(place) || !place.Cmd.IsImmediateDoNeeded(target))
                continue;

            Log.Guard(place.Cmd.ImmediateDo);
        }
        mIsGoingAndRun = false;
        // One line for the whole way: a line for each command passed would fill the log with a long chapter.
        var way = followed is null ? "the likeliest way" : "the reader's way";
        Log.Info($"Went on to command {target.index} past {route.Count - 1} commands, {way}.");
        return route;
    }

    // From here on the save holds the way to the command, unless that had a fork and was only guessed. The command itself is about
    // to begin, and may be a fork too.
    void KeepWay(List<StoryPosition> route, List<StoryTurn>? before)
    {
        wayGuessed |= !passedAsRead && route[..^1].Exists(place => CanTurn(place.Cmd));
        var forked = route.Exists(place => CanTurn(place.Cmd));
        var save = Book.storyData;
        save.route = wayGuessed || (before is null && !forked) ? null : [.. before ?? [], .. StoryRoute.TurnsOf(route)];
        save.turnsBefore = save.route?.Count ?? 0;
    }

    void BeginAt(BookScriptCmd target)
    {
        if (mCurCmd == target)
            target.Begin();
    }

    static bool IsMusic(BookScriptCmd cmd) => cmd is BookScriptCmd_PlayMusic or BookScriptCmd_StopMusic;

    /// <summary>Moves the cursor into a frame that is open, or into a branch of the block just taken.</summary>
    void MoveTo(StoryPosition place)
    {
        if (mFrameStack.Contains(place.Frame))
            while (mCurFrame != place.Frame)
                LeaveFrame();
        else if (mCurFrame != place.Frame)
            LoadFrame(place.Frame);
        place.Frame.curCmdIndex = place.Cursor;
    }
}
