/*
 * Checks PaintFill.Fill, which floods the connected area around a seed in a reference picture and
 * writes the paint to a separate paper. FillAt runs a one-colour fill with throwaway tone
 * counters, and Count and SketchFixture.At read the result. QueueFill is a plain model of the same
 * flood: toned fills must match it pixel by pixel, and one-colour fills must cover the same
 * pixels. The tone index and gap travel by ref, so the gold tests can hand them from one fill to
 * the next.
 */
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

public sealed class PaintFillTests
{
    private static readonly uint Paint = PaperPixels.Pack(Color.FromBytes(10, 200, 30));
    /// <summary>
    /// Shared by the tests, which pass it just as the picture to read; paint goes to a paper of
    /// their own.
    /// </summary>
    private static readonly Texture Reference = SketchFixture.Reference();

    /// <summary>
    /// Without a paper it starts on a blank one; given one, it paints over what is there. The empty
    /// tone list selects a plain fill, so index and gap are dropped afterwards.
    /// </summary>
    private static (Texture Paper, RectInt Changed) FillAt(int x, int y, Texture? paper = null, uint? paint = null)
    {
        paper ??= new Texture(SketchFixture.W, SketchFixture.H);
        int index = 0, gap = 0;
        var changed = new PaintFill().Fill(paper, Reference, x, y, paint ?? Paint, false, [], ref index, ref gap);
        return (paper, changed);
    }

    /// <summary>
    /// Counts exact packed values, alpha included, so a blended or half-painted pixel would not be
    /// counted.
    /// </summary>
    private static int Count(Texture paper, uint value) => PaperPixels.Of(paper).Count(value);

    [Fact]
    public void A_fill_on_a_transparent_reference_pixel_changes_nothing()
    {
        var (paper, changed) = FillAt(50, 40);
        // A refused fill reports an empty rectangle, which tells the caller that no pixel changed.
        Assert.True(changed.IsEmpty);
        Assert.Equal(SketchFixture.W * SketchFixture.H, Count(paper, 0));
    }

    [Fact]
    public void A_region_takes_pixels_within_7_steps_and_stops_at_an_8_step_colour_change()
    {
        var (paper, changed) = FillAt(150, 100);

        // The red region and its near-red band (7 steps off) fill; the off-red neighbour (8 steps off) does not.
        Assert.Equal(160 * 206, Count(paper, Paint));
        // A pixel in the near-red band, followed by the first column right of the region: it spans
        // x 100 to 259, so 260 is outside.
        Assert.Equal(Paint, SketchFixture.At(paper, 200, 155));
        Assert.Equal(0u, SketchFixture.At(paper, 260, 100));
        // The rectangle is given as x, y, width, height, and 160 * 206 is also the painted count,
        // so the region fills its rectangle without holes.
        Assert.Equal(new RectInt(100, 80, 160, 206), changed);
    }

    [Fact]
    public void A_region_on_the_paper_border_stops_there_and_does_not_run_on_into_the_next_row()
    {
        // Both border strips share one colour; a fill that wrapped from column 0 to the row below's last column
        // would reach the right strip.
        var (paper, _) = FillAt(3, 200);
        // The left strip is 10 columns wide over the full height, and nothing beyond it may be
        // painted.
        Assert.Equal(10 * SketchFixture.H, Count(paper, Paint));
        // In a row-by-row pixel array the entry just before (0, 200) is (W - 1, 199), so a missing
        // edge check would show up here.
        Assert.Equal(0u, SketchFixture.At(paper, SketchFixture.W - 1, 199));
        Assert.Equal(0u, SketchFixture.At(paper, SketchFixture.W - 1, 200));
    }

    [Fact]
    public void A_second_fill_repaints_the_whole_region_whatever_is_painted_there()
    {
        var (paper, _) = FillAt(150, 100);
        // Scribble over part of it, then fill again with another colour from a different seed.
        PaperPixels.Of(paper)[120 * SketchFixture.W + 130] = 0xFF0000FF;
        var other = PaperPixels.Pack(Color.FromBytes(1, 2, 3));
        // The region is judged by the reference and not by the paper, so neither the old paint nor
        // the scribble may stop this fill.
        FillAt(250, 280, paper, other);
        Assert.Equal(160 * 206, Count(paper, other));
        Assert.Equal(0, Count(paper, Paint));
    }

