/*
 * Reads the plain source list for BookConvertor, which walks the lines and asks this class what
 * each one is. SectionOf and Headers recognise the bracketed headers, and ReadRow files every
 * other line under the section last opened. Outfits are kept as raw text and only checked, while
 * the other kinds become ConfigStoryRes rows. ExportAll then writes the base tables and adds the
 * avatar table.
 */
using static Corvale.Client.EConfigConvertorResType;

namespace Corvale.Client;

/// <summary>The plain source list: "[section]" headers, tab-separated rows and "#" remarks.</summary>
public class StoryConfigConvertor : BookConvertor
{
    public readonly List<string> mAvatarList = [];

    public void Export(string targetName, List<string> resList) =>
        Export(targetName, "name\tpartId\tavatarName\tavatarNo\tcost\twardrobe\tdesc\thideHair", resList);

    static readonly Dictionary<string, EConfigConvertorResType> Sections = new()
    {
        ["[role]"] = role, ["[clothes]"] = clothes, ["[map]"] = map, ["[video]"] = video, ["[item]"] = item, ["[effect]"] = effect,
        ["[end]"] = end,
    };

    protected override EConfigConvertorResType? SectionOf(string line) => Sections.TryGetValue(line, out var section) ? section : null;

    // A line in brackets alone can only be meant as a header.
    protected override IEnumerable<string> Headers(string line) =>
        line.StartsWith('[') && line.EndsWith(']') && !line.StartsWith('#') ? Sections.Keys : [];

    /// <summary>
    /// Outfits must count here: with only [clothes] rows, the base would otherwise find no rows and
    /// leave existing tables unwritten.
    /// </summary>
    protected override int RowCount => base.RowCount + mAvatarList.Count;

    protected override void ReadRow(string line)
    {
        // The base class passes remarks on to ReadRow, so they are dropped here.
        if (line.StartsWith('#'))
            return;
        // Rows under [end], or under a header that was not recognised, match no case and are
        // dropped.
        switch (mCurResType)
        {
            case role: Keep(mRoleList, ConvertResRole(line, "por_")); break;
            case clothes:
                // The check only logs. The row is added whatever it finds.
                CheckOutfit(line);
                mAvatarList.Add(line);
                break;
            case map: Keep(mMapList, ConvertRes(line, "bg_")); break;
            case video: Keep(mVideoList, ConvertRes(line, "")); break;
            case item: Keep(mItemList, ConvertRes(line, "")); break;
            case effect: Keep(mEffectList, ConvertRes(line, "eff_")); break;
        }
    }

    /// <summary>
    /// Begin calls this twice, first for drafts and then for files, so it must give the same tables
    /// each time.
    /// </summary>
    protected override void ExportAll()
    {
        base.ExportAll();
        Export("avatar", mAvatarList);
    }

    ConfigStoryRes? ConvertRes(string trimedLine, string prefix)
    {
        // Fields after the second are ignored. The prefix goes only from a file without an
        // extension: "bg_hall" becomes "hall", but "bg_hall.png" becomes "bg_hall".
        if (trimedLine.Split('\t') is [var name, var resource, ..])
            return ResourceRow(name, resource, prefix, trimedLine);
        Log.Error($"{Place}parse item failed: a row needs a name, a tab and a file: {trimedLine}");
        return null;
    }

    ConfigStoryRes? ConvertResRole(string trimedLine, string prefix)
    {
        // Exactly three fields are needed, and the file is not split at slashes or dots:
        // "por_anna" becomes "anna".
        if (trimedLine.Split('\t') is [var name, var resource, var type])
            return new() { name = name, book = mBookName, resName = Without(prefix, resource), type = type };
        Log.Error($"{Place}This role needs a name, a file and a type, with tabs between, and is left out: {trimedLine}");
        return null;
    }

    /// <summary>Tells of an outfit row that the reader cannot read as it is meant. The table keeps it as written.</summary>
    void CheckOutfit(string line)
    {
        if (OutfitFault(line) is { } fault)
            Log.Error($"{Place}{fault}: {line}");
    }

    /// <summary>
    /// Gives the first fault found, or null for a sound row. The field count comes first because
    /// the later checks use the fields by place.
    /// </summary>
    static string? OutfitFault(string line)
    {
        if (line.Split('\t') is not [var role, var part, var name, var number, var cost, var wardrobe, _, var hidesHair])
            return "An outfit needs eight fields with tabs between (role, part, name, number, cost, wardrobe, description, hides hair), "
                + "and the reader passes this one over";
        if (role == "" || name == "")
            return "An outfit needs a role and a name";
        // EAvatar.count is a defined value but no part, so it is refused by name.
        if (!int.TryParse(part, out var kind) || !Enum.IsDefined((EAvatar)kind) || (EAvatar)kind == EAvatar.count)
            return $"The part \"{part}\" is none of 1 face, 2 outfit, 3 hair, 9 hat and the others";
        if (!IsCount(cost))
            return $"The cost \"{cost}\" is no whole number of diamonds from 0 to {int.MaxValue}, and readers are not offered the outfit";
        // An empty field is reported as well, since Find then returns "" and not null.
        return Array.Find([number, wardrobe, hidesHair], text => !IsCount(text)) is { } wrong
            ? $"\"{wrong}\" is no whole number from 0 to {int.MaxValue}" : null;
    }

    /// <summary>
    /// Text that is no number, or is too large for an int such as 2147483648, fails to parse and so
    /// is no count.
    /// </summary>
    static bool IsCount(string text) => int.TryParse(text, out var count) && count >= 0;
}
