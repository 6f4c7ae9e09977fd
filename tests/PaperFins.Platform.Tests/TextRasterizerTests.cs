/*
 * Checks the textures that TextRasterizer makes from text: where the ink lies, how large they are,
 * and what happens when a label is drawn again into its last result. Draw makes a fresh texture
 * and DrawInto offers an earlier one for reuse, both with the same fixed font settings.
 * AssertDrawnAlike joins the two: a reused texture may be larger than a fresh one, but must show
 * the same texels at the same place on the label.
 */
namespace PaperFins.Platform.Tests;

public class TextRasterizerTests
{
    /// <summary>The leftmost and rightmost columns with ink, as fractions of the texture width.</summary>
    private static (float Left, float Right) InkSpan(Texture t)
    {
        // Starting from opposite ends lets the first inked texel set both. Without any ink the
        // span comes out reversed, with Left at 1 and Right below 0.
        int left = t.Width, right = -1;
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                // The fourth byte of a texel is its alpha. Half coverage is the limit, so faint
                // smoothed edges do not widen the span.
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

        // In a 300 wide box "Hi" covers only a small part, so a fifth of the width at either side,
        // or in the middle, is room enough.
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
        // Takes the padding off the upper edge to get the top of the text itself; the measured
        // height then leads down to its bottom.
        var top = r.LowerLeft.Y + r.Size.Y - 2;
        var bottom = top - TextRasterizer.Measure("Hello", 20, language: "en").Y;

        // The box reaches from -75 to 75. Each case gives the distance from where the block should
        // be: its top at 75, its bottom at -75, or its middle at 0.
        var offCentre = align switch
        {
            TextAlign.UpperCenter => top - 75f,
            TextAlign.LowerCenter => bottom + 75f,
            _ => (top + bottom) / 2,
        };
        Assert.Equal(0f, offCentre, 0.01f);
        // The left edge of the box is at -100, and the padding puts the texture 2 further out.
        Assert.Equal(-102f, r.LowerLeft.X, 0.01f);
    }

    [Fact]
    public void Drawn_at_twice_the_pixels_the_texture_doubles_but_covers_the_same_units()
    {
        var one = Draw("Fish food", TextAlign.MiddleCenter, width: 0);
        var two = Draw("Fish food", TextAlign.MiddleCenter, width: 0, scale: 2);

        // Only the text doubles, not the 4 pixels of padding. A texture 100 wide holds 96 of text,
        // so 2 x 96 + 4 = 196 is expected, within the allowed 194 to 202.
        Assert.InRange(two.Texture.Width, 2 * one.Texture.Width - 6, 2 * one.Texture.Width + 2);
        // Without the padding (2 texture pixels a side) both cover the same local units.
        Assert.Equal(one.Size.X - 4, two.Size.X - 2, 1f);
        // The padding of 4 pixels is 4 units at scale 1 but only 2 at scale 2, hence the different
        // amounts taken off.
        Assert.Equal(one.Size.Y - 4, two.Size.Y - 2, 1f);
    }

    [Fact]
    public void The_texture_is_white_with_the_coverage_in_alpha_so_the_colour_is_a_tint()
    {
        var t = Draw("Wg", TextAlign.MiddleCenter, width: 0).Texture;

        var alphas = Enumerable.Range(0, t.Width * t.Height).Select(i => t.Pixels[i * 4 + 3]).ToArray();
        Assert.Contains(alphas, a => a == 255);
        Assert.Contains(alphas, a => a == 0);
        // Reads the red byte of each texel, the fully transparent ones included.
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
        // Only the width of an empty text is fixed here; its height is left open.
        Assert.Equal(0f, empty.X);
    }

    /// <summary>A texel's alpha, rows counted from the texture's top (where the lines start).</summary>
    private static byte AlphaFromTop(Texture t, int x, int rowFromTop) => t.Pixels[t.IndexOf(x, t.Height - 1 - rowFromTop) + 3];

