namespace Corvale.Client;

/// <summary>How a popup comes and goes: rising into place, from an edge, or only fading.</summary>
public enum EPopupWindowType { Nomal, MiddlePopup, Left, Right, Top, Bottom, Alpha }

/// <summary>A window that slides and fades in and out. It stays active, and in the back stack, until its hide motion has ended.</summary>
public abstract class UIPopupWindow : UIWindow
{
    const float Rise = 100;

    public EPopupWindowType m_EPopupWindowType;

    /// <summary>The veil behind the popup: its first child at rest, and just behind it in the parent while it moves.</summary>
    public Graphic? m_imgMask;

    public float m_fTweenTime = 0.2f;
    public bool m_bUseAlpha = true;
    public bool m_bHideWindow = true;
    public int m_iDesignWidth = 1080;
    public int m_iDesignHeight = 1920;

    protected bool m_bIsShowEnd;
    protected bool m_bIsHideEnd;

    /// <summary>Whether the popup is on its way out: what is to happen once it has gone has not happened yet.</summary>
    protected bool IsLeaving { get; private set; }

    /// <summary>Whether the popup is still coming in, each time it is shown.</summary>
    public bool IsArriving { get; private set; }
    Vector2 srcPos;

    // One motion at a time: a hide still under way must not close a popup that has been shown again.
    readonly List<Job> motions = [];

    Vector2 RestPosition => m_EPopupWindowType is EPopupWindowType.Nomal or EPopupWindowType.MiddlePopup ? srcPos : Vector2.Zero;

    Vector2 AwayPosition => m_EPopupWindowType switch
    {
        EPopupWindowType.Left => new(-m_iDesignWidth, 0),
        EPopupWindowType.Right => new(m_iDesignWidth, 0),
        EPopupWindowType.Top => new(0, m_iDesignHeight),
        EPopupWindowType.Bottom => new(0, -m_iDesignHeight),
        _ => srcPos - new Vector2(0, Rise),
    };

    protected override void OnWake()
    {
        base.OnWake();
        if (windowLayer < EWindowLayer.Top)
            windowLayer = EWindowLayer.Top;
        srcPos = Position;
    }

    protected override void OnDestroy() => m_imgMask?.DestroyNow();

    public void ShowWithType(EPopupWindowType type)
    {
        m_EPopupWindowType = type;
        Show();
    }

    public override void Show()
    {
        base.Show();
        (IsLeaving, IsArriving) = (false, true);
        BeginFades(0, 1, Ease.InOutSine);
        if (m_EPopupWindowType == EPopupWindowType.Alpha)
        {
            motions.Add(After(m_fTweenTime, () => IsArriving = false));
            return;
        }

        Position = AwayPosition;
        var ease = m_EPopupWindowType switch
        {
            EPopupWindowType.Nomal or EPopupWindowType.MiddlePopup => Ease.InOutSine,
            EPopupWindowType.Left => Ease.OutCubic,
            _ => Tweens.DefaultEase,
        };
        motions.Add(this.MoveTo(RestPosition, m_fTweenTime, ease).OnComplete(() =>
        {
            (m_bIsShowEnd, IsArriving) = (true, false);
            OnShowTweenComplete();
        }));
    }

    public override void Hide()
    {
        // Nothing to animate, and whatever waits for the popup to go has run already.
        if (!IsVisible())
        {
            base.Hide();
            return;
        }

        (IsLeaving, IsArriving) = (true, false);
        BeginFades(1, 0, Tweens.DefaultEase);
        if (m_EPopupWindowType == EPopupWindowType.Alpha)
        {
            motions.Add(After(m_fTweenTime, HidePopup));
            return;
        }

        var ease = m_EPopupWindowType == EPopupWindowType.Left ? Ease.InFlash : Tweens.DefaultEase;
        motions.Add(this.MoveTo(AwayPosition, m_fTweenTime, ease).OnComplete(() =>
        {
            if (m_EPopupWindowType is EPopupWindowType.Nomal or EPopupWindowType.MiddlePopup)
                Position = srcPos;
            HidePopup();
        }));
    }

    public override void PlayShowAnimation()
    {
        base.PlayShowAnimation();
        Show();
    }

    public override bool IsShowAnimationPlaying() => !m_bIsShowEnd;

    public override void PlayHideAnimation()
    {
        base.PlayHideAnimation();
        Hide();
    }

    public override bool IsHideAnimationPlaying() => !m_bIsHideEnd;

    protected virtual void OnShowTweenComplete() { }

    /// <summary>The last step of hiding; override it to act once the popup has gone.</summary>
    public virtual void HidePopup()
    {
        if (!m_bHideWindow)
            return;
        (m_bIsHideEnd, IsLeaving) = (true, false);
        base.Hide();
    }

    internal override void BringToFront()
    {
        if (m_imgMask?.Parent == Parent)
            m_imgMask?.AsLastSibling();
        base.BringToFront();
    }

    void BeginFades(float from, float to, Ease ease)
    {
        motions.ForEach(motion => motion.Cancel());
        motions.Clear();

        if (m_imgMask is { } mask)
        {
            mask.SetParent2(Parent, false);
            mask.SiblingIndex = SiblingIndex;
            mask.Alpha = from;
            motions.Add(mask.Fade(to, m_fTweenTime).OnComplete(() =>
            {
                mask.SetParent2(this, false);
                mask.SiblingIndex = 0;
            }));
        }
        if (m_bUseAlpha)
        {
            Alpha = from;
            motions.Add(this.Fade(to, m_fTweenTime, ease));
        }
    }
}
