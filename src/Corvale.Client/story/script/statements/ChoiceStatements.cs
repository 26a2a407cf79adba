/*
 * Turns the lines of a choice block into commands. The statements work together through
 * parser.prevSelectBranch: a line that sets the kind of choice stores its command there, the
 * option lines after it read that kind to pick their command class, and opening a branch or
 * closing the block clears it. The order of lines in the script therefore decides what an option
 * becomes.
 */
using Line = Corvale.Client.GrammerMatchedNodeList;

namespace Corvale.Client;

/// <summary>Opens a choice block and names it.</summary>
sealed class BookScriptParser_SwitchModuleBegin() : Statement<BookScriptCmd_SwitchModuleBegin>("# [headof,option]", "( name )")
{
    /// <summary>
    /// The two patterns put the name in different places, and headofMatched tells which of them the
    /// line fitted.
    /// </summary>
    protected override void Fill(BookScriptCmd_SwitchModuleBegin cmd, Line line) =>
        cmd.optionName = line.headofMatched ? line.headof : line.name;
}

/// <summary>Opens the branch of an option.</summary>
sealed class BookScriptParser_SwitchModuleFlag() : Statement<BookScriptCmd_SwitchModuleFlag>("captial")
{
    protected override void Fill(BookScriptCmd_SwitchModuleFlag cmd, Line line)
    {
        cmd.option = line.captial;
        // Forgets the kind of the options just listed, so a choice inside this branch without a
        // kind line of its own builds buttons.
        parser.prevSelectBranch = null;
    }
}

/// <summary>Closes a choice block.</summary>
sealed class BookScriptParser_SwitchModuleEnd() : Statement<BookScriptCmd_SwitchModuleEnd>("* * *")
{
    protected override void Fill(BookScriptCmd_SwitchModuleEnd cmd, Line line) => parser.prevSelectBranch = null;
}

/// <summary>Gives the next choice a time limit.</summary>
sealed class BookScriptParser_TimeOption() : Statement<BookScriptCmd_TimeOption>("* time number ( default : name )")
{
    protected override void Fill(BookScriptCmd_TimeOption cmd, Line line) => (cmd.time, cmd.defaultOption) = (line.number, line.name);
}

/// <summary>The options after it are chosen by their conditions, unseen.</summary>
sealed class BookScriptParser_Condition() : ChoiceTypeStatement<BookScriptCmd_Condition>("* condition :", "* condition");

/// <summary>The options after it are spots to search.</summary>
sealed class BookScriptParser_Searching() : ChoiceTypeStatement<BookScriptCmd_Searching>("* searching");

/// <summary>The options after it each begin with an item.</summary>
sealed class BookScriptParser_Item() : ChoiceTypeStatement<BookScriptCmd_Item>("* /item");

/// <summary>The options after it take the listed items in turn.</summary>
sealed class BookScriptParser_ItemList() : ChoiceTypeStatement<BookScriptCmd_ItemList>("* /item all")
{
    protected override void Fill(BookScriptCmd_ItemList cmd, Line line)
    {
        // The base call stores this command in prevSelectBranch; without it the following options
        // would not be built as item list options.
        base.Fill(cmd, line);
        // Empty entries stay and only leading spaces are cut: "key, map" gives "key" and "map".
        cmd.itemList.AddRange(line.all.Split(',').Select(item => item.TrimStart(' ')));
        cmd.itemListCopy.AddRange(cmd.itemList);
    }
}

/// <summary>An option: "A. Text (properties) more" or "A. Text (properties) * goto label".</summary>
sealed class BookScriptParser_SelectBranchOption() : BookScriptParser("captial . all")
{
    /// <summary>
    /// These five fields hold the parts of one line. All are overwritten before CreateOption copies
    /// them, so nothing carries over from the previous option.
    /// </summary>
    string option = "";
    string headMsg = "";
    BookScriptCmdPropertyList? propertyList;
    string gotoFlag = "";
    string endMsg = "";

    public override BookScriptCmd OnCreateCmd(Line matchedNodeList)
    {
        option = matchedNodeList.captial;
        Split(matchedNodeList.allText.Span);
        // With no kind in force the switch sees null and takes the button arm, as it does for a
        // kind not listed.
        return cmd = parser.prevSelectBranch?.GetCmdType() switch
        {
            ECmdType.Role => CreateOption<BookScriptCmd_SelectBranchOption_Avatar>(parser),
            ECmdType.Item => CreateOption<BookScriptCmd_SelectBranchOption_Item>(parser),
            ECmdType.ItemList => CreateOption<BookScriptCmd_SelectBranchOption_ItemList>(parser),
            ECmdType.Searching => CreateOption<BookScriptCmd_SelectBranchOption_Searching>(parser),
            ECmdType.Condition => CreateOption<BookScriptCmd_SelectBranchOption_Condition>(parser),
            _ => CreateOption<BookScriptCmd_SelectBranchOption_Button>(parser),
        };
    }

    public T CreateOption<T>(BookScriptParserList parser) where T : BookScriptCmd_SelectBranchOption, new()
    {
        var created = AddCmd<T>();
        (created.option, created.headMsg, created.propertyList) = (option, headMsg, propertyList);
        (created.gotoFlag, created.endMsg) = (gotoFlag, endMsg);
        created.lineNumber = parser.curLineNumber;
        created.SetLine(parser.curLine);
        // Runs last, so the split parts and the line are already in the command.
        created.ParseContent(parser);
        return created;
    }

    void Split(ReadOnlySpan<char> text)
    {
        var (open, close) = (text.IndexOf('('), text.IndexOf(')'));
        propertyList = open >= 0 && close > open ? new() : null;
        // When the brackets are missing or reversed the list is null, and ?. skips the slice too,
        // whose bounds could throw.
        propertyList?.Parse(text[(open + 1)..close]);

        var (keyword, marker) = text.Contains("* goto", StringComparison.Ordinal) ? ("goto", "* goto") : ("Goto", "* Goto");
        var jump = text.LastIndexOf(marker);
        // In "Run (x) * goto cave" the marker is at 8, which leaves the label "cave".
        gotoFlag = jump < 0 ? "" : text[jump..].ToString().Replace("*", "").Replace(keyword, "").Trim();
        endMsg = jump < 0 && close >= 0 ? text[(close + 1)..].Trim().ToString() : "";
        // The head ends at the bracket or the jump, whichever comes first: at 4 in that example,
        // giving "Run".
        headMsg = text[..Math.Min(open < 0 ? text.Length : open, jump < 0 ? text.Length : jump)].Trim().ToString();
    }
}
