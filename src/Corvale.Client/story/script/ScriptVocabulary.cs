namespace Corvale.Client;

using Tables = (BookReaderMgr Book, ConfigStoryResList Resources, ConfigBookAvatarList Outfits, TableCounts Counts);

/// <summary>How many rows the tables that give a script its words have; a row added to a table changes them.</summary>
readonly record struct TableCounts(int Resources, int Outfits, int SharedOutfits, int Props, int Signs, int Spots, int Roles)
{
    public static TableCounts Of(BookReaderMgr book) => new(book.configResList.values.Count, book.configAvatarList.values.Count,
        book.configAvatarEnList.values.Count, book.configItemPropList.values.Count, book.configItemSignList.values.Count,
        book.configItemSearchingList.values.Count, book.GetRoleList().Count);
}

/// <summary>The words that script text may use: the language's own, and the names from the tables of the open book.</summary>
static class ScriptVocabulary
{
    public static readonly string[] CompareOps = [">", ">=", "=", "<=", "<"];

    /// <summary>The outfit parts a script can name; earrings and handbags only come with an outfit.</summary>
    public static readonly string[] OutfitParts =
        ["face", "hair", "outfit", "glasses", "hat", "specloth", "headwear", "necklace", "braceletl", "braceletr", "backwear"];

    // Every condition and cost of a chapter asks for these lists, so they are taken from the tables once, not at every line.
    static Snapshot? snapshot;

    public static IReadOnlyList<string> Roles => Words?.Roles ?? [];
    public static IReadOnlyList<string> Outfits => Words?.Outfits ?? [];
    public static IReadOnlyList<string> ItemProps => Words?.ItemProps ?? [];
    public static IReadOnlyList<string> ItemSigns => Words?.ItemSigns ?? [];
    public static IReadOnlyList<string> SearchSpots => Words?.SearchSpots ?? [];

    /// <summary>Signs, properties and search spots that have a name, then the items.</summary>
    public static IEnumerable<string> AllItems =>
        ItemSigns.Concat(ItemProps).Concat(SearchSpots).Where(name => name.Length > 0).Concat(Lowered(Resources(EResSubDir.item)));

    public static IReadOnlyList<string> Resources(EResSubDir subDir) => Words?.Resources(subDir) ?? [];

    /// <summary>Lets go of a book whose stage is gone.</summary>
    public static void Forget(BookReaderMgr book)
    {
        if (snapshot?.Book == book)
            snapshot = null;
    }

    static Snapshot? Words => BookReaderMgr.Get() is not { } book ? null
        : snapshot is { } taken && taken.IsOf(book) ? taken : snapshot = new(book);

    static string[] Lowered(IEnumerable<string> names) => [.. names.Select(name => name.ToLowerInvariant())];

    /// <summary>The names of a book's tables as they stood when it was taken.</summary>
    sealed class Snapshot(BookReaderMgr book)
    {
        // Opening a book gives it new resource and outfit tables; adding a row changes a count.
        readonly Tables tables = TablesOf(book);

        public readonly string[] Roles = [.. book.GetRoleList(), .. book.GetUnknownRoleList()];

        public readonly string[] Outfits =
            Lowered(book.configAvatarList.values.Select(row => row.avatarName).Concat(book.configAvatarEnList.values.Select(row => row.name)));

        public readonly string[] ItemProps = Lowered(book.configItemPropList.values.Select(row => row.name));
        public readonly string[] ItemSigns = Lowered(book.configItemSignList.values.Select(row => row.name));
        public readonly string[] SearchSpots = Lowered(book.configItemSearchingList.values.Select(row => row.name));

        readonly Dictionary<EResSubDir, string[]> resources = [];

        public string[] Resources(EResSubDir subDir) => resources.TryGetValue(subDir, out var names) ? names
            : resources[subDir] = [.. book.configResList.values.Where(row => row.subDir == subDir).Select(row => row.name)];

        public BookReaderMgr Book => tables.Book;

        public bool IsOf(BookReaderMgr other) => TablesOf(other) == tables;

        static Tables TablesOf(BookReaderMgr book) => (book, book.configResList, book.configAvatarList, TableCounts.Of(book));
    }
}
