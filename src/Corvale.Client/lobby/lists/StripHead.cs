namespace Corvale.Client;

/// <summary>The title of a strip, any marks beside it, and the button that leads to more of the same.</summary>
public class StripHead : Row
{
    public readonly Label texTitle;
    public readonly Node btnMore;

    public StripHead(string title, Action more, params Node[] marks)
    {
        (Padding, Spacing) = ((Theme.Margin, 0, Theme.Gap, 0), 16);
        Children =
        [
            texTitle = new Heading(title) { MaxLines = 1, MinFontSize = 36 },
            .. marks,
            new Spacer(),
            btnMore = new PillButton("^text_list_more", more, Tone.Bare)
            {
                Height = Theme.Target, MinWidth = 0, Padding = (Theme.Gap, 0), Spacing = 4, Label = { FontSize = 32 },
                Children = [new Icon("chevron-right", 36) { Color = Theme.Muted }],
            },
        ];
    }
}
