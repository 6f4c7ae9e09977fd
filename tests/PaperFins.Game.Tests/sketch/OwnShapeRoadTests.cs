using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// A fish of the player's own shape on the real scenes: the blank sheet bought on the "My shape" tab, an outline
/// drawn with the scripted pointer, "Done", colouring, the bowl, a restart, a reshape and a delete.
/// </summary>
[Collection("Game state")]
public sealed class OwnShapeRoadTests : StudioTest
{
    private const string OwnRow = MainScenePaths.FishListContent + "/SaleFishOwn";

    protected override void Cleanup() => InterstitialRequest.ShowAD = null;

    private void TapAt(string path)
    {
        Host.Tap(Centre(path));
        Host.Tick(2);
    }

    private void EnterStudioWithSheet(int level)
    {
        EnterMain();
        // No full-screen card between the bowl and the studio: the road goes back and forth.
        InterstitialRequest.ShowAD = null;
        SketchFixture.Register();
        Data.nLevel = level;
        Data.nCoin = 10000;
        Data.nPaperOnCount = 2;
        Host.Tick();
        TapAt(MainScenePaths.MenuButton(0));
        TapAt(MainScenePaths.Sheet(0));
        TickMs(400);
        TapAt(MainScenePaths.OwnShapeTab);
        TickMs(600);
    }

    [Fact]
    public void Before_its_level_the_blank_sheet_says_when_it_opens_and_is_not_sold()
    {
        EnterStudioWithSheet(level: 2);
        Assert.Equal("Level 3", Get<TextLabel>(OwnRow + "/Price").Text);
        TapAt(OwnRow);
        Assert.False(Obj(MainScenePaths.FishBuyCoin).ActiveSelf);
        Host.Tap(Centre(MainScenePaths.FishBuyCoin));
        Host.Tick(3);
        Assert.Empty(Data.listFish);
        Assert.Equal(10000, Data.nCoin);
    }

    [Fact]
    public void A_shape_left_before_it_has_a_body_keeps_its_outline_on_its_sheet_and_stays_out_of_the_bowl()
    {
        EnterStudioWithSheet(level: 20);
        TapAt(OwnRow);
        TapAt(MainScenePaths.FishBuyCoin);
        TickMs(3000);
        Assert.True(Canvas.bShapeMode);
        // The paper zooms in shape mode as it does for colouring.
        Host.Key('+');
        Host.Tick();
        Assert.True(Canvas.fZoom > 1f);
        Host.Key('0');
        Host.Tick();
        DrawEllipse(260f, 183f, 120f, 80f, openDegrees: 90f);
        TapAt(MainScenePaths.DrawingBack);
        Assert.Equal(0, Flow.nState);

        var fish = Assert.Single(Data.listFish);
        Assert.True(OwnShape.InShapeState(fish));
        var outline = PngCodec.TryDecode(OwnShape.OutlineOf(fish)!, 520, 366, out _)!;
        Assert.Equal(OwnShape.LineColour, SketchFixture.At(outline, 380, 183 + 1));
        TickMs(500);
        Assert.Equal(OwnShape.LineColour, SketchFixture.At(Get<Picture>(MainScenePaths.SheetFish(0)).Texture!, 380, 184));

        TapAt(MainScenePaths.SelectPaperBack);
        Assert.True(Obj(MainScenePaths.MainGame).ActiveSelf);
        Assert.Empty(Host.FindAll<CtrFishObject>());

        // Opened again, it is its outline that opens, as drawn.
        TickMs(500);
        TapAt(MainScenePaths.MenuButton(0));
        TickMs(500);
        Edit(0);
        Assert.True(Canvas.bShapeMode);
        Assert.Equal(OwnShape.LineColour, SketchFixture.At(Paper, 380, 184));
    }

