/*
 * Each row's handler changes the stored setting first and then slides the switch to the new value,
 * so the switches only mirror AudioSettings and the user record. OnEnable copies those stores back
 * into the switches without animation and fills in the language name. The language row keeps
 * nothing itself and only opens the chooser.
 */
namespace Corvale.Client;

/// <summary>The switches and the language, on the settings page.</summary>
public class UISettingBasicControl : Card
{
    /// <summary>
    /// Anything but 1 in m_iNotify shows as off, and the next tap makes it 1.
    /// </summary>
    const int NotifyOn = 1, NotifyOff = 2;

    readonly SwitchSlider sliMusic = new(), sliSound = new(), sliNotification = new();
    readonly Label texLanguage = new Strong { Color = Theme.Teal, Wraps = false };

    public UISettingBasicControl()
    {
        (Padding, Spacing) = (8, 0);
        Children =
        [
            new MenuRow("music", "^text_reader_music", OnClickMusic, sliMusic) { Name = "btnMusic" },
            new MenuRow("volume-2", "^text_reader_sound", OnClickSound, sliSound) { Name = "btnSound" },
            new MenuRow("bell", "^text_notifications_tab", OnClickNotification, sliNotification) { Name = "btnNotification" },
            new MenuRow("languages", "^text_drawer_language", OnClickLanguage, new Row
            {
                Spacing = 12, Children = [texLanguage, new Icon("chevron-right", 44) { Color = Theme.Muted }],
            })
            { Name = "btnChoose" },
        ];
    }

    public void OnClickMusic() => sliMusic.Slide(AudioSettings.FlipMusic());

    public void OnClickSound() => sliSound.Slide(AudioSettings.FlipSound());

    public void OnClickNotification()
    {
        // The record changes before the request goes out, and the switch slides at once without
        // waiting for an answer.
        var notify = DataCenter.User.m_iNotify = DataCenter.User.m_iNotify == NotifyOn ? NotifyOff : NotifyOn;
        sliNotification.Slide(notify == NotifyOn);
        HttpMsgReq.SendSyncGameSettingReq(notify, notify);
    }

    public void OnClickLanguage() => UI.Instance.ShowWindow<UILanguageSetWindow>();

    // Each time, because the drawer has the same switches.
    protected override void OnEnable()
    {
        sliMusic.Show(AudioSettings.Music);
        sliSound.Show(AudioSettings.Sound);
        sliNotification.Show(DataCenter.User.m_iNotify == NotifyOn);
        texLanguage.Text = DataCenter.GetLanguageName(Language.Current);
    }
}
