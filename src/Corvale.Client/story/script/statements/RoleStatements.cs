using Line = Corvale.Client.GrammerMatchedNodeList;

namespace Corvale.Client;

/// <summary>Shows a role in the middle. Options after it are outfits.</summary>
sealed class BookScriptParser_Role() : ChoiceTypeStatement<BookScriptCmd_Role>("* /role role", "* /role role ( hair )", "* /role")
{
    protected override void Fill(BookScriptCmd_Role cmd, Line line)
    {
        base.Fill(cmd, line);
        cmd.roleName = line.roleMatched ? line.role : BookReaderMgr.Instance.GetMainPlayer();
    }
}

/// <summary>Shows a role in the middle. Options after it are plain buttons.</summary>
sealed class BookScriptParser_Model() : ChoiceTypeStatement<BookScriptCmd_Model>(
    "* model role ( hair )", "* model ( hair )", "* model role", "* model")
{
    protected override void Fill(BookScriptCmd_Model cmd, Line line)
    {
        base.Fill(cmd, line);
        cmd.roleName = line.roleMatched ? line.role : BookReaderMgr.Instance.GetMainPlayer();
    }
}

/// <summary>Draws the first role with the second one's figure.</summary>
sealed class BookScriptParser_ChangeModel() : Statement<BookScriptCmd_ChangeModel>("* role model role")
{
    protected override void Fill(BookScriptCmd_ChangeModel cmd, Line line) => (cmd.role, cmd.role2) = (line.role, line.role2);
}

/// <summary>Makes a role a main player, or an ordinary role.</summary>
sealed class BookScriptParser_SetActorStanding() : Statement<BookScriptCmd_SetActorStanding>("* role standing")
{
    protected override void Fill(BookScriptCmd_SetActorStanding cmd, Line line) => (cmd.role, cmd.standing) = (line.role, line.standing);
}

/// <summary>Takes an outfit part off.</summary>
sealed class BookScriptParser_CloseAvatar() : Statement<BookScriptCmd_CloseAvatar>("* role avatar 0", "* role avatar null")
{
    protected override void Fill(BookScriptCmd_CloseAvatar cmd, Line line) => (cmd.roleName, cmd.avatarType) = (line.role, line.avatar);
}

/// <summary>Puts the recorded outfit part back on.</summary>
sealed class BookScriptParser_ChangeAvatarReset() : Statement<BookScriptCmd_ChangeAvatarReset>("* role avatar reset")
{
    protected override void Fill(BookScriptCmd_ChangeAvatarReset cmd, Line line) =>
        (cmd.roleName, cmd.avatarType) = (line.role, line.avatar);
}

/// <summary>Puts an outfit part on: one from the book's tables, or "cloth_" and a number.</summary>
sealed class BookScriptParser_ChangeAvatar() : Statement<BookScriptCmd_ChangeAvatar>(
    "* role avatar one", "* role avatar one ( propertylist )")
{
    protected override void Fill(BookScriptCmd_ChangeAvatar cmd, Line line)
    {
        cmd.roleName = line.role;
        cmd.avatarType = line.avatar;
        cmd.avatarName = line.one;
        cmd.propertyList = line.propertylist;
        cmd.errorMsg = cmd.propertyList?.errorMsg ?? "";
        if (!ResolveOutfit(cmd))
            cmd.errorMsg = "avatar name not found:" + cmd.avatarName;
    }

    static bool ResolveOutfit(BookScriptCmd_ChangeAvatar cmd)
    {
        var book = BookReaderMgr.Instance;
        if (book.configAvatarList.FindAvatar(cmd.roleName, cmd.avatarName) is { } own)
            (cmd.avatarID, cmd.hideHair) = (own.avatarNo, own.hideHair);
        else if (book.configAvatarEnList.FindAvatar(cmd.avatarName) is { } shared)
            cmd.avatarID = shared.partID;
        else
            return cmd.avatarName.Split('_') switch
            {
                ["cloth", var number] => int.TryParse(number, out cmd.avatarID),
                ["cloth", _, ..] => true,
                _ => false,
            };
        return true;
    }
}
