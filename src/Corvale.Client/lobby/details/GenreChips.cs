/*
 * Turns one comma-separated string into a row of chips that are reused: setting Text adds chips
 * only when there are too few, and hides the surplus instead of removing it.
 */
namespace Corvale.Client;

/// <summary>A comma-separated list of genres, shown as a chip for each.</summary>
public class GenreChips : Grid
{
    public GenreChips() => Spacing = 12;

    public string Text
    {
        get;
        set
        {
            var genres = (field = value).Split(',', StringSplitOptions.RemoveEmptyEntries);
            while (Children.Count < genres.Length)
                Add(new Chip());
            // With two genres and three chips, the third gets an empty label and is hidden.
            foreach (var (i, chip) in Children.Cast<Chip>().Index())
                (chip.Active, chip.Label.Text) = (i < genres.Length, genres.ElementAtOrDefault(i) ?? "");
        }
    } = "";
}
