/*
 * Works the built program through its window and judges it by the windows it shows, its log, its
 * error output and its exit code. A test starts RealProgram on a folder under its own TempFolder,
 * gets a VirtualScreen from ScreenOf, acts through it and finishes in CloseInOrder. ScreenOf must
 * come before any click or key, since it waits for the first frame and then finds the window to
 * which they are sent.
 */
using Corvale.Client;

namespace Corvale.Desktop.Tests;

/// <summary>The real executable in its real window, worked with the mouse and the keys alone.</summary>
public sealed class JourneyTests : IDisposable
{
    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [OnScreen]
    [InlineData("540x960")]
    public void A_new_reader_clicks_into_a_chapter_closes_the_window_and_is_back_at_the_same_place(string size)
    {
        using (var first = new RealProgram(data.Path, "--size", size))
        {
            var screen = ScreenOf(first);
            first.Until(first.Shows<UISignInWindow>, "the daily gift");
            first.Until(() => !first.Shows<UISignInWindow>(), "the lobby", () => screen.Press("Escape"));
            first.Until(first.Shows<UILobbyBookDetailsWindow>, "the first book's details", () => screen.Click(150, 230));
            // The cover is looked for in the log, so it counts even if the next window has already
            // taken its place.
            first.Until(() => first.Log.Contains(nameof(UIBookCoverWindow)), "the book to open", () => screen.Click(270, 905));
            first.Until(first.Shows<UIBookNarratorTalkWindow>, "the first line");

            // No click on the sky gets past the choice of a face, so a slow machine stops where a fast one does.
            first.Until(first.Shows<UIBookSelectAvatarWindow>, "the first choice", () => screen.Click(270, 200));
            CloseInOrder(first, screen);
            Assert.Equal("", first.WaitForExit().Errors);
        }

        // This run starts on the same folder once the first has exited, and it gets no clicks, so
        // the choice can show only if the place was kept between the runs.
        using var second = new RealProgram(data.Path, "--size", size);
        var again = ScreenOf(second);
        second.Until(second.Shows<UIBookSelectAvatarWindow>, "the same choice, with no click");
        CloseInOrder(second, again);
    }

    [OnScreen]
    [InlineData("540x960")]
    public void A_boot_that_finds_no_server_offers_to_try_again_and_then_goes_on_to_the_lobby(string size)
    {
        var port = FreePort();
        // Client and server take the same settings, so address, key and IV agree on both sides.
        // Key and IV are 16 ASCII characters each.
        Dictionary<string, string> settings = new()
        {
            ["CORVALE_LobbyUrl"] = $"http://127.0.0.1:{port}/data/handleMsg.do",
            ["CORVALE_PrivateKey"] = "Boot-again-key!!",
            ["CORVALE_IV"] = "0123456789abcdef",
        };
        using var client = new RealProgram(Path.Combine(data.Path, "client"), settings, "--size", size);
        var screen = ScreenOf(client);
        // A server that is not there is what a line does, told to the reader and no fault of the program.
        client.Until(client.Shows<UIAlertWindow>, "the word that the server cannot be reached");
        // Proves that the lobby was not reached before the server started, so the later wait for
        // the same line can be met only by the second try.
        Assert.DoesNotContain("Scene: Lobby", client.Log);

        using var server = new RealProgram(Path.Combine(data.Path, "server"), settings, "serve", "--port", $"{port}");
        // Blocks until the server has printed its first line, so Escape is not pressed before
        // that.
        server.Output.ReadLine();
        screen.Press("Escape");
        client.WaitForLog("Scene: Lobby");
        CloseInOrder(client, screen);
    }

    [OnScreen]
    [InlineData("debug", nameof(UIBookNarratorTalkWindow))]
    [InlineData("story-editor", nameof(UIStoryEditorCmdListWindow))]
    [InlineData("local-editor", "Scene: LocalEditorSelect")]
    [InlineData("tool", "Scene: Tool")]
    [InlineData("compiler", "compile finished", "--book", "night_train")]
    [InlineData("convertor", "convert night_train finished", "--book", "night_train")]
    public void An_authors_scene_starts_on_the_sample_books(string scene, string sign, params string[] more)
    {
        using var program = new RealProgram(data.Path, ["--size", "540x960", "--scene", scene, .. more]);
        var screen = ScreenOf(program);

        program.WaitForLog(sign);

        CloseInOrder(program, screen);
    }

    /// <summary>
    /// Port 0 makes the system pick an unused port. The listener is disposed on return, which
    /// leaves the number free for the server.
    /// </summary>
    static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        return ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
    }

    static VirtualScreen ScreenOf(RealProgram program)
    {
        program.WaitForLog("First frame");
        return new();
    }

    static void CloseInOrder(RealProgram program, VirtualScreen screen, bool cleanLog = true)
    {
        // HasPicture wants more than 100 different colours in a scaled-down grab, so a blank
        // window is not closed too early.
        program.Until(() => screen.HasPicture, "a picture in the window");
        screen.Close();
        Assert.Equal(0, program.WaitForExit().ExitCode);
        if (cleanLog)
            Assert.DoesNotContain("Exception", program.Log);
    }
}
