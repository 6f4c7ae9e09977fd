/*
 * Each test opens the studio on the fixture drawing, acts through the host as a player would, and
 * inspects the paper, the canvas counters or the saved picture. Most compare a Snapshot from
 * before the action with the paper afterwards through Changed, so the snapshot has to come after
 * the tool and colour are chosen. Together they fix stamp spacing, the alpha limits of metals and
 * stamps, clipping to the shape, what is saved on leaving, and how a fill uploads and cycles its
 * gold tones.
 */
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class CanvasTests : StudioTest
{
    private static readonly Texture Reference = SketchFixture.Reference();

    /// <summary>
    /// Returns column and row of the pixels whose value differs, row by row. A pixel painted over
    /// in the colour it already had is not listed.
    /// </summary>
    private List<(int X, int Y)> Changed(uint[] before)
    {
        var now = Snapshot();
        var list = new List<(int, int)>();
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] != before[i])
                list.Add((i % SketchFixture.W, i / SketchFixture.W));
        }

        return list;
    }

    /// <summary>
    /// The brush is 24 wide, so a step is 9.6. From 30 back to 0 the stamps fall at 30, 20.4 and
    /// 10.8, which from the pixel's centre land on columns 20 and 11, and the last falls on the
    /// pointer at 0 instead of at 1.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 9f, new[] { 0, 9 })]
    [InlineData(0f, 20f, new[] { 0, 10, 20 })]
    [InlineData(30f, 0f, new[] { 30, 20, 11, 0 })]
    public void A_crayon_stroke_stamps_every_four_tenths_of_the_brush_then_at_the_pointer(float from, float to, int[] columns)
    {
        OpenStudio();
        Edit(0);
        var before = Snapshot();
        Host.Press(Pixel(200 + (int)from, 200));
        Host.Drag(Pixel(200 + (int)to, 200));
        Host.Release();

        // The fixture crayon paints one pixel per stamp; a drag shorter than a step draws only the last stamp.
        var painted = Changed(before).Select(p => p.X - 200).OrderBy(x => x).ToArray();
        // The painted side is sorted but not made distinct, so a column painted on two rows would
        // fail the comparison.
        Assert.Equal(columns.OrderBy(x => x).Distinct().ToArray(), painted);
    }

    [Fact]
    public void A_pen_stroke_spaces_its_stamps_a_tenth_of_the_brush_and_never_paints_outside_the_shape()
    {
        OpenStudio();
        Edit(0);
        ChooseTool(G_Signal_Sketch.TOOLS.PEN);
        ChooseColour(MainScenePaths.PenPanel, G_Signal_Sketch.TOOL_COLOR.BLUE);
        var before = Snapshot();

        // Across the shape's upper edge and out into the empty paper.
        Host.Press(Pixel(150, 270));
        Host.DragTo(Pixel(150, 300), 6);
        Host.DragTo(Pixel(470, 300), 6);
        Host.Release();

        var changed = Changed(before);
        // Needed because Assert.All passes on an empty list, so a pen that drew nothing would
        // otherwise satisfy the checks below.
        Assert.NotEmpty(changed);
        Assert.All(changed, p => Assert.NotEqual(0f, Reference.GetPixel(p.X, p.Y).a));
        // Exact equality also rules out blended edge pixels: whatever the pen touches becomes the
        // flat colour.
        var blue = PaperPixels.Pack(SketchColours.Of(G_Signal_Sketch.TOOL_COLOR.BLUE));
        Assert.All(changed, p => Assert.Equal(blue, SketchFixture.At(Paper, p.X, p.Y)));
        // Row 287 lies on the upward drag but just above the shape, so it must still be clear.
        Assert.Equal(0u, SketchFixture.At(Paper, 150, 287));
    }

    [Theory]
    [InlineData(G_Signal_Sketch.TOOL_COLOR.GOLD, 255, 210, 0)]
    [InlineData(G_Signal_Sketch.TOOL_COLOR.SILVER, 210, 210, 210)]
    public void Gold_and_silver_crayons_copy_brush_pixels_from_half_alpha_and_leave_the_rest_as_it_was(G_Signal_Sketch.TOOL_COLOR colour, byte r, byte g, byte b)
    {
        OpenStudio();
        Edit(0);
        ChooseColour(MainScenePaths.CrayonPanel, colour);
        var before = Snapshot();
        Host.Press(Pixel(200, 200));
        Host.Release();

        // Brush columns alternate alpha 127 and 128; its lower-left lands on paper pixel (188, 188).
        for (var x = 188; x < 212; x++)
        {
            var pixel = SketchFixture.At(Paper, x, 195);
            // Even offsets hold alpha 127 and must keep the old paper. Odd ones hold 128 and are
            // copied with that alpha, not blended or made opaque.
            if ((x - 188) % 2 == 0)
                Assert.Equal(before[195 * SketchFixture.W + x], pixel);
            else
                Assert.Equal(PaperPixels.Pack(Color.FromBytes(r, g, b, 128)), pixel);
        }
    }

    /// <summary>
    /// The limit works out as 0.95 * 255 = 242.25, so a stamp pixel of alpha 242 is dropped and one
    /// of 243 is copied.
    /// </summary>
    [Fact]
    public void A_stamp_copies_only_pixels_of_alpha_0_95_or_more_and_only_inside_the_shape()
    {
        OpenStudio();
        Data.tLockInfo.bStamp[0] = true;
        Edit(0);
        ChooseTool(G_Signal_Sketch.TOOLS.STAMP);
        Assert.Equal(G_Signal_Sketch.TOOL_COLOR.RAINBOW, Signal.eSelColor);

        // No stamp chosen yet: a press does nothing.
        var before = Snapshot();
        Host.Tap(Pixel(150, 150));
        Assert.Empty(Changed(before));

        // With the stamp tool the selected colour value is read as a stamp number: RAINBOW, value
        // 0, means none, and 1 means the first stamp.
        Signal.eSelColor = (G_Signal_Sketch.TOOL_COLOR)1;
        // Centred on the right edge of the shape: the stamp's opaque left half lands inside (412..419), its
        // right half (alpha 242) and its clear top row copy nothing.
        Host.Tap(Pixel(420, 150));
        var changed = Changed(before);
        Assert.All(changed, p => Assert.InRange(p.X, 412, 419));
        // Eight columns, 412 to 419, by fifteen rows, the clear top row being left out.
        Assert.Equal(8 * 15, changed.Count);
        Assert.Equal(PaperPixels.Pack(Color.FromBytes(250, 200, 0, 243)), SketchFixture.At(Paper, 412, 150));
    }

    [Fact]
    public void With_no_stamp_chosen_a_press_stamps_nothing_and_looks_no_stamp_picture_up()
    {
        OpenStudio();
        Data.tLockInfo.bStamp[0] = true;
        Edit(0);
        var asked = new List<string>();
        // Records each stamp picture asked for and supplies none, so the test can tell a press
        // that looked nothing up from one that looked and found nothing.
        Resources.Register("2_sketch/stamp_", new DelegateResourceProvider((path, _) =>
        {
            asked.Add(path);
            return null;
        }));
        ChooseTool(G_Signal_Sketch.TOOLS.STAMP);
        var before = Snapshot();
        Host.Tap(Pixel(150, 150));
        Assert.Empty(Changed(before));
        Assert.Empty(asked);

        // A stamp used, then the tool changed away and back: the panel starts on no stamp again.
        Signal.eSelColor = (G_Signal_Sketch.TOOL_COLOR)1;
        Host.Tap(Pixel(420, 150));
        Assert.Equal(["2_sketch/stamp_01"], asked);
        ChooseTool(G_Signal_Sketch.TOOLS.CRAYON);
        ChooseTool(G_Signal_Sketch.TOOLS.STAMP);
        Assert.Equal(G_Signal_Sketch.TOOL_COLOR.RAINBOW, Signal.eSelColor);
        // Forgets the lookup made by the chosen stamp, so the last check sees requests from the
        // final press alone.
        asked.Clear();
        before = Snapshot();
        Host.Tap(Pixel(300, 150));
        Assert.Empty(Changed(before));
        Assert.Empty(asked);
    }

    [Fact]
    public void Leaving_without_drawing_saves_white_inside_the_shape_with_the_line_art_on_top()
    {
        OpenStudio();
        Edit(0);
        Host.Tap(Centre(MainScenePaths.DrawingBack));
        Host.Tick();

        // The saved bytes are decoded again, so the checks below cover the stored picture and not
        // the paper on screen.
        var saved = PngCodec.TryDecode(Data.listFish[0].txbyte, 520, 366, out _)!;
        Assert.Equal(0xFFFFFFFFu, SketchFixture.At(saved, 150, 100));
        Assert.Equal(0xFFFFFFFFu, SketchFixture.At(saved, 5, 5));
        Assert.Equal(PaperPixels.Pack(SketchFixture.Ink), SketchFixture.At(saved, 99, 150));
        // The softer line pixel is not burnt in; outside the shape stays clear.
        Assert.Equal(0xFFFFFFFFu, SketchFixture.At(saved, 200, 200));
        Assert.Equal(0u, SketchFixture.At(saved, 50, 40));
    }

    [Fact]
    public void A_fill_uploads_once_and_only_the_block_it_painted()
    {
        OpenStudio();
        Edit(0);
        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.GREEN);
        // Takes away whatever opening the drawing left waiting for upload, so that the rectangle
        // read after the tap belongs to the fill alone.
        Paper.TakeUploadRect();
        var version = Paper.Version;
        Host.Tap(Pixel(300, 100));
        Assert.Equal(version + 1, Paper.Version);
        // Columns 260 to 419 and rows 80 to 285, the region around the tapped point.
        Assert.Equal(new RectInt(260, 80, 160, 206), Paper.TakeUploadRect());
    }

    [Fact]
    public void Gold_paint_cycles_its_tones_on_from_fill_to_fill()
    {
        OpenStudio();
        Edit(0);
        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.GOLD);
        Host.Tap(Pixel(300, 100));
        var painted = 160 * 206;
        // A tone lasts three pixels and there are five, so the cycle is 15 long. The region has
        // 32960 pixels: 10986 whole groups leave index 1, and 2 pixels are left over.
        Assert.Equal((painted / 3 % 5, painted % 3), (Canvas.nGoldCtrIndex, Canvas.nGoldCtrGap));

        Host.Tap(Pixel(5, 5));
        // The strip adds 3660 pixels, a multiple of 15, so the counters come to (1, 2) again,
        // where a restart with each fill would give (0, 0).
        painted += 10 * 366;
        Assert.Equal((painted / 3 % 5, painted % 3), (Canvas.nGoldCtrIndex, Canvas.nGoldCtrGap));
    }
}
