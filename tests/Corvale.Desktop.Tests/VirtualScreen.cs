namespace Corvale.Desktop.Tests;

/// <summary>A test that moves the real pointer, and so runs only on the virtual screen that ./test starts.</summary>
public sealed class OnScreenAttribute : TheoryAttribute
{
    public OnScreenAttribute() =>
        Skip = Environment.GetEnvironmentVariable("CORVALE_TEST_SCREEN") is null || !OperatingSystem.IsLinux()
            ? "Needs the virtual screen of ./test." : null;
}

/// <summary>The mouse and the keyboard of the X server, at work on Corvale's window.</summary>
sealed class VirtualScreen
{
    readonly string window = RealProgram.Command("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Corvale$");

    public void Click(int x, int y, int button = 1) => Do("mousemove", "--window", window, $"{x}", $"{y}", "click", $"{button}");

    public void Type(string text) => Do("windowfocus", "--sync", window, "type", text);

    public void Press(params string[] keys) => Do(["windowfocus", "--sync", window, "key", .. keys]);

    public void Resize(int width, int height) => Do("windowmove", window, "0", "0", "windowsize", window, $"{width}", $"{height}");

    /// <summary>The red, green and blue that the screen shows at a point of the window.</summary>
    public string ColorAt(int x, int y) => RealProgram.Command("sh", "-c",
        $"ffmpeg -nostdin -v error -f x11grab -draw_mouse 0 -window_id {window} -i $DISPLAY -frames:v 1"
        + $" -vf crop=1:1:{x}:{y} -pix_fmt rgb24 -f rawvideo - | od -An -tx1");

    static void Do(params string[] command) => RealProgram.Command("xdotool", command);
}
