namespace Corvale.Client;

/// <summary>A place in a chapter: a position in a frame, and the place to go on from when that frame runs out.</summary>
sealed class StoryPosition(BookScriptCmdFrame frame, int cursor, StoryPosition? outer)
{
    public BookScriptCmdFrame Frame => frame;
    public int Cursor => cursor;
    public BookScriptCmd Cmd => frame.cmdList[cursor];
    public StoryPosition Next => new(frame, cursor + 1, outer);

    StoryPosition? Outer => outer;

    /// <summary>This place if a command stands here, else the next that has one; null at the end of the chapter.</summary>
    public StoryPosition? Settle()
    {
        var place = this;
        while (place is not null && place.Cursor >= place.Frame.cmdList.Count)
            place = place.Outer;
        return place;
    }

    /// <summary>A label in this frame, else in the nearest frame around it.</summary>
    public StoryPosition? Find(string flag) => Within(frame => frame.FindFlagIndex(flag));

    /// <summary>The command of that number in this frame, else in the nearest frame around it.</summary>
    public StoryPosition? FindNumber(int index) => Within(frame => frame.FindNumberIndex(index));

    StoryPosition? Within(Func<BookScriptCmdFrame, int> positionIn)
    {
        for (var place = this; place is not null; place = place.Outer)
            if (positionIn(place.Frame) is >= 0 and var found)
                return new(place.Frame, found, place.Outer);
        return null;
    }

    /// <summary>The beginning of a branch of the block that stands here.</summary>
    public StoryPosition Enter(BookScriptCmd_SwitchModuleFlag branch) => new(branch.frame, 0, Next);
}

/// <summary>
/// Works out how a reader came to a command. A save of ours holds the turns the reader took, and the way follows them. An older
/// save, or another reader's, holds neither the choices made nor the state in which each jump was decided, so following the jumps
/// again could loop or miss. For those this searches the chapter's jumps and branches depth first, the likeliest way first, for a
/// route that ends at the command and, if there is one, in the saved scene.
/// </summary>
static class StoryRoute
{
    sealed record Step(StoryPosition Place, bool InScene, Step? Before);

    /// <summary>The places passed when the turns are taken in order, the target's last; null when the turns do not fit the chapter.</summary>
    public static List<StoryPosition>? Follow(StoryPosition start, BookScriptCmd target, IReadOnlyList<StoryTurn> turns)
    {
        List<StoryPosition> walked = [];
        var taken = 0;
        for (var place = start.Settle(); place is not null;)
        {
            walked.Add(place);
            if (taken == turns.Count && place.Cmd == target)
                return walked;

            // Without a turn the way only goes on to higher numbers, so it cannot come back to the target.
            if (place.Cmd is BookScriptCmd_End || (taken == turns.Count && place.Cmd.index > target.index))
                return null;

            if (taken < turns.Count && turns[taken].From == place.Cmd.index)
            {
                if (Turn(place, turns[taken++].To) is not { } turned)
                    return null;
                place = turned.Settle();
            }
            else
                place = place.Next.Settle();
        }
        return null;
    }

    /// <summary>The turns of a way, for the save: each step that does not go on to the next command.</summary>
    public static List<StoryTurn> TurnsOf(List<StoryPosition> route) =>
        [.. route.Zip(route.Skip(1))
            .Where(step => step.First.Next.Settle()?.Cmd != step.Second.Cmd)
            .Select(step => new StoryTurn(step.First.Cmd.index, step.Second.Cmd.index))];

    // A jump goes to a label here or around; a block enters a branch or jumps.
    static StoryPosition? Turn(StoryPosition place, int to) =>
        (place.Cmd as BookScriptCmd_SwitchModule)?.GetBranchList().Find(branch => branch.frame.cmdList is [{ } first, ..] && first.index == to)
            is { } branch
            ? place.Enter(branch)
            : place.FindNumber(to);

    /// <summary>The places passed, the target's last. The target must have been searched for, so that its blocks know its branch.</summary>
    public static List<StoryPosition> Find(StoryPosition start, BookScriptCmd target, string scene)
    {
        var last = (scene.Length > 0 ? Search(start, target, scene, Ways) : null)
            ?? Search(start, target, null, Ways)
            ?? Search(start, target, null, StraightOn); // No reader can get there, but an edited chapter may have a save there.

        List<StoryPosition> route = [];
        for (var step = last; step is not null; step = step.Before)
            route.Add(step.Place);
        route.Reverse();
        return route;
    }

    static Step? Search(StoryPosition start, BookScriptCmd target, string? scene, Func<StoryPosition, StoryPosition[]> ways)
    {
        // The way to a command passes about as many commands as come before it: made that large at once, the set is not copied
        // again and again as it grows, which in a long chapter is most of what a resume costs the collector.
        var seen = new HashSet<(BookScriptCmd, bool)>(target.index + 1);
        var pending = new Stack<(StoryPosition Way, Step? Before)>([(start, null)]);
        while (pending.TryPop(out var next))
        {
            if (next.Way.Settle() is not { } place)
                continue;

            var inScene = scene is null
                || (place.Cmd is BookScriptCmd_Scene change ? change.sceneName == scene : next.Before?.InScene == true);
            if (!seen.Add((place.Cmd, inScene)))
                continue;

            var step = new Step(place, inScene, next.Before);
            if (place.Cmd == target && inScene)
                return step;

            var onward = ways(place);
            for (var i = onward.Length - 1; i >= 0; i--)
                pending.Push((onward[i], step));
        }
        return null;
    }

    static StoryPosition[] Ways(StoryPosition place) => place.Cmd switch
    {
        BookScriptCmd_End => [],
        BookScriptCmd_Goto jump when place.Find(jump.flag) is { } label => jump.propertyList switch
        {
            null or { conditionInfo: null, costCount: <= 0, HasUnreadableCost: false } => [label],
            var test => test.IsSuccess() ? [label, place.Next] : [place.Next, label],
        },
        BookScriptCmd_SwitchModule block =>
            [Likeliest(place, block), .. block.GetButtonCmdList().Select(option => Pick(place, option)), place.Next],
        _ => [place.Next],
    };

    static StoryPosition[] StraightOn(StoryPosition place) =>
        [place.Cmd is BookScriptCmd_SwitchModule { mSelectedBranch: { } branch } ? place.Enter(branch) : place.Next];

    // What a reader picked is unknown, and no branch is a safer guess than a wrong one.
    static StoryPosition Likeliest(StoryPosition place, BookScriptCmd_SwitchModule block) =>
        block is BookScriptCmd_SwitchModule_Condition { mSelectedBranch: null, FirstThatHolds: { } option }
            ? Pick(place, option)
            : StraightOn(place)[0];

    static StoryPosition Pick(StoryPosition place, BookScriptCmd_SelectBranchOption option) =>
        (option.gotoFlag.Length > 0 ? place.Find(option.gotoFlag)
            : option.switchModule.FindBranch(option.option) is { } branch ? place.Enter(branch)
            : null) ?? place.Next;
}
