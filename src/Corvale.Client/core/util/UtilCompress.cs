/*
 * Packs a whole stream into one .lzma file and unpacks it again, holding the plain and the packed
 * bytes in memory. The overloads for paths, streams and downloads all lead to one working method
 * in each direction. SafeFile.Write is reached only with a complete result, so input that fails to
 * decode writes nothing.
 */
using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Corvale.Client;

/// <summary>Files in the .lzma layout: five property bytes, the plain length (64 bits, little-endian, -1 if unknown), the stream.</summary>
public static class UtilCompress
{
    const int PropertiesLength = 5, HeadLength = PropertiesLength + sizeof(long);

    public static void CompressFileLZMA(string inFile, string outFile) => CompressFileLZMA(File.OpenRead(inFile), outFile);

    public static void CompressFileLZMA(Stream input, string outFile)
    {
        var plain = ReadToEnd(input);
        var body = new MemoryStream();
        var head = new byte[HeadLength];
        // Disposing the encoder flushes its last bytes, so the body may be read only after this
        // block. With eos off the stream has no end marker, and the length in the head tells where
        // it stops.
        using (var encoder = LzmaStream.Create(new LzmaEncoderProperties(eos: false), isLzma2: false, body))
        {
            encoder.Properties.CopyTo(head, 0);
            encoder.Write(plain, 0, plain.Length);
        }
        BinaryPrimitives.WriteInt64LittleEndian(head.AsSpan(PropertiesLength), plain.Length);
        SafeFile.Write(outFile, (byte[])[.. head, .. body.ToArray()]);
    }

    public static void DecompressFileLZMA(string inFile, string outFile) => DecompressFileLZMA(File.OpenRead(inFile), outFile);
    public static void DecompressFileLZMA(Stream input, string outFile) => DecompressFileLZMA(ReadToEnd(input), outFile);
    /// <summary>
    /// A download without data counts as empty and fails the head check.
    /// </summary>
    public static void DecompressFileLZMA(CdnFetchManager download, string outFile) => DecompressFileLZMA(download.data ?? [], outFile);

    public static void DecompressFileLZMA(byte[] bytes, string outFile)
    {
        // The head takes 5 + 8 = 13 bytes; 12 bytes throw here.
        if (bytes.Length < HeadLength)
            throw new EndOfStreamException("The .lzma head is cut short.");
        var length = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(PropertiesLength));
        var body = new MemoryStream(bytes, HeadLength, bytes.Length - HeadLength);

        // The decoder takes a stream of no bytes for a damaged one.
        SafeFile.Write(outFile, length == 0 ? [] : ReadToEnd(LzmaStream.Create(bytes[..PropertiesLength], body, body.Length, length)));
    }

    /// <summary>
    /// Takes ownership of the stream and disposes it, even when reading fails.
    /// </summary>
    static byte[] ReadToEnd(Stream input)
    {
        using (input)
        {
            var copy = new MemoryStream();
            input.CopyTo(copy);
            return copy.ToArray();
        }
    }
}
