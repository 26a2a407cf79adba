/*
 * Places children in one vertical line. Heights depend on widths, so measuring and arranging both
 * go through WidthOf, and a child is measured at the width it will get. Growing children count at
 * their natural height when the column is measured, and share the spare room when it is arranged.
 */
namespace Corvale.Engine;

/// <summary>Stacks its children from the top down, each as wide as the column unless aligned otherwise.</summary>
public class Column : Container
{
    public Column() => Align = Align.Stretch;

    private protected override float ContentWidth() => Items.Select(child => child.NaturalWidth).DefaultIfEmpty().Max();

    private protected override float ContentHeight(float width) => Items.Sum(child => child.NaturalHeight(WidthOf(child, width))) + Gaps;

    private protected override void Arrange(float width, float height)
    {
        var growth = Items.Sum(child => child.Grow);
        var spare = height - Gaps - Items.Where(child => child.Grow == 0).Sum(child => child.NaturalHeight(WidthOf(child, width)));
        var (top, gap) = Spread(growth > 0 ? 0 : spare, Items.Count());
        foreach (var child in Arranged)
        {
            var w = WidthOf(child, width);
            // With 300 spare, Grow 1 and 2 give 100 and 200. An inactive child isn't counted in
            // growth, so the larger divisor keeps it from dividing by zero.
            var h = child.Grow > 0 ? Math.Max(0, spare) * child.Grow / Math.Max(growth, child.Grow) : child.NaturalHeight(w);
            Put(child, Offset(AlignOf(child), width - w), top, w, h);
            if (child.Active)
                top += h + gap;
        }
    }

    float WidthOf(Node child, float room) =>
        child.HasOwnWidth ? child.NaturalWidth : Math.Min(room, AlignOf(child) == Align.Stretch ? child.MaxWidth : child.NaturalWidth);
}
