/*
 * Checks the clock and the picture of a camera effect. The view starts an effect by name and
 * length and holds it in mPostEffect, which becomes null once the effect is over; both tests take
 * that null as the end.
 */
using static Corvale.Client.CameraFilter;

namespace Corvale.Client.Tests;

public class CameraFilterTests : StageFixture
{
    /// <summary>
    /// The length is 2 and time moves in steps of 1, so it can pass the length before the loop type
    /// acts: YoYo climbs to 3, then falls to -1 before it turns again.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Always, "1 2 3 4 5 6 7 8 9")]
    [InlineData(LoopType.Once, "1 end")]
    [InlineData(LoopType.Loop, "1 0 1 0 1 0 1 0 1")]
    [InlineData(LoopType.Cycle, "1 2 3 3 1 end")]
    [InlineData(LoopType.YoYo, "1 2 3 2 1 0 -1 0 1")]
    public void Time_runs_as_the_loop_type_says(LoopType type, string seconds)
    {
        View.ChangeEffect("shader_drunk2", 2);
        View.mPostEffect!.Type = type;
        List<string> seen = [];
        // Only Once and Cycle end within nine steps, so nine samples are the limit for the others.
        while (seen is not ({ Count: 9 } or [.., "end"]))
        {
            Frame.Step(1);
            seen.Add(View.mPostEffect?.TimeX.ToString() ?? "end");
        }

        Assert.Equal(seconds, string.Join(' ', seen));
    }

    [Theory]
    [InlineData("shader_drunk2", true)]
    [InlineData("shader_watersurface", true)]
    [InlineData("shader_unknown", false)]
    public void An_effect_changes_the_picture_until_it_has_run_back(string effect, bool exists)
    {
        Scenes.Add(new Canvas { Children = [new RawImage { Texture = View.rt, At = Place.Fill() }] });
        Book.sceneMgr.LoadBG("square");
        var plain = Renderer.Screenshot();

        View.ChangeEffect(effect, -1);
        Run(3);
        var early = Renderer.Screenshot();
        Run(0.5f);
        Assert.Equal(exists, !early.SequenceEqual(Renderer.Screenshot()));

        View.StopEffect();
        Run(1.1f);
        Assert.Null(View.mPostEffect);
        Assert.Equal(plain, Renderer.Screenshot());
    }
}
