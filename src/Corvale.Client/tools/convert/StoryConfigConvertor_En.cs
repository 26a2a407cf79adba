/*
 * Reads the older source list for BookConvertor, where a header is a bare word and a row is a name
 * followed by bracketed fields. SectionOf maps the header to a section, and ReadRow sends each row
 * below it down one of two paths. Resources go through ConvertRes, which splits the line into
 * words; outfits, searching slots and props go through Brackets, whose BracketRow hands out the
 * fields from left to right. ExportAll writes the base tables and then the four that only this
 * format has.
 */
using static Corvale.Client.EConfigConvertorResType;

namespace Corvale.Client;

/// <summary>The older source list: one-word headers, and rows of the form "name [field] [field]".</summary>
public class StoryConfigConvertor_En : BookConvertor
{
    public readonly List<ConfigStoryAvatarEn> mAvatarEnList = [];
    public readonly List<ConfigStoryItemSign> mItemSignList = [];
    public readonly List<ConfigStoryItemSearching> mItemSearchingList = [];
    public readonly List<ConfigStoryItemProp> mItemPropList = [];

    public void Export(string targetName, List<ConfigStoryAvatarEn> resList) =>
        Export(targetName, "name\tdesc\tpartID\tclosetIcon\ttag\tshowName",
            resList.Select(row => $"{row.name}\t{row.desc}\t{row.partID}\t{row.closetIcon}\t{row.tag}\t{row.showName}"));

    public void ExportItemSign() => Export(nameof(item_sign), "name", mItemSignList.Select(row => row.name));

    public void ExportItemSearching() =>
        Export(nameof(item_searching), "name\tsearchingSlotName", mItemSearchingList.Select(row => $"{row.name}\t{row.searchingSlotName}"));

    public void ExportItemProp() => Export(nameof(item_prop), "name\ticon\tpropType\tcolor",
        mItemPropList.Select(row => $"{row.name}\t{row.icon}\t{row.propType}\t{row.color}"));

    /// <summary>
    /// Several headers may share a section, as the five outfit parts do. Those mapped to end still
    /// have to be listed: an unlisted word would be read as a row of the section before it, and the
    /// rows below it would join that section too.
    /// </summary>
    static readonly Dictionary<string, EConfigConvertorResType> Sections = new()
    {
        ["Role"] = role, ["Scene"] = map, ["Hang"] = effect_hang, ["Shader"] = effect_shader, ["Model"] = effect_model,
        ["Music"] = music, ["Sound"] = music, ["ShowItem"] = item, ["Sign"] = item_sign, ["Searching"] = item_searching,
        ["Prop"] = item_prop, ["Face"] = outfit, ["Outfit"] = outfit, ["Hair"] = outfit, ["Headwear"] = outfit, ["Backwear"] = outfit,
        ["Video"] = video, ["UI"] = end, ["Voice"] = end, ["Item"] = end, ["Setting"] = end, ["Script"] = end, ["Trans"] = end,
        ["Gender"] = end,
    };

    protected override EConfigConvertorResType? SectionOf(string line) => Sections.TryGetValue(line, out var section) ? section : null;

