namespace Corvale.Client;

/// <summary>The format of every reward: rows of a type and a count, as in "1,20|2,1" for twenty diamonds and a ticket.</summary>
public static class RewardText
{
    /// <summary>The rows that give something. A type may be one that this version does not know.</summary>
    public static List<(EPropId Prop, int Count)> Parse(string? text) =>
    [
        .. from row in (text ?? "").Split('|').Select(UtilString.ReadInts)
           where row is [_, > 0]
           select ((EPropId)row[0], row[1]),
    ];

    public static string Of(EPropId prop, int count) => $"{(int)prop},{count}";
}
