namespace Corvale.Client;

/// <summary>The words that script text may use: the language's own, and the names from the tables of the open book.</summary>
static class ScriptVocabulary
{
    public static readonly string[] CompareOps = [">", ">=", "=", "<=", "<"];

    /// <summary>The outfit parts a script can name; earrings and handbags only come with an outfit.</summary>
    public static readonly string[] OutfitParts =
        ["face", "hair", "outfit", "glasses", "hat", "specloth", "headwear", "necklace", "braceletl", "braceletr", "backwear"];

    public static IEnumerable<string> Roles => OfBook(book => book.GetRoleList().Concat(book.GetUnknownRoleList()));

    public static IEnumerable<string> Outfits => Lowered(book =>
        book.configAvatarList.values.Select(row => row.avatarName).Concat(book.configAvatarEnList.values.Select(row => row.name)));

    public static IEnumerable<string> ItemProps => Lowered(book => book.configItemPropList.values.Select(row => row.name));
    public static IEnumerable<string> ItemSigns => Lowered(book => book.configItemSignList.values.Select(row => row.name));
    public static IEnumerable<string> SearchSpots => Lowered(book => book.configItemSearchingList.values.Select(row => row.name));

    public static IEnumerable<string> AllItems =>
        ItemSigns.Concat(ItemProps).Concat(SearchSpots).Concat(Lowered(_ => Resources(EResSubDir.item)));

    public static IEnumerable<string> Resources(EResSubDir subDir) =>
        OfBook(book => book.configResList.values.Where(row => row.subDir == subDir).Select(row => row.name));

    static IEnumerable<string> OfBook(Func<BookReaderMgr, IEnumerable<string>> names) => BookReaderMgr.Get() is { } book ? names(book) : [];

    static IEnumerable<string> Lowered(Func<BookReaderMgr, IEnumerable<string>> names) =>
        OfBook(names).Select(name => name.ToLowerInvariant());
}
