namespace Corvale.Engine;

/// <summary>Behaviour attached to a <see cref="Node"/>. It runs while it is enabled and its node is active in a scene.</summary>
public abstract class Component : Entity
{
    /// <summary>The node it was attached to.</summary>
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    private protected override bool ShouldRun => Enabled && Node is { IsActiveInScene: true };

    public override void DestroyNow()
    {
        base.DestroyNow();
        Node?.Detach(this);
    }
}
