/*
 * Checks the rules UI keeps for its windows: drawing order, the stack that the back key works on,
 * refusal by scene, and the timing of popups as they come and go. Load registers a window made by
 * the test as a template and fetches it through UI, so it takes the same path as a window of the
 * app. Plain and Popup are minimal windows that count first updates and finished hides. The popup
 * tests depend on animation times of about 0.2 seconds and on input being ignored until a popup
 * has arrived.
 */
using static Corvale.Client.UIWindow;

namespace Corvale.Client.Tests;

public sealed class WindowTests : IDisposable
{
    readonly Driver app = Driver.Empty();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Windows_are_drawn_by_layer_and_then_in_the_order_last_shown()
    {
        var (a, b, low) = (Load("A", new Plain { windowLayer = EWindowLayer.Top }), Load("B", new Popup()), Load("Low", new Plain()));

        // Window a is shown first and again after b, and low comes last. Low still lies at the
        // bottom, so layer counts before order.
        foreach (var window in new UIWindow[] { a, b, a, low })
            window.Show();

        Assert.Equal([low, b, a], UI.Instance.uiSlot!.Children);
    }

    /// <summary>
    /// Child 0 is the dimming background that showBG asks for. It is off in a while b covers it and
    /// must come back once b is closed.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_top_window_and_only_the_top_one_dims()
    {
        var a = Load("A", new Plain { escClose = true, showBG = true });
        var b = Load("B", new Plain { escClose = true, showBG = true });
        a.Show();
        b.Show();
        Assert.False(a.Children[0].Active);

        app.Back();

        Assert.Equal((true, false, true), (a.IsVisible(), b.IsVisible(), a.Children[0].Active));
        Assert.Same(a, UI.Instance.GetStackTopWindow());
    }

    [Fact]
    public void A_window_of_another_scene_is_refused_and_leaves_nothing_behind()
    {
        // With ignoreDomain on, a window's domain would not be checked and the first refusal could
        // not be seen.
        UI.Instance.ignoreDomain = false;

        Assert.Null(Load("Stranger", new Plain { domain = LevelStartor.EDomain.Lobby }));
        Assert.Null(UI.Instance.ShowWindow("NoSuchWindow"));
        Assert.Empty(UI.Instance.uiSlot!.Children);
    }

    /// <summary>
    /// Three frames pass after each Show, and the count rises by one only; frames before the first
    /// Show add nothing.
    /// </summary>
    [Fact]
    public void The_first_update_comes_once_after_each_show()
    {
        var window = Load("A", new Plain());
        app.Step(3);
        for (var shows = 1; shows <= 2; shows++)
        {
            window.Show();
            app.Step(3);
            Assert.Equal(shows, window.FirstUpdates);
        }
    }

    /// <summary>
    /// The coordinates are the starting offsets. Left and Bottom begin a whole 1080 or 1920 away,
    /// Nomal 100 below its place, and Alpha in place because it only fades.
    /// </summary>
    [Theory]
    [InlineData(EPopupWindowType.Nomal, 0, -100)]
    [InlineData(EPopupWindowType.Left, -1080, 0)]
    [InlineData(EPopupWindowType.Bottom, 0, -1920)]
    [InlineData(EPopupWindowType.Alpha, 0, 0)]
    public void A_popup_slides_in_and_stays_until_it_has_slid_out(EPopupWindowType type, float x, float y)
    {
        var popup = new Popup { escClose = true };
        popup.m_imgMask = popup.Add(new Scrim());
        Load("Popup", popup).ShowWithType(type);
        Assert.Equal(new(x, y), popup.Position);
        // The mask is moved out beside the popup for the slide, so that it does not travel with
        // it, and is put back inside on arrival.
        Assert.Same(popup.Parent, popup.m_imgMask.Parent);

        app.Wait(0.2f);
        Assert.Equal((Vector2.Zero, 1, popup), (popup.Position, popup.Alpha, popup.m_imgMask.Parent));

        popup.Hide();
        app.Wait(0.15f);
        // A popup that is still sliding out, 0.15 seconds after Hide, remains on top of the stack.
        // It leaves at about 0.2 seconds.
        Assert.Same(popup, UI.Instance.GetStackTopWindow());
        app.Wait(0.05f);
        Assert.False(popup.m_imgMask.IsActiveInScene);
        Assert.Null(UI.Instance.GetStackTopWindow());
    }

