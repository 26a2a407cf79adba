/*
 * Puts two switches and a way to the clear-cache window in a popup on the top layer. ShowWindow
 * copies AudioSettings into the switches before the popup appears; a tap then flips the stored
 * setting and slides the switch to what the flip returned.
 */
namespace Corvale.Client;

/// <summary>The drawer's short settings.</summary>
public class UISettingPopupWindow : UIWindow
{
    readonly SwitchSlider sliMusic = new(), sliSound = new();

    public UISettingPopupWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        Children =
        [
            new Scrim(OnClickClose),
            new Dialog(OnClickClose)
            {
                Spacing = 16,
                Children =
                [
                    new Title("^text_drawer_settings") { Align = Align.Center },
                    new Spacer(8),
                    new MenuRow("music", "^text_reader_music", OnClickMusic, sliMusic) { Color = Theme.Raised },
                    new MenuRow("volume-2", "^text_reader_sound", OnClickSound, sliSound) { Color = Theme.Raised },
                    new MenuRow("trash-2", "^text_clear_function", OnClickClearCache) { Color = Theme.Raised },
                ],
            },
        ];
    }

    public void ShowWindow()
    {
        RefreshSetting();
        Show();
    }

    public void RefreshSetting()
    {
        sliMusic.Show(AudioSettings.Music);
        sliSound.Show(AudioSettings.Sound);
    }

    public void OnClickMusic() => sliMusic.Slide(AudioSettings.FlipMusic());

    public void OnClickSound() => sliSound.Slide(AudioSettings.FlipSound());

    public void OnClickClearCache()
    {
        // This popup and the navigation popup are closed first, so the clear-cache window does not
        // open with either still up. When GetWindow returns null, both are closed and nothing
        // opens.
        Hide();
        UI.Instance.HideWindow<UINavigationPopupWindow>();
        UI.Instance.GetWindow<UILobbyClearCacheWindow>()?.ShowWindow();
    }

    public void OnClickClose() => Hide();
}
