namespace Corvale.Client;

/// <summary>Reminds a reader who has paused that a tap goes on.</summary>
public class UIBookTapHintWindow : UIWindow
{
    const string m_sTapAnim = "tap_hint";
    const float m_fAnimTime = 0.5f;

    public bool m_bIsTapShow;
    readonly Animator tapAnimator;
    readonly Row hint;

    /// <summary>The line that waits for the tap. The hint belongs to it alone, and goes with it however it ends.</summary>
    public BookScriptCmd? Line { get; private set; }

    public UIBookTapHintWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        var finger = new Icon("pointer", 52);
        hint = Add(new Row
        {
            At = Place.BottomCenter(96), Padding = (40, 22), Spacing = 20, Radius = Shape.Pill,
            Color = Theme.Smoke, Outline = Theme.Hairline,
            Children = [finger, new Body("^text_tap_to_continue")],
        });
        tapAnimator = Attach(new Animator { Clips = [new(m_sTapAnim, 1.2f, t => finger.Y = 8 * MathF.Sin(t * MathF.Tau), Loops: true)] });
    }

    // A menu or a box over the story takes the taps, so the reminder keeps out of its way until that has gone; the reader's own
    // floating buttons stay on the back stack all through a chapter and do not count.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        hint.Active = UI.Get()?.GetStackTopWindow() is null or UIBookFloatingWindow;
        // Automatic reading, a jump or a new script can pass the line without the tap that would have put the hint away.
        if (Line is not null && !IsWaitingAt(Line))
            Hide();
    }

    public static bool IsWaitingAt(BookScriptCmd line) =>
        BookReaderMgr.Get()?.cmdMgr is { } runner && runner.IsWaiting() && runner.GetCurCmd() == line;

    public override void Show()
    {
        base.Show();
        this.KillTweens();
        (Alpha, m_bIsTapShow, Line) = (0, true, BookReaderMgr.Get()?.cmdMgr.GetCurCmd());
        this.Fade(1, m_fAnimTime);
        tapAnimator.Play(m_sTapAnim);
    }

    public override void Hide()
    {
        Line = null;
        this.KillTweens();
        this.Fade(0, m_fAnimTime).OnComplete(() =>
        {
            m_bIsTapShow = false;
            base.Hide();
        });
    }
}
