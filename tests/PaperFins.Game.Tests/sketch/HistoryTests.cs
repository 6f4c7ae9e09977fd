using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class HistoryTests : StudioTest
{
    /// <summary>A press, a stroke, a fill and a stamp, each kept with the paper as it was after it.</summary>
    private List<uint[]> DrawAMix()
    {
        Data.tLockInfo.bStamp[0] = true;
        var states = new List<uint[]> { Snapshot() };
        ChooseColour(MainScenePaths.CrayonPanel, G_Signal_Sketch.TOOL_COLOR.RED);
        Host.Tap(Pixel(150, 120));
        states.Add(Snapshot());

        ChooseTool(G_Signal_Sketch.TOOLS.PEN);
        ChooseColour(MainScenePaths.PenPanel, G_Signal_Sketch.TOOL_COLOR.GREEN);
        Host.Press(Pixel(120, 100));
        Host.DragTo(Pixel(400, 250), 10);
        Host.Release();
        states.Add(Snapshot());

        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.GOLD);
        Host.Tap(Pixel(300, 200));
        states.Add(Snapshot());

        ChooseTool(G_Signal_Sketch.TOOLS.STAMP);
        Signal.eSelColor = (G_Signal_Sketch.TOOL_COLOR)1;
        Host.Tap(Pixel(250, 150));
        states.Add(Snapshot());
        return states;
    }

    [Fact]
    public void Undo_and_redo_bring_back_the_exact_pixels_after_a_mix_of_tools()
    {
        OpenStudio();
        Edit(0);
        var states = DrawAMix();
        Assert.Equal(4, Canvas.History.UndoCount);
        Assert.All(states.Zip(states.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        for (var k = states.Count - 2; k >= 0; k--)
        {
            Host.Key('Z', KeyModifiers.Control);
            Assert.Equal(states[k], Snapshot());
        }

        // Nothing further back than the opened drawing.
        Host.Key('Z', KeyModifiers.Control);
        Assert.Equal(states[0], Snapshot());

        Host.Key('Y', KeyModifiers.Control);
        Assert.Equal(states[1], Snapshot());
        Host.Key('Z', KeyModifiers.Control | KeyModifiers.Shift);
        Assert.Equal(states[2], Snapshot());
        Host.Tap(Centre(MainScenePaths.Redo));
        Assert.Equal(states[3], Snapshot());
        Host.Tap(Centre(MainScenePaths.Undo));
        Assert.Equal(states[2], Snapshot());

        // A new step after an undo drops what could have been redone.
        ChooseTool(G_Signal_Sketch.TOOLS.CRAYON);
        Host.Tap(Pixel(350, 120));
        Assert.Equal(0, Canvas.History.RedoCount);
        Host.Tap(Centre(MainScenePaths.Redo));
        Assert.NotEqual(states[3], Snapshot());
    }

    [Fact]
    public void Undo_takes_the_drawing_back_for_the_saved_picture_too_and_the_history_ends_with_the_screen()
    {
        OpenStudio();
        Edit(0);
        DrawAMix();
        Host.Tap(Centre(MainScenePaths.Undo));
        var shown = Snapshot();

        Host.Tap(Centre(MainScenePaths.DrawingBack));
        Host.Tick();
        Edit(0);
        Assert.Equal(0, Canvas.History.UndoCount);
        Assert.Equal(0, Canvas.History.RedoCount);
        // What was on the paper when it was left is what opens again (the shape's white filled in).
        var reopened = Snapshot();
        for (var i = 0; i < shown.Length; i++)
        {
            if (shown[i] != 0)
                Assert.Equal(shown[i], reopened[i]);
        }
    }

    [Fact]
    public void Sixty_strokes_and_fills_keep_at_least_fifty_steps_in_well_under_ten_megabytes()
    {
        OpenStudio();
        Edit(0);
        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        G_Signal_Sketch.TOOL_COLOR[] colours = [G_Signal_Sketch.TOOL_COLOR.GOLD, G_Signal_Sketch.TOOL_COLOR.SILVER];
        var states = new List<uint[]>();
        for (var i = 0; i < 60; i++)
        {
            Signal.eSelColor = colours[i % 2];
            Host.Tap(Pixel(i % 3 == 0 ? 300 : 150, 200));
            states.Add(Snapshot());
        }

        Assert.InRange(Canvas.History.UndoCount, 50, DrawingHistory.MaxSteps);
        Assert.InRange(Canvas.History.Bytes, 1, 10L * 1024 * 1024);
        for (var k = 0; k < 50; k++)
            Canvas.Undo();
        Assert.Equal(states[9], Snapshot());
    }

    [Fact]
    public void Shortcuts_do_nothing_without_their_modifiers()
    {
        OpenStudio();
        Edit(0);
        Host.Tap(Pixel(150, 120));
        var drawn = Snapshot();
        Host.Key('Z');
        Host.Key('Z', KeyModifiers.Alt);
        Assert.Equal(drawn, Snapshot());
    }
}
