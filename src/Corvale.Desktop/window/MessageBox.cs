using SDL;
using static SDL.SDL3;

namespace Corvale.Desktop;

/// <summary>The system's box for a message, for what a person who started the program from a menu must read.</summary>
static unsafe class MessageBox
{
    public const string FailureTitle = "Corvale cannot start", NoticeTitle = "Corvale set a damaged file aside";

    /// <summary>Waits until it is closed. Where no box can be shown, what the caller wrote to standard error is all there is.</summary>
    public static void Show(string title, string text, bool isError = true) => SDL_ShowSimpleMessageBox(
        isError ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, title, text, null);
}
