/*
 * Builds PNG files byte by byte: Png writes the signature and then the header, pixel and end
 * chunks through Chunk, which adds each one's length and checksum.
 */
using System.IO.Compression;

namespace Sniper.Game.Tests.Ads;

/// <summary>Small PNG files made in memory: a plain colour of a given size.</summary>
public static class TestIcons
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Png(int width, int height, byte r = 200, byte g = 80, byte b = 40)
    {
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay 0, which selects the standard compression and filtering and no
        // interlacing.
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        // The signature and this chunk take 8 + 4 + 4 + 13 + 4 = 33 bytes, the length at which
        // PngHeaderOnly cuts.
        Chunk(png, "IHDR", header);
        using var pixels = new MemoryStream();
        // The block closes the compressor before the pixels are read; until then part of its
        // output may be unwritten.
        using (var z = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Byte 0 of a row is its filter type, 0 for none, so a row 4 pixels wide has 17 bytes.
            var row = new byte[1 + width * 4];
            for (int x = 0; x < width; x++) (row[1 + x * 4], row[2 + x * 4], row[3 + x * 4], row[4 + x * 4]) = (r, g, b, 255);
            for (int y = 0; y < height; y++) z.Write(row);
        }
        Chunk(png, "IDAT", pixels.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A valid PNG header that claims a size, followed by no real image data.</summary>
    public static byte[] PngHeaderOnly(int width, int height) => Png(width, height)[..33];

    /// <summary>
    /// The length counts the data alone, but the checksum covers the type and the data. The type
    /// must have four ASCII letters.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BigEndian(length, 0, (uint)data.Length);
        png.Write(length);
        var body = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) body[i] = (byte)type[i];
        data.CopyTo(body, 4);
        png.Write(body);
        var crc = new byte[4];
        BigEndian(crc, 0, Crc(body));
        png.Write(crc);
    }

    /// <summary>
    /// PNG stores numbers with the highest byte first: 300 becomes 0, 0, 1, 44.
    /// </summary>
    private static void BigEndian(byte[] to, int at, uint value)
    {
        to[at] = (byte)(value >> 24);
        to[at + 1] = (byte)(value >> 16);
        to[at + 2] = (byte)(value >> 8);
        to[at + 3] = (byte)value;
    }

    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Entry 128, for example, shifts down to 1 in seven steps, and the eighth gives
            // 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