    [Fact]
    public void Gold_tones_change_every_third_painted_pixel_in_visiting_order_and_carry_on_into_the_next_fill()
    {
        // A 3 x 3 region seeded in the middle: first in, first out, neighbours up, right, down, left.
        var reference = new Texture(3, 3);
        reference.Fill(SketchFixture.Red);
        var paper = new Texture(3, 3);
        uint[] tones = [1, 2, 3, 4, 5];
        int index = 0, gap = 0;
        // The fill is built for the size of its pictures, here 3 x 3 in place of the default.
        var fill = new PaintFill(3, 3);
        fill.Fill(paper, reference, 1, 1, 0, false, tones, ref index, ref gap);

        (int X, int Y)[] order = [(1, 1), (1, 2), (2, 1), (1, 0), (0, 1), (2, 2), (0, 2), (2, 0), (0, 0)];
        // k / 3 gives the tone: visits 0 to 2 take tone 1, visits 3 to 5 tone 2 and visits 6 to 8
        // tone 3.
        for (var k = 0; k < order.Length; k++)
            Assert.Equal(tones[k / 3], SketchFixture.At(paper, order[k].X, order[k].Y) & 0xFF);
        // Nine pixels use up three tones exactly, so the next index is 3 and no part of a group is
        // left over.
        Assert.Equal((3, 0), (index, gap));

        // The next fill starts on the fourth tone, and after the fifth comes the first again.
        fill.Fill(paper, reference, 0, 0, 0, false, tones, ref index, ref gap);
        (int X, int Y)[] second = [(0, 0), (0, 1), (1, 0), (0, 2), (1, 1), (2, 0), (1, 2), (2, 1), (2, 2)];
        // Index 3 is tone 4. After three pixels of it and three of tone 5, the index wraps from 4
        // to 0, which is tone 1.
        uint[] expected = [4, 4, 4, 5, 5, 5, 1, 1, 1];
        for (var k = 0; k < second.Length; k++)
            Assert.Equal(expected[k], SketchFixture.At(paper, second[k].X, second[k].Y) & 0xFF);
    }

    [Theory]
    [InlineData(150, 100)]
    [InlineData(300, 200)]
    [InlineData(5, 5)]
    [InlineData(515, 360)]
    public void Gold_tones_match_a_plain_queue_with_repeats_over_the_fixture(int x, int y)
    {
        var paper = new Texture(SketchFixture.W, SketchFixture.H);
        uint[] tones = [11, 22, 33, 44, 55];
        // Starts inside a group: with a gap of 1, tone 33 gets just two more pixels before 44
        // follows. Starting from zero would not test the carried gap.
        int index = 2, gap = 1;
        new PaintFill().Fill(paper, Reference, x, y, 0, false, tones, ref index, ref gap);

        var expected = QueueFill(Reference, x, y, tones, 2, 1, out var endIndex, out var endGap);
        Assert.Equal(expected, PaperPixels.Of(paper).ToArray());
        // The end values count as well, since the next fill goes on from them.
        Assert.Equal((endIndex, endGap), (index, gap));
    }

    [Theory]
    [InlineData(150, 100)]
    [InlineData(200, 155)]
    [InlineData(300, 200)]
    [InlineData(5, 5)]
    [InlineData(515, 0)]
    public void A_one_colour_fill_covers_exactly_the_pixels_a_toned_fill_visits(int x, int y)
    {
        var toned = new Texture(SketchFixture.W, SketchFixture.H);
        int index = 0, gap = 0;
        // Five equal tones that are not 0 mark each visited pixel, whatever its place in the
        // order.
        var a = new PaintFill().Fill(toned, Reference, x, y, 0, false, [7, 7, 7, 7, 7], ref index, ref gap);
        var (plain, b) = FillAt(x, y);
        Assert.Equal(a, b);
        // Compares painted against unpainted alone, because the two fills write different values.
        Assert.Equal(PaperPixels.Of(toned).ToArray().Select(p => p != 0), PaperPixels.Of(plain).ToArray().Select(p => p != 0));
    }

