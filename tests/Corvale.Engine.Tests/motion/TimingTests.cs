/*
 * Checks timers, tasks, tweens, sequences and animators, which all run on a node and advance with
 * stepped frames. The tests append to the calls list from callbacks, so its contents prove both
 * order and count. Time is counted in frames of 1/60 second, and several tests stop or destroy the
 * node midway to see what its work does then.
 */
namespace Corvale.Engine.Tests;

public class TimingTests : SceneTest
{
    readonly List<string> calls = [];
    readonly Node node = Scenes.Add(new Node());

    [Fact]
    public void Timers_follow_game_time_while_inactive_and_die_with_their_owner()
    {
        node.After(0.2f, () => calls.Add("once"));
        node.Every(0.5f, () => calls.Add("again"));
        node.Active = false;
        // A delay of 0.2 seconds is 12 frames: nothing after 11, and the call on the next.
        Step(11);
        Assert.Empty(calls);
        Step();
        Assert.Equal(["once"], calls);

        Clock.Scale = 2;
        // At double scale these 30 frames are one second of game time, which brings the total to
        // 1.2. The repeating timer is therefore due at 0.5 and 1.0, before the node is destroyed.
        Pass(0.5f);
        node.DestroyNow();
        Pass(1);
        Assert.Equal(["once", "again", "again"], calls);
    }

    [Fact]
    public void A_task_runs_from_wait_to_wait_and_ends_when_its_owner_stops()
    {
        var (ready, began) = (false, Clock.FrameCount);
        var task = node.StartTask(Steps());
        Step(20);
        ready = true;
        Step();
        node.Active = false;
        node.Active = true;
        Step(2);

        // The entries are frame numbers counted from the start. The first part runs at once, the
        // end of frame 1 is still frame 1, 0.1 seconds adds 6 frames, and the condition holds from
        // frame 21. The node then stops during the fifth wait, so no "22" follows, and activating
        // it again doesn't revive the task.
        Assert.Equal(["0", "1", "1", "7", "21"], calls);
        Assert.True(task.IsDone);

        IEnumerable<Wait> Steps()
        {
            Wait[] waits = [Wait.NextFrame, Wait.EndOfFrame, Wait.Seconds(0.1f), Wait.Until(() => ready), Wait.NextFrame, default];
            foreach (var wait in waits)
            {
                calls.Add($"{Clock.FrameCount - began}");
                yield return wait;
            }
        }
    }

    [Fact]
    public void A_task_whose_condition_throws_ends_and_is_logged_once()
    {
        var task = node.StartTask([Wait.Until(() => throw new InvalidOperationException())]);
        Step(3);
        Assert.True(task.IsDone);
        Assert.Single(Exceptions);
        // The exception is expected here, and left in the list it would fail the test on disposal.
        Exceptions.Clear();
    }

    [Fact]
    public void A_tween_sets_out_from_where_its_value_is_after_the_delay_and_lands_exactly()
    {
        node.MoveX(100, 1, Ease.InQuad).Delayed(0.5f).OnComplete(() => calls.Add("done"));
        Pass(0.25f);
        node.X = 20;
        Pass(0.75f);
        // The delay ended at 0.5 with X at 20, so the tween runs from 20, not 0. Half way, InQuad
        // gives 0.25, and 20 + 80 × 0.25 = 40.
        Assert.Equal(40, node.X, 0.01f);
        Pass(0.5f);
        Assert.Equal(100, node.X);
        Assert.Equal(["done"], calls);
    }

    /// <summary>
    /// Finishing, whether by time or by KillTweens with complete, reaches both end values and makes
    /// both calls. The other ways leave X where it was, at 5, and nothing later in the sequence
    /// runs.
    /// </summary>
    [Theory]
    [InlineData("run", 10, 20, "between end")]
    [InlineData("complete", 10, 20, "between end")]
    [InlineData("cancel", 5, 0, "")]
    [InlineData("kill", 5, 0, "")]
    [InlineData("destroy", 5, 0, "")]
    public void A_sequence_interrupted_half_way_through_its_first_motion(string how, float x, float y, string called)
    {
        var sequence = node.Sequence().Then(() => node.MoveX(10, 1, Ease.Linear)).Wait(0.5f).Call(() => calls.Add("between"))
            .Then(() => node.MoveY(20, 1)).OnComplete(() => calls.Add("end"));
        // One frame more than half a second: the first starts the motion, and the next 30 carry X
        // to 5.
        Step(31);
        Action interrupt = how switch
        {
            "complete" => () => node.KillTweens(complete: true),
            "cancel" => sequence.Cancel,
            "kill" => () => node.KillTweens(),
            "destroy" => node.DestroyNow,
            _ => () => Pass(2),
        };
        interrupt();
        // Gives an interrupted sequence the chance to go on wrongly, and a running one time to
        // finish.
        Step(5);

        Assert.Equal((x, y, called), (MathF.Round(node.X, 2), node.Y, string.Join(' ', calls)));
    }

    [Fact]
    public void An_animator_starts_with_its_default_clip_each_time_and_reports_ends()
    {
        var animator = new Animator { DefaultClip = "in", Clips = [Clip("in", loops: false), Clip("idle", loops: true)] };
        node.Attach(animator);
        Pass(2);
        Assert.Equal((1, null), (node.X, animator.Current));

        animator.Play("idle");
        // Two and a half rounds of a half-second clip: the end is reported twice, and X is half
        // way.
        Pass(1.25f);
        Assert.Equal(0.5f, node.X, 0.01f);
        Assert.Equal(["in", "idle", "idle"], calls);

        node.Active = false;
        node.Active = true;
        // No frame is stepped in between, so the default clip must be applied as soon as the node
        // is active.
        Assert.Equal((0, "in"), (node.X, animator.Current?.Name));

        Clip Clip(string name, bool loops) => new(name, 0.5f, t => node.X = t, loops) { Ended = () => calls.Add(name) };
    }
}
