using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful.Window.Tests;

/// <summary>The mipmaps made on the CPU for the first frame's pictures, in the layout a texture upload reads.</summary>
public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(1, 8, 4)]
    [InlineData(5, 3, 3)]
    [InlineData(640, 360, 10)]
    public void A_chain_halves_down_to_one_pixel(int width, int height, int levels)
    {
        var picture = MipChain.Build(new RgbaImage(width, height));
        Assert.Equal(levels, picture.Levels);
        long bytes = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            bytes += w * h * 4;
        }
        Assert.Equal(bytes, picture.Data.Length);
    }

    [Fact]
    public void Each_level_is_the_rounded_mean_of_the_blocks_above_it_after_the_picture_itself()
    {
        // 4x2: the left block is black and white, the right block red; alpha differs so it is averaged too.
        byte[] pixels =
        [
            0, 0, 0, 255,   255, 255, 255, 255,   255, 0, 0, 100,   255, 0, 0, 100,
            0, 0, 0, 255,   255, 255, 255, 254,   255, 0, 0, 100,   255, 0, 0, 100,
        ];
        var picture = MipChain.Build(new RgbaImage(4, 2, (byte[])pixels.Clone()));

        Assert.Equal(pixels, picture.Data[..32]);
        Assert.Equal(new byte[] { 128, 128, 128, 255, 255, 0, 0, 100 }, picture.Data[32..40]);
        Assert.Equal(new byte[] { 192, 64, 64, 178 }, picture.Data[40..44]);
    }
}
