/*
 * Holds a picture as one flat byte array, with both constructors checking the size and the
 * accessors reaching a pixel through Index.
 */
namespace Plateful.Platform;

/// <summary>An 8-bit RGBA image, rows top to bottom, straight (not premultiplied) alpha.</summary>
public sealed class RgbaImage
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>Width * Height * 4 bytes: R, G, B, A per pixel.</summary>
    public byte[] Pixels { get; }

    public RgbaImage(int width, int height)
        : this(width, height, new byte[checked(CheckSize(width, height) * 4)])
    {
    }

    public RgbaImage(int width, int height, byte[] pixels)
    {
        // The array is kept, not copied, so later writes by the caller show up in the image.
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != checked(CheckSize(width, height) * 4))
            throw new ArgumentException($"expected {width * height * 4} bytes for {width}x{height}, got {pixels.Length}", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public RecipeColor GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return new RecipeColor(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, RecipeColor c)
    {
        var i = Index(x, y);
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    private int Index(int x, int y)
    {
        // The cast to uint turns a negative coordinate into a huge one, so one comparison covers
        // both ends.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width}x{Height}");
        // Rows follow one another: in an image 10 wide, (3, 2) starts at byte (2 * 10 + 3) * 4 =
        // 92.
        return (y * Width + x) * 4;
    }

    private static int CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"image size must be positive, got {width}x{height}");
        // Checked so that a product beyond int throws instead of wrapping to a wrong length.
        return checked(width * height);
    }
}
