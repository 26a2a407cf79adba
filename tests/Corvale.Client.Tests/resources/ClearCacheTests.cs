/*
 * Checks the cache window over an author's workspace, where books are listed but must not be
 * deleted. OpenOverWorkspace adds one named book with a dated file and shows the window; the
 * caller must dispose the driver it returns.
 */
namespace Corvale.Client.Tests;

public class ClearCacheTests
{
    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = OpenOverWorkspace(language);
        app.Tap("btnSelect");
        app.Exhibit("UILobbyClearCacheWindow");

        // Without book names the window opens with nothing to list, which gives the second
        // picture.
        Config.Instance.cache_book_name.values.Clear();
        UI.Instance.ShowWindow<UILobbyClearCacheWindow>();
        app.Exhibit("UILobbyClearCacheWindow.Empty");
    }

    [Fact]
    public void An_authors_books_cannot_be_deleted()
    {
        using var app = OpenOverWorkspace(ELanguageType.EN);
        app.Tap("btnDelete");

        Assert.False(app.IsShown<UIAlertWindow>());
        // The refusal is reported as an error and asks no question. Being expected, it is
        // forgotten once checked.
        Assert.Equal(["编辑器调试模式无法删除缓存"], app.Errors);
        app.ForgetErrors();
    }

    [Fact]
    public void A_book_whose_files_carry_no_time_shows_no_date()
    {
        using var app = OpenOverWorkspace(ELanguageType.EN);

        // Makes sure that a book with time 0 is present; formatted as a date, that zero would read
        // 1970. The one "Last time" text belongs to the book added with the server's time.
        Assert.Contains(LogicMgr.Instance.m_BookCacheLogic.GetAllCacheList(), book => book.m_iLastWriteTime == 0);
        Assert.Single(app.Texts, text => text.StartsWith("Last time ", StringComparison.Ordinal));
        Assert.DoesNotContain(app.Texts, text => text.Contains("1970", StringComparison.Ordinal));
    }

    static Driver OpenOverWorkspace(ELanguageType language)
    {
        var app = Driver.Empty(language);
        const string Title = "The Last Lamp";
        // Every language gets the same title, so the book has a name whichever one the gallery
        // runs in.
        Config.Instance.cache_book_name.values.Insert(0, new()
        {
            globalName = "last_lamp", enBookName = Title, spBookName = Title, frBookName = Title, geBookName = Title, poBookName = Title,
            ruBookName = Title,
        });
        FileSystemMgr.Instance.diskFileSystem.mLocalFileList.Add("books/last_lamp/music/sea.wav", 12_000_000, "", UtilTime.GetServerTime());
        UI.Instance.ShowWindow<UILobbyClearCacheWindow>();
        return app;
    }
}
