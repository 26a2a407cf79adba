// UNFINISHED
namespace Corvale.Client;

/// <summary>The timed video offer.</summary>
public class UIVideoBigRewardWindow : UIPopupWindow
{
    public void GetVideoBigRewardRes(string awardStr) { }
}
