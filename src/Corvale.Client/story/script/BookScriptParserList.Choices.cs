namespace Corvale.Client;

// What the choices make of the chapter parsed last: the checks that need to know which options a branch or a countdown belongs to.
public sealed partial class BookScriptParserList
{
    /// <summary>A choice block as the chapter's tree nests it, drawn apart so that a check leaves the commands as they were.</summary>
    sealed class Block(BookScriptCmd first)
    {
        public readonly BookScriptCmd first = first;
        public string name = "";
        public readonly List<BookScriptCmd_SelectBranchOption> options = [];
        public readonly List<(BookScriptCmd_SwitchModuleFlag Flag, List<object> Lines)> branches = [];
        public bool strayTold;
        /// <summary>The frame that the block stands in; none for a block that stands where no line is read.</summary>
        public List<object>? frame;
    }

    /// <summary>Nests the flat list as the chapter's tree does, telling each line that has no place in it, and checks every block.</summary>
    void CheckChoices()
    {
        List<object> chapter = [];
        var open = new Stack<Block>();
        // Where each line was placed, and the frame around each branch: the reader looks for a label only there.
        var frameOf = new Dictionary<BookScriptCmd, List<object>>();
        var around = new Dictionary<List<object>, List<object>>();
        foreach (var cmd in mInitialFrame.cmdList)
        {
            open.TryPeek(out var current);
            switch (cmd)
            {
                case BookScriptCmd_SwitchModuleBegin header:
                    Open(new(header) { name = header.optionName });
                    break;
                case BookScriptCmd_SelectBranchOption option:
                    var block = current is { branches: [] } ? current : Open(new(option));
                    block.options.Add(option);
                    if (block.frame is { } frame)
                        frameOf[option] = frame;
                    break;
                case BookScriptCmd_SwitchModuleFlag when current is null:
                    // The chapter's tree stops at such a letter, so no line after it is ever read.
                    cmd.LogError("flag not in select structure");
                    CheckFrames(chapter);
                    CheckReach(frameOf, around);
                    return;
                case BookScriptCmd_SwitchModuleFlag branch:
                    List<object> lines = [];
                    current.branches.Add((branch, lines));
                    if (current.frame is { } outer)
                        around[lines] = outer;
                    break;
                case BookScriptCmd_SwitchModuleEnd:
                    open.TryPop(out _);
                    break;
                default:
                    if (Place(cmd) is { } placed)
                        frameOf[cmd] = placed;
                    break;
            }
        }

        // The rest of the chapter lies in the last branch of a choice that is never closed; the outermost one tells it.
        if (open.LastOrDefault() is { } unclosed)
            unclosed.first.LogError("choice not closed");
        CheckFrames(chapter);
        CheckReach(frameOf, around);

        Block Open(Block block)
        {
            block.frame = Place(block);
            open.Push(block);
            return block;
        }

        // Before a block's first branch there is no place for a line: the story never reads it. The first such line tells it.
        List<object>? Place(object line)
        {
            var frame = !open.TryPeek(out var block) ? chapter : block.branches is [.., var last] ? last.Lines : null;
            if (frame is not null)
                frame.Add(line);
            // The end that the parser adds to a chapter without one has no line to tell; the choice left open is told instead.
            else if (!block!.strayTold && (line as BookScriptCmd ?? ((Block)line).first) is { lineContent.Length: > 0 } stray)
            {
                block.strayTold = true;
                stray.LogError("line not in any branch");
            }
            return frame;
        }
    }

