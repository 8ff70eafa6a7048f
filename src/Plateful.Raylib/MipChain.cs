namespace Plateful.Raylib;

/// <summary>RGBA pixels with the levels of detail below them, one after another, as a texture upload takes them.</summary>
internal readonly record struct Picture(byte[] Data, int Width, int Height, int Levels);

/// <summary>
/// Makes a picture's mipmaps on the CPU: each level half the one above (rounded down, at least 1), down to 1x1,
/// every pixel the mean of the 2x2 block above it (a block cut by an odd edge uses the pixels it has).
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a picture of this size has, itself included.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        while (width != 1 || height != 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    public static Picture Build(Platform.RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        int w = image.Width, h = image.Height;
        var levels = Levels(w, h);
        long total = 0;
        for (int i = 0, lw = w, lh = h; i < levels; i++, lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2))
        {
            total += (long)lw * lh * 4;
        }
        var data = new byte[checked((int)total)];
        image.Pixels.CopyTo(data, 0);
        var src = 0;
        var dst = w * h * 4;
        for (var level = 1; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(data, src, w, h, dst, nw, nh);
            src = dst;
            dst += nw * nh * 4;
            w = nw;
            h = nh;
        }
        return new Picture(data, image.Width, image.Height, levels);
    }

    private static void Halve(byte[] data, int src, int w, int h, int dst, int nw, int nh)
    {
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(2 * y, h - 1);
            var y1 = Math.Min(2 * y + 1, h - 1);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(2 * x, w - 1);
                var x1 = Math.Min(2 * x + 1, w - 1);
                int a = src + (y0 * w + x0) * 4, b = src + (y0 * w + x1) * 4, c = src + (y1 * w + x0) * 4, d = src + (y1 * w + x1) * 4;
                var o = dst + (y * nw + x) * 4;
                for (var k = 0; k < 4; k++)
                {
                    data[o + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) >> 2);
                }
            }
        }
    }
}
