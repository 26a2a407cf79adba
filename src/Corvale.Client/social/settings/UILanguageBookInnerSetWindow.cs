// UNFINISHED
namespace Corvale.Client;

/// <summary>The choice of an edition.</summary>
public class UILanguageBookInnerSetWindow : UIWindow
{
    public void ShowWindow(DataOfficialBook officialBook) { }
}
