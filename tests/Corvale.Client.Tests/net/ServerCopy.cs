using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

/// <summary>What the client holds as copies of the server's records, which must be the server's once the line has settled.</summary>
public static class ServerCopy
{
    /// <summary>
    /// The balances, where each book is read, what was bought in the book last opened (in the chapter read and for the whole book),
    /// and how much mail waits.
    /// </summary>
    public static void AssertHoldsWhatTheServerHolds(this Driver app, DamagingServer server)
    {
        app.Settle();
        app.Balances();
        var other = OtherDevice.Beside(server, app);
        var user = DataCenter.User.m_iUserID;
        foreach (var held in other.Ask<ReadBookListResDef>(HANDLE_GET_READ_BOOK_LIST).readBookList)
        {
            var book = DataCenter.Books.GetBookDataById(held.bookId)!;
            var reading = book.Reading;
            Assert.Equal((held.bookId, held.curChapterId, held.curChapterStatus),
                (held.bookId, reading?.m_iCurChapterId, reading?.m_iCurChapterStatus));
            // The goods are learnt as a chapter opens.
            if (held.bookId != DataCenter.User.m_iCurBookId || book.GetChapter(held.curChapterId) is not { m_buyItems: var options })
                continue;
            Assert.Equal(Sorted(app.Server.Bought(user, held.bookId, held.curChapterOrderNum)), Sorted(options));
            Assert.Equal(Sorted(app.Server.Bought(user, held.bookId, 0)), Sorted(book.m_payItems));
        }
        Assert.Equal(other.Ask<HeartBeatResDef>(HANDLE_HEARTBEAT).pMail, DataCenter.User.m_iMailsCount);
    }

    static List<string> Sorted(IEnumerable<string> names) => [.. names.Order()];
}
