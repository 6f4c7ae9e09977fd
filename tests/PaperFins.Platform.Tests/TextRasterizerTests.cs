/*
 * Checks the textures that TextRasterizer makes from text: where the ink lies, how the block sits
 * in its box, how scale affects size and which channel holds the coverage. Draw fixes the style,
 * and InkSpan finds the ink by scanning alpha. Measure supplies the expected text height. Exact
 * glyph shapes are not compared, so limits are loose where the font decides.
 */
namespace PaperFins.Platform.Tests;

public class TextRasterizerTests
{
    /// <summary>The leftmost and rightmost columns with ink, as fractions of the texture width.</summary>
    private static (float Left, float Right) InkSpan(Texture t)
    {
        // Both start beyond the opposite edge, so the first inked pixel sets both. A texture
        // without ink gives a Left of 1 and a negative Right.
        int left = t.Width, right = -1;
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                // Alpha is the fourth byte of a pixel. The threshold leaves out faint antialiased
                // edges.
                if (t.Pixels[t.IndexOf(x, y) + 3] > 128)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }

        return (left / (float)t.Width, right / (float)t.Width);
    }

    private static RasterizedText Draw(string text, TextAlign align, float width = 300, float boxHeight = 0, float scale = 1) =>
        TextRasterizer.Rasterize(text, 20, false, align, width, boxHeight, "", 1f, "en", scale);

    [Fact]
    public void Alignment_places_the_ink_inside_the_preferred_width()
    {
        var left = InkSpan(Draw("Hi", TextAlign.MiddleLeft).Texture);
        var centre = InkSpan(Draw("Hi", TextAlign.MiddleCenter).Texture);
        var right = InkSpan(Draw("Hi", TextAlign.MiddleRight).Texture);

        // "Hi" is narrow against 300 units, so its ink fits in a fifth of the texture at whichever
        // place the alignment puts it.
        Assert.True(left.Right < 0.2f, $"left-aligned ink ends at {left.Right}");
        Assert.True(centre.Left > 0.4f && centre.Right < 0.6f, $"centred ink spans {centre}");
        Assert.True(right.Left > 0.8f, $"right-aligned ink starts at {right.Left}");
    }

    [Theory]
    [InlineData(TextAlign.UpperCenter)]
    [InlineData(TextAlign.MiddleCenter)]
    [InlineData(TextAlign.LowerCenter)]
    public void The_text_block_sits_in_the_box_by_its_vertical_alignment(TextAlign align)
    {
        // A 200 x 150 box centred on the label; the texture has 2 pixels of padding around the text.
        var r = Draw("Hello", align, width: 200, boxHeight: 150);
        // The upper edge of the texture less its padding is the top of the text; the measured
        // height below that is the bottom.
        var top = r.LowerLeft.Y + r.Size.Y - 2;
        var bottom = top - TextRasterizer.Measure("Hello", 20, language: "en").Y;

        // The box reaches from -75 to 75. Each case gives the distance from the expected place:
        // top at 75, bottom at -75, or the middle at 0.
        var offCentre = align switch
        {
            TextAlign.UpperCenter => top - 75f,
            TextAlign.LowerCenter => bottom + 75f,
            _ => (top + bottom) / 2,
        };
        Assert.Equal(0f, offCentre, 0.01f);
        // Half the 200-unit width plus 2 of padding: -100 - 2.
        Assert.Equal(-102f, r.LowerLeft.X, 0.01f);
    }

    [Fact]
    public void Drawn_at_twice_the_pixels_the_texture_doubles_but_covers_the_same_units()
    {
        var one = Draw("Fish food", TextAlign.MiddleCenter, width: 0);
        var two = Draw("Fish food", TextAlign.MiddleCenter, width: 0, scale: 2);

        // Padding does not grow with the scale. Text w pixels wide gives w + 4 at first and about
        // 2w + 4 at twice the scale, which is 4 short of double; the range leaves room for
        // rounding.
        Assert.InRange(two.Texture.Width, 2 * one.Texture.Width - 6, 2 * one.Texture.Width + 2);
        // Without the padding (2 texture pixels a side) both cover the same local units.
        Assert.Equal(one.Size.X - 4, two.Size.X - 2, 1f);
        Assert.Equal(one.Size.Y - 4, two.Size.Y - 2, 1f);
    }

    [Fact]
    public void The_texture_is_white_with_the_coverage_in_alpha_so_the_colour_is_a_tint()
    {
        var t = Draw("Wg", TextAlign.MiddleCenter, width: 0).Texture;

        var alphas = Enumerable.Range(0, t.Width * t.Height).Select(i => t.Pixels[i * 4 + 3]).ToArray();
        Assert.Contains(alphas, a => a == 255);
        Assert.Contains(alphas, a => a == 0);
        // Looks at the first colour byte of each pixel, which must be full even where alpha is 0,
        // or tinted edges would darken.
        Assert.All(Enumerable.Range(0, t.Width * t.Height), i => Assert.Equal(255, t.Pixels[i * 4]));
    }

    [Fact]
    public void Measure_gives_the_widest_line_and_all_lines_height()
    {
        var one = TextRasterizer.Measure("Shop", 20, language: "en");
        var two = TextRasterizer.Measure("Shop\nShop", 20, language: "en");
        var empty = TextRasterizer.Measure("", 20, language: "en");

        Assert.True(one.X > 20 && one.Y > 20);
        Assert.Equal(one.X, two.X, 0.01f);
        Assert.Equal(2 * one.Y, two.Y, 0.01f);
        // Only the width is pinned for empty text; its height is left open.
        Assert.Equal(0f, empty.X);
    }
}
