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
}
