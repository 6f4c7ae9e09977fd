using System.Numerics;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>Zoom and pan of the paper: the tools land on the paper pixel under the pointer at every zoom.</summary>
[Collection("Game state")]
public sealed class ZoomTests : StudioTest
{
    private Transform PaperTransform => Obj(MainScenePaths.Canvas).Transform;

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(4f)]
    public void A_crayon_press_after_zooming_and_panning_lands_on_the_pixel_the_mapping_gives(float zoom)
    {
        OpenStudio();
        Edit(0);
        var about = new Vector2(-40f, 25f);
        Canvas.ZoomTo(zoom, about);
        // Drag the view with the right button by (30, -20); at 100 % it cannot move.
        Host.MovePointer(new Vector2(0f, 0f));
        Host.HoldViewButton(true);
        Host.DragTo(new Vector2(30f, -20f), 3);
        Host.HoldViewButton(false);

        var pan = zoom == 1f ? Vector2.Zero : about - about * zoom + new Vector2(30f, -20f);
        Assert.Equal(pan.X, PaperTransform.LocalPosition.X, 3);
        Assert.Equal(pan.Y, PaperTransform.LocalPosition.Y, 3);

        var before = Snapshot();
        var screen = new Vector2(-47.3f, 11.8f);
        Host.Tap(screen);

        // The fixture crayon paints only its pixel (12, 12) of 24: the pixel under the paper point itself.
        var paper = (screen - pan) / zoom;
        var x = (int)(paper.X + 260f - 12f) + 12;
        var y = (int)(paper.Y + 183f - 12f) + 12;
        var now = Snapshot();
        var changed = Enumerable.Range(0, now.Length).Where(i => now[i] != before[i]).Select(i => (i % SketchFixture.W, i / SketchFixture.W)).ToArray();
        Assert.Equal([(x, y)], changed);
    }

    [Fact]
    public void A_fill_under_zoom_fills_the_region_under_the_pointer_and_the_finished_picture_is_the_same_at_any_zoom()
    {
        OpenStudio();
        Edit(0);
        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.BLUE);
        // At 400 % about the border between the regions: the pointer a little right of it is on the off-red one.
        var border = Pixel(260, 180);
        Canvas.ZoomTo(4f, border);
        Host.Tap(border + new Vector2(3f, 0f));

        var blue = PaperPixels.Pack(SketchColours.Of(G_Signal_Sketch.TOOL_COLOR.BLUE));
        Assert.Equal(blue, SketchFixture.At(Paper, 300, 200));
        Assert.Equal(0u, SketchFixture.At(Paper, 200, 200));

        Host.Key('0');
        Assert.Equal(1f, Canvas.fZoom);
        Assert.Equal(Vector3.One, PaperTransform.LocalScale);
        Assert.Equal(Vector3.Zero, PaperTransform.LocalPosition);
    }

    [Fact]
    public void The_wheel_and_keys_zoom_about_the_pointer_between_100_and_400_percent()
    {
        OpenStudio();
        Edit(0);
        var at = Pixel(150, 120);
        var paperPoint = PaperTransform.InverseTransformPoint(at);
        Host.Wheel(at, 1f);
        Assert.Equal(1.25f, Canvas.fZoom, 4);
        var after = PaperTransform.InverseTransformPoint(at);
        Assert.Equal(paperPoint.X, after.X, 3);
        Assert.Equal(paperPoint.Y, after.Y, 3);

        for (var i = 0; i < 12; i++)
            Host.Key('+');
        Assert.Equal(4f, Canvas.fZoom);
        for (var i = 0; i < 12; i++)
            Host.Key('-');
        Assert.Equal(1f, Canvas.fZoom);
        Assert.Equal(Vector3.Zero, PaperTransform.LocalPosition);

        // Over a panel the wheel scrolls the panel, not the paper.
        Host.Wheel(Centre(MainScenePaths.PanelList(MainScenePaths.CrayonPanel)), 1f);
        Assert.Equal(1f, Canvas.fZoom);
    }
}
