/*
 * Turns the name of an expression into up to three skeleton clips and plays them in a row, with
 * only the last one looping. Init hands over the figure; an EFaceExpress asked for earlier is kept
 * in mCurAnimType and started by Init. Both forms of PlayAnimation end in the one that takes a
 * name, which skips a name that is already current.
 */
namespace Corvale.Client;

/// <summary>Plays a figure's expressions. An expression "sad" starts with the clip "sad_s" and lasts as the loop "sad_l".</summary>
public class ActorAnimationMgr : Component
{
    Figure? mFigure;
    IReadOnlyList<SkeletonClip> mAnimations = [];
    SkeletonClip? mAnimIdle;
    string mCurAnimationName = "";

    public EFaceExpress mCurAnimType { get; private set; }

    public void Init(Figure figure)
    {
        (mFigure, mAnimations) = (figure, figure.Skeleton.Rig.Clips);
        mAnimIdle = FindAnimation("idle");
        if (mAnimIdle is null)
            Log.Error($"{Node.Name} has no idle animation.");
        else if (figure.Playing() is null)
            figure.Play(mAnimIdle.Name, loop: true);
        PlayAnimation(mCurAnimType, canReplay: true);
    }

    public void PlayAnimation(EFaceExpress anim, bool canReplay)
    {
        // Forgetting the name gets past the check for a repeat, so an expression already showing
        // starts afresh.
        if (canReplay)
            mCurAnimationName = "";
        PlayAnimation((mCurAnimType = anim).ToString());
    }

    public void PlayAnimation(string name)
    {
        if (mFigure is not { } figure || name == mCurAnimationName)
            return;
        // The first arm that fits wins. "sad" with only "sad_s" gives that clip and then idle; a
        // single clip without either ending goes on to the smile. "idle" needs its own arm before
        // that one, or it would end in a smile too.
        SkeletonClip?[] clips = (FindPart(name, "_s"), FindPart(name, "_l"), FindPart(name, "")) switch
        {
            ({ } start, var loop, _) => [start, loop ?? mAnimIdle],
            (_, { } loop, _) => [loop],
            (_, _, { Name: "idle" } idle) => [idle],
            (_, _, { } once) => [once, FindAnimation("smile_s"), FindAnimation("smile_l")],
            _ => [],
        };
        for (var i = 0; i < clips.Length; i++)
        {
            var lasts = i == clips.Length - 1;
            if (i == 0)
                figure.Play(clips[i]!.Name, lasts);
            else if (clips[i] is { } next)
                figure.Queue(next.Name, lasts);
            // Reached only when a clip was found, so an unknown name leaves the running clip and
            // the current name alone.
            mCurAnimationName = name;
        }
    }

    /// <summary>The clip of that name, or else the first whose name contains it.</summary>
    public SkeletonClip? FindAnimation(string name) => Named(name) ?? mAnimations.FirstOrDefault(clip => clip.Name.Contains(name));

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.N) && DebugTools.DeveloperKeys)
            PlayAnimation((EFaceExpress)(((int)mCurAnimType + 1) % (int)EFaceExpress.count), canReplay: false);
    }

    // An expression with clips of its very own name never borrows another's: "idle" is not "close_idle_l".
    SkeletonClip? FindPart(string name, string ending) =>
        (Named(name) ?? Named(name + "_s") ?? Named(name + "_l")) is null ? FindAnimation(name + ending) : Named(name + ending);

    SkeletonClip? Named(string name) => mFigure?.Skeleton.Rig.FindClip(name);
}
