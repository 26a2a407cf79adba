using static Corvale.Client.EConfigConvertorResType;

namespace Corvale.Client;

/// <summary>The plain source list: "[section]" headers, tab-separated rows and "#" remarks.</summary>
public class StoryConfigConvertor : BookConvertor
{
    public readonly List<string> mAvatarList = [];

    public void Export(string targetName, List<string> resList) =>
        Export(targetName, "name\tpartId\tavatarName\tavatarNo\tcost\twardrobe\tdesc\thideHair", resList);

    protected override EConfigConvertorResType? SectionOf(string line) => line switch
    {
        "[role]" => role,
        "[clothes]" => clothes,
        "[map]" => map,
        "[video]" => video,
        "[item]" => item,
        "[effect]" => effect,
        "[end]" => end,
        _ => null,
    };

    protected override void ReadRow(string line)
    {
        if (line.StartsWith('#'))
            return;
        switch (mCurResType)
        {
            case role: Keep(mRoleList, ConvertResRole(line, "por_")); break;
            case clothes: mAvatarList.Add(line); break;
            case map: Keep(mMapList, ConvertRes(line, "bg_")); break;
            case video: Keep(mVideoList, ConvertRes(line, "")); break;
            case item: Keep(mItemList, ConvertRes(line, "")); break;
            case effect: Keep(mEffectList, ConvertRes(line, "eff_")); break;
        }
    }

    protected override void ExportAll()
    {
        base.ExportAll();
        Export("avatar", mAvatarList);
    }

    ConfigStoryRes? ConvertRes(string trimedLine, string prefix)
    {
        if (trimedLine.Split('\t') is [var name, var resource, ..])
            return ResourceRow(name, resource, prefix, trimedLine);
        Log.Error($"{Place}parse item failed: a row needs a name, a tab and a file: {trimedLine}");
        return null;
    }

    ConfigStoryRes? ConvertResRole(string trimedLine, string prefix)
    {
        if (trimedLine.Split('\t') is [var name, var resource, var type])
            return new() { name = name, book = mBookName, resName = Without(prefix, resource), type = type };
        Log.Warning($"{Place}This role needs a name, a file and a type, with tabs between: {trimedLine}");
        return null;
    }
}