    /// <summary>
    /// The reader looks for a jump's label in the jump's own branch and then in the frames around it, never in another branch: a label
    /// that the chapter has (else the jump check tells it as not found) but that lies out of that reach is a jump that is lost.
    /// </summary>
    void CheckReach(Dictionary<BookScriptCmd, List<object>> frameOf, Dictionary<List<object>, List<object>> around)
    {
        var labels = mInitialFrame.cmdList.OfType<BookScriptCmd_Flag>().Select(label => label.flag).ToHashSet(BookScriptCmd_Flag.Names);
        var labelsIn = new Dictionary<List<object>, HashSet<string>>();
        var reach = new Dictionary<(List<object>, string), bool>();
        foreach (var cmd in mInitialFrame.cmdList)
        {
            var flag = cmd switch { BookScriptCmd_Goto jump => jump.flag, BookScriptCmd_SelectBranchOption option => option.gotoFlag, _ => "" };
            if (flag.Length == 0 || !labels.Contains(flag) || !frameOf.TryGetValue(cmd, out var frame))
                continue;
            if (!Reaches(frame, flag))
                cmd.LogError("flag in another branch:" + flag);
        }

        // Each frame's answer is kept, so that jumps in blocks nested as deep as the chapter is long are not walked out again and again.
        bool Reaches(List<object> frame, string flag)
        {
            List<List<object>> walked = [];
            var found = false;
            for (List<object>? place = frame; place is not null; place = around.GetValueOrDefault(place))
            {
                if (reach.TryGetValue((place, flag), out found))
                    break;
                walked.Add(place);
                if (found = LabelsIn(place).Contains(flag))
                    break;
            }
            foreach (var place in walked)
                reach[(place, flag)] = found;
            return found;
        }

        HashSet<string> LabelsIn(List<object> frame)
        {
            if (!labelsIn.TryGetValue(frame, out var found))
                labelsIn[frame] = found = frame.OfType<BookScriptCmd_Flag>().Select(label => label.flag)
                    .ToHashSet(BookScriptCmd_Flag.Names);
            return found;
        }
    }

    // Depth first, without recursion: blocks that are never closed nest as deep as the chapter is long.
    static void CheckFrames(List<object> chapter)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<(List<object> Lines, int Next)>();
        pending.Push((chapter, 0));
        while (pending.TryPop(out var at))
        {
            if (at.Next >= at.Lines.Count)
                continue;
            pending.Push(at with { Next = at.Next + 1 });
            if (at.Lines[at.Next] is BookScriptCmd_TimeOption timed)
                CheckDefault(timed, at.Lines.Skip(at.Next + 1).OfType<Block>().FirstOrDefault());
            if (at.Lines[at.Next] is not Block block)
                continue;

            CheckBlock(block, names);
            for (var branch = block.branches.Count - 1; branch >= 0; branch--)
                pending.Push((block.branches[branch].Lines, 0));
        }
    }

    /// <summary>
    /// When the time runs out the default is picked as if it were tapped: it must be there and shown, and it must be free,
    /// for nobody agreed to pay for it.
    /// </summary>
    static void CheckDefault(BookScriptCmd_TimeOption timed, Block? block)
    {
        var option = block?.options.Find(each => UtilString.CompareIgnoreCase(each.option, timed.defaultOption));
        if (option is null)
            timed.LogError("default option not found:" + timed.defaultOption);
        else if (option.GetCost() > 0)
            timed.LogError($"default option costs {option.GetCost()} diamonds:{timed.defaultOption}");
        else if (option.propertyList?.conditionInfo is not null)
            timed.LogError("default option has a condition:" + timed.defaultOption);
    }

    /// <summary>
    /// A purchase is kept by chapter, block name and letter, so a second block of the same name, or a second option of the same letter,
    /// would count the first one's as bought. Blocks without a name share the empty one, which matters only where something is sold.
    /// </summary>
    static void CheckBlock(Block block, HashSet<string> names)
    {
        if ((block.name.Length > 0 || block.options.Exists(option => option.GetCost() > 0)) && !names.Add(block.name))
            block.first.LogError("option name exist:" + block.name);
        var letters = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var option in block.options)
            if (!letters.Add(option.option))
                option.LogError("option exist:" + option.option);

        foreach (var (branch, _) in block.branches)
        {
            var option = block.options.Find(each => UtilString.CompareIgnoreCase(each.option, branch.option));
            if (option is null)
                branch.LogError("option not found:" + branch.option);
            else if (option.gotoFlag.Length > 0)
                branch.LogError($"option jumps to {option.gotoFlag}, so its branch is never read:{branch.option}");
        }
    }
}
