using SkiaSharp;

namespace Corvale.Engine;

/// <summary>A box to type in. What is typed is never taken for markup. Unless given a height it is as high as its lines.</summary>
public partial class TextField : Panel
{
    const float CaretWidth = 4;
    const float BlinkSeconds = 1.06f;

    readonly TextBuffer buffer = new();
    readonly Node view = new() { Name = "View", Clips = true };
    readonly Marks selection = new() { At = Place.Fill() };
    readonly Marks caret = new() { At = Place.Fill() };
    string composition = "";
    float touchedAt;

    public TextField()
    {
        (Color, BlocksPointer, Padding, CaretColor) = (Color.Clear, true, (32, 24), Color.White);
        Add(view).Add(PlaceholderLabel);
        view.Add(Label).Add(selection);
        Label.Add(caret);
    }

    /// <summary>Shows the text; set its font, size, colour and alignment.</summary>
    public Label Label { get; } = new() { Name = "Text", At = Place.Fill(), Literal = true, Wraps = false };

    public Label PlaceholderLabel { get; } =
        new() { Name = "Placeholder", At = Place.Fill(), MaxLines = 1, Color = Color.White.WithAlpha(0.45f) };

    public string Text { get => buffer.Text; set => Edit(() => SetQuietly(value)); }

    /// <summary>Shown while it is empty.</summary>
    public string Placeholder { get => PlaceholderLabel.Text; set => PlaceholderLabel.Text = value; }

    /// <summary>When set, the most it takes: so many UTF-16 units, or as <see cref="Weigh"/> counts.</summary>
    public int Limit { get => buffer.Limit; set => buffer.Limit = value; }

    /// <summary>What one character, as a reader sees it, counts towards <see cref="Limit"/>.</summary>
    public Func<string, int>? Weigh { get => buffer.Weigh; set => buffer.Weigh = value; }

    /// <summary>Whether it wraps, and Enter begins a line rather than submitting.</summary>
    public bool Multiline
    {
        get => buffer.Multiline;
        set
        {
            (buffer.Multiline, Label.Wraps, PlaceholderLabel.MaxLines) = (value, value, value ? 0 : 1);
            Label.VerticalAlign = PlaceholderLabel.VerticalAlign = value ? Align.Start : Align.Center;
        }
    }

    public Edges Padding { get; set => view.At = Place.Fill(field = value); }

    /// <summary>The selection is a wash of the same colour.</summary>
    public Color CaretColor { get => caret.Color; set => (caret.Color, selection.Color) = (value, value.WithAlpha(0.3f)); }

    /// <summary>Called whenever the text has changed, by typing or by code.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Called on Enter in a single line, after the focus has gone.</summary>
    public Action<string>? Submitted { get; set; }

    public bool IsFocused => Input.Focus == this;

    public string SelectedText => buffer.Selection;

    /// <summary>In the UI's world, for the host to put an input method's candidates beside.</summary>
    public Rect CaretBounds => CaretBox.Transform(Label.WorldMatrix);

    Rect CaretBox
    {
        get
        {
            var box = Label.CaretBounds(composition == "" ? buffer.Caret : buffer.Start + composition.Length);
            // Spaces at the end of a wrapped line hang beyond the edge: the right one, or the left one where the line reads right to left.
            var left = Multiline ? Math.Max(Label.Bounds.Left, Math.Min(box.Left, Label.Bounds.Right - CaretWidth)) : box.Left;
            return new(left, box.Bottom, CaretWidth, box.Height);
        }
    }

    public void Focus() => Input.Focus = this;

    public void SelectAll() => Edit(() => buffer.Select(0, Text.Length));

    /// <summary>Sets the text without calling <see cref="Changed"/>.</summary>
    public void SetQuietly(string text)
    {
        if (text == Text)
            return;
        buffer.Select(0, Text.Length);
        buffer.Insert(text);
        ShowText();
    }

    protected override float MeasureWidth() => 400;

    protected override float MeasureHeight(float width) => Label.NaturalHeight(width - Padding.Horizontal) + Padding.Vertical;

    protected override void OnLateUpdate()
    {
        if (!IsFocused)
            return;
        caret.Alpha = (Clock.RealNow - touchedAt) % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;
        ShowMarks();
    }

    void Edit(Action change)
    {
        var before = Text;
        change();
        ShowText();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    void ShowText()
    {
        Label.Text = composition == "" ? Text : Text[..buffer.Start] + composition + Text[buffer.End..];
        (PlaceholderLabel.Active, touchedAt) = (Label.Text == "", Clock.RealNow);
        var (box, frame) = (CaretBox, Label.Bounds);
        Slide(IsFocused ? Vector2.Min(frame.Max - box.Max, Vector2.Max(frame.Min - box.Min, Label.Position)) : default);
        ShowMarks();
    }

    /// <summary>Moves the text in its view, no further than keeps the view filled.</summary>
    void Slide(Vector2 to)
    {
        var (text, frame) = (Label.TextBounds, Label.Bounds);
        var right = Math.Max(text.Right, CaretBox.Right);
        Label.Position = Multiline
            ? new(0, Math.Clamp(to.Y, 0, Math.Max(0, frame.Bottom - text.Bottom)))
            : new(Math.Clamp(to.X, Math.Min(0, frame.Right - right), Math.Max(0, frame.Left - text.Left)), 0);
    }

    void ShowMarks()
    {
        var (start, end) = (buffer.Start, composition == "" ? buffer.End : buffer.Start + composition.Length);
        selection.Show(IsFocused ? [.. Label.RangeBounds(start, end)] : []);
        caret.Show(IsFocused && (start == end || composition != "") ? [CaretBox] : []);
    }

    /// <summary>Plain rectangles over the label, around its pivot.</summary>
    sealed class Marks : Graphic
    {
        Rect[] boxes = [];

        // They slide with the text, however far that is outside the label.
        internal override float? Overhang => boxes.Length > 0 ? Parent?.Overhang ?? 0 : null;

        public void Show(Rect[] fresh) => Redraw(ref boxes, fresh.SequenceEqual(boxes) ? boxes : fresh);

        private protected override void Paint(SKCanvas canvas, float alpha)
        {
            foreach (var box in boxes)
                canvas.DrawRect(box.Left - Bounds.Left, Bounds.Top - box.Top, box.Width, box.Height, Brush(Color.ToSkia(alpha)));
        }
    }
}