    [Fact]
    public void On_a_patchwork_of_near_and_far_colours_both_fills_match_the_plain_queue()
    {
        // Blocks of four colours, each pixel nudged by up to 8 steps and some left clear: regions with holes,
        // notches and pixels just inside or just outside the tolerance.
        var random = new SeededRandom(77);
        // Starts fully clear, so a pixel that the loop below skips stays transparent and blocks
        // the fill.
        var reference = new Texture(SketchFixture.W, SketchFixture.H);
        byte[][] colours = [[200, 40, 40], [40, 200, 40], [40, 40, 200], [200, 200, 40]];
        for (var y = 0; y < SketchFixture.H; y++)
        {
            for (var x = 0; x < SketchFixture.W; x++)
            {
                // Blocks are 23 x 17 pixels. Where x * y divides by 5 the pixel takes the next
                // colour, which breaks the blocks up: (1, 1) gives 0, but (0, 0) gives 1.
                var c = colours[((x / 23) * 7 + (y / 17) * 3 + (x * y % 5 == 0 ? 1 : 0)) % colours.Length];
                // Range leaves out its upper bound, so a channel moves by -4 to 4. Two pixels of
                // one block can thus differ by up to 8 steps, one more than the fill accepts.
                int Nudge(byte v) => Math.Clamp(v + random.Range(-4, 5), 0, 255);
                // About one pixel in forty is left clear.
                if (random.Range(0, 40) != 0)
                    reference.SetPixel(x, y, Color.FromBytes((byte)Nudge(c[0]), (byte)Nudge(c[1]), (byte)Nudge(c[2])));
            }
        }

        uint[] tones = [11, 22, 33, 44, 55];
        // One instance serves all rounds, so marks left over from an earlier fill would show up as
        // a mismatch.
        var fill = new PaintFill();
        for (var k = 0; k < 30; k++)
        {
            // The seed may hit a clear pixel; the model then returns an untouched picture, and
            // both fills must do the same.
            var (x, y) = (random.Range(0, SketchFixture.W), random.Range(0, SketchFixture.H));
            var expected = QueueFill(reference, x, y, tones, 0, 0, out _, out _);

            var toned = new Texture(SketchFixture.W, SketchFixture.H);
            int index = 0, gap = 0;
            fill.Fill(toned, reference, x, y, 0, false, tones, ref index, ref gap);
            Assert.Equal(expected, PaperPixels.Of(toned).ToArray());

            var plain = new Texture(SketchFixture.W, SketchFixture.H);
            fill.Fill(plain, reference, x, y, 99, false, [], ref index, ref gap);
            Assert.Equal(expected.Select(p => p != 0), PaperPixels.Of(plain).ToArray().Select(p => p != 0));
        }
    }

    [Fact]
    public void A_rainbow_fill_paints_the_reference_colour_of_the_tapped_pixel()
    {
        var paper = new Texture(SketchFixture.W, SketchFixture.H);
        int index = 0, gap = 0;
        new PaintFill().Fill(paper, Reference, 200, 155, Paint, true, [], ref index, ref gap);
        // Read away from the seed, in the plain red part: it gets the near-red of the tapped
        // pixel, not its own red and not Paint.
        Assert.Equal(PaperPixels.Pack(SketchFixture.NearRed), SketchFixture.At(paper, 120, 100));
    }

    /// <summary>The fill as first described: a queue of positions that may repeat, each visited when first taken.</summary>
    private static uint[] QueueFill(Texture reference, int sx, int sy, uint[] tones, int index, int gap, out int endIndex, out int endGap)
    {
        var w = reference.Width;
        var h = reference.Height;
        var result = new uint[w * h];
        var visited = new bool[h, w];
        var s = reference.GetPixel(sx, sy);
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue((sx, sy));
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            // Several neighbours can queue a pixel before it is taken. In a 3 x 3 region (2, 2) is
            // queued by both (1, 2) and (2, 1); the first visit counts.
            if (visited[y, x])
                continue;
            visited[y, x] = true;
            var p = reference.GetPixel(x, y);
            // Compares with the seed and not with the neighbour, so a slow gradient cannot carry
            // the fill away. 0.03 of 255 is 7.65, so 7 steps pass and 8 do not.
            if (p.a == 0 || Math.Abs(p.r - s.r) > 0.03f || Math.Abs(p.g - s.g) > 0.03f || Math.Abs(p.b - s.b) > 0.03f)
                continue;
            result[y * w + x] = tones[index];
            // Counts painted pixels only: rejected ones have already left the loop, so they do not
            // move the tones on.
            if (++gap == 3)
            {
                index = (index + 1) % tones.Length;
                gap = 0;
            }

            // This order (up, right, down, left) decides which pixel gets which tone, so it has to
            // be the one PaintFill uses.
            foreach (var (nx, ny) in new[] { (x, y + 1), (x + 1, y), (x, y - 1), (x - 1, y) })
            {
                // Checks x and y separately, before any flat index is formed, so a step off one
                // edge cannot land in another row.
                if (nx >= 0 && ny >= 0 && nx < w && ny < h && !visited[ny, nx])
                    queue.Enqueue((nx, ny));
            }
        }

        endIndex = index;
        endGap = gap;
        return result;
    }
}
