namespace Corvale.Engine;

/// <summary>What decides how shaped text falls into lines. Sizes in markup are multiplied by <paramref name="Shrink"/> too.</summary>
readonly record struct TextFormat(float FontSize, float LineSpacing, bool Wraps, int MaxLines, float Shrink = 1)
{
    public float SizeOf(Glyph glyph) => (glyph.Style.Size ?? FontSize) * Shrink;
}

/// <summary>A glyph on its line, <paramref name="X"/> from the line's start.</summary>
readonly record struct PlacedGlyph(Glyph Glyph, float X, float Size)
{
    public float Right => X + Glyph.Advance * Size;
}

/// <summary>
/// The characters from <paramref name="Start"/> up to <paramref name="End"/>, their glyphs from left to right. Spaces at its end don't
/// count to its width, and stand beyond its left edge when its paragraph reads right to left.
/// </summary>
sealed record TextLine(int Start, int End, List<PlacedGlyph> Glyphs, float Width, float Top, float Height, float Baseline)
{
    /// <summary>How many glyphs all lines have looked at to tell where things are: a count of what the pointer costs.</summary>
    internal static long GlyphsRead;

    // Where each character is seen, found on the first question: a pointer that moves over a long line asks again and again.
    Seen? seen;

    public float Bottom => Top + Height;

    /// <summary>Whether its paragraph reads right to left.</summary>
    public bool RightToLeft { get; init; }

    /// <summary>Where the character that holds an index is seen, left to right; past the line's last character, where the line ends.</summary>
    public (float Left, float Right) SpanOf(int index) => CharacterAt(index) is { } character ? Span(character) : (EndX, EndX);

    /// <summary>
    /// Where a caret before a character stands: on the side that its direction reads from. At either end of a stretch that reads against
    /// the line it stands at that stretch's edge instead, so that each place between two characters has a caret of its own.
    /// </summary>
    public float CaretX(int index)
    {
        var (before, after) = (index > Start ? CharacterAt(index - 1) : null, CharacterAt(index));
        var paragraph = RightToLeft ? 1 : 0;
        var (previous, next) = (before is { } one ? LevelOf(one) : paragraph, after is { } other ? LevelOf(other) : paragraph);
        // Where a stretch of the other direction ends or begins, the caret stands at that whole stretch's edge as the stretch reads; where
        // numbers within it begin, at the end of what comes before them.
        if (previous > next && next == paragraph && before is { } ending)
            return Stretch(ending, next) is var (left, right) && next % 2 == 0 ? left : right;
        if (next > previous && previous == paragraph && after is { } beginning)
            return Stretch(beginning, previous) is var (left, right) && previous % 2 == 0 ? right : left;
        if (next > previous && before is { } inner)
            return Span(inner) is var (innerLeft, innerRight) && previous % 2 == 1 ? innerLeft : innerRight;
        if (after is not { } character)
            return EndX;
        var (start, end) = Span(character);
        return ReadsRightToLeft(character) ? end : start;
    }

    /// <summary>Whether the character that holds an index reads right to left; past the line's last one, whether the line does.</summary>
    public bool ReadsRightToLeft(int index) => CharacterAt(index) is { } character ? LevelOf(character) % 2 == 1 : RightToLeft;

    /// <summary>The place between two characters that is nearest to a point this far from the line's left end.</summary>
    public int IndexAt(float x, bool isLast)
    {
        if (Glyphs.Count == 0)
            return isLast ? End : Start;
        // Past the end of a line that wraps, the caret stays on it.
        var places = Places;
        x = Math.Clamp(x, places.Left, places.Right);
        var count = places.InSight.Length + (isLast ? 1 : 0);
        if (places.InOrder && count > 0)
            return Halving(x, count);
        var (nearest, distance) = (isLast ? End : Start, float.PositiveInfinity);
        foreach (var index in places.InSight)
        {
            if (Math.Abs(CaretX(index) - x) is var away && away < distance)
                (nearest, distance) = (index, away);
        }
        if (isLast && Math.Abs(CaretX(End) - x) < distance)
            nearest = End;
        GlyphsRead += places.InSight.Length;
        return nearest;
    }

    // Where the line reads left to right only, its carets stand from left to right: the nearest is found by halving, the first of
    // those as near as it when two are.
    int Halving(float x, int count)
    {
        int PlaceAt(int k) => k < Places.InSight.Length ? Places.InSight[k] : End;
        float CaretAt(int k)
        {
            GlyphsRead++;
            return CaretX(PlaceAt(k));
        }
        static int First(int below, Func<int, bool> holds)
        {
            var (low, high) = (0, below);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (holds(middle))
                    high = middle;
                else
                    low = middle + 1;
            }
            return low;
        }

