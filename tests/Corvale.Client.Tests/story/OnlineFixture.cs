namespace Corvale.Client.Tests;

/// <summary>The test book as a reader has it: in the catalogue, with its save. Requests are held for the test to look at.</summary>
public abstract class OnlineFixture : IDisposable
{
    protected const int EditionId = 7, FirstChapterId = 71;

    readonly Reading reading = new("end");

    protected OnlineFixture()
    {
        Scenes.Unload();
        Constant.scriptFrom = DebugStartor.EScriptFrom.Net;
        DataGameParam.s_sLobbyUrl = DataGameParam.LOBBYURL_USA = "http://127.0.0.1:1/?";
        SimpleMsgDispatchCenter.Instance.GetDispatcher().Enabled = false;

        DataCenter.Instance.m_openingBookName = "tiny";
        DataCenter.User.m_iCurBookId = EditionId;
        DataCenter.Books.m_dicOfficialBookList[EditionId] = Edition;
        DataCenter.Books.m_dicOfficialBookReadingList[Record.m_iBigBookId] = Record;
    }

    protected DataOfficialBook Edition { get; } = new() { m_iId = EditionId, m_iBigBookId = 1, m_iChapterCount = 2 };

    protected DataOfficialBookRead Record { get; } = new() { m_iBigBookId = 1, m_iCurChapterId = FirstChapterId };

    private protected Reading Reading => reading;

    protected Driver Driver => reading.Driver;

    protected static BookReaderMgr Book => BookReaderMgr.Instance;

    public void Dispose() => reading.Dispose();

    /// <summary>Opens a book whose two chapters both have this script.</summary>
    protected void Open(string script, string save = "")
    {
        Edition.m_listChapter =
            [.. Enumerable.Range(FirstChapterId, 2).Select(id => new DataChapter { m_iId = id, m_sScript = TestBook.Lines(script) })];
        Record.m_sLocalSave = save;
        Driver.ForgetErrors();
        reading.Reopen();
    }

    /// <summary>The latest request with this id since the last call, if any.</summary>
    protected static T? Sent<T>(int id) where T : ReqHeadDef => (T?)HttpMsgReq.GetMsgRes(id);

    protected static SyncBookSaveReqDef? SentSave() => Sent<SyncBookSaveReqDef>(HttpMsgId.HANDLE_SYNC_BOOK_SAVE);
}
