using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

public class PixelCopyTests
{
    [Fact]
    public void A_block_is_copied_tight_with_its_alpha_multiplied_in()
    {
        // 3 x 2 texture; the block is the right two pixels of the top row.
        var pixels = new byte[]
        {
            1, 2, 3, 255, 4, 5, 6, 255, 7, 8, 9, 255,
            10, 11, 12, 255, 200, 100, 50, 128, 255, 255, 255, 0,
        };
        var into = new byte[8];

        PixelCopy.Premultiplied(pixels, 3, new RectInt(1, 1, 2, 1), into);

        Assert.Equal(new byte[] { 100, 50, 25, 128, 0, 0, 0, 0 }, into);
    }

    [Fact]
    public void Halving_averages_two_by_two_blocks_and_an_odd_edge_with_itself()
    {
        // 3 x 3 of one channel value per pixel (all four bytes alike), rows from the bottom.
        byte[] values = [0, 40, 200, 80, 120, 100, 10, 30, 250];
        var pixels = values.SelectMany(v => new[] { v, v, v, v }).ToArray();

        var size = PixelCopy.HalveInPlace(pixels, 3, 3);

        Assert.Equal((2, 2), size);
        // (0+40+80+120)/4, (200+200+100+100)/4, (10+30+10+30)/4, (250*4)/4
        Assert.Equal(new byte[] { 60, 150, 20, 250 }, pixels.Take(16).Where((_, i) => i % 4 == 0).ToArray());
        Assert.Equal(pixels.Take(16).Where((_, i) => i % 4 == 0), pixels.Take(16).Where((_, i) => i % 4 == 3));
    }

    [Theory]
    [InlineData(4, 2, 3, (8 + 2 + 1) * 4)]
    [InlineData(3, 1, 2, (3 + 1) * 4)]
    [InlineData(1, 5, 3, (5 + 2 + 1) * 4)]
    [InlineData(1, 1, 1, 4)]
    [InlineData(520, 366, 10, -1)]
    public void The_smaller_levels_go_down_to_one_pixel_halving_as_the_gpu_sizes_them(int width, int height, int levels, int bytes)
    {
        var expected = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            expected += w * h * 4;
        Assert.Equal(bytes < 0 ? expected : bytes, PixelCopy.ChainBytes(width, height));
        Assert.Equal(expected, PixelCopy.ChainBytes(width, height));

        var pixels = new byte[PixelCopy.ChainBytes(width, height)];
        Assert.Equal(levels, PixelCopy.MakeChain(pixels, width, height));
    }

    [Fact]
    public void Each_smaller_level_averages_two_by_two_blocks_of_the_one_above()
    {
        // 4 x 2 of one channel value per pixel (all four bytes alike), then room for 2 x 1 and 1 x 1.
        byte[] values = [0, 40, 200, 100, 80, 120, 10, 30];
        var pixels = new byte[PixelCopy.ChainBytes(4, 2)];
        values.SelectMany(v => new[] { v, v, v, v }).ToArray().CopyTo(pixels, 0);

        PixelCopy.MakeChain(pixels, 4, 2);

        // (0+40+80+120+2)/4, (200+100+10+30+2)/4, then the one row of two averaged with itself: (60+85+60+85+2)/4
        Assert.Equal(new byte[] { 60, 60, 60, 60, 85, 85, 85, 85, 73, 73, 73, 73 }, pixels[32..]);
        Assert.Equal(values, pixels[..32].Where((_, i) => i % 4 == 0));
    }
}
