/*
 * Tries small interface parts one at a time on the canvas of an empty app: swipes, nested
 * scrolling, fades, timers, text fitting, links, flying rewards and manager lookup. A test adds
 * its node to Canvas or calls a helper, lets the driver pass time or input, and reads the result
 * from the node or from the driver's records. The fixture holds one Driver, and xUnit builds a new
 * fixture for each case, so nodes and errors do not carry over.
 */
namespace Corvale.Client.Tests;

public sealed class WidgetTests : IDisposable
{
    readonly Driver app = Driver.Empty();

    static Node Canvas => UI.Instance.canvas;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The direction is the opposite of the finger's: 32 to the right gives Left. A drag of 28 is
    /// too short to count while 32 is enough, and (-90, 200) gives Right, so the sideways part wins
    /// although the upward part is longer.
    /// </summary>
    [Theory]
    [InlineData(32, 0, MoveDirection.Left)]
    [InlineData(-90, 200, MoveDirection.Right)]
    [InlineData(0, 40, MoveDirection.Down)]
    [InlineData(28, 0, null)]
    public void A_swipe_is_reported_against_the_finger(float x, float y, MoveDirection? expected)
    {
        MoveDirection? reported = null;
        Canvas.Add(new Node { At = Place.Fill(), Components = [new UITouch { OnDragMoveCallBack = direction => reported = direction }] });

        app.Drag(default, new(x, y));

        Assert.Equal(expected, reported);
    }

    /// <summary>
    /// A drag that is mainly sideways, 300 against 100, goes to the pager. An even diagonal, 200
    /// against 200, stays with the list.
    /// </summary>
    [Theory]
    [InlineData(-300, 100, true)]
    [InlineData(-200, 200, false)]
    public void A_drag_across_a_list_moves_the_pager_around_it(float x, float y, bool movesPager)
    {
        // Both need room to move: the row is wider than the screen for the pager, and the content,
        // 5000 high in 1920, is taller than the list.
        var list = new CustomScrollRect { Width = 2000, Height = 1920, Content = new Node { Height = 5000 } };
        var pager = Canvas.Add(new ScrollView { At = Place.Fill(), Axes = ScrollAxes.Horizontal, Content = new Row { Children = [list] } });

        app.Drag(default, new(x, y));

        Assert.Equal((movesPager, !movesPager), (pager.Offset > 0, list.Offset > 0));
    }

    [Fact]
    public void A_fade_honours_caps_and_markers_and_calls_once()
    {
        // One child follows the fade as it is, one has a cap of 0.5, and one carries the marker
        // colour.
        var (plain, capped, marked) =
            (new Panel(), new Panel { Components = [new FadeSymbol { EndAlpha = 0.5f }] }, new Image { Color = Extend.MarkerColor });
        var tree = Canvas.Add(new Node { Children = [plain, capped, marked] });
        var calls = 0;

        tree.SetOpacity(0);
        tree.FadeTo(0.8f, 0.2f, () => calls++);
        // Runs well past the 0.2 seconds of the fade, so a callback that came again in later
        // frames would be counted.
        app.Wait(0.5f);

        // The fade to 0.8 stops at 0.5 for the capped panel, and the marker image keeps its full
        // opacity of 1.
        Assert.Equal((0.8f, 0.5f, 1, 1), (plain.Opacity, capped.Opacity, marked.Opacity, calls));
    }

    /// <summary>
    /// The delay ends between 0.9 and 1.1 seconds, and ReActive starts it anew for the second
    /// round. The timed node is alive at 1.1 seconds, when that round begins, and gone at 2.2, past
    /// its life of 2.
    /// </summary>
    [Fact]
    public void A_delayed_object_comes_late_each_time_and_a_timed_one_goes()
    {
        var late = Canvas.Add(new Node { Components = [new Delay()] });
        var brief = Canvas.Add(new Node { Components = [new TimeDestroy { life = 2 }] });
        for (var round = 0; round < 2; round++)
        {
            Assert.True(brief.IsAlive);
            app.Wait(0.9f);
            Assert.False(late.Active);
            app.Wait(0.2f);
            Assert.True(late.Active);
            late.ReActive();
        }
        Assert.False(brief.IsAlive);
    }

