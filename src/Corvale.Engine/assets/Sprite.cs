using SkiaSharp;

namespace Corvale.Engine;

/// <summary>A named part of a texture.</summary>
/// <param name="Region">In pixels from the texture's top left corner.</param>
public sealed record Sprite(string Name, Texture Texture, (int X, int Y, int Width, int Height) Region)
{
    public Sprite(Texture texture) : this(texture.Name, texture, (0, 0, texture.Width, texture.Height)) { }

    /// <summary>The rim that keeps its size when the sprite is stretched. Any rim makes it a nine-slice.</summary>
    public Edges Border { get; init; }

    public Vector2 Pivot { get; init; } = new(0.5f);

    public Vector2 Size => new(Region.Width, Region.Height);

    internal SKRect Source => SKRect.Create(Region.X, Region.Y, Region.Width, Region.Height);
}
