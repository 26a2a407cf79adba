namespace Corvale.Client;

/// <summary>The opaque ground of a page, which also keeps taps from the windows behind.</summary>
public class Backdrop : Panel
{
    public Backdrop() => (At, Color, BlocksPointer) = (Place.Fill(), Theme.Ink, true);
}

/// <summary>The veil behind a popup. It swallows taps, and hands them on if asked to once its popup has come to rest.</summary>
public class Scrim : TapArea
{
    public Scrim(Action? tapped = null) : base(tapped) => Color = Color.Hex(0x07051A, 0.76f);

    /// <summary>Whether what stands on the veil is still coming in, where that is not a popup's own motion.</summary>
    public Func<bool>? Arriving { get; init; }

    // The second click of a double click on what opened the popup lands here while it is still coming in.
    protected override void OnTap()
    {
        if (Popup?.IsArriving != true && Arriving?.Invoke() != true)
            base.OnTap();
    }

    // While its fade runs, a popup's own veil stands beside it in the parent.
    UIPopupWindow? Popup
    {
        get
        {
            for (var node = Parent; node is not null; node = node.Parent)
            {
                if (node is UIPopupWindow popup)
                    return popup;
            }
            return Parent?.Children.OfType<UIPopupWindow>().FirstOrDefault(popup => popup.m_imgMask == this);
        }
    }
}

/// <summary>A rounded panel that groups a few things on a page.</summary>
public class Card : Column
{
    public Card() => (Color, Radius, Padding, Spacing) = (Theme.Panel, Theme.Radius, 36, 16);
}

/// <summary>
/// The card of a popup, in the middle of the screen and as tall as its content, with a close button if it is given a call.
/// </summary>
public class Dialog : Column
{
    readonly IconButton? closeButton;

    public Dialog(Action? close = null)
    {
        At = Place.Center().Sized(920);
        (Color, Radius, Outline, BlocksPointer) = (Theme.Panel, Theme.LargeRadius, Theme.Hairline, true);
        (Padding, Spacing) = ((56, close is null ? 64 : 96, 56, 56), 32);
        if (close is not null)
            closeButton = Add(new IconButton("x", close) { At = Place.TopRight(16, 16).Sized(Theme.Target, Theme.Target) });
    }

    // In front of the content, which is added after it.
    protected override void OnWake() => closeButton?.AsLastSibling();
}

/// <summary>A card that stands on the bottom edge, for popups that come up from there.</summary>
public class Sheet : Column
{
    public Sheet()
    {
        // Its lower corners hang below the screen.
        At = Place.Bottom(y: -Theme.LargeRadius);
        (Color, Radius, Outline, BlocksPointer) = (Theme.Panel, Theme.LargeRadius, Theme.Hairline, true);
        (Padding, Spacing) = ((Theme.Margin, 56, Theme.Margin, 56 + Theme.LargeRadius), 32);
    }
}

/// <summary>The head of a page: a back button, the title, and then whatever is added.</summary>
public class TopBar : Row
{
    public TopBar(string title, Action? back)
    {
        At = Place.Top(Theme.TopBarHeight);
        (Padding, Spacing) = ((back is null ? Theme.Margin : 20, 0, Theme.Margin, 0), 16);
        if (back is not null)
            Add(new IconButton("chevron-left", back) { Name = "back" });
        Title = Add(new Title(title) { Grow = 1, FontSize = 58, MaxLines = 1, MinFontSize = 40 });
    }

    public Label Title { get; }
}

/// <summary>A faint line between rows.</summary>
public class Divider : Panel
{
    public Divider() => (Height, Color) = (2, Color.White.WithAlpha(0.08f));
}

/// <summary>Empty room in a row or column: that much, or all there is.</summary>
public class Spacer : Node
{
    public Spacer() => Grow = 1;

    public Spacer(float size) => Size = new(size);
}

/// <summary>What a list shows when it has nothing.</summary>
public class EmptyState : Column
{
    public EmptyState(string icon, string text)
    {
        (At, Align, Spacing) = (Place.Middle(y: 60, sides: 140), Align.Center, 36);
        Children =
        [
            new Panel
            {
                Size = new(200), Radius = Pill, Color = Theme.Raised.WithAlpha(0.6f),
                Children = [new Icon(icon, 92) { Color = Theme.Muted }],
            },
            Label = new Body(text) { Color = Theme.Muted, Align = Align.Center },
        ];
    }

    public Label Label { get; }
}
