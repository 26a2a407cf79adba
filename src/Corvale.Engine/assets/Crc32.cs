namespace Corvale.Engine;

/// <summary>The checksum that a zip keeps of each of its files.</summary>
static class Crc32
{
    const uint Polynomial = 0xEDB88320;

    static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(value =>
        Enumerable.Range(0, 8).Aggregate((uint)value, (crc, _) => crc >> 1 ^ (crc & 1) * Polynomial))];

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var (crc, table) = (uint.MaxValue, Table);
        foreach (var value in bytes)
            crc = table[(byte)(crc ^ value)] ^ crc >> 8;
        return ~crc;
    }
}
