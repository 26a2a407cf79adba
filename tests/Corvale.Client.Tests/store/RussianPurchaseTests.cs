/*
 * Runs purchases with the client set to Russian and looks for the exact texts on the screen. The
 * language is chosen as the server starts the client, before any text is shown. Some endings come
 * from the sandbox's sheet and others from App Store messages handed to IOSReceiver, while a cut
 * line keeps a purchase open long enough for a second one to be turned away.
 */
using Corvale.Desktop;

namespace Corvale.Client.Tests;

/// <summary>A reader who chose Russian is told in Russian how each purchase ends, and why a second one cannot begin yet.</summary>
public sealed class RussianPurchaseTests : IDisposable
{
    readonly DamagingServer server = new(1);
    readonly Driver app;
    readonly List<int> results = [];

    public RussianPurchaseTests()
    {
        app = server.Start(ELanguageType.RU);
        app.UntilScene("Lobby");
        app.DismissPopups();
    }

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("Покупка прошла успешно!", "accept")]
    [InlineData("Оплата через Google Play не прошла.", "fail")]
    [InlineData("Системная ошибка, код 0", "^text_sandbox_declined", "accept")]
    [InlineData("Подтверждение покупки затянулось. Попробовать ещё раз?", "^text_sandbox_slow", "accept")]
    public void How_a_purchase_ends_is_told_in_russian(string alert, params string[] taps)
    {
        PayManager.StartPay(201, results.Add, "", 0, default);
        foreach (var control in taps)
            app.Tap(control);

        app.UntilSeen(alert);
        // The alert's title has to be in Russian too, not only its message.
        Assert.Contains(app.Window<UIAlertWindow>().GetAll<Label>(), label => label.Text == "Подсказка");
    }

    [Theory]
    [InlineData("1", "Встроенные покупки недоступны!")]
    [InlineData("5", "Покупка не удалась!")]
    [InlineData("6", "Этот товар уже куплен!")]
    public void What_the_app_store_tells_of_a_purchase_is_told_in_russian(string code, string alert)
    {
        PayManager.StartPay(201, results.Add, "", 0, default);
        app.Window<SandboxSheet>();
        // The App Store's message takes the place of the sheet's answer, so the sheet must be
        // gone.
        UI.Instance.RemoveWindow<SandboxSheet>();
        IOSReceiver.Instance.handleMsg($"notifyPayEnd#{code}");
        app.UntilSeen(alert);
    }

    [Fact]
    public void Buying_while_a_purchase_is_still_asked_after_tells_that_it_is_being_seen_to()
    {
        PayManager.StartPay(201, results.Add, "", 0, default);
        app.Window<SandboxSheet>();
        // The cut comes after the order is opened and before the payment is accepted, so the
        // purchase stays unsettled.
        server.Cut(TimeSpan.FromMinutes(1));
        app.Tap("accept");
        app.Window<UIAlertWindow>();
        app.Tap("^text_dialog_ok");

        var shop = app.OpenStore();
        app.Tap(shop.GetAll<UIShopItem>().Single(item => item.Name == "product202"));
        app.UntilSeen("У вас есть незавершённый заказ, сейчас мы его обработаем.");
        app.Tap("btnConfirm", app.Window<UIAlertWindow>());
        // The second product opens no sheet, so no second order can be paid meanwhile.
        Assert.False(app.IsShown<SandboxSheet>());

        // Ninety seconds outlast the one-minute cut and leave time for the answer after it.
        app.UntilSeen("Покупка прошла успешно!", within: 90);
        app.Tap("btnConfirm", app.Window<UIAlertWindow>());
        app.Wait(2);
        Assert.Equal([1], results);
        // Only product 201 was granted: 60 + 40 = 100.
        Assert.Equal((100, 4), app.Balances());
    }
}