    [Fact]
    public void A_player_draws_a_fish_of_their_own_colours_it_sees_it_swim_reshapes_it_and_lets_it_go()
    {
        EnterStudioWithSheet(level: 3);
        TapAt(OwnRow);
        TapAt(MainScenePaths.FishBuyCoin);
        Assert.Equal(10000 - CtrNewFish.OwnShapeCoinPrice, Data.nCoin);
        var fish = Assert.Single(Data.listFish);
        Assert.True(OwnShape.InShapeState(fish));
        var made = G_Quest.Instance.nDailyNowValue;

        // The sheet slides into place and its outline opens by itself.
        TickMs(3000);
        Assert.Equal(1, Flow.nState);
        Assert.True(Canvas.bShapeMode);
        Assert.True(Obj(MainScenePaths.ShapeTools).ActiveInHierarchy);
        Assert.False(Obj(MainScenePaths.Tools).ActiveInHierarchy);

        // An open curve is refused with the message, and shape mode stays.
        DrawEllipse(260f, 183f, 150f, 90f, openDegrees: 60f);
        TapAt(MainScenePaths.ShapeDone);
        Assert.Equal(OutlineRefusal.NoBody, Canvas.eShapeRefusal);
        Assert.True(Obj(MainScenePaths.ShapeMessage).ActiveSelf);
        Assert.True(Canvas.bShapeMode);
        Assert.Null(fish.txbyte);

        // Undone and drawn closed with the thick pen, it is a medium fish.
        TapAt(MainScenePaths.Undo);
        TapAt(MainScenePaths.ShapePenThick);
        DrawEllipse(260f, 183f, 150f, 90f);
        TapAt(MainScenePaths.ShapeDone);
        Assert.False(Canvas.bShapeMode);
        Assert.Equal(1, fish.nType);
        Assert.Equal(OwnShape.ShapeIndex(1), fish.nIndex);
        Assert.NotNull(fish.txbyte);
        Assert.True(Obj(MainScenePaths.Tools).ActiveInHierarchy);
        // The making counts once it has a body, by its size class.
        Assert.Equal((0, 1, 0), (made[(int)G_Quest.QUEST_DAILY_LIST.FISH_MAKE_SMALL], made[(int)G_Quest.QUEST_DAILY_LIST.FISH_MAKE_MEDIUM], made[(int)G_Quest.QUEST_DAILY_LIST.FISH_MAKE_LARGE]));

        // Coloured as a bought shape: the rainbow crayon shows the region's colour inside, nothing outside.
        var inside = PaperPixels.Of(Canvas.txOrignal!)[183 * 520 + 260];
        Host.Tap(Pixel(260, 183));
        Host.Tick();
        Assert.Equal(inside, SketchFixture.At(Paper, 260, 183));
        Host.Tap(Pixel(30, 30));
        Host.Tick();
        Assert.Equal(0u, SketchFixture.At(Paper, 30, 30) >> 24);

        TapAt(MainScenePaths.DrawingBack);
        TapAt(MainScenePaths.SelectPaperBack);
        Assert.True(Obj(MainScenePaths.MainGame).ActiveSelf);
        var swimmer = Assert.Single(Host.FindAll<CtrFishObject>());
        var tap = swimmer.gameObject.GetComponent<PointerArea>()!;
        var art = OwnShape.ArtOf(fish)!;
        Assert.Equal(new Vector2(art.Box.Width, art.Box.Height), tap.Size);
        Assert.Equal(tap.Size, swimmer.gameObject.GetComponent<BoxCollider>()!.Size);
        Assert.False(swimmer.gameObject.GetComponent<CircleCollider>()!.Enabled);
        Assert.InRange(art.Box.Width, 300, 312);
        var from = swimmer.Transform.Position;
        TickMs(3000);
        Assert.NotEqual(from, swimmer.Transform.Position);

        // After a restart the fish is still of its own shape, its outline beside its file.
        var serial = fish.nMakeIdx;
        Restart();
        Title();
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.StartButton));
        for (var i = 0; i < 60 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
        SkipGuides();
        SketchFixture.Register();
        Assert.True(File.Exists(Path.Combine(SaveFolder, FishOutlineFiles.FileName(serial))));
        fish = Assert.Single(Data.listFish);
        Assert.True(OwnShape.IsOwn(fish));
        var coloured = SketchFixture.At(PngCodec.TryDecode(fish.txbyte!, 520, 366, out _)!, 260, 183);

        // Reshaped with a tail: the colouring stays where the body still is, the new part is white.
        TapAt(MainScenePaths.MenuButton(0));
        TapAt(MainScenePaths.Sheet(0));
        Assert.True(Obj(MainScenePaths.FishEditShapeButton).ActiveInHierarchy);
        TapAt(MainScenePaths.FishEditShapeButton);
        Assert.True(Canvas.bShapeMode);
        DrawEllipse(420f, 183f, 80f, 120f);
        TapAt(MainScenePaths.ShapeDone);
        Assert.False(Canvas.bShapeMode);
        var reshaped = PngCodec.TryDecode(fish.txbyte!, 520, 366, out _)!;
        Assert.Equal(coloured, SketchFixture.At(reshaped, 260, 183));
        Assert.Equal(PaperPixels.OpaqueWhite, SketchFixture.At(reshaped, 440, 183));
        Assert.Equal(2, fish.nType);

        // Let go: the outline goes with the fish file.
        TapAt(MainScenePaths.DrawingBack);
        TapAt(MainScenePaths.Sheet(0));
        TapAt(MainScenePaths.FishDeleteButton);
        TapAt(MainScenePaths.DeleteFishOk);
        Assert.Empty(Data.listFish);
        Assert.False(File.Exists(Path.Combine(SaveFolder, FishOutlineFiles.FileName(serial))));
        Assert.Empty(Data.dictFishOutline);
    }
}
