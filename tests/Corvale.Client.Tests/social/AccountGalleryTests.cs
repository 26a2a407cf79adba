/*
 * Takes one running application through the sign-in, message, news, drawer, settings and profile
 * windows in the given language, and passes each to Exhibit under a name. The steps share that
 * application, so each starts from the screen the one before left open. The local Show goes back
 * after exhibiting, while a bare Exhibit leaves its window up for the taps that follow.
 */
namespace Corvale.Client.Tests;

public class AccountGalleryTests
{
    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = Driver.Boot(language);
        app.Window<UISignInWindow>();
        Show("UISignInWindow");
        foreach (var signed in new[] { 3, 7 })
        {
            // Written straight into the client's data, so the window can be shown with three and
            // with seven days signed without claiming them.
            DataCenter.User.m_iSignDays = signed;
            UI.Instance.GetWindow<UISignInWindow>()!.ShowWindow(null);
            Show($"UISignInWindow.{signed}");
        }

        app.TapInDrawer("^text_drawer_messages");
        app.Exhibit("UIMessageWindow");
        app.Tap("^text_notifications_tab");
        app.Exhibit("UIMessageWindow.Notifications");
        UI.Instance.GetWindow<UINewsWindow>()!.SendGetNewsReq(1);
        Show("UINewsWindow");
        app.Back();

        app.Tap("btnMenu");
        (string Entry, string Window)[] drawer =
        [
            ("notices", "UINoticePupupWindow"), ("language", "UILanguageSetWindow"),
            ("settings", "UISettingPopupWindow"), ("about", "UIAboutWindow"),
        ];
        // Show goes back only once, which leaves the drawer open for the next entry; the Back
        // after the loop leaves the drawer itself.
        foreach (var (entry, window) in drawer)
        {
            app.Tap($"^text_drawer_{entry}");
            Show(window);
        }
        app.Back();

        app.Tap("btnSetting");
        app.Exhibit("UISettingsWindow");
        app.Tap("btnShare");
        Show("UIShareWindow");
        app.Back();
        UI.Instance.ShowWindow<UIExchangeCodeWindow>();
        Show("UIExchangeCodeWindow");
        UI.Instance.ShowWindow<UIGradeWindow>();
        Show("UIGradeWindow");
        UI.Instance.GetWindow<UILanguageBookInnerSetWindow>()!.ShowWindow(DataCenter.Books.GetBookDataByBigId(ReadingFlow.Foxfire)!);
        Show("UILanguageBookInnerSetWindow");

        DataCenter.Books.m_listFavoriteBooks.AddRange([ReadingFlow.LastLamp, ReadingFlow.NightTrain]);
        app.Tap("btnProfile");
        app.Exhibit("UIProfileWindow");
        (DataCenter.User.m_iLoginType, DataCenter.User.m_iMonthCardOver) = (ELoginType.Google, int.MaxValue);
        Screen.Resize(720, 960);
        var profile = UI.Instance.ShowWindow<UIProfileWindow>()!;
        app.Exhibit("UIProfileWindow.Linked");
        // The panel is exhibited as a child of the profile window, on a backdrop of its own.
        profile.Add(new Backdrop()).Add(new UINewsListPanel { At = Place.Middle() });
        app.Exhibit("UINewsListPanel");

        void Show(string name)
        {
            app.Exhibit(name);
            app.Back();
            app.Wait(0.4f);
        }
    }
}
