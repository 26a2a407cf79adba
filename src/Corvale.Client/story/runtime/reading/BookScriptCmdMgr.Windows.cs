namespace Corvale.Client;

// The windows that commands have opened, and must close again when another takes over the stage.
public sealed partial class BookScriptCmdMgr
{
    readonly HashSet<UIWindow> mOpenedWindows = [];

    /// <summary>Asks the next blocking command to hide every opened window first.</summary>
    public bool pushCloseAllWindow;

    /// <summary>The open text chat, which takes the dialogue.</summary>
    public UIBookPhoneTextWindow? curTextWindow { get => field.Exists() ? field : null; set; }

    /// <summary>The open phone call, which takes the dialogue.</summary>
    public UIBookPhoneTalkWindow? curPhoneWindow { get => field.Exists() ? field : null; set; }

    public bool curCloseUpWindow;

    public void AddWindow(UIWindow win) => mOpenedWindows.Add(win);
    public void RemoveWindow(UIWindow win) => mOpenedWindows.Remove(win);
    public HashSet<UIWindow> GetOpenedWindowList() => mOpenedWindows;

    public void CloseAllWindow() => BookSubCmdHideWindowSpecial([], isSave: true);

    public void RemoveAllWindow()
    {
        UI.Get()?.ClearUISlot();
        mOpenedWindows.Clear();
    }

    /// <summary>Hides the opened windows of the listed kinds, or with <paramref name="isSave"/> all but those.</summary>
    public void BookSubCmdHideWindowSpecial(IReadOnlyCollection<EWindowType> list, bool isSave)
    {
        foreach (var window in WindowsToHide(list, isSave))
        {
            window.Hide();
            mOpenedWindows.Remove(window);
        }
        mOpenedWindows.RemoveWhere(window => !window.Exists());
    }

    internal UIWindow[] WindowsToHide(IReadOnlyCollection<EWindowType> list, bool isSave) =>
        [.. mOpenedWindows.Where(window => window.Exists() && list.Contains(window.windowType) != isSave)];
}
