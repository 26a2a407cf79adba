/*
 * Starts a download list with a completion callback and copies its progress into the bar on each
 * update; completion itself only writes a log line.
 */
namespace Corvale.Client;

/// <summary>Shows the progress of a coming chapter's downloads inside the reader.</summary>
public class UIStoryLoadNextChapterResWindow : UIWindow
{
    readonly ProgressBar slider;
    ResDownloadList? mResDownloadList;

    public UIStoryLoadNextChapterResWindow() => Children =
    [
        new Scrim(),
        new Dialog { Children = [new Heading("^text_loading_next_chapter") { Align = Align.Center }, slider = new ProgressBar()] },
    ];

    public void SetProperty(ResDownloadList resDownloadList) => (mResDownloadList = resDownloadList).DownloadStart(OnLoadFinished);

    public void OnLoadFinished() => Log.Info("chapter res load finished");

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Updates can come before SetProperty has supplied a list, and the bar then keeps its
        // value.
        if (mResDownloadList is not null)
            slider.Value = mResDownloadList.GetProgress();
    }
}