        var after = First(count, k => CaretAt(k) >= x);
        if (after == 0)
            return PlaceAt(0);
        var before = CaretAt(after - 1);
        return after == count || x - before <= CaretAt(after) - x ? PlaceAt(First(after - 1, k => CaretAt(k) >= before)) : PlaceAt(after);
    }

    /// <summary>Where a caret on this line stands last, when the line wraps: before its last character.</summary>
    public int LastPlace => Glyphs.Count == 0 ? Start : Places.Characters[^1];

    /// <summary>The stretches of this line, left to right, that are seen of the characters from one index up to another.</summary>
    public IEnumerable<(float Left, float Right)> SpansOf(int start, int end)
    {
        (float Left, float Right)? open = null;
        foreach (var placed in Glyphs)
        {
            if (placed.Glyph.Index >= start && placed.Glyph.Index < end)
                open = (open?.Left ?? placed.X, placed.Right);
            else if (open is { } done)
            {
                yield return done;
                open = null;
            }
        }
        if (open is { } last)
            yield return last;
    }

    // The side of the line's last character that it reads towards.
    float EndX => Glyphs.Count == 0 ? 0
        : Places.Characters[^1] is var last && LevelOf(last) % 2 == 1 ? Span(last).Left : Span(last).Right;

    Seen Places => seen ??= new(Glyphs, Start, End);

    (float Left, float Right) Span(int character) =>
        Places.TryGet(character, out var found) ? (found.Left, found.Right) : (float.PositiveInfinity, float.NegativeInfinity);

    // That of its first glyph from the left.
    int LevelOf(int character) => Places.TryGet(character, out var found) ? found.Level : 0;

    // The glyphs next to a character's, on either side, that stand above a level, and it.
    (float Left, float Right) Stretch(int character, int level)
    {
        Places.TryGet(character, out var found);
        var (first, last) = (found.First, found.Last);
        var (wasFirst, wasLast) = (first, last);
        while (first > 0 && Glyphs[first - 1].Glyph.Level > level)
            first--;
        while (last < Glyphs.Count - 1 && Glyphs[last + 1].Glyph.Level > level)
            last++;
        GlyphsRead += wasFirst - first + last - wasLast;
        return (Glyphs[first].X, Glyphs[last].Right);
    }

    // The last character at or before an index that has a glyph, else the first that has one.
    int? CharacterAt(int index)
    {
        if (index >= End || Glyphs.Count == 0)
            return null;
        var places = Places;
        if (index >= Start)
            return places.Holders[index - Start];
        var found = Array.BinarySearch(places.Characters, index);
        return places.Characters[found >= 0 ? found : Math.Max(0, ~found - 1)];
    }

    /// <summary>
    /// The characters that have glyphs, in order, and where each is seen: its extent and its first and last glyph left to right. Of
    /// the line's own characters, <see cref="InSight"/> has each once in the order of their first glyphs.
    /// </summary>
    sealed class Seen
    {
        // The line's own characters by their place in it; an ellipsis may stand for one outside the line.
        readonly Extent[] inLine;
        readonly Dictionary<int, Extent> others = [];
        readonly int start;

        public Seen(List<PlacedGlyph> glyphs, int start, int end)
        {
            (this.start, inLine) = (start, new Extent[Math.Max(0, end - start)]);
            List<int> inSight = [];
            InOrder = true;
            for (var i = 0; i < glyphs.Count; i++)
            {
                var (placed, index) = (glyphs[i], glyphs[i].Glyph.Index);
                InOrder &= placed.Glyph.Level == 0 && index >= start && index < end
                    && (i == 0 || (index >= glyphs[i - 1].Glyph.Index && placed.X >= glyphs[i - 1].X));
                if (TryGet(index, out var known))
                    Set(index, known with { Left = Math.Min(known.Left, placed.X), Right = Math.Max(known.Right, placed.Right), Last = i });
                else
                {
                    Set(index, new(placed.X, placed.Right, i, i, placed.Glyph.Level));
                    if (index >= start && index < end)
                        inSight.Add(index);
                }
                (Left, Right) = (Math.Min(Left, placed.X), Math.Max(Right, placed.Right));
            }
            Characters = [.. others.Keys.Where(index => index < start).Order(),
                .. Enumerable.Range(start, inLine.Length).Where(index => inLine[index - start].Known),
                .. others.Keys.Where(index => index >= start).Order()];
            InSight = [.. inSight];
            Holders = new int[inLine.Length];
            for (var (index, next) = (start, 0); index < end; index++)
            {
                while (next + 1 < Characters.Length && Characters[next + 1] <= index)
                    next++;
                Holders[index - start] = Characters[next];
            }
            GlyphsRead += glyphs.Count;
        }

        public int[] Characters { get; }

        /// <summary>Whether the glyphs read left to right only, each character's after the one before, and none stands for another line's.</summary>
        public bool InOrder { get; }

        public float Left { get; } = float.PositiveInfinity;

        public float Right { get; } = float.NegativeInfinity;

        public int[] InSight { get; }

        /// <summary>For each index of the line, the character that holds it.</summary>
        public int[] Holders { get; }

        public bool TryGet(int character, out Extent found)
        {
            if (character >= start && character - start < inLine.Length)
                return (found = inLine[character - start]).Known;
            return others.TryGetValue(character, out found);
        }

        void Set(int character, Extent extent)
        {
            if (character >= start && character - start < inLine.Length)
                inLine[character - start] = extent;
            else
                others[character] = extent;
        }
    }

    /// <summary>
    /// Where a character is seen, its first and last glyph left to right and the first one's level; none is known of a character without
    /// glyphs.
    /// </summary>
    readonly record struct Extent(float Left, float Right, int First, int Last, byte Level, bool Known = true);
}

