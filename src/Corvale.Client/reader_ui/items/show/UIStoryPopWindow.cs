/*
 * Announces a change to one of the book's configured items in a toast that removes itself.
 * ShowWindow finds the item's row, fills in the text, colours and icon, and starts the window's
 * one clip. Pose moves, fades and scales the toast while the clip runs, and the clip's end calls
 * Hide. Rows of the counted kind are also reported to UIStoryPropsWindow.
 */
namespace Corvale.Client;

/// <summary>The toast that floats up when a role gains or loses something.</summary>
public class UIStoryPopWindow : UIWindow
{
    const string m_animName = "addresource", m_secondPath = "item";
    /// <summary>
    /// Loss is used when the change contains a minus sign anywhere, Gain in every other case, "0"
    /// included.
    /// </summary>
    static readonly Color Loss = new(0.9f, 0.1f, 0.1f), Gain = new(0.1f, 0.6f, 0.6f);

    readonly Node popNode;
    readonly Label label;
    readonly Panel bg;
    readonly Image icon;
    readonly UIBookItemIcon itemIcon;
    readonly Animator animator;
    readonly Vector2 restPosition;
    /// <summary>
    /// Copied once, at construction, so rows added to the book's list later are not seen. Without a
    /// reader manager it is empty, and ShowWindow shows nothing.
    /// </summary>
    readonly List<ConfigStoryItemProp> m_popList = [.. BookReaderMgr.Get()?.configItemPropList.values ?? []];
    readonly string m_globalBookName = BookReaderMgr.Get()?.bookName ?? "";

    public UIStoryPopWindow()
    {
        (domain, windowLayer) = (LevelStartor.EDomain.BookReader, EWindowLayer.Top);
        Add(popNode = bg = new Row
        {
            At = Place.TopCenter(220), Height = 120, Padding = (10, 0, 44, 0), Spacing = 22, Radius = Shape.Pill, Shadow = Theme.Lift,
            Children =
            [
                new Panel
                {
                    Size = new(100), Radius = Shape.Pill, Color = Theme.Paper, Children = [icon = new() { MaxWidth = 72, MaxHeight = 72 }],
                },
                label = new Strong { FontSize = 46, Color = Color.White, Literal = true, Wraps = false },
            ],
        });
        (itemIcon, restPosition) = (icon.Attach<UIBookItemIcon>(), popNode.Position);

        // Pairs of clip position and value. The toast starts at an offset of -70, reaches its rest
        // position at 0.15, drifts to 8, and leaves towards 70 while it fades from 0.82 on.
        Curve rise = new((0, -70), (0.15f, 0), (0.8f, 8), (1, 70)), opacity = new((0, 0), (0.1f, 1), (0.82f, 1), (1, 0));
        Curve swell = new((0, 0.6f), (0.1f, 1.1f), (0.18f, 1));
        animator = Attach(new Animator { Clips = [new(m_animName, 2.2f, Pose) { Ended = Hide }] });

        // Each value is computed from t and the fixed restPosition, not from the last pose, so
        // replaying the clip does not make the toast wander.
        void Pose(float t) =>
            (popNode.Y, popNode.Alpha, popNode.Scale) = (restPosition.Y + rise.Evaluate(t), opacity.Evaluate(t), new(swell.Evaluate(t)));
    }

    /// <summary>The colour around the text and the toast.</summary>
    public Color outline { get => label.Shadow.Color; private set => (label.Shadow, bg.Outline) = (new(value, Blur: 5), (value, 4)); }

    /// <param name="change">A sign and an amount, such as "+3".</param>
    public void ShowWindow(string role, string name, string change)
    {
        // Case is ignored here. An unknown name returns before Show, so no empty toast appears.
        if (m_popList.Find(prop => UtilString.CompareIgnoreCase(prop.name, name)) is not { } row)
            return;
        Show();
        (label.Text, popNode.Position) = (role + change, restPosition);
        (bg.Color, outline) = (Util.HexToColor(row.color), change.Contains('-') ? Loss : Gain);
        itemIcon.SetProperty(m_globalBookName, m_secondPath, row.icon);
        animator.Play(m_animName);
        // TryParse accepts a leading sign, so "+3" gives 3; text that is no whole number is shown
        // but not reported. The row's own name is passed on, because the counters match names with
        // case.
        if (row.propType == UIStoryPropsWindow.PropType && int.TryParse(change, out var amount))
            UI.Get()?.FindWindow<UIStoryPropsWindow>()?.SetPropLabel(row.name, amount);
    }

    public override void Show()
    {
        base.Show();
        popNode.Active = true;
    }

    public override void Hide()
    {
        base.Hide();
        popNode.Active = false;
    }
}
