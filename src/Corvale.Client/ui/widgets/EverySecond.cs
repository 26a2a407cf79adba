namespace Corvale.Client;

/// <summary>Calls once a second while its node is shown.</summary>
public class EverySecond(Action tick) : Component
{
    float elapsed;

    protected override void OnUpdate()
    {
        elapsed += Clock.Delta;
        if (elapsed < 1)
            return;
        elapsed %= 1;
        tick();
    }
}
