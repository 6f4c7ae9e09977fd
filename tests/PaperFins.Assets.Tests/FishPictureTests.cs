/*
 * Checks that the fish pictures can be coloured in by tapping: flat regions, a fill that stays
 * within one, and line art that hides the borders. Art loads a shape's two pictures from the
 * catalogue, and FlatPicture turns the reference into regions and fills. Because both pictures are
 * 520 x 366, one pixel index serves for either. The last two tests cover the fin pictures of one
 * shape and repeatable drawing.
 */
using PaperFins.Assets.Fish;
using PaperFins.Platform;

namespace PaperFins.Assets.Tests;

public class FishPictureTests
{
    public static TheoryData<string> ShapeNames()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in FishFamily.Shapes)
            data.Add(name);
        return data;
    }

    private static FishArt Art(string name) =>
        new(Picture(name + "_b"), Picture(name + "_a"), SkiaSharp.SKMatrix.Identity);

    private static Texture Picture(string path) =>
        (Texture)AssetForge.Catalog.Load(FishFamily.Prefix + path, typeof(Texture))!;

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Reference_is_flat_opaque_regions_on_transparency(string name)
    {
        var art = Art(name);
        Assert.Equal((520, 366), (art.Reference.Width, art.Reference.Height));
        Assert.Equal((520, 366), (art.Line.Width, art.Line.Height));

        var picture = new FlatPicture(art.Reference);
        // Half-clear edge pixels would have colours of their own and break up the flat regions, so
        // only alpha 0 and 255 pass.
        Assert.All(picture.Values, v => Assert.True(FlatPicture.Alpha(v) is 0 or 255, $"alpha {FlatPicture.Alpha(v)}"));
        var regions = picture.Regions();
        Assert.InRange(regions.Count, 5, 15);
        // a region must be big enough to tap at the size the drawing screen shows it
        Assert.All(regions, r => Assert.True(r.Count >= 48, $"a region of {r.Count} pixels"));
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Paint_fill_from_any_region_stays_in_that_region(string name)
    {
        var picture = new FlatPicture(Art(name).Reference);
        foreach (var region in picture.Regions())
        {
            // Regions splits by exact colour while PaintFill allows 7 steps a channel, so touching
            // regions of red 100 and 107, otherwise equal, would run together and give too large a
            // count. Any pixel of the region serves as the seed.
            var filled = picture.PaintFill(region[0]);
            // Equal counts together with the containment check below mean that both hold exactly
            // the same pixels.
            Assert.Equal(region.Count, filled.Count);
            Assert.All(region, p => Assert.Contains(p, filled));
        }
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Line_art_core_covers_every_border(string name)
    {
        var art = Art(name);
        var picture = new FlatPicture(art.Reference);
        var line = art.Line.Pixels;
        var missed = 0;
        for (var p = 0; p < picture.Values.Length; p++)
        {
            foreach (var q in picture.Neighbours(p))
            {
                // Both pixels of a border pair must lie under fully opaque line, including where
                // the shape meets transparency. Each pair is met from both sides, so one bare
                // border counts twice.
                if (picture.Values[q] != picture.Values[p] && (line[p * 4 + 3] != 255 || line[q * 4 + 3] != 255))
                    missed++;
            }
        }

        Assert.Equal(0, missed);
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Shape_keeps_clear_of_the_picture_edge(string name)
    {
        var art = Art(name);
        var line = art.Line.Pixels;
        for (var x = 0; x < 520; x++)
        {
            Assert.Equal(0, line[art.Line.IndexOf(x, 0) + 3]);
            Assert.Equal(0, line[art.Line.IndexOf(x, 365) + 3]);
        }

        for (var y = 0; y < 366; y++)
        {
            Assert.Equal(0, line[art.Line.IndexOf(0, y) + 3]);
            Assert.Equal(0, line[art.Line.IndexOf(519, y) + 3]);
        }
    }

    [Fact]
    public void Pumpkin_fins_keep_the_line_art_and_grow()
    {
        var line = Picture("special_04_a");
        var fins = new[] { Picture("special_04_c"), Picture("special_04_d") };
        var inked = new List<int>();
        foreach (var fin in fins)
        {
            Assert.Equal((520, 366), (fin.Width, fin.Height));
            var count = 0;
            for (var i = 3; i < line.Pixels.Length; i += 4)
            {
                // Only the solid core of the line has to stay solid in the fin pictures; its
                // softer edge pixels are not compared here.
                if (line.Pixels[i] == 255)
                    Assert.Equal(255, fin.Pixels[i]);
                if (fin.Pixels[i] != 0)
                    count++;
            }

            inked.Add(count);
        }

        // Every fourth byte from index 3 is an alpha, so this counts inked pixels the way the loop
        // above does for the fins.
        var baseCount = line.Pixels.Where((b, i) => i % 4 == 3 && b != 0).Count();
        Assert.True(baseCount < inked[0] && inked[0] < inked[1], $"{baseCount} < {inked[0]} < {inked[1]}");
    }

    [Fact]
    public void Drawing_is_deterministic()
    {
        var (_, design) = FishFamily.Shapes[0];
        // The design is built anew for each render and the catalogue is bypassed, so equal bytes
        // can't come from a shared or stored picture.
        var a = design().Render("a");
        var b = design().Render("b");
        Assert.Equal(a.Reference.Pixels, b.Reference.Pixels);
        Assert.Equal(a.Line.Pixels, b.Line.Pixels);
    }
}
