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

    // Where the frame's labels and numbers stand, found in one pass: a resume takes every jump on the way to the saved line.
    Dictionary<string, int>? labels;
    Dictionary<int, int>? numbers;
    int indexedCount = -1;

    /// <summary>How many commands all frames have looked at to find labels and numbers: a count of what jumps cost.</summary>
    internal static long CommandsRead;

    /// <summary>The position of the first label of this name, or -1.</summary>
    public int FindFlagIndex(string flag) =>
        Checked(Fresh().labels ??= Positions(new(BookScriptCmd_Flag.Names), cmd => (cmd as BookScriptCmd_Flag)?.flag), flag,
            cmd => cmd is BookScriptCmd_Flag label && BookScriptCmd_Flag.Names.Equals(label.flag, flag));

    /// <summary>The position of the first command of this number, or -1.</summary>
    public int FindNumberIndex(int number) =>
        Checked(Fresh().numbers ??= Positions<int>([], cmd => cmd.index), number, cmd => cmd.index == number);

    /// <summary>Once its commands have been numbered again or changed in place, the frame finds them afresh.</summary>
    public void Reindex() => indexedCount = -1;

    BookScriptCmdFrame Fresh()
    {
        if (indexedCount != cmdList.Count)
            (labels, numbers, indexedCount) = (null, null, cmdList.Count);
        return this;
    }

    // Each key at the first position that has it.
    Dictionary<T, int> Positions<T>(Dictionary<T, int> positions, Func<BookScriptCmd, T?> keyOf) where T : notnull
    {
        for (var position = cmdList.Count - 1; position >= 0; position--)
            if (keyOf(cmdList[position]) is { } key)
                positions[key] = position;
        CommandsRead += cmdList.Count;
        return positions;
    }

    // A command changed in place, unknown to the index, is found the slow way, and the index is made again at the next question.
    int Checked<T>(Dictionary<T, int> index, T key, Predicate<BookScriptCmd> isAt) where T : notnull
    {
        if (!index.TryGetValue(key, out var position))
            return -1;
        if (isAt(cmdList[position]))
            return position;
        Reindex();
        CommandsRead += cmdList.Count;
        return cmdList.FindIndex(isAt);
    }

    public BookScriptCmd? SearchCmd(int index)
    {
        // A damaged chapter can nest its blocks deeper than the stack.
        if (!RuntimeHelpers.TryEnsureSufficientExecutionStack())
            return null;

        for (var position = 0; position < cmdList.Count; position++)
            if (cmdList[position].SearchCmd(index) is { } found)
                return found;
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

    public void ReplaceCmd(BookScriptCmd oldCmd, BookScriptCmd newCmd) => Edit(oldCmd, position =>
    {
        cmdList[position] = newCmd;
        Reindex();
    });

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
