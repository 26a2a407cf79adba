// UNFINISHED
namespace Corvale.Client;

/// <summary>Logic that lasts the whole run.</summary>
public class ShopLogic
{
    public void OpenPurchaseWindow(int type) { }
}
