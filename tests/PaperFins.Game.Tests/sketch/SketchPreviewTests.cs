/*
 * Compares the live preview with the picture that saving would put into the fish's record, and
 * checks its cost, its motion and its place on the screen. Each test opens the studio and fish 0,
 * drives real input through Host and then reads the preview component or its scene objects. The
 * preview catches up on a frame, so a tick has to pass between a change and reading its pixels.
 */
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The live preview shows the picture the bowl will show, after every step, and hides with one press.</summary>
[Collection("Game state")]
public sealed class SketchPreviewTests : StudioTest
{
    private SketchPreviewCtr Preview => Get<SketchPreviewCtr>(MainScenePaths.Preview);

    /// <summary>The preview's pixels after the next frame, and how many pictures it composed for it.</summary>
    private byte[] Shown()
    {
        Host.Tick();
        // The spread copies the pixels into a new array, so the result kept as "before" stays as
        // it was when the preview is composed again.
        return [.. Preview.txPreview!.Pixels];
    }

    /// <summary>
    /// Saves the open drawing into fish 0's record and decodes the bytes again, so the expected
    /// pixels have passed through the same PNG coding as a real save. It overwrites that record on
    /// each call.
    /// </summary>
    private byte[] AsTheBowlShowsIt()
    {
        Canvas.StoreDrawing();
        return PngCodec.TryDecode(Data.listFish[0].txbyte, 1024, 1024, out _)!.Pixels;
    }

    [Fact]
    public void The_preview_is_the_saved_drawing_after_every_tool_undo_and_redo()
    {
        OpenStudio();
        Edit(0);
        Data.tLockInfo.bStamp[0] = true;
        Assert.True(Obj(MainScenePaths.PreviewWindow).ActiveInHierarchy);
        Assert.Same(Preview.txPreview, Preview.ImgFish!.Texture);

        // The order matters: four tools leave four undo steps, the key takes back the pen, the
        // button takes back the stamp, and the last step brings the stamp again. Each step has to
        // change the picture, or the NotEqual below fails.
        var steps = new List<Action>
        {
            () =>
            {
                ChooseColour(MainScenePaths.CrayonPanel, G_Signal_Sketch.TOOL_COLOR.RED);
                Host.Press(Pixel(120, 110));
                Host.DragTo(Pixel(300, 140), 8);
                Host.Release();
            },
            () =>
            {
                ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
                ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.GOLD);
                Host.Tap(Pixel(300, 200));
            },
            () =>
            {
                ChooseTool(G_Signal_Sketch.TOOLS.STAMP);
                Signal.eSelColor = (G_Signal_Sketch.TOOL_COLOR)1;
                Host.Tap(Pixel(250, 150));
            },
            () =>
            {
                ChooseTool(G_Signal_Sketch.TOOLS.PEN);
                ChooseColour(MainScenePaths.PenPanel, G_Signal_Sketch.TOOL_COLOR.GREEN);
                Host.Press(Pixel(120, 100));
                Host.DragTo(Pixel(400, 250), 10);
                Host.Release();
            },
            () => Host.Key('Z', KeyModifiers.Control),
            () => Host.Tap(Centre(MainScenePaths.Undo)),
            () => Host.Key('Y', KeyModifiers.Control),
        };

