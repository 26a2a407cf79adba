namespace Corvale.Client;

/// <summary>Two ways to add to a list.</summary>
static class ListExtensions
{
    public static void AddOnce<T>(this List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>Adds the item and gives it back, to be filled.</summary>
    public static T Appended<T>(this List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}
