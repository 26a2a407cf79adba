using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// A skeletal animation, on a stage or in a window: its rig's canvas stretched over its rectangle. Clips play on numbered tracks,
/// whose motions add up.
/// </summary>
public class Figure(Rig rig) : Artwork
{
    readonly SortedList<int, Track> tracks = [];
    readonly List<(Bone Bone, Node Node, Vector2 Home)> puppets = [];

    public Skeleton Skeleton { get; } = new(rig);

    /// <summary>Raised whenever a clip of any track reaches its end.</summary>
    public event Action<ClipRun>? Completed;

    /// <summary>Replaces whatever the track plays or has waiting. An unknown clip is logged and changes nothing.</summary>
    public ClipRun? Play(string clip, bool loop = false, int track = 0) =>
        Begin(clip, loop, track, static (on, entry) => on.Play(entry));

    /// <summary>Plays a clip when those before it on the track have ended; a looping one ends its present round.</summary>
    public ClipRun? Queue(string clip, bool loop = false, int track = 0) =>
        Begin(clip, loop, track, static (on, entry) => on.Queue(entry));

    public ClipRun? Playing(int track = 0) => tracks.GetValueOrDefault(track)?.Current;

    public void ClearTracks()
    {
        tracks.Clear();
        Pose();
    }

    /// <summary>Lets a bone move, turn and scale a node about its pivot, so that a figure can be built of panels and labels.</summary>
    public T Drive<T>(string bone, T node) where T : Node
    {
        puppets.Add((Skeleton.FindBone(bone) ?? throw new ArgumentException($"There is no bone \"{bone}\"."), node, node.Position));
        return node;
    }

    protected override float MeasureWidth() => rig.Canvas.X;

    protected override float MeasureHeight(float width) => width * rig.Canvas.Y / rig.Canvas.X;

    protected override void OnUpdate()
    {
        if (!tracks.Values.Any(track => track.IsMoving))
            return;
        ClipRun[] completed = [.. tracks.Values.Select(track => track.Advance(Clock.Delta)).OfType<ClipRun>()];
        Pose();
        foreach (var entry in completed)
        {
            entry.Announce();
            Completed?.Invoke(entry);
        }
    }

    internal override void Paint(SKCanvas canvas, Color tint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(Width / rig.Canvas.X, Height / rig.Canvas.Y);
        canvas.Scale(Skeleton.ScaleX, 1, rig.Canvas.X / 2, 0);

        // Faded layer by layer, the back of the hair would show through the face.
        if (tint.A < 1)
            canvas.SaveLayer(Extent(), Brush(Color.White.ToSkia(tint.A)));

        var onCanvas = canvas.TotalMatrix;
        foreach (var slot in Skeleton.Slots)
        {
            if (slot.Shown is not { } attachment)
                continue;
            canvas.SetMatrix(onCanvas.PreConcat(slot.Matrix.ToSkia()));
            DrawSprite(canvas, attachment.Sprite, BoxOf(attachment), slot.Color * tint.WithAlpha(1));
        }
    }

    ClipRun? Begin(string name, bool loop, int track, Func<Track, ClipRun, ClipRun> put)
    {
        if (rig.FindClip(name) is not { } clip)
        {
            Log.Error($"{this} has no clip \"{name}\".");
            return null;
        }
        tracks.TryAdd(track, new());
        var entry = put(tracks[track], new(clip, loop));
        Pose();
        return entry;
    }

    void Pose()
    {
        Skeleton.Relax();
        foreach (var track in tracks.Values)
            track.Apply(Skeleton);
        Skeleton.Settle();
        foreach (var (bone, node, rest) in puppets)
            (node.Position, node.Rotation, node.Scale) = (rest + bone.Offset * new Vector2(1, -1), -bone.Rotation, bone.Scale);
        Redraw();
    }

    SKRect Extent() => Skeleton.Slots.Where(slot => slot.Shown is not null)
        .Select(slot => slot.Matrix.ToSkia().MapRect(BoxOf(slot.Shown!)))
        .DefaultIfEmpty()
        .Aggregate(SKRect.Union);

    static SKRect BoxOf(Attachment attachment) =>
        SKRect.Create(attachment.TopLeft.X, attachment.TopLeft.Y, attachment.Size.X, attachment.Size.Y);
}
