/*
 * Starts and stops the chapter's audio through the book's resource loader, where one flag
 * separates music (true) from sounds (false). The commands act in Begin and keep the base Run,
 * which completes at once, so the story does not wait for the audio to finish.
 */
namespace Corvale.Client;

/// <summary>Replaces the music.</summary>
public sealed class BookScriptCmd_PlayMusic() : BookScriptCmd(ECmdType.PlayMusic)
{
    public string musicName = "";

    public override string Format() => $"*play music {musicName}";

    public override bool IsSectionOffsetCmd() => true;

    /// <summary>
    /// The inherited ImmediateDo calls this too, so music started in a fast-forwarded stretch is
    /// still started.
    /// </summary>
    public override void Begin() => Book.storyResLoader.PlayMusic(musicName, true);

    public override BookResListBuilder.Info FetchResInfo() => Need(EStoryResType.Sound, Book.storyResLoader.MusicResName(musicName));

    /// <summary>
    /// A resource name that comes back empty counts as missing, just as an absent file does.
    /// </summary>
    public override void CheckResExist() => Require(IsOnDisk(FetchResInfo()), "sound", musicName);
}

/// <summary>Plays a sound once, over any other.</summary>
public sealed class BookScriptCmd_PlaySound() : BookScriptCmd(ECmdType.PlaySound)
{
    public string soundName = "";
    public int count = 1;

    public override string Format() => $"*play sound {soundName}";

    public override bool IsSectionOffsetCmd() => true;

    public override void Begin() => Book.storyResLoader.PlayMusic(soundName, false);

    // Or every sound of the chapter so far would go off at once.
    public override void ImmediateDo() { }

    public override BookResListBuilder.Info FetchResInfo() => Need(EStoryResType.Sound, Book.storyResLoader.MusicResName(soundName));

    public override void CheckResExist() => Require(IsOnDisk(FetchResInfo()), "sound", soundName);
}

/// <summary>Stops the music.</summary>
public sealed class BookScriptCmd_StopMusic() : BookScriptCmd(ECmdType.StopMusic)
{
    public override string Format() => "*stop music";

    /// <summary>
    /// Counted as a line by version 3 saves, whereas stopping sounds keeps the base's false;
    /// changing either would shift the offsets read from them.
    /// </summary>
    public override bool IsSectionOffsetCmd() => true;

    public override void Begin() => Book.storyResLoader.StopAudio(true);
}

/// <summary>Stops all sounds.</summary>
public sealed class BookScriptCmd_StopSound() : BookScriptCmd(ECmdType.StopSound)
{
    public override string Format() => "*stop sound";

    public override void Begin() => Book.storyResLoader.StopAudio(false);
}
