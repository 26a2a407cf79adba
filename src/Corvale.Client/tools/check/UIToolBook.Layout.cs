/*
 * Builds the card of one book: a row with its switch, name, spinner and play button, and below it
 * a row with the three checks. The buttons are wired to the handlers in the other part of the
 * class, where SetProperty fills in the name and OnUpdate drives the spinner.
 */
namespace Corvale.Client;

public partial class UIToolBook
{
    /// <summary>
    /// Public because the panel sets it from its own switch and reads it to choose the rows of a
    /// batch.
    /// </summary>
    public readonly Toggle toggle;
    readonly Label textBookName;
    readonly Node spinner;

    public UIToolBook()
    {
        Padding = 28;
        Children =
        [
            new Row
            {
                Spacing = Theme.Gap,
                Children =
                [
                    toggle = new Switch(_ => OnToggleChanged()),
                    textBookName = new Heading { Literal = true, Grow = 1, MaxLines = 1 },
                    spinner = new Spinner(56) { Active = false },
                    new IconButton("play", OnPlay) { Color = Theme.Teal, Icon = { Color = Theme.Ink } },
                ],
            },
            new Row
            {
                Spacing = 16,
                Children =
                [
                    Check("^text_tool_grammar", "spell-check", OnBtnGrammer),
                    Check("^text_tool_match", "link", OnBtnMatch),
                    Check("^text_tool_resources", "images", OnBtnRes),
                ],
            },
        ];

        static PillButton Check(string text, string icon, Action tapped) =>
            new(text, tapped, Tone.Quiet, icon) { Grow = 1, Height = Theme.Target, Padding = (16, 0), Label = { FontSize = 32 } };
    }
}