    /// <summary>
    /// A short name is returned untouched; a long one loses its end and gains two dots, and the
    /// label must then measure between 150 and 205.
    /// </summary>
    [Fact]
    public void A_text_is_cut_to_its_width_only_when_too_wide()
    {
        var label = Canvas.Add(new Body());
        var control = label.Attach(new TextFixWidthControl { text = label });

        Assert.Equal("Mara", control.SetFixText("Mara"));
        Assert.Matches(@"^Mara of.*\.\.$", control.SetFixText("Mara of the lighthouse"));
        Assert.InRange(label.PreferredWidth, 150, 205);
    }

    /// <summary>
    /// The {...} mark divides the text into pieces that are measured one by one, so a limit of 1
    /// yields two reports. With a limit of 1000 both pieces fit and Check returns true.
    /// </summary>
    [Fact]
    public void A_too_tall_text_is_reported_piece_by_piece()
    {
        var label = Canvas.Add(new Body { Width = 300, Text = "Mara climbs{...}the tower" });
        var check = label.Attach(new ResizeChat { maxPreferredHeight = 1 });
        app.Step(1);

        Assert.Equal(["Mara climbs: the preferred height exceeds maxPreferredHeight", "the tower: the preferred height exceeds maxPreferredHeight"],
            app.Errors);
        app.ForgetErrors();
        check.maxPreferredHeight = 1000;
        Assert.True(check.Check());
    }

    /// <summary>
    /// The first half stays in the ref argument with dots added and the rest is returned. Five
    /// words split into two and three; a single word moves to the rest whole and leaves only the
    /// dots.
    /// </summary>
    [Theory]
    [InlineData("a b c d e", "a b...", "c d e")]
    [InlineData("alone", "...", "alone")]
    public void A_long_line_is_split_between_its_words(string line, string first, string rest)
    {
        Assert.Equal(rest, UtilUI.SplitLongText(ref line));
        Assert.Equal(first, line);
    }

    /// <summary>
    /// Six addresses are tried, among them a file path, an empty text and something like a command
    /// option. Only the https and mailto ones may reach the system, in the order given.
    /// </summary>
    [Fact]
    public void Only_web_and_mail_links_are_opened()
    {
        foreach (var url in new[] { "https://a.example/x", "file:///etc/passwd", "/bin/sh", "", "mailto:help@a.example", "--help" })
            UtilUI.OpenURL(url);

        Assert.Equal(["https://a.example/x", "mailto:help@a.example"], app.OpenedUrls);
    }

    /// <summary>
    /// Covers a reward with no lobby to fly to, one that lands, and one whose scene is left
    /// halfway. Each must end with 25 diamonds more and one callback.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_flown_reward_is_credited_once_with_or_without_a_lobby(bool lobby, bool leaveMidFlight)
    {
        if (lobby)
            UI.Instance.ShowWindow<UILobbyWindow>();
        var user = DataCenter.User;
        var (before, calls) = (user.GetDiamond(), 0);

        UtilUI.Instance.RewardFlyAnimation(default, EPropId.Diamond, 25, () => calls++);
        app.Wait(0.5f);
        // With a lobby to fly to, the diamonds are in the air and not yet credited.
        Assert.Equal((lobby, lobby ? before : before + 25),
            (Scenes.All<Art>().Any(icon => icon is { Name: "itemFly", IsActiveInScene: true }), user.GetDiamond()));
        // Leaving the scene takes the flying icons away, so the credit must not depend on their
        // landing.
        if (leaveMidFlight)
            Scenes.Load("Empty");
        app.Wait(2);

        Assert.Equal((before + 25, 1), (user.GetDiamond(), calls));
    }

    /// <summary>
    /// Attaches a second PrefabCache before destroying the first, so the destruction must not clear
    /// the shared reference that now belongs to the second. Then a scene is loaded to show that
    /// LogicMgr stays the same object and no second GlobalObject appears.
    /// </summary>
    [Fact]
    public void The_root_object_outlives_scenes_and_a_replaced_manager_leaves_its_successor_reachable()
    {
        var (logic, old) = (LogicMgr.Instance, PrefabCache.Instance);
        var successor = Scenes.Add(new Node()).Attach<PrefabCache>();
        old.DestroyNow();
        Assert.Same(successor, PrefabCache.Get());

        Scenes.Load("Empty");
        app.Step(2);
        Assert.Same(logic, LogicMgr.Get());
        Assert.Single(Scenes.All<GlobalObject>());
    }
}
