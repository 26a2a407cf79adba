/*
 * Places children in one line whose widths are settled together by Share before any height is
 * asked for. Children with a fixed width are served first, then those without one up to a common
 * limit, and growing children split what is left. ContentHeight and Arrange both call Share,
 * because a narrowed child may need more height.
 */
namespace Corvale.Engine;

/// <summary>Lines its children up from left to right. When they don't fit, those with no width of their own are narrowed.</summary>
public class Row : Container
{
    public Row() => Align = Align.Center;

    private protected override float ContentWidth() => Items.Sum(child => child.NaturalWidth) + Gaps;

    private protected override float ContentHeight(float width)
    {
        var widthOf = Share(width);
        return Items.Select(child => child.NaturalHeight(widthOf(child))).DefaultIfEmpty().Max();
    }

    private protected override void Arrange(float width, float height)
    {
        var widthOf = Share(width);
        var (left, gap) = Spread(width - Gaps - Items.Sum(widthOf), Items.Count());
        foreach (var child in Arranged)
        {
            var w = widthOf(child);
            var h = child.HasOwnHeight ? child.NaturalHeight(w)
                : AlignOf(child) == Align.Stretch ? height
                : Math.Min(height, child.NaturalHeight(w));
            Put(child, left, Offset(AlignOf(child), height - h), w, h);
            if (child.Active)
                left += w + gap;
        }
    }

    Func<Node, float> Share(float width)
    {
        var growth = Items.Sum(child => child.Grow);
        var room = width - Gaps - Items.Where(child => child.Grow == 0 && child.HasOwnWidth).Sum(child => child.NaturalWidth);
        float[] wishes = [.. Items.Where(child => child.Grow == 0 && !child.HasOwnWidth).Select(child => child.NaturalWidth).Order()];

        // The widest give way first, so that a long text doesn't squeeze the short one beside it.
        var limit = float.PositiveInfinity;
        // Going from the narrowest up, each wish below the fair share leaves more for the rest.
        // With a room of 300 and wishes of 50, 120 and 200 the shares are 100, 125 and 130, so
        // only the last is cut, to 130.
        for (var i = 0; i < wishes.Length; i++)
        {
            var fairShare = Math.Max(0, room) / (wishes.Length - i);
            if (wishes[i] > fairShare + 0.01f)
                limit = Math.Min(limit, fairShare);
            room -= Math.Min(wishes[i], limit);
        }

        return child => child.Grow > 0 ? Math.Max(0, room) * child.Grow / Math.Max(growth, child.Grow)
            : child.HasOwnWidth ? child.NaturalWidth
            : Math.Min(child.NaturalWidth, limit);
    }
}
