using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvale.Client.Tests;

public class DownloadTests : ContentRig
{
    const string Script = "books/lamp/script/chapter(1) #2", ScriptFile = Script + ".txt";

    public DownloadTests() => Publish(Disk, (ScriptFile, Bytes("Once upon a time")));

    int Asked(string file) => Requests.Count(request => request.StartsWith(Disk + file + "?", StringComparison.Ordinal));

    [Fact]
    public void A_file_is_fetched_once_and_again_only_when_it_changes()
    {
        var (files, calls) = (OpenLayers(), 0);
        DataCenter.Instance.m_sResVersion = "42";
        files.LoadFileFromDisk(Script.ToUpperInvariant(), () => calls++);
        var batch = Download(Script, "in/no/list");
        Assert.Equal([$"{Disk}{ScriptFile}?v=42"], Requests);
        Assert.Equal((1, 16, 1f), (calls, batch.GetTotalSize(), batch.GetProgress()));
        Assert.Equal("Once upon a time", ResLoader.LoadText(Script.ToUpperInvariant())?.Text);

        Restart();
        OpenLayers().LoadFileFromDisk(Script, () => calls++);
        Assert.Equal(2, calls);

        Publish(Disk, (ScriptFile, Bytes("Twice")));
        Restart();
        OpenLayers();
        Download(Script);
        Assert.Equal("Twice", ResLoader.LoadText(Script)?.Text);
    }

    // Published anew after the list was read: every file comes other than listed, and one reading of the list again serves them all.
    [Theory]
    [InlineData("longer")]
    [InlineData("shorter")]
    public void Files_published_anew_since_the_list_was_read_have_it_read_again_once_and_come_in_their_new_version(string how)
    {
        string[] names = ["books/lamp/script/a", "books/lamp/script/b", "books/lamp/script/c"];
        Publish(Disk, [.. names.Select(name => ($"{name}.txt", Bytes($"{name} as first told")))]);
        var files = OpenLayers();
        var told = how == "longer" ? "as told again, at greater length" : "again";
        Publish(Disk, [.. names.Select(name => ($"{name}.txt", Bytes($"{name} {told}")))]);

        var batch = Download(names);
        Assert.Equal((EDownloadFailure.None, 1f), (batch.Failure, batch.GetProgress()));
        Assert.Equal([.. names.Select(name => $"{name} {told}")], names.Select(name => ResLoader.LoadText(name)?.Text));
        Assert.Equal(1, Asked(FileList.ServerListName));
        // Every try against the old list, and one against the new.
        Assert.All(names, name => Assert.Equal(VerifiedFetch.MAX_ATTEMPTS_NUMBER + 1, Asked($"{name}.txt")));
        Assert.True(files.IsFileExists(names[0]));
    }

    // A list that could not be read again says nothing of the new bytes: the next time they come, the list is asked for again.
    [Fact]
    public void A_file_published_anew_whose_list_could_not_be_read_again_has_it_asked_for_when_it_is_next_fetched()
    {
        const string Name = "books/lamp/script/a";
        Publish(Disk, ($"{Name}.txt", Bytes("As first told")));
        OpenLayers();
        Publish(Disk, ($"{Name}.txt", Bytes("As told again")));
        Faults[Disk + FileList.ServerListName] = (Fault.ServerError, int.MaxValue);

        Assert.Equal(EDownloadFailure.Unlisted, Download(Name).Failure);
        Assert.Null(ResLoader.LoadText(Name));
        var asked = Asked(FileList.ServerListName);
        Faults.Clear();
        var batch = Download(Name);
        Assert.Equal((EDownloadFailure.None, "As told again"), (batch.Failure, ResLoader.LoadText(Name)?.Text));
        Assert.Equal(asked + 1, Asked(FileList.ServerListName));
    }

    [Theory]
    [InlineData(Fault.WrongDigest, 5)]
    [InlineData(Fault.NotFound, 5)]
    [InlineData(Fault.ServerError, 20)]
    [InlineData(Fault.CutConnection, 5)]
    [InlineData(Fault.RedirectToFile, 5)]
    public void A_lasting_fault_fails_the_download_and_leaves_no_file_while_a_passing_one_does_not(Fault fault, int requests)
    {
        var files = OpenLayers();
        Faults[Disk + ScriptFile] = (fault, requests);
        var download = files.TestDownloadFile(Script, null)!;
        Assert.Equal(1, Download(Script).GetProgress());

        Assert.Equal((EResDownloadStatus.Failed, requests), (download.status, Asked(ScriptFile)));
        // Bytes other than listed have the list read again, once, as the book may have been published anew.
        Assert.Equal(fault == Fault.WrongDigest ? 1 : 0, Asked(FileList.ServerListName));
        Assert.False(files.IsFileExists(Script));
        Assert.Equal(["FileSystem.txt"], FilesIn(Disk));

        Faults[Disk + ScriptFile] = (fault, requests - 1);
        Download(Script);
        Assert.True(files.IsFileExists(Script));
    }

