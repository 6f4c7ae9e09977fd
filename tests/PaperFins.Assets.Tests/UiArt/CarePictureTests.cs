/*
 * Compares food and egg pictures with one another by counting visible pixels, averaging colours
 * and matching alpha pixel by pixel. The pictures come from the catalogue through the helpers of
 * PictureReading. Pixels are four bytes each with alpha last, which is why the alpha loops start
 * at 3 and step by 4.
 */
using PaperFins.Assets.UiArt;
using static PaperFins.Assets.Tests.UiArt.PictureReading;

namespace PaperFins.Assets.Tests.UiArt;

public class CarePictureTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Each_food_stage_shows_less_food_than_the_one_before(int kind)
    {
        // Kind 2 reads "8_inventory/food_0003_" plus each stage; the counts keep the order of
        // FoodPictures.Stages, which the neighbour comparison below relies on.
        var counts = FoodPictures.Stages.Select(s => Opaque(Texture("8_inventory/food_" + (kind + 1).ToString("D4") + "_" + s))).ToList();
        for (var i = 1; i < counts.Count; i++)
            Assert.True(counts[i] < counts[i - 1], $"stage {FoodPictures.Stages[i]} has {counts[i]} pixels, the stage before {counts[i - 1]}");
        // the last stage is still something to eat, not an empty picture
        Assert.True(counts[^1] > counts[0] / 50, $"the last stage keeps only {counts[^1]} of {counts[0]} pixels");
        // a bitten stage is the whole food with parts taken away: it never shows a pixel the whole food lacks
        var whole = Texture("8_inventory/food_" + (kind + 1).ToString("D4") + "_a").Pixels;
        var last = Texture("8_inventory/food_" + (kind + 1).ToString("D4") + "_h").Pixels;
        for (var i = 3; i < whole.Length; i += 4)
            Assert.False(last[i] > 0 && whole[i] == 0);
    }

    [Fact]
    public void Eggs_differ_by_colour_and_patterns_lie_on_the_egg()
    {
        var means = Enumerable.Range(1, 8).Select(c => MeanColour(Texture("8_inventory/egg_" + c.ToString("D4")))).ToList();
        for (var a = 0; a < means.Count; a++)
        {
            // Starting at a + 1 meets each pair once, 28 pairs for eight eggs.
            for (var b = a + 1; b < means.Count; b++)
            {
                // Sums the three channel differences, so (200, 100, 50) against (190, 120, 60)
                // gives 40 and just fails.
                var d = Math.Abs(means[a].R - means[b].R) + Math.Abs(means[a].G - means[b].G) + Math.Abs(means[a].B - means[b].B);
                Assert.True(d > 40, $"eggs {a + 1} and {b + 1} are too alike ({d:0})");
            }
        }

        var egg = Texture("8_inventory/egg_0001");
        foreach (var suffix in EggPictures.PatternSuffixes)
        {
            var pattern = Texture("8_inventory/egg_" + suffix);
            // The loop below uses one offset for both pixel arrays, which only means the same spot
            // when the sizes match.
            Assert.Equal((egg.Width, egg.Height), (pattern.Width, pattern.Height));
            for (var i = 3; i < egg.Pixels.Length; i += 4)
                Assert.False(pattern.Pixels[i] > 0 && egg.Pixels[i] == 0, $"pattern {suffix} spills off the egg");
        }
    }
}
