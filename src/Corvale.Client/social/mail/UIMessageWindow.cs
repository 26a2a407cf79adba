// UNFINISHED
namespace Corvale.Client;

/// <summary>Mail and notifications.</summary>
public class UIMessageWindow : UIWindow
{
    public List<MailInfo> mailList = [], notificationList = [];
    public readonly UIMessageMailsPanel m_UIMessageMailsPanel = new();
    public void LoadMessage() { }
    public void ShowWindow() { }
    public void SetRedDot(ERedDotType type, bool state) { }
}
