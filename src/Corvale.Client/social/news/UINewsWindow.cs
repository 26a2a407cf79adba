// UNFINISHED
namespace Corvale.Client;

/// <summary>A news article.</summary>
public class UINewsWindow : UIWindow
{
    public void ShowWindow(GetNewsInfoResDef news) { }
}
