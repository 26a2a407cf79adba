namespace Corvale.Client;

// What the parser, the conditions and the windows ask about the book's roles.
public sealed partial class BookReaderMgr
{
    readonly List<string> mUnknownRoleList = [];
    readonly List<string> mRoleList = [];
    readonly List<string> mSpecialRoleList = [];
    readonly List<string> mMainPlayerNames = [];
    readonly List<string> mPlayerChangedList = [];

    DataStoryRole? MainPlayerState => mMainPlayerNames is [var name, ..] ? storyData.GetRole(name) : null;

    /// <summary>Every role in lower case, then the names for unnamed speakers.</summary>
    public List<string> GetRoleList() => mRoleList;

    /// <summary>The names that hold a space or a dot, which the word reader would otherwise cut up.</summary>
    public List<string> GetSpecialRoleList() => mSpecialRoleList;

    public List<string> GetUnknownRoleList() => mUnknownRoleList;

    public int FindFirstRoleName(string str, out string roleName) => FindLongest(mRoleList, str, 0, out roleName);

    public int FindFirstSpecialRoleName(ReadOnlySpan<char> str, int fromIndex, out string roleName) =>
        FindLongest(mSpecialRoleList, str, fromIndex, out roleName);

    public bool IsUnknownPlayer(string name) => mUnknownRoleList.Contains(name.ToLowerInvariant());

    public string GetMainPlayer() => mMainPlayerNames.FirstOrDefault("");
    public bool IsMainPlayer(string name) => mMainPlayerNames.Contains(name.ToLowerInvariant());

    public void AddMainPlayer(string name)
    {
        mMainPlayerNames.AddOnce(name);
        mPlayerChangedList.AddOnce(name);
    }

    public void RemoveMainPlayer(string name)
    {
        mMainPlayerNames.Remove(name);
        mPlayerChangedList.AddOnce(name);
    }

    /// <summary>Whether the role has changed sides since its portrait was last shown.</summary>
    public bool IsPlayerChanged(string name) => mPlayerChangedList.Contains(name);

    public void RemovePlayerChanged(string name) => mPlayerChangedList.Remove(name);

    public void AddItem(string item, int addCount) => MainPlayerState?.SetItem(item, ItemCount(item) + addCount);
    public bool IsItemGained(string item) => ItemCount(item) > 0;
    public int ItemCount(string item) => MainPlayerState?.ItemCount(item) ?? 0;
    public bool ItemIsProperty(string propName) => configResList.FindRes(EResSubDir.item, propName)?.resName == "0";

    public int GetRoleProp(string role, string prop) => storyData.FindRole(role)?.GetProp(prop) ?? 0;
    public void SetRoleProp(string role, string prop, int v) => storyData.GetRole(role).SetProp(prop, v);

    public int GetRoleAvatar(string role, EAvatar avatar) => storyData.FindRole(role)?.FindAvatar(avatar)?.index ?? 0;

    /// <summary>The number of a named outfit part, or 0.</summary>
    public int GetAvatarConfigPartID(string role, string avatarName) =>
        configAvatarList.FindAvatar(role, avatarName)?.avatarNo ?? configAvatarEnList.FindAvatar(avatarName)?.partID ?? 0;

    /// <summary>The <see cref="EAvatar"/> value of a named outfit part, or 0.</summary>
    public int GetAvatarConfigPosition(string role, string avatarName) =>
        configAvatarList.FindAvatar(role, avatarName)?.partId ?? configAvatarEnList.FindAvatar(avatarName)?.position ?? 0;

    void InitRoleNameList()
    {
        var roles = configResList.values.Where(row => row.subDir == EResSubDir.role).Select(row => row.name).ToList();
        Refill(mMainPlayerNames, roles.Take(1));
        Refill(mUnknownRoleList, ["???", "unknown", "housekeeper", "..."]);
        Refill(mRoleList, [.. roles.Select(name => name.Trim()), .. mUnknownRoleList]);
        Refill(mSpecialRoleList, mRoleList.Where(name => name.ContainsAny(' ', '.')));

        static void Refill(List<string> list, IEnumerable<string> names)
        {
            list.Clear();
            list.AddRange(names);
        }
    }

    // Asked for every word of a chapter, hence the test of one letter before the whole name.
    static int FindLongest(List<string> names, ReadOnlySpan<char> text, int index, out string longest)
    {
        longest = "";
        if (index >= text.Length)
            return -1;

        var first = char.ToLowerInvariant(text[index]);
        foreach (var name in names)
            if (name.Length > longest.Length && name[0] == first && text[index..].StartsWith(name, StringComparison.OrdinalIgnoreCase))
                longest = name;
        return longest.Length > 0 ? index : -1;
    }
}
