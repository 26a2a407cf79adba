namespace Corvale.Client.Tests;

/// <summary>A library whose covers and tables cannot all be had does not open as if nothing were wrong.</summary>
public class BootDownloadTests
{
    const string Library = "/update/ResourcesDisk/books/";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_content_server_that_cuts_the_librarys_files_is_named_and_the_reader_may_try_again_or_go_on(bool tryAgain)
    {
        using var server = new DamagingServer(1);
        var spoilt = 0;
        server.SpoilFile = (path, bytes) =>
        {
            if (!path.StartsWith(Library, StringComparison.Ordinal))
                return null;
            Interlocked.Increment(ref spoilt);
            return bytes[..(bytes.Length / 2)];
        };
        using var app = server.Start();
        app.Until(() => app.IsShown<UIAlertWindow>() && app.Sees("^text_boot_no_connection"), 120, "the alert");
        Assert.NotEqual("Lobby", Scenes.ActiveName);
        app.ForgetErrors();

        if (tryAgain)
        {
            server.SpoilFile = null;
            app.Tap("^text_dialog_ok");
        }
        else
            app.Tap("^text_dialog_cancel");
        app.UntilScene("Lobby");

        var library = new DirectoryInfo(Path.Combine(app.DataFolder, "ResourcesDisk", "books"));
        Assert.Equal(tryAgain, library.Exists && library.EnumerateFiles("*", SearchOption.AllDirectories).Any());
        Assert.True(spoilt > 0);
        app.ForgetErrors();
    }
}
