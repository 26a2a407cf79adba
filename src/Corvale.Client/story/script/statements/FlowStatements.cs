using Line = Corvale.Client.GrammerMatchedNodeList;

namespace Corvale.Client;

/// <summary>Opens a chapter.</summary>
sealed class BookScriptParser_Begin() : Statement<BookScriptCmd_Begin>("begin");

/// <summary>Closes a chapter.</summary>
sealed class BookScriptParser_End() : Statement<BookScriptCmd_End>("end");

/// <summary>Any word alone on its line is a jump label.</summary>
sealed class BookScriptParser_Flag() : Statement<BookScriptCmd_Flag>("one")
{
    protected override void Fill(BookScriptCmd_Flag cmd, Line line) => cmd.flag = line.one;
}

/// <summary>Jumps to a label, if its condition holds.</summary>
sealed class BookScriptParser_Goto() : Statement<BookScriptCmd_Goto>("* goto one ( propertylist )", "* goto one")
{
    protected override void Fill(BookScriptCmd_Goto cmd, Line line) => (cmd.flag, cmd.propertyList) = (line.one, line.propertylist);
}

/// <summary>A remark that keeps a command number.</summary>
sealed class BookScriptParser_Define() : Statement<BookScriptCmd_Define>("# all")
{
    protected override void Fill(BookScriptCmd_Define cmd, Line line) => cmd.msg = line.all;
}

/// <summary>Begins a stretch whose steps are reported.</summary>
sealed class BookScriptParser_FootPrintBegin() : Statement<BookScriptCmd_FootPrintBegin>("* footprint start number", "* footprint number")
{
    protected override void Fill(BookScriptCmd_FootPrintBegin cmd, Line line) => cmd.recordId = line.integer;
}

/// <summary>Ends the reported stretch.</summary>
sealed class BookScriptParser_FootPrintEnd() : Statement<BookScriptCmd_FootPrintEnd>("* footprint end");

/// <summary>Gives the main player one of an item.</summary>
sealed class BookScriptParser_Gain() : Statement<BookScriptCmd_Gain>("* gain one")
{
    protected override void Fill(BookScriptCmd_Gain cmd, Line line) => cmd.itemName = line.one;
}

/// <summary>
/// Counts a role property. Its pattern, "* role allitem mathop number", is <see cref="BookScriptParser_ChangeItem"/>'s too, which
/// reads every such line; registering it twice would only claim one end for two statements.
/// </summary>
sealed class BookScriptParser_ChangeRoleProp() : Statement<BookScriptCmd_ChangeRoleProp>()
{
    protected override void Fill(BookScriptCmd_ChangeRoleProp cmd, Line line)
    {
        cmd.roleName = line.role;
        cmd.propName = line.allitem;
        cmd.op = line.mathop;
        cmd.value = line.integer;
    }
}

/// <summary>Counts an item up or down.</summary>
sealed class BookScriptParser_ChangeItem() : Statement<BookScriptCmd_ChangeItem>("* allitem mathop number", "* role allitem mathop number")
{
    protected override void Fill(BookScriptCmd_ChangeItem cmd, Line line)
    {
        cmd.roleName = line.role;
        cmd.propName = line.allitem;
        cmd.op = line.mathop;
        cmd.value = line.integer;
    }
}
