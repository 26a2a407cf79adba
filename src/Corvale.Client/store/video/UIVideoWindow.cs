// UNFINISHED
namespace Corvale.Client;

/// <summary>The day's video rewards.</summary>
public class UIVideoWindow : UIPopupWindow
{
    public void GetVideoRewardRes(int diamond) { }
}
