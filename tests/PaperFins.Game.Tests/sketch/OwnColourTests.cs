using System.Numerics;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>Own colours: made in the chooser or taken with the picker, kept newest first, painted by every colour tool.</summary>
[Collection("Game state")]
public sealed class OwnColourTests : StudioTest
{
    private static uint Packed(int rgb) => PaperPixels.Pack(SketchColours.FromRgb(rgb));

    /// <summary>Opens the chooser from a list's "+" item, sets the hue on the ring at that angle and full colour in the square, and confirms.</summary>
    private void MakeColour(string panel, float hueDegrees)
    {
        ScrollPanel(panel, 600f);
        Host.Tap(Centre(MainScenePaths.PanelPlus(panel)));
        Assert.True(Obj(MainScenePaths.ColourChooser).ActiveSelf);
        var ring = Centre(MainScenePaths.ChooserRing);
        var a = hueDegrees * MathF.PI / 180f;
        Host.Tap(ring + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 51f);
        Host.Tap(Centre(MainScenePaths.ChooserSquare) + new Vector2(54f, 54f));
        Host.Tap(Centre(MainScenePaths.ChooserOk));
        Assert.False(Obj(MainScenePaths.ColourChooser).ActiveSelf);
    }

    [Fact]
    public void A_colour_from_the_chooser_is_kept_first_and_painted_by_crayon_pen_and_fill()
    {
        OpenStudio();
        Edit(0);
        MakeColour(MainScenePaths.CrayonPanel, 120f);
        var green = Assert.Single(Data.nOwnColors);
        AssertNear(0x00FF00, green);
        Assert.Equal(SketchColours.Own(0), Signal.eSelColor);
        Host.Tap(Pixel(150, 250));
        Assert.Equal(Packed(green), SketchFixture.At(Paper, 150, 250));

        MakeColour(MainScenePaths.CrayonPanel, 240f);
        var blue = Data.nOwnColors[0];
        AssertNear(0x0000FF, blue);
        Assert.Equal([blue, green], Data.nOwnColors);

        // The pen list shows both, newest first; the older one is the second own item.
        ChooseTool(G_Signal_Sketch.TOOLS.PEN);
        ChooseColour(MainScenePaths.PenPanel, SketchColours.Own(1));
        Host.Tap(Pixel(200, 120));
        Assert.Equal(Packed(green), SketchFixture.At(Paper, 200, 120));

        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        ChooseColour(MainScenePaths.PaintPanel, SketchColours.Own(0));
        Host.Tap(Pixel(300, 200));
        Assert.Equal(Packed(blue), SketchFixture.At(Paper, 300, 200));
        Assert.Equal(Packed(blue), SketchFixture.At(Paper, 419, 285));
    }

    /// <summary>Taps land a hair off the exact hue: each channel within a few steps.</summary>
    private static void AssertNear(int expected, int actual)
    {
        for (var shift = 0; shift < 24; shift += 8)
            Assert.InRange(((actual >> shift) & 0xFF) - ((expected >> shift) & 0xFF), -4, 4);
    }

    [Fact]
    public void The_chooser_keeps_eight_and_a_colour_chosen_again_moves_to_the_front()
    {
        OpenStudio();
        Edit(0);
        for (var i = 0; i < 10; i++)
            SketchColours.ChooseOwn(i + 1);
        Assert.Equal([10, 9, 8, 7, 6, 5, 4, 3], Data.nOwnColors);
        SketchColours.ChooseOwn(5);
        Assert.Equal([5, 10, 9, 8, 7, 6, 4, 3], Data.nOwnColors);
    }

    [Theory]
    [InlineData(150, 200, 0x0A0A0A, false)] // painted: the paint's own colour (set below)
    [InlineData(99, 200, 0x141414, true)] // the frame of line art
    [InlineData(300, 200, 0xFFFFFF, false)] // uncoloured paper
    public void The_picker_takes_the_colour_seen_under_it_and_goes_back_to_its_tool(int x, int y, int rgb, bool line)
    {
        OpenStudio();
        Edit(0);
        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.BLUE);
        Host.Tap(Pixel(150, 200));
        Host.Key('I');
        TickMs(100);
        Assert.Equal(G_Signal_Sketch.TOOLS.PICKER, Signal.eSelectTool);
        Host.Tap(Pixel(x, y));
        TickMs(100);

        var expected = rgb == 0x0A0A0A ? SketchColours.ToRgb(SketchColours.Of(G_Signal_Sketch.TOOL_COLOR.BLUE)) : rgb;
        Assert.Equal(expected, Data.nOwnColors[0]);
        Assert.Equal(G_Signal_Sketch.TOOLS.PAINT, Signal.eSelectTool);
        Assert.Equal(SketchColours.Own(0), Signal.eSelColor);
        Assert.Equal(line, SketchFixture.Line().GetPixel(x, y).a == 1f);
    }
}
