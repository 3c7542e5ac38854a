/*
 * Checks the mip chain built from two-byte gray and alpha pixels: its level count, its total size
 * and the averaged values, with the levels stored largest first in one array.
 */
using Morvane.Engine.Raylib;

namespace Morvane.Engine.Tests;

public sealed class FontMipmapTests
{
    /// <summary>
    /// Sides halve rounding down but stop at 1: 5 × 3 gives 2 × 1, then 1 × 1, so 15 + 2 + 1
    /// pixels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 2)]
    [InlineData(8, 2, 4, (16 + 4 + 2 + 1) * 2)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 2)]
    public void A_mip_chain_holds_every_level_down_to_one_pixel(int width, int height, int levels, int bytes)
    {
        var chain = GrayAlphaMipChain.Build(new byte[width * height * 2], width, height);

        Assert.Equal(levels, chain.Levels);
        Assert.Equal(bytes, chain.Pixels.Length);
    }

    [Fact]
    public void Each_level_averages_the_pixels_it_covers_and_keeps_the_level_above()
    {
        // 2 × 2 (gray, alpha): white glyph edge beside clear pixels.
        byte[] top = [255, 255, 255, 0, 255, 0, 255, 101];

        var chain = GrayAlphaMipChain.Build(top, 2, 2);

        // Alpha averages to (255 + 0 + 0 + 101) / 4 = 89.
        Assert.Equal([.. top, 255, 89], chain.Pixels);
    }

    [Fact]
    public void A_side_of_one_pixel_is_averaged_along_the_other_side_only()
    {
        byte[] column = [0, 0, 0, 200, 100, 100, 100, 100];

        var chain = GrayAlphaMipChain.Build(column, 1, 4);

        Assert.Equal([.. column, 0, 100, 100, 100, 50, 100], chain.Pixels);
    }
}
