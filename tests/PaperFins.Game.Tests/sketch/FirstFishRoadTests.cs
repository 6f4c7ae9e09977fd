/*
 * One test walks a new player's whole path, from an empty tank through buying a sheet and a shape
 * to colouring it and watching it swim. Each stage relies on the state the one before left, so the
 * order of taps matters. One pixel, (150, 150), is followed from the reference into the saved
 * drawing and on to the swimming fish.
 */
using PaperFins.Game.Aquarium;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class FirstFishRoadTests : StudioTest
{
    /// <summary>
    /// Ticks twice after the tap, so that what it opens is in place before the next lookup.
    /// </summary>
    private void TapAt(string path)
    {
        Host.Tap(Centre(path));
        Host.Tick(2);
    }

    [Fact]
    public void A_new_player_buys_a_sheet_chooses_a_shape_colours_it_and_sees_it_swim()
    {
        EnterMain();
        SketchFixture.Register();
        Host.Tick();
        Assert.Equal(0, Data.nPaperOnCount);
        TapAt(MainScenePaths.MenuButton(0));

        TapAt(MainScenePaths.Sheet(0));
        TapAt(MainScenePaths.NewPaperBuyCoin);
        TickMs(3000);
        Assert.Equal("1400", Get<TextLabel>(MainScenePaths.SelectPaperCoinCount).Text);

        // The same sheet is tapped again: now that it is bought, the tap leads to the shapes. The
        // coin count then drops from 1400 to 1300, the price of this shape.
        TapAt(MainScenePaths.Sheet(0));
        TickMs(400);
        TapAt(MainScenePaths.NewFishRow(0));
        TapAt(MainScenePaths.FishBuyCoin);
        TickMs(3000);
        Assert.Equal("1300", Get<TextLabel>(MainScenePaths.SelectPaperCoinCount).Text);
        Assert.Equal(G_Signal_Sketch.SELECT_PAPER_STATE.FISH, Get<CtrSelectPaper>(MainScenePaths.Sheet(0)).GetState());
        Assert.NotNull(Get<Picture>(MainScenePaths.SheetFish(0)).Texture);

        // Colour it: the rainbow crayon lays down the shape's own red.
        Edit(0);
        Host.Tap(Pixel(150, 150));
        Host.Tick();
        TapAt(MainScenePaths.ToolsDone);
        Assert.True(Obj(MainScenePaths.MainGame).ActiveSelf);
        Assert.False(Obj(MainScenePaths.Studio).ActiveSelf);

        var drawing = new Texture(1, 1);
        Assert.True(drawing.LoadImage(Data.listFish[0].txbyte!));
        Assert.Equal(PaperPixels.Of(SketchFixture.Reference())[150 * SketchFixture.W + 150], SketchFixture.At(drawing, 150, 150));

        // Also proves that the finished drawing makes exactly one fish.
        var fish = Assert.Single(Host.FindAll<CtrFishObject>());
        Assert.Contains("0_sound/Sound_NewFish", Played);
        Assert.False(Data.bNewFish);
        var from = fish.Transform.Position;
        TickMs(3000);
        Assert.NotEqual(from, fish.Transform.Position);
        Assert.True(fish.gameObject.ActiveInHierarchy);
        Assert.Equal(SketchFixture.At(drawing, 150, 150), PaperPixels.Of(fish.gameObject.GetComponent<Picture>()!.Texture!)[150 * SketchFixture.W + 150]);
    }
}
