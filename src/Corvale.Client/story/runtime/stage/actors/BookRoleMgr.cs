/*
 * Keeps a list of actors and a reference to the one on stage. LoadRole goes through LoadActor to
 * GetRole, which returns a known actor or loads a node, parks it hidden under this component's
 * node and lists it. UnloadCurRole hides the current actor but leaves it listed for reuse, while
 * Dismiss also destroys its node. LoadActor makes another role current without hiding the one
 * before; UnloadCurRole does that.
 */
namespace Corvale.Client;

/// <summary>Makes actors when they are first needed, keeps them for the chapter, and knows which one is on stage.</summary>
public class BookRoleMgr : Component
{
    // The type of a role that changes outfit in place, where any other is loaded again.
    const string DressableRole = "1";

    readonly List<Actor> mActorList = [];
    readonly Dictionary<string, string> mChangeModelList = new(StringComparer.OrdinalIgnoreCase);
    Actor? mCurRole;

    public Actor? curRole => mCurRole;

    static BookReaderMgr Book => BookReaderMgr.Instance;

    public void LoadRole(string roleName, EFaceExpress face)
    {
        var stays = mCurRole is not null && IsNamed(mCurRole, roleName) && !Book.IsPlayerChanged(roleName.ToLowerInvariant());
        (stays ? mCurRole : LoadActor(roleName))?.PlayAnimation(face);
    }

    public Actor? LoadActor(string roleName)
    {
        if (GetRole(roleName, "") is not { } actor)
            return null;
        actor.SetVisible(true);
        actor.SetFacing(actor.isMainPlayer ? -1 : 1);
        return mCurRole = actor;
    }

    public Actor? FindRole(string roleName) => mActorList.Find(actor => IsNamed(actor, roleName));

    /// <summary>
    /// An empty avatarName accepts an actor already made; any other loads the role again unless its
    /// type is "1".
    /// </summary>
    public Actor? GetRole(string roleName, string avatarName)
    {
        var existing = FindRole(roleName);
        if (existing is not null && (avatarName == "" || Book.configResList.FindRes(EResSubDir.role, roleName)?.type == DressableRole))
            return existing;
        // Looks up one step only: with A to B and B to C listed, A loads as B. The actor still
        // carries the name A, so FindRole finds it.
        if (Book.storyResLoader.LoadRole(mChangeModelList.GetValueOrDefault(roleName, roleName), out var type, avatarName) is not { } node)
            return null;

        TakeBack(node, type);
        node.SetLayer(StageLayers.Role);
        var saved = Book.storyData.GetRole(roleName);
        var actor = node.Attach(new Actor { roleType = type, roleName = roleName, nickName = saved.nickName, lastName = saved.lastName });
        actor.SetVisible(false);
        // For a type other than Skeleton the earlier actor goes only now, so a failed load leaves
        // it in place.
        if (type == ERoleType.Skeleton)
            actor.Wear(saved);
        else if (existing is not null)
            Dismiss(existing);
        mActorList.Add(actor);
        return actor;
    }

    public void UnloadCurRole()
    {
        if (mCurRole is not { } actor)
            return;
        TakeBack(actor.Node, actor.roleType);
        actor.SetVisible(false);
        mCurRole = null;
    }

    public void Reset() => UnloadCurRole();

    /// <summary>A role <paramref name="from"/> that is made from now on looks like <paramref name="to"/>.</summary>
    public void SetChangeModel(string from, string to) => mChangeModelList[from] = to;

    void TakeBack(Node node, ERoleType type)
    {
        Node.Add(node);
        if (type == ERoleType.Skeleton)
            node.Reset();
    }

    void Dismiss(Actor actor)
    {
        // Clears mCurRole first, so that curRole does not go on pointing to a destroyed actor.
        if (mCurRole == actor)
            UnloadCurRole();
        mActorList.Remove(actor);
        actor.Node.Destroy();
    }

    static bool IsNamed(Actor actor, string roleName) => UtilString.CompareIgnoreCase(actor.roleName, roleName);
}
