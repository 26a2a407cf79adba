// UNFINISHED
namespace Corvale.Client;

/// <summary>The offer of a day pass.</summary>
public class UIDayPassWindow : UIWindow
{
    public void ShowWindow(DataOfficialBook book) { }
}