/// <summary>Shaped text broken into lines at one width. The origin is its top left corner and y is downward.</summary>
sealed class TextLayout
{
    /// <summary>A width that has been through sums and shares must still hold the text it was measured from.</summary>
    public const float Slack = 0.1f;

    /// <summary>As a share of the font size.</summary>
    internal const float LineHeight = 1.25f;

    readonly ShapedText text;
    readonly TextFormat format;

    // While the lines are made, where the text's paragraphs are read for the directions of their lines.
    readonly Bidi.Lines? paragraphs;

    public TextLayout(ShapedText text, TextFormat format, float width)
    {
        (this.text, this.format) = (text, format);
        using var read = paragraphs = text.Levels is null ? null : text.ReadLines();
        var room = width + Slack;
        for (var (start, more) = (0, true); more;)
        {
            var isLast = Lines.Count + 1 == format.MaxLines;
            var end = LineEnd(start, format.Wraps && !isLast ? room : float.PositiveInfinity);
            var glyphs = Place(start, end);
            more = end < text.Glyphs.Count || (end > start && text.CharacterOf(end - 1) == '\n');
            var dropsText = isLast && !text.Text.AsSpan(IndexOf(end)).IsWhiteSpace();
            if (dropsText || (format.MaxLines > 0 && glyphs.Count > 0 && WidthOf(glyphs) > room))
                Truncate(glyphs, room);
            AddLine(IndexOf(start), IndexOf(end), glyphs);
            (start, more) = (end, more && !isLast);
        }
        (Width, Height) = (Lines.Max(line => line.Width), Lines[^1].Bottom);
        RightToLeft = Lines.Any(line => line.RightToLeft) && Lines.All(line => line.RightToLeft || line.Glyphs.Count == 0);
    }

    public List<TextLine> Lines { get; } = [];

    public float Width { get; }

    public float Height { get; }

