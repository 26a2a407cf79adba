namespace Corvale.Client;

/// <summary>The paper that comments are written on, from a height down to below the screen.</summary>
public class CommentPage : Panel
{
    /// <param name="bottom">The room that something else covers at the foot of the screen.</param>
    public CommentPage(float top, float bottom, params Node[] content)
    {
        (At, Color, Radius) = (Place.Fill(new(Top: top, Bottom: bottom - Theme.LargeRadius)), Theme.Paper, Theme.LargeRadius);
        Add(new Node { At = Place.Fill(new(Top: 12, Bottom: Theme.LargeRadius)), Children = content });
    }

    /// <summary>An empty state in the page's ink.</summary>
    public static EmptyState Marker(string text)
    {
        var marker = new EmptyState("message-circle", text) { Label = { Color = Theme.Raised }, IgnoresPointer = true, Active = false };
        marker.Children[0].Get<Panel>()!.Color = Theme.Soft.WithAlpha(0.5f);
        return marker;
    }
}

/// <summary>The white card behind a row.</summary>
public class CommentCard : Panel
{
    public CommentCard() => (At, Radius, Outline) = (Place.Fill(), Theme.Radius, (Color.Hex(0xEBE2D3), 2));
}

/// <summary>A tab of the comment windows, with one sprite for when it is chosen and one for when it is not.</summary>
public class CommentTab : Button
{
    readonly Art background;
    readonly Label label;
    readonly string plain, chosen;

    public CommentTab(string text, string plain, string chosen, Action tapped)
    {
        (this.plain, this.chosen) = (plain, chosen);
        (Grow, Height, Padding, Radius, Tapped) = (1, Theme.Target, (24, 0), Pill, tapped);
        Children =
        [
            background = new Art(plain) { At = Place.Fill(), Fit = Fit.Stretch },
            label = new Strong(text) { FontSize = 34, MaxLines = 1, MinFontSize = Theme.SmallestText },
        ];
    }

    public bool IsChosen { set => (background.SpriteName, label.Color) = value ? (chosen, Theme.Ink) : (plain, Theme.Text); }
}
