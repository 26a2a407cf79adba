// UNFINISHED
namespace Corvale.Client;

/// <summary>The lobby's frame.</summary>
public class UILobbyWindow : UIWindow
{
    public readonly Label labDiamond = new(), labTicket = new();

    public void RefreshTopUI() { }
    public bool m_bSendRecoverWaiting;
}
