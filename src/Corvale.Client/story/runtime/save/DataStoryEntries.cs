using System.Text.Json.Nodes;

namespace Corvale.Client;

// The numbers of these entries are written as strings.

/// <summary>The outfit part of one kind that a role wears.</summary>
public sealed class DataStoryAvatar
{
    public EAvatar avatarType = EAvatar.face;

    /// <summary>The part worn; 0 or less when it is taken off.</summary>
    public int index;

    /// <summary>The part that a reset puts back on.</summary>
    public int recordIndex;

    public void FromJson(JsonNode? jd)
    {
        avatarType = SaveFormat.Member<EAvatar>(jd.RequiredText("avatarType"));
        (index, recordIndex) = (jd.Int("index"), jd.Int("recordIndex"));
    }

    public JsonObject ToJson() => new() { ["avatarType"] = $"{avatarType}", ["index"] = $"{index}", ["recordIndex"] = $"{recordIndex}" };
}

/// <summary>Something a role has a number of.</summary>
public abstract class DataStoryCount
{
    public string name = "";
    public int count;

    public void FromJson(JsonNode? jd) => (name, count) = (jd.Text("name"), jd.Int("count"));

    public JsonObject ToJson() => new() { ["name"] = name, ["count"] = $"{count}" };
}

/// <summary>A property of a role.</summary>
public sealed class DataStoryRoleProp : DataStoryCount;

/// <summary>An item in a role's bag.</summary>
public sealed class DataStoryItem : DataStoryCount;
