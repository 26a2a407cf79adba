/*
 * Checks where the pictures of a book are looked for, and what a picture shows while it loads,
 * when its language has none and when it is given to another book. SetProperty only begins the
 * loading, so the tests step the client with Until or Wait before they read the textures and the
 * callbacks that ran. The tests that load start from BootWithoutPictures.
 */
using static Corvale.Client.EBookResUrlType;
using static Corvale.Client.ELanguageType;

namespace Corvale.Client.Tests;

public class BookPictureTests
{
    /// <summary>
    /// The part for the language is not always the enum's name: GE gives de. In these cases
    /// horizontalCover and bigCover take no such part even in IT and RU. bigCoverSpine has no still
    /// picture, so the path is empty and the method returns false.
    /// </summary>
    [Theory]
    [InlineData(thumbCover, EN, "books/moon/cover/book_moon")]
    [InlineData(thumbCover, SP, "books/moon/cover/sp/book_moon_sp")]
    [InlineData(information, GE, "books/moon/cover/de/information_moon_de")]
    [InlineData(horizontalCover, IT, "books/moon/cover/recommend_moon")]
    [InlineData(bigCover, RU, "books/moon/cover/cover_moon")]
    [InlineData(bigCoverSpine, EN, "")]
    public void Paths_follow_kind_and_language(EBookResUrlType kind, ELanguageType language, string expected) =>
        Assert.Equal((expected != "", expected), (UIBookIcon.GetImagePath("moon", kind, language, out var path), path));

    [Fact]
    public void A_picture_falls_back_to_english_and_never_shows_or_reports_an_earlier_book()
    {
        using var app = BootWithoutPictures(EN);
        var picture = app.Window<UILobbyWindow>().Add(new BookPicture());
        List<string> finished = [];

        picture.Icon.SetProperty("last_lamp", title, RU, _ => finished.Add("lamp"));
        app.Until(() => !picture.Icon.IsLoading);
        // There is no Russian title for this book, so the texture is that of the path without a
        // language part.
        Assert.Same(ResLoader.LoadTexture("books/last_lamp/cover/title_last_lamp"), picture.Texture);

        picture.Icon.SetProperty("night_train", title, EN, _ => finished.Add("train"));
        // The old picture is gone as soon as another book is asked for, before anything has been
        // downloaded.
        Assert.Null(picture.Texture);
        picture.Icon.SetProperty("en_foxfire", title, SP, _ => finished.Add("fox"));
        app.Wait(2);

        // The request for the lamp reports twice; the one for the train, replaced before it was
        // done, reports nothing.
        Assert.Equal(["lamp", "lamp", "fox"], finished);
        Assert.Same(ResLoader.LoadTexture("books/en_foxfire/cover/sp/title_en_foxfire_sp"), picture.Texture);
    }

    [Fact]
    public void The_server_has_every_kind_of_still_picture_for_every_book()
    {
        using var app = BootWithoutPictures(EN);
        // ToList makes the requests once. Left as a query, it would add new pictures to the window
        // each time it was read, and the wait below might not end.
        var pictures = (
            from book in DataCenter.Books.m_dicOfficialBookList.Values
            from kind in Enum.GetValues<EBookResUrlType>().Except([bigCoverSpine])
            select Ask(book, kind)).ToList();
        app.Until(() => !pictures.Exists(picture => picture.Icon.IsLoading));

        // Without this an empty catalogue would pass the next check, which lists the paths of
        // missing pictures so that a failure names them.
        Assert.NotEmpty(pictures);
        Assert.Empty(pictures.Where(picture => picture.Texture is null).Select(picture => picture.Icon.mResPath));

        BookPicture Ask(DataOfficialBook book, EBookResUrlType kind)
        {
            var picture = app.Window<UILobbyWindow>().Add(new BookPicture());
            picture.Icon.SetProperty(book.m_sGlobalName, kind, book.m_language);
            return picture;
        }
    }

    [Fact]
    public void A_big_cover_is_loading_until_both_pictures_of_the_present_book_are_there()
    {
        using var app = BootWithoutPictures(RU);
        var cover = app.Window<UILobbyWindow>().Add(new UIBigCoverPanel());
        // The second book is set at once, while the pictures of the first are still on their way,
        // so the loading picture has to wait for those of the second.
        cover.SetProperty(DataCenter.Books.GetBookDataById(1003)!);
        cover.SetProperty(DataCenter.Books.GetBookDataById(1004)!);
        Assert.True(cover.imgLoadingBg is { Active: true, Sprite: not null });

        app.Until(() => !cover.imgLoadingBg.Active);
        Assert.Equal(2, cover.GetAll<RawImage>().Count(picture => picture.Texture is not null));
    }

    // Booting downloads every cover; forgetting them makes each request wait for its download.
    static Driver BootWithoutPictures(ELanguageType language)
    {
        var app = Driver.Boot(language);
        var disk = FileSystemMgr.Instance.diskFileSystem;
        // The list is deleted first and then read again. Deleting alone would leave the lists in
        // memory, by which the covers still count as downloaded.
        File.Delete(disk.GetLocalFileListPath());
        disk.ReadLists();
        return app;
    }
}
