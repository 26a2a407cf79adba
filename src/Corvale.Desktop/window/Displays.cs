using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvale.Desktop;

/// <summary>A way to get the engine's picture into a window.</summary>
interface IDisplay : IDisposable
{
    void Show(int width, int height);
}

/// <summary>Skia drawing through OpenGL, straight into the window's buffer.</summary>
sealed unsafe class GlDisplay(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IDisplay
{
    public const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const long TextureBudget = 96 << 20;

    GRBackendRenderTarget? target;
    SKSurface? surface;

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
            Release();
            target = new(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        Renderer.Draw(surface);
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
    }
}

/// <summary>Skia drawing on the processor, and SDL copying the result to the window.</summary>
sealed unsafe class CpuDisplay(SDL_Window* window) : IDisplay
{
    SKSurface? surface;
    SKSizeI size;

    public void Show(int width, int height)
    {
        if (surface is null || size != new SKSizeI(width, height))
        {
            surface?.Dispose();
            (surface, size) = (SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888)), new(width, height));
        }
        Renderer.Draw(surface);
        using var pixels = surface.PeekPixels();
        var picture = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(picture);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => surface?.Dispose();
}
