/*
 * Reads the global tables into the public fields below. Both loading methods use LoadTables, which
 * finds the tables by reflection and picks them by the start of the field's name, so a new table
 * needs only a public field whose type is an IConfigList.
 */
namespace Corvale.Client;

/// <summary>The global tables. Each is read once, from the file named like its field.</summary>
public class Config : SingletonObject<Config>
{
    public readonly ConfigWorldParamDic world_param = new();
    public readonly ConfigMulLanguageDic mul_language = new();
    public readonly ConfigBookTagList book_tag = new();
    public readonly ConfigTencentInfullList tencent_infull_config = new();
    public readonly ConfigActivityList activity = new();
    public readonly ConfigVideoRewardList video_reward = new();
    public readonly ConfigSignInRewardList signin_reward = new();
    public readonly ConfigCacheBookNameList cache_book_name = new();
    /// <summary>
    /// The prefix puts this table in the early load; the empty prefix that Load passes matches it
    /// too.
    /// </summary>
    public readonly ConfigExcerptLanguageList resources_excerpt_language = new();

    /// <summary>Loads only the tables needed before anything is downloaded.</summary>
    public void LoadResourcesConfig(Action? action = null) => LoadTables("resources_", action);

    public void Load(Action? action = null) => LoadTables("", action);

    void LoadTables(string prefix, Action? action)
    {
        var tables = (
            from field in typeof(Config).GetFields()
            where field.FieldType.IsAssignableTo(typeof(IConfigList)) && field.Name.StartsWith(prefix, StringComparison.Ordinal)
            select (field.Name, Table: (IConfigList)field.GetValue(this)!)).ToList();
        tables.ForEach(entry => entry.Table.Load(entry.Name));
        // A second pass, so that LinkInfo runs only when all the chosen tables have been loaded.
        tables.ForEach(entry => entry.Table.LinkInfo());
        action?.Invoke();
    }
}
