/*
 * Reads a PNG into plain RGBA bytes so that tests can look at single pixels. Read walks the
 * chunks, takes size and colour type from IHDR and joins the IDAT data, which is then inflated and
 * handed to Unfilter. Unfilter undoes the per-row prediction, with Paeth for one of the filters,
 * and widens RGB to RGBA. Unsupported forms fail with an assertion or an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vantorel.Desktop.Tests;

/// <summary>Just enough of a PNG reader for the smoke test: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    private static readonly byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel, rows top first.</summary>
    public byte[] Rgba { get; }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(signature), "not a PNG file");
        int width = 0, height = 0, colorType = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 of IHDR is the bit depth and byte 12 the interlace method; the
                // unfiltering below relies on one byte a channel and on rows in plain order.
                Assert.Equal(8, data[8]);
                colorType = data[9];
                Assert.Equal(0, data[12]);
            }
            else if (type == "IDAT")
            {
                // The compressed stream may be split over several IDAT chunks at any byte, so they
                // are joined before inflating.
                compressed.Write(data);
            }

            // The 12 is four bytes each for length, type and checksum; the checksum is skipped
            // unread. IHDR holds 13 bytes, so from 8 the next chunk is at 33.
            at += 12 + length;
        }

        var channels = colorType switch
        {
            2 => 3,
            6 => 4,
            _ => throw new InvalidDataException($"colour type {colorType} is not read here"),
        };
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] data, int width, int height, int channels)
    {
        var stride = width * channels;
        var current = new byte[stride];
        // Starts as zeros, which is what the format wants above the first row. The two buffers
        // trade places after each row, so no row is copied.
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // One filter byte precedes each row, hence stride + 1. At 540 RGB pixels the stride is
            // 1620, so row 2 starts at 3242.
            var row = y * (stride + 1);
            var filter = data[row];
            for (var x = 0; x < stride; x++)
            {
                // The neighbour is the same channel of the pixel before, not the byte before; the
                // first pixel of a row has none and uses 0.
                var left = x >= channels ? current[x - channels] : 0;
                var up = previous[x];
                var upLeft = x >= channels ? previous[x - channels] : 0;
                var value = data[row + 1 + x];
                // Filtering works modulo 256 and the casts wrap to match: 200 + 100 gives 44. The
                // sum of left and up is taken as int, so it does not wrap before it is halved.
                current[x] = filter switch
                {
                    0 => value,
                    1 => (byte)(value + left),
                    2 => (byte)(value + up),
                    3 => (byte)(value + ((left + up) / 2)),
                    4 => (byte)(value + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
            }

            for (var x = 0; x < width; x++)
            {
                var to = ((y * width) + x) * 4;
                rgba[to] = current[x * channels];
                rgba[to + 1] = current[(x * channels) + 1];
                rgba[to + 2] = current[(x * channels) + 2];
                rgba[to + 3] = channels == 4 ? current[(x * channels) + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Picks the neighbour nearest to a + b - c, and on a tie prefers a, then b; the format
        // fixes that order. With a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6,
        // so b is chosen.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
