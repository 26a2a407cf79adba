// UNFINISHED
namespace Corvale.Client;

/// <summary>The mail page.</summary>
public class UIMessageMailsPanel : Node
{
    public void GetMailRewardRes() { }
}
