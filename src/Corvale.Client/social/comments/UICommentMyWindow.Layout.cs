/*
 * Builds the window of the user's own comments: two tab buttons, below them both lists and the
 * empty marker in one shared node, and a bar for ignoring all new replies. The constructor keeps
 * the nodes that SelectTab and ShowMarker switch later. The lists share one place, so one has to
 * be hidden when the other shows.
 */
namespace Corvale.Client;

public partial class UICommentMyWindow
{
    readonly UICommentScrollerControl controlNew = new(NewRow), controlHistory = new(NewRow);
    readonly CommentTab imgNewBg, imgHistoryBg;
    readonly EmptyState objNull = CommentPage.Marker("");
    readonly Node ignoreBar;
    readonly Button btnIgnoreAll;

    public UICommentMyWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        btnIgnoreAll = new PillButton("^text_my_comment_ignore_all", OnClickIgnoreAll, Tone.Quiet, "check-check");
        Children =
        [
            new Backdrop(),
            new TopBar("^text_drawer_comments", Hide),
            new Row
            {
                At = Place.Top(y: Theme.TopBarHeight, sides: 32), Spacing = 20,
                Children =
                [
                    imgNewBg = new("^text_my_comment_new", "point_btn_bottom03", "point_btn_bottom04", OnClickNew),
                    imgHistoryBg = new("^text_my_comment_history", "point_btn_bottom03", "point_btn_bottom04", OnClickHistory),
                ],
            },
            new CommentPage(Theme.TopBarHeight + Theme.Target + 32, 0, new Column
            {
                At = Place.Fill(),
                Children =
                [
                    new Node { Grow = 1, Children = [controlNew, controlHistory, objNull] },
                    ignoreBar = new Column
                    {
                        Color = Theme.Panel, Padding = 32,
                        Children = [btnIgnoreAll],
                    },
                ],
            }),
        ];
    }

    /// <summary>
    /// The marker is built without words; ShowMarker writes those of the chosen tab here.
    /// </summary>
    Label mulTextNull => objNull.Label;

    static UICommentItem NewRow() => new UICommentItemMy();
}
