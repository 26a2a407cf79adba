namespace Corvale.Engine;

/// <summary>Moves, turns, scales and tints its node from where it starts. Each track loops at its own last key.</summary>
public sealed class KeyedMotion : Component
{
    (Vector2 Position, float Rotation, Vector2 Scale) rest;
    (Graphic Graphic, Color Color)[] graphics = [];
    float time;

    public Keyed<Vector2>? Move { get; init; }
    public Keyed<float>? Rotate { get; init; }
    public Keyed<Vector2>? Scale { get; init; }

    /// <summary>Multiplies the colour of every graphic from the node down.</summary>
    public Keyed<Color>? Tint { get; init; }

    protected override void OnStart()
    {
        rest = (Node.Position, Node.Rotation, Node.Scale);
        if (Tint is not null)
            graphics = [.. Node.GetAll<Graphic>().Select(graphic => (graphic, graphic.Color))];
        Apply();
    }

    protected override void OnUpdate()
    {
        time += Clock.Delta;
        Apply();
    }

    void Apply()
    {
        if (Move is not null)
            Node.Position = rest.Position + Now(Move);
        if (Rotate is not null)
            Node.Rotation = rest.Rotation + Now(Rotate);
        if (Scale is not null)
            Node.Scale = rest.Scale * Now(Scale);
        foreach (var (graphic, color) in graphics)
            graphic.Color = color * Now(Tint!);
    }

    T Now<T>(Keyed<T> track) => track.Evaluate(track.Duration > 0 ? time % track.Duration : 0);
}
