namespace Corvale.Engine;

/// <summary>Keyed changes to bones and slots, by name. Keys for what a figure lacks are ignored, so figures can share clips.</summary>
public sealed class SkeletonClip(string name)
{
    float? duration;

    public string Name => name;

    public Dictionary<string, Keyed<Vector2>> Move { get; init; } = [];
    public Dictionary<string, Keyed<float>> Rotate { get; init; } = [];
    public Dictionary<string, Keyed<Vector2>> Scale { get; init; } = [];

    /// <summary>The name of the attachment a slot shows, or null for none.</summary>
    public Dictionary<string, Keyed<string?>> Show { get; init; } = [];

    public Dictionary<string, Keyed<Color>> Tint { get; init; } = [];

    /// <summary>The time of its last key.</summary>
    public float Duration => duration ??= new[] { End(Move), End(Rotate), End(Scale), End(Show), End(Tint) }.Max();

    /// <summary>Adds its motion at that time to the pose. A clip that is giving way to another no longer chooses attachments.</summary>
    internal void Apply(Skeleton skeleton, float time, float weight, bool choosesAttachments)
    {
        foreach (var (bone, keys) in Move)
            skeleton.FindBone(bone)?.Offset += keys.Evaluate(time) * weight;
        foreach (var (bone, keys) in Rotate)
            skeleton.FindBone(bone)?.Rotation += keys.Evaluate(time) * weight;
        foreach (var (bone, keys) in Scale)
            skeleton.FindBone(bone)?.Scale *= Vector2.Lerp(Vector2.One, keys.Evaluate(time), weight);
        if (!choosesAttachments)
            return;
        foreach (var (slot, keys) in Tint)
            skeleton.FindSlot(slot)?.Color *= keys.Evaluate(time);
        foreach (var (slot, keys) in Show)
            skeleton.FindSlot(slot)?.Override(skeleton.Skin?.Find(slot, keys.Evaluate(time)));
    }

    static float End<T>(Dictionary<string, Keyed<T>> tracks) => tracks.Values.Select(keys => keys.Duration).DefaultIfEmpty().Max();
}
