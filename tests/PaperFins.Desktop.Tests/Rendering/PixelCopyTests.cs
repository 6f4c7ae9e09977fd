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
}
