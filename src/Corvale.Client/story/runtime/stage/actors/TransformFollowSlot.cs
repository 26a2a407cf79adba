namespace Corvale.Client;

/// <summary>Keeps its node where another is.</summary>
public class TransformFollowSlot : Component
{
    public Node? target;

    protected override void OnUpdate()
    {
        if (target.Exists())
            Node.WorldPosition = target.WorldPosition;
    }
}
