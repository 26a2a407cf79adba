namespace Corvale.Testing;

/// <summary>The home page's other layout, which no button leads to.</summary>
public static class ShelfFlow
{
    public static UIBookShelfWindow ShowShelf(this Driver app)
    {
        UI.Instance.HideWindow<UILobbySimpleWindow>();
        UI.Instance.ShowWindow<UIBookShelfWindow>();
        app.Wait(0.6f);
        return app.Window<UIBookShelfWindow>();
    }

    /// <summary>Scrolls the shelf until a panel of it is in view.</summary>
    public static T Reveal<T>(this UIBookShelfWindow shelf) where T : Node
    {
        var panel = shelf.GetAll<T>().Single();
        panel.GetAbove<ScrollView>()!.Reveal(panel, 0);
        return panel;
    }
}
