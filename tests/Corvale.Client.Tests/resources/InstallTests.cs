/*
 * Drives the installation of packaged archives and the patching that may follow, over real folders
 * and a served patch. The constructor lays out a package of two archives and a patch of three; a
 * test then boots, answers any alert and steps until the update has finished. What it checks is
 * the layer's files, the stored version, the text read from an archive and the requests made. The
 * data folder outlives a boot, so a second boot starts from what the first installed.
 */
namespace Corvale.Client.Tests;

public class InstallTests : ContentRig
{
    const string Patches = "AssetBundle/Android/ResourcesInternal/V1.0.3/", Layer = "ResourcesInternal";
    const string Words = "system-words.assetbundle", Art = "system-art.assetbundle";

    /// <summary>
    /// The package and the patch share these same bytes, so this archive never differs between them
    /// and a patch has no need to fetch it.
    /// </summary>
    readonly byte[] art = Zip(("gem.png", Picture));

    public InstallTests()
    {
        Ship("Resources");
        (string, byte[])[] shipped = [(Words, Zip(("hello.txt", Bytes("shipped")))), (Art, art)];
        // The list is made from the two archives before it is appended, so it has no row for
        // itself.
        foreach (var (name, bytes) in shipped.Append(("FileSystem.txt", ListOf(shipped))))
            SafeFile.Write($"{Platform.PackageFolder}/{Layer}/{name}", bytes);
        // The big archive has 3 << 19 = 1,572,864 bytes, which is 1.5 MB; the few bytes of the
        // changed words vanish in the rounding to 1.50.
        Publish(Patches, (Art, art), (Words, Zip(("hello.txt", Bytes("patched")))), ("system-big.assetbundle", new byte[3 << 19]));
    }

    static string? Hello => ResLoader.LoadText("System/Words/hello")?.Text;
    static string? Version => IPlayerPrefs.GetString(IPlayerPrefs.SystemVersion);

    [Fact]
    public void The_first_start_installs_the_package_and_lists_it_at_once()
    {
        Finish(Boot());
        Assert.Equal(("shipped", "V1.0.3.0"), (Hello, Version));
        Assert.True(FileSystemMgr.Instance.internalFileSystem.IsFileExists("System/Art/gem"));
        Assert.Equal(["FileSystem.txt", Art, Words], FilesIn(Layer));
    }

    [Fact]
    public void Damaged_and_missing_archives_are_repaired_and_leftovers_are_not_installed()
    {
        Finish(Boot());
        File.WriteAllText(At($"data/{Layer}/{Words}"), "damaged");
        File.Delete(At($"data/{Layer}/{Art}"));
        SafeFile.Write(At($"data/{Layer}/temp/leftover"), "half a patch");

        Finish(Boot());
        Assert.Equal("shipped", Hello);
        Assert.Equal(["FileSystem.txt", Art, Words], FilesIn(Layer));
    }

    [Theory]
    [InlineData("V1.0.2.5")]
    [InlineData("nonsense")]
    public void An_installation_from_an_older_package_is_replaced(string installed)
    {
        // The old list is empty and the old archive is not in the package, so the exact file names
        // below show that both were replaced.
        SafeFile.Write(At($"data/{Layer}/FileSystem.txt"), ListOf());
        SafeFile.Write(At($"data/{Layer}/old.assetbundle"), "old");
        IPlayerPrefs.SetString(IPlayerPrefs.SystemVersion, installed);

        // No alert is answered here, so the run finishes only if no patch is offered, although the
        // server names a version.
        Finish(Boot(serverVersion: "V1.0.4.1"));
        Assert.Equal(["FileSystem.txt", Art, Words], FilesIn(Layer));
        Assert.Equal("V1.0.3.0", Version);
        Assert.Empty(Requests);
    }

    [Fact]
    public void A_patch_is_offered_fetches_only_what_differs_and_lasts()
    {
        var update = Boot("V1.0.3.1");
        AwaitAlert("A new game patch V1.0.3.1 is available. The new patch is 1.50 MB. Update now?");
        Assert.Equal("shipped", Hello);
        // Written while the alert waits, after the package is in place, so it lies in the patch's
        // own working folder when fetching starts.
        SafeFile.Write(At($"data/{Layer}/temp/leftover"), "half a patch");
        Answer(confirm: true);
        Finish(update);

        // The unchanged art archive is missing from the requests, and the list is asked for before
        // the archives.
        Assert.Equal(["FileSystem.txt?=V1.0.3.1", $"{Words}?v=V1.0.3.1", "system-big.assetbundle?v=V1.0.3.1"],
            Requests.Select(request => request[Patches.Length..]));
        Assert.Equal(("patched", "V1.0.3.1"), (Hello, Version));
        Assert.True(FileSystemMgr.Instance.internalFileSystem.IsFileExists("System/Big/anything"));
        Assert.DoesNotContain("leftover", FilesIn(Layer));

        Finish(Boot("V1.0.3.1"));
        Assert.Equal("patched", Hello);
        // Booting restarts the run, which empties the requests, so the three above do not count
        // here.
        Assert.Empty(Requests);
    }

