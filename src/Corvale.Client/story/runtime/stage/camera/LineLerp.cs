namespace Corvale.Client;

/// <summary>Walks a polyline by length, measured on the ground (x and z).</summary>
public class LineLerp
{
    readonly List<Vector3> mPoints = [];
    float mMaxLength;

    public float maxLength => mMaxLength;

    public int count => mPoints.Count;

    public void AddPoint(Vector3 p)
    {
        if (mPoints is [.., var last])
            mMaxLength += Util.VecDis(last, p);
        mPoints.Add(p);
    }

    /// <summary>The point at a fraction of the length, and the way the line runs there. Beyond its end it is back at the start.</summary>
    public Vector3 GetPoint(float w, ref Vector3 dir)
    {
        if (w == 1 || count < 2)
            return mPoints.LastOrDefault();
        var left = w > 1 ? 0 : mMaxLength * w;
        var segment = 0;
        for (; segment < count - 2 && left > Length(segment); segment++)
            left -= Length(segment);
        var way = mPoints[segment + 1] - mPoints[segment];
        dir = way == default ? way : Vector3.Normalize(way);
        return mPoints[segment] + dir * left;
    }

    float Length(int segment) => Util.VecDis(mPoints[segment], mPoints[segment + 1]);
}

/// <summary>An author's aid: draws the line through some nodes and marks a point of it.</summary>
public class LineLerpSlots : Component
{
    public float weight;
    public Node[] slots = [];

    readonly LineLerp mLineLerp = new();
    Node? mark;

    protected override void OnStart()
    {
        if (!Platform.IsEditor)
            return;
        foreach (var slot in slots)
            mLineLerp.AddPoint(new(slot.WorldPosition, slot.Depth));
        foreach (var (from, to) in slots.Zip(slots.Skip(1), (a, b) => (a.WorldPosition, b.WorldPosition)))
        {
            var line = Node.Add(new Panel { Layer = Node.Layer, Size = new(Vector2.Distance(from, to), 0.02f) });
            (line.WorldPosition, line.Rotation) = ((from + to) / 2, float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X)));
        }
        mark = Node.Add(new Panel { Layer = Node.Layer, Size = new(0.2f), Radius = Shape.Pill });
    }

    protected override void OnUpdate()
    {
        var heading = Vector3.Zero;
        mark?.WorldPosition = mLineLerp.GetPoint(weight, ref heading).AsVector2();
    }
}