    /// <summary>The drawn picture shows the fresh one's texels at the same place on the label, and nothing else.</summary>
    private static void AssertDrawnAlike(RasterizedText fresh, RasterizedText drawn)
    {
        Assert.Equal(fresh.PixelsPerUnit, drawn.PixelsPerUnit);
        // The upper edges must meet, because rows are compared from the top down and only a
        // sideways shift is allowed for.
        Assert.Equal(fresh.LowerLeft.Y + fresh.Size.Y, drawn.LowerLeft.Y + drawn.Size.Y, 0.001f);
        // How many texels further right the fresh picture starts. With left edges at -20 and -26
        // and one pixel per unit, the shift is 6.
        var shift = (fresh.LowerLeft.X - drawn.LowerLeft.X) * fresh.PixelsPerUnit;
        var dx = (int)MathF.Round(shift);
        // A shift that is not a whole number would put the letters between texels, and no exact
        // comparison could hold.
        Assert.Equal(dx, shift, 0.01f);
        Assert.True(dx >= 0 && drawn.Texture.Width >= fresh.Texture.Width + dx && drawn.Texture.Height >= fresh.Texture.Height);
        var differing = 0;
        for (var row = 0; row < drawn.Texture.Height; row++)
        {
            for (var x = 0; x < drawn.Texture.Width; x++)
            {
                var fx = x - dx;
                // Outside the fresh picture the alpha must be 0, so digits left over from a longer
                // earlier text are counted as differences.
                var expected = fx >= 0 && fx < fresh.Texture.Width && row < fresh.Texture.Height ? AlphaFromTop(fresh.Texture, fx, row) : 0;
                if (AlphaFromTop(drawn.Texture, x, row) != expected)
                    differing++;
            }
        }

        Assert.Equal(0, differing);
    }

    /// <summary>
    /// May hand back the object it was given or a new one, so callers must go on with the returned
    /// value.
    /// </summary>
    private static RasterizedText DrawInto(RasterizedText into, string text, TextAlign align, float width = 0, float scale = 1) =>
        TextRasterizer.Rasterize(text, 20, false, align, width, 0, "", 1f, "en", scale, into);

    [Theory]
    [InlineData("Coins 4810", "Coins 481", TextAlign.MiddleCenter, 0f)]
    [InlineData("Coins 4810", "Coins 4811", TextAlign.MiddleLeft, 0f)]
    [InlineData("19m53s", "9m5s", TextAlign.LowerRight, 0f)]
    [InlineData("Level 3", "Level 4", TextAlign.UpperLeft, 200f)]
    [InlineData("two\nlines", "one", TextAlign.MiddleRight, 0f)]
    public void Drawn_again_into_its_texture_a_text_that_fits_shows_as_it_would_alone(string before, string after, TextAlign align, float width)
    {
        var last = Draw(before, align, width);
        // Kept before drawing again, because the result object is reused and could by then hold
        // another texture.
        var texture = last.Texture;

        var again = DrawInto(last, after, align, width);

        Assert.Same(last, again);
        Assert.Same(texture, again.Texture);
        AssertDrawnAlike(Draw(after, align, width), again);
    }

    [Fact]
    public void A_text_that_outgrows_its_texture_gets_a_new_one_with_room_and_one_far_smaller_a_tight_one()
    {
        var last = Draw("4810", TextAlign.MiddleCenter, width: 0);

        var grown = DrawInto(last, "48100000", TextAlign.MiddleCenter);
        Assert.NotSame(last.Texture, grown.Texture);
        var alone = Draw("48100000", TextAlign.MiddleCenter, width: 0);
        // Compared with the same text drawn alone, the grown texture must be wider; that spare
        // room lets the next text of equal length reuse it.
        Assert.True(grown.Texture.Width > alone.Texture.Width, "a grown label gets room for its next digits");
        AssertDrawnAlike(alone, grown);
        Assert.Same(grown.Texture, DrawInto(grown, "48100001", TextAlign.MiddleCenter).Texture);

        var shrunk = DrawInto(grown, "4", TextAlign.MiddleCenter);
        Assert.NotSame(grown.Texture, shrunk.Texture);
        Assert.Equal(Draw("4", TextAlign.MiddleCenter, width: 0).Texture.Width, shrunk.Texture.Width);
    }

    [Fact]
    public void Drawing_a_label_again_into_its_texture_makes_no_garbage()
    {
        string[] texts = ["4810", "4811", "4812", "19m53s", "19m52s", "Level 3"];
        // Starts with a long text so the shorter ones can fit its texture, and runs through them
        // all once before measuring. A new texture during the measured draws would show up as
        // allocated bytes.
        var last = Draw("Coins 0000", TextAlign.MiddleCenter, width: 0);
        foreach (var t in texts)
            last = DrawInto(last, t, TextAlign.MiddleCenter);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            last = DrawInto(last, texts[i % texts.Length], TextAlign.MiddleCenter);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
