namespace Corvale.Client;

/// <summary>
/// Labels commands the way version 3 saves name a position: a section, and the lines that remain in it.
/// Stored saves depend on every detail of these labels.
/// </summary>
sealed class BookScriptParserCmdSectionCreator
{
    readonly List<BookScriptCmd> partCmdList = [];
    string curSectionName = "";
    string prevSectionName = "";
    string optionSectionName = "";
    BookScriptCmd_SelectBranchOption? prevOptionCmd;
    int mSectionID;

    /// <summary>Takes the chapter's commands one at a time, in order; a label is given once its section closes.</summary>
    public void Add(BookScriptCmd cmd)
    {
        Visit(cmd);
        if (cmd.IsSectionOffsetCmd())
            partCmdList.Add(cmd);
    }

    void Visit(BookScriptCmd cmd)
    {
        switch (cmd)
        {
            case BookScriptCmd_Begin:
                mSectionID = 1;
                curSectionName = "begin";
                break;
            case BookScriptCmd_End:
                mSectionID++;
                partCmdList.Add(cmd);
                Push();
                break;
            case BookScriptCmd_SelectBranchOption option:
                prevOptionCmd = option;
                if (option.option is "A" or "a")
                    mSectionID++;
                break;
            case BookScriptCmd_SwitchModuleEnd:
                Push();
                if (curSectionName.Length > 0)
                    prevSectionName = curSectionName;
                curSectionName = "";
                break;
            case BookScriptCmd_Flag label when IsSectionName(label.flag):
                mSectionID++;
                Push();
                curSectionName = label.flag.ToLowerInvariant();
                break;
            case BookScriptCmd_SwitchModuleFlag branch:
                Push();
                optionSectionName = branch.option;
                break;
        }
    }

    static bool IsSectionName(string flag)
    {
        foreach (var c in flag)
            if (!char.IsLetterOrDigit(c) && c != '_')
                return false;
        return true;
    }

    void Push()
    {
        var label = partCmdList.Count == 0 ? "" // Labels nothing, so it is not worth making.
            : optionSectionName.Length > 0 ? $"Auto_{optionSectionName}{mSectionID}"
            : curSectionName.Length == 0 && prevOptionCmd is not null ? $"{prevSectionName}_Auto_{prevOptionCmd.option}{mSectionID}"
            : curSectionName;
        optionSectionName = "";

        for (var i = 0; i < partCmdList.Count; i++)
            (partCmdList[i].sectionName, partCmdList[i].sectionRemainLine) = (label, partCmdList.Count - i);
        partCmdList.Clear();
    }
}
