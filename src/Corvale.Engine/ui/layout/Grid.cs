/*
 * Breaks the active children into lines and gives each a cell, from which its width, its line's
 * height and its slot follow. Measuring the height and arranging both work the lines out anew for
 * the width they are given, so nothing is kept between calls and equal widths break alike.
 */
namespace Corvale.Engine;

/// <summary>
/// Fills lines from left to right and top to bottom: equal cells when it has <see cref="Columns"/>, otherwise as many children
/// to a line as fit, like words.
/// </summary>
public class Grid : Container
{
    public int Columns { get; set => Rearrange(ref field, value); }

    /// <summary>Between lines; <see cref="Container.Spacing"/> unless set.</summary>
    public float? LineSpacing { get; set => Rearrange(ref field, value); }

    private protected override float ContentWidth() => Columns > 0
        ? Items.Select(child => child.NaturalWidth).DefaultIfEmpty().Max() * Columns + Spacing * (Columns - 1)
        : Items.Sum(child => child.NaturalWidth) + Gaps;

    /// <summary>
    /// Each line adds a gap and the last is taken off again; with no lines that could go below
    /// zero, hence the floor.
    /// </summary>
    private protected override float ContentHeight(float width) =>
        Math.Max(0, Lines(width).Sum(line => HeightOf(line, width) + LineGap) - LineGap);

    private protected override void Arrange(float width, float height)
    {
        foreach (var child in Arranged.Where(child => !child.Active))
            Put(child, 0, 0, WidthOf(child, width), child.NaturalHeight(WidthOf(child, width)));

        var top = 0f;
        foreach (var line in Lines(width))
        {
            var lineHeight = HeightOf(line, width);
            var (left, gap) = Spread(width + Spacing - line.Sum(child => CellOf(child, width) + Spacing), line.Count);
            foreach (var child in line)
            {
                var (cell, w) = (CellOf(child, width), WidthOf(child, width));
                var h = AlignOf(child) == Align.Stretch && !child.HasOwnHeight ? lineHeight : child.NaturalHeight(w);
                // A child narrower than its cell is centred in it: 60 in a cell of 100 starts 20
                // in.
                Put(child, left + (cell - w) / 2, top + Offset(AlignOf(child), lineHeight - h), w, h);
                left += cell + gap;
            }
            top += lineHeight + LineGap;
        }
    }

    float LineGap => LineSpacing ?? Spacing;

    /// <summary>
    /// Each column carries a gap and the last needs none: a width of 320 with 3 columns and a
    /// spacing of 10 gives 330 / 3 - 10 = 100.
    /// </summary>
    float CellOf(Node child, float width) => Columns > 0 ? (width + Spacing) / Columns - Spacing : Math.Min(width, child.NaturalWidth);

    float WidthOf(Node child, float width) => child.HasOwnWidth ? child.NaturalWidth : CellOf(child, width);

    float HeightOf(List<Node> line, float width) => line.Max(child => child.NaturalHeight(WidthOf(child, width)));

    List<List<Node>> Lines(float width)
    {
        List<List<Node>> lines = [];
        // Infinity makes the first child open a line, so that there is one to add to.
        var used = float.PositiveInfinity;
        foreach (var child in Items)
        {
            // The slack absorbs rounding, which could otherwise push a line's last cell onto a new
            // line.
            if (used + CellOf(child, width) > width + 0.01f)
            {
                lines.Add([]);
                used = 0;
            }
            lines[^1].Add(child);
            used += CellOf(child, width) + Spacing;
        }
        return lines;
    }
}
