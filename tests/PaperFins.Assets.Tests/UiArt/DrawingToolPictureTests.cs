/*
 * Checks the alpha and colour of brush tips and stamps pixel by pixel. Plain tips must be round
 * masks, metal tips must match their plain tip in size and hold only gold or silver where they are
 * opaque, and stamps must have no half-clear pixels. Textures come from PictureReading, with four
 * bytes a pixel in the order red, green, blue, alpha.
 */
using PaperFins.Assets.UiArt;
using PaperFins.Platform;
using static PaperFins.Assets.Tests.UiArt.PictureReading;

namespace PaperFins.Assets.Tests.UiArt;

/// <summary>The drawing screen reads brushes and stamps by their alpha; these hold the pictures to what it reads.</summary>
public class DrawingToolPictureTests
{
    [Theory]
    [InlineData("2_sketch/crayon_brush")]
    [InlineData("2_sketch/pen_brush")]
    public void Plain_brushes_are_round_masks_and_the_crayon_is_grainy(string path)
    {
        var brush = Texture(path);
        // The middle in pixel indices: a tip 32 wide has it at 15.5, between pixels 15 and 16. It
        // serves both axes, which holds because the tip is asserted to be square below.
        var centre = (brush.Width - 1) / 2f;
        var inside = 0;
        var holes = 0;
        for (var y = 0; y < brush.Height; y++)
        {
            for (var x = 0; x < brush.Width; x++)
            {
                var a = brush.Pixels[brush.IndexOf(x, y) + 3];
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                // The ring between the radius less one and the radius is left unchecked, so a
                // softened rim may have any alpha. For a width of 32, pixels beyond 16 must be
                // clear and those nearer than 15 are counted.
                if (d > brush.Width / 2f)
                    Assert.Equal(0, a);
                else if (d < brush.Width / 2f - 1)
                {
                    inside++;
                    holes += a == 0 ? 1 : 0;
                }
            }
        }

        Assert.Equal(brush.Width, brush.Height);
        // The crayon needs 5 to 25 percent of its inner pixels clear: with 700 inside, 35 to 175
        // holes.
        if (path.Contains("crayon", StringComparison.Ordinal))
            Assert.InRange(holes, inside / 20, inside / 4);
        else
            Assert.Equal(0, holes);
    }

    [Theory]
    [InlineData("2_sketch/crayon_brush_gold", true)]
    [InlineData("2_sketch/crayon_brush_silver", false)]
    [InlineData("2_sketch/pen_brush_gold", true)]
    [InlineData("2_sketch/pen_brush_silver", false)]
    public void Metal_brushes_copy_only_opaque_metal(string path, bool gold)
    {
        var brush = Texture(path);
        // Dropping the suffix names the plain tip the metal one is measured against.
        var plain = Texture(path.Replace(gold ? "_gold" : "_silver", "", StringComparison.Ordinal));
        Assert.Equal((plain.Width, plain.Height), (brush.Width, brush.Height));
        var copied = 0;
        for (var i = 0; i < brush.Pixels.Length; i += 4)
        {
            var (r, g, b, a) = (brush.Pixels[i], brush.Pixels[i + 1], brush.Pixels[i + 2], brush.Pixels[i + 3]);
            // a pixel the tool copies (alpha at least one half) must be opaque, or the saved fish gets a clear speck
            Assert.True(a is 0 or 255, $"alpha {a}");
            // Clear pixels leave here, so their colour is not checked and does not count as
            // copied.
            if (a < 128)
                continue;
            copied++;
            if (gold)
                Assert.True(r == 255 && g >= 170 && b < 130, $"({r}, {g}, {b}) is not gold");
            else
                Assert.True(r == g && g == b && r >= 190, $"({r}, {g}, {b}) is not silver");
        }

        Assert.True(copied > Opaque(plain) / 2, "the metal tip leaves too little behind");
    }

    [Fact]
    public void Stamps_land_whole_because_every_pixel_is_opaque_or_clear()
    {
        for (var n = 1; n <= StampPictures.Count; n++)
        {
            var stamp = Texture("2_sketch/stamp_" + n.ToString("D2"));
            var opaque = 0;
            for (var i = 3; i < stamp.Pixels.Length; i += 4)
            {
                Assert.True(stamp.Pixels[i] is 0 or 255, $"stamp {n} has alpha {stamp.Pixels[i]}");
                opaque += stamp.Pixels[i] == 255 ? 1 : 0;
            }

            var area = stamp.Width * stamp.Height;
            // Keeps a stamp from being nearly empty or a filled box: at 64 by 64, between 1024 and
            // 3686 opaque pixels pass.
            Assert.InRange(opaque, area / 4, area * 9 / 10);
        }
    }

    [Fact]
    public void Stamps_are_each_their_own_picture()
    {
        var seen = new List<byte[]>();
        for (var n = 1; n <= StampPictures.Count; n++)
        {
            var pixels = Texture("2_sketch/stamp_" + n.ToString("D2")).Pixels;
            // Looks only at earlier stamps, which covers each pair once; adding the pixels before
            // this check would make every stamp match itself.
            Assert.DoesNotContain(seen, s => s.SequenceEqual(pixels));
            seen.Add(pixels);
        }
    }
}
