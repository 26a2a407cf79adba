namespace Corvale.Server;

/// <summary>
/// What a chapter's options cost, read from its script as the reader reads it: the digits of an option's "(cost: 12 diamonds)", or,
/// for an outfit offered after "* role", the outfit's price in the book's avatar table unless the line names its own.
/// </summary>
static class OptionPrices
{
    // The names that a tail may give its values; any other word belongs to the value before it.
    static readonly string[] Names = ["button", "condition", "cost", "id", "message", "tag"];

    /// <summary>
    /// The price of each option of that block and letter, usually one; none when the chapter has no such option. Null stands for a
    /// price that cannot be read, which the reader is never offered.
    /// </summary>
    /// <param name="outfit">
    /// The price of a role's outfit by name (a role of null is the main one): 0 for one that the table lacks, null for one that cannot
    /// be read.
    /// </param>
    public static List<int?> Of(string script, string block, string letter, Func<string?, string, int?> outfit)
    {
        List<int?> prices = [];
        string current = "";
        (bool Dressing, string? Role)? offer = null;
        foreach (var raw in script.Split('\n'))
        {
            var line = raw.Trim();
            // A block is named as "#option_seat" or as "(seat)".
            if (line.StartsWith('#'))
                current = Words(line[1..]).FirstOrDefault("");
            else if (line.StartsWith('(') && line.EndsWith(')') && Words(line[1..^1]) is [var name])
                current = name;
            // A branch's letter and the block's end close the block's name and what its options are: options after them begin a
            // block of their own, nameless unless a name comes first.
            else if (line.Replace(" ", "") == "***" || line is [var lone] && char.IsUpper(lone))
                (current, offer) = ("", null);
            else if (line.StartsWith('*') && Words(line[1..].Split('(')[0]) is [var kind, .. var rest])
                offer = kind.Equals("role", StringComparison.OrdinalIgnoreCase) && rest.Length <= 1 ? (true, rest.FirstOrDefault())
                    : kind.ToLowerInvariant() is "condition" or "condition:" or "searching" or "item" or "model" ? (false, null)
                    : offer;
            else if (line.Length >= 2 && char.IsUpper(line[0]) && line[1..].TrimStart().StartsWith('.') && current == block
                     && letter.Equals(line[..1], StringComparison.OrdinalIgnoreCase))
                prices.Add(Price(line[(line.IndexOf('.') + 1)..], offer is (true, var role) ? role ?? "" : null, outfit));
        }
        return prices;
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <param name="role">The role that an outfit option dresses; null for any other option.</param>
    static int? Price(string text, string? role, Func<string?, string, int?> outfit)
    {
        var (open, close) = (text.IndexOf('('), text.IndexOf(')'));
        var cost = open >= 0 && close > open ? CostOf(text[(open + 1)..close]) : null;
        var named = cost is null ? 0 : Number(cost);
        if (role is null)
            return named;
        var head = text[..(open < 0 ? text.Length : open)];
        var words = head.Split([' ', '*'], StringSplitOptions.RemoveEmptyEntries);
        if (words is not [_, var name, ..] || name.ToLowerInvariant() is "current" or "cloth_remain")
            return named;
        return cost is null ? outfit(role.Length == 0 ? null : role, name) : named;
    }

    /// <summary>The words that follow "cost" in a tail, or null when it names no cost.</summary>
    static string? CostOf(string tail)
    {
        string? cost = null;
        var isCost = false;
        for (var rest = tail.AsSpan().Trim(); !rest.IsEmpty; rest = rest.TrimStart())
        {
            var length = rest.IndexOfAny(' ', ':') is >= 0 and var end ? Math.Max(end, 1) : rest.Length;
            var token = rest[..length].ToString();
            rest = rest[length..];
            if (Array.FindIndex(Names, name => name.Equals(token.Trim(), StringComparison.OrdinalIgnoreCase)) is >= 0 and var named)
            {
                isCost = Names[named] == "cost";
                cost = isCost ? "" : cost;
                rest = rest.TrimStart();
                if (rest.StartsWith(':'))
                    rest = rest[1..];
            }
            else if (isCost)
                cost += " " + token;
        }
        return cost;
    }

    /// <summary>"20" costs the same as "20 diamonds": the digits count wherever they stand, and a text without any costs nothing.</summary>
    static int? Number(string text)
    {
        var digits = string.Concat(text.Where(char.IsDigit));
        return digits.Length == 0 ? 0 : int.TryParse(digits, out var number) ? number : null;
    }

    /// <summary>A table's price: empty is free, and anything but a whole number of diamonds cannot be read.</summary>
    public static int? TablePrice(string cell) =>
        cell.Trim() is var text && text.Length == 0 ? 0 : int.TryParse(text, out var number) && number >= 0 ? number : null;
}
