namespace Corvale.Client;

/// <summary>A book tag and its background pictures.</summary>
public class ConfigBookTag : ConfigRowAutoParse
{
    public int tagId;
    public string tagName = "", tagBgName = "", tagBigBgName = "";
}

/// <summary>The book tags and their localised names.</summary>
public class ConfigBookTagList : TConfigList<ConfigBookTag>
{
    public ConfigBookTag? FindTag(int tagId) => mValues.Find(tag => tag.tagId == tagId);

    public string? GetTagName(int tagId, bool mulLanguage = true)
    {
        if (FindTag(tagId) is not { } tag)
            return null;
        return mulLanguage && Language.Texts.GetTextValue($"^text_tag_{tagId}") is { Length: > 0 } text ? text : tag.tagName;
    }

    /// <summary>The names of the tags in a list such as "3#7", joined by commas; unknown tags are left out.</summary>
    public string GetTagAllName(string? tags) =>
        string.Join(',', (tags ?? "").Split('#').Select(tag => int.TryParse(tag, out var id) ? GetTagName(id) : null).OfType<string>())
            .TrimEnd(',');
}
