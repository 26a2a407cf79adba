namespace Corvale.Engine;

/// <summary>
/// Shows text, with <see cref="Markup"/> unless it is <see cref="Literal"/>. Unless given a size it is as large as its text.
/// </summary>
public partial class Label : Graphic
{
    const int KeptLayouts = 6;

    // Layout asks for the same few boxes again and again.
    readonly List<(Vector2 Box, TextLayout Layout)> layouts = [];
    ShapedText? shaped;
    TextLayout? unbounded;

    public string Text { get; set => Reshape(ref field, value ?? ""); } = "";

    /// <summary>For text that people typed: angle brackets are shown as they stand.</summary>
    public bool Literal { get; set => Reshape(ref field, value); }

    /// <summary><see cref="Font.Default"/> unless set.</summary>
    public Font? Font { get => field ?? Font.Default; set => Reshape(ref field, value); }

    public float FontSize { get; set => Reflow(ref field, value); } = 38;

    /// <summary>When set, text that would not fit its box and <see cref="MaxLines"/> is made smaller, down to this size.</summary>
    public float MinFontSize { get; set => Reflow(ref field, value); }

    /// <summary>Multiplies the distance between lines, which is 1.25 times the font size.</summary>
    public float LineSpacing { get; set => Reflow(ref field, value); } = 1;

    /// <summary>How far apart the lines of text at the label's own size stand.</summary>
    public float LineHeight => FontSize * TextLayout.LineHeight * LineSpacing;

    public bool Wraps { get; set => Reflow(ref field, value); } = true;

    /// <summary>When set, what doesn't fit on that many lines is replaced by an ellipsis.</summary>
    public int MaxLines { get; set => Reflow(ref field, value); }

    /// <summary>Of the lines across the label; the start is on the right for text that reads right to left.</summary>
    public Align Align { get; set => Redraw(ref field, value); }

    public Align VerticalAlign { get; set => Redraw(ref field, value); } = Align.Center;

    public Shadow Shadow { get; set => Redraw(ref field, value); }

    /// <summary>The text without its markup. Character indexes count in this.</summary>
    public string PlainText => Shaped.Text;

    /// <summary>The width of the text when nothing makes it wrap.</summary>
    public float PreferredWidth => Unbounded.Width;

    /// <summary>The height of the text at the label's present width.</summary>
    public float PreferredHeight => MeasureHeight(Width);

    public int LineCount => Layout.Lines.Count;

    /// <summary>Whether the text reaches beyond the label, or a word that the application wrote had to be broken.</summary>
    public bool Overflows => PlainText != "" && (Layout.Exceeds(Size) || (Layout.BreaksWord && !Literal));

    /// <summary>Whether some of the text has given way to an ellipsis.</summary>
    public bool IsTruncated => Layout.IsTruncated;

    /// <summary>Whether it has a character that none of the application's fonts has.</summary>
    public bool HasMissingGlyphs => Shaped.HasMissingGlyphs;

    ShapedText Shaped => shaped ??= new(Text, Font, Literal);

    TextFormat Format => new(FontSize, LineSpacing, Wraps, MaxLines);

    TextLayout Unbounded => unbounded ??= new(Shaped, Format, float.PositiveInfinity);

    TextLayout Layout => LayoutIn(Size);

    /// <summary>Where the text's top left corner is from the label's, y downward.</summary>
    Vector2 Origin => new(TextLayout.Offset(Layout.RightToLeft ? TextLayout.FromRight(Align) : Align, Width - Layout.Width),
        TextLayout.Offset(VerticalAlign, Height - Layout.Height));

    /// <summary>The room of a character, as high as its line, around the label's pivot. Past the last character it has no width.</summary>
    public Rect CharacterBounds(int index)
    {
        var line = Layout.LineOf(index);
        var (left, right) = line.SpanOf(index);
        return Room(line, left, right);
    }