        var before = Shown();
        foreach (var step in steps)
        {
            step();
            var shown = Shown();
            Assert.NotEqual(before, shown);
            // The preview was read before this call saves, so the save cannot be what brought it
            // up to date.
            Assert.Equal(AsTheBowlShowsIt(), shown);
            before = shown;
        }
    }

    [Fact]
    public void A_frame_without_a_change_composes_nothing_and_a_stroke_at_most_once_a_frame()
    {
        OpenStudio();
        Edit(0);
        Host.Tick();
        // The count is taken after a tick, so the composing caused by opening the drawing is not
        // counted against the idle frames.
        var composed = Preview.nComposed;
        Host.Tick(30);
        Assert.Equal(composed, Preview.nComposed);

        Host.Press(Pixel(120, 110));
        Host.DragTo(Pixel(300, 140), 8);
        Host.Release();
        Host.Tick();
        // At least one shows that the stroke reached the preview. Ten leaves room for the 8 drag
        // steps and two frames more, but not for composing at each point along the roughly 180
        // pixels.
        Assert.InRange(Preview.nComposed - composed, 1, 10);
    }

    [Fact]
    public void One_press_hides_the_preview_and_the_button_brings_it_back_swimming()
    {
        OpenStudio();
        Edit(0);
        Host.Tap(Centre(MainScenePaths.PreviewWindow));
        Assert.False(Obj(MainScenePaths.PreviewWindow).ActiveSelf);
        Host.Tap(Centre(MainScenePaths.PreviewButton));
        Assert.True(Obj(MainScenePaths.PreviewWindow).ActiveSelf);

        // It swims to and fro, turning at each end, and breathes.
        var fish = Obj(MainScenePaths.PreviewFish);
        var xs = new List<float>();
        var facing = new HashSet<bool>();
        var sizes = new HashSet<float>();
        // The sign of the X scale tells which way the fish faces, so the absolute Y scale is
        // collected for the breathing. A set keeps distinct values only, so its count shows how
        // often the size really changed.
        for (var i = 0; i < 600; i++)
        {
            Host.Tick();
            xs.Add(fish.Transform.LocalPosition.X);
            facing.Add(fish.Transform.LocalScale.X > 0f);
            sizes.Add(MathF.Abs(fish.Transform.LocalScale.Y));
        }

        Assert.True(xs.Max() - xs.Min() > 50f);
        Assert.Equal(2, facing.Count);
        Assert.True(sizes.Count > 10);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2400, 1080)]
    public void The_preview_stays_whole_on_screen_and_clear_of_the_paper_the_buttons_and_every_panel(int width, int height)
    {
        OpenStudio();
        // The size is set before the drawing opens. The first two cases share the ratio 16:9 at
        // different sizes, and 2400 x 1080 is wider at 20:9.
        App.ScreenWidth = width;
        App.ScreenHeight = height;
        Edit(0);
        var preview = WorldRect.Of(Get<Picture>(MainScenePaths.PreviewFrame));
        Assert.True(preview.Inside(WorldRect.Screen()), $"preview {preview} off the screen {WorldRect.Screen()}");
        Assert.True(preview.Max.X - preview.Min.X >= 110f && preview.Max.Y - preview.Min.Y >= 40f, $"preview {preview} too small to see the fish");

        string[] fixedParts =
        [
            MainScenePaths.DrawingSheet, MainScenePaths.Canvas, MainScenePaths.Undo, MainScenePaths.Redo,
            MainScenePaths.DrawingSavePicture, MainScenePaths.PreviewButton, MainScenePaths.DrawingBack,
        ];
        foreach (var part in fixedParts)
        {
            var rect = WorldRect.Of(Get<Picture>(part));
            Assert.False(preview.Overlaps(rect), $"preview {preview} overlaps {part} {rect}");
        }

        // The crayon is already chosen when a drawing opens, so it comes last and each pass is a
        // real change of tool. The 600 ms wait gives a panel time to settle before it is measured.
        foreach (var (tool, group) in new[]
        {
            (G_Signal_Sketch.TOOLS.PAINT, MainScenePaths.PaintPanel), (G_Signal_Sketch.TOOLS.STAMP, MainScenePaths.StampPanel),
            (G_Signal_Sketch.TOOLS.PEN, MainScenePaths.PenPanel), (G_Signal_Sketch.TOOLS.CRAYON, MainScenePaths.CrayonPanel),
        })
        {
            ChooseTool(tool);
            TickMs(600);
            var panel = WorldRect.Of(Get<Picture>(MainScenePaths.PanelBack(group)));
            Assert.False(preview.Overlaps(panel), $"preview {preview} overlaps the {group} panel {panel}");
        }
    }
}
