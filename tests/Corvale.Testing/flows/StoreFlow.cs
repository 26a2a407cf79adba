using Corvale.Desktop;
using Corvale.Server;

namespace Corvale.Testing;

/// <summary>Buying and watching in the sandbox.</summary>
public static class StoreFlow
{
    public const string Success = "Your purchase was successful!";

    /// <summary>Long enough for a reward to fly and be counted.</summary>
    const float Flight = 2;

    public static UIShopWindow OpenStore(this Driver app)
    {
        app.Tap("btnDiamond");
        return app.Window<UIShopWindow>();
    }

    /// <summary>Buys in the sheet that is coming up, and waits for the goods, in whatever language the reader chose.</summary>
    public static void Pay(this Driver app)
    {
        app.Tap("accept");
        app.Acknowledge("^text_pay_success");
    }

    /// <summary>Waits for an alert, confirms it and lets any reward arrive.</summary>
    public static void Acknowledge(this Driver app, string alert)
    {
        app.UntilSeen(alert);
        app.Tap("btnConfirm", app.Window<UIAlertWindow>());
        app.Wait(Flight);
    }

    /// <summary>Watches the video that is coming up to its end, and waits for the reward.</summary>
    public static void WatchVideo(this Driver app)
    {
        var sheet = app.Window<SandboxSheet>();
        app.Until(() => sheet.Accept.Interactable);
        app.Tap("accept");
        app.Wait(Flight + 0.5f);
    }

    /// <summary>Changes the account on the server, and starts again so that the client knows.</summary>
    public static void RestartWith(this Driver app, Action<Account> edit)
    {
        app.Server.EditAccount(DataCenter.User.m_iUserID, edit);
        app.RestartToLobby().DismissPopups();
    }
}
