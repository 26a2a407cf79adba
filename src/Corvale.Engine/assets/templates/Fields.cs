/*
 * Wraps one JSON value and reads typed values out of it. Nested values are wrapped again with the
 * same picture lookup, so a picture can be named at any depth. JsonElement throws
 * InvalidOperationException for a wrong kind, and the checks here throw FormatException;
 * TemplateReader.Read catches both.
 */
using System.Text.Json;

namespace Corvale.Engine;

/// <summary>A value of a template being read. A field that is absent has a default; one of the wrong kind throws.</summary>
public sealed class Fields
{
    /// <summary>
    /// Belongs to a JsonDocument that TemplateReader.Read disposes, so values must be taken out
    /// while reading and not when an instance is built.
    /// </summary>
    readonly JsonElement json;
    readonly Func<string, Sprite> pictures;

    internal Fields(JsonElement json, Func<string, Sprite> pictures) => (this.json, this.pictures) = (json, pictures);

    public float Number(string name, float otherwise) => Field(name)?.AsNumber() ?? otherwise;

    public bool Flag(string name) => Field(name)?.json.GetBoolean() ?? false;

    public string? Text(string name) => Field(name)?.AsText();

    internal string Required(string name) => Text(name) ?? throw new FormatException($"A \"{name}\" is missing.");

    internal float[] Numbers(string name) => [.. List(name).Select(item => item.AsNumber())];

    /// <summary>
    /// Numbers after the second are ignored, so [1, 2, 5] gives (1, 2); fewer than two throw.
    /// </summary>
    internal Vector2? Pair(string name) => Field(name) is { } pair ? new(pair[0].AsNumber(), pair[1].AsNumber()) : null;

    internal Color Color() => Field("color")?.AsColor() ?? Engine.Color.White;

    internal Sprite? Picture() => Text("picture") is { } name ? pictures(name) : null;

    /// <summary>
    /// An explicit null counts as absent, so it too gets the default.
    /// </summary>
    internal Fields? Field(string name) =>
        json.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? new(value, pictures) : null;

    internal IEnumerable<Fields> List(string name) => Field(name)?.Items() ?? [];

    internal IEnumerable<Fields> Items() => json.EnumerateArray().Select(item => new Fields(item, pictures));

    internal IEnumerable<(string Name, Fields Value)> Members(string name) =>
        Field(name)?.json.EnumerateObject().Select(member => (member.Name, new Fields(member.Value, pictures))) ?? [];

    internal string? AsText() => json.GetString();

    // Keys are written [time, value...].
    internal Keyed<float> NumberKeys(bool linear = false) => Keys(key => key[1].AsNumber(), float.Lerp, linear);

    internal Keyed<Vector2> PairKeys(bool linear = false) =>
        Keys(key => new Vector2(key[1].AsNumber(), key[2].AsNumber()), Vector2.Lerp, linear);

    internal Keyed<Color> ColorKeys(bool linear = false) => Keys(key => key[1].AsColor(), Engine.Color.Lerp, linear);

    /// <summary>
    /// Texts cannot be blended, so the blend returns the earlier one whatever the fraction.
    /// </summary>
    internal Keyed<string?> TextKeys() => Keys(key => key[1].AsText(), (from, _, _) => from, linear: true);

    /// <summary>
    /// With PairKeys, [0.5, 3, 4] is the value (3, 4) at time 0.5.
    /// </summary>
    Keyed<T> Keys<T>(Func<Fields, T> value, Func<T, T, float, T> blend, bool linear) =>
        new(blend, Items().Select(key => (key[0].AsNumber(), value(key)))) { Linear = linear };

    /// <summary>
    /// The length is checked first because JsonElement would throw IndexOutOfRangeException, which
    /// TemplateReader.Read does not catch.
    /// </summary>
    Fields this[int index] =>
        index < json.GetArrayLength() ? new(json[index], pictures) : throw new FormatException($"{json} is too short.");

    /// <summary>
    /// GetSingle turns a number such as 1e39 into infinity instead of throwing, hence the test.
    /// </summary>
    float AsNumber() =>
        json.GetSingle() is var number && float.IsFinite(number) ? number : throw new FormatException($"{json} is too large.");

    Color AsColor() => Engine.Color.Parse(AsText()) ?? throw new FormatException($"{json} is not a colour.");
}
