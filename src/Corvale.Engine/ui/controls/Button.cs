namespace Corvale.Engine;

/// <summary>A row that can be tapped, with its content in the middle. It lightens under the pointer and gives under a press.</summary>
public class Button : Row, IPressHandler, IHoverHandler
{
    const float DisabledAlpha = 0.4f;

    bool hovered;
    bool pressed;
    Tween? squeeze;

    public Button() => (BlocksPointer, Justify) = (true, Align.Center);

    public Action? Tapped { get; set; }

    /// <summary>A disabled button is dimmed and swallows taps.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Alpha = value ? 1 : DisabledAlpha;
            ShowState();
        }
    } = true;

    /// <summary>Off for tap areas that should not look like controls.</summary>
    public bool ShowsState { get; set; } = true;

    void IPressHandler.OnPress(PointerEvent e) => SetPressed(Interactable);

    void IPressHandler.OnRelease(PointerEvent e) => SetPressed(false);

    void IPressHandler.OnTap(PointerEvent e)
    {
        if (Interactable)
            OnTap();
    }

    void IHoverHandler.OnHover(bool inside)
    {
        hovered = inside;
        ShowState();
    }

    protected virtual void OnTap() => Tapped?.Invoke();

    protected override void OnDisable()
    {
        hovered = false;
        SetPressed(false);
        ShowState();
    }

    void SetPressed(bool value)
    {
        if (pressed == value || !ShowsState)
            return;
        pressed = value;
        squeeze?.Cancel();
        // The same few units of travel whatever the size, so that a wide card doesn't lurch.
        squeeze = this.ScaleTo(pressed ? 1 - Math.Min(0.06f, 14 / Math.Max(1, Width)) : 1, 0.08f);
        ShowState();
    }

    void ShowState() => Overlay =
        !ShowsState || !Interactable ? Color.Clear
        : pressed ? Color.Black.WithAlpha(0.14f)
        : Color.White.WithAlpha(hovered ? 0.08f : 0);
}