    // Past its allowance in all, an answer has timed out however steadily its bytes come, or a trickle would hold the queue for ever.
    [Theory]
    [InlineData(Fault.SlowLine, 1, EResDownloadStatus.Success, 600)]
    [InlineData(Fault.Stall, 5, EResDownloadStatus.Failed, 600)]
    [InlineData(Fault.SlowLine, 5, EResDownloadStatus.Failed, 0.5)]
    public void An_answer_is_given_up_only_when_its_bytes_stop_coming_or_it_outlasts_its_allowance(Fault fault, int requests,
        EResDownloadStatus status, double allowance)
    {
        var (patience, allowed) = (WebFetch.Patience, WebFetch.Allowance);
        try
        {
            // Every piece comes well within the patience, but all of them take twice as long.
            (WebFetch.Patience, Pause) = (TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(0.125));
            WebFetch.Allowance = TimeSpan.FromSeconds(allowance);
            var files = OpenLayers();
            Faults[Disk + ScriptFile] = (fault, requests);
            var download = files.TestDownloadFile(Script, null)!;
            Download(Script);

            Assert.Equal((status, requests), (download.status, Requests.Count));
            Assert.Equal(status == EResDownloadStatus.Success ? "Once upon a time" : null, ResLoader.LoadText(Script)?.Text);
        }
        finally
        {
            (WebFetch.Patience, WebFetch.Allowance) = (patience, allowed);
        }
    }

    // What is held is what was asked for: a body past its file's listed size is left at once, whatever more the server would send,
    // and the attempt fails as any other.
    [Theory]
    [InlineData(Fault.Endless)]
    [InlineData(Fault.Oversized)]
    public void A_body_longer_than_its_file_is_left_at_once_and_the_attempt_fails(Fault fault)
    {
        Faults[Disk + ScriptFile] = (fault, 5);
        var files = OpenLayers();
        var download = files.TestDownloadFile(Script, null)!;
        Download(Script);
        Assert.Equal((EResDownloadStatus.Failed, 5, 1), (download.status, Asked(ScriptFile), Asked(FileList.ServerListName)));
        Assert.Null(ResLoader.LoadText(Script));

        // One piece past the 16 bytes at most, or none when the server claimed more; it would have sent hundreds of megabytes. Past
        // a listed size it is what a book published again gives, no fault of the program.
        Assert.DoesNotContain(Errors, error => error.StartsWith("The answer is longer"));
        var taken = Logged.Select(error => Regex.Match(error, "^The answer is longer than 16 bytes, left after ([0-9]+),"))
            .Where(match => match.Success).Select(match => long.Parse(match.Groups[1].Value)).ToList();
        Assert.Equal(5, taken.Count);
        Assert.All(taken, bytes => Assert.InRange(bytes, fault == Fault.Oversized ? 0 : 17, 64 << 10));

        Faults[Disk + ScriptFile] = (fault, 4);
        Restart();
        OpenLayers();
        Download(Script);
        Assert.Equal("Once upon a time", ResLoader.LoadText(Script)?.Text);
    }

    [Fact]
    public void A_file_that_cannot_be_written_fails_and_can_be_asked_for_again_from_the_callback()
    {
        var (files, ends) = (OpenLayers(), new List<(EResDownloadStatus, bool)>());
        var obstacle = Directory.CreateDirectory($"{Platform.DataFolder}/{Disk}{ScriptFile}");
        files.DownloadFile(Script, first =>
        {
            ends.Add((first.status, files.IsFileExists(Script)));
            obstacle.Delete();
            files.DownloadFile(Script, second => ends.Add((second.status, files.IsFileExists(Script))));
        });
        StepUntil(() => ends.Count == 2);
        Assert.Equal([(EResDownloadStatus.Failed, false), (EResDownloadStatus.Success, true)], ends);
    }

