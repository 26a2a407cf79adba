namespace Corvale.Client;

/// <summary>An on/off switch that is remembered between runs, and on until first turned off.</summary>
public class LocalSwitch(string key, bool isUser = false)
{
    readonly string m_sKey = key;
    readonly bool m_bIsUser = isUser;
    bool m_bState = IPlayerPrefs.GetBool(key, true, isUser);

    public virtual void Set(bool state)
    {
        m_bState = state;
        IPlayerPrefs.SetBool(m_sKey, state, m_bIsUser);
    }

    public virtual bool State() => m_bState;
    public void Change() => Set(!State());
}

/// <summary>A switch that mutes an audio channel.</summary>
public class AudioLocalSwitch : LocalSwitch
{
    readonly AudioSource? m_sourceSound;

    public AudioLocalSwitch(string key, bool isUser, AudioSource? sourceSound) : base(key, isUser)
    {
        m_sourceSound = sourceSound;
        ApplyVolume();
    }

    public override void Set(bool state)
    {
        base.Set(state);
        ApplyVolume();
    }

    void ApplyVolume() => m_sourceSound?.Volume = State() ? 1 : 0;
}
