/*
 * Draws outlines into a blank picture and checks the body that OutlineBody.Make finds in each, or
 * the reason it refuses. Outlines names each case with its expected result, Draw turns the name
 * into pixels, and the theory compares area and box width. Pictures are row-major arrays, with
 * pixel (x, y) at y * W + x. The last tests cover OwnShape, which maps an area to a size class and
 * a class to a shape index.
 */
using PaperFins.Game.Core;

namespace PaperFins.Game.Tests;

/// <summary>
/// Outlines drawn as a player would (rings of a 4-pixel pen, gaps, specks, strokes along the edge) and the body
/// each encloses: its area against the ring's own inside, its box, or why it gives no fish.
/// </summary>
public sealed class OutlineBodyTests
{
    private const int W = OutlineBody.Width;
    private const int H = OutlineBody.Height;
    private const float Pen = 2f;

    /// <summary>A closed ring of the pen, its centre and radius in pixels; a gap of that many pixels on its right.</summary>
    private static void Ring(uint[] p, int cx, int cy, float r, int gap = 0)
    {
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                // A pixel is line when its distance from the centre is within 2 of the radius, on
                // either side. Only pixels of the picture are visited, so a ring reaching past an
                // edge is clipped. A gap of 5 leaves out rows cy - 2 to cy + 2, right of the
                // centre.
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                var inGap = gap > 0 && x > cx && MathF.Abs(y - cy) * 2 < gap;
                if (MathF.Abs(d - r) <= Pen && !inGap)
                    p[y * W + x] = OwnShape.LineColour;
            }
        }
    }

    /// <summary>
    /// Unlike Ring, this does not clip: the caller must keep the rectangle inside the picture, or a
    /// column past W lands on the next row.
    /// </summary>
    private static void Rect(uint[] p, int x0, int y0, int w, int h)
    {
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
                p[y * W + x] = OwnShape.LineColour;
        }
    }

    /// <summary>Pixels inside a circle (the line included): what the ring should enclose.</summary>
    private static int Disc(float r) => (int)(MathF.PI * (r + Pen) * (r + Pen));

    /// <summary>
    /// A radius of 60 reaches 62 pixels out, so the box is 2 * 62 + 1 = 125 wide and the area about
    /// 12076. The small ring of radius 30 encloses about 3216, under the 4000 in its name.
    /// </summary>
    public static TheoryData<string, OutlineRefusal, int, int> Outlines() => new()
    {
        // name, expected refusal, expected area (about), box width (0: not checked)
        { "closed ring", OutlineRefusal.None, Disc(60f), 125 },
        { "ring with a 5-pixel gap, closed", OutlineRefusal.None, Disc(60f), 125 },
        { "ring with a 10-pixel gap, refused", OutlineRefusal.NoBody, 0, 0 },
        { "two rings apart: the larger wins", OutlineRefusal.None, Disc(70f), 145 },
        { "two rings joined by a line: one body", OutlineRefusal.None, Disc(70f) + Disc(40f), 0 },
        { "ring cut by the left edge: the edge does not close it", OutlineRefusal.NoBody, 0, 0 },
        { "ring touching the left edge", OutlineRefusal.None, Disc(60f), 125 },
        { "stroke all round the picture's edge", OutlineRefusal.FillsPicture, 0, 0 },
        { "ring and specks: the specks drop", OutlineRefusal.None, Disc(60f), 125 },
        { "only specks", OutlineRefusal.NoBody, 0, 0 },
        { "a long thick stroke encloses nothing", OutlineRefusal.NoBody, 0, 0 },
        { "small ring under 4000 pixels", OutlineRefusal.NoBody, 0, 0 },
        { "nothing drawn", OutlineRefusal.NoBody, 0, 0 },
    };

    private static uint[] Draw(string name)
    {
        var p = new uint[W * H];
        // The names must match those in Outlines letter for letter. A name without a case, such as
        // "nothing drawn", leaves the picture blank.
        switch (name)
        {
            case "closed ring":
                Ring(p, 260, 183, 60f);
                break;
            case "ring with a 5-pixel gap, closed":
                Ring(p, 260, 183, 60f, gap: 5);
                break;
            case "ring with a 10-pixel gap, refused":
                Ring(p, 260, 183, 60f, gap: 10);
                break;
            case "two rings apart: the larger wins":
                Ring(p, 120, 183, 70f);
                Ring(p, 400, 183, 40f);
                break;
            case "two rings joined by a line: one body":
                Ring(p, 120, 183, 70f);
                Ring(p, 400, 183, 40f);
                // Runs from x 190 to 361, overlapping both lines, which end at 192 and begin at
                // 358. Its 688 pixels are not in the expected area but fit the 5 per cent
                // tolerance.
                Rect(p, 190, 182, 172, 4);
                break;
            case "ring cut by the left edge: the edge does not close it":
                Ring(p, 20, 183, 60f);
                break;
            case "ring touching the left edge":
                Ring(p, 62, 183, 60f);
                // The outermost pixels fall on column 0 (62 - 62), so the ring touches the edge
                // yet is complete. Centred at 20, the ring above loses its left part.
                break;
            case "stroke all round the picture's edge":
                Rect(p, 0, 0, W, 4);
                Rect(p, 0, H - 4, W, 4);
                Rect(p, 0, 0, 4, H);
                Rect(p, W - 4, 0, 4, H);
                break;
            case "ring and specks: the specks drop":
                Ring(p, 260, 183, 60f);
                Rect(p, 20, 20, 10, 10);
                Rect(p, 450, 300, 12, 12);
                Rect(p, 255, 178, 10, 10);
                break;
            case "only specks":
                Rect(p, 20, 20, 10, 10);
                Rect(p, 450, 300, 14, 14);
                break;
            case "a long thick stroke encloses nothing":
                // 500 by 9 is 4500 pixels of ink, more than the 4000 of the small ring's name, so
                // the refusal cannot be put down to too little ink.
                Rect(p, 10, 180, 500, 9);
                break;
            case "small ring under 4000 pixels":
                Ring(p, 260, 183, 30f);
                break;
        }

        return p;
    }

    [Theory]
    [MemberData(nameof(Outlines))]
    public void An_outline_gives_the_body_it_encloses(string name, OutlineRefusal refusal, int area, int boxWidth)
    {
        var maker = new OutlineBody();
        Assert.Equal(refusal, maker.Make(Draw(name)));
        if (refusal != OutlineRefusal.None)
        {
            // A refusal must also leave Area at 0.
            Assert.Equal(0, maker.Area);
            return;
        }

        // The gap-closing grows the outside back to the line, so the body matches the ring to within a few per cent.
        Assert.InRange(maker.Area, area * 0.95, area * 1.05);
        if (boxWidth > 0)
            Assert.InRange(maker.Box.Width, boxWidth - 2, boxWidth + 2);
    }

    [Fact]
    public void The_body_is_the_inside_of_the_ring_and_nothing_outside_it()
    {
        var maker = new OutlineBody();
        Assert.Equal(OutlineRefusal.None, maker.Make(Draw("ring and specks: the specks drop")));
        var body = maker.Body;
        // The centre lies on the speck drawn inside the ring, which must not become a hole. The
        // line itself belongs to the body (60 out), while 66 out is past its outer edge at 62. The
        // other two points lie on the outer specks.
        Assert.Equal(1, body[183 * W + 260]);
        Assert.Equal(1, body[183 * W + 260 + 60]);
        Assert.Equal(0, body[183 * W + 260 + 66]);
        Assert.Equal(0, body[25 * W + 25]);
        Assert.Equal(0, body[305 * W + 455]);
        Assert.Equal((260 - 62, 183 - 62), (maker.Box.X, maker.Box.Y));
    }

    /// <summary>
    /// Each threshold is the first area of its class: one pixel less than MediumFrom is still class
    /// 0.
    /// </summary>
    public static TheoryData<int, int> Classes() => new()
    {
        { 0, 0 }, { OwnShape.MediumFrom - 1, 0 }, { OwnShape.MediumFrom, 1 }, { OwnShape.LargeFrom - 1, 1 }, { OwnShape.LargeFrom, 2 }, { 190000, 2 },
    };

    [Theory]
    [MemberData(nameof(Classes))]
    public void The_size_class_follows_the_area(int area, int nType) => Assert.Equal(nType, OwnShape.SizeClass(area));

    [Fact]
    public void The_shapes_an_own_shape_takes_have_no_rule_of_their_own()
    {
        // Not the school fish (small 9), the ground fish (small 2 and 3) or the shark (large 1).
        Assert.DoesNotContain(OwnShape.ShapeIndex(0), new[] { 2, 3, 9 });
        Assert.NotEqual(1, OwnShape.ShapeIndex(2));
        // InRange includes both ends, hence the - 1: with six medium shapes the last index is 5.
        Assert.InRange(OwnShape.ShapeIndex(1), 0, (int)G_Defines.MAX_COUNT.FISH_MEDIUM_COUNT - 1);
    }
}
