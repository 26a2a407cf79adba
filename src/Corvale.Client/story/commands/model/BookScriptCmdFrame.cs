using System.Runtime.CompilerServices;

namespace Corvale.Client;

/// <summary>A list of commands with a cursor: the body of a chapter, or one branch of a choice.</summary>
public sealed class BookScriptCmdFrame
{
    const int LookAhead = 100;

    public readonly List<BookScriptCmd> cmdList = [];

    /// <summary>The position of the next command to hand out.</summary>
    public int curCmdIndex;

    /// <summary>Makes a command; the caller decides where it goes.</summary>
    public T AddCmd<T>() where T : BookScriptCmd, new() => new();

    public BookScriptCmd? PopCmd() => curCmdIndex < cmdList.Count ? cmdList[curCmdIndex++] : null;

    public BookScriptCmd? GetNextWaitingCmd() => cmdList.Skip(curCmdIndex).FirstOrDefault(cmd => cmd is BookScriptWaitingCmd);

    /// <summary>Whether a choice comes next. If so, a save made at that choice resumes at <paramref name="beforeCmd"/>.</summary>
    public bool IsNextSelectBranchCmd(BookScriptCmd beforeCmd)
    {
        if (GetNextWaitingCmd() is not { } next || !next.IsSwitchModule())
            return false;

        // Resuming before a counter that the save already holds would count it twice.
        if (!cmdList.Skip(curCmdIndex).TakeWhile(cmd => cmd != next).Any(cmd => cmd is BookScriptCmd_Gain or CounterCmd))
            next.saveIndex = beforeCmd.index;
        return true;
    }

    /// <summary>The coming commands whose resources have not been asked for yet. Each is handed out once.</summary>
    public List<BookScriptCmd> GetCmdList()
    {
        var fresh = cmdList.Skip(curCmdIndex).Take(LookAhead).Where(cmd => !cmd.isDownloading).ToList();
        foreach (var cmd in fresh)
            cmd.isDownloading = true;
        return fresh;
    }

    public int FindFlagIndex(string flag) =>
        cmdList.FindIndex(cmd => cmd is BookScriptCmd_Flag label && BookScriptCmd_Flag.Names.Equals(label.flag, flag));

    public BookScriptCmd? SearchCmd(int index)
    {
        // A damaged chapter can nest its blocks deeper than the stack.
        if (!RuntimeHelpers.TryEnsureSufficientExecutionStack())
            return null;

        for (var position = 0; position < cmdList.Count; position++)
            if (cmdList[position].SearchCmd(index) is { } found)
            {
                Log.Info("测试 找到index" + position);
                return found;
            }
        return null;
    }

    public void AddEndCmd()
    {
        if (cmdList is [.., var last] && last.GetCmdType() != ECmdType.End)
            cmdList.Add(new BookScriptCmd_End());
    }

    public void RemoveCmd(BookScriptCmd cmd) => Edit(cmd, position =>
    {
        cmdList.RemoveAt(position);
        ShiftLines(position, -1);
    });

    public void ReplaceCmd(BookScriptCmd oldCmd, BookScriptCmd newCmd) => Edit(oldCmd, position => cmdList[position] = newCmd);

    public void InsertCmd(BookScriptCmd curCmd, BookScriptCmd newCmd) => Edit(curCmd, position =>
    {
        ShiftLines(position + 1, 1);
        newCmd.lineNumber = curCmd.lineNumber + 1;
        cmdList.Insert(position + 1, newCmd);
    });

    void Edit(BookScriptCmd cmd, Action<int> edit)
    {
        if (cmdList.IndexOf(cmd) is >= 0 and var position)
            edit(position);
    }

    void ShiftLines(int from, int by)
    {
        foreach (var cmd in cmdList.Skip(from))
            cmd.lineNumber += by;
    }
}
