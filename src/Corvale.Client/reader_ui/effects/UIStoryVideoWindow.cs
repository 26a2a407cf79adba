namespace Corvale.Client;

/// <summary>Plays one video over the whole screen, and is gone when that has ended or cannot be played.</summary>
public class UIStoryVideoWindow : UIWindow
{
    readonly RawImage image;
    readonly VideoPlayer videoPlayer;
    readonly Texture mRT;
    string mVideoPath = "";
    Job? mCo;

    public UIStoryVideoWindow()
    {
        (domain, windowLayer) = (LevelStartor.EDomain.BookReader, EWindowLayer.Top);
        videoPlayer = Attach<VideoPlayer>();
        Children = [new Backdrop { Color = Color.Black }, image = new() { At = Place.Fill(), Fit = Fit.Contain }];
        image.Texture = mRT = videoPlayer.Texture;
    }

    public void SetProperty(string path) => mVideoPath = FileSystemMgr.Instance.diskFileSystem.GetFullPath(path);
    public void PlayVideo() => mCo ??= StartTask(Playback());

    protected override void OnShowFinished() => PlayVideo();

    protected override void OnHideFinished()
    {
        videoPlayer.Stop();
        UI.Get()?.RemoveWindow(this);
    }

    IEnumerable<Wait> Playback()
    {
        videoPlayer.Path = mVideoPath;
        videoPlayer.Prepare();
        yield return Wait.Until(() => videoPlayer.IsPrepared || videoPlayer.HasFailed);
        videoPlayer.Play();
        yield return Wait.Until(() => !videoPlayer.IsPlaying);
        mCo = null;
        Hide();
    }
}
