// UNFINISHED
namespace Corvale.Client;

/// <summary>The sound switches.</summary>
public class UISettingPopupWindow : UIPopupWindow
{
    public void RefreshSetting() { }
}
