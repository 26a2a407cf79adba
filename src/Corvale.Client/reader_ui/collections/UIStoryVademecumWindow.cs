// UNFINISHED

namespace Corvale.Client;

/// <summary>The handbook.</summary>
public class UIStoryVademecumWindow : UIWindow
{
    /// <summary>
    /// Joins the BookReader domain, as the choice and spell book windows do.
    /// </summary>
    public UIStoryVademecumWindow() => domain = LevelStartor.EDomain.BookReader;

    public void SetPropertyFromCmd(string title) { }
}
