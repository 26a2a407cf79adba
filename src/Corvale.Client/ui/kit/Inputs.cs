namespace Corvale.Client;

/// <summary>A text field, of one line or several, which lights its outline while it is typed into.</summary>
public class Field : TextField
{
    public Field(string placeholder = "", int lines = 1)
    {
        (Multiline, Height) = (lines > 1, 60 + 52 * lines);
        (Color, Radius, Outline, CaretColor) = (Theme.Ink, Theme.Radius, Theme.Hairline, Theme.Rose);
        (Label.Font, Label.FontSize, Label.Color) = (Theme.Sans, 38, Theme.Text);
        // A box of several lines holds just so many whole lines, so that no line is shown cut in half however far it has scrolled.
        Padding = (36, lines > 1 ? (Height - lines * Label.LineHeight) / 2 : 28);
        (PlaceholderLabel.Font, PlaceholderLabel.FontSize, PlaceholderLabel.Color) = (Theme.Sans, 38, Theme.Muted);
        (PlaceholderLabel.MinFontSize, Placeholder) = (Theme.SmallestText, Language.Text(placeholder));
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Outline = IsFocused ? (Theme.Rose, 3) : Theme.Hairline;
    }
}

/// <summary>An on and off switch.</summary>
public class Switch : Toggle
{
    public Switch(Action<bool>? changed = null)
    {
        (Size, ShowsState, Changed) = (new(128, Theme.Target), false, changed);
        var knob = new Panel { Size = new(52), Radius = Pill };
        var track = Add(new Panel { Size = new(120, 68), Radius = Pill, Children = [knob] });
        Look = on =>
        {
            track.Color = on ? Theme.Teal : Theme.Glass;
            knob.KillTweens();
            knob.MoveX(on ? 26 : -26, 0.12f);
            if (!IsRunning)
                knob.KillTweens(complete: true);
        };
    }
}

/// <summary>A pill that is one of several choices; put them under a <see cref="ToggleGroup"/>.</summary>
public class ChoicePill : Toggle
{
    public ChoicePill(string text)
    {
        (Height, Padding, Radius) = (Theme.Target, (36, 0), Pill);
        Label = Add(new Strong(text) { FontSize = 34, Align = Align.Center, MaxLines = 1, MinFontSize = Theme.SmallestText });
        Look = on => (Color, Label.Color) = on ? (Theme.Text, Theme.Ink) : (Theme.Panel, Theme.Muted);
    }

    public Label Label { get; }
}

/// <summary>Equal tabs in a row, the first chosen to begin with.</summary>
public class Tabs : Row
{
    public Tabs(Action<int> changed, params string[] texts)
    {
        (Color, Radius, Padding) = (Theme.Panel, Pill, 8);
        Group = Attach<ToggleGroup>();
        Pills = [.. texts.Select(text => Add(new ChoicePill(text) { Grow = 1, Padding = (16, 0) }))];
        Pills[0].SetQuietly(true);
        Group.Changed = changed;
    }

    public ToggleGroup Group { get; }

    public IReadOnlyList<ChoicePill> Pills { get; }
}

/// <summary>A drop-down list.</summary>
public class Picker : Dropdown
{
    const float OptionHeight = 104;

    public Picker()
    {
        (Height, Padding, Spacing) = (112, (36, 0), 16);
        (Color, Radius, Outline) = (Theme.Ink, Theme.Radius, Theme.Hairline);
        (Caption.Font, Caption.FontSize, Caption.Color) = (Theme.Sans, 38, Theme.Text);
        Add(new Icon("chevron-down", 44) { Color = Theme.Muted });
        // Room for the eight reasons of the feedback form, the longest list that a form offers.
        CreateMenu = () => new() { Color = Theme.Raised, Radius = Theme.Radius, MaxHeight = 8 * OptionHeight, Shadow = Theme.Lift };
        CreateOption = (text, chosen) => new()
        {
            Height = OptionHeight, Padding = (36, 0),
            Children = [new Body { Text = text, Literal = true, Grow = 1, MaxLines = 1, Color = chosen ? Theme.Rose : Theme.Text }],
        };
    }
}

/// <summary>The scrolling body of a page, from below its top bar to the bottom of the screen.</summary>
public class ScrollPage : ScrollView
{
    public ScrollPage(params Node[] items)
    {
        At = Place.Fill(new(Top: Theme.TopBarHeight));
        Content = Column = new Column { Padding = (Theme.Margin, 8, Theme.Margin, Theme.Margin), Spacing = Theme.Gap, Children = items };
    }

    public Column Column { get; }
}
