namespace Corvale.Client;

/// <summary>The diamond balance inside a reader window, with a plus that opens the store.</summary>
public class UIPayFrameWindow : Balance
{
    int shown = -1;

    public UIPayFrameWindow() : base(EPropId.Diamond, null) => (Name, Tapped) = (nameof(UIPayFrameWindow), OnAddDiamondClick);

    public Label label => Label;

    public void RefreshDiamondLabel() => label.Text = $"{shown = DataCenter.User.GetDiamond()}";

    public void OnAddDiamondClick() => UIShopWindow.Open();

    // Diamonds can be bought while the choice is still on screen.
    protected override void OnUpdate()
    {
        if (shown != DataCenter.User.GetDiamond())
            RefreshDiamondLabel();
    }
}
