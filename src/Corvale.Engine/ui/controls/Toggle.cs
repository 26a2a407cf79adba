namespace Corvale.Engine;

/// <summary>A button that is on or off. Under a <see cref="ToggleGroup"/> it is one choice of several.</summary>
public class Toggle : Button
{
    bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            var switchedOff = Switch(value);
            foreach (var other in switchedOff)
                other.Changed?.Invoke(false);
            Changed?.Invoke(value);
            Group?.Report();
        }
    }

    /// <summary>Called whenever it has been switched, by a tap or by code.</summary>
    public Action<bool>? Changed { get; set; }

    /// <summary>Makes it look on or off. Called at once, and after every switch, quiet ones too.</summary>
    public Action<bool>? Look
    {
        get;
        set
        {
            field = value;
            value?.Invoke(isOn);
        }
    }

    ToggleGroup? Group => Parent?.GetAbove<ToggleGroup>();

    /// <summary>Switches it without calling <see cref="Changed"/>.</summary>
    public void SetQuietly(bool on) => Switch(on);

    protected override void OnTap()
    {
        IsOn = !IsOn || Group is { AllowsNone: false };
        base.OnTap();
    }

    Toggle[] Switch(bool on)
    {
        Toggle[] others = on && Group is { } group ? [.. group.Toggles.Where(other => other != this && other.isOn)] : [];
        foreach (var other in others)
            other.Switch(false);
        isOn = on;
        Look?.Invoke(on);
        return others;
    }
}

/// <summary>Attached to a node, it lets only one of the toggles below that node be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a tap may switch off the one that is on.</summary>
    public bool AllowsNone { get; set; }

    /// <summary>Called with <see cref="Selected"/> whenever that has changed.</summary>
    public Action<int>? Changed { get; set; }

    public IEnumerable<Toggle> Toggles =>
        Node.GetAll<Toggle>(includeInactive: true).Where(toggle => toggle.Parent?.GetAbove<ToggleGroup>() == this);

    /// <summary>The position of the toggle that is on, or -1.</summary>
    public int Selected
    {
        get => Toggles.ToList().FindIndex(toggle => toggle.IsOn);
        set
        {
            if (Toggles.ElementAtOrDefault(value) is { } chosen)
                chosen.IsOn = true;
            else
                Toggles.FirstOrDefault(toggle => toggle.IsOn)?.IsOn = false;
        }
    }

    internal void Report() => Changed?.Invoke(Selected);
}
