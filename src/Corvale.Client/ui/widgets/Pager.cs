namespace Corvale.Client;

/// <summary>Pages side by side, each as large as the view.</summary>
public class Pager : CustomScrollRect
{
    float pageWidth;

    public Pager(params Node[] pages)
    {
        (Axes, HasInertia, Bar.Active) = (ScrollAxes.Horizontal, false, false);
        Content = new Row { Align = Align.Stretch, Children = pages };
    }

    /// <summary>Off when only buttons turn the pages.</summary>
    public bool FollowsPointer { get; init; } = true;

    /// <summary>Moves to a <see cref="ScrollView.Progress"/>.</summary>
    public Tween Slide(float to, float seconds, Ease ease = Tweens.DefaultEase)
    {
        this.KillTweens();
        return this.Tween(() => Progress, value => Progress = value, to, seconds, ease);
    }

    public override bool WantsDrag(PointerEvent e) => FollowsPointer && base.WantsDrag(e);

    // The wheel would leave it between two pages.
    public override bool OnWheel(PointerEvent e) => false;

    protected override void OnLateUpdate()
    {
        if (pageWidth != Width || Content.Children is [.., { Width: 0 }])
        {
            var progress = Progress;
            pageWidth = Width;
            foreach (var page in Content.Children)
                page.Width = pageWidth;
            Progress = progress;
        }
        base.OnLateUpdate();
    }
}
