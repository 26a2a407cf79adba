namespace Corvale.Client;

/// <summary>An effect that stays where it began, whatever its parent does, until its life is over.</summary>
public class WorldEffect : TimeDestroy
{
    protected override void OnStart() => Node.SetParent(null, keepWorldPosition: true);
}

/// <summary>Frees its node from its parent, leaving it where it is.</summary>
public class WorldSlot : Component
{
    protected override void OnStart() => Node.SetParent(null, keepWorldPosition: true);
}
