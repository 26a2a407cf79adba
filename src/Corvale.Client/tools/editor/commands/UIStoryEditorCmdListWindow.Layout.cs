/*
 * Builds the window's controls once, in the constructor, and keeps the ones that the window's
 * logic changes later. From top to bottom these are the title bar, a sideways row of roles, the
 * scrolling list of commands, and a panel with the text field and the tools. Controls hold no
 * logic here: each names a handler, and the handlers show, hide or fill the kept fields. The bar
 * starts out as the main window's, and SetProperty turns it into a branch's.
 */
namespace Corvale.Client;

public partial class UIStoryEditorCmdListWindow
{
    readonly TopBar topBar;
    /// <summary>
    /// Set by ListOf below, which attaches a slot that creates role tiles; AddRole makes each tile
    /// through it.
    /// </summary>
    readonly UIListSlot roleListSlot;
    /// <summary>
    /// Kept for scrolling to the end. Its content is cmdListSlot, the container in which LoadEntry
    /// creates the entries.
    /// </summary>
    readonly ScrollView entries;
    readonly Node cmdListSlot, toolPanel, castHint, emptyState;
    /// <summary>
    /// These two take turns: ShowTools shows the plus while the tools are hidden and the chevron
    /// while they are open. Neither is hidden as built, so OnStart sets the first state. Despite
    /// its name, btnDelete only closes the panel.
    /// </summary>
    readonly Button btnAdd, btnDelete;
    /// <summary>
    /// The words of the next line, limited to LINE_MAX_CHARACTERS; OnBtnSendTalk ignores an empty
    /// text.
    /// </summary>
    readonly TextField textContent;

    public UIStoryEditorCmdListWindow()
    {
        Children =
        [
            new Backdrop(),
            topBar = new TopBar("^text_editor_title", Hide)
            {
                Padding = (Theme.Margin, 0),
                Children =
                [
                    new PillButton("^text_editor_cast", OnBtnRole, Tone.Quiet, "users-round") { Height = Theme.Target, Padding = (32, 0) },
                ],
            },
            new Column
            {
                At = Place.Fill(new(Top: Theme.TopBarHeight)),
                Children =
                [
                    new ScrollView
                    {
                        // A role tile takes 214 of this: a picture of 144, spacing of 12, a name
                        // of 42 and padding of 8 above and below.
                        Height = 230, Axes = ScrollAxes.Horizontal,
                        Content = new Row { Padding = (40, 0), Spacing = 12 }.ListOf<UIStoryEditorCmdListRoleIcon>(out roleListSlot),
                        Children =
                        [
                            castHint = new Caption("^text_editor_cast_hint") { At = Place.Middle(sides: 140), Align = Align.Center },
                        ],
                    },
                    new Divider(),
                    entries = new ScrollView
                    {
                        Grow = 1,
                        Content = cmdListSlot = new Column { Padding = (Theme.Margin, 32), Spacing = 16 },
                        Children = [emptyState = new EmptyState("clapperboard", "^text_editor_empty")],
                    },
                    new Column
                    {
                        Color = Theme.Panel, Padding = 32, Spacing = Theme.Gap,
                        Children =
                        [
                            new Row
                            {
                                // Submitting the field and tapping the send button both run
                                // OnBtnSendTalk, so the same checks hold for either.
                                Spacing = 16,
                                Children =
                                [
                                    btnAdd = new IconButton("plus", OnBtnAdd) { Color = Theme.Raised },
                                    btnDelete = new IconButton("chevron-down", OnBtnDelete) { Color = Theme.Raised },
                                    textContent = new Field("^text_editor_line")
                                    {
                                        Grow = 1, Limit = Constant.LINE_MAX_CHARACTERS, Submitted = _ => OnBtnSendTalk(),
                                    },
                                    new IconButton("send-horizontal", OnBtnSendTalk) { Name = "send", Color = Theme.Rose },
                                ],
                            },
                            toolPanel = new Grid
                            {
                                Columns = 3, Spacing = 16,
                                Children =
                                [
                                    Tool("image", "^text_editor_scene", OnBtnToolBackground),
                                    Tool("split", "^text_editor_text_option", OnBtnToolTextOption),
                                    Tool("shirt", "^text_editor_outfit_option", OnBtnToolOutfitOption),
                                    Tool("music", "^text_editor_music", OnBtnToolMusic, usable: false),
                                    Tool("sparkles", "^text_editor_change", OnBtnToolChange, usable: false),
                                    Tool("clapperboard", "^text_editor_shot", OnBtnToolShot, usable: false),
                                ],
                            },
                        ],
                    },
                ],
            },
        ];
        // The button is looked up by name, here and in SetProperty, and a bar without a "back"
        // would throw at this point. Hide stays wired to it for branch windows.
        topBar.Find("back")!.Active = false;
    }

    /// <summary>
    /// With usable false a tool keeps its place in the grid but takes no taps; that is passed for
    /// the three tools whose handlers are empty.
    /// </summary>
    static Button Tool(string icon, string text, Action tapped, bool usable = true) => new()
    {
        Height = 104, Padding = (24, 0), Spacing = 16, Radius = Theme.Radius, Color = Theme.Raised, Tapped = tapped, Interactable = usable,
        Children = [new Icon(icon, 44) { Color = Theme.Teal }, new Strong(text) { Grow = 1, FontSize = 30, MaxLines = 2 }],
    };
}
