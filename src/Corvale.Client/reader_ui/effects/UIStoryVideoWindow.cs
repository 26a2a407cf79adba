namespace Corvale.Client;

/// <summary>Plays one video over the whole screen, and is gone when that has ended or cannot be played.</summary>
public class UIStoryVideoWindow : UIWindow
{
    readonly RawImage image;
    readonly VideoPlayer videoPlayer;
    readonly Texture mRT;
    string mVideoPath = "", mVideoName = "";
    Job? mCo;

    public UIStoryVideoWindow()
    {
        (domain, windowLayer) = (LevelStartor.EDomain.BookReader, EWindowLayer.Top);
        videoPlayer = Attach<VideoPlayer>();
        Children = [new Backdrop { Color = Color.Black }, image = new() { At = Place.Fill(), Fit = Fit.Contain }];
        image.Texture = mRT = videoPlayer.Texture;
    }

    public void SetProperty(string path) => (mVideoName, mVideoPath) = (path, FileSystemMgr.Instance.diskFileSystem.GetFullPath(path));
    public void PlayVideo() => mCo ??= StartTask(Playback());

    protected override void OnShowFinished() => PlayVideo();

    protected override void OnHideFinished()
    {
        videoPlayer.Stop();
        UI.Get()?.RemoveWindow(this);
    }

    IEnumerable<Wait> Playback()
    {
        // A file that the lists lack has no place on disk to try.
        if (mVideoPath.Length == 0)
        {
            Log.Error($"The video \"{mVideoName}\" is missing");
            mCo = null;
            Hide();
            yield break;
        }
        videoPlayer.Path = mVideoPath;
        videoPlayer.Prepare();
        yield return Wait.Until(() => videoPlayer.IsPrepared || videoPlayer.HasFailed);
        videoPlayer.Play();
        yield return Wait.Until(() => !videoPlayer.IsPlaying);
        mCo = null;
        Hide();
    }
}
