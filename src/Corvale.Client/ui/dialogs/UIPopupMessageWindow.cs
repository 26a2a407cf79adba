namespace Corvale.Client;

/// <summary>The toast: a short notice that unfolds, waits and folds away.</summary>
public class UIPopupMessageWindow : UIWindow
{
    const float m_fShowTime = 0.5f;
    const float m_fActionTime = 0.3f;
    const int CharactersPerSecond = 20;

    readonly Label message;
    readonly Node bg;
    Job? m_corClose;

    public UIPopupMessageWindow()
    {
        windowLayer = EWindowLayer.Topmost;
        Children =
        [
            bg = new Row
            {
                At = Place.Center(), MaxWidth = 900, Padding = (56, 34), Color = Theme.Paper, Radius = Theme.Radius, Shadow = Theme.Lift,
                Children = [message = new Strong { Color = Theme.Ink, Align = Align.Center, Literal = true }],
            },
        ];
    }

    /// <summary>Shows a text or text key, if the scene has windows.</summary>
    public static void Toast(string text) => UI.Get()?.GetWindow<UIPopupMessageWindow>()?.ShowWindow(text);

    public void ShowWindow(string _content)
    {
        Show();
        message.Text = Language.Text(_content);
        var seconds = m_fShowTime + _content.Length / CharactersPerSecond;

        // Also when the toast before is already folding away, which would take this one with it.
        m_corClose?.Cancel();
        bg.KillTweens();
        bg.Scale = Vector2.UnitX;
        bg.ScaleTo(Vector2.One, m_fActionTime).OnComplete(() => m_corClose = After(seconds, Close));
    }

    void Close() => bg.ScaleTo(Vector2.UnitX, m_fActionTime).OnComplete(() =>
    {
        message.Text = "";
        Hide();
    });
}
