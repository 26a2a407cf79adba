namespace Corvale.Client;

/// <summary>Destroys its node after a time, or as soon as it is hidden.</summary>
public class TimeDestroy : Component
{
    public float life;

    float mLife;

    protected override void OnEnable() => mLife = life;

    protected override void OnUpdate()
    {
        mLife -= Clock.Delta;
        if (mLife <= 0)
            ResLoader.DestroyObject(Node);
    }

    protected override void OnDisable()
    {
        if (mLife > 0 && Node.IsAlive)
            ResLoader.DestroyObject(Node);
    }
}

/// <summary>Makes its node show up a while after each time it is shown.</summary>
public class Delay : Component
{
    public float delayTime = 1;

    bool m_bFlag;

    protected override void OnStart() => HideForAWhile();

    protected override void OnEnable()
    {
        if (!m_bFlag)
            return;
        m_bFlag = false;
        After(0, HideForAWhile);
    }

    void HideForAWhile()
    {
        Node.Active = false;
        After(delayTime, () =>
        {
            Node.Active = true;
            m_bFlag = true;
        });
    }
}
