namespace Corvale.Client;

/// <summary>Turns a tap anywhere into "go on". A copy lies under the controls of each window that asks for one.</summary>
public class UIBookClickWindow : UIWindow
{
    public UIBookClickWindow() => Add(new TapArea(OnClick));

    /// <summary>Counts only while the story waits for the reader, and never for a choice.</summary>
    public static void Tap()
    {
        if (BookReaderMgr.Get()?.cmdMgr is { } runner && runner.IsWaiting() && !runner.IsCurCmdSwitchModule())
            runner.Continue();
    }

    public void OnClick() => Tap();

    public void CmdContinue() => BookReaderMgr.Get()?.cmdMgr.Continue();
}
