/*
 * Walks the flat list once, putting each command in the root frame or, while a choice block is
 * open, in that block. A second pass then numbers the finished tree, so numbers follow the
 * nesting. The open block, the stack of blocks around it and the latest type line carry over from
 * one command to the next and are not reset, so use a new instance for each parse.
 */
namespace Corvale.Client;

/// <summary>Nests a flat list of commands into choice blocks and branches, and gives them the numbers that saves store.</summary>
sealed class BookScriptParserCmdTree
{
    readonly BookScriptCmdFrame mFrame = new();
    /// <summary>
    /// Holds only the blocks around the current one, never the current one itself; it is empty
    /// while an outermost block is open.
    /// </summary>
    readonly Stack<BookScriptCmd_SwitchModule> mSelectStructureStack = [];
    BookScriptCmd_SwitchModule? mCurSelectStructure;
    /// <summary>
    /// Sets the kind of the next block. It is cleared when a block ends, not when one opens, so a
    /// nested block without such a line of its own takes the outer one's kind.
    /// </summary>
    BookScriptCmd? mSelectTypeCmd;

    public BookScriptCmdFrame ParseCmds(List<BookScriptCmd> cmds)
    {
        foreach (var cmd in cmds)
            if (!Place(cmd))
                break;

        // Has to come before the numbering, which fills this index again.
        DebugTools.instance?.ClearOptionIndexDic();
        SetFrameCmdIndex(mFrame);
        return mFrame;
    }

    bool Place(BookScriptCmd cmd)
    {
        switch (cmd)
        {
            case BookScriptCmd_SwitchModuleBegin header:
                CreateStructure(header);
                break;
            case BookScriptCmd_SelectBranchOption option:
                // Options gather in the open block until its first branch. After options A and B
                // and branch A, an option C starts a new block inside branch A.
                var block = mCurSelectStructure?.GetBranchList().Count == 0 ? mCurSelectStructure : CreateStructure(null);
                block.AddButtonCmd(mSelectTypeCmd, option);
                break;
            // Must stay ahead of the next case, which relies on an open block. Returning false
            // drops the rest of the list, but what was placed so far is still numbered and
            // returned.
            case BookScriptCmd_SwitchModuleFlag when mCurSelectStructure is null:
                cmd.TellFault("flag not in select structure");
                return false;
            case BookScriptCmd_SwitchModuleFlag branch:
                branch.frame.cmdList.Clear(); // An earlier tree of the same commands has filled it.
                mCurSelectStructure.AddBranch(branch);
                break;
            case BookScriptCmd_SwitchModuleEnd:
                // With no outer block left, TryPop sets the current one to null, and later lines
                // go to the root frame again.
                mSelectStructureStack.TryPop(out mCurSelectStructure);
                mSelectTypeCmd = null;
                break;
            default:
                Append(cmd);
                if (cmd.GetCmdType() is ECmdType.Role or ECmdType.Condition or ECmdType.Item or ECmdType.ItemList or ECmdType.Searching)
                    mSelectTypeCmd = cmd;
                break;
        }
        return true;
    }

    BookScriptCmd_SwitchModule CreateStructure(BookScriptCmd_SwitchModuleBegin? header)
    {
        BookScriptCmd_SwitchModule block = mSelectTypeCmd?.GetCmdType() switch
        {
            ECmdType.Condition => new BookScriptCmd_SwitchModule_Condition(),
            ECmdType.Role => new BookScriptCmd_SwitchModule_Avatar(),
            ECmdType.Item or ECmdType.ItemList => new BookScriptCmd_SwitchModule_Item(),
            ECmdType.Searching => new BookScriptCmd_SwitchModule_Searching(),
            _ => new BookScriptCmd_SwitchModule_Button(),
        };
        block.optionCmd = header;
        // Placed while the outer block is still current; after the switch below, the block would
        // be added to itself.
        Append(block);
        if (mCurSelectStructure is not null)
            mSelectStructureStack.Push(mCurSelectStructure);
        return mCurSelectStructure = block;
    }

    void Append(BookScriptCmd cmd)
    {
        if (mCurSelectStructure is null)
            mFrame.cmdList.Add(cmd);
        else
            mCurSelectStructure.AddCmd(cmd);
    }

    static readonly List<BookScriptCmd> NoCommands = [];

    // Depth first, without recursion: blocks that are never closed nest as deep as the chapter is long.
    static void SetFrameCmdIndex(BookScriptCmdFrame root)
    {
        // One counter runs through all frames, a block before its contents: for x, a block with y
        // in A and z in B, then w, the numbers are x 0, block 1, y 2, z 3, w 4.
        var counter = 0;
        root.Reindex();
        var pending = new Stack<(List<BookScriptCmd> Frame, int Next, BookScriptCmd_SwitchModule? Block, int Branch)>();
        pending.Push((root.cmdList, 0, null, 0));
        while (pending.TryPop(out var at))
        {
            if (at.Next < at.Frame.Count)
            {
                var cmd = at.Frame[at.Next];
                // The way back is pushed first, so this frame resumes after the command once its
                // branches are done.
                pending.Push(at with { Next = at.Next + 1 });
                cmd.index = counter++;
                if (cmd is BookScriptCmd_SwitchModule block)
                {
                    // Files the number just before the block's own, which is -1 for a block that
                    // opens the chapter.
                    DebugTools.instance?.AddOptionIndexDic(block.optionName, block.index - 1);
                    pending.Push((NoCommands, 0, block, 0)); // Its branches follow, one after another.
                }
            }
            else if (at.Block?.GetBranchList() is { } branches && at.Branch < branches.Count)
            {
                branches[at.Branch].frame.Reindex();
                // Carries the number of the next branch along, so that when this frame runs out
                // its sibling follows.
                pending.Push((branches[at.Branch].frame.cmdList, 0, at.Block, at.Branch + 1));
            }
        }
    }
}
