// UNFINISHED
namespace Corvale.Client;

/// <summary>Logic that lasts the whole run.</summary>
public class RedDotLogic
{
    public void RefreshLobbyWindowRedDot() { }
    public void RefreshNavigationWindowRedDot() { }
}
