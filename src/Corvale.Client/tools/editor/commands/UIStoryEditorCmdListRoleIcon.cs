namespace Corvale.Client;

/// <summary>A role in the bar above the commands; the chosen one speaks the next line.</summary>
public class UIStoryEditorCmdListRoleIcon : EditorRoleTile
{
    UIStoryEditorCmdListWindow? mWin;

    public UIStoryEditorCmdListRoleIcon() => Tapped = OnSelectThis;

    public void SetProperty(UIStoryEditorCmdListWindow win, DataStoryEditorRole data)
    {
        mWin = win;
        Fill(data);
    }

    public void OnSelectThis() => mWin?.SetSelectedRole(this);
}
