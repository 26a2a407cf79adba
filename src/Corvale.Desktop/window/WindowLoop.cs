namespace Corvale.Desktop;

/// <summary>The frames of a window: at the full rate while anything happens, and a few a second while nothing does.</summary>
public sealed class WindowLoop(AppWindow window)
{
    const int FramesBeforeDozing = 4;

    // Input ends a doze at once; a timer may be this late.
    static readonly TimeSpan Doze = TimeSpan.FromMilliseconds(50);

    readonly Pacer pacer = new();
    int quietFrames;

    /// <summary>Waits for the next frame, steps it and draws it. False when the user has asked to close the window.</summary>
    public bool Turn()
    {
        if (quietFrames >= FramesBeforeDozing && window.WaitForEvent(Doze))
            quietFrames = 0;
        var seconds = pacer.NextFrame();
        if (!window.PumpEvents())
            return false;
        Frame.Step(seconds);
        quietFrames = window.DrawIfNeeded() || Background.IsBusy ? 0 : quietFrames + 1;
        return true;
    }
}
