// UNFINISHED
namespace Corvale.Client;

/// <summary>The comments on a book.</summary>
public class UICommentBookWindow : UIWindow
{
    public void ShowWindow(int bookId, ECommentFromType fromType, int commentId) { }
}
