namespace Corvale.Engine;

/// <summary>A button that shows one of its options and, when tapped, a menu of them all in front of everything else.</summary>
public class Dropdown : Button
{
    const int MenuOrder = 30000;
    const float Gap = 12;

    int value;
    Node? popup;

    public Dropdown() => Add(Caption);

    /// <summary>Shows the chosen option.</summary>
    public Label Caption { get; } = new() { Name = "Caption", Grow = 1, MaxLines = 1, Literal = true };

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            SetQuietly(Value);
        }
    } = [];

    /// <summary>The position of the chosen option.</summary>
    public int Value
    {
        get => value;
        set
        {
            var before = Value;
            SetQuietly(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>Called whenever another option has been chosen, by a tap or by code.</summary>
    public Action<int>? Changed { get; set; }

    /// <summary>Makes the empty menu; options are added to its content.</summary>
    public Func<ScrollView> CreateMenu { get; set; } = () => new() { Color = Color.Hex(0x303038), Radius = 24, MaxHeight = 720 };

    /// <summary>Makes the menu's button for an option, told whether that is the chosen one.</summary>
    public Func<string, bool, Button> CreateOption { get; set; } = (text, chosen) => new()
    {
        Padding = (32, 24),
        Color = Color.White.WithAlpha(chosen ? 0.12f : 0),
        Children = [new Label { Text = text, Literal = true, Grow = 1 }],
    };

    public bool IsOpen => popup.Exists();

    /// <summary>Chooses without calling <see cref="Changed"/>.</summary>
    public void SetQuietly(int index)
    {
        value = Math.Max(0, Math.Min(index, Options.Count - 1));
        Caption.Text = Options.ElementAtOrDefault(value) ?? "";
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;
        var menu = CreateMenu();
        Button[] buttons = [.. Options.Select((text, index) => menu.Content.Add(CreateOption(text, index == Value)))];
        foreach (var (index, button) in buttons.Index())
        {
            button.Tapped = () =>
            {
                Close();
                Value = index;
            };
        }

        var backdrop = new Backdrop(this) { At = Place.Fill(), ShowsState = false, Tapped = Close, Children = [menu] };
        popup = Scenes.Add(new Canvas { Name = "DropdownMenu", Order = MenuOrder, Children = [backdrop] });
        Hang(menu);
        menu.Reveal(buttons[Value], 0);
        Input.Focus = backdrop;
    }

    public void Close()
    {
        (var closing, popup) = (popup, null);
        closing?.DestroyNow();
        if (Input.Focus is Backdrop { IsAlive: false })
            Input.Focus = null;
    }

    protected override void OnTap()
    {
        Open();
        base.OnTap();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    /// <summary>Below the button, or above it when it doesn't fit below and there is more room there.</summary>
    void Hang(ScrollView menu)
    {
        var box = Bounds.Transform(Matrix3x2.CreateTranslation(LocalPosition) * (Parent?.WorldMatrix ?? Matrix3x2.Identity));
        var (below, above) = (Screen.Size.Y / 2 + box.Bottom - 2 * Gap, Screen.Size.Y / 2 - box.Top - 2 * Gap);
        var hangsDown = menu.NaturalHeight(box.Width) <= below || below >= above;
        menu.MaxHeight = Math.Min(menu.MaxHeight, hangsDown ? below : above);
        var options = menu.Content.NaturalHeight(box.Width);
        if (options > menu.MaxHeight && menu.Content.Children.Count > 0)
        {
            // A menu that must scroll ends halfway through an option, so that the reader sees there is more.
            var row = options / menu.Content.Children.Count;
            menu.MaxHeight = (MathF.Floor(menu.MaxHeight / row - 0.5f) + 0.5f) * row;
        }
        var place = Place.Center(box.Center.X, hangsDown ? box.Bottom - Gap : box.Top + Gap).Sized(box.Width);
        menu.At = place with { Pivot = new(0.5f, hangsDown ? 1 : 0) };
    }

    /// <summary>Holds the focus while the menu is open, so that the back key closes the menu and not the window below.</summary>
    sealed class Backdrop(Dropdown owner) : Button, IKeyHandler
    {
        public void OnFocus(bool focused)
        {
            if (!focused && IsAlive)
                owner.Close();
        }

        public void OnKey(Key key, Modifiers modifiers) { }

        public void OnText(string text) { }

        public void OnComposition(string text) { }
    }
}