    // Any word may be a row, so only a header in other letters is taken for a slip.
    protected override IEnumerable<string> Headers(string line) =>
        Sections.Keys.Where(header => header.Equals(line, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Each list that only this format fills is added, so that a source list with nothing but
    /// signs, for example, is not taken for an empty one.
    /// </summary>
    protected override int RowCount =>
        base.RowCount + mAvatarEnList.Count + mItemSignList.Count + mItemSearchingList.Count + mItemPropList.Count;

    /// <summary>
    /// A case whose "when" fails matches nothing further down, so the row is dropped after
    /// ConvertRes or Brackets has logged why.
    /// </summary>
    protected override void ReadRow(string line)
    {
        switch (mCurResType)
        {
            case role: Keep(mRoleList, ConvertRes(line, "por_")); break;
            case map: Keep(mMapList, ConvertRes(line, "bg_")); break;
            case video: Keep(mVideoList, ConvertRes(line, "")); break;
            case item: Keep(mItemList, ConvertRes(line, "")); break;
            // The section's own name becomes the type, so a row under Hang gets "effect_hang".
            case effect_hang or effect_shader or effect_model: Keep(mEffectList, ConvertRes(line, "eff_", $"{mCurResType}")); break;
            case music when ConvertRes(line, "") is { } row:
                // Music is filed under the common book, even where the row names another one.
                row.book = ToolBooks.Common;
                mMusicList.Add(row);
                break;
            // The whole line is the name, brackets and spaces included.
            case item_sign: mItemSignList.Add(new() { name = line }); break;
            case item_searching when Brackets(line) is { } row:
                mItemSearchingList.Add(new() { name = row.Name, searchingSlotName = row.Text() });
                break;
            case item_prop when Brackets(line) is { } row:
                // Each call to Text takes the next field, and initialisers run in written order,
                // so reordering these assignments would mix up the columns.
                mItemPropList.Add(new() { name = row.Name, icon = row.Text(), propType = row.Text(), color = row.Text() });
                break;
            case outfit when Brackets(line) is { } row:
                mAvatarEnList.Add(new()
                {
                    name = row.Name, desc = row.Text(), partID = row.Number(),
                    closetIcon = row.Text(), tag = row.Text(), showName = row.Text(),
                });
                break;
        }
    }

    protected override void ExportAll()
    {
        base.ExportAll();
        Export("avatar_en", mAvatarEnList);
        ExportItemSign();
        ExportItemSearching();
        ExportItemProp();
    }

    /// <summary>
    /// Spaces, tabs and brackets all part the words, so a name cannot hold a space. "Anna
    /// [por_anna.png] [2]" gives the name Anna, the file por_anna and, if the caller passes no
    /// type, the type "2".
    /// </summary>
    ConfigStoryRes? ConvertRes(string trimedLine, string prefix, string type = "")
    {
        switch (trimedLine.Split([' ', '\t', '[', ']'], StringSplitOptions.RemoveEmptyEntries))
        {
            // A name alone still makes a row, with no file set.
            case [var name]:
                return new() { name = name, book = mBookName, type = type };
            case [var name, var resource, .. var rest]:
                // For "folder/file" only the file is kept, as ResourceRow reports a single slash
                // as a fault. "book/folder/file" passes through whole, so that it can point to
                // another book.
                var row = ResourceRow(name, resource.Split('/') is [_, var file] ? file : resource, prefix, trimedLine);
                row.type = type != "" ? type : rest.FirstOrDefault("");
                return row;
            // Blank lines never get here, so this is a line of nothing but separators, such as "[
            // ]".
            default:
                Log.Error($"{Place}parse item failed:{trimedLine}");
                return null;
        }
    }

    BracketRow? Brackets(string line)
    {
        // BracketRow cuts the name at the first "[", so it must not be made for a line without
        // one.
        if (line.Contains('['))
            return new(line, Place);
        Log.Error($"{Place}This row has no [field], and is left out: {line}");
        return null;
    }

    /// <summary>Gives a row's fields in turn; those it lacks are empty.</summary>
    sealed class BracketRow(string line, string place)
    {
        /// <summary>
        /// The part of the line not yet read; Next shortens it with every field it gives.
        /// </summary>
        string rest = line;

        public string Name { get; } = line[..line.IndexOf('[')].Trim();

        public string Text() => Next() ?? "";

        /// <summary>
        /// A missing field gives 0 silently. One that is there but is no number, even an empty
        /// "[]", is logged and gives 0 as well.
        /// </summary>
        public int Number()
        {
            // Kept for the message, because Next moves past the field before it is parsed.
            var before = rest;
            if (Next() is not { } text)
                return 0;
            if (!int.TryParse(text, out var number))
                Log.Error(place + "ReadValue parse int failed:" + before);
            return number;
        }

        /// <summary>
        /// Takes the text between the next pair of brackets: from "Cap [red hat] [12]" it gives
        /// "red hat" and leaves " [12]".
        /// </summary>
        string? Next()
        {
            var (open, close) = (rest.IndexOf('['), rest.IndexOf(']'));
            // This also covers a missing "]", whose index of -1 lies below open. The rest stays as
            // it was, so every later call gives null too.
            if (open < 0 || close < open)
                return null;
            (var text, rest) = (rest[(open + 1)..close].Trim(), rest[(close + 1)..]);
            return text;
        }
    }
}
