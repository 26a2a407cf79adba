namespace Corvale.Client;

/// <summary>A page's hold on the lobby's top left button, which then hides the page, and on its title.</summary>
public class TopBarLoan(UIWindow page, string title, bool goesBack = false)
{
    UILobbyWindow? lender;

    public void Take()
    {
        GiveBack();
        lender = UI.Instance.FindWindow<UILobbyWindow>();
        if (goesBack)
            lender?.HideBottomWithBackBtn(page.Hide, append: true);
        else
            lender?.HideBottomWithCloseBtn(page.Hide);
        lender?.SetTitle(title);
    }

    public void GiveBack()
    {
        lender?.ReturnButton(page.Hide);
        lender?.SetTitle(null);
        lender = null;
    }
}
