/*
 * Follows the player through the studio: from the paper list to the drawing sheet, back again or
 * out to the aquarium, and through pausing, closing and damaged data. Buttons and tests write a
 * signal, a tick turns it into a command, and the flow acts on that command, with nState 0 for the
 * list and 1 for the drawing. Most checks look at the fish's record, because leaving, finishing,
 * pausing and closing all have to store the drawing there. Signals and data are shared state, so
 * the order of writes and ticks matters.
 */
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class StudioFlowTests : StudioTest
{
    [Fact]
    public void Opening_the_studio_shows_the_paper_list_with_its_music_and_the_purse()
    {
        OpenStudio(fish: 7);
        Assert.True(Obj(MainScenePaths.SelectPaper).ActiveSelf);
        Assert.False(Obj(MainScenePaths.Drawing).ActiveSelf);
        Assert.Contains("0_sound/BGM_Paper_List", Played);
        Assert.Equal("1500", Get<TextLabel>(MainScenePaths.SelectPaperCoinCount).Text);
        Assert.Equal(G_Signal_Sketch.SELECT_PAPER_STATE.FISH, Get<CtrSelectPaper>(MainScenePaths.Sheet(5)).GetState());

        // The second page holds the seventh fish, then locked sheets.
        Host.Tap(Centre(MainScenePaths.SelectPaperNext));
        Host.Tick();
        Assert.Equal(G_Signal_Sketch.SELECT_PAPER_STATE.FISH, Get<CtrSelectPaper>(MainScenePaths.Sheet(0)).GetState());
        // A page holds six sheets, so sheet 0 of the second page stands for list position 6, the
        // seventh fish.
        Assert.Equal(6, Get<CtrSelectPaper>(MainScenePaths.Sheet(0)).nListByIdx);
        Assert.Equal(G_Signal_Sketch.SELECT_PAPER_STATE.LOCK, Get<CtrSelectPaper>(MainScenePaths.Sheet(1)).GetState());
        Assert.Equal("2 / 5", Get<TextLabel>(MainScenePaths.SelectPaperPage).Text);
    }

    [Fact]
    public void The_drawing_screen_opens_with_the_crayon_and_its_music_and_the_back_button_saves_and_returns()
    {
        OpenStudio();
        Edit(1);
        Assert.Equal(G_Signal_Sketch.TOOLS.CRAYON, Signal.eSelectTool);
        Assert.Contains("0_sound/BGM_Sketch", Played);
        // The canvas shows the very texture that is painted on, not a copy, so strokes need no
        // transfer to become visible.
        Assert.Same(Paper, Get<Picture>(MainScenePaths.Canvas).Texture);
        Assert.Equal(1, Canvas.nFishIdx);

        Host.Tap(Centre(MainScenePaths.DrawingBack));
        Host.Tick();
        Assert.Equal(0, Flow.nState);
        Assert.True(Obj(MainScenePaths.SelectPaper).ActiveSelf);
        // Nothing was drawn, yet leaving stores a picture for a fish that had none. Fish 0 stays
        // empty, which shows that only the opened fish is written.
        Assert.NotNull(Data.listFish[1].txbyte);
        Assert.Null(Data.listFish[0].txbyte);
        Assert.True(Data.bEditFish);
    }

    [Fact]
    public void The_finish_button_saves_and_closes_the_studio()
    {
        OpenStudio();
        Edit(0);
        Host.Tap(Centre(MainScenePaths.ToolsDone));
        Host.Tick();
        Assert.False(Obj(MainScenePaths.Studio).ActiveSelf);
        Assert.True(Obj(MainScenePaths.MainGame).ActiveSelf);
        Assert.NotNull(Data.listFish[0].txbyte);
        Assert.Equal(G_Defines.STATE_MAIN_MENU.NOMAL, Data.eMenuState);
    }

    [Fact]
    public void The_coin_up_window_and_the_reward_pop_up_open_on_top_of_the_studio()
    {
        OpenStudio();
        Edit(0);
        foreach (var window in new[] { Data.goCoinUpAd!, Data.goRewardEffect! })
        {
            // The window gets a picture and a pointer area of its own, so that it has something to
            // find in the draw list and something to catch the press.
            var face = new SceneObject("Face", window);
            face.AddComponent<Picture>().Sprite = new Sprite("face", new Texture(2, 2));
            face.AddComponent<PointerArea>().Size = new System.Numerics.Vector2(100f, 100f);
            window.SetActive(true);
            var drawn = new List<DrawItem>();
            DrawList.Collect(Host.Scene!, drawn);
            var pictures = drawn.Select(d => d.Picture).ToList();
            // A higher index means drawn later and so on top; the line art over the canvas is the
            // picture to beat.
            Assert.True(pictures.IndexOf(face.GetComponent<Picture>()) > pictures.IndexOf(Get<Picture>(MainScenePaths.CanvasLine)));

            // A press there goes to the window, not to the paper beneath.
            var before = Snapshot();
            // This is the middle of the 520 x 366 paper, where a press would paint if the window
            // let it through.
            Host.Tap(Pixel(260, 183));
            Assert.Equal(before, Snapshot());
            window.SetActive(false);
        }
    }

    [Fact]
    public void After_the_studio_closes_the_fish_swims_exactly_as_it_was_drawn()
    {
        OpenStudio();
        Edit(1);
        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.PURPLE);
        Host.Tap(Pixel(300, 200));
        Host.Tap(Centre(MainScenePaths.ToolsDone));
        TickMs(3000);

        // The fish at list position 1 carries make number 2, which is how it is found among the
        // swimming ones.
        var fish = Host.FindAll<CtrFishObject>().Single(f => f.tFinfo?.nMakeIdx == 2);
        var shown = fish.ImgFish!.Texture!;
        var purple = PaperPixels.Pack(SketchColours.Of(G_Signal_Sketch.TOOL_COLOR.PURPLE));
        // The three pixels cover the three sources of the finished picture: the filled region, the
        // line art burnt in at the right frame, and the untouched red region, which becomes opaque
        // white although the paper there is clear.
        Assert.Equal(purple, SketchFixture.At(shown, 300, 200));
        Assert.Equal(PaperPixels.Pack(SketchFixture.Ink), SketchFixture.At(shown, 420, 200));
        Assert.Equal(0xFFFFFFFFu, SketchFixture.At(shown, 150, 200));
    }

    [Fact]
    public void Of_two_signals_written_before_a_tick_only_the_later_is_taken()
    {
        OpenStudio();
        // The signal is a single slot and not a queue, so the next line overwrites this one before
        // any tick has read it.
        Signal.eInput = G_Signal_Sketch.SIGNAL_UI.PAPER_PAGE_NEXT;
        Signal.eInput = G_Signal_Sketch.SIGNAL_UI.FISH_TYPE;
        Signal.nInputSub = 2;
        Host.Tick();
        Assert.False(Signal.tCommand.bPaperPageNext);
        Assert.Equal(2, Signal.tCommand.nFishType);
        Assert.Equal(G_Signal_Sketch.SIGNAL_UI.NONE, Signal.eInput);
    }

    /// <summary>
    /// The limit includes its end: a gap of exactly 1000 ms closes the studio, and 1001 ms counts
    /// as a new first press.
    /// </summary>
    [Theory]
    [InlineData(1000, false)]
    [InlineData(1001, true)]
    public void A_second_back_press_within_1000_ms_on_the_paper_list_closes_the_studio(int gapMs, bool stillOpen)
    {
        OpenStudio();
        Host.Back();
        Assert.True(Obj(MainScenePaths.Studio).ActiveSelf);
        // One frame time is taken off because the frame that runs with the second press adds it
        // again, which brings the gap to exactly gapMs.
        Clock.Advance(TimeSpan.FromMilliseconds(gapMs) - Host.FrameTime);
        Host.Back();
        Assert.Equal(stillOpen, Obj(MainScenePaths.Studio).ActiveSelf);
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
    }

    [Fact]
    public void Back_presses_on_the_drawing_screen_save_and_show_the_list_and_never_reach_the_title()
    {
        OpenStudio();
        Edit(0);
        Host.MovePointer(Pixel(150, 100));
        Host.Press(Pixel(150, 100));
        Host.Release();

        // Three quick presses: the first leaves the drawing, the next two close the studio from the list.
        Host.Back();
        Assert.Equal(0, Flow.nState);
        Assert.NotNull(Data.listFish[0].txbyte);
        // Gaps of 200 ms keep all three presses inside the 1000 ms window, so a press too many
        // would show up as a change of scene. The five ticks at the end give such a change time to
        // happen.
        TickMs(200);
        Host.Back();
        TickMs(200);
        Host.Back();
        Host.Tick(5);
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        Assert.False(Obj(MainScenePaths.Studio).ActiveSelf);
    }

    [Fact]
    public void Pausing_while_drawing_writes_the_drawing_into_its_record_first()
    {
        OpenStudio();
        Edit(0);
        Host.Press(Pixel(150, 100));
        Host.Release();
        // A finished stroke alone does not touch the record, so the bytes found below can only
        // come from the pause.
        Assert.Null(Data.listFish[0].txbyte);

        Host.Pause();
        var stored = Data.listFish[0].txbyte;
        Assert.NotNull(stored);
        var picture = PngCodec.TryDecode(stored, 520, 366, out _)!;
        // The dot crayon painted only (150, 100), so this pixel of the region is bare and has to
        // be stored as opaque white.
        Assert.Equal(0xFFFFFFFFu, SketchFixture.At(picture, 200, 100));

        // Drawing goes on after the save, and the same stroke is still one undo step.
        Host.Resume();
        Assert.Equal(1, Canvas.History.UndoCount);
        Host.Press(Pixel(160, 100));
        Host.Release();
        Assert.Equal(2, Canvas.History.UndoCount);
    }

    [Fact]
    public void Closing_the_game_while_drawing_keeps_the_drawing()
    {
        OpenStudio();
        Edit(0);
        Host.Press(Pixel(150, 100));
        Host.Release();
        // The 24-pixel brush begins 12 left of the press and its only painted pixel is number 12,
        // so the dot lands on 150 itself. The colour is read before the restart, while the paper
        // still exists.
        var painted = SketchFixture.At(Paper, 150 - 12 + 12, 100);
        Restart();
        Assert.True(G_SaveCtr.Instance.Load());
        var picture = PngCodec.TryDecode(G_Data.Instance.listFish[0].txbyte, 520, 366, out _)!;
        Assert.Equal(painted, SketchFixture.At(picture, 150, 100));
    }

    /// <summary>
    /// The sizes are one far too small and one a single row short of 520 x 366; (0, 0) stands for
    /// nine bytes that are no PNG at all.
    /// </summary>
    [Theory]
    [InlineData(100, 80)]
    [InlineData(520, 365)]
    [InlineData(0, 0)]
    public void A_stored_picture_of_another_size_opens_blank_and_keeps_its_bytes_until_the_player_draws(int w, int h)
    {
        OpenStudio();
        var damaged = w == 0 ? [1, 2, 3, 4, 5, 6, 7, 8, 9] : SketchFixture.Png(w, h, Color.White);
        Data.listFish[0].txbyte = damaged;
        Edit(0);
        Assert.All(Snapshot(), p => Assert.Equal(0u, p));

        Host.Tap(Centre(MainScenePaths.DrawingBack));
        Host.Tick();
        // Same compares the array itself, so even a rewrite with equal bytes would fail: leaving
        // without a stroke must not touch a picture that could not be read.
        Assert.Same(damaged, Data.listFish[0].txbyte);

        Edit(0);
        Host.Press(Pixel(150, 100));
        Host.Release();
        Host.Tap(Centre(MainScenePaths.DrawingBack));
        Host.Tick();
        Assert.Equal(520, PngCodec.TryDecode(Data.listFish[0].txbyte, 520, 366, out _)!.Width);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 10)]
    [InlineData(3, 5)]
    public void A_fish_whose_shape_is_outside_the_tables_does_not_open_and_is_logged_once(int type, int index)
    {
        var logged = new List<string>();
        // Other messages may be logged while the studio runs, so only the refusal to draw is
        // counted.
        void Sink(LogLevel level, string message)
        {
            if (message.Contains("cannot be drawn", StringComparison.Ordinal))
                logged.Add(message);
        }

        DebugLog.AddSink(Sink);
        try
        {
            OpenStudio();
            Data.listFish[1].nType = type;
            Data.listFish[1].nIndex = index;
            TapEdit(1);
            // The second tap is there to show that a repeated attempt is refused again without a
            // second message.
            TapEdit(1);
            Assert.Equal(0, Flow.nState);
            Assert.True(Obj(MainScenePaths.SelectPaper).ActiveSelf);
            Assert.Single(logged);

            // The other fish still opens.
            Edit(0);
        }
        finally
        {
            // The sink is registered on a static log, so it has to go even when an assertion
            // fails, or it would go on listening during later tests.
            DebugLog.RemoveSink(Sink);
        }
    }

    [Fact]
    public void The_edit_command_keeps_the_list_position_it_was_sent_with()
    {
        OpenStudio(fish: 3);
        Signal.eInput = G_Signal_Sketch.SIGNAL_UI.FISH_EDIT;
        Signal.nInputSub = 2;
        // Only the studio's state machine is ticked, which turns the signal into a command and
        // leaves the flow for the full tick below. The position has to travel inside the command:
        // the canvas gets 2, not the 0 written in between.
        Get<StateM_Sketch>(MainScenePaths.Studio).Tick();

        // Another writer reuses the shared argument before the flow takes the edit.
        Signal.nInputSub = 0;
        Host.Tick();
        Assert.Equal(1, Flow.nState);
        Assert.Equal(2, Canvas.nFishIdx);
    }
}
