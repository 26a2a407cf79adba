using SDL;
using static SDL.SDL3;

namespace Corvale.Desktop;

/// <summary>The native window: it shows the engine's frames and hands it the user's input.</summary>
public sealed unsafe partial class AppWindow : IDisposable
{
    const SDL_WindowFlags Manner =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Window* window;
    readonly IDisplay display;

    /// <summary>With no size it opens portrait, as tall as the screen allows.</summary>
    /// <exception cref="LaunchException">There is no screen to open it on.</exception>
    public AppWindow((int Width, int Height)? size = null, bool allowGl = true)
    {
        StartVideo();
        var (width, height) = size ?? FittingSize();
        window = allowGl ? SDL_CreateWindow("Corvale", width, height, Manner | SDL_WindowFlags.SDL_WINDOW_OPENGL) : null;
        if (window is not null && GlDisplay.TryCreate(window) is { } gl)
            display = gl;
        else
        {
            if (window is not null)
                SDL_DestroyWindow(window);

            // Where the system can take plain pixels, SDL is kept from going through GL after all.
            if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = SDL_CreateWindow("Corvale", width, height, Manner);
            display = window is not null
                ? new CpuDisplay(window) : throw new LaunchException($"The window cannot be opened: {SDL_GetError()}");
        }
        SDL_SetWindowMinimumSize(window, 180, 320);
        SetIcon();
        SDL_ShowWindow(window);
        TellSize();

        Platform.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        Platform.WriteClipboard = text => SDL_SetClipboardText(text);
        Platform.PickPicture = picked => PictureDialog.Show(window, picked);
        Platform.OpenUrl = url =>
        {
            if (!SDL_OpenURL(url))
                Log.Warning($"The system could not open a link: {SDL_GetError()}");
        };
    }

    public bool UsesGl => display is GlDisplay;

    /// <summary>Draws a frame if the picture has changed and anyone can see it; tells whether it did.</summary>
    public bool DrawIfNeeded()
    {
        if (!Screen.NeedsDrawing || SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            return false;
        var (width, height) = PixelSize();
        display.Show(width, height);
        return true;
    }

    public void Hide() => SDL_HideWindow(window);

    public void Dispose()
    {
        display.Dispose();
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata("Corvale", DataGameParam.BUNDLE_VERSION_NUMBER[1..], "com.corvale.storyapp");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Skia finds GL through X11. Naming the drivers also keeps SDL from settling for one that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("There is no display to open a window on. Run it on a desktop, or with --headless.");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlDisplay.StencilBits);
    }

    static (int, int) FittingSize()
    {
        SDL_Rect room;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? Math.Min(room.h * 9 / 10, room.w * 16 / 9) / 16 * 16 : 960;
        return (height * 9 / 16, height);
    }

    void SetIcon()
    {
        var icon = SDL_LoadPNG(Path.Combine(BuiltContent.Package, "Resources", "WindowIcon.png"));
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    (int Width, int Height) PixelSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return (Math.Max(1, width), Math.Max(1, height));
    }

    void TellSize()
    {
        var (width, height) = PixelSize();
        Screen.Resize(width, height);
    }
}
