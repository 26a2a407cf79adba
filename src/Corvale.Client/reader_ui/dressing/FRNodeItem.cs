namespace Corvale.Client;

/// <summary>A page dot, and its mark for the chosen page.</summary>
public class FRNodeItem
{
    public Node content = null!, objChoose = null!;

    /// <summary>Shows that many dots in a row with one of them marked, making those that are missing.</summary>
    public static void Arrange(List<FRNodeItem> dots, Node row, int count, int chosen)
    {
        while (dots.Count < count)
        {
            var mark = new Panel { Size = new(22), Radius = Shape.Pill, Color = Theme.Rose };
            var dot = new Panel { Size = new(14), Radius = Shape.Pill, Color = Theme.Muted.WithAlpha(0.5f), Children = [mark] };
            dots.Appended(new()).Init(row.Add(dot));
        }
        foreach (var (index, dot) in dots.Index())
        {
            dot.content.Active = index < count;
            dot.SetChoose(index == chosen);
        }
    }

    public void Init(Node obj)
    {
        (content, objChoose) = (obj, obj.Children[0]);
        SetChoose(false);
    }

    public void SetChoose(bool choose) => objChoose.Active = choose;
}
