/*
 * Starts the real program with chosen arguments, environment variables and prepared data folders,
 * then checks its exit code, error output, log, files and database rows. RunToTheLobby is the
 * usual preparation: it leaves a folder that has been through one complete run with an orderly
 * end. Query reads or changes the server's database from outside, and Snapshot records file
 * contents for a comparison before and after. A start that must fail is expected to give exit code
 * 1 and a readable reason, an orderly end gives 0.
 */
using Microsoft.Data.Sqlite;

namespace Corvale.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    readonly TempFolder data = new();

    /// <summary>
    /// The place where the program's own server keeps its database. Tests damage, replace and query
    /// the file here, so the path must follow the program's folder layout.
    /// </summary>
    string DatabasePath => Path.Combine(data.Path, "server", "server.db");

    public void Dispose() => data.Dispose();

    [OnScreen]
    [InlineData("SDL_AUDIO_DRIVER", "dummy", "with OpenGL")]
    [InlineData("SDL_AUDIO_DRIVER", "none-at-all", "with OpenGL")]
    [InlineData("SDL_OPENGL_LIBRARY", "/missing/libGL.so", "on the processor")]
    public void It_opens_its_window_on_what_the_machine_has_and_ends_in_order_when_told_to(string variable, string value, string drawn)
    {
        using var program = new RealProgram(data.Path, new Dictionary<string, string> { [variable] = value }, "--size", "540x960");
        // The log must also say how the frame was drawn, so a missing OpenGL library has to lead
        // to drawing on the processor and not to a failed start.
        Assert.Contains(drawn, program.WaitForLog("First frame"));

        program.Terminate();

        Assert.Equal(0, program.WaitForExit().ExitCode);
        Assert.DoesNotContain("Exception", program.WaitForLog(""));
    }

    [OnScreen]
    [InlineData(ReadingFlow.LastLamp, "TERM")]
    // A closed terminal sends a hangup to the program and another to its shell's jobs; an ending session, one after its request.
    [InlineData(ReadingFlow.LastLamp, "HUP", "HUP")]
    [InlineData(ReadingFlow.LastLamp, "TERM", "HUP")]
    public void The_next_run_finds_the_guest_again_and_saves_the_open_chapter_as_it_ends(int story, params string[] signals)
    {
        // Makes the guest and its account, so that the update below has a row to change. It is
        // waited for, because the second run needs the folder to itself.
        using (var first = new RealProgram(data.Path, "--headless"))
        {
            first.WaitForLog("Scene: Lobby");
            first.Terminate();
            first.WaitForExit();
        }
        // The chapter id is the story number with 001 written after it: story 7 would give 7001.
        Query($"UPDATE Account SET OpenStory = {story}, OpenChapterId = {story}001");

        using var second = new RealProgram(data.Path, "--size", "540x960");
        second.WaitForLog("Scene: BookReader");
        // Checked before the signals go out, so a save that is found after the exit must have been
        // written by the ending itself.
        Assert.Equal("", Query("SELECT Save FROM Reading"));
        second.Terminate(signals);

        // Where a row sends two signals, the second must not cut the ending short: the exit code
        // is still 0 and the save still arrives.
        Assert.Equal(0, second.WaitForExit().ExitCode);
        Assert.Contains("cmdIndex", Query("SELECT Save FROM Reading"));
        // The save was answered, so none waits on the device to be sent again.
        Assert.DoesNotContain("unsent_story_save", File.ReadAllText(Path.Combine(data.Path, "prefs.json")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_database_is_kept_beside_a_fresh_one_and_named(bool cutShort)
    {
        if (cutShort)
            RunToTheLobby();
        // 64 << 10 is 65536 bytes, so the cut file keeps a true database header but loses its
        // later pages. The slice throws if the database is not at least that long. The other case
        // has no valid header at all.
        var damaged = cutShort ? File.ReadAllBytes(DatabasePath)[..(64 << 10)] : "This is no database."u8.ToArray();
        SafeFile.Write(DatabasePath, damaged);

        using (var program = new RealProgram(data.Path, "--headless"))
        {
            program.WaitForLog("Scene: Lobby");
            program.Terminate();
            Assert.True(program.WaitForExit() is (0, var errors) && errors.Contains($"it was set aside as {DatabasePath}.damaged1"));
        }
        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath + ".damaged1"));
        // With no logins group_concat gives NULL, which Query turns into null, so this proves that
        // the fresh database has a guest of its own.
        Assert.NotNull(Query("SELECT group_concat(UserId) FROM Login"));
    }

    [Fact]
    public void A_damaged_key_file_is_set_aside_and_every_start_goes_on()
    {
        // This run creates the key and a stored login sealed with it. Single then insists on
        // exactly one key file, so the damage cannot miss the key in use.
        RunToTheLobby();
        var key = Directory.GetFiles(Path.Combine(data.Path, "keys"), "*.xml").Single();
        File.WriteAllText(key, "\0\0 junk");

        using (var program = new RealProgram(data.Path, "--headless"))
        {
            var log = program.WaitForLog("Scene: Lobby");
            Assert.Contains("the logins that it sealed cannot be read", log);
            Assert.Contains("The stored login \"guestPwd\" could not be decrypted", log);
        }
        Assert.Equal("\0\0 junk", File.ReadAllText(key + ".damaged1"));

        // One more start on the repaired folder must not set anything aside again, so the count of
        // damaged files stays at one.
        RunToTheLobby();
        Assert.Single(Directory.GetFiles(Path.Combine(data.Path, "keys"), "*.damaged*"));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_leaves_the_first_alone()
    {
        using var first = new RealProgram(data.Path, "--headless");
        first.WaitForLog("Scene: Lobby");
        var guest = Query("SELECT group_concat(UserId) FROM Login");

        // The first program runs through the whole loop, so a client, a server and an authoring
        // scene each meet a folder in use. The joined arguments name the failing case in the
        // test's message.
        foreach (var second in new[] { new[] { "--headless" }, ["serve", "--port", "0"], ["--headless", "--scene", "compiler"] })
        {
            using var copy = new RealProgram(data.Path, second);
            Assert.True(copy.WaitForExit() is (1, var errors) && errors.Contains($"already running on the data folder \"{data.Path}\""),
                string.Join(' ', second));
        }
        first.Terminate();
        Assert.Equal(0, first.WaitForExit().ExitCode);

        // The first copy has to be gone before this, or the new run would be refused too. Reaching
        // the lobby with the same guest shows that the refused copies harmed nothing.
        RunToTheLobby();
        Assert.Equal(guest, Query("SELECT group_concat(UserId) FROM Login"));
    }

    [OnSmallDisk]
    [InlineData(false, "The data folder \"{0}\" cannot be written.")]
    [InlineData(true, "The disk that holds the data folder \"{0}\" is full.")]
    public void A_start_on_a_disk_that_cannot_take_its_files_says_what_to_do_and_loses_nothing(bool full, string advice)
    {
        using var disk = new SmallDisk(16 << 10);
        // The full disk is met by a folder that does not exist yet, the read-only one by a folder
        // that a complete run has filled.
        var folder = Path.Combine(disk.Path, full ? "new" : "data");
        if (!full)
        {
            RunToTheLobby(folder);
            // Without the old log, the next start has to create that file too on a disk that
            // refuses writes.
            File.Delete(Path.Combine(folder, "corvale.log"));
        }
        // Taken before the disk is filled or locked, so whatever Fill adds is not among the files
        // compared at the end.
        var before = Snapshot(disk.Path);
        if (full)
            disk.Fill();
        else
            disk.MakeReadOnly();

        using var program = new RealProgram(folder, "--headless");
        var (exitCode, errors) = program.WaitForExit();

        Assert.Equal(1, exitCode);
        // The errors end in a line break, so the last piece of the split is empty and the last
        // real line is the one before it: "a\nb\n" splits into "a", "b" and "", and [^2] is "b".
        Assert.StartsWith(string.Format(advice, folder), errors.Split('\n')[^2]);
        // Lines of a .NET stack trace begin this way, so the reader must get advice and no trace.
        Assert.DoesNotContain("   at ", errors);
        if (full)
            disk.Empty();
        // Files that are new since the first snapshot are ignored, but one that was lost or
        // changed makes the two sets differ.
        Assert.Equal(before, Snapshot(disk.Path).Where(file => before.ContainsKey(file.Key)).ToDictionary());
    }

    [OnSmallDisk(onScreen: true)]
    [InlineData("--size 540x960")]
    public void A_start_from_a_menu_that_cannot_go_on_shows_why_in_a_box(string arguments)
    {
        using var disk = new SmallDisk(1 << 10);
        disk.MakeReadOnly();
        using var program = new RealProgram(Path.Combine(disk.Path, "data"), arguments.Split(' '));

        // OfBox looks for the title for up to a minute. The box is answered before the exit is
        // awaited, and the reason must stand in the error output as well.
        VirtualScreen.OfBox("Corvale cannot start").Press("Return");

        Assert.True(program.WaitForExit() is (1, var errors) && errors.Contains("cannot be written"));
    }

    [OnScreen]
    [InlineData("--size 540x960")]
    public void A_start_from_a_menu_that_set_a_damaged_database_aside_says_so_in_a_box_and_goes_on(string arguments)
    {
        SafeFile.Write(DatabasePath, "This is no database.");
        using var program = new RealProgram(data.Path, arguments.Split(' '));

        // Unlike a start that cannot go on, this one must continue to the lobby once the box is
        // answered.
        VirtualScreen.OfBox("Corvale set a damaged file aside").Press("Return");

        program.WaitForLog("Scene: Lobby");
        program.Terminate();
        Assert.Equal(0, program.WaitForExit().ExitCode);
        Assert.Equal("This is no database.", File.ReadAllText(DatabasePath + ".damaged1"));
    }

    /// <summary>
    /// The first text breaks off after 14 bytes, 2 for the brace and space, 10 for the quoted name
    /// and 2 for the colon and space, which is the position reported. The second is valid JSON, but
    /// its top level is an array.
    /// </summary>
    [Theory]
    [InlineData("{ \"LobbyUrl\": ", "LineNumber: 0 | BytePositionInLine: 14")]
    [InlineData("[\"http://127.0.0.1:1/data/handleMsg.do\"]", "must be an object")]
    public void A_damaged_settings_file_says_what_is_wrong_with_it_and_is_left_as_it_is(string content, string reason)
    {
        var path = Path.Combine(data.Path, "appsettings.json");
        SafeFile.Write(path, content);
        using var program = new RealProgram(data.Path, "--headless");

        var (exitCode, errors) = program.WaitForExit();

        Assert.Equal(1, exitCode);
        Assert.Contains($"'{path}'. ", errors);
        Assert.Contains(reason, errors);
        Assert.Equal(content, File.ReadAllText(path));
    }

    /// <summary>
    /// A row gives the arguments, split at each space, then a part of the expected message and, if
    /// needed, one environment variable. Rows without one set UNUSED, so they all start the program
    /// in the same way. The address in the "cannot listen" row is from a range reserved for
    /// documentation, which no machine should have as its own.
    /// </summary>
    [Theory]
    [InlineData("--colour", "Unrecognized command or argument '--colour'")]
    [InlineData("--size 540", "--size takes a width and a height")]
    [InlineData("--scene lobby", "'lobby' not recognized")]
    [InlineData("--book last_lamp", "--book needs --scene")]
    [InlineData("serve --port 70000", "70000")]
    [InlineData("--headless --scene compiler --workspace /missing", "is no workspace")]
    [InlineData("--headless --scene compiler --book ../books", "There is no book")]
    [InlineData("--headless --scene convertor --book common/config", "There is no book")]
    [InlineData("--headless --scene compiler --book .", "There is no book")]
    [InlineData("--headless --scene tool", "--scene tool needs a window")]
    [InlineData("--scene debug --book last_lamp --headless", "--scene debug needs a window")]
    [InlineData("--headless --scene story-editor", "only compiler and convertor run with --headless")]
    [InlineData("--headless", "must be 16 ASCII characters", "CORVALE_LobbyUrl", "http://127.0.0.1:1/data/handleMsg.do")]
    [InlineData("--headless", "is no http or https address", "CORVALE_CdnUrl", "file:///etc/")]
    [InlineData("serve", "cannot listen", "CORVALE_Listen", "192.0.2.1")]
    [InlineData("--size 540x960", "There is no display", "SDL_VIDEO_DRIVER", "offscreen")]
    public void What_cannot_start_says_why_and_fails(string arguments, string message, string variable = "UNUSED", string value = "")
    {
        using var program = new RealProgram(data.Path, new Dictionary<string, string> { [variable] = value }, arguments.Split(' '));

        var (exitCode, errors) = program.WaitForExit();

        Assert.Equal(1, exitCode);
        Assert.Contains(message, errors);
        Assert.DoesNotContain("   at ", errors);
    }

    [Theory]
    [InlineData("--colour")]
    [InlineData("serve --size 540x960")]
    public async Task A_wrong_command_line_is_answered_with_the_usage(string arguments)
    {
        using var program = new RealProgram(data.Path, arguments.Split(' '));

        // Reading to the end returns when the program closes its output, so the whole usage text
        // is there to check. The usage is expected on standard output, not among the errors.
        var usage = await program.Output.ReadToEndAsync();

        Assert.Equal(1, program.WaitForExit().ExitCode);
        Assert.Contains("Usage:", usage);
        Assert.Contains("--data-dir", usage);
    }

    [Fact]
    public async Task A_check_without_a_window_reports_its_faults_to_the_terminal_and_fails()
    {
        SafeFile.Write(Path.Combine(data.Path, "ResourcesDisk/books/tiny/script/chapter(1).txt"), "begin\nno such thing\nend");
        using var program = new RealProgram(data.Path, "--headless", "--scene", "compiler", "--workspace", data.Path);

        var (exitCode, errors) = program.WaitForExit();
        // The comparison is exact, so any further error output fails the test. The check still
        // runs to its end and says so on standard output, though its exit code is 1.
        Assert.Equal("[book tiny][chapter 1][line 2][script:no such thing]", errors.Trim());
        Assert.Equal(1, exitCode);
        Assert.Contains("compile finished", await program.Output.ReadToEndAsync());
    }

    [Theory]
    [InlineData("* time 5 (default: B) / A. Stay / B. Pay (cost: 5) / * * *", "[line 2][* time 5 (default: B)][default option costs 5 diamonds:B]")]
    [InlineData("A. Go down * goto celar / * * * / cellar", "[line 2][A. Go down * goto celar][flag not found]")]
    [InlineData("narrator: I am {Ana name}.", "[line 2][narrator: I am {Ana name}.][role not found:Ana]")]
    [InlineData("narrator: {* shake Boo!}", "[line 2][narrator: {* shake Boo!}][braces shown as written:{* shake Boo!}]")]
    [InlineData("A. Stay / A / narrator: Here. / C / narrator: Never. / * * *", "[line 5][C][option not found:C]")]
    [InlineData("#option_a / A. Stay / * * * / #option_a / A. Go / * * *", "[line 5][#option_a][option name exist:option_a]")]
    public void Each_slip_in_a_choice_a_jump_or_a_name_alone_fails_a_check_without_a_window(string lines, string fault)
    {
        SafeFile.Write(Path.Combine(data.Path, "ResourcesDisk/books/tiny/script/chapter(1).txt"), $"begin\n{lines.Replace(" / ", "\n")}\nend");
        using var program = new RealProgram(data.Path, "--headless", "--scene", "compiler", "--workspace", data.Path, "--book", "tiny");

        var (exitCode, errors) = program.WaitForExit();

        Assert.Equal("[tiny][chapter 1]" + fault, errors.Trim());
        Assert.Equal(1, exitCode);
    }

    /// <summary>
    /// The book is asked for as "TINY/", while its folder is "tiny". Both tables must carry the
    /// folder's spelling, and the resource list gets its one row from the scene command in chapter
    /// 1.
    /// </summary>
    [Fact]
    public void A_book_named_in_another_letter_case_or_with_a_slash_is_converted_under_its_own_name()
    {
        var book = Path.Combine(data.Path, "ResourcesDisk/books/tiny");
        SafeFile.Write(Path.Combine(book, "tiny.txt"), "[map]\ninn\tinn.jpg\n");
        SafeFile.Write(Path.Combine(book, "script/chapter(1).txt"), "begin\n* scene inn\nend");
        using var program = new RealProgram(data.Path, "--headless", "--scene", "convertor", "--workspace", data.Path, "--book", "TINY/");

        Assert.Equal(0, program.WaitForExit().ExitCode);
        Assert.Equal("name\tbook\tresName\ttype\ninn\ttiny\tinn\t\n", File.ReadAllText(Path.Combine(book, "config/bg.txt")));
        Assert.Equal("Chapter\tResType\tFileName\n1\tScene\tbooks/tiny/bg/inn\n",
            File.ReadAllText(Path.Combine(book, "config/book_res_list.txt")));
    }

    [Fact]
    public async Task The_server_alone_serves_the_content_and_a_client_on_its_data_folder_until_told_to_end()
    {
        using var program = new RealProgram(data.Path, "serve", "--port", "0");
        // Port 0 lets the system choose, so the real address is known only from the program's
        // first line of output, where it is the last word.
        var lobby = new Uri((await program.Output.ReadLineAsync())!.Split(' ')[^1]);
        // Keeps a proxy configured on the machine out of requests to this local server.
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });

        Assert.StartsWith("File\tSize", await http.GetStringAsync(new Uri(lobby, "/update/ResourcesDisk/FileSystem.txt?v=1")));

        // The client uses the running server's own data folder and must still reach the lobby, as
        // it is pointed at that server by address.
        using (var client = new RealProgram(data.Path, new Dictionary<string, string> { ["CORVALE_LobbyUrl"] = $"{lobby}" }, "--headless"))
            client.WaitForLog("Scene: Lobby");
        // The rival gets a folder of its own, so the port is the only thing that it can clash
        // over.
        using var rival = new RealProgram(Path.Combine(data.Path, "rival"), "serve", "--port", $"{lobby.Port}");
        Assert.True(rival.WaitForExit() is (1, var errors) && errors.Contains("already in use"));

        program.Terminate();
        Assert.Equal(0, program.WaitForExit().ExitCode);
    }

    /// <summary>
    /// Returns only after an orderly exit, so the caller can damage files, take a snapshot or start
    /// another program on the folder.
    /// </summary>
    void RunToTheLobby(string? folder = null)
    {
        using var program = new RealProgram(folder ?? data.Path, "--headless");
        program.WaitForLog("Scene: Lobby");
        program.Terminate();
        Assert.Equal(0, program.WaitForExit().ExitCode);
    }

    /// <summary>Every file of a folder with its content, but the logs, which a failed start may well add to.</summary>
    static Dictionary<string, string> Snapshot(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
        .Where(path => !path.EndsWith(".log", StringComparison.Ordinal))
        .ToDictionary(path => path, path => Convert.ToHexString(File.ReadAllBytes(path)));

    /// <summary>
    /// Gives null for SQL NULL, for values that are not text and for statements without a result,
    /// such as UPDATE. Pooling is off so that disposing closes the file and leaves nothing open
    /// when a program starts on it.
    /// </summary>
    string? Query(string sql)
    {
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        database.Open();
        return new SqliteCommand(sql, database).ExecuteScalar() as string;
    }
}
