namespace Corvale.Client;

/// <summary>A role and the book that holds its figure.</summary>
public class ConfigStoryRole : ConfigRowAutoParse
{
    public string name = "", resName = "", book = "";
    public bool isMainPlayer;

    public string LocalPath() => $"books/{book}/role/{resName}";
    public string LocalPathPrefab() => $"{LocalPath()}/{resName}";
}

/// <summary>A table of roles.</summary>
public class ConfigStoryRoleList : TConfigList<ConfigStoryRole>
{
    public ConfigStoryRole? FindRole(string roleName) => mValues.Find(row => UtilString.CompareIgnoreCase(row.name, roleName));
}

/// <summary>A role's name, and whether the reader plays it.</summary>
public class ConfigStoryRoleName : ConfigRowAutoParse
{
    public string RoleName = "";
    public bool IsMainPlayer;
}

/// <summary>A table of role names.</summary>
public class ConfigStoryRoleNameList : TConfigList<ConfigStoryRoleName>;

/// <summary>Another name for a role.</summary>
public class ConfigAlias : ConfigRowAutoParse
{
    public string name = "", aliasName = "";
}

/// <summary>A table of aliases.</summary>
public class ConfigRoleAliasList : TConfigList<ConfigAlias>
{
    public ConfigAlias? FindAlias(string aliasName) => mValues.Find(row => UtilString.CompareIgnoreCase(row.aliasName, aliasName));
}
