namespace Corvale.Client.Tests;

/// <summary>
/// A picture that the lobby fetches when it is shown, published anew while the program runs: it comes other than the list read at
/// the start says, so the list is read again and the new version taken, and a server whose file never matches is not asked without end.
/// </summary>
public sealed class RepublishedPictureTests : IDisposable
{
    const string Cover = "books/last_lamp/cover/cover_last_lamp", Banners = "/update/ResourcesDisk/books/banner/banner_shop_";

    readonly Publisher published = new();
    readonly DamagingServer server;
    int listsAsked, bannersAsked;

    public RepublishedPictureTests()
    {
        server = new(1, published);
        server.SpoilFile = (path, bytes) =>
        {
            if (path.EndsWith("/" + FileList.ServerListName, StringComparison.Ordinal))
                Interlocked.Increment(ref listsAsked);
            if (path.StartsWith(Banners, StringComparison.Ordinal))
                Interlocked.Increment(ref bannersAsked);
            return Spoil?.Invoke(path, bytes);
        };
    }

    /// <summary>Other bytes in place of a file's, as <see cref="DamagingServer.SpoilFile"/>.</summary>
    Func<string, byte[], byte[]?>? Spoil { get; set; }

    public void Dispose()
    {
        server.Dispose();
        published.Dispose();
    }

    static byte[]? CutShort(string path, byte[] bytes, string under) =>
        path.StartsWith(under, StringComparison.Ordinal) ? bytes[..(bytes.Length / 2)] : null;

    /// <summary>The same pictures with one colour changed.</summary>
    void Recolour(string book, string colour, params string[] pictures)
    {
        foreach (var picture in pictures)
        {
            Assert.Contains(colour, published[book, picture]);
            published[book, picture] = published[book, picture].Replace(colour, "#FF3366");
        }
    }

    /// <summary>Asserts that the picture was saved and is shown as the server now publishes it.</summary>
    void ShowsAsPublished(Driver app, string picture, Func<Texture?> shown)
    {
        var file = Directory.GetFiles(Path.Combine(published.Update, "ResourcesDisk", Path.GetDirectoryName(picture)!),
            Path.GetFileName(picture) + ".*").Single();
        var local = Path.Combine(app.DataFolder, "ResourcesDisk", Path.GetRelativePath(Path.Combine(published.Update, "ResourcesDisk"), file));
        app.Until(() => shown() is not null, 30, "the picture");
        Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(local));
        Assert.Equal(Texture.Decode(File.ReadAllBytes(file))!.ToPng(), shown()!.ToPng());
    }

    static Texture? ShopBanner(Driver app) => app.Window<UIShopWindow>().GetAll<UIDiskResources>()
        .Select(banner => banner.rawImage?.Texture).FirstOrDefault(texture => texture is not null);

    [Fact]
    public void A_shop_banner_published_anew_while_the_program_runs_shows_in_its_new_version()
    {
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        var before = File.ReadAllBytes(Path.Combine(published.Update, "ResourcesDisk/books/banner/banner_shop_diamond.jpg"));
        server.Republish(app, () => Recolour("banner", "#8FE0FF", "banner_shop_diamond.jpg.svg", "banner_shop_gift1.jpg.svg", "banner_shop_gift2.jpg.svg"));
        Assert.NotEqual(before, File.ReadAllBytes(Path.Combine(published.Update, "ResourcesDisk/books/banner/banner_shop_diamond.jpg")));

        app.OpenStore();
        var shown = app.Window<UIShopWindow>().GetAll<UIDiskResources>().Single(banner => banner.GetImagePath().Contains("banner_shop_"));
        ShowsAsPublished(app, shown.GetImagePath(), () => shown.rawImage?.Texture);
        Assert.False(app.IsShown<UIAlertWindow>());
    }

    [Fact]
    public void A_cover_that_the_start_went_on_without_and_published_anew_meanwhile_shows_in_the_lobby_in_its_new_version()
    {
        Spoil = (path, bytes) => CutShort(path, bytes, "/update/ResourcesDisk/books/last_lamp/cover/");
        using var app = server.Start();
        app.Until(() => app.IsShown<UIAlertWindow>() && app.Sees("^text_boot_unlisted"), 120, "the alert");
        server.Republish(app, () => Recolour("last_lamp", "#ffd98a", "cover/cover_last_lamp.jpg.svg"));
        Spoil = null;
        app.Tap("^text_dialog_cancel");
        app.UntilScene("Lobby");
        app.DismissPopups();
        app.ForgetErrors();

        var details = app.OpenDetails(ReadingFlow.LastLamp);
        var cover = details.GetAll<UIBookIcon>().First(icon => icon.mResPath == Cover);
        ShowsAsPublished(app, Cover, () => cover.rawImage?.Texture);
    }

    [Fact]
    public void A_picture_that_never_matches_its_list_has_the_list_read_again_once_however_often_it_is_shown()
    {
        Spoil = (path, bytes) => CutShort(path, bytes, Banners);
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        var lists = listsAsked;

        for (var shown = 0; shown < 3; shown++)
        {
            app.OpenStore();
            app.Wait(10);
            Assert.Null(ShopBanner(app));
            app.Back();
            app.Until(() => !app.IsShown<UIShopWindow>(), 10, "the shop to close");
        }
        // Each showing tried the banner in full; only the first had the list read again, and once.
        Assert.True(bannersAsked >= 3 * VerifiedFetch.MAX_ATTEMPTS_NUMBER, $"{bannersAsked} requests for the banner");
        Assert.Equal(lists + 1, listsAsked);
        app.ForgetErrors();
    }
}
