/*
 * Builds valid PNG bytes in memory, so that tests have a picture of known size and colour without
 * a file on disk. Solid lays out the raw rows, compresses them and writes the signature and three
 * chunks; Chunk adds the length and the checksum from Crc. The same arguments give the same bytes
 * within a run, so a test can call it again to compare.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Swell.Game.Tests.Services.HouseAds;

/// <summary>Writes a small solid-colour RGBA PNG, enough for a decoder to read.</summary>
internal static class TinyPng
{
    public static byte[] Solid(int width, int height, byte r, byte g, byte b)
    {
        // A row is one filter byte plus four bytes per pixel, so 4 by 2 takes 2 * 17 = 34 bytes.
        // The filter byte stays 0, meaning unfiltered.
        var raw = new byte[height * ((width * 4) + 1)];
        for (var y = 0; y < height; y++)
        {
            var row = y * ((width * 4) + 1);
            for (var x = 0; x < width; x++)
            {
                var p = row + 1 + (x * 4);
                (raw[p], raw[p + 1], raw[p + 2], raw[p + 3]) = (r, g, b, 255);
            }
        }

        using var packed = new MemoryStream();
        // The stream must be closed before packed is read, since closing writes the last
        // compressed bytes; leaveOpen keeps packed usable.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(raw);
        }

        // After width and height come 8 bits per channel and colour type 6, RGBA; the last three
        // bytes stay 0.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream to, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        to.Write(four);
        // The checksum covers the type and the data but not the length, so those two are joined
        // first.
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        to.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc(typed));
        to.Write(four);
    }

    /// <summary>
    /// The CRC-32 that PNG requires, worked out bit by bit without a table.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c ^= b;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
        }

        return c ^ 0xFFFFFFFFu;
    }
}
