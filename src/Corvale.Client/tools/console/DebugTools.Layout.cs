/*
 * Builds the debug console: a floating button and the pages for the log, a log entry and the
 * commands. The page for choosing lies inside the command page, and the resource probe's page
 * inside that one, so hiding an outer page hides what it holds. Pages come from Page and start
 * hidden; the click handlers switch them. The remaining helpers make back buttons and scrolling
 * lists.
 */
namespace Corvale.Client;

public partial class DebugTools
{
    public readonly Toggle togglePlayModeNormal, togglePlayModeHalf, togglePlayModeAll;
    public readonly Button btnDebug, btnCommand, btnClose, btnCloseCommand, btnBack_LogDetail, btnClose_LogDetail, btnTimeScale;
    /// <summary>
    /// panelCommmon must be inactive for the plain command list to show, which is why
    /// OnClickOpenCommandPanel turns it off and also serves as its back button.
    /// </summary>
    readonly Node panelLog, panelLogDetail, panelCommand, panelCommmon, checkResPanel, checkResBtn;
    /// <summary>
    /// The three obj fields and Content are the columns inside scroll views, to which rows are
    /// added; the scroll views themselves are kept just where code scrolls them.
    /// </summary>
    readonly Node objLogContent, objCommandContent, objCommonContent, Content, noLogs;
    readonly Label textTimeScale, textLogMsgDetail, textLogStackDetail;
    readonly ScrollView logScroll, checkScroll;
    readonly Slider sldTimeScale;

    DebugTools()
    {
        At = Place.Fill();
        // One filter button is made per kind, in this order.
        ELogKind[] filtered = [ELogKind.Log, ELogKind.Warning, ELogKind.Error, ELogKind.Exception];
        // Made ahead of the tree because Wire returns the three toggles that the fields keep,
        // while the group as a whole goes into the log page's bottom row.
        var modes = new PlayModes { Grow = 1 };
        togglePlayModeNormal = modes.Wire(EAutoPlay.Null, OnPlayModeNormalChanged);
        togglePlayModeHalf = modes.Wire(EAutoPlay.Half, OnPlayModeHalfChanged);
        togglePlayModeAll = modes.Wire(EAutoPlay.All, OnPlayModeAllChanged);
        // The label starts at 1 to agree with the first Value of the time slider below.
        var speed = new PillButton("", OnClickTimeScale, Tone.Quiet, "gauge") { Padding = (24, 0), Label = { Text = "1" } };
        var (empty, done) = (new EmptyState("inbox", ""), new PillButton("", OnCheckResBtnClick));
        // Built with an empty text and given its key here, as Page does with its title.
        LateText.On(empty.Label, "^text_console_empty");
        LateText.On(done.Label, "^text_console_done");
        (btnTimeScale, textTimeScale) = (speed, speed.Label);

        Children =
        [
            btnDebug = new IconButton("bug", OnClickOpenDebug)
            {
                At = Place.TopLeft(8, 320).Sized(Theme.Target, Theme.Target), Color = Theme.Smoke, Alpha = 0.6f, Active = false,
            },
            panelLog = Page("^text_console_title", null,
                [
                    new IconButton("trash-2", OnClickClear),
                    btnCommand = new IconButton("terminal", OnClickOpenCommandPanel),
                    btnClose = new IconButton("x", OnClickCloseDebug),
                ],
                new Row
                {
                    Spacing = 12,
                    Children = [.. filtered.Select(kind => new LogBtnItem(kind))],
                },
                noLogs = empty,
                logScroll = List(out objLogContent),
                sldTimeScale = new Slider
                {
                    Height = Theme.Target, Max = 10, Step = 0.5f, Value = 1, Changed = OnTimeScaleChange, Active = false,
                    Fill = { Color = Theme.Teal }, Handle = { Color = Theme.Text },
                },
                new Row { Spacing = 16, Children = [speed, modes] }),
            panelLogDetail = Page("^text_console_entry", btnBack_LogDetail = Back(OnClickBackLogDetail),
                [btnClose_LogDetail = new IconButton("x", OnClickCloseDebug)],
                List(out _,
                    textLogMsgDetail = new Body { Literal = true }, new Divider(), textLogStackDetail = new Caption { Literal = true })),
            panelCommand = Page("^text_console_commands", Back(OnClickBackCommandPanel),
                [btnCloseCommand = new IconButton("x", OnClickCloseDebug)], List(out objCommandContent)),
        ];

        // Within the command panel, so that they close with it.
        panelCommmon = panelCommand.Add(Page("^text_console_choose", Back(OnClickOpenCommandPanel),
            [new IconButton("x", OnClickCloseDebug)], List(out objCommonContent)));
        // Can be added only once panelCommmon exists. Its back button does the same as the done
        // button: it hides the page and clears the results.
        checkResPanel = panelCommmon.Add(Page("^text_tool_resources", Back(OnCheckResBtnClick), [],
            checkScroll = List(out Content), checkResBtn = done));
    }

    static IconButton Back(Action tapped) => new("chevron-left", tapped) { Name = "back" };

    /// <summary>
    /// Returns the scroll view for the page and hands out the inner column for rows. The entry page
    /// discards the column, since its two labels are passed in as items and kept in fields.
    /// </summary>
    static ScrollView List(out Node content, params Node[] items) =>
        new() { Grow = 1, Content = content = new Column { Spacing = 12, Children = items } };

    static Backdrop Page(string title, Node? back, Node[] actions, params Node[] body)
    {
        // Without a back button the title keeps the page's full margin; with one, the button takes
        // up that space and 20 is enough.
        var bar = new TopBar("", null) { Padding = (back is null ? Theme.Margin : 20, 0, 20, 0) };
        LateText.On(bar.Title, title);
        // Add puts the button last, so it is moved to the front, ahead of the title. The actions
        // then follow in the order given.
        if (back is not null)
            bar.Add(back).SiblingIndex = 0;
        Array.ForEach(actions, action => bar.Add(action));
        var column = new Column { At = Place.Fill((32, Theme.TopBarHeight, 32, 32)), Spacing = Theme.Gap, Children = body };
        return new() { Active = false, Children = [bar, column] };
    }
}
