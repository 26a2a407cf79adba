/*
 * Sets the names that a story uses, either straight from the script or by asking the reader. A
 * scripted name is written at once to the role and its saved record. The asking commands store
 * nothing themselves: they hand the question and a default to a window, which keeps the answer.
 */
namespace Corvale.Client;

/// <summary>Gives a role a first or last name.</summary>
public sealed class BookScriptCmd_Name() : BookScriptCmd(ECmdType.Name)
{
    public string roleName = "";
    public string name = "";
    public bool isLastName;

    public override string Format() => $"*{roleName} name {name}";

    public override void Begin()
    {
        // The role may have no actor at this moment, and then only the saved record takes the
        // name. That record must exist for roleName. Both are written so that a present actor and
        // the saved story agree.
        var actor = Book.roleMgr.GetRole(roleName, "");
        var saved = Book.storyData.GetRole(roleName);
        if (isLastName)
        {
            actor?.lastName = name;
            saved.lastName = name;
        }
        else
        {
            // A name that is not a last name goes to nickName, and lastName stays as it was.
            actor?.nickName = name;
            saved.nickName = name;
        }
    }
}

/// <summary>Asks the reader for a role's name; the window stores the answer.</summary>
public sealed class BookScriptCmd_Naming() : BookScriptWaitingCmd(ECmdType.Naming)
{
    public string roleName = "";
    public string msg = "";
    public string defaultName = "";
    public bool isLastName;

    public override string Format() => $"*{roleName} {(isLastName ? "LastName" : "Naming")}:{msg} | {defaultName}";

    public override void Begin()
    {
        base.Begin();
        // isLastName goes along because the window, which stores the answer, must know which of
        // the two names was asked for.
        Window<UIBookRoleNameWindow>()?.SetProperty(roleName, msg, defaultName, isLastName);
    }

    protected override void InitCmdList()
    {
        AddClear();
        AddWindow<UIBookRoleNameWindow>();
    }
}

/// <summary>Asks the reader for the name of the main player's country; the window stores the answer.</summary>
public sealed class BookScriptCmd_CountryName() : BookScriptWaitingCmd(ECmdType.CountryName)
{
    public string msg = "";
    public string defaultName = "";

    public override string Format() => $"*Country Naming: {msg} | {defaultName}";

    public override void Begin()
    {
        base.Begin();
        Window<UIStoryCountryNameWindow>()?.SetProperty(msg, defaultName);
    }

    protected override void InitCmdList()
    {
        AddClear();
        AddWindow<UIStoryCountryNameWindow>();
    }
}
