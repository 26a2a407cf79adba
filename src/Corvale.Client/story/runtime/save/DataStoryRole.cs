/*
 * Holds one role's saved state, converts it to and from JSON, and can fill it from the maps of a
 * version 3 save. Outfit parts, properties and items sit in lists searched by kind or name; the
 * setters create an entry they do not find, while the Find methods and the count readers leave the
 * lists as they are. FromJson adds to these lists without clearing them, so it needs a new
 * instance.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>What the save keeps of one role: the names the reader chose, what it wears, its properties and its bag.</summary>
public sealed class DataStoryRole
{
    public string roleName = "";
    public string nickName = "";
    public string lastName = "";
    public string countryName = "";
    public string staticRoleAvatar = "";
    public int hideHair;
    public readonly List<DataStoryAvatar> avatarList = [];
    public readonly List<DataStoryRoleProp> propertyList = [];
    public readonly List<DataStoryItem> itemList = [];

    public DataStoryAvatar? FindAvatar(EAvatar avatarType) => avatarList.Find(part => part.avatarType == avatarType);
    /// <summary>
    /// Adds a part with index 0 when the role has none of that kind, so even a read through here
    /// can put an entry into the next save.
    /// </summary>
    public DataStoryAvatar GetAvatar(EAvatar avatarType) =>
        FindAvatar(avatarType) ?? avatarList.Appended(new() { avatarType = avatarType });
    public void SetAvatar(EAvatar avatarType, int index) => GetAvatar(avatarType).index = index;
    public void SetAvatarRecord(EAvatar avatarType, int index) => GetAvatar(avatarType).recordIndex = index;

    public DataStoryRoleProp? FindProp(string name) => propertyList.Find(prop => prop.name == name);
    public int GetProp(string name) => FindProp(name)?.count ?? 0;
    public void SetProp(string name, int n) => (FindProp(name) ?? propertyList.Appended(new() { name = name })).count = n;

    /// <summary>
    /// Item names match whatever their case, whereas FindProp needs the exact name.
    /// </summary>
    public DataStoryItem? FindItem(string name) => itemList.Find(item => UtilString.CompareIgnoreCase(item.name, name));
    public int ItemCount(string name) => FindItem(name)?.count ?? 0;
    public bool IsItemGained(string item) => ItemCount(item) > 0;

    /// <summary>
    /// Replaces the count instead of adding to it: 3 and then 1 leaves 1. At 0 the entry stays, but
    /// IsItemGained is false.
    /// </summary>
    public void SetItem(string name, int count)
    {
        Log.Info($"获得物品={name},背包数量={count}");
        (FindItem(name) ?? itemList.Appended(new() { name = name })).count = count;
    }

    public void FromJson(JsonNode? jd)
    {
        roleName = jd.RequiredText("roleName");
        nickName = jd.RequiredText("nickName");
        lastName = jd.RequiredText("lastName");
        countryName = jd.RequiredText("countryName");
        staticRoleAvatar = jd.RequiredText("staticRoleAvatar");
        hideHair = jd.Int("hideHair");
        // A null record has already thrown at the required texts above. A missing list reads as
        // empty, which matches ToJson leaving empty lists out.
        foreach (var part in jd!["avatarList"].Elements)
            avatarList.Appended(new()).FromJson(part);
        foreach (var prop in jd["propList"].Elements)
            propertyList.Appended(new()).FromJson(prop);
        foreach (var item in jd["itemList"].Elements)
            itemList.Appended(new()).FromJson(item);
    }

    public JsonObject ToJson()
    {
        var record = new JsonObject
        {
            ["roleName"] = roleName,
            ["nickName"] = nickName,
            ["lastName"] = lastName,
            ["countryName"] = countryName,
            ["staticRoleAvatar"] = staticRoleAvatar,
            ["hideHair"] = hideHair,
        };
        record.AddList("avatarList", avatarList, part => part.ToJson());
        record.AddList("propList", propertyList, prop => prop.ToJson());
        record.AddList("itemList", itemList, item => item.ToJson());
        return record;
    }

    public void FromOldRoleInfo(KeyValuePair<string, RoleInfo?> oldRoleInfo)
    {
        var book = BookReaderMgr.Instance;
        roleName = oldRoleInfo.Key;
        foreach (var (key, value) in oldRoleInfo.Value?.settings ?? [])
        {
            // Enum.Parse would throw on an unknown name, so the key is checked first. An outfit
            // kind wins over a property of the same name, and a key that fits no case is dropped.
            if (Enum.GetNames<EAvatar>().Contains(key))
                SetAvatar(Enum.Parse<EAvatar>(key), book.GetAvatarConfigPartID(roleName, value ?? ""));
            else if (book.ItemIsProperty(key))
                SetProp(key, OldCount(value));
            else if (key == "name")
                nickName = value ?? "";
            else if (key == "lastname")
                lastName = value ?? "";
        }
    }

    // A count that is no whole number is read as none, as in a newer save: failing the whole save would start the chapter over.
    static int OldCount(string? value)
    {
        // "12" gives 12; null, "1.5" or a number too large for an int is logged and gives 0.
        if (int.TryParse(value, CultureInfo.InvariantCulture, out var count))
            return count;
        Log.Error("FromJson Parse int failed");
        return 0;
    }

    /// <summary>
    /// Adds without looking for the name, so a second call with the same name leaves two entries,
    /// of which FindItem returns the first.
    /// </summary>
    public void FromOldBagInfo(KeyValuePair<string, int> oldBagInfo) =>
        itemList.Add(new() { name = oldBagInfo.Key, count = oldBagInfo.Value });
}