    [Theory]
    [InlineData(true, "patched", "V1.0.3.1")]
    [InlineData(false, "shipped", "V1.0.3.0")]
    public void A_failed_patch_changes_nothing_unless_it_is_tried_again(bool again, string hello, string version)
    {
        // Five wrong answers use up every attempt of one try; a second try gets the sixth answer,
        // which is good.
        Faults[Patches + "system-big.assetbundle"] = (Fault.WrongDigest, 5);
        var update = Boot("V1.0.3.1");
        AwaitAlert("A new game patch");
        // One archive fails and this file adds one, so a bare count of files would come out even
        // and let the patch through.
        SafeFile.Write(At($"data/{Layer}/temp/leftover"), "makes up the number of files");
        Answer(confirm: true);

        AwaitAlert("Update failed. Try again?");
        Assert.Equal(["FileSystem.txt", Art, Words], FilesIn(Layer));
        Answer(confirm: again);
        Finish(update);
        Assert.Equal((hello, version), (Hello, Version));
    }

    [Fact]
    public void A_reader_who_chose_russian_is_offered_the_patch_and_told_of_its_failure_in_russian()
    {
        Faults[Patches + "system-big.assetbundle"] = (Fault.WrongDigest, 5);
        var update = Boot("V1.0.3.1");
        // The language is set before any step is taken, so the alert that comes up while stepping
        // is worded in it.
        DataCenter.User.m_curLanguage.value = ELanguageType.RU;
        AwaitAlert("Доступно обновление V1.0.3.1. Его размер 1.50 МБ. Обновить сейчас?");
        Answer(confirm: true);

        AwaitAlert("Не удалось обновить. Попробовать ещё раз?");
        Answer(confirm: false);
        Finish(update);

        var installer = new UIInstaller();
        installer.SetLoadingUI(1, 4);
        Assert.Equal("Установка обновления 1/4", installer.loadingLabel.Text);
    }

    [Fact]
    public void The_installer_records_only_the_archives_it_copied()
    {
        const string Head = "FileName\tVersion\tMd5\n";
        // Against the installed list below, "same" matches and is skipped, "changed" has another
        // checksum, "absent" has no file, "../outside" leads out of the folder and "new" has no
        // row yet.
        SafeFile.Write($"{Platform.PackageFolder}/FileList.txt",
            Head + "same\t1\tA\nchanged\t1\tB\nabsent\t1\tC\n../outside\t1\tD\nnew\t1\tE\n");
        // The outside file does exist, so its absence from the result comes from its name and not
        // from a missing file.
        foreach (var name in new[] { "same", "changed", "../outside", "new" })
            SafeFile.Write($"{Platform.PackageFolder}/{name}.assetbundle", name);
        SafeFile.Write(At("data/FileList.txt"), Head + "dropped\t1\tZ\nsame\t1\tA\nchanged\t1\tOLD\n");

        var installer = Scenes.Add(new UIInstaller());
        StepUntil(() => Logged.Contains("LoadScene:Login"));
        // Installed rows keep their place, even one the package no longer lists; a changed row is
        // updated where it stands and a new one goes last.
        Assert.Equal(Head + "dropped\t1\tZ\nsame\t1\tA\nchanged\t1\tB\nnew\t1\tE\n", File.ReadAllText(At("data/FileList.txt")));
        Assert.Equal(["FileList.txt", "changed.assetbundle", "new.assetbundle"], FilesIn(""));
        // Four rows differ from the installed list, and the two that could not be copied still
        // count towards the progress.
        Assert.EndsWith("4/4", installer.loadingLabel.Text);
    }

    /// <summary>
    /// An alert left unanswered keeps the update from finishing, so answer it before calling this.
    /// </summary>
    static void Finish(InternalResUpdate update) => StepUntil(() => update.GetCurProcess() == EInternalResProcess.Finished);

    static void AwaitAlert(string text) => StepUntil(() => Scenes.All<Label>().Any(label => label.Text.StartsWith(text)));

    InternalResUpdate Boot(string serverVersion = "")
    {
        // The order matters: the restart clears the last run, the canvas must exist for alerts to
        // show, and the server's version must be set before the process starts. An empty version
        // offers no patch.
        Restart();
        AddCanvas();
        OpenLayers();
        DataCenter.Instance.m_sSystemVersion = serverVersion;
        var update = Root.Attach<InternalResUpdate>();
        update.StartProcess();
        return update;
    }
}
