namespace Hearth.Engine.Audio;

/// <summary>The checksum of an Ogg page: CRC-32, polynomial 0x04C11DB7, not reflected, starting at 0.</summary>
internal static class OggCrc
{
    private static readonly uint[] Table = Build();

    /// <summary>Continues <paramref name="crc"/> over <paramref name="data"/>.</summary>
    public static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        for (var i = 0; i < data.Length; i++)
        {
            crc = (crc << 8) ^ Table[(int)(((crc >> 24) ^ data[i]) & 0xFF)];
        }

        return crc;
    }

    /// <summary>The checksum of a whole page whose checksum field (bytes 22..25) is zero.</summary>
    public static uint Compute(ReadOnlySpan<byte> page) => Update(0, page);

    private static uint[] Build()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var r = i << 24;
            for (var bit = 0; bit < 8; bit++)
            {
                r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            }

            table[i] = r;
        }

        return table;
    }
}
