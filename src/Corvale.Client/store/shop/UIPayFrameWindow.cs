// UNFINISHED
namespace Corvale.Client;

/// <summary>The diamond balance inside a window of the reader, with a way to the store.</summary>
public class UIPayFrameWindow : Balance
{
    public UIPayFrameWindow() : base(EPropId.Diamond, null) { }

    public void RefreshDiamondLabel() => Label.Text = $"{DataCenter.User.GetDiamond()}";
}
