/*
 * Builds the cast page once, in the constructor: a top bar with the add button, then a scrolling
 * column of roles, hint or name card, and outfits. The controls kept in fields are filled and
 * switched by the other half of the class, whose handlers the buttons and the name field call.
 */
namespace Corvale.Client;

public partial class UIStoryEditorRoleWindow
{
    /// <summary>
    /// Set through the out parameters of ListOf while the tree is built; role and outfit icons
    /// enter their grids through these slots.
    /// </summary>
    readonly UIListSlot listRoleSlot, listRoleOutitSlot;
    readonly TextField inputRoleName;
    /// <summary>
    /// Select shows either the name card or the hint, depending on whether a role is chosen.
    /// </summary>
    readonly Node nameCard, hint, outfitsHeading;

    public UIStoryEditorRoleWindow()
    {
        escClose = true;
        Children =
        [
            new Backdrop(),
            new TopBar("^text_editor_cast", Hide)
            {
                Children = [new PillButton("^text_editor_add_role", OnButtonAddRole, icon: "user-round-plus") { Height = Theme.Target }],
            },
            new ScrollPage(
                new Grid { Spacing = 4, LineSpacing = 16 }.ListOf<UIStoryEditorRoleIcon>(out listRoleSlot),
                hint = new Card { Children = [new Body("^text_editor_role_hint") { Color = Theme.Muted, Align = Align.Center }] },
                nameCard = new Card
                {
                    Children =
                    [
                        new Caption("^text_editor_role_name"),
                        new Row
                        {
                            Spacing = Theme.Gap,
                            Children =
                            [
                                inputRoleName = new Field
                                {
                                    Grow = 1, Limit = Constant.NAME_MAX_CHARACTERS, Changed = _ => OnRoleNameChanged(),
                                },
                                new IconButton("trash-2", OnDelete) { Color = Theme.Raised },
                            ],
                        },
                    ],
                },
                outfitsHeading = new Heading("^text_editor_outfits"),
                new Grid { Columns = 3, Spacing = 8 }.ListOf<UIStoryEditorRoleOutfitIcon>(out listRoleOutitSlot)),
        ];
    }
}
