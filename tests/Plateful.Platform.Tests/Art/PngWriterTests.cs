/*
 * Checks PngWriter against the PNG format without an image library: ReadChunks splits the written
 * bytes and verifies each checksum, then the test inflates the pixel data and compares it row by
 * row with the image. ReadChunks relies on PngWriter.Crc32, which is why that function has its own
 * test against a known value.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Plateful.Platform;

namespace Plateful.Platform.Tests.Art;

public class PngWriterTests
{
    [Fact]
    public void Crc_matches_the_standard_check_value()
    {
        Assert.Equal(0xCBF43926u, PngWriter.Crc32(Encoding.ASCII.GetBytes("123456789")));
    }

    [Fact]
    public void Written_file_has_valid_chunks_and_decodes_to_the_same_pixels()
    {
        // Unequal sides expose swapped dimensions, and the alphas 4 and 128 show that colours are
        // stored unmultiplied.
        var image = new RgbaImage(3, 2);
        image.SetPixel(0, 0, new RecipeColor(255, 0, 0));
        image.SetPixel(2, 0, new RecipeColor(1, 2, 3, 4));
        image.SetPixel(1, 1, new RecipeColor(0, 0, 255, 128));
        var bytes = new MemoryStream();

        PngWriter.Write(image, bytes);

        var data = bytes.ToArray();
        // The fixed eight-byte PNG signature.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, data[..8]);
        var chunks = ReadChunks(data);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var ihdr = chunks[0].Data;
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(ihdr));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)));
        // 8 bits per channel, colour type 6 (RGBA), then standard compression, standard filtering
        // and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, ihdr[8..]);

        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte plus 3 pixels of 4 bytes, 13 in all, so two rows give 26.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        for (var y = 0; y < 2; y++)
        {
            // Filter type 0 means the row's bytes are stored unchanged, so they can be compared
            // directly.
            Assert.Equal(0, rows[y * 13]);
            Assert.Equal(image.Pixels.AsSpan(y * 12, 12).ToArray(), rows.AsSpan(y * 13 + 1, 12).ToArray());
        }
    }

    /// <summary>
    /// A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte checksum.
    /// Reading starts at 8, behind the signature.
    /// </summary>
    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var list = new List<(string, byte[])>();
        var pos = 8;
        while (pos < png.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var typeAndData = png.AsSpan(pos + 4, 4 + len);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + len));
            // The checksum covers type and data but not the length.
            Assert.Equal(PngWriter.Crc32(typeAndData), crc);
            list.Add((Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            // 12 is length, type and checksum together; an empty chunk such as IEND advances by
            // just that.
            pos += 12 + len;
        }
        Assert.Equal(png.Length, pos);
        return list;
    }
}
