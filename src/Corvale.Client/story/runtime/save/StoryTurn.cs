using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>
/// A place where the reader left the straight way: the command that turned (a jump, or a block that entered a branch or jumped)
/// and the command the story went on at. Written as a pair of numbers.
/// </summary>
public readonly record struct StoryTurn(int From, int To)
{
    public JsonArray ToJson() => [From, To];

    /// <summary>Null for anything but a pair of whole numbers.</summary>
    public static StoryTurn? FromJson(JsonNode? jd) =>
        jd is JsonArray { Count: 2 } pair && pair[0] is JsonValue from && from.TryGetValue(out int f)
        && pair[1] is JsonValue to && to.TryGetValue(out int t)
            ? new(f, t)
            : null;
}
