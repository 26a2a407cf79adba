/*
 * Opens the shop, payment and reward windows once per language and passes each to app.Exhibit for
 * a picture. The shop and the payment sheets are reached by taps or by StartPay; the other windows
 * are opened directly by the local Exhibit function, which hides each one before the next. They
 * all share one app and one user, so the order matters: a change to the user or the screen carries
 * over into the pictures that follow.
 */
namespace Corvale.Client.Tests;

public class StoreGalleryTests
{
    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = Driver.Boot(language).DismissPopups();
        var (user, book) = (DataCenter.User, DataCenter.Books.GetBookDataByBigId(ReadingFlow.LastLamp)!);
        user.m_iVideoBigExpireDate = UtilTime.GetServerTime() + 3000;

        var store = app.OpenStore();
        app.Exhibit("UIShopWindow");
        store.GetAll<ScrollView>().First().ScrollToEnd(0);
        app.Exhibit("UIShopWindow-packages");
        app.Tap("product301");
        app.Exhibit("SandboxSheet-purchase", settle: 1);
        app.Tap("cancel");
        app.Tap("btn_back");
        // Brings up the payment sheet for the pass without a shop window, which "btn_back" has
        // just left.
        PayManager.StartPay(Products.VipCard, null, "", 0, default);
        app.Exhibit("SandboxSheet-pass", settle: 1);
        app.Tap("cancel");

        Exhibit<UIInfullPackageWindow>(window => window.ShowWindow(Products.StarterPack, null));
        Exhibit<UIVipPassWindow>(window => window.ShowWindow(UIVipPassWindow.Plain, null));
        Exhibit<UIVipPassWindow>(window => window.ShowWindow(UIVipPassWindow.Renewal, null), "-renewal");
        Exhibit<UIDayPassWindow>(window => window.ShowWindow(book));
        Exhibit<UIVideoBigRewardWindow>(window => window.ShowWindow(null));
        Exhibit<UIVideoTicketWindow>(window => window.ShowWindow(null));
        Exhibit<UICheckInfullWaitWindow>(window => window.Show());
        Exhibit<UIActivityBookWindow>(window => window.ShowWindow([ReadingFlow.NightTrain, ReadingFlow.Foxfire]));
        Exhibit<UIActivityWindow>(window => window.ShowWindow());
        Exhibit<UIActivityWindow>(window =>
        {
            window.ShowWindow();
            window.GetAll<ScrollView>().First().ScrollToEnd(0);
        }, "-entries");
        // Two counted videos, so that the video window is drawn part of the way through its steps.
        user.AddVideoGetCount();
        user.AddVideoGetCount();
        Exhibit<UIVideoWindow>(window => window.ShowWindow(null));
        Exhibit<UIRewardWindow>(window => window.ShowWindow("^text_tips_title", "^text_event_note_signin", "1,20|2,1"));
        app.Wait(2);
        Exhibit<UIAdvisorsWindow>(window => window.Show());
        // Comes after the pictures of UIVipPassWindow, which must be taken before these days are
        // added.
        user.SetVip(30);
        Exhibit<UIVipPassRewardWindow>(window => window.ShowWindow(null));
        Screen.Resize(720, 960);
        Exhibit<UIShopWindow>(window => window.ShowWindow(null), "-wide");
        Screen.Resize(540, 960);
        Exhibit<UIDayPassGainWindow>(window => window.ShowWindow(book));

        // The variant keeps a window's pictures apart: UIActivityWindow is shown twice, and the
        // second is named "UIActivityWindow-entries".
        void Exhibit<T>(Action<T> open, string variant = "") where T : UIWindow
        {
            var window = UI.Instance.GetWindow<T>()!;
            open(window);
            app.Exhibit(typeof(T).Name + variant);
            window.Hide();
            app.Wait(0.4f);
        }
    }
}
