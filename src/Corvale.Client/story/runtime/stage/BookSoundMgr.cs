namespace Corvale.Client;

/// <summary>Plays a book's music and sounds, fetching each file the first time and keeping it while the stage lasts.</summary>
public class BookSoundMgr : SingletonObject<BookSoundMgr>
{
    public delegate void OnCB(ClipInfo info);

    /// <summary>A file's clip, null while it loads or after it failed to, and who asked for it meanwhile.</summary>
    public class ClipInfo
    {
        public string fileName = "";
        public AudioClip? audioClip;
        public OnCB? cb;
    }

    readonly Dictionary<string, ClipInfo> mClipList = [];

    // Files arrive in any order: a tune that was replaced or stopped on its way must not start.
    string? wantedMusic;

    static FileSystem Disk => FileSystemMgr.Instance.diskFileSystem;

    /// <summary>False when the file is neither here nor to be had.</summary>
    public bool DownLoadAndPlay(string fileName, bool isMusic)
    {
        if (Disk.IsFileExists(fileName))
        {
            LoadAndPlay(fileName, isMusic);
            return true;
        }
        if (Disk.DownloadFile(fileName, true) is not { url.Length: > 0 } download)
            return false;
        var play = Request(fileName, isMusic);
        download.onDownloadFinished += _ => PlayClip(fileName, play);
        return true;
    }

    public void LoadAndPlay(string fileName, bool isMusic) => PlayClip(fileName, Request(fileName, isMusic));

    public void PlayClip(string fileName, OnCB cb)
    {
        if (!mClipList.TryGetValue(fileName, out var info))
            CoLoadSound(mClipList[fileName] = new() { fileName = fileName, cb = cb });
        else if (info.audioClip is null)
            info.cb += cb;
        else
            cb(info);
    }

    public void Play(AudioClip clip, bool isMusic)
    {
        if (Channel(isMusic) is not { } channel)
            return;
        if (!isMusic)
        {
            channel.PlayOnce(clip);
            return;
        }
        channel.Stop();
        channel.Clip = clip;
        channel.Play();
    }

    public void StopAudio(bool isMusic)
    {
        if (isMusic)
            wantedMusic = null;
        Channel(isMusic)?.Stop();
    }

    public void CheckUrl(string url) => Log.Info(url);

    public void CheckReq(byte[]? wr) => Log.Info("");

    OnCB Request(string fileName, bool isMusic)
    {
        if (isMusic)
            wantedMusic = fileName;
        return info =>
        {
            if (IsAlive && (!isMusic || wantedMusic == fileName))
                Play(info.audioClip!, isMusic);
        };
    }

    void CoLoadSound(ClipInfo info)
    {
        var path = ((DiskStream)Disk.stream).GetFilePath(info.fileName, ".mp3");
        CheckUrl(path);
        Background.Run(() => Task.FromResult(Util.TryReadBytes(path)), bytes =>
        {
            info.audioClip = bytes is null ? null : AudioClip.Decode(bytes, info.fileName);
            if (info.audioClip is null)
                Log.Error("Load audio failed:" + path);
            else
                info.cb?.Invoke(info);
        });
    }

    static AudioSource? Channel(bool isMusic) => isMusic ? SoundManager.Get()?.audioSourceMusic : SoundManager.Get()?.audioSourceSound;
}
