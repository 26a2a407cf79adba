/*
 * Loads the catalogue, programme, texts and shared tables once, in the constructor, and answers
 * from memory afterwards; scripts and a story's own tables go to disk at every call. ServerFile
 * builds paths in the content folder, while Published looks in the update folder. FindBook and
 * FindScript return null for something missing, and Book and Script wrap them to refuse the
 * request instead.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvale.Server;

/// <summary>What the server reads from its folders. Prices and rewards come from the very tables that the client reads.</summary>
sealed class Content
{
    /// <summary>
    /// A property that the type lacks raises a JsonException, so a misspelt setting stops the load
    /// instead of being ignored.
    /// </summary>
    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    readonly string folder, updateFolder;
    readonly Dictionary<int, Book> books;
    readonly Dictionary<string, TableRow> texts, world;

    /// <summary>
    /// The folders are set first because Load and Table read them.
    /// </summary>
    public Content(ServerOptions options)
    {
        (folder, updateFolder) = (options.ContentFolder, options.UpdateFolder);
        Catalogue = options.Catalogue ?? Load<Catalogue>("catalogue.json");
        CatalogueDate = (int)new DateTimeOffset(File.GetLastWriteTimeUtc(ServerFile("catalogue.json"))).ToUnixTimeSeconds();
        Programme = Load<Programme>("programme.json");
        // The replacement receives the programme as loaded, so it can change one part and keep the
        // rest.
        Programme = options.Programme?.Invoke(Programme) ?? Programme;
        // One Book per edition, keyed by the edition's id; an id used twice throws here.
        books = Catalogue.Stories.SelectMany(story => story.Editions, (story, edition) => new Book(story, edition))
            .ToDictionary(book => book.Id);
        texts = TableRow.Parse(File.ReadAllText(ServerFile("texts.tsv"))).ToDictionary(row => row["wordKey"]);
        world = Table("world_param").ToDictionary(row => row["Key"]);
        Products = Table("tencent_infull_config");
        VideoRewards = Table("video_reward");
        SignInRewards = Table("signin_reward");
    }

    public Catalogue Catalogue { get; }
    public int CatalogueDate { get; }
    public Programme Programme { get; }
    public List<TableRow> Products { get; }
    public List<TableRow> VideoRewards { get; }
    public List<TableRow> SignInRewards { get; }

    /// <summary>
    /// The fallback covers a missing row only: a row whose Value is no whole number gives 0.
    /// </summary>
    public int World(string key, int fallback) => world.GetValueOrDefault(key)?.Int("Value") ?? fallback;

    /// <summary>
    /// Text that is no key comes back unchanged, but a known key with an empty cell gives "".
    /// </summary>
    public string Text(string keyOrText, int language) => texts.GetValueOrDefault(keyOrText)?[Languages.Column(language)] ?? keyOrText;

    public Book? FindBook(int editionId) => books.GetValueOrDefault(editionId);

    public Book Book(int editionId) => FindBook(editionId) ?? throw Refusal.Shown("^no_such_book");

    /// <summary>Read each time, so that an author sees a change at the next opening.</summary>
    public string Script(Book book, int chapter) => FindScript(book, chapter) ?? throw Refusal.Shown("^no_such_chapter");

    public string? FindScript(Book book, int chapter) => Published($"{book.Story.Folder}/{book.Edition.Scripts}/chapter({chapter}).txt");

    /// <summary>
    /// A missing table gives an empty list, whereas Table throws.
    /// </summary>
    public List<TableRow> BookTable(Story story, string name) => TableRow.Parse(Published($"{story.Folder}/config/{name}.txt") ?? "");

    List<TableRow> Table(string name) =>
        TableRow.Parse(Published($"config/{name}.txt") ?? throw new IOException($"{updateFolder} has no table {name}."));

    string? Published(string name) => Files.Read(updateFolder, $"ResourcesDisk/books/{name}");

    string ServerFile(string name) => Path.Combine(folder, name);

    T Load<T>(string name)
    {
        try
        {
            // A file holding just "null" deserializes to null; throwing JsonException lets the
            // catch below add the path.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(ServerFile(name)), Json) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException e)
        {
            throw new IOException($"{ServerFile(name)} cannot be read. {e.Message}", e);
        }
    }
}
