// UNFINISHED

namespace Corvale.Client;

/// <summary>The batch tool's panel.</summary>
public class UIToolBookPanel : SingletonObject<UIToolBookPanel>
{
    public void SetSliderProgress(float progress) { }
}
