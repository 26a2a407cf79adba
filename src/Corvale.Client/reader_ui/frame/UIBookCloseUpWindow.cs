/*
 * Slides two bars in on Show and out on Hide, and keeps the runner's curCloseUpWindow in step. The
 * base Hide waits for the lower bar's tween, so the bars are seen leaving.
 */
namespace Corvale.Client;

/// <summary>The cinema bars of a close-up.</summary>
public class UIBookCloseUpWindow : UIWindow
{
    /// <summary>
    /// At 365 a bar 260 high lies 105 beyond its edge.
    /// </summary>
    const float mTime = 0.6f, Away = 365;

    readonly Panel upPanel = new() { At = Place.Top(260), Color = Theme.Ink };
    readonly Panel downPanel = new() { At = Place.Bottom(260), Color = Theme.Ink };

    public UIBookCloseUpWindow()
    {
        (domain, windowLayer) = (LevelStartor.EDomain.BookReader, EWindowLayer.Lowest);
        Children = [upPanel, downPanel];
    }

    public override void Show()
    {
        base.Show();
        (upPanel.Y, downPanel.Y) = (Away, -Away);
        Slide(0);
    }

    public override void Hide() => Slide(Away).OnComplete(base.Hide);

    protected override void OnShowFinished() => BookReaderMgr.Get()?.cmdMgr.curCloseUpWindow = true;

    protected override void OnHideFinished() => BookReaderMgr.Get()?.cmdMgr.curCloseUpWindow = false;

    Tween Slide(float distance)
    {
        // Without this, a Show during a Hide would leave two moves pulling at each bar.
        upPanel.KillTweens();
        downPanel.KillTweens();
        upPanel.MoveY(distance, mTime, Ease.InOutSine);
        return downPanel.MoveY(-distance, mTime, Ease.InOutSine);
    }
}
