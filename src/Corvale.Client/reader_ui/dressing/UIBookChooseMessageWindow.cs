// UNFINISHED

namespace Corvale.Client;

/// <summary>The banner after an outfit choice.</summary>
public class UIBookChooseMessageWindow : UIWindow
{
    public UIBookChooseMessageWindow() => domain = LevelStartor.EDomain.BookReader;
}
