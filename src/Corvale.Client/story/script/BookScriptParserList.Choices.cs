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
    }

    /// <summary>Nests the flat list as the chapter's tree does, telling each line that has no place in it, and checks every block.</summary>
    void CheckChoices()
    {
        List<object> chapter = [];
        var open = new Stack<Block>();
        foreach (var cmd in mInitialFrame.cmdList)
        {
            open.TryPeek(out var current);
            switch (cmd)
            {
                case BookScriptCmd_SwitchModuleBegin header:
                    Open(new(header) { name = header.optionName });
                    break;
                case BookScriptCmd_SelectBranchOption option:
                    (current is { branches: [] } ? current : Open(new(option))).options.Add(option);
                    break;
                case BookScriptCmd_SwitchModuleFlag when current is null:
                    // The chapter's tree stops at such a letter, so no line after it is ever read.
                    cmd.LogError("flag not in select structure");
                    CheckFrames(chapter);
                    return;
                case BookScriptCmd_SwitchModuleFlag branch:
                    current.branches.Add((branch, []));
                    break;
                case BookScriptCmd_SwitchModuleEnd:
                    open.TryPop(out _);
                    break;
                default:
                    Place(cmd);
                    break;
            }
        }
        CheckFrames(chapter);

        Block Open(Block block)
        {
            Place(block);
            open.Push(block);
            return block;
        }

        // Before a block's first branch there is no place for a line: the story never reads it.
        void Place(object line)
        {
            if (!open.TryPeek(out var block))
                chapter.Add(line);
            else if (block.branches is [.., var last])
                last.Lines.Add(line);
            else
                (line as BookScriptCmd ?? ((Block)line).first).LogError("line not in any branch");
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
