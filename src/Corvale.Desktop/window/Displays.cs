using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvale.Desktop;

/// <summary>A way to get the engine's picture into a window.</summary>
interface IDisplay : IDisposable
{
    void Show(int width, int height);
}

/// <summary>
/// Skia drawing through OpenGL, straight into the window's buffer. A frame that changes everywhere is swapped in. Where the system can
/// show a part of the buffer without a swap, after which the buffer still holds what was drawn in it, a frame that changes only a
/// part is drawn over the last and only that part is shown; after a swap the buffer holds nothing certain.
/// </summary>
sealed unsafe class GlDisplay(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IDisplay
{
    public const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const long TextureBudget = 96 << 20;

    readonly PartCopy? copyPart = PartCopy.Find(window);
    GRBackendRenderTarget? target;
    SKSurface? surface;

    // Whether the buffer holds the last frame, as only parts have been shown since it was drawn whole.
    bool keptInBuffer;

    /// <summary>Null where there is no GL that Skia can use.</summary>
    public static GlDisplay? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // Skia must find the functions itself: handing it SDL's loader crashes on X11.
        using var functions = GRGlInterface.Create();
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }
        SDL_GL_SetSwapInterval(1);
        context.SetResourceCacheLimit(TextureBudget);
        return new(window, gl, context);
    }

    public void Show(int width, int height)
    {
        if (surface is null || (target!.Width, target.Height) != (width, height))
        {
            // The buffer takes the window's new size at a swap. Since parts were shown it holds the last frame, so that is what shows.
            if (keptInBuffer)
                SDL_GL_SwapWindow(window);
            Release();
            target = new(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        if (copyPart is not null && Renderer.FindChanges() is { } part)
        {
            Renderer.DrawOver(surface, keptInBuffer ? part : null);
            context.Flush(submit: true);
            copyPart.Show(keptInBuffer ? part : SKRectI.Create(width, height), height);
            keptInBuffer = true;
            return;
        }
        Renderer.DrawOver(surface);
        keptInBuffer = false;
        context.Flush(submit: true);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        Release();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    void Release()
    {
        surface?.Dispose();
        target?.Dispose();
        keptInBuffer = false;
    }

    /// <summary>
    /// GLX's copy of a rectangle of the back buffer to the window, which leaves the back buffer as it was. It exists on X11 where the
    /// GL is Mesa's.
    /// </summary>
    sealed class PartCopy(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copy)
    {
        public static PartCopy? Find(SDL_Window* window)
        {
            if (SDL_GetCurrentVideoDriver() != "x11")
                return null;
            var currentDisplay = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDisplay");
            var currentDrawable = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDrawable");
            var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
            var copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
            if (currentDisplay is null || currentDrawable is null || extensions is null || copy is null)
                return null;

            // Without a current GLX drawable the context is another kind, such as EGL's.
            var (display, drawable) = (currentDisplay(), currentDrawable());
            var screen = (int)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            if (display == 0 || drawable == 0 || Marshal.PtrToStringUTF8((nint)extensions(display, screen)) is not { } names)
                return null;
            return names.Split(' ').Contains("GLX_MESA_copy_sub_buffer") ? new(display, drawable, copy) : null;
        }

        /// <summary>Shows a part of the buffer, given with y downward.</summary>
        public void Show(SKRectI part, int height) => copy(display, drawable, part.Left, height - part.Bottom, part.Width, part.Height);
    }
}

/// <summary>Skia drawing on the processor, each frame over the last, and SDL copying the result to the window.</summary>
sealed unsafe class CpuDisplay(SDL_Window* window) : IDisplay
{
    SKSurface? surface;
    SKSizeI size;

    public void Show(int width, int height)
    {
        var part = Renderer.FindChanges();
        if (surface is null || size != new SKSizeI(width, height))
        {
            surface?.Dispose();
            (surface, size, part) = (SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888)), new(width, height), null);
        }
        Renderer.DrawOver(surface, part);
        using var pixels = surface.PeekPixels();
        var picture = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(picture);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => surface?.Dispose();
}
