/*
 * Switches one phone between a call panel and the caller's figure, leaving just one of them active
 * after either step. SetProperty comes first, since it keeps the name that LoadRole reads; Show
 * and Hide only toggle the whole node.
 */
namespace Corvale.Client;

/// <summary>A phone on the stage: first the caller's face, then the caller in person.</summary>
public class BookPhone2D : SingletonObject<BookPhone2D>
{
    public required Node slotRole, nodeRoleRender, nodeCall;
    public required Label textProRoleName;
    public required Image headIcon;

    string mRoleName = "";

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    public void SetProperty(string roleName)
    {
        textProRoleName.Text = mRoleName = roleName;
        (nodeRoleRender.Active, nodeCall.Active) = (false, true);
        // Without a face to load, the icon keeps its earlier sprite.
        if (BookReaderMgr.Instance.storyResLoader.LoadIconFace(roleName, "male") is { } face)
            headIcon.Sprite = face;
    }

    public void LoadRole()
    {
        var roles = BookReaderMgr.Instance.roleMgr;
        roles.LoadRole(mRoleName, EFaceExpress.idle);
        if (roles.curRole is { } actor)
            slotRole.Add(actor.Node).Reset();
        (nodeRoleRender.Active, nodeCall.Active) = (true, false);
    }
}
