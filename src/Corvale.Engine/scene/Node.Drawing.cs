using SkiaSharp;

namespace Corvale.Engine;

// What a node contributes to the picture and to hit testing.
public partial class Node
{
    /// <summary>Opacity of this node and everything below it.</summary>
    public float Alpha { get; set => RedrawAll(ref field, value); } = 1;

    /// <summary>Makes it a mask: children are neither seen nor hit outside its shape.</summary>
    public bool Clips { get; set => RedrawAll(ref field, value); }

    /// <summary>Whether the pointer stops at its rectangle. Controls do; pictures, panels and labels only when told to.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer through this node and everything below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Draws the node itself, with the origin at its top left corner and y downward.</summary>
    internal virtual void Draw(SKCanvas canvas, float alpha) { }

    /// <summary>How far <see cref="Draw"/> may reach beyond the rectangle, or null when it draws nothing.</summary>
    internal virtual float? Overhang => null;

    /// <summary>Whether <see cref="Draw"/> fills the whole rectangle so that nothing behind it shows.</summary>
    internal virtual bool IsOpaque => false;

    internal virtual void ClipToShape(SKCanvas canvas) => canvas.ClipRect(new(0, 0, Width, Height));
}
