namespace Corvale.Engine;

/// <summary>
/// A list of any length that holds only the rows in view, and uses them again as it scrolls:
/// <c>new RecyclingList&lt;BookRow&gt; { Create = _ => new(), Bind = (row, i) => row.Show(books[i]) }</c>, then <see cref="Reload"/>.
/// </summary>
public class RecyclingList<TRow> : ScrollView where TRow : Node
{
    const float FirstGuess = 200;

    // Measuring rows moves the others, which can bring more rows into view.
    const int MostPasses = 16;

    readonly SortedDictionary<int, (TRow Row, int Kind)> shown = [];
    readonly List<(TRow Row, int Kind)> spare = [];

    // A row that has not been in view yet has no size, and counts as the guess.
    float?[] sizes = [];
    float[] starts = [];
    float? guess;
    (long Version, float Offset) filledAt;
    bool filling;

    public RecyclingList() => Content = new Node { Name = "Rows" };

    /// <summary>Makes a row of a kind.</summary>
    public Func<int, TRow> Create { get; set; } = _ => throw new InvalidOperationException("The list has no way to create rows.");

    /// <summary>Fills a row, new or used, for an index.</summary>
    public Action<TRow, int>? Bind { get; set; }

    /// <summary>The kind of row that an index needs, where there are several.</summary>
    public Func<int, int>? KindOf { get; set; }

    /// <summary>The length of the row at an index. Without it rows are as long as they ask to be, and may change at any time.</summary>
    public Func<int, float>? RowSize { get; set; }

    public Edges Padding { get; init; }

    public float Spacing { get; init; }

    public int Count => sizes.Length;

    /// <summary>-1 when no row is in view.</summary>
    public int FirstVisible => shown.Keys.FirstOrDefault(-1);

    public int LastVisible => shown.Keys.LastOrDefault(-1);

    public IEnumerable<TRow> VisibleRows => shown.Values.Select(each => each.Row);

    public TRow? RowAt(int index) => shown.GetValueOrDefault(index).Row;

    /// <summary>Shows that many rows, all bound anew: from the start, or from where the list is.</summary>
    public void Reload(int count, bool keepPlace = false)
    {
        Recycle(_ => true);
        if (!keepPlace)
            (sizes, guess) = ([], null);
        Array.Resize(ref sizes, count);
        for (var i = 0; RowSize is not null && i < count; i++)
            sizes[i] = RowSize(i);
        AddUp();
        if (!keepPlace || Offset > MaxOffset)
            Offset = keepPlace ? MaxOffset : 0;
        Fill();
    }

    /// <summary>Binds the rows in view again.</summary>
    public void Refresh()
    {
        foreach (var (index, (row, _)) in shown.ToArray())
            Bind?.Invoke(row, index);
        Fill();
    }

    /// <summary>Puts a row at the start, the middle or the end of the view, as far as the list's ends allow.</summary>
    public void JumpTo(int index, Align align = Align.Start)
    {
        index = Math.Max(0, Math.Min(index, Count - 1));
        var (before, after) = Ends;
        for (var (pass, last) = (0, float.NaN); Count > 0 && pass < MostPasses && last != Offset; pass++)
        {
            last = Offset;
            Offset = starts[index] - before - TextLayout.Offset(align, Along(Size) - before - after - SizeOf(index));
        }
    }

    protected override void OnScrolled()
    {
        Fill();
        base.OnScrolled();
    }

    protected override void OnStart() => Fill();

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (filledAt != (LayoutVersion, Offset))
            Fill();
    }

    (float Before, float After) Ends => IsHorizontal ? (Padding.Left, Padding.Right) : (Padding.Top, Padding.Bottom);

    float SizeOf(int index) => sizes[index] ?? guess ?? FirstGuess;

    void AddUp()
    {
        Array.Resize(ref starts, Count);
        var at = Ends.Before;
        for (var i = 0; i < Count; i++)
            (starts[i], at) = (at, at + SizeOf(i) + Spacing);
        SetLength(Content, at - (Count > 0 ? Spacing : 0) + Ends.After);
    }

    void Fill()
    {
        if (filling || Width <= 0 || Height <= 0)
            return;
        filling = true;
        try
        {
            for (var pass = 0; pass < MostPasses && ShowRows(); pass++) { }
        }
        finally
        {
            (filling, filledAt) = (false, (LayoutVersion, Offset));
        }
    }

    /// <summary>True when a row turned out to have another size than was thought.</summary>
    bool ShowRows()
    {
        var first = Offset > 0 ? Math.Max(0, Array.BinarySearch(starts, Offset) is var found && found < 0 ? ~found - 1 : found) : 0;
        var end = first;
        while (end < Count && starts[end] < Offset + Along(Size))
            end++;
        Recycle(index => index < first || index >= end);

        // What the reader already sees must stay where it is.
        var anchor = shown.Keys.FirstOrDefault(first);
        var resized = false;
        for (var i = first; i < Math.Min(end, Count); i++)
        {
            var row = RowAt(i) ?? Take(i);
            var size = RowSize is null ? Along(row.Size) : SizeOf(i);
            resized |= size != sizes[i];
            sizes[i] = size;
            row.Position = WithAlong(row.Position, (starts[i] + size / 2) * (IsHorizontal ? 1 : -1));
        }
        if (!resized)
            return false;

        guess ??= sizes.Average();
        var (before, atStart) = (starts[anchor], Offset <= 0);
        AddUp();
        Shift(atStart ? 0 : starts[anchor] - before);
        return true;
    }

    TRow Take(int index)
    {
        var kind = KindOf?.Invoke(index) ?? 0;
        var row = spare.FindLast(each => each.Kind == kind).Row ?? Adopt(Create(kind));
        spare.Remove((row, kind));
        shown[index] = (row, kind);
        if (RowSize is not null)
            SetLength(row, SizeOf(index));
        row.Active = true;
        Bind?.Invoke(row, index);
        return row;
    }

    TRow Adopt(TRow row)
    {
        var (across, own) = (Place.Fill(Padding), row.At.Size);
        row.At = IsHorizontal
            ? across with { AnchorMax = new(0, 1), Size = across.Size with { X = own.X } }
            : across with { AnchorMin = new(0, 1), Size = across.Size with { Y = own.Y } };
        return Content.Add(row);
    }

    void Recycle(Func<int, bool> which)
    {
        foreach (var index in shown.Keys.Where(which).ToArray())
        {
            shown.Remove(index, out var gone);
            spare.Add(gone);
            gone.Row.Active = false;
        }
    }

    void SetLength(Node node, float length)
    {
        if (IsHorizontal)
            node.Width = length;
        else
            node.Height = length;
    }
}
