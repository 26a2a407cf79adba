/*
 * Checks choices a reader makes and expects to be kept or passed on: switches, language, a book's
 * edition, a rating, and the sharing and community links. Most tests go through the settings page,
 * the drawer or a window by taps, then read the screen, the clipboard or the opened addresses.
 * Where it matters that a request is sent or left out, a ScriptedServer records it. RecordingHost
 * stands in for the device's side, so that a call for the store review can be counted.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class PreferenceTests
{
    [Fact]
    public void The_page_and_the_drawer_agree_on_the_switches_also_after_a_restart()
    {
        using var app = Driver.Boot().DismissPopups();
        float[] Switches()
        {
            // The sliders need a moment to reach their end position; read earlier, a value could
            // lie between 0 and 1.
            app.Wait(0.4f);
            return [.. Scenes.All<SwitchSlider>().Select(slider => slider.Value)];
        }

        app.Tap("btnSetting");
        app.Tap("btnMusic");
        app.Tap("btnNotification");
        // The page has three switches and the two that were tapped are off. The middle one, still
        // on, is the sound, which is turned off in the drawer next.
        Assert.Equal([0, 1, 0], Switches());
        app.Tap("btn_close");
        app.TapInDrawer("^text_drawer_settings");
        app.Tap("^text_reader_sound");
        // The drawer shows two of the three switches, and its first already has the state set on
        // the page.
        Assert.Equal([0, 0], Switches());
        app.DismissPopups().Tap("btnSetting");
        Assert.Equal([0, 0, 0], Switches());

        app.Restart();
        app.DismissPopups().Tap("btnSetting");
        Assert.Equal([0, 0, 0], Switches());
    }

    [Fact]
    public void Each_language_can_be_chosen_and_is_kept()
    {
        using var app = Driver.Boot();
        (string, string)[] languages =
        [
            ("Español", "Regalos diarios"), ("Français", "Cadeaux du jour"), ("Deutsch", "Tägliche Geschenke"),
            ("Português", "Presentes diários"), ("togRU", "Ежедневные подарки"), ("English", "Daily gifts"),
        ];
        // Each round starts in the language chosen by the one before, so the drawer and the list
        // must work in all of them. The greeting is checked twice: after the change, and after a
        // restart that has only the kept choice to go by.
        foreach (var (choice, greeting) in languages)
        {
            app.DismissPopups().TapInDrawer("^text_drawer_language");
            app.Tap(choice);
            app.Tap("btnConfirm");
            app.UntilScene("Login");
            app.UntilSeen(greeting);
            app.Restart();
            app.UntilSeen(greeting);
        }
    }

    [Fact]
    public void Each_language_goes_by_its_own_name_in_the_list_and_in_the_settings()
    {
        using var app = Driver.Boot(ELanguageType.RU);
        app.DismissPopups().TapInDrawer("^text_drawer_language");
        foreach (var name in (string[])["English", "Español", "Français", "Deutsch", "Português", "Русский"])
            app.UntilSeen(name);
        // This is the Russian name of the country, not of the language.
        Assert.False(app.Sees("Россия"));
        app.Back();
        app.Wait(0.5f);
        app.DismissPopups().Tap("btnSetting");
        app.UntilSeen("Русский");
    }

    [Fact]
    public void Choosing_an_edition_in_a_books_details_changes_the_language()
    {
        using var app = Driver.Boot().DismissPopups();
        // The tap is limited to the details window, as the lobby has a button of the same name.
        app.Tap("btnSetting", app.OpenDetails(ReadingFlow.Foxfire));
        app.Tap("togES");
        app.Tap("btnConfirm");
        app.UntilSeen("Regalos diarios");
    }

    [Fact]
    public void A_book_offers_only_its_own_editions_with_their_own_marks()
    {
        using var server = new ScriptedServer();
        using var app = server.Boot().DismissPopups();
        var window = UI.Instance.GetWindow<UILanguageBookInnerSetWindow>()!;
        // The three lists run in parallel: language 3 has 4 chapters and is finished, language 2
        // has 9 and is not. The window keeps its own order, so CH.9 comes before CH.4, and
        // editions that are not open show CH.0. The day pass mark goes to the book's own language.
        window.ShowWindow(new()
        {
            m_language = ELanguageType.SP, m_iDayPassPayId = 1,
            m_listOpenLanguages = [3, 2], m_listOLChapterCount = [4, 9], m_listOLFinishState = [1, 0],
        });
        app.Wait(0.4f);
        Assert.Equal(["CH.9", "CH.4", "CH.0", "CH.0", "CH.0", "CH.0"], app.Texts.Where(text => text.StartsWith("CH.")));
        Assert.Equal(("togES", "togES"), (app.Find("finished")?.Parent?.Name, app.Find("dayPass")?.Parent?.Name));

        // The same window is shown again for a book with one edition, so marks from the first
        // showing must move or vanish. The Spanish toggle is not on offer, so tapping and
        // confirming it must send no language change.
        window.ShowWindow(new() { m_language = ELanguageType.EN, m_listOpenLanguages = [2], m_listOLFinishState = [1] });
        app.Tap("togES");
        Assert.Equal(("togEN", null), (app.Find("finished")?.Parent?.Name, app.Find("dayPass")));
        app.Tap("btnConfirm");
        app.Settle();
        Assert.Empty(server.Sent(HANDLE_SET_LANGUAGE));
    }

    [Fact]
    public void The_rating_starts_at_three_stars_each_time_and_only_more_opens_the_review()
    {
        using var server = new ScriptedServer();
        using var app = server.Boot().DismissPopups();
        var host = new RecordingHost();
        HostServices.Current = HostServices.Current! with { Activity = host };
        NativeSender.Instance.Init();
        // Whatever Init itself called on the host is dropped, so that only calls caused by the
        // ratings are counted.
        host.Calls.Clear();
        // The first round picks five stars but closes without sending. The second sends 4. The
        // third taps a text instead of a star and sends the starting value 3, which shows that
        // neither earlier choice was kept.
        foreach (var (star, button) in new[] { ("star5", "x"), ("star4", "^text_grade_submit"), ("txtThink", "^text_grade_submit") })
        {
            UI.Instance.ShowWindow<UIGradeWindow>();
            app.Tap(star);
            app.Tap(button);
            app.Wait(0.4f);
        }
        app.Settle();
        Assert.Equal([4, 3], server.Sent<RatedAppReqDef>(RATED_APP).Select(request => request.starLevel));
        // Of the two ratings sent, 4 asks for the review and 3 does not.
        Assert.Equal(["requestComment"], host.Calls);
    }

    [Fact]
    public void The_page_shares_a_link_and_offers_only_the_listed_communities()
    {
        using var app = Driver.Boot(settings: new() { ShareUrl = "https://corvale.example/share?" }).DismissPopups();
        // Only communities whose ids are in this list get a button, so two of the names must be
        // missing.
        DataCenter.User.m_sCommunityIds = "2,3";
        app.Tap("btnSetting");
        app.Tap("Instagram");
        Assert.Equal(["https://corvale.example/community/instagram"], app.OpenedUrls);
        Assert.False(app.Sees("Facebook") || app.Sees("Snapchat"));

        app.Tap("btnShare");
        app.Tap("btnSystem");
        // The link reaches the clipboard some time after the tap, so reading it at once could find
        // it empty.
        app.Until(() => app.Clipboard != "");
        Assert.EndsWith("share?shareType=1&pictureName=share1.jpg&userId=100001&platformId=1", app.Clipboard);
    }

    sealed class RecordingHost : IHostActivity
    {
        public List<string> Calls { get; } = [];

        public object? Call(string method, params object[] args)
        {
            Calls.Add(method);
            return null;
        }
    }
}
