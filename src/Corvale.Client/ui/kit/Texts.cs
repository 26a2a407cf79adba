namespace Corvale.Client;

/// <summary>A label in one of the theme's styles, made from a "^text" key or a plain text.</summary>
public abstract class StyledText : Label
{
    private protected StyledText(string text, Font? font, float size, Color color)
    {
        if (font is not null)
            Font = font;
        (Text, FontSize, Color) = (Language.Text(text), size, color);
    }
}

/// <summary>The name of a screen, a dialog or a book.</summary>
public class Title(string text = "") : StyledText(text, Theme.SerifBold, 62, Theme.Text);

/// <summary>The name of a section or a card.</summary>
public class Heading(string text = "") : StyledText(text, Theme.SerifBold, 48, Theme.Text);

/// <summary>Story text, dark for paper.</summary>
public class Prose(string text = "") : StyledText(text, Theme.Serif, 50, Theme.Panel);

/// <summary>Ordinary running text.</summary>
public class Body(string text = "") : StyledText(text, Theme.Sans, 38, Theme.Text);

/// <summary>Controls, names and figures.</summary>
public class Strong(string text = "") : StyledText(text, Theme.SansBold, 38, Theme.Text);

/// <summary>Dates, counts and hints.</summary>
public class Caption(string text = "") : StyledText(text, Theme.Sans, 30, Theme.Muted);
