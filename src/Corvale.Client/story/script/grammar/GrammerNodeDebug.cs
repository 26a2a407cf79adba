namespace Corvale.Client;

/// <summary>Shows one grammar node in the scene tree. Matching never reads it.</summary>
public sealed class GrammerNodeDebug(GrammerNode shown) : Component
{
    public string tokenClassName = "";
    public readonly GrammerNode node = shown;

    internal static Node Mirror(GrammerNode node) =>
        new() { Name = node.name, Components = [new GrammerNodeDebug(node)], Children = [.. node.childList.Select(Mirror)] };

    protected override void OnStart() => tokenClassName = node.grammerToken?.GetType().Name ?? "";
}
