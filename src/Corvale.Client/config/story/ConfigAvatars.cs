using static Corvale.Client.UtilString;

namespace Corvale.Client;

/// <summary>An outfit part that a role can wear, and its price in diamonds.</summary>
public class ConfigBookAvatar : ConfigRowAutoParse
{
    public string name = "";

    /// <summary>The kind of part, an <see cref="EAvatar"/>.</summary>
    public int partId;

    public string avatarName = "";
    public int avatarNo, cost, wardrobe;
    public string desc = "";
    public int hideHair;

    /// <summary>
    /// Whether the price is a whole number of diamonds. One that is not is never read as free: a choice does not offer the outfit at
    /// it. A line of the story that dresses the role in it is no sale, and still does.
    /// </summary>
    public bool HasPrice { get; private set; } = true;

    public override void Parse(CSV csv, int line)
    {
        base.Parse(csv, line);
        HasPrice = IsPrice(csv, line, nameof(cost), $"the outfit {avatarName} of {name}");
    }
}

/// <summary>A book's "avatar" table.</summary>
public class ConfigBookAvatarList : TConfigList<ConfigBookAvatar>
{
    public ConfigBookAvatar? FindAvatar(string roleName, string avatarName) =>
        mValues.Find(row => CompareIgnoreCase(row.name, roleName.Trim()) && CompareIgnoreCase(row.avatarName, avatarName.Trim()));

    public ConfigBookAvatar? FindAvatar(string roleName, EAvatar type, int index) =>
        mValues.Find(row => CompareIgnoreCase(row.name, roleName.Trim()) && row.partId == (int)type && row.avatarNo == index);
}

/// <summary>An outfit part in the older format, where parts are named without their role.</summary>
public class ConfigStoryAvatarEn : ConfigRowAutoParse
{
    public string name = "", desc = "";

    /// <summary>The number within its kind.</summary>
    public int partID;

    public string closetIcon = "", tag = "", showName = "";

    /// <summary>The kind of part, an <see cref="EAvatar"/>.</summary>
    public int position;
}

/// <summary>A book's "avatar_en" table.</summary>
public class ConfigStoryAvatarEnList : TConfigList<ConfigStoryAvatarEn>
{
    public ConfigStoryAvatarEn? FindAvatar(string name) => mValues.Find(row => CompareIgnoreCase(row.name, name.Trim()));
    public ConfigStoryAvatarEn? FindAvatar(EAvatar type, int partId) =>
        mValues.Find(row => row.position == (int)type && row.partID == partId);
}
