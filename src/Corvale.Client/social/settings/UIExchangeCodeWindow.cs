// UNFINISHED
namespace Corvale.Client;

/// <summary>Redeems a gift code.</summary>
public class UIExchangeCodeWindow : UIPopupWindow
{
    public void ExchangeCodeRes(string awardStr) { }
}
