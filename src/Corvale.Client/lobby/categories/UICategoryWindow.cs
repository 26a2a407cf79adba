/*
 * Hosts the category panel in the lobby's page area and calls its ShowPanel at each opening, which
 * does its work only the first time.
 */
namespace Corvale.Client;

/// <summary>The lobby's page of books by tag.</summary>
public class UICategoryWindow : UIWindow
{
    public readonly UICategoryPanel m_Category;

    public UICategoryWindow() =>
        (windowLayer, m_Category) = (EWindowLayer.Lowest, Add(new UICategoryPanel { At = UILobbyWindow.PageArea }));

    public override void Show()
    {
        base.Show();
        m_Category.ShowPanel();
    }
}
