namespace Corvale.Client;

/// <summary>A page of the message centre: a list, or a word to say that it is empty.</summary>
public abstract class MessagePage : Node
{
    readonly ScrollPage scroll;
    readonly Node empty;

    protected MessagePage(string icon, string emptyText) =>
        Children = [scroll = new() { At = Place.Fill() }, empty = new EmptyState(icon, emptyText) { Active = false }];

    protected List<MailInfo> Entries { get; private set; } = [];

    public void Load(List<MailInfo> entries)
    {
        Entries = entries;
        scroll.Column.Clear();
        foreach (var entry in entries)
            scroll.Column.Add(CreateRow(entry));
        ShowListOrEmpty();
    }

    protected abstract Node CreateRow(MailInfo entry);

    protected void ShowListOrEmpty() => (scroll.Active, empty.Active) = (Entries.Count > 0, Entries.Count == 0);
}
