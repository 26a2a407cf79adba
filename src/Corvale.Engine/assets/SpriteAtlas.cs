using System.Text.Json;

namespace Corvale.Engine;

/// <summary>Many sprites on a few shared pictures. As a file: a JSON list of <see cref="Entry"/>, beside those pictures.</summary>
public sealed class SpriteAtlas
{
    /// <summary>A sprite's place on a picture; the border is left, top, right and bottom.</summary>
    public sealed record Entry(string Name, string Picture, int X, int Y, int Width, int Height, float[]? Border);

    static readonly JsonSerializerOptions Strict = new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    readonly Dictionary<string, Sprite> sprites = [];

    SpriteAtlas(string name) => Name = name;

    /// <summary>Hands over the atlas with a tag, for code that names an atlas before anything has loaded it.</summary>
    public static Action<string, Action<SpriteAtlas>>? Provider { get; set; }

    public string Name { get; }

    public IReadOnlyCollection<Sprite> Sprites => sprites.Values;

    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    /// <summary>Calls back with the atlas when the provider has it; with no provider, never.</summary>
    public static void Request(string tag, Action<SpriteAtlas> bind) => Provider?.Invoke(tag, bind);

    internal static SpriteAtlas Read(string name, string json, Func<string, Texture?> pictures)
    {
        var atlas = new SpriteAtlas(name);
        foreach (var entry in JsonSerializer.Deserialize<Entry?[]>(json, Strict) ?? [])
        {
            if (entry is not { X: >= 0, Y: >= 0, Width: > 0, Height: > 0 } || pictures(entry.Picture) is not { } picture
                || entry.Width > picture.Width - entry.X || entry.Height > picture.Height - entry.Y)
                throw new InvalidDataException($"The sprite \"{entry?.Name}\" lies on none of its pictures.");
            atlas.sprites[entry.Name] = new(entry.Name, picture, (entry.X, entry.Y, entry.Width, entry.Height))
            {
                Border = entry.Border is [var left, var top, var right, var bottom] ? new(left, top, right, bottom) : default,
            };
        }
        return atlas;
    }
}
