namespace Corvale.Client;

/// <summary>A speaker's bubble, with the name on one side and a tail toward the face. It hangs from its top edge.</summary>
public class UIRoleTalkDialog : UIBookTalkDialog
{
    /// <summary>Where the bubble's top is on the stage, from the middle of the screen.</summary>
    public const float StageTop = -60;

    public readonly Label roleNameLeft, roleNameRight;
    public readonly Panel imageLeft, imageRight, board;
    public readonly Animator animator;
    readonly Image tail;

    // A bubble that is still up from the line before only nods: fading it in anew would make it blink.
    bool isUp;

    public UIRoleTalkDialog(EDialog kind, float top = StageTop) : base(kind)
    {
        var (paper, ink, plate, rim) = kind switch
        {
            EDialog.think => (Color.Hex(0xE7E0FB), Color.Hex(0x3B3170), Color.Hex(0xB9A7F5), 0),
            EDialog.shout => (Color.Hex(0xFFF3E4), Color.Hex(0x8C1740), Theme.Gold, 8),
            _ => (Theme.Paper, Theme.Panel, Theme.Teal, 0),
        };
        At = Place.Center(y: top).Sized(968, 0);
        (textMsg.At, textMsg.Color) = (Place.Middle(y: -4, sides: 56), ink);
        board = Add(new Panel
        {
            At = Place.Top(256), Color = paper, Radius = kind == EDialog.think ? 88 : Theme.LargeRadius, Outline = (Theme.Rose, rim),
            Children =
            [
                tail = new Art($"story_tail_{kind}", 96, 80) { At = Place.TopCenter(-70).Sized(96, 80) },
                imageLeft = Plate(Place.TopLeft(56, -40), plate, out roleNameLeft),
                imageRight = Plate(Place.TopRight(56, -40), plate, out roleNameRight),
                textMsg,
            ],
        });

        Clip talk = new(UIRoleTalkWindow.mTalkInAnim, 0.18f, t => Enter(t, float.Lerp(0.9f, 1, Ease.OutBack.At(t))));
        Clip think = new(UIRoleTalkWindow.mThinkInAnim, 0.26f, t => Enter(t, float.Lerp(0.96f, 1, Ease.OutSine.At(t))));
        Clip shout = new(UIRoleTalkWindow.mShoutInAnim, 0.14f, t => Enter(t, float.Lerp(1.25f, 1, Ease.InQuad.At(t))));
        // Whatever the kind, the entry goes by the first clip's name: its end starts the reveal.
        var entry = (kind switch { EDialog.think => think, EDialog.shout => shout, _ => talk }) with { Name = talk.Name };
        animator = Attach(new Animator
        {
            DefaultClip = entry.Name,
            Clips = [entry, think, shout, Shake(board), new(UIRoleTalkWindow.mDialogOutAnim, 0.15f, t => Pose(1 - t, 1 - t / 10))],
        });
    }

    public bool HasTail { init => tail.Active = value; }

    /// <summary>A main player's name is on the left, any other on the right. No name, no plate.</summary>
    public void SetSpeaker(string name, bool isMainPlayer)
    {
        (isMainPlayer ? roleNameLeft : roleNameRight).Text = name;
        (imageLeft.Active, imageRight.Active) = (isMainPlayer && name != "", !isMainPlayer && name != "");
        var side = isMainPlayer ? -1 : 1;
        (tail.X, tail.Scale) = (name == "" ? -20 : 56 * side, new(side, 1));
    }

    /// <summary>Sizes the body to its text, unless there is none.</summary>
    public bool FitBoard(float leastText, float margins)
    {
        if (textMsg.PreferredHeight is not (> 0 and var height))
            return false;
        board.Height = Math.Max(height, leastText) + margins;
        return true;
    }

    public void AnimReset() => (board.Alpha, board.Rotation, board.Scale) = (1, 0, Vector2.One);

    protected override void OnEnable()
    {
        this.KillTweens();
        (Alpha, isUp) = (1, false);
    }

    void Enter(float alpha, float scale)
    {
        Pose(isUp ? 1 : alpha, isUp ? float.Lerp(1, scale, 0.3f) : scale);
        isUp |= alpha >= 1;
    }

    void Pose(float alpha, float scale)
    {
        AnimReset();
        (board.Alpha, board.Scale) = (alpha, new(scale));
    }

    static Row Plate(Place at, Color color, out Label name) => new()
    {
        At = at.Sized(Auto, 80), MinWidth = 200, MaxWidth = 330, Padding = (32, 0),
        Radius = Shape.Pill, Color = color, Justify = Align.Center,
        Children = [name = new Strong { Color = Theme.Ink, Literal = true, MaxLines = 1, MinFontSize = Theme.SmallestText }],
    };
}
