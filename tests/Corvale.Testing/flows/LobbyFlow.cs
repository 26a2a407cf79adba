namespace Corvale.Testing;

/// <summary>Getting about in the lobby.</summary>
public static class LobbyFlow
{
    /// <summary>Ends the run and starts another, which is expected to stop in the lobby.</summary>
    public static Driver RestartToLobby(this Driver app, bool kill = false)
    {
        app.Restart(kill);
        app.UntilScene("Lobby");
        return app;
    }

    /// <summary>Closes the popups that greet the user, as the back key does.</summary>
    public static Driver DismissPopups(this Driver app)
    {
        app.Window<UILobbyWindow>();
        app.Wait(0.5f);
        app.Until(() =>
        {
            if (UI.Instance.GetStackTopWindow() is null)
                return true;
            app.Back();
            app.Wait(0.6f);
            return false;
        }, within: 0.2f, "the popups to close");
        return app;
    }

    /// <summary>Taps an entry of the drawer, by its text or key.</summary>
    public static void TapInDrawer(this Driver app, string entry)
    {
        app.Tap("btnMenu");
        app.Tap(entry, app.Window<UINavigationPopupWindow>());
    }

    /// <summary>Opens an edition's details, as any link to it does.</summary>
    public static UILobbyBookDetailsWindow OpenDetails(this Driver app, int bookId)
    {
        LogicMgr.Instance.m_LobbyBookInfoLogic.OpenBookDetailsWindow(bookId, EBookCoverType.Undefined, Constant.OPEN_SOURCE_NEWS);
        app.Wait(0.3f);
        return app.Window<UILobbyBookDetailsWindow>();
    }
}
