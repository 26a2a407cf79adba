namespace Corvale.Client;

/// <summary>What a button or chip says by its colour.</summary>
public enum Tone
{
    /// <summary>The one main action of a screen.</summary>
    Main,

    /// <summary>Something that costs.</summary>
    Gold,

    /// <summary>Any other action.</summary>
    Quiet,

    /// <summary>Over art.</summary>
    Glass,

    /// <summary>On a bright offer card.</summary>
    Light,

    /// <summary>Names and success.</summary>
    Teal,

    /// <summary>Only the text, like a link.</summary>
    Bare,
}

/// <summary>The colours of each tone.</summary>
static class Tones
{
    /// <summary>Colours a panel and gives the colour of what is written on it.</summary>
    public static Color Paint(this Tone tone, Panel panel)
    {
        panel.Gradient = tone switch { Tone.Main => Theme.RoseFill, Tone.Gold => Theme.GoldFill, _ => null };
        (panel.Color, var ink) = tone switch
        {
            Tone.Main => (Theme.Rose, Color.White),
            Tone.Gold => (Theme.Gold, Theme.OnGold),
            Tone.Quiet => (Theme.Raised, Theme.Text),
            Tone.Glass => (Theme.Glass, Theme.Text),
            Tone.Light => (Color.White, Color.Hex(0xB82E5E)),
            Tone.Teal => (Theme.Teal, Theme.Ink),
            _ => (Color.Clear, Theme.Muted),
        };
        return ink;
    }
}

/// <summary>The standard button: a text, shrunk to fit if it must, and optionally a line icon before it.</summary>
public class PillButton : Button
{
    readonly Icon? icon;

    public PillButton(string text, Action? tapped, Tone tone = Tone.Main, string? icon = null)
    {
        (Height, MinWidth, Padding, Spacing, Radius, Tapped) = (112, 220, (44, 0), 16, Pill, tapped);
        if (icon is not null)
            this.icon = Add(new Icon(icon, 44));
        Label = Add(new Strong(text) { Align = Align.Center, MaxLines = 1, MinFontSize = Theme.SmallestText });
        Tone = tone;
    }

    public Label Label { get; }

    /// <summary>Takes a key or a plain text.</summary>
    public string Text { get => Label.Text; set => Label.Text = Language.Text(value); }

    public Tone Tone
    {
        get;
        set
        {
            (field, Label.Color) = (value, value.Paint(this));
            icon?.Color = Label.Color;
        }
    }
}

/// <summary>
/// A round button with a line icon, named after it. It is bare unless given a colour, such as <see cref="Theme.Smoke"/> over art.
/// </summary>
public class IconButton : Button
{
    public IconButton(string icon, Action? tapped, float size = Theme.Target)
    {
        (Name, Size, Radius, Tapped) = (icon, new(size), Pill, tapped);
        Icon = Add(new Icon(icon, size * 0.56f));
    }

    public Icon Icon { get; }
}

/// <summary>A dialog's buttons side by side; give each <c>Grow = 1</c>.</summary>
public class ButtonRow : Row
{
    public ButtonRow() => (Spacing, Justify, Padding) = (Theme.Gap, Align.Center, new Edges(Top: 16));

    public static ButtonRow CancelOrConfirm(Action cancel, Action confirm, string confirmText = "^text_dialog_ok") => new()
    {
        Children =
        [
            new PillButton("^text_dialog_cancel", cancel, Tone.Quiet) { Grow = 1 },
            new PillButton(confirmText, confirm) { Grow = 1 },
        ],
    };
}

/// <summary>An invisible area that can be tapped, covering its parent.</summary>
public class TapArea : Button
{
    public TapArea(Action? tapped) => (At, ShowsState, Tapped) = (Place.Fill(), false, tapped);
}

/// <summary>A line of a menu or of the settings: an icon, a text, and at its end a chevron or whatever is handed in.</summary>
public class MenuRow : Button
{
    public MenuRow(string icon, string text, Action? tapped, Node? end = null)
    {
        (MinHeight, Padding, Spacing, Radius, Color) = (132, (36, 16), 32, Theme.Radius, Theme.Panel);
        (Tapped, ShowsState) = (tapped, tapped is not null);
        Children =
        [
            Icon = new Icon(icon) { Color = Theme.Muted },
            Label = new Body(text) { Grow = 1 },
            end ?? new Icon("chevron-right", 44) { Color = Theme.Muted },
        ];
    }

    public Icon Icon { get; }

    public Label Label { get; }
}
