/*
 * Survives scene changes by keeping its node, while each scene built by ClientApp.Scene brings
 * another copy that destroys itself on waking. AudioSettings reaches the switches through Get.
 */
namespace Corvale.Client;

/// <summary>The application's two audio channels and their switches. The first one to wake lasts for the whole run.</summary>
public class SoundManager : Component
{
    static SoundManager? instance;

    public AudioSource audioSourceSound = null!, audioSourceMusic = null!;
    public AudioLocalSwitch m_musicSwitch = null!, m_soundSwitch = null!;

    public static SoundManager? Get() => instance;

    protected override void OnWake()
    {
        if (instance.Exists())
        {
            Node.DestroyNow();
            return;
        }
        instance = this;
        Scenes.Keep(Node);
        // The sources must exist before the switches, whose constructor applies the remembered
        // state to the volume at once.
        audioSourceMusic ??= Node.Attach(new AudioSource { Loop = true });
        audioSourceSound ??= Node.Attach<AudioSource>();
        m_musicSwitch = new(IPlayerPrefs.MusicSwitch, false, audioSourceMusic);
        m_soundSwitch = new(IPlayerPrefs.SoundSwitch, false, audioSourceSound);
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate must not clear the survivor's reference.
        if (instance == this)
            instance = null;
    }
}
