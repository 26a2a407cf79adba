namespace Corvale.Client;

/// <summary>A list of numbered reasons whose last one, the general one, is offered first.</summary>
public class ReasonPicker : Picker
{
    readonly string keyPrefix;
    readonly int count;

    public ReasonPicker(string keyPrefix, int count)
    {
        (this.keyPrefix, this.count) = (keyPrefix, count);
        ListReasons();
    }

    /// <summary>The chosen reason's number, as the server knows it.</summary>
    public int IssueType => Value == 0 ? count : Value;

    public void ListReasons() =>
        Options = [.. Enumerable.Range(1, count - 1).Prepend(count).Select(number => Language.Text($"{keyPrefix}{number}"))];
}
