namespace Corvale.Client.Tests;

public class ClearCacheTests
{
    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = OpenOverWorkspace(language);
        app.Tap("btnSelect");
        app.Exhibit("UILobbyClearCacheWindow");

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
        Assert.Equal(["编辑器调试模式无法删除缓存"], app.Errors);
        app.ForgetErrors();
    }

    static Driver OpenOverWorkspace(ELanguageType language)
    {
        var app = Driver.Empty(language);
        const string Title = "The Last Lamp";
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
