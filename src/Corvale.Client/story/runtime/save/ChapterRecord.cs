namespace Corvale.Client;

/// <summary>A story save of version 3, whose keys are these fields. It is only ever read, and most of it is no longer used.</summary>
public sealed class ChapterRecord
{
    public int version = 3;

    /// <summary>The section being read.</summary>
    public string? partName;

    /// <summary>The lines still to come in that section.</summary>
    public int actIndex;

    public int choiceIndex, childActIndex;
    public string? musicRes, sceneName, sceneColor;
    public int scenePos, scenePosTb, cameraDeep;
    public double zTime;
    public int lastDeep, infoType;
    public string? showInfo;
    public int isReadPreface, readTime;
    public List<string?>? effectArr;
    public string? shader, hang, animation, zcameraR;
    public StorageInfo? storage;
}

/// <summary>The story state of a version 3 save.</summary>
public sealed class StorageInfo
{
    public Dictionary<string, int>? bag = [];
    public Dictionary<string, RoleInfo?>? roles = [];
    public Dictionary<string, string?>? custom = [];
    public Dictionary<string, Dictionary<string, string?>?>? customDic = [];
    public Dictionary<string, List<string?>?>? customList = [];
    public List<string?>? enableSetting = [];
}

/// <summary>One role of a version 3 save: outfit parts, properties and names in one map.</summary>
public sealed class RoleInfo
{
    public Dictionary<string, string?>? settings = [];
    public bool isPlayer;
}
