/*
 * Turns a PNG into a flat RGBA array and writes scaled regions of it back out as PNGs. Load walks
 * the chunks, joins the compressed pieces, inflates them and passes the rows to Unfilter, whose
 * result the private constructor stores. The counting, sampling and saving methods reach that
 * array through Pixel, and nothing writes to it after loading, so one picture can be read many
 * times. SaveRegion goes the other way, building rows, compressing them and framing them with
 * WriteChunk and Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Marksman.Smoke.Tests;

/// <summary>Decodes the 8-bit, non-interlaced RGB or RGBA PNGs the game writes, to read pixels back.</summary>
public sealed class PngImage
{
    readonly byte[] rgba;

    PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        // Rows run from the top, four bytes a pixel: in a 1280-wide picture (2, 1) starts at (1280
        // + 2) * 4 = 5128. Callers keep x below Width, since an x equal to Width lands on the next
        // row's first pixel instead of throwing.
        int i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || data[1] != 'P' || data[2] != 'N' || data[3] != 'G') throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int pos = 8; pos + 8 <= data.Length;)
        {
            // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte CRC, which is
            // skipped unread. The length counts the body alone, hence the step of 12 + length: a
            // 13-byte IHDR at 8 puts the next chunk at 33.
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Bit depth and interlace method: Unfilter relies on one byte per channel and on
                // rows stored in order.
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit non-interlaced PNGs");
                // Colour type 2 is RGB and 6 is RGBA; greyscale and palette pictures are refused.
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {body[9]}") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            pos += 12 + length;
        }
        // The IDAT bodies are slices of a single zlib stream, so they are inflated only once
        // joined, and from the start, as the writes left the position at the end.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each raw row is a filter byte and then stride bytes, so row y starts at y * (stride + 1).
    /// Rows are restored top down and left to right because a byte is rebuilt from neighbours
    /// already restored.
    /// </summary>
    static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // The same channel of the pixel to the left (a), above (b) and above left (c),
                // counted as 0 outside the picture.
                int a = x >= channels ? pixels[y * stride + x - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                int v = raw[y * (stride + 1) + 1 + x];
                // The cast keeps the low eight bits, since PNG filters add modulo 256: 200 + 100
                // gives 44.
                pixels[y * stride + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
        }
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < width * height; i++, j += channels)
        {
            rgba[i * 4] = pixels[j];
            rgba[i * 4 + 1] = pixels[j + 1];
            rgba[i * 4 + 2] = pixels[j + 2];
            rgba[i * 4 + 3] = channels == 4 ? pixels[j + 3] : (byte)255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. With a = 10, b = 20, c =
    /// 12 the estimate is 18, the distances 8, 2 and 6, and the answer 20.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The right and bottom edges are exclusive and cut to the picture; x0 and y0 are not, so they
    /// must not be negative.
    /// </summary>
    public int CountPixels(int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> match)
    {
        int count = 0;
        for (int y = y0; y < Math.Min(y1, Height); y++)
            for (int x = x0; x < Math.Min(x1, Width); x++)
                if (match(Pixel(x, y))) count++;
        return count;
    }

    /// <summary>Number of distinct colours after dropping the low bits, sampled on a grid.</summary>
    public int DistinctColours(int step = 8)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < Height; y += step)
            for (int x = 0; x < Width; x += step)
            {
                var (r, g, b) = Pixel(x, y);
                // Four high bits of each channel packed into a 12-bit key, so shades within the
                // same 16 steps count once.
                seen.Add((r >> 4) << 8 | (g >> 4) << 4 | b >> 4);
            }
        return seen.Count;
    }

    /// <summary>
    /// Writes a region, scaled up by a whole factor, as an RGB PNG; with <paramref name="whiteTextOnly"/>
    /// near-white pixels turn black and the rest white, which is how HUD text over a busy scene reads best.
    /// </summary>
    public void SaveRegion(string path, int x0, int y0, int width, int height, int scale, bool whiteTextOnly = false)
    {
        int w = width * scale, h = height * scale;
        // The extra byte heading each row stays 0, the filter type for unfiltered data, which is
        // why pixels start at row + 1.
        var raw = new byte[h * (w * 3 + 1)];
        for (int y = 0; y < h; y++)
        {
            int row = y * (w * 3 + 1);
            for (int x = 0; x < w; x++)
            {
                // Whole division repeats each source pixel scale times, and a region reaching past
                // the right or bottom repeats the edge pixel.
                var (r, g, b) = Pixel(Math.Min(Width - 1, x0 + x / scale), Math.Min(Height - 1, y0 + y / scale));
                if (whiteTextOnly) r = g = b = (byte)(r > 215 && g > 215 && b > 215 ? 0 : 255);
                raw[row + 1 + x * 3] = r;
                raw[row + 2 + x * 3] = g;
                raw[row + 3 + x * 3] = b;
            }
        }
        using var compressed = new MemoryStream();
        // Disposed before the bytes are taken, because closing the zlib stream writes its tail;
        // leaveOpen keeps the memory stream readable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        header[8] = 8;
        header[9] = 2;
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", compressed.ToArray());
        WriteChunk(file, "IEND", []);
    }

    static void WriteChunk(Stream s, string type, byte[] body)
    {
        var lengthBytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(lengthBytes, body.Length);
        s.Write(lengthBytes);
        // The CRC covers the type and the body but not the length, so those two are joined first.
        var typed = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(typed, 0);
        body.CopyTo(typed, 4);
        s.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        s.Write(crc);
    }

    static uint Crc32(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in data)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
