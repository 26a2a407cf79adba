// UNFINISHED

namespace Corvale.Client;

/// <summary>A text chat.</summary>
public class UIBookPhoneTextWindow : UIWindow
{
    public UIBookPhoneTextWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        windowType = EWindowType.PhoneText;
    }

    public void SetProperty(string roleName) { }
    public void AddText(string roleName, string msg) { }
    protected override void OnShowFinished() => BookReaderMgr.Get()?.cmdMgr.curTextWindow = this;
    protected override void OnHideFinished() => BookReaderMgr.Get()?.cmdMgr.curTextWindow = null;
}
