namespace Corvale.Engine;

/// <summary>The root of a UI tree: always as large as the screen, in design units. Only what lies under a canvas is drawn as UI.</summary>
public sealed class Canvas : Node
{
    static readonly List<Canvas> running = [];

    /// <summary>A canvas of a higher order lies in front.</summary>
    public int Order { get; init; }

    internal static Canvas[] BackToFront => [.. running.OrderBy(canvas => canvas.Order)];

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);

    private protected override float ResolveWidth() => Screen.Size.X;

    private protected override float ResolveHeight() => Screen.Size.Y;
}
