namespace Corvale.Engine;

/// <summary>
/// What all instances of a figure share. Everything is drawn in place on one canvas, in its pixels: y grows downward and angles
/// turn clockwise, as in the drawing it comes from.
/// </summary>
public sealed record Rig(Vector2 Canvas)
{
    /// <summary>Parents first.</summary>
    public IReadOnlyList<RigBone> Bones { get; init; } = [];

    /// <summary>Back to front.</summary>
    public IReadOnlyList<RigSlot> Slots { get; init; } = [];

    public IReadOnlyList<Skin> Skins { get; init; } = [];

    public IReadOnlyList<SkeletonClip> Clips { get; init; } = [];

    public SkeletonClip? FindClip(string name) => Clips.FirstOrDefault(clip => clip.Name == name);
}

/// <summary>A joint: the point of the canvas that what hangs on it turns and grows about.</summary>
public sealed record RigBone(string Name, Vector2 At = default, string? Parent = null);

/// <summary>A layer that shows one attachment at a time, at first the one named by <paramref name="Shows"/>.</summary>
public sealed record RigSlot(string Name, string? Bone = null, string? Shows = null);

/// <summary>A picture for a slot, and where it lies on the canvas.</summary>
public sealed record Attachment(string Slot, string Name, Sprite Sprite, Vector2 TopLeft, Vector2 Size);

/// <summary>A set of attachments.</summary>
public sealed record Skin(string Name, IReadOnlyList<Attachment> Attachments)
{
    public Attachment? Find(string slot, string? name) => Attachments.FirstOrDefault(each => each.Slot == slot && each.Name == name);
}
