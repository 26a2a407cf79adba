/*
 * Keeps the loaded windows in one list, from back to front, and those that the back key can close
 * in a second, the back stack. A window is found by name or loaded hidden, and then its own Show
 * calls back here: it moves to the end of the list, the list is sorted by layer, and an escClose
 * window is pushed on the stack. Its Hide pops it again. Escape is offered to the debug tools
 * first, then to the top of the stack.
 */
namespace Corvale.Client;

/// <summary>The scene's window registry: loads windows by class name, orders them by layer and keeps the back stack.</summary>
public class UI : SingletonObject<UI>
{
    public required Canvas canvas;
    public Node? uiSlot;
    public bool ignoreDomain;
    public int mFitOffset;

    readonly List<UIWindow> mWindowStack = [];
    List<UIWindow> mWindows = [];
    int[] mNotchHeightArr = [];
    /// <summary>
    /// Null until OnStart, so a clip played before then is silently skipped.
    /// </summary>
    AudioSource? mAudioSource;

    /// <summary>Below 1 on screens wider than the design, above 1 on taller ones.</summary>
    public float mOffRatioY => 0.5625f / ((float)Screen.Width / Screen.Height);

    /// <summary>From back to front.</summary>
    public IEnumerable<UIWindow> ShownWindows => mWindows.Where(win => win is { IsAlive: true, Active: true });

    Node WindowParent => uiSlot ?? canvas;

