namespace Corvale.Client;

/// <summary>The spinner shown while the server confirms a purchase. It also carries the timer between two polls.</summary>
public class UICheckInfullWaitWindow : UIWaittingWindow
{
    Job? poll;

    public void PollLater()
    {
        poll?.Cancel();
        poll = After(1, SendCheckInfullReq);
    }

    public void SendCheckInfullReq()
    {
        poll = null;
        PayManager.SendCheckInfullReq();
    }

    // The timer ends with the scene, and nothing else would end the purchase.
    protected override void OnDestroy()
    {
        if (poll is not null)
            PayManager.s_bPaying = false;
        base.OnDestroy();
    }
}
