using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvale.Desktop.Tests;

/// <summary>A test that moves the real pointer, and so runs only on the virtual screen that ./test starts.</summary>
public sealed class OnScreenAttribute : TheoryAttribute
{
    public OnScreenAttribute() =>
        Skip = Environment.GetEnvironmentVariable("CORVALE_TEST_SCREEN") is null || !OperatingSystem.IsLinux()
            ? "Needs the virtual screen of ./test." : null;
}

/// <summary>A test that needs a <see cref="SmallDisk"/>, and so root on Linux; on the virtual screen too, if it is to see a window.</summary>
public sealed class OnSmallDiskAttribute : TheoryAttribute
{
    public OnSmallDiskAttribute(bool onScreen = false) => Skip = SmallDisk.Unavailable
        ?? (onScreen && Environment.GetEnvironmentVariable("CORVALE_TEST_SCREEN") is null ? "Needs the virtual screen of ./test." : null);
}

/// <summary>The mouse and the keyboard of the X server, at work on Corvale's window.</summary>
sealed class VirtualScreen
{
    const string X11 = "libX11.so.6";

    readonly string window;

    /// <summary>Corvale's window, once it shows.</summary>
    public VirtualScreen() : this(RealProgram.Command("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Corvale$")) { }

    VirtualScreen(string window) => this.window = window;

    /// <summary>
    /// A message box with this title, once it shows. SDL names its boxes in UTF-8 alone, which xdotool's search by name passes over,
    /// though its reading of one window's name does not.
    /// </summary>
    public static VirtualScreen OfBox(string title)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var found = RealProgram.Command("sh", "-c",
                "for w in $(xdotool search --onlyvisible --class ''); do [ \"$(xdotool getwindowname $w)\" = \"$1\" ] && echo $w; done; true",
                "sh", title);
            if (found != "")
                return new(found.Split('\n')[0]);
            if (watch.Elapsed > TimeSpan.FromMinutes(1))
                throw new TimeoutException($"No box \"{title}\" showed.");
            Thread.Sleep(100);
        }
    }

    public void Click(int x, int y, int button = 1) => Do("mousemove", "--window", window, $"{x}", $"{y}", "click", $"{button}");

    public void Type(string text) => Do("windowfocus", "--sync", window, "type", text);

    public void Press(params string[] keys) => Do(["windowfocus", "--sync", window, "key", .. keys]);

    public void Resize(int width, int height) => Do("windowmove", window, "0", "0", "windowsize", window, $"{width}", $"{height}");

    /// <summary>Sends what a window manager sends for the close button. The virtual screen has no manager.</summary>
    public void Close()
    {
        const int ClientMessage = 33, Format = 32;
        var (display, id) = (XOpenDisplay(null), nint.Parse(window));
        var (protocols, delete) = (XInternAtom(display, "WM_PROTOCOLS", false), XInternAtom(display, "WM_DELETE_WINDOW", false));
        XSendEvent(display, id, false, 0, [ClientMessage, 0, 0, 0, id, protocols, Format, delete, .. new nint[16]]);
        XCloseDisplay(display);
    }

    /// <summary>The red, green and blue that the screen shows at a point of the window.</summary>
    public string ColorAt(int x, int y) => Grab($"crop=1:1:{x}:{y}", "od -An -tx1");

    /// <summary>A digest of every pixel that the screen shows of the window.</summary>
    public string Picture => Grab("null", "sha256sum");

    /// <summary>Whether the window shows more than a few flat colours.</summary>
    public bool HasPicture => int.Parse(Grab("scale=135:240", "od -An -tx1 -w3 | sort -u | wc -l")) > 100;

    string Grab(string filter, string digest) => RealProgram.Command("sh", "-c",
        $"ffmpeg -nostdin -v error -f x11grab -draw_mouse 0 -window_id {window} -i $DISPLAY -frames:v 1"
        + $" -vf {filter} -pix_fmt rgb24 -f rawvideo - | {digest}");

    static void Do(params string[] command) => RealProgram.Command("xdotool", command);

    [DllImport(X11)] static extern nint XOpenDisplay(string? name);
    [DllImport(X11)] static extern nint XInternAtom(nint display, string name, bool onlyIfItExists);
    [DllImport(X11)] static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
}
