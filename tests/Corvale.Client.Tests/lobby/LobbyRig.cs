/*
 * Boots a client on a ScriptedServer and gives derived tests short ways to fill the catalogue and
 * read labels. Stock, StockUpTo and Read write straight into the static DataCenter, so a window
 * already open shows their books only after a refresh. Page builds the same records as a server's
 * answer instead.
 */
namespace Corvale.Client.Tests;

/// <summary>A lobby on a scripted server, whose catalogue each test writes for itself.</summary>
public abstract class LobbyRig : IDisposable
{
    protected readonly ScriptedServer server = new();
    protected readonly Driver app;

    protected LobbyRig(ELanguageType? language = null) => app = server.Boot(language).DismissPopups();

    protected static DataCenterUser User => DataCenter.User;
    protected static DataCenterBook Books => DataCenter.Books;
    protected static int Now => UtilTime.GetServerTime();

    public void Dispose()
    {
        // The client is disposed first, while its server still exists, and the server follows even
        // if that throws.
        using (server)
            app.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An English book of twelve chapters that is still being published.</summary>
    protected static OfficialBookRes Record(int id) => new()
    {
        BookId = id, BigBookId = id, BookName = $"Book {id}", BookResource = $"book{id}", BookSummary = "A summary.", BookLike = 7,
        Language = (int)ELanguageType.EN, ChapterCount = 12, OpenDate = 1, OpenLanguages = [(int)ELanguageType.EN], olBookId = [id],
    };

    protected static BookListResDef Page(params IEnumerable<int> ids) => new() { bookList = [.. ids.Select(Record)] };

    protected static DataOfficialBook Stock(int id) => Books.Register(Record(id));

    protected static List<int> StockUpTo(int count) => [.. Enumerable.Range(1, count).Select(id => Stock(id).m_iId)];

    /// <summary>
    /// Replaces any earlier reading of the book. An unfinished chapter counts as half read.
    /// </summary>
    protected static DataOfficialBookRead Read(int id, int chapter, bool completed)
    {
        var reading = Books.m_dicOfficialBookReadingList[id] = new();
        (reading.m_iCurChapterOrderNum, reading.m_iCurChapterStatus) = (chapter, completed ? 1 : 0);
        reading.UpdateProgressInter(id, completed ? 1 : 0.5f);
        return reading;
    }

    /// <summary>
    /// The label must be on screen: for an absent one Find gives null, which Shows tests for, and
    /// this throws.
    /// </summary>
    protected string TextOf(string field) => ((Label)app.Find(field)!).Text;

    protected bool Shows(string field) => app.Find(field) is not null;
}
