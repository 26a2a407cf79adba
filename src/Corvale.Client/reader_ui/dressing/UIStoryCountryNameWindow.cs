// UNFINISHED

namespace Corvale.Client;

/// <summary>Asks for a country's name.</summary>
public class UIStoryCountryNameWindow : UIWindow
{
    public UIStoryCountryNameWindow() => domain = LevelStartor.EDomain.BookReader;

    public void SetProperty(string msg, string defaultName) { }
}
