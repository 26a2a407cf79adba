/*
 * Starts the client against a content server that spoils chosen files, or with a layer's folder on
 * a disk that refuses writes, and checks what the reader is told and that the lobby can still be
 * reached. DamagingServer hands each file to SpoilFile, where null leaves the answer as it is and
 * other bytes take its place. The disk tests share StartsOnARefusingDisk, which puts the disk in
 * place at launch, waits for the alert, makes room and tries again.
 */
using System.Text;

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
            // The hook may run on the server's threads, hence Interlocked. The count proves at the
            // end that a library file was really cut.
            Interlocked.Increment(ref spoilt);
            return bytes[..(bytes.Length / 2)];
        };
        using var app = server.Start();
        // Half a file, sent as the whole answer, came over a sound line: it is other than listed.
        app.Until(() => app.IsShown<UIAlertWindow>() && app.Sees("^text_boot_unlisted"), 120, "the alert");
        Assert.NotEqual("Lobby", Scenes.ActiveName);
        app.ForgetErrors();

        if (tryAgain)
        {
            // The hook is cleared before the tap, so that the second try fetches whole files.
            server.SpoilFile = null;
            app.Tap("^text_dialog_ok");
        }
        else
            app.Tap("^text_dialog_cancel");
        app.UntilScene("Lobby");

        var library = new DirectoryInfo(Path.Combine(app.DataFolder, "ResourcesDisk", "books"));
        // Trying again must leave files in the library's folder; going on must leave it missing or
        // empty, so that no half file is kept.
        Assert.Equal(tryAgain, library.Exists && library.EnumerateFiles("*", SearchOption.AllDirectories).Any());
        Assert.True(spoilt > 0);
        app.ForgetErrors();
    }

    [Fact]
    public void A_list_of_files_that_all_lie_outside_the_librarys_folder_is_told_in_a_hundred_short_lines_and_a_count()
    {
        const int Outside = 5000;
        using var server = new DamagingServer(1);
        // Each row climbs out of the folder with ../../ and has a name of more than 400
        // characters, so a message that quoted its path in full would break the limit of 400
        // checked below.
        var outside = string.Concat(Enumerable.Range(0, Outside).Select(i => $"../../{new string('x', 400)}{i}.png\t1\tab\t0\n"));
        // The bad rows go after the true list, so the genuine entries remain and the boot can
        // still reach the lobby.
        server.SpoilFile = (path, bytes) => path.EndsWith("/ResourcesDisk/FileSystem.txt", StringComparison.Ordinal)
            ? [.. bytes, .. Encoding.UTF8.GetBytes(outside)]
            : null;
        List<LogEntry> refused = [];
        void Take(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Error && entry.Message.Contains("outside its folder"))
                refused.Add(entry);
        }
        Log.Logged += Take;
        try
        {
            using var app = server.Start();
            app.UntilScene("Lobby");
        }
        finally
        {
            // Logged is static, so the handler has to come off even if the boot fails; otherwise
            // it would go on collecting during later tests.
            Log.Logged -= Take;
        }

        // Each reading of the list tells a hundred and then how many more there were.
        var counts = refused.FindAll(entry => entry.Message.EndsWith($" {Outside - FaultTally.MostTold} more files outside its folder"));
        Assert.NotEmpty(counts);
        // The list may be read more than once. With MostTold at 100, one reading gives 101
        // entries, the last ending in 4900 more, and two readings give 202.
        Assert.Equal((FaultTally.MostTold + 1) * counts.Count, refused.Count);
        Assert.All(refused, entry => Assert.True(entry.Message.Length < 400 && entry.StackTrace == "", entry.Message));
    }

    /// <summary>
    /// 4 &lt;&lt; 10 is 4096 kilobytes, a disk of 4 MB. The last argument is a pattern for a file
    /// that must lie on the disk once the boot has gone through.
    /// </summary>
    [NeedsSmallDisk]
    public void A_first_start_that_cannot_save_a_layers_list_says_the_disk_is_full_and_fetches_it_once_there_is_room() =>
        StartsOnARefusingDisk("ResourcesAsset", 4 << 10, "^text_boot_no_room", "*-cover.assetbundle");

    [NeedsSmallDisk]
    public void A_first_start_that_cannot_install_the_programs_own_files_says_so_and_installs_them_once_there_is_room() =>
        StartsOnARefusingDisk("ResourcesInternal", 8 << 10, "^text_install_no_room", "FileSystem.txt");

    [NeedsSmallDisk]
    public void A_first_start_on_a_data_folder_that_cannot_be_written_says_so_and_installs_once_it_can() =>
        StartsOnARefusingDisk("ResourcesInternal", 8 << 10, "^text_install_read_only", "FileSystem.txt", readOnly: true);

    /// <summary>A first start with a layer's folder on a full (or read-only) disk: told, then given room, then tried again.</summary>
    static void StartsOnARefusingDisk(string layer, int kilobytes, string text, string made, bool readOnly = false)
    {
        SmallDisk? disk = null;
        // The disk is made inside the launch hook because it needs the path of the data folder and
        // must be there before the client writes to the layer.
        var app = Driver.Start(launch: plain =>
        {
            disk = new SmallDisk(kilobytes, Path.Combine(plain.DataFolder, layer));
            if (readOnly)
                disk.MakeReadOnly();
            else
                disk.Fill();
            return plain;
        });
        try
        {
            app.Until(() => app.IsShown<UIAlertWindow>() && app.Sees(text), 120, text);
            app.ForgetErrors();

            if (readOnly)
                disk!.MakeWritable();
            else
                disk!.Empty();
            app.Tap("^text_dialog_ok");
            app.UntilScene("Lobby");
            // Looks on the small disk itself, so the files were written where writing had been
            // refused and not somewhere else.
            Assert.NotEmpty(Directory.GetFiles(disk.Path, made));
        }
        finally
        {
            // The folder under the disk goes with the application's.
            disk?.Dispose();
            app.Dispose();
        }
    }
}
