using System.IO.Hashing;
using SkiaSharp;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Corvale.Engine;

/// <summary>A picture that can be drawn.</summary>
public class Texture
{
    internal Texture(SKImage? image, string name) => (Image, Name) = (image, name);

    public string Name { get; set; }

    /// <summary>The compressed picture that it keeps, in bytes; its pixels are the renderer's.</summary>
    public long EncodedBytes { get; private init; }

    public virtual int Width => Image?.Width ?? 0;

    public virtual int Height => Image?.Height ?? 0;

    /// <summary>Null while a texture that something draws into has no picture yet.</summary>
    internal SKImage? Image { get; set; }

    /// <summary>
    /// The most pixels that a picture may have, four times the largest in the books: a few hundred bytes can claim a size whose
    /// pixels fill the memory. A picture that claims more counts as damaged, and is never decoded.
    /// </summary>
    public const long LargestPixels = 4096 * 4096;

    /// <summary>Reads a PNG or JPEG. A damaged one, or one of more pixels than allowed, is logged and gives null.</summary>
    public static Texture? Decode(byte[] bytes, string name = "", long largestPixels = LargestPixels)
    {
        // Only the compressed bytes are kept here: the pixels live in the renderer's caches, which have a budget.
        using var data = SKData.CreateCopy(bytes);
        if (IsSound(data, largestPixels) && SKImage.FromEncodedData(data) is { } image)
            return new(image, name) { EncodedBytes = bytes.Length };
        Log.Error($"The picture \"{name}\" is damaged.");
        return null;
    }

    /// <summary>A table for a shader to look values up in: one row of pixels, each an opacity from 0 to 1.</summary>
    public static Texture Row(int width, Func<int, float> valueAt)
    {
        byte[] pixels = [.. Enumerable.Range(0, width).Select(x => (byte)(Math.Clamp(valueAt(x), 0, 1) * 255 + 0.5f))];
        return new(SKImage.FromPixelCopy(new SKImageInfo(width, 1, SKColorType.Alpha8), pixels), "row");
    }

    public byte[] ToPng()
    {
        using var png = Image?.Encode(SKEncodedImageFormat.Png, 100);
        return png?.ToArray() ?? [];
    }

    static bool IsSound(SKData data, long largestPixels)
    {
        const int LargestSide = 16384;
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LargestSide, Height: <= LargestSide } info } || (long)info.Width * info.Height > largestPixels)
            return false;
        if (codec.EncodedFormat == SKEncodedImageFormat.Png)
            return HasSoundChunks(data.AsSpan()[8..]);
        var size = codec.GetScaledDimensions(0.125f);
        using var pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        return codec.GetPixels(pixels.Info, pixels.GetPixels()) == SKCodecResult.Success;
    }

    // A PNG cannot be decoded small, but it carries checksums. A chunk is a length, a type, the content, and the sum of the last two.
    static bool HasSoundChunks(ReadOnlySpan<byte> rest)
    {
        while (rest.Length >= 12 && ReadInt32BigEndian(rest) is >= 0 and var length && length <= rest.Length - 12)
        {
            var chunk = rest.Slice(4, 4 + length);
            if (Crc32.HashToUInt32(chunk) != ReadUInt32BigEndian(rest[(8 + length)..]))
                return false;
            if (chunk.StartsWith("IEND"u8))
                return true;
            rest = rest[(12 + length)..];
        }
        return false;
    }

    /// <summary>The picture on white as a JPEG, shrunk if need be until neither side is longer than the limit.</summary>
    public byte[] ToJpeg(int longestSide)
    {
        var scale = Math.Min(1, (float)longestSide / Math.Max(Width, Height));
        var size = new SKImageInfo(Math.Max(1, (int)(Width * scale)), Math.Max(1, (int)(Height * scale)));
        using var surface = SKSurface.Create(size);
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.DrawImage(Image, size.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var flat = surface.Snapshot();
        using var data = flat.Encode(SKEncodedImageFormat.Jpeg, 82);
        return data.ToArray();
    }
}
