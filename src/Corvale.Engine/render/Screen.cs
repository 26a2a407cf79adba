namespace Corvale.Engine;

/// <summary>The surface the application is drawn on, and whether its picture is out of date.</summary>
public static class Screen
{
    /// <summary>The UI is never smaller than this; a screen of another shape adds room on one axis.</summary>
    public static readonly Vector2 Design = new(1080, 1920);

    // A window wider than this gets bars at its sides.
    const float WidestAspect = 3f / 4;

    // Past this many nodes changed in one frame, the whole frame is drawn again.
    const int MostChangedNodes = 32;

    static readonly HashSet<Node> changedNodes = [];

    /// <summary>In pixels, without the bars.</summary>
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    /// <summary>Pixels to a design unit.</summary>
    public static float ScaleFactor => Math.Min(Width / Design.X, Height / Design.Y);

    /// <summary>The screen in design units.</summary>
    public static Vector2 Size => new Vector2(Width, Height) / ScaleFactor;

    /// <summary>What shows where nothing is drawn.</summary>
    public static Color Background
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Color.Black;

    public static bool NeedsDrawing { get; internal set; } = true;

    /// <summary>
    /// Since the last frame drawn over the one before it: whether anything changed that is not known to stay within the pictures of
    /// <see cref="ChangedNodes"/>, so that all of the frame is out of date.
    /// </summary>
    internal static bool ChangedEverywhere { get; private set; } = true;

    /// <summary>Nodes whose own pictures changed, which may also have changed size.</summary>
    internal static IReadOnlySet<Node> ChangedNodes => changedNodes;

    /// <summary>Where the application's picture begins in the window, in pixels.</summary>
    internal static int Left { get; private set; }

    /// <summary>The application's picture in the window, in pixels, y downward.</summary>
    internal static Rect Area => new(Left, 0, Width, Height);

    /// <summary>From the UI's world (origin in the middle, y upward) to the window's pixels.</summary>
    internal static Matrix3x2 View =>
        Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(Left + Width / 2f, Height / 2f);

    /// <summary>Puts the whole picture out of date.</summary>
    public static void Invalidate()
    {
        NeedsDrawing = ChangedEverywhere = true;
        changedNodes.Clear();
    }

    /// <summary>Puts out of date what one node draws itself, where it was and where it is now.</summary>
    internal static void Invalidate(Node node)
    {
        NeedsDrawing = true;
        if (!ChangedEverywhere && changedNodes.Add(node) && changedNodes.Count > MostChangedNodes)
            Invalidate();
    }

    /// <summary>Called when a frame has been drawn that the next can be drawn over.</summary>
    internal static void ForgetChanges()
    {
        ChangedEverywhere = false;
        changedNodes.Clear();
    }

    /// <summary>Called by the host with the window's size in pixels.</summary>
    public static void Resize(int width, int height)
    {
        Height = Math.Max(2, height);
        Width = Math.Clamp(width, 1, (int)(Height * WidestAspect));
        Left = Math.Max(0, (width - Width) / 2);
        Node.ForgetSizes();
        Invalidate();
    }

    public static Vector2 ToPixels(Vector2 world) => Vector2.Transform(world, View);

    public static Vector2 ToWorld(Vector2 pixel) => Matrix3x2.Invert(View, out var inverse) ? Vector2.Transform(pixel, inverse) : default;
}
