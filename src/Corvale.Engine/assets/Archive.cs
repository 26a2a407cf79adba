using System.IO.Compression;
using System.IO.Hashing;

namespace Corvale.Engine;

/// <summary>A zip of named assets. It is held in memory, so its file may be replaced or deleted while it is open.</summary>
public sealed class Archive : AssetSource
{
    const int LargestAsset = 256 << 20;

    readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.OrdinalIgnoreCase);
    long size;

    Archive(ZipArchive zip, long size)
    {
        foreach (var entry in zip.Entries)
            entries[entry.FullName] = entry;
        this.size = size;
    }

    /// <summary>The whole file, until it is unloaded, and what has been read from it.</summary>
    public override long HeldBytes => size + base.HeldBytes;

    /// <summary>Null when there is no such file, or when it is damaged, which is logged.</summary>
    public static Archive? Open(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            return new(new(new MemoryStream(bytes)), bytes.Length);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The archive \"{Path.GetFileName(path)}\" cannot be opened: {e.Message}");
            return null;
        }
    }

    /// <summary>Lets go of its content and of the assets loaded from it.</summary>
    public void Unload()
    {
        entries.Clear();
        size = 0;
        Forget();
    }

    private protected override byte[]? ReadFile(string fileName)
    {
        if (!entries.TryGetValue(fileName, out var entry))
            return null;
        if (entry.Length is < 0 or > LargestAsset)
            throw new InvalidDataException("It is too large.");
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);

        // The zip reader doesn't check, and most damage to a compressed text still unpacks: as another text.
        return Crc32.HashToUInt32(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException("Its checksum is wrong.");
    }
}
