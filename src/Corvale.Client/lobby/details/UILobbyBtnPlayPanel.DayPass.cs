namespace Corvale.Client;

// The time left of a day pass, in place of the ticket mark. It lasts until the state is next refreshed, or the pass runs out.
public partial class UILobbyBtnPlayPanel
{
    Job? dayPassCountdown;

    public void SetDayPassTime()
    {
        dayPassCountdown?.Cancel();
        dayPassCountdown = Every(1, RefreshDayPassTimeInterval);
        SetButtonText(showTicket: false, showDayPass: true);
        RefreshDayPassTimeInterval();
    }

    public void RefreshDayPassTimeInterval()
    {
        if (m_bookInfo?.m_iDayPassTime - UtilTime.GetServerTime() is > 0 and int seconds)
        {
            labDayPassTime.Text = UtilString.ConvertSeconds(seconds, 2);
            return;
        }
        // Run out: the next chapter costs a ticket again.
        dayPassCountdown?.Cancel();
        RefreshPlayState();
    }
}
