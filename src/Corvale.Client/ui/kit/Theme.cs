namespace Corvale.Client;

/// <summary>The colours, type and measures of every window, at a design width of 1080.</summary>
public static class Theme
{
    public const float Margin = 48;
    public const float Gap = 24;
    public const float Radius = 32;
    public const float LargeRadius = 44;

    /// <summary>The least height and width of anything that is tapped.</summary>
    public const float Target = 96;

    public const float TopBarHeight = 176;
    public const float TabBarHeight = 168;
    public const float SmallestText = 28;

    public static readonly Color Ink = Color.Hex(0x14112B);
    public static readonly Color Panel = Color.Hex(0x211C42);
    public static readonly Color Raised = Color.Hex(0x2F285A);
    public static readonly Color Paper = Color.Hex(0xFBF6EE);
    public static readonly Color Text = Color.Hex(0xF6F1FF);
    public static readonly Color Soft = Color.Hex(0xD9D2F2);
    public static readonly Color Muted = Color.Hex(0xA9A1CC);

    /// <summary>For the one main action of a screen.</summary>
    public static readonly Color Rose = Color.Hex(0xF2608C);

    /// <summary>For what costs.</summary>
    public static readonly Color Gold = Color.Hex(0xF4C15D);

    public static readonly Color OnGold = Color.Hex(0x3A2508);

    /// <summary>For names and success.</summary>
    public static readonly Color Teal = Color.Hex(0x4DB39E);

    public static readonly Color Alarm = Color.Hex(0xFF4D5E);

    /// <summary>For chips and buttons that lie over art.</summary>
    public static readonly Color Glass = Color.White.WithAlpha(0.16f);

    public static readonly Color Smoke = Ink.WithAlpha(0.55f);

    public static readonly Gradient RoseFill = new(GradientKind.Down, Color.Hex(0xFF7AA2), Color.Hex(0xE0457B));
    public static readonly Gradient GoldFill = new(GradientKind.Down, Color.Hex(0xFFDD8A), Color.Hex(0xEBA943));
    public static readonly Gradient OfferFill = new(GradientKind.Diagonal, Color.Hex(0x6B3BC4), Color.Hex(0xB5449E), Color.Hex(0xE5507F));

    /// <summary>Laid over the foot of a picture, so that it melts into the page or card beneath.</summary>
    public static readonly Gradient FadeToInk = new(GradientKind.Down, Ink.WithAlpha(0), Ink.WithAlpha(0.85f), Ink);

    public static readonly Gradient FadeToPanel = new(GradientKind.Down, Panel.WithAlpha(0), Panel.WithAlpha(0.88f), Panel);

    public static readonly (Color, float) Hairline = (Color.White.WithAlpha(0.1f), 2);
    public static readonly Shadow Lift = new(Color.Black.WithAlpha(0.4f), Blur: 32, Drop: 12);

    public static Font? Sans => ForLanguage(UIFontMgr.DEFAULT_FONT_NAME_THIN);
    public static Font? SansBold => ForLanguage(UIFontMgr.DEFAULT_FONT_NAME_BOLD);
    public static Font? Serif => BuiltIn("Serif");
    public static Font? SerifBold => BuiltIn("Serif-Bold");
    public static Font? SerifItalic => BuiltIn("Serif-Italic");

    /// <summary>Tells the engine which fonts stand in for which.</summary>
    public static void InstallFonts()
    {
        Font.Default = BuiltIn(UIFontMgr.DEFAULT_FONT_NAME_THIN);
        Font.Default?.Bold = BuiltIn(UIFontMgr.DEFAULT_FONT_NAME_BOLD);
        Serif?.Bold = SerifBold;
        Serif?.Italic = SerifItalic;
        Font.Fallbacks.Clear();
        Font.Fallbacks.AddRange(new[] { Font.Default, BuiltIn("Fallback"), BuiltIn("Fallback-Hebrew"), BuiltIn("Fallback-Arabic") }.OfType<Font>());
    }

    static Font? BuiltIn(string name) => Package.Load<Font>($"Font/{name}");

    static Font? ForLanguage(string name) =>
        BuiltIn(name) is { } font ? UIFontMgr.Get()?.GetFontByLan(font, Language.Current) ?? font : null;
}
