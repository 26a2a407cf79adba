// UNFINISHED
namespace Corvale.Client;

/// <summary>Restarts a book or a chapter.</summary>
public class UIRestartWindow : UIWindow
{
    public void ShowWindow(int bookId, Action? restartCall) { }
}
