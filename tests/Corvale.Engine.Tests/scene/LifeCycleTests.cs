/*
 * Checks when a component's hooks run and how nodes and scenes end. Spy makes a component that
 * writes name.hook into the shared calls list and may then do something drastic, such as throwing
 * or destroying its node. Step advances the frames, and Expect compares the list so far and
 * empties it, so that each expectation covers only what happened since the list was last cleared.
 */
namespace Corvale.Engine.Tests;

public class LifeCycleTests : SceneTest
{
    readonly List<string> calls = [];

    [Fact]
    public void Hooks_run_in_the_documented_order()
    {
        var parent = new Node { Components = [Spy("a")], Children = [new Node { Components = [Spy("b")] }] };
        Step();
        Expect("");

        Canvas.Add(parent);
        Expect("a.wake a.enable b.wake b.enable");
        // Waking is immediate on joining the scene, but start waits for the frame. Each phase
        // passes through both nodes, parent first, before the next begins.
        Step();
        Expect("a.start b.start a.update b.update a.late b.late");

        parent.Active = false;
        Step();
        parent.Active = true;
        Expect("a.disable b.disable a.enable b.enable");

        // Destroy waits for the end of the frame, so the nodes still get one update; start is not
        // repeated after the reactivation above.
        parent.Destroy();
        Assert.True(parent.IsAlive);
        Step();
        Expect("a.update b.update a.late b.late a.disable a.destroy b.disable b.destroy");
        Assert.False(parent.Exists());
        Assert.Empty(Canvas.Children);
    }

    [Theory]
    [InlineData("wake")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("destroy")]
    public void An_exception_in_one_hook_is_logged_and_everything_else_goes_on(string hook)
    {
        var node = Canvas.Add(new Node { Components = [Spy("a", hook, () => throw new InvalidOperationException("broken")), Spy("b")] });
        node.Destroy();
        Step();

        // Two spies with seven hooks each make 14: a call is noted before its hook throws, and the
        // failing hook stops neither the later ones nor the other spy.
        Assert.Equal(14, calls.Count);
        Assert.Contains("broken", Assert.Single(Exceptions));
        Exceptions.Clear();
    }

    [Fact]
    public void A_hook_may_deactivate_or_destroy_its_own_node()
    {
        var node = new Node { Children = [new Node { Components = [Spy("child")] }] };
        node.Attach(Spy("a", "wake", () => node.Active = false));
        Canvas.Add(node);
        Step();
        Expect("a.wake");

        // DestroyNow acts at once, inside b's start, so no update follows. The child is not even
        // started, but it was woken and so must be disabled and destroyed.
        node.Attach(Spy("b", "start", node.DestroyNow));
        node.Active = true;
        calls.Clear();
        Step();
        Expect("a.start b.start a.disable a.destroy b.disable b.destroy child.disable child.destroy");
    }

    [Fact]
    public void A_held_scene_waits_and_then_replaces_all_but_what_is_kept()
    {
        var kept = Canvas.Add(new Node());
        Scenes.Keep(kept);
        Canvas.Attach(Spy("old"));
        Scenes.Register("next", () => [new Node { Components = [Spy("new")] }]);

        var load = Scenes.LoadInBackground("next");
        load.MayBegin = false;
        Step(5);
        Assert.Equal((0.9f, false, true), (load.Progress, load.IsDone, Canvas.IsAlive));

        calls.Clear();
        load.MayBegin = true;
        Step();
        // The swap comes after the old scene's late update, and the new scene starts within the
        // same frame but gets no update yet. The kept node survives the destruction of the canvas
        // it was added to.
        Expect("old.update old.late old.disable old.destroy new.wake new.enable new.start");
        Assert.Equal(("next", 1, true), (Scenes.ActiveName, load.Progress, kept.IsActiveInScene));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_present_one_stays()
    {
        Scenes.Load("nowhere");
        Step(2);
        Assert.True(Canvas.IsAlive);
        Assert.Contains("nowhere", Assert.Single(Errors));
    }

    void Expect(string expected)
    {
        Assert.Equal(expected, string.Join(' ', calls));
        calls.Clear();
    }

    Hooks Spy(string name, string on = "", Action? act = null) => new(hook =>
    {
        calls.Add($"{name}.{hook}");
        if (hook == on)
            act?.Invoke();
    });

    sealed class Hooks(Action<string> report) : Component
    {
        protected override void OnWake() => report("wake");
        protected override void OnEnable() => report("enable");
        protected override void OnStart() => report("start");
        protected override void OnUpdate() => report("update");
        protected override void OnLateUpdate() => report("late");
        protected override void OnDisable() => report("disable");
        protected override void OnDestroy() => report("destroy");
    }
}
