/*
 * Lets the user pick one picture file and hands its path to a callback. Show passes the callback
 * through native code as a GCHandle, and OnClosed turns it back and posts the call through
 * Background, so the callback runs there and not inside SDL's own call. It gets null when nothing
 * was picked.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Corvale.Desktop;

/// <summary>The system's dialog for opening a picture.</summary>
static unsafe class PictureDialog
{
    // SDL reads the filter for as long as a dialog is open, so it is made once and never freed.
    static readonly SDL_DialogFileFilter* Filter = NewFilter("Pictures", "png;jpg;jpeg");

    public static void Show(SDL_Window* owner, Action<string?> picked) =>
        SDL_ShowOpenFileDialog(&OnClosed, GCHandle.ToIntPtr(GCHandle.Alloc(picked)), owner, Filter, 1, (byte*)null, false);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnClosed(nint state, byte** files, int filter)
    {
        // Show allocates one handle per dialog and SDL calls back once, so the handle is freed
        // here; until then it keeps the delegate from being collected.
        var handle = GCHandle.FromIntPtr(state);
        var picked = (Action<string?>)handle.Target!;
        handle.Free();
        // A null list means failure, while a null first entry means the user cancelled. The path
        // is copied now because SDL's list lasts only for this call.
        var (path, failure) = files is null ? (null, SDL_GetError()) : (Marshal.PtrToStringUTF8((nint)files[0]), default(string));
        Background.Post(() =>
        {
            if (failure is not null)
                Log.Error($"The file dialog cannot be shown: {failure}");
            picked(path);
        });
    }

    static SDL_DialogFileFilter* NewFilter(string name, string extensions)
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(name);
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(extensions);
        return filter;
    }
}
