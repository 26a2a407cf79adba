namespace Corvale.Client;

/// <summary>Limits on typing that count a character beyond ASCII as two.</summary>
public static class TextWeight
{
    /// <summary>
    /// Keeps a field's text within a weight, and a counter up to date with it. What is typed or pasted into a full field is cut, never
    /// what was already there.
    /// </summary>
    public static void LimitWeight(this TextField field, int limit, Label counter)
    {
        (field.Limit, field.Weigh) = (limit, UtilString.GetByteLength);
        field.Changed = text => counter.Text = $"{Math.Min(UtilString.GetByteLength(text), limit)}/{limit}";
        field.Changed(field.Text);
    }

    /// <summary>
    /// Sets a field's limit for a stored text that it is about to show: one that an earlier version let grow longer is shown and kept
    /// whole, and only takes no more.
    /// </summary>
    public static string Whole(this TextField field, string stored, int limit)
    {
        field.Limit = Math.Max(limit, stored.Length);
        return stored;
    }
}