    /// <summary>
    /// The veil is tried both as the popup's registered mask and as an ordinary child, since a tap
    /// that comes too early must be ignored in either case.
    /// </summary>
    [Theory]
    [InlineData(EPopupWindowType.Nomal, true)]
    [InlineData(EPopupWindowType.Bottom, true)]
    [InlineData(EPopupWindowType.Alpha, true)]
    [InlineData(EPopupWindowType.Nomal, false)]
    public void A_tap_on_the_veil_closes_a_popup_only_once_it_has_come_in(EPopupWindowType type, bool ownVeil)
    {
        var popup = new Popup { escClose = true };
        var veil = popup.Add(new Scrim(popup.Hide));
        if (ownVeil)
            popup.m_imgMask = veil;
        Load("Popup", popup).ShowWithType(type);
        app.Step();
        Assert.True(popup.IsArriving);

        app.TapAt(new(0, 700));
        app.Wait(0.3f);
        // The early tap was dropped and not saved up: the popup has arrived and no hide has
        // finished.
        Assert.Equal((false, 0), (popup.IsArriving, popup.Hides));
        app.TapAt(new(0, 700));
        app.Wait(0.3f);
        Assert.Equal((false, 1), (popup.IsVisible(), popup.Hides));

        // Showing the popup again must renew the protection, so this tap directly afterwards is
        // ignored too.
        popup.ShowWithType(type);
        app.TapAt(new(0, 700));
        app.Wait(0.3f);
        Assert.True(popup.IsVisible());
    }

    /// <summary>
    /// GetWindow returns the window it already has, while GetNewWindow makes another. Lookup by
    /// name must go on finding the first.
    /// </summary>
    [Fact]
    public void A_further_instance_is_registered_beside_the_first_which_is_still_the_one_found()
    {
        Template.Register("Prefab/UI/Entry/Entry", () => new Plain());
        var (first, again, further) = (UI.Instance.GetWindow("Entry"), UI.Instance.GetWindow("Entry"), UI.Instance.GetNewWindow("Entry"));

        Assert.Same(first, again);
        Assert.NotNull(further);
        Assert.NotSame(first, further);
        Assert.Same(first, UI.Instance.FindWindow("Entry"));
    }

    /// <summary>
    /// The second Hide, 0.1 seconds after the first, starts the wait again. At 0.25 seconds the
    /// popup is therefore still there, and at 0.35 it has gone, with one finished hide and not two.
    /// With m_bHideWindow off it stays visible and on the stack.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_popup_hidden_twice_goes_once_after_the_second_hide_and_only_when_it_may(bool hideWindow, int hides)
    {
        var popup = Load("Popup", new Popup { escClose = true, m_bHideWindow = hideWindow });
        popup.ShowWithType(EPopupWindowType.Alpha);
        app.Wait(0.3f);

        popup.Hide();
        app.Wait(0.1f);
        popup.Hide();
        app.Wait(0.15f);
        Assert.Equal((0, true), (popup.Hides, popup.IsVisible()));
        app.Wait(0.1f);
        Assert.Equal((hides, hides == 0), (popup.Hides, popup.IsVisible()));
        Assert.Equal(hides == 0, UI.Instance.GetStackTopWindow() == popup);
    }

    /// <summary>
    /// The expected values fit a 1080 by 1920 design. On 1080 by 2340 the height grows by
    /// 2340/1920, from 100 to 121.875, at scale 1. On 1536 by 2048 the screen is wider in
    /// proportion, so both shrink by (1080/1920)/(1536/2048), which is 0.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1, 121.875f)]
    [InlineData(1536, 2048, 0.75f, 75)]
    public void Tagged_parts_adapt_to_the_screen(int width, int height, float scale, float partHeight)
    {
        Screen.Resize(width, height);
        var part = new Node { Tag = Constant.FIX_SCALE_AND_HEIGHT, Height = 100 };
        Load("A", new Plain { Children = [part] }).Show();
        app.Step();

        Assert.Equal(scale, part.Scale.X, 0.001f);
        Assert.Equal(partHeight, part.Height, 0.01f);
    }

    /// <summary>
    /// The template hands out this very object, so a name serves one window per test. The result is
    /// null when UI refuses the window, which the test of another scene relies on.
    /// </summary>
    static T Load<T>(string name, T window) where T : UIWindow
    {
        Template.Register($"Prefab/UI/{name}/{name}", () => window);
        return (T)UI.Instance.GetWindow(name)!;
    }

    sealed class Plain : UIWindow
    {
        public int FirstUpdates { get; private set; }

        protected override void OnFirstUpdate() => FirstUpdates++;
    }

    sealed class Popup : UIPopupWindow
    {
        /// <summary>
        /// Counts hides that ran to their end, not calls of Hide.
        /// </summary>
        public int Hides { get; private set; }

        protected override void OnHideFinished() => Hides++;
    }
}