    public bool IsTruncated { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool BreaksWord { get; private set; }

    public bool Exceeds(Vector2 box) => Width > box.X + Slack || Height > box.Y + Slack;

    public TextLine LineOf(int index) => Lines.Find(line => index < line.End) ?? Lines[^1];

    /// <summary>Where a line begins when the lines are aligned with each other. A line that reads right to left starts on the right.</summary>
    public float Indent(TextLine line, Align align) => Offset(line.RightToLeft ? FromRight(align) : align, Width - line.Width);

    /// <summary>Whether every line that shows anything reads right to left, and so the text as a whole starts on the right.</summary>
    public bool RightToLeft { get; }

    public static Align FromRight(Align align) => align == Align.Start ? Align.End : align;

    public static float Offset(Align align, float spare) => align switch { Align.Center => spare / 2, Align.End => spare, _ => 0 };

    int IndexOf(int glyph) => glyph < text.Glyphs.Count ? text.Glyphs[glyph].Index : text.Text.Length;

    int LineEnd(int start, float room)
    {
        var (x, word) = (0f, start);
        for (var i = start; i < text.Glyphs.Count; i++)
        {
            if (text.CharacterOf(i) == '\n')
                return i + 1;
            if (i > start && text.BeginsWord(i))
                word = i;
            x += text.Glyphs[i].Advance * format.SizeOf(text.Glyphs[i]);
            if (x <= room || i == start || text.IsBlank(i) || IndexOf(i) == IndexOf(i - 1))
                continue;
            BreaksWord |= word == start;
            return word > start ? word : i;
        }
        return text.Glyphs.Count;
    }

    List<PlacedGlyph> Place(int start, int end)
    {
        var line = new List<PlacedGlyph>(end - start);
        for (var i = start; i < end; i++)
            Append(line, text.Glyphs[i]);
        return line;
    }

    void Append(List<PlacedGlyph> line, Glyph glyph) => line.Add(new(glyph, line.Count > 0 ? line[^1].Right : 0, format.SizeOf(glyph)));

    void Truncate(List<PlacedGlyph> line, float room)
    {
        IsTruncated = true;
        var ellipsis = new ShapedText("…", text.Font, literal: true).Glyphs[0];
        var kept = line.FindLastIndex(placed => placed.Right + ellipsis.Advance * placed.Size <= room) + 1;
        // Nor does it leave a character in pieces, such as joined emoji that have no picture of their own together.
        while (kept > 0 && kept < line.Count && line[kept].Glyph.Index == line[kept - 1].Glyph.Index)
            kept--;
        // A text breaks off between words, unless that would leave half its line empty.
        if (kept < line.Count && line.FindLastIndex(kept, IsBlank) is var gap && gap > kept / 2)
            kept = gap;
        while (kept > 0 && IsBlank(line[kept - 1]))
            kept--;
        line.RemoveRange(kept, line.Count - kept);
        Append(line, line is [.., { Glyph: var last }] ? ellipsis with { Index = last.Index, Style = last.Style } : ellipsis);
    }

    bool IsBlank(PlacedGlyph placed) => char.IsWhiteSpace(text.Text[placed.Glyph.Index]);

    float WidthOf(List<PlacedGlyph> line) => line.FindLast(placed => !IsBlank(placed)).Right;

    // Capitals sit in the middle of the line whatever the font's own metrics, so that text looks centred in a button.
    void AddLine(int start, int end, List<PlacedGlyph> glyphs)
    {
        var size = glyphs.Count > 0 ? glyphs.Max(placed => placed.Size) : format.FontSize * format.Shrink;
        var top = Lines is [.., var above] ? above.Top + above.Height * format.LineSpacing : 0;
        var (width, rightToLeft) = (WidthOf(glyphs), false);
        if (text.Levels is not null)
            (glyphs, rightToLeft) = InVisualOrder(glyphs, start, end, width);
        Lines.Add(new(start, end, glyphs, width, top, size * LineHeight, top + size * (LineHeight + (text.Font?.CapHeight ?? 0)) / 2)
        {
            RightToLeft = rightToLeft,
        });
    }

    /// <summary>Puts a line's glyphs in the order they are seen, run by run, and places them again from its left end.</summary>
    (List<PlacedGlyph>, bool RightToLeft) InVisualOrder(List<PlacedGlyph> glyphs, int start, int end, float width)
    {
        var (runs, rightToLeft) = text.LineRuns(paragraphs!, start, end);
        if (glyphs.Count == 0)
            return (glyphs, rightToLeft);
        // Each glyph goes to its run in one pass, in the order the line has it, however many runs a long line has.
        var runOf = new int[end - start];
        Array.Fill(runOf, -1);
        for (var r = 0; r < runs.Length; r++)
            runOf.AsSpan(runs[r].Start - start, runs[r].End - runs[r].Start).Fill(r);
        var inRun = runs.Select(_ => new List<PlacedGlyph>()).ToArray();
        foreach (var placed in glyphs)
            if (placed.Glyph.Index >= start && placed.Glyph.Index < end && runOf[placed.Glyph.Index - start] is >= 0 and var r)
                inRun[r].Add(placed);
        var seen = new List<PlacedGlyph>(glyphs.Count);
        foreach (var (run, members) in runs.Zip(inRun))
        {
            var from = seen.Count;
            seen.AddRange(members);
            if (run.RightToLeft)
                seen.Reverse(from, seen.Count - from);
        }
        // Only an ellipsis can stand for no character of the line; it goes where the line ends.
        var strays = glyphs.Where(placed => placed.Glyph.Index < start || placed.Glyph.Index >= end);
        seen.InsertRange(rightToLeft ? 0 : seen.Count, strays);
        var x = rightToLeft ? width - glyphs[^1].Right : 0;
        for (var i = 0; i < seen.Count; i++)
        {
            seen[i] = seen[i] with { X = x };
            x = seen[i].Right;
        }
        return (seen, rightToLeft);
    }
}