    // Each refusal asks something else of the reader, so each is told as it is: a name that the file system will not take, a folder
    // that cannot be written, a full disk.
    [NeedsSmallDiskTheory]
    [InlineData(EDownloadFailure.Name)]
    [InlineData(EDownloadFailure.ReadOnly)]
    [InlineData(EDownloadFailure.Disk)]
    public void A_file_that_cannot_be_saved_tells_why(EDownloadFailure failure)
    {
        var name = failure == EDownloadFailure.Name ? $"books/lamp/script/{new string('n', 300)}.txt" : ScriptFile;
        Publish(Disk, (name, Bytes("Once upon a time")));
        OpenLayers();
        using var disk = new SmallDisk(64, $"{Platform.DataFolder}/{Disk}books");
        if (failure == EDownloadFailure.ReadOnly)
            disk.MakeReadOnly();
        else if (failure == EDownloadFailure.Disk)
            disk.Fill();

        var batch = Download(name);
        Assert.Equal((failure, 1f), (batch.Failure, batch.GetProgress()));
        Assert.Single(Requests);
    }

    [Theory]
    [InlineData("lost", 0)]
    [InlineData("cut short", 4)]
    [InlineData("longer", 40)]
    [InlineData("overwritten at the same length", 16)]
    public void A_fetched_file_that_is_no_longer_whole_on_disk_counts_as_absent_and_is_fetched_again(string damage, int length)
    {
        OpenLayers();
        Download(Script);
        var path = $"{Platform.DataFolder}/{Disk}{ScriptFile}";
        if (length == 0)
            File.Delete(path);
        else
            File.WriteAllBytes(path, new byte[length]);

        Restart();
        var files = OpenLayers();
        Assert.False(files.IsFileExists(Script), damage);
        Assert.Null(files.diskFileSystem.mLocalFileList.FindInfo(Script));
        Download(Script);
        Assert.Single(Requests);
        Assert.Equal("Once upon a time", ResLoader.LoadText(Script)?.Text);

        Restart();
        Assert.True(OpenLayers().IsFileExists(Script));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fetched_archive_or_picture_that_no_longer_opens_is_forgotten_and_fetched_again(bool archive)
    {
        var (layer, file, resource) = archive
            ? (Assets, "books-lamp-role-ann.assetbundle", "books/lamp/role/ann/ann")
            : (Disk, "books/lamp/bg/pier.png", "books/lamp/bg/pier");
        var bytes = archive ? Zip(("ann.txt", Bytes("Ann, as drawn"))) : Picture;
        Publish(layer, (file, bytes));
        OpenLayers();
        Download(resource);
        bool Opens() => archive ? ResLoader.LoadText(resource)?.Text == "Ann, as drawn" : ResLoader.LoadTexture(resource) is not null;

        // Damaged once the run has found it whole, so that only the opening can tell.
        Restart();
        var files = OpenLayers();
        Assert.True(files.IsFileExists(resource));
        File.WriteAllBytes($"{Platform.DataFolder}/{layer.Replace("AssetBundle/Android/", "")}{file}", new byte[bytes.Length]);
        Assert.False(Opens());
        Assert.False(files.IsFileExists(resource));

        Download(resource);
        Assert.True(Opens());
        Restart();
        OpenLayers();
        Assert.True(Opens());
    }

    // A few hundred bytes can claim more pixels than the memory holds: such a picture is dropped as damaged before it is decoded, and
    // fetched again, while one as large as a book's is shown.
    [Theory]
    [InlineData(16384, 16384, false)]
    [InlineData(4097, 4096, false)]
    [InlineData(4096, 4096, true)]
    public void A_picture_claiming_more_pixels_than_any_books_is_dropped_as_damaged_and_fetched_again(int width, int height, bool shown)
    {
        const string Pier = "books/lamp/bg/pier";
        Publish(Disk, (Pier + ".png", Claiming(width, height)));
        var files = OpenLayers();
        Download(Pier);
        Assert.True(files.IsFileExists(Pier));

        Assert.Equal(shown, ResLoader.LoadTexture(Pier) is { } texture && (texture.Width, texture.Height) == (width, height));
        Assert.Equal(shown, files.IsFileExists(Pier));
        Assert.Equal(!shown, Errors.Contains($"The picture \"{Pier}\" is damaged."));
        if (shown)
            return;

        Download(Pier);
        Assert.Equal(2, Requests.Count);
        Publish(Disk, (Pier + ".png", Picture));
        Restart();
        OpenLayers();
        Download(Pier);
        Assert.NotNull(ResLoader.LoadTexture(Pier));
    }

    // An archive comes whole and checked: a picture in it that claims too many pixels is as it was packed, so fetching the archive
    // again would bring it back. The picture is refused each time it is asked for; the archive and its other assets stay.
    [Fact]
    public void A_picture_claiming_too_many_pixels_inside_an_archive_is_refused_and_the_archive_is_not_fetched_again()
    {
        const string Ann = "books/lamp/role/ann/ann";
        Publish(Assets, ("books-lamp-role-ann.assetbundle", Zip(("ann.png", Claiming(16384, 16384)), ("ann.txt", Bytes("Ann, as drawn")))));
        var files = OpenLayers();
        Download(Ann);
        Assert.Single(Requests);

        for (var look = 0; look < 2; look++)
        {
            Requests.Clear();
            Assert.Null(ResLoader.LoadTexture(Ann));
            Assert.True(files.IsFileExists(Ann));
            Download(Ann);
            Assert.Empty(Requests);
            Restart();
            files = OpenLayers();
        }
        Assert.Contains("The picture \"ann\" is damaged.", Errors);
        Assert.Equal("Ann, as drawn", ResLoader.LoadText(Ann)?.Text);
    }

    /// <summary>A PNG whose head claims the size, and whose pixels are all left out: each chunk is whole, with its checksum.</summary>
    static byte[] Claiming(int width, int height)
    {
        var png = new MemoryStream();
        png.Write([0x89, .. "PNG\r\n\x1a\n"u8]);
        var head = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(head, width);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(4), height);
        (head[8], head[9]) = (8, 6);
        var pixels = new MemoryStream();
        using (var zlib = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
            zlib.Write(new byte[width * 4 + 1]);
        foreach (var (kind, content) in new[] { ("IHDR", head), ("IDAT", pixels.ToArray()), ("IEND", []) })
        {
            byte[] chunk = [.. Encoding.ASCII.GetBytes(kind), .. content];
            png.Write(BitConverter.GetBytes(BinaryPrimitives.ReverseEndianness(content.Length)));
            png.Write(chunk);
            png.Write(BitConverter.GetBytes(BinaryPrimitives.ReverseEndianness(Crc(chunk))));
        }
        return png.ToArray();

        static uint Crc(byte[] bytes)
        {
            var sum = ~0u;
            foreach (var value in bytes)
            {
                sum ^= value;
                for (var bit = 0; bit < 8; bit++)
                    sum = (sum >> 1) ^ (0xEDB88320u & (0u - (sum & 1)));
            }
            return ~sum;
        }
    }

    [Fact]
    public void Without_a_fresh_list_the_last_one_serves()
    {
        OpenLayers();
        Download(Script);
        Faults[Disk + "FileSystem.txt"] = (Fault.CutConnection, 5);
        Restart();
        Assert.True(OpenLayers().IsFileExists(Script));
    }

    [Fact]
    public void Names_cannot_leave_their_layer()
    {
        Publish(Disk, ("../escaped.txt", Bytes("x")), (At("rooted.txt"), Bytes("x")), ("books\\..\\..\\escaped.txt", Bytes("x")));
        SafeFile.Write(At("data/private.txt"), "private");
        var files = OpenLayers();
        files.diskFileSystem.stream.Remove("../private.txt");

        Assert.Empty(files.diskFileSystem.mNetFileList.mFileList);
        Assert.Null(ResLoader.LoadText("../private"));
        Assert.True(File.Exists(At("data/private.txt")));
        Assert.False(ResDownloadMgr.Instance.SaveToDisk(new() { url = "../escaped.txt" }, []));
    }

    [Fact]
    public void Web_pictures_are_retried_and_come_only_over_http()
    {
        var shown = new List<string>();
        Served["face.png"] = Picture;
        Faults["face.png"] = (Fault.WrongDigest, 4);
        File.WriteAllBytes(At("local.png"), Picture);
        foreach (var url in new[] { DataGameParam.GetCDNUrl() + "face.png", new Uri(At("local.png")).AbsoluteUri })
            ResDownloadMgr.Instance.LoadImageFromNet(url, null, (_, from) => shown.Add(from));

        StepUntil(() => shown.Count > 0 && Errors.Any(error => error.StartsWith("LoadFromNet failed:file:")));
        Assert.EndsWith("face.png", Assert.Single(shown));
    }
}
