/*
 * Plays clips on a small rig and reads the resulting bones and slots from the figure's skeleton.
 * The rig has an arm carrying a hand, and an eyes slot with three attachments to choose from. Run
 * steps frames of 0.05 seconds; playing or clearing a track changes the shown attachment without a
 * step.
 */
namespace Corvale.Engine.Tests;

public sealed class FigureTests : EngineTest
{
    /// <summary>
    /// Bone positions are points on the rig's canvas, so the hand at 30 lies 20 from the arm at 10.
    /// The raise clip also turns a "tail" that the rig lacks, which must do no harm.
    /// </summary>
    readonly Figure figure = Scenes.Add(new Figure(new Rig(new(100))
    {
        Bones = [new("arm", new(10, 0)), new("hand", new(30, 0), "arm")],
        Slots = [new("eyes", "arm", "open")],
        Skins = [new("default", [Eyes("open"), Eyes("shut"), Eyes("wide")])],
        Clips =
        [
            new("raise") { Rotate = { ["arm"] = new Curve((0, 0), (1, 90)), ["tail"] = new Curve((0, 5)) } },
            new("wave") { Move = { ["hand"] = new(Vector2.Lerp, (0, default), (0.5f, new(4, 0)), (1, default)) } },
            new("blink") { Show = { ["eyes"] = Shows("shut") } },
            new("stare") { Show = { ["eyes"] = Shows("wide") } },
        ],
    }));

    [Fact]
    public void Tracks_add_up_and_a_bone_carries_its_children()
    {
        figure.Play("raise");
        figure.Play("wave", loop: true, track: 1);
        // By 1.5 seconds raise holds its last angle of 90, and the looping wave is at 0.5, where
        // it moves the hand by 4. The point at 30 goes to 34, which is 24 from the arm's pivot,
        // and the quarter turn puts it at (10, 24).
        Run(1.5f);

        var fingertip = Vector2.Transform(new(30, 0), figure.Skeleton.FindBone("hand")!.Matrix);
        Assert.Equal(10, fingertip.X, 0.01f);
        Assert.Equal(24, fingertip.Y, 0.01f);
    }

    [Fact]
    public void Queued_clips_follow_in_turn_and_each_end_is_reported()
    {
        List<string> ends = [];
        figure.Completed += entry => ends.Add(entry.Clip.Name);
        figure.Play("raise");
        figure.Queue("wave", loop: true);
        // Raise ends at 1 second and wave completes loops at 2 and 3. Wave has no key for the arm,
        // so the arm returns to rest.
        Run(3.5f);
        Assert.Equal(["raise", "wave", "wave"], ends);
        Assert.Equal(0, figure.Skeleton.FindBone("arm")!.Rotation);

        figure.Queue("blink");
        // Playing directly discards the queued blink and the running wave. Raise starts at its
        // end, so it is reported once and then held at 90.
        figure.Play("raise")!.Time = 1;
        Run(2);
        Assert.Equal(["raise"], ends[3..]);
        Assert.Equal(90, figure.Skeleton.FindBone("arm")!.Rotation);
    }

    [Fact]
    public void The_lowest_track_chooses_an_attachment_and_what_was_worn_comes_back()
    {
        var eyes = figure.Skeleton.FindSlot("eyes")!;
        figure.Play("blink", track: 1);
        Assert.Equal("shut", eyes.Shown?.Name);
        figure.Play("stare");
        Assert.Equal("wide", eyes.Shown?.Name);
        figure.ClearTracks();
        Assert.Equal("open", eyes.Shown?.Name);
    }

    static Attachment Eyes(string name) => new("eyes", name, Glow.Dot, default, new(10));

    /// <summary>
    /// Names can't be blended, so the interpolation keeps the earlier key's value.
    /// </summary>
    static Keyed<string?> Shows(string name) => new((from, _, _) => from, (0, name));

    static void Run(float seconds)
    {
        for (var frame = 0; frame < seconds * 20; frame++)
            Frame.Step(0.05f);
    }
}
