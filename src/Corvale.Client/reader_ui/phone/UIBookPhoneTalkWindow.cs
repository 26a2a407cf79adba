// UNFINISHED

namespace Corvale.Client;

/// <summary>A phone call.</summary>
public class UIBookPhoneTalkWindow : UIWindow
{
    public UIBookPhoneTalkWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        windowType = EWindowType.PhoneTalk;
    }

    public void SetPhoneHead(string roleName) { }
    public void SetPhoneCallling() { }
    public void SetProperty(EDialog dialogType, string roleName, string msg, float speed) { }
}
