namespace Corvale.Client.Tests;

/// <summary>A chapter whose files cannot all be had does not open on an empty stage: the reader is told why, and tries again.</summary>
public class OpeningDownloadTests
{
    const string Roles = "/update/AssetBundle/Android/ResourcesAsset/books-last_lamp-role-";

    [Fact]
    public void A_content_server_that_cuts_or_changes_the_chapters_files_is_named_and_the_opening_tried_again()
    {
        using var server = new DamagingServer(1);
        using var app = server.Start();
        app.UntilScene("Lobby");
        var spoilt = new List<string>();
        server.SpoilFile = (path, bytes) =>
        {
            if (!path.StartsWith(Roles, StringComparison.Ordinal))
                return null;
            lock (spoilt)
                spoilt.Add(path);
            // Cut halfway, or other bytes under the same name.
            return spoilt.Count % 2 == 0 ? bytes[..(bytes.Length / 2)] : [.. bytes.Select(value => (byte)(value ^ 1))];
        };

        LogicMgr.Instance.m_LobbyBookInfoLogic.PlayBook(ReadingFlow.LastLamp, "", ETicketType.Normal, false, 0);
        // The bytes came whole, only not as listed: the line is sound.
        FailsWith(app, "^text_open_book_unlisted");
        Assert.NotEmpty(spoilt);

        server.SpoilFile = null;
        app.Tap("^text_dialog_ok");
        app.UntilReading();
        Assert.DoesNotContain(app.Faults, fault => fault.Contains("cannot be opened"));
    }

    // A file server that says nothing is left after a few seconds, as a game server is, and a line that drops for some seconds is
    // ridden out by the attempts; one that stays down longer is told, and the opening tried again.
    [Theory]
    [InlineData("silent", 3, false)]
    [InlineData("reset", 3, false)]
    [InlineData("closed", 3, false)]
    [InlineData("part", 3, false)]
    [InlineData("silent", 10, false)]
    [InlineData("closed", 10, true)]
    public void A_chapters_files_on_a_line_that_drops_or_stays_silent_come_within_seconds_or_the_reader_is_told(string how,
        int seconds, bool told)
    {
        using var server = new DamagingServer(1);
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();

        server.Drop(how, seconds, BadLine.Files);
        LogicMgr.Instance.m_LobbyBookInfoLogic.PlayBook(ReadingFlow.LastLamp, "", ETicketType.Normal, false, 0);
        if (told)
        {
            FailsWith(app, "^text_open_book_no_connection");
            app.Wait(seconds);
            app.Tap("^text_dialog_ok");
            app.UntilReading();
        }
        else
            app.Until(() => app.IsShown<UIBookReaderWindow>() || app.IsShown<UIAlertWindow>(), within: 2 * seconds + 10, "the chapter");

        Assert.False(app.IsShown<UIAlertWindow>());
        app.UntilReading();
        Assert.DoesNotContain(app.Errors, error => error.Contains("下载失败") || error.Contains("load file error"));
    }

    [NeedsSmallDiskTheory]
    [InlineData(false, "^text_open_book_no_room")]
    [InlineData(true, "^text_open_book_read_only")]
    public void A_disk_that_fills_up_or_turns_read_only_during_the_chapters_downloads_is_named_and_tried_again_once_it_takes_them(
        bool readOnly, string text)
    {
        SmallDisk? disk = null;
        var app = Driver.Start(launch: plain =>
        {
            disk = new SmallDisk(64 << 10, Path.Combine(plain.DataFolder, "ResourcesAsset"));
            return plain;
        });
        try
        {
            app.UntilScene("Lobby");
            if (readOnly)
                disk!.MakeReadOnly();
            else
                disk!.Fill();

            LogicMgr.Instance.m_LobbyBookInfoLogic.PlayBook(ReadingFlow.LastLamp, "", ETicketType.Normal, false, 0);
            FailsWith(app, text);

            if (readOnly)
                disk.MakeWritable();
            else
                disk.Empty();
            app.Tap("^text_dialog_ok");
            app.UntilReading();
        }
        finally
        {
            // The folder under the disk goes with the application's.
            disk?.Dispose();
            app.Dispose();
        }
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("lost")]
    [InlineData("overwritten")]
    public void A_downloaded_archive_damaged_or_lost_on_disk_is_fetched_again_at_the_next_opening(string damage)
    {
        using var app = Driver.Boot();
        app.OpenBook();
        app.QuitBook();
        var archives = Directory.GetFiles(Path.Combine(app.DataFolder, "ResourcesAsset"), "books-last_lamp-role-*.assetbundle");
        Assert.NotEmpty(archives);
        var whole = archives.ToDictionary(path => path, File.ReadAllBytes);
        foreach (var archive in archives)
        {
            if (damage == "lost")
                File.Delete(archive);
            else if (damage == "cut short")
                File.WriteAllBytes(archive, whole[archive][..(whole[archive].Length / 2)]);
            else
                File.WriteAllBytes(archive, [.. whole[archive].Select(value => (byte)~value)]);
        }

        app.Restart();
        app.UntilScene("Lobby");
        app.OpenBook();

        Assert.All(archives, archive => Assert.Equal(whole[archive], File.ReadAllBytes(archive)));
        Assert.DoesNotContain(app.Faults, fault => fault.Contains("cannot be opened"));
    }

    static void FailsWith(Driver app, string text)
    {
        app.Until(() => app.IsShown<UIAlertWindow>() && app.Sees(text), 120, text);
        Assert.True(app.IsShown<UIBookCoverWindow>());
        Assert.False(app.IsShown<UIBookReaderWindow>());
        app.ForgetErrors();
    }
}

/// <summary>A test that needs a <see cref="SmallDisk"/>, and so root on Linux.</summary>
public sealed class NeedsSmallDiskAttribute : FactAttribute
{
    public NeedsSmallDiskAttribute() => Skip = SmallDisk.Unavailable;
}

/// <summary>A table of cases that needs a <see cref="SmallDisk"/>, and so root on Linux.</summary>
public sealed class NeedsSmallDiskTheoryAttribute : TheoryAttribute
{
    public NeedsSmallDiskTheoryAttribute() => Skip = SmallDisk.Unavailable;
}
