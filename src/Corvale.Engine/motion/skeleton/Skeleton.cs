namespace Corvale.Engine;

/// <summary>The pose of one figure: where its bones are and what its slots show.</summary>
public sealed class Skeleton
{
    readonly Dictionary<string, Bone> bonesByName = [];
    readonly Dictionary<string, SkeletonSlot> slotsByName = [];

    public Skeleton(Rig rig)
    {
        (Rig, Skin) = (rig, rig.Skins.FirstOrDefault());
        Bones = [.. rig.Bones.Select(bone => bonesByName[bone.Name] = new(bone, Required(bone.Parent)))];
        Slots = [.. rig.Slots.Select(slot => slotsByName[slot.Name] = new(slot, Required(slot.Bone)))];
        ResetPose();

        Bone? Required(string? name) =>
            name is null ? null : FindBone(name) ?? throw new ArgumentException($"There is no bone \"{name}\".");
    }

    public Rig Rig { get; }

    public IReadOnlyList<Bone> Bones { get; }

    public IReadOnlyList<SkeletonSlot> Slots { get; }

    /// <summary>Where attachments are looked up by name; at first the rig's first skin.</summary>
    public Skin? Skin { get; set; }

    /// <summary>-1 mirrors the figure about the middle of its canvas.</summary>
    public float ScaleX
    {
        get;
        set
        {
            field = value;
            Screen.Invalidate();
        }
    } = 1;

    public Bone? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    public SkeletonSlot? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    /// <summary>Straightens every bone and gives every slot the attachment it started with.</summary>
    public void ResetPose()
    {
        foreach (var slot in Slots)
            slot.Attachment = Skin?.Find(slot.Name, slot.Setup.Shows);
        Relax();
        Settle();
    }

    /// <summary>Takes back what clips did.</summary>
    internal void Relax()
    {
        foreach (var bone in Bones)
            (bone.Offset, bone.Rotation, bone.Scale) = (default, 0, Vector2.One);
        foreach (var slot in Slots)
            slot.Relax();
    }

    internal void Settle()
    {
        foreach (var bone in Bones)
            bone.Settle();
    }
}

/// <summary>How far a joint is from its setup pose.</summary>
public sealed class Bone(RigBone setup, Bone? parent)
{
    public Vector2 Offset { get; internal set; }
    public float Rotation { get; internal set; }
    public Vector2 Scale { get; internal set; }

    /// <summary>From a point of the canvas to where this bone carries it.</summary>
    public Matrix3x2 Matrix { get; private set; }

    /// <summary>Where the joint is on the canvas.</summary>
    public Vector2 Position => Vector2.Transform(setup.At, Matrix);

    internal void Settle() =>
        Matrix = Matrix3x2.CreateScale(Scale, setup.At) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), setup.At)
            * Matrix3x2.CreateTranslation(Offset) * (parent?.Matrix ?? Matrix3x2.Identity);
}

/// <summary>One layer of a posed figure.</summary>
public sealed class SkeletonSlot(RigSlot setup, Bone? bone)
{
    (bool Keyed, Attachment? Attachment) clip;

    public string Name => setup.Name;

    /// <summary>What it wears, whenever no clip says otherwise.</summary>
    public Attachment? Attachment
    {
        get;
        set
        {
            field = value;
            Screen.Invalidate();
        }
    }

    public Attachment? Shown => clip.Keyed ? clip.Attachment : Attachment;

    public Color Color { get; internal set; }

    internal RigSlot Setup => setup;

    internal Matrix3x2 Matrix => bone?.Matrix ?? Matrix3x2.Identity;

    /// <summary>The lowest track has the last word, so that an expression is not undone by blinking.</summary>
    internal void Override(Attachment? attachment)
    {
        if (!clip.Keyed)
            clip = (true, attachment);
    }

    internal void Relax() => (clip, Color) = (default, Color.White);
}
