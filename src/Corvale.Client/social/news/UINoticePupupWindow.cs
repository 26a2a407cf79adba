// UNFINISHED
namespace Corvale.Client;

/// <summary>A notice.</summary>
public class UINoticePupupWindow : UIPopupWindow
{
    public void ShowWindow(Notice notice, Action? callback) => callback?.Invoke();
}
