/*
 * Runs AppWindow inside the test process and compares its state with what the X server shows of
 * it. The tests put their own canvases into Scenes, and the static RunUntil stands in for the
 * program's main loop. Real input comes through VirtualScreen and is seen only when that loop
 * pumps events. Scenes, Input, Screen and Platform are reached through their types and not through
 * the window, so Frame.Shutdown runs after each test.
 */
using System.Diagnostics;

namespace Corvale.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    sealed class Listener : Panel, IPressHandler, IWheelHandler, IKeyHandler
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Turning blue makes the tap visible on the real screen, and taking the focus brings the
        /// keys that follow to this panel.
        /// </summary>
        public void OnTap(PointerEvent e) => (Color, Input.Focus) = (new(0, 0, 1), this);

        public bool OnWheel(PointerEvent e)
        {
            Heard.Add($"wheel {e.Delta.Y}");
            return true;
        }

        /// <summary>
        /// Typed letters arrive as text too, so only the keys that the test presses by name are
        /// noted. Escape is left out and is seen by the loss of focus.
        /// </summary>
        public void OnKey(Key key, Modifiers modifiers)
        {
            if (key is Key.Enter or Key.V)
                Heard.Add($"{modifiers} {key}");
        }

        public void OnText(string text) => Heard.Add(text);

        public void OnFocus(bool focused) { }

        public void OnComposition(string text) { }
    }

    public void Dispose() => Frame.Shutdown();

    [OnScreen]
    [InlineData(true)]
    [InlineData(false)]
    public void Real_clicks_and_keys_reach_the_scene_and_its_changes_reach_the_screen(bool gl)
    {
        using var window = new AppWindow((540, 960), gl);
        // At 540 wide a design unit is half a pixel, so the panel covers 100 to 200 both ways and
        // 150, 150 is its middle.
        var listener = new Listener { At = Place.TopLeft(200, 200).Sized(200, 200), Color = new(1, 0, 0), BlocksPointer = true };
        Scenes.Add(new Canvas { Children = [listener] });
        var screen = new VirtualScreen();
        Assert.Equal(gl, window.UsesGl);
        RunUntil(() => screen.ColorAt(150, 150) == "ff 00 00");

        screen.Click(150, 150);
        RunUntil(() => screen.ColorAt(150, 150) == "00 00 ff");
        // 810 is 960 - 150, where the panel would be if the picture were upside down.
        Assert.Equal("00 00 00", screen.ColorAt(150, 810));

        // X11 reports a wheel step down as button 5, heard here as -1.
        screen.Click(150, 150, button: 5);
        screen.Type("Hi");
        screen.Press("ctrl+v", "Return", "Escape");
        // Escape is sent last, so once the focus is gone the earlier input has been heard.
        RunUntil(() => Input.Focus is null);
        Assert.Equal(["wheel -1", "H", "i", "Control V", "None Enter"], listener.Heard);

        screen.Resize(1080, 1920);
        // At 1080 wide the panel covers 200 to 400. The point 390, 390 lies inside it only after
        // the scene has grown with the window.
        RunUntil(() => Screen.Height == 1920 && screen.ColorAt(390, 390) == "00 00 ff");

        Platform.WriteClipboard("Привет");
        Assert.Equal("Привет", Platform.ReadClipboard());

        void RunUntil(Func<bool> done) => WindowTests.RunUntil(window, done);
    }

    [OnScreen]
    [InlineData("Hello there")]
    public void The_input_method_is_told_where_the_caret_is(string text)
    {
        using var window = new AppWindow((540, 960));
        Platform.PackageFolder = BuiltContent.Package;
        var font = Package.Load<Font>("Font/Gravity-Regular_thin");
        var field = new TextField { At = Place.TopLeft(100, 100).Sized(600, 120), Label = { Font = font } };
        Scenes.Add(new Canvas { Children = [field] });
        RunUntil(window, () => true);
        // Without focus no caret area may be set, so the wait below can be met only by Focus.
        Assert.Equal(default, window.TextInputArea);

        field.Focus();
        RunUntil(window, () => window.TextInputArea != default);
        var before = window.TextInputArea;
        Input.TypeText(text);
        var frames = 0;
        // The condition is asked once after each pass, so exactly two frames run.
        RunUntil(window, () => ++frames == 2);
        var after = window.TextInputArea;

        // The field begins at 50 points and its text 16 further in; at 540 wide a design unit is half a point.
        Assert.InRange(before.X, 64, 70);
        // The field ends at 100 + 600 = 700 units, which is 350 points, and the typed text must
        // move the caret at least 40 points.
        Assert.InRange(after.X, before.X + 40, 350);
        Assert.Equal((before.Y, before.Height), (after.Y, after.Height));
        // The field spans 100 to 220 units down, so 50 to 110 points, and the whole caret must fit
        // in that.
        Assert.InRange(after.Y, 50, 110 - after.Height);
    }

    [OnScreen]
    [InlineData(true)]
    [InlineData(false)]
    public void A_frame_that_redraws_a_part_shows_what_a_whole_frame_would(bool gl)
    {
        using var window = new AppWindow((540, 960), gl);
        Platform.PackageFolder = BuiltContent.Package;
        var timer = new Label { Text = "12:34", FontSize = 56, Font = Package.Load<Font>("Font/Gravity-Regular_thin") };
        Scenes.Add(new Canvas
        {
            Children =
            [
                new Panel { At = Place.Fill(), Color = new(0.1f, 0.2f, 0.3f) },
                new Row
                {
                    At = Place.TopCenter(100), Spacing = 12,
                    Children = [new Panel { Size = new(40), Radius = 20, Color = new(1, 0.8f, 0) }, timer],
                },
                new Panel
                {
                    At = Place.Center().Sized(400, 300), Radius = 30, Color = new(0.9f, 0.9f, 0.9f), Shadow = new(Color.Black, 20, 10),
                },
            ],
        });
        var screen = new VirtualScreen();
        Show();

        // The first frame over a swapped one is drawn whole; the second draws only its part.
        foreach (var texts in (string[][])[["1:02:03", "9"], ["0:00", "1:11:11"]])
        {
            var before = screen.Picture;
            foreach (var text in texts)
            {
                // A short text after a long one, and the reverse, means that a partial redraw must
                // also clear what the old text covered.
                timer.Text = text;
                Assert.NotNull(Renderer.FindChanges());
                Show();
            }
            var partly = screen.Picture;
            // Forces a whole redraw of the same scene, whose pixels must match those drawn in
            // part.
            Screen.Invalidate();
            Show();
            // Guards against a pass in which the screen never changed at all.
            Assert.NotEqual(before, partly);
            Assert.Equal(screen.Picture, partly);
        }

        void Show()
        {
            RunUntil(window, () => !Screen.NeedsDrawing);
            window.PumpEvents();
        }
    }

    [OnScreen]
    [InlineData(0.9f)]
    public void Unless_told_its_size_it_opens_portrait_and_nearly_as_tall_as_the_screen(float share)
    {
        var screenHeight = int.Parse(RealProgram.Command("xdotool", "getdisplaygeometry").Split(' ')[1]);
        using var window = new AppWindow();
        RunUntil(window, () => true);

        // On a screen 1000 pixels high the window may be 884 to 900 high.
        Assert.InRange(Screen.Height, screenHeight * share - 16, screenHeight * share);
        Assert.Equal(9 / 16f, Screen.Width / (float)Screen.Height, 0.01f);
    }

    /// <summary>
    /// Runs at least one frame, since the condition is asked only after drawing. Each step is a
    /// fixed sixtieth of a second however long the pass takes, and the test fails if PumpEvents
    /// returns false or a minute goes by.
    /// </summary>
    static void RunUntil(AppWindow window, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        do
        {
            Assert.True(window.PumpEvents() && watch.Elapsed.TotalMinutes < 1);
            Frame.Step(1 / 60f);
            window.DrawIfNeeded();
        }
        while (!done());
    }
}
