/*
 * Builds the batch tool's page: a search field, the scrolling list of books, a progress card, the
 * batch buttons and the confirm box. The tree is made in the constructor but joins the panel's
 * node in OnWake. The list starts empty and is filled by CoListBooks, and the fields kept here are
 * what the handlers in the other part of the class work on.
 */
namespace Corvale.Client;

public partial class UIToolBookPanel
{
    /// <summary>
    /// sliderNode is the whole progress card, hidden until OpenSlider shows it with a title.
    /// bookSlot is the column inside the scroll view that takes the book rows.
    /// </summary>
    readonly Node view, bookSlot, sliderNode, nothingFound;
    readonly TextField searchField;
    readonly Toggle toggleAll;
    readonly Label sliderTitle;
    readonly ProgressBar sliderProgress;
    /// <summary>
    /// One box serves the rows and the batch buttons alike, so a new question replaces the text and
    /// callback of the one before.
    /// </summary>
    readonly UIToolMsgPanel msgPanel;

    /// <param name="search">What the list is narrowed to at first.</param>
    public UIToolBookPanel(string search = "")
    {
        // In the search field Text is set before Changed. That way the starting text calls no
        // handler while searchField is still unassigned; the search is first applied when
        // CoListBooks adds a row.
        view = new Backdrop
        {
            Children =
            [
                new TopBar("^text_tool_books", () => Platform.Quit()),
                nothingFound = new EmptyState("search", "^text_tool_not_found"),
                new Column
                {
                    At = Place.Fill((Theme.Margin, Theme.TopBarHeight, Theme.Margin, Theme.Margin)), Spacing = Theme.Gap,
                    Children =
                    [
                        searchField = new Field("^text_tool_search")
                        {
                            Limit = Constant.LINE_MAX_CHARACTERS, Text = search, Changed = _ => OnSearchValueChanged(),
                        },
                        new ScrollView { Grow = 1, Content = bookSlot = new Column { Spacing = Theme.Gap } },
                        sliderNode = new Card
                        {
                            Active = false, Color = Theme.Raised,
                            Children = [sliderTitle = new Strong { Literal = true, MaxLines = 1 }, sliderProgress = new(Tone.Teal)],
                        },
                        new Row
                        {
                            Spacing = 16,
                            Children =
                            [
                                toggleAll = new Switch(_ => OnToggleAll()),
                                new Strong("^text_tool_all") { Grow = 1 },
                                new PillButton("^text_tool_grammar", OnBtnGrammer, Tone.Quiet, "spell-check") { Name = "batchGrammar" },
                                new PillButton("^text_tool_match", OnBtnMatch, Tone.Main, "link") { Name = "batchMatch" },
                            ],
                        },
                        new Caption("^text_tool_log_hint") { Align = Align.Center },
                    ],
                },
                msgPanel = new UIToolMsgPanel { Active = false },
            ],
        };
    }
}
