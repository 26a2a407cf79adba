// UNFINISHED

namespace Corvale.Client;

/// <summary>The narrator's text.</summary>
public class UIBookNarratorTalkWindow : UIWindow
{
    public UIBookNarratorTalkWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        windowType = EWindowType.Narrator;
    }

    public bool m_bNeedTwice;
    public void SetProperty(EDialog dialogType, string msg, string title) { }
    public void SetSecondDialog() { }
}
