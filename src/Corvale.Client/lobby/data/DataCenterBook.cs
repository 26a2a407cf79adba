// UNFINISHED

namespace Corvale.Client;

/// <summary>The catalogue.</summary>
public class DataCenterBook
{
    public DataOfficialBook? GetBookDataById(int bookId, bool isCloseLog = false) => null;
    public DataOfficialBookRead? GetOfficialBookReadById(int bigBookId) => null;
    public int GetChapterOrderNumByBookId(int bookId) => 1;
    public int GetCurChapterIdById(int bookId) => -1;
}