    protected override void OnStart() => mAudioSource = Node.Attach<AudioSource>();

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.Escape) && DebugTools.instance?.OnBackKey() != true)
            GetStackTopWindow()?.OnBackKey();
    }

    /// <summary>
    /// The class name is the key, so it must match the prefab's folder and file name. A window
    /// registered under that name with another type comes back as null.
    /// </summary>
    public T? FindWindow<T>() where T : UIWindow => FindWindow(typeof(T).Name) as T;
    public T? FindVisibleWindow<T>() where T : UIWindow => FindWindow<T>() is { Active: true } win ? win : null;
    public T? GetWindow<T>() where T : UIWindow => GetWindow(typeof(T).Name) as T;
    public T? GetNewWindow<T>() where T : UIWindow => GetNewWindow(typeof(T).Name) as T;
    public T? ShowWindow<T>() where T : UIWindow => ShowWindow(typeof(T).Name) as T;
    public T? HideWindow<T>() where T : UIWindow => HideWindow(typeof(T).Name) as T;
    public void RemoveWindow<T>() where T : UIWindow => RemoveWindow(FindWindow<T>());
    public bool IsWindowVisible<T>() where T : UIWindow => FindWindow<T>()?.IsVisible() == true;

    public UIWindow? FindWindow(string windowName) => mWindows.Find(win => win.IsAlive && win.windowName == windowName);

    public UIWindow? GetWindow(string windowName) => FindWindow(windowName) ?? LoadWindow(windowName);

    /// <summary>
    /// Skips the lookup, so several windows of one name can be registered; FindWindow then gives
    /// the one nearest the front of the list.
    /// </summary>
    public UIWindow? GetNewWindow(string windowName) => LoadWindow(windowName);

    public UIWindow? ShowWindow(string windowName)
    {
        var win = GetWindow(windowName);
        win?.Show();
        return win;
    }

    public UIWindow? HideWindow(string windowName)
    {
        var win = FindWindow(windowName);
        win?.Hide();
        return win;
    }

    public void RemoveWindow(UIWindow? win)
    {
        if (win is null)
            return;
        mWindows.Remove(win);
        ResLoader.DestroyObject(win);
    }

    public Job WaitWindowHide<T>() where T : UIWindow
    {
        return StartTask(Watch(FindWindow<T>()));

        // A window that was never loaded, is destroyed or is hidden ends the wait at once.
        static IEnumerable<Wait> Watch(UIWindow? win)
        {
            while (win.Exists() && win.IsVisible())
                yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// FindAll makes a separate list, so a window's Hide may change mWindows without breaking the
    /// loop.
    /// </summary>
    public void HideReaderAllWindow() => mWindows.FindAll(win => win.domain == LevelStartor.EDomain.BookReader).ForEach(win => win.Hide());

    public void ClearUISlot()
    {
        if (uiSlot is null)
            return;
        mWindows.Clear();
        MonoExtension.DestroyChildren(uiSlot);
    }

    public void MoveToTop(UIWindow win)
    {
        mWindows.Remove(win);
        mWindows.Add(win);
    }

    /// <summary>By layer, and within a layer in the order last shown.</summary>
    public void SortDepth()
    {
        // OrderBy is stable, so windows of one layer keep their order in the list. With B and C on
        // Normal and A on Top, the list B, C, A becomes C, A, B when B is shown again, and sorts
        // to C, B, A. Destroyed windows drop out here.
        mWindows = [.. mWindows
            .Where(win => win is { IsAlive: true, windowLayer: >= UIWindow.EWindowLayer.Lowest and < UIWindow.EWindowLayer.Count })
            .OrderBy(win => win.windowLayer)];
        // Each window goes in front of those before it, so the last in the list ends up foremost.
        foreach (var win in mWindows)
            win.BringToFront();
    }

    public void PushWindow(UIWindow win)
    {
        if (mWindowStack.Contains(win))
            return;
        // Runs before the window is added, so it turns off the background of the one below and not
        // the new one's.
        if (win.showBG)
            SetTopBGVisible(false);
        mWindowStack.Add(win);
        win.OnBecomeTopWindow();
    }

    public void PopWindow(UIWindow win)
    {
        if (!mWindowStack.Remove(win))
            return;
        // The window has left the stack by now, so this gives the background back to the topmost
        // remaining window that has one.
        if (win.showBG)
            SetTopBGVisible(true);
        GetStackTopWindow()?.OnBecomeTopWindow();
    }

    public UIWindow? GetStackTopWindow() => mWindowStack is [.., { IsAlive: true } top] ? top : null;

    /// <summary>The top and bottom insets, asked from the host once.</summary>
    public int[] GetNotchHeight() =>
        mNotchHeightArr.Length > 0 ? mNotchHeightArr : mNotchHeightArr = NativeSender.Get()?.GetNotchHeight() ?? [0, 0];

    public void PlayAudio(AudioClip? clip)
    {
        if (clip is not null)
            mAudioSource?.PlayOnce(clip);
    }

    public void PlayAudio(string path) => PlayAudio(ResLoader.LoadAudioClip(path));

    // Notices are shown by the toast and the tip banner; these take a message and show nothing.
    public void ShowMsg(string msg, float duration) { }
    public void ShowMsg(string msg, float duration, Color c) { }
    public void ShowMsgError(string msg) { }
    public void ShowMsgSuccess(string msg) { }
    public void ShowMsgNormal(string msg) { }

    void SetTopBGVisible(bool visible) => mWindowStack.FindLast(win => win.IsAlive && win.showBG)?.SetBGVisible(visible);

    UIWindow? LoadWindow(string windowName)
    {
        var resPath = $"System/UI/{windowName}/{windowName}";
        var win = ResLoader.LoadInstance<UIWindow>(Template.Find($"Prefab/UI/{windowName}/{windowName}"), WindowParent)
            ?? ResLoader.LoadFromAll<UIWindow>(resPath, WindowParent)
            ?? ResLoader.LoadFromAll<UIWindow>(resPath, WindowParent);
        if (win is null)
            return null;

        // An untagged window fills its parent; a tagged one keeps its own placement, which
        // UIAdaptive adjusts when it starts.
        if (win.Tag == Node.Untagged)
            win.At = Place.Fill();
        (win.windowName, win.resPath) = (windowName, resPath);
        win.Active = false;

        // The domain can only be read from a built window, so one that doesn't belong in this
        // scene mode is destroyed again and the caller gets null.
        if (win.domain == LevelStartor.EDomain.NULL || win.domain == LevelStartor.Get()?.domain || ignoreDomain)
        {
            mWindows.Add(win);
            return win;
        }
        win.DestroyNow();
        return null;
    }
}
