using System.Text;
using System.Text.Json;

namespace Corvale.Engine;

/// <summary>Files that are read as assets. An asset's name is its file's without the extension, in any letter case.</summary>
public abstract class AssetSource
{
    readonly Dictionary<(Type Kind, string Name), object?> loaded = [];

    /// <summary>The asset of that kind and name, read once. Null when there is none, or when it is damaged, which is logged.</summary>
    public T? Load<T>(string name) where T : class
    {
        var key = (typeof(T), name.ToLowerInvariant());
        if (loaded.TryGetValue(key, out var asset))
            return (T?)asset;
        try
        {
            asset = Read(typeof(T), name);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"The asset \"{name}\" cannot be read: {e.Message}");
        }
        return (T?)(loaded[key] = asset);
    }

    /// <summary>What the assets read so far keep: a picture its compressed bytes, a text its characters.</summary>
    public virtual long HeldBytes => loaded.Values.Sum(HeldBy);

    public static long HeldBy(object? asset) => asset switch
    {
        Texture picture => picture.EncodedBytes,
        TextFile text => 2L * text.Text.Length,
        _ => 0,
    };

    private protected abstract byte[]? ReadFile(string fileName);

    private protected void Forget() => loaded.Clear();

    object? Read(Type kind, string name)
    {
        var title = Path.GetFileName(name);
        return kind.Name switch
        {
            nameof(TextFile) when Text(".txt", ".json") is { } text => new TextFile(title, text),
            nameof(Texture) when Bytes(".png", ".jpg") is { } bytes => Texture.Decode(bytes, title),
            nameof(Sprite) when Load<Texture>(name) is { } texture => new Sprite(texture),
            nameof(AudioClip) when Bytes(".mp3", ".wav") is { } bytes => AudioClip.Decode(bytes, title),
            nameof(Font) when Bytes(".ttf", ".otf") is { } bytes => Font.Load(bytes, title),
            nameof(SpriteAtlas) when Text(".atlas") is { } json => SpriteAtlas.Read(title, json, PictureBeside),
            nameof(Template) when Text(".json") is { } json => TemplateReader.Read(title, json, PictureBeside),
            nameof(ArchiveManifest) when Text(".json") is { } json => ArchiveManifest.Read(json),

            // Shaders are code, and code is never loaded: a material file only names a built-in one.
            nameof(Material) when Text(".material") is { } path => Material.Find(path.Trim()),
            _ => null,
        };

        byte[]? Bytes(params string[] extensions) =>
            extensions.Select(ending => ReadFile(name + ending)).FirstOrDefault(b => b is not null);

        string? Text(params string[] extensions) => Bytes(extensions) is { } bytes ? TextBytes.Read(bytes) : null;

        Texture? PictureBeside(string picture) => Load<Texture>(name[..^title.Length] + picture);
    }
}
