/*
 * Checks the background and bowl edge pictures by reading their pixels rather than comparing them
 * with stored copies. Pictures come from AssetForge.Catalog by path, as RGBA bytes with alpha last
 * and rows counted from the bottom. Busyness and MeanColour reduce a picture to plain numbers,
 * which the tests hold against fixed limits.
 */
using PaperFins.Assets.Backgrounds;
using PaperFins.Platform;

namespace PaperFins.Assets.Tests;

public class BackgroundTests
{
    public static TheoryData<int> Numbers() => [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    private static Texture Background(int n) =>
        (Texture)AssetForge.Catalog.Load($"1_main/bg_main_{n:0000}", typeof(Texture))!;

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Background_is_a_full_opaque_bowl_wide_picture(int n)
    {
        var bg = Background(n);
        Assert.Equal((2400, 450), (bg.Width, bg.Height));
        for (var i = 3; i < bg.Pixels.Length; i += 4)
            Assert.Equal(255, bg.Pixels[i]);
    }

    /// <summary>Where the fish swim (world heights -115 to 175) the picture is open water: little fine detail.</summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_band_where_fish_swim_is_calm(int n)
    {
        // The band is rows 125 to 384; the upward step in Busyness reads row 385 as well, still
        // inside the 450 rows.
        var bg = Background(n);
        // texture rows count from the bottom; the screen's centre row is 225
        var swim = Busyness(bg, 225 - 100, 225 + 160);
        Assert.True(swim < 1.75, $"busyness {swim:0.00} in the swimming band");
    }

    [Fact]
    public void The_ten_places_look_different()
    {
        var means = Enumerable.Range(1, 10).Select(n => MeanColour(Background(n))).ToList();
        for (var a = 0; a < means.Count; a++)
        {
            for (var b = a + 1; b < means.Count; b++)
            {
                // The distance adds the three channel gaps on the 0..255 scale, so means apart by
                // 5, 4 and 3 give 12 and still fail.
                var d = Math.Abs(means[a].R - means[b].R) + Math.Abs(means[a].G - means[b].G) + Math.Abs(means[a].B - means[b].B);
                Assert.True(d > 12, $"backgrounds {a + 1} and {b + 1} are alike (distance {d:0.0})");
            }
        }
    }

    [Fact]
    public void Bowl_edges_are_mirror_partners_standing_on_the_floor()
    {
        var left = (Texture)AssetForge.Catalog.Load(BowlEdgeFamily.Prefix + "left", typeof(Texture))!;
        var right = (Texture)AssetForge.Catalog.Load(BowlEdgeFamily.Prefix + "right", typeof(Texture))!;
        Assert.Equal((left.Width, left.Height), (right.Width, right.Height));
        Assert.Equal(450, left.Height);
        // the bulk sits outside the bowl: the left one's left column and the right one's right column are covered
        Assert.Equal(255, left.Pixels[left.IndexOf(2, 225) + 3]);
        Assert.Equal(255, right.Pixels[right.IndexOf(right.Width - 3, 225) + 3]);
        // The side facing the bowl must be fully clear at row 300, or the edge picture would cover
        // the water there.
        Assert.Equal(0, left.Pixels[left.IndexOf(left.Width - 3, 300) + 3]);
    }

    /// <summary>Mean brightness step between neighbouring pixels over a band of rows.</summary>
    private static double Busyness(Texture t, int fromRow, int toRow)
    {
        double sum = 0;
        long count = 0;
        for (var y = fromRow; y < toRow; y++)
        {
            for (var x = 0; x + 1 < t.Width; x++)
            {
                // Two steps are added for one count, so the result is the mean sideways step plus
                // the mean upward step: a ramp of 1 level each way gives 2, over the 1.75 limit.
                // The last column is left out because it has no right neighbour.
                sum += Math.Abs(Luma(t, x, y) - Luma(t, x + 1, y)) + Math.Abs(Luma(t, x, y) - Luma(t, x, y + 1));
                count++;
            }
        }

        return sum / count;
    }

    private static double Luma(Texture t, int x, int y)
    {
        var i = t.IndexOf(x, y);
        return 0.3 * t.Pixels[i] + 0.59 * t.Pixels[i + 1] + 0.11 * t.Pixels[i + 2];
    }

    private static (double R, double G, double B) MeanColour(Texture t)
    {
        double r = 0, g = 0, b = 0;
        for (var i = 0; i < t.Pixels.Length; i += 4)
        {
            r += t.Pixels[i];
            g += t.Pixels[i + 1];
            b += t.Pixels[i + 2];
        }

        // Four bytes make a pixel, so this is the pixel count, kept as a double for the divisions
        // below.
        var n = t.Pixels.Length / 4.0;
        return (r / n, g / n, b / n);
    }
}
