// UNFINISHED

namespace Corvale.Client;

/// <summary>Reminds the reader to tap.</summary>
public class UIBookTapHintWindow : UIWindow
{
    public UIBookTapHintWindow() => domain = LevelStartor.EDomain.BookReader;
}
