// UNFINISHED

namespace Corvale.Client;

/// <summary>The magic book.</summary>
public class UIMagicBookWindow : UIWindow
{
    public UIMagicBookWindow() => domain = LevelStartor.EDomain.BookReader;
}
