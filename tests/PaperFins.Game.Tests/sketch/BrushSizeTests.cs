/*
 * Presses, drags and keys are sent to an opened studio, and the paper is then compared with what
 * each brush size should have left on it. The theory takes its cases from Presses, snapshots the
 * paper just before the press, and hands that snapshot to Expected, which works out the result
 * pixel by pixel. The other two tests follow the large eraser over the outline and through undo,
 * and the bracket keys through the ring's width. Size and tool live in shared game state, so the
 * class joins the "Game state" collection, whose tests xUnit does not run in parallel with one
 * another.
 */
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// Brush sizes and the eraser, each press checked pixel by pixel against a plain reference: the brush scaled
/// by nearest neighbour, centred where the tools centre it, painting only inside the shape.
/// </summary>
[Collection("Game state")]
public sealed class BrushSizeTests : StudioTest
{
    private static readonly Texture Reference = SketchFixture.Reference();

    /// <summary>
    /// Two tools by three sizes by three colours give 18 cases, and the eraser adds one per size,
    /// 21 in all.
    /// </summary>
    public static TheoryData<G_Signal_Sketch.TOOLS, int, G_Signal_Sketch.TOOL_COLOR> Presses()
    {
        var data = new TheoryData<G_Signal_Sketch.TOOLS, int, G_Signal_Sketch.TOOL_COLOR>();
        foreach (var tool in new[] { G_Signal_Sketch.TOOLS.CRAYON, G_Signal_Sketch.TOOLS.PEN })
        {
            for (var size = 0; size < 3; size++)
            {
                foreach (var colour in new[] { G_Signal_Sketch.TOOL_COLOR.BLUE, G_Signal_Sketch.TOOL_COLOR.GOLD, G_Signal_Sketch.TOOL_COLOR.SILVER })
                    data.Add(tool, size, colour);
            }
        }

        // The eraser has no colour, so RAINBOW only fills the parameter: the test skips the colour
        // panel for it and Expected takes the disc branch before any paint is used.
        for (var size = 0; size < 3; size++)
            data.Add(G_Signal_Sketch.TOOLS.ERASER, size, G_Signal_Sketch.TOOL_COLOR.RAINBOW);
        return data;
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_at_each_size_paints_what_the_scaled_brush_covers_inside_the_shape(G_Signal_Sketch.TOOLS tool, int size, G_Signal_Sketch.TOOL_COLOR colour)
    {
        OpenStudio();
        Edit(0);
        // Red paint first, so the eraser has something to take off.
        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.RED);
        Host.Tap(Pixel(150, 200));
        ChooseTool(tool);
        if (tool != G_Signal_Sketch.TOOLS.ERASER)
            ChooseColour(tool == G_Signal_Sketch.TOOLS.PEN ? MainScenePaths.PenPanel : MainScenePaths.CrayonPanel, colour);
        Host.Tap(Centre(MainScenePaths.BrushSizeButton(size)));
        Assert.Equal(size, StudioSignals.Instance.nBrushSize);
        // Taken after the red fill and after every choice, so the press is the one thing that can
        // make the two snapshots differ.
        var before = Snapshot();

        // On the red region's left edge, so part of every brush falls outside the shape.
        Host.Press(Pixel(100, 200));
        Host.Release();

        var expected = Expected(before, tool, size, colour, 100, 200);
        var now = Snapshot();
        // Stops at the first wrong pixel and names its column and row, which a plain array
        // comparison would leave to be worked out from an index.
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] != expected[i])
                Assert.Fail($"pixel ({i % SketchFixture.W}, {i / SketchFixture.W}): {now[i]:X8}, expected {expected[i]:X8}");
        }

        // The fixture crayon's one pixel falls between the samples of its half-size copy; every other press paints.
        if (tool != G_Signal_Sketch.TOOLS.CRAYON || size != 0 || colour == G_Signal_Sketch.TOOL_COLOR.GOLD || colour == G_Signal_Sketch.TOOL_COLOR.SILVER)
            Assert.NotEqual(before, now);
    }

    /// <summary>
    /// The drag runs down the outline itself with the widest eraser, then the paper, the composed
    /// fish and the history are checked in turn.
    /// </summary>
    [Fact]
    public void The_eraser_leaves_the_outline_in_the_finished_fish_and_undo_brings_the_paint_back()
    {
        OpenStudio();
        Edit(0);
        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.RED);
        Host.Tap(Pixel(150, 200));
        var painted = Snapshot();
        ChooseTool(G_Signal_Sketch.TOOLS.ERASER);
        Host.Tap(Centre(MainScenePaths.BrushSizeButton(StudioSignals.BRUSH_LARGE)));

        // Along the frame's left line and back into the region.
        Host.Press(Pixel(99, 120));
        Host.DragTo(Pixel(99, 240), 6);
        Host.DragTo(Pixel(140, 240), 4);
        Host.Release();

        // This point lies on the last leg of the drag, from column 99 to 140 at row 240, so it
        // must have become opaque white and not clear.
        Assert.Equal(PaperPixels.OpaqueWhite, SketchFixture.At(Paper, 120, 240));
        var finished = new Texture(SketchFixture.W, SketchFixture.H);
        var line = SketchFixture.Line();
        FishComposer.Compose(Paper, Reference, line, finished);
        // Column 99 is the frame's left line. Composing puts the line art back over the erased
        // paper, so the finished pixels must equal the line's own.
        for (var y = 79; y <= 286; y++)
            Assert.Equal(SketchFixture.At(line, 99, y), SketchFixture.At(finished, 99, y));

        // One undo restores the paper from before the press, so press, both drags and release
        // count as a single step.
        Canvas.Undo();
        Assert.Equal(painted, Snapshot());
        Canvas.Redo();
        Assert.Equal(PaperPixels.OpaqueWhite, SketchFixture.At(Paper, 120, 240));
    }

    [Fact]
    public void The_bracket_keys_step_the_size_and_stop_at_the_ends_and_the_ring_follows()
    {
        OpenStudio();
        Edit(0);
        var ring = Get<BrushRing>(MainScenePaths.Drawing + "/BrushRing");
        Host.MovePointer(Pixel(200, 200));
        var sizes = new List<float>();
        // Three steps down, then four up: the surplus presses at either end must leave the size
        // alone. The widths are 12, 24 and 48 plus 4.
        foreach (var key in "[[[]]]]")
        {
            Host.Key(key, KeyModifiers.None);
            sizes.Add(ring.ImgRing!.Size!.Value.X);
        }

        // The fixture crayon is 24 wide; the ring sits 4 wider.
        Assert.Equal(new[] { 16f, 16f, 16f, 28f, 52f, 52f, 52f }, sizes);
        Assert.Equal(StudioSignals.BRUSH_LARGE, StudioSignals.Instance.nBrushSize);
    }

    /// <summary>The paper after one press, worked out pixel by pixel from the fixture's brushes.</summary>
    private static uint[] Expected(uint[] before, G_Signal_Sketch.TOOLS tool, int size, G_Signal_Sketch.TOOL_COLOR colour, int atX, int atY)
    {
        var metal = colour is G_Signal_Sketch.TOOL_COLOR.GOLD or G_Signal_Sketch.TOOL_COLOR.SILVER;
        // A null source stands for the eraser, which is computed as a disc. Gold and silver use
        // the metal brush for pen and crayon alike.
        var source = tool switch
        {
            G_Signal_Sketch.TOOLS.ERASER => null,
            G_Signal_Sketch.TOOLS.PEN when metal => SketchFixture.Metal(255, 210, 0),
            G_Signal_Sketch.TOOLS.PEN => SketchFixture.Pen(),
            _ when metal => SketchFixture.Metal(255, 210, 0),
            _ => SketchFixture.DotCrayon(),
        };
        if (colour == G_Signal_Sketch.TOOL_COLOR.SILVER && source is not null)
            source = SketchFixture.Metal(210, 210, 210);
        var scale = new[] { 0.5f, 1f, 2f }[size];
        var diameter = new[] { 12, 24, 48 }[size];
        // Scaled sizes are rounded and never fall below one pixel, which also keeps the divisions
        // by w and h valid.
        var w = source is null ? diameter : Math.Max(1, (int)MathF.Round(source.Width * scale));
        var h = source is null ? diameter : Math.Max(1, (int)MathF.Round(source.Height * scale));
        // Centres the brush on the middle of the pressed pixel. At column 100 a width of 24 gives
        // 88.5, cut to 88, so it covers columns 88 to 111.
        var left = (int)(atX + 0.5f - w / 2f);
        var bottom = (int)(atY + 0.5f - h / 2f);
        var paint = PaperPixels.Pack(SketchColours.Of(colour));
        var result = (uint[])before.Clone();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var (px, py) = (left + x, bottom + y);
                // The bounds come first, so the shape is not read outside the paper. Zero alpha in
                // the reference means outside the shape.
                if (px < 0 || py < 0 || px >= SketchFixture.W || py >= SketchFixture.H || Reference.GetPixel(px, py).a == 0f)
                    continue;
                if (source is null)
                {
                    // Measures from pixel centres. With diameter 12 the limit is 36: pixel (0, 4)
                    // gives 30.25 + 2.25 = 32.5 and is erased, while (0, 3) gives 36.5 and is
                    // kept.
                    var (dx, dy) = (x + 0.5f - diameter / 2f, y + 0.5f - diameter / 2f);
                    if (dx * dx + dy * dy <= diameter * diameter / 4f)
                        result[py * SketchFixture.W + px] = 0xFFFFFFFF;
                    continue;
                }

                // Nearest source pixel to this pixel's centre.
                var b = SketchFixture.At(source, Math.Min(source.Width - 1, (int)((x + 0.5f) * source.Width / w)), Math.Min(source.Height - 1, (int)((y + 0.5f) * source.Height / h)));
                // At half size a 24 wide brush is sampled at columns 1, 3, 5 and so on, so a dot
                // on an even column disappears.
                var alpha = b >> 24;
                if (alpha == 0)
                    continue;
                // Plain colours use the brush as a mask and lay down flat paint for any alpha
                // above zero. Metals copy the brush pixel itself, alpha included, from 128 up.
                if (!metal)
                    result[py * SketchFixture.W + px] = paint;
                else if (alpha >= 128)
                    result[py * SketchFixture.W + px] = b;
            }
        }

        return result;
    }
}
