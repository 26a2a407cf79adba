using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Corvale.Pack;

/// <summary>Finished drawings, kept by the hash of all that went into them, so that a machine draws each only once.</summary>
sealed class DrawingCache(string folder)
{
    static readonly Lazy<string> Artist = new(() =>
    {
        var code = typeof(DrawingCache).Assembly;
        return typeof(SKSvg).Assembly.FullName + typeof(SKCanvas).Assembly.FullName + string.Concat(
            code.GetManifestResourceNames().Order().Select(name => new StreamReader(code.GetManifestResourceStream(name)!).ReadToEnd()));
    });

    public static string UserFolder => Path.Combine(
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen ? chosen
        : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
        "corvale", "drawings");

    /// <summary>The drawing of the first source; a failure to draw it is a fault of that file.</summary>
    public byte[] Get(string manner, string[] sources, Func<byte[]> draw)
    {
        var digests = sources.SelectMany(file => SHA256.HashData(File.ReadAllBytes(file)));
        byte[] key = [.. Encoding.UTF8.GetBytes(Artist.Value + manner), .. digests];
        var path = Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(key)));
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        byte[] drawing;
        try
        {
            drawing = draw();
        }
        catch (Exception e) when (e is not ContentException)
        {
            throw new ContentException(sources[0], $"It cannot be drawn: {e.Message}");
        }
        Keep(path, drawing);
        return drawing;
    }

    static void Keep(string path, byte[] drawing)
    {
        try
        {
            // Under a name of its own first: another build may be keeping the same drawing.
            var mine = $"{path}.{Guid.NewGuid():N}";
            SafeFile.Write(mine, drawing);
            File.Move(mine, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The build is only slower without the cache.
        }
    }
}
