// UNFINISHED
namespace Corvale.Client;

/// <summary>Opens a book.</summary>
public class UIBookCoverWindow : UIWindow
{
    public void GetChapterListFinished() { }
    public void OpenBookReqFinished(string script) { }
}
