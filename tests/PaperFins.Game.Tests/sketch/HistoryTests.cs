/*
 * Undo and redo are tested by keeping full copies of the paper and demanding the same pixels back.
 * Four tests drive the canvas through the studio's tools, keys and buttons, and one more covers
 * shortcuts pressed without modifiers. The last works on a DrawingHistory of its own with a small
 * byte limit, where every step follows the order of writing pixels, calling Touch with the block
 * and then Commit. Lists of states begin with the paper before the steps they cover, except in the
 * test of sixty fills, so n steps usually give n + 1 entries.
 */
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
        // The opened drawing is entry 0, so entry k is the paper after k steps.
        var states = new List<uint[]> { Snapshot() };
        ChooseColour(MainScenePaths.CrayonPanel, G_Signal_Sketch.TOOL_COLOR.RED);
        Host.Tap(Pixel(150, 120));
        states.Add(Snapshot());

        ChooseTool(G_Signal_Sketch.TOOLS.PEN);
        ChooseColour(MainScenePaths.PenPanel, G_Signal_Sketch.TOOL_COLOR.GREEN);
        Host.Press(Pixel(120, 100));
        // The press, ten moves and the release must come out as one step, since the caller counts
        // four for the whole mix.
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
        // Neighbouring states must differ, or an undo that did nothing could pass the comparisons
        // below.
        Assert.All(states.Zip(states.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        // The last state is already on the paper, so the first undo must reach the one before it,
        // entry 3 of 0 to 4.
        for (var k = states.Count - 2; k >= 0; k--)
        {
            Host.Key('Z', KeyModifiers.Control);
            Assert.Equal(states[k], Snapshot());
        }

        // Nothing further back than the opened drawing.
        Host.Key('Z', KeyModifiers.Control);
        Assert.Equal(states[0], Snapshot());

        // Redo is reached in three ways, by Ctrl+Y, Ctrl+Shift+Z and the button, each going one
        // state further. The undo after them leaves steps that can be redone, which the next part
        // needs.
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
        // Pixels that were clear are skipped, because inside the shape they come back white.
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
        // Entry i is the paper after fill i, counted from 0. Sixty fills less fifty undos leave
        // ten, the last of which is entry 9.
        Assert.Equal(states[9], Snapshot());
    }

    [Fact]
    public void Strokes_keep_their_steps_without_garbage_and_the_oldest_go_past_the_most_kept()
    {
        OpenStudio();
        Edit(0);
        G_Signal_Sketch.TOOL_COLOR[] colours = [G_Signal_Sketch.TOOL_COLOR.RED, G_Signal_Sketch.TOOL_COLOR.GREEN, G_Signal_Sketch.TOOL_COLOR.BLUE];

        // Every stroke crosses the body in a colour other than the last, so each one is a step of its own.
        void Stroke(int i)
        {
            Signal.eSelColor = colours[i % colours.Length];
            Host.Press(Pixel(60, 90 + i % 5 * 40));
            Host.DragTo(Pixel(460, 300 - i % 5 * 40), 12);
            Host.Release();
        }

        // These first strokes run before the measuring, so buffers made on first use are not
        // counted.
        for (var i = 0; i < 6; i++)
            Stroke(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Enough strokes that the oldest steps go.
        for (var i = 6; i < 90; i++)
            Stroke(i);
        // The limit is exactly zero bytes, so nothing in the measured loop may allocate. That is
        // why no snapshots are taken there.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(DrawingHistory.MaxSteps, Canvas.History.UndoCount);

        var states = new List<uint[]> { Snapshot() };
        for (var i = 90; i < 110; i++)
        {
            Stroke(i);
            states.Add(Snapshot());
        }

        // Twenty undos go back through the strokes made after the store was full, which shows that
        // dropping the oldest steps left the newer ones intact.
        for (var k = states.Count - 2; k >= 0; k--)
        {
            Canvas.Undo();
            Assert.Equal(states[k], Snapshot());
        }

        Canvas.Redo();
        Assert.Equal(states[1], Snapshot());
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

    [Fact]
    public void Steps_moved_to_the_front_of_a_full_store_still_undo_and_redo_exactly()
    {
        // A history that keeps only 200 KB of steps (some seven), drawn on with blocks of noise that pack to about their size.
        var history = new DrawingHistory(maxBytes: 200 * 1024);
        var paper = new Texture(PaperPixels.Width, PaperPixels.Height);
        history.Begin(paper);
        // The fixed seed repeats the same noise on each run, so a failure can be reproduced.
        var noise = new Random(7);
        var states = new List<uint[]>();

        void Step(int i)
        {
            // These are the paper's own pixels, so writing to them draws. States kept for later
            // need ToArray, or each would show the latest paper.
            var pixels = PaperPixels.Of(paper);
            // The start stays below column 400 and row 250, so a block reaches column 458 and row
            // 308 at most and fits on the paper.
            int x0 = i * 37 % 400, y0 = i * 53 % 250;
            for (var y = y0; y < y0 + 60; y++)
            {
                for (var x = x0; x < x0 + 60; x++)
                    pixels[y * PaperPixels.Width + x] = (uint)noise.Next() | 0xFF000000u;
            }

            // Touch comes after the pixels have changed, so the history must restore the old ones
            // from what it kept since Begin or the last Commit.
            history.Touch(new RectInt(x0, y0, 60, 60));
            history.Commit();
        }

        for (var i = 0; i < 4; i++)
            Step(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Some 4 MB of steps go through a store of 200 KB and one paper's worth: it fills and moves more than once.
        for (var i = 4; i < 140; i++)
            Step(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        states.Add(PaperPixels.Of(paper).ToArray());
        for (var i = 140; i < 143; i++)
        {
            Step(i);
            states.Add(PaperPixels.Of(paper).ToArray());
        }

        Assert.InRange(history.Bytes, 1, 200 * 1024);
        // Three undos follow, so at least that many steps must have survived the byte limit.
        Assert.True(history.UndoCount >= 4);
        for (var k = states.Count - 2; k >= 0; k--)
        {
            history.Undo();
            Assert.Equal(states[k], PaperPixels.Of(paper).ToArray());
        }

        history.Redo();
        history.Redo();
        Assert.Equal(states[2], PaperPixels.Of(paper).ToArray());
        // A new step after two redos must drop the one still waiting, and undoing it must return
        // to the state it was drawn on.
        Step(143);
        Assert.Equal(0, history.RedoCount);
        history.Undo();
        Assert.Equal(states[2], PaperPixels.Of(paper).ToArray());
    }
}