    /// <summary>Where a caret before a character stands, as high as its line and of no width, around the label's pivot.</summary>
    public Rect CaretBounds(int index)
    {
        var line = Layout.LineOf(index);
        var x = line.CaretX(index);
        return Room(line, x, x);
    }

    /// <summary>Whether the character at an index reads right to left; with <paramref name="line"/>, whether its paragraph does.</summary>
    public bool ReadsRightToLeft(int index, bool line = false) =>
        Layout.LineOf(index) is var found && line ? found.RightToLeft : found.ReadsRightToLeft(index);

    /// <summary>The first and the last place of the line that holds an index. A line that wraps ends before its last character.</summary>
    public (int First, int Last) LineEnds(int index) =>
        Layout.LineOf(index) is var line && ReferenceEquals(line, Layout.Lines[^1]) ? (line.Start, line.End) : (line.Start, line.LastPlace);

    /// <summary>The place between two characters that is nearest to a point around the label's pivot.</summary>
    public int IndexAt(Vector2 local)
    {
        var point = new Vector2(local.X - Bounds.Left, Bounds.Top - local.Y) - Origin;
        var line = Layout.Lines.Find(line => point.Y < line.Bottom) ?? Layout.Lines[^1];
        return line.IndexAt(point.X - IndentOf(line), ReferenceEquals(line, Layout.Lines[^1]));
    }

    /// <summary>The box around the text, around the label's pivot.</summary>
    internal Rect TextBounds => new(Bounds.Left + Origin.X, Bounds.Top - Origin.Y - Layout.Height, Layout.Width, Layout.Height);

    /// <summary>The room of a range of characters, line by line, in as many pieces as where the directions of its text change.</summary>
    internal IEnumerable<Rect> RangeBounds(int start, int end) =>
        from line in Layout.Lines
        where Math.Max(start, line.Start) < Math.Min(end, line.End)
        from span in line.SpansOf(start, end)
        select Room(line, span.Left, span.Right);

    // Among lines that read left to right, one that reads right to left starts at the label's right edge rather than the text's.
    float IndentOf(TextLine line) =>
        line.RightToLeft && !Layout.RightToLeft && Align == Align.Start ? Width - line.Width : Layout.Indent(line, Align);

    Rect Room(TextLine line, float left, float right)
    {
        var corner = Origin + new Vector2(IndentOf(line) + left, line.Bottom);
        return new(Bounds.Left + corner.X, Bounds.Top - corner.Y, right - left, line.Height);
    }

    protected override float MeasureWidth() => PreferredWidth;

    protected override float MeasureHeight(float width) => LayoutIn(new(width, MaxHeight)).Height;

    TextLayout LayoutIn(Vector2 box)
    {
        if (MinFontSize <= 0)
            box.Y = float.PositiveInfinity;
        if (!Unbounded.Exceeds(box))
            return Unbounded;
        foreach (var kept in layouts)
        {
            if (kept.Box == box)
                return kept.Layout;
        }
        if (layouts.Count == KeptLayouts)
            layouts.RemoveAt(0);
        layouts.Add((box, ShrinkInto(box)));
        return layouts[^1].Layout;
    }

    TextLayout ShrinkInto(Vector2 box)
    {
        var smallest = MinFontSize > 0 ? MinFontSize : FontSize;
        for (var size = FontSize; ; size = Math.Max(smallest, size - 1))
        {
            var layout = new TextLayout(Shaped, Format with { Shrink = size == FontSize ? 1 : size / FontSize }, box.X);
            if (!(size > smallest && (layout.IsTruncated || layout.BreaksWord || layout.Exceeds(box))))
                return layout;
        }
    }

    void Reshape<T>(ref T store, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(store, value))
            shaped = null;
        Reflow(ref store, value);
    }

    void Reflow<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return;
        (store, unbounded) = (value, null);
        layouts.Clear();
        Rearrange();
    }
}
