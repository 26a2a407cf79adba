/*
 * Packs named files into a zip in memory and unpacks one into a dictionary; sorted names and a
 * fixed time keep the order and the clock out of the bytes.
 */
using System.IO.Compression;

namespace Corvale.Pack;

/// <summary>Zips whose bytes depend on nothing but their files.</summary>
public static class Zip
{
    public static byte[] Of(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                // These formats are compressed already, so packing them again would cost time for
                // little gain.
                var packed = Path.GetExtension(name) is ".png" or ".jpg" or ".mp3";
                var entry = zip.CreateEntry(name, packed ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
                entry.LastWriteTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using var stream = entry.Open();
                stream.Write(content);
            }
        }
        // The archive writes its directory when disposed, so the bytes are complete only after the
        // block above.
        return bytes.ToArray();
    }

    public static Dictionary<string, byte[]> Entries(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        return zip.Entries.ToDictionary(entry => entry.FullName, entry =>
        {
            using var reader = new BinaryReader(entry.Open());
            return reader.ReadBytes((int)entry.Length);
        });
    }
}
