using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// The first road (a language, the bowl, a sheet and a shape bought, the fish coloured, swimming) and care of
/// the bowl with no pointer at all: by keys (Tab, Enter, the arrows or Shift and the arrows for the hand, Space
/// held to draw, pour and scrub) and by gamepad (the d-pad, the south button, the right stick for the hand).
/// </summary>
[Collection("Game state")]
public sealed class KeyAndPadRoadTests : StudioTest
{
    public enum By
    {
        Keys,
        Pad,
    }

    private By by;

    private KeyFocus Focus => Host.Scene!.Focus;

    private VirtualPointer Pointing => Host.Scene!.VirtualPointer;

    /// <summary>Moves the focus onto the button at that path, by Tab (keys) or the d-pad towards it (pad).</summary>
    private void Reach(string path)
    {
        var target = Get<PointerArea>(path);
        for (var step = 0; step < 40 && !(Focus.Shown && Focus.Current == target); step++)
        {
            if (by == By.Keys)
            {
                Host.FocusKey(FocusKey.Next);
                continue;
            }

            var from = Focus.Shown && Focus.Current is { } now ? KeyFocus.CentreOf(now) : KeyFocus.CentreOf(target);
            var d = KeyFocus.CentreOf(target) - from;
            Host.PadTap(!Focus.Shown ? PadButtons.Down
                : MathF.Abs(d.Y) >= MathF.Abs(d.X) ? (d.Y > 0 ? PadButtons.Up : PadButtons.Down)
                : d.X > 0 ? PadButtons.Right : PadButtons.Left);
        }

        Assert.True(Focus.Shown && Focus.Current == target, $"the focus did not reach {path}; it is on {Focus.Current?.Owner.Name}");
    }

    private void Press()
    {
        if (by == By.Keys)
            Host.FocusKey(FocusKey.Press);
        else
            Host.PadTap(PadButtons.South);
        Host.Tick(2);
    }

    private void PressOn(string path)
    {
        Reach(path);
        Press();
    }

    /// <summary>Brings the virtual pointer to a world point: the arrows (on the drawing screen) or the right stick.</summary>
    private void PointTo(Vector2 world, bool shift = false)
    {
        var last = Vector2.Zero;
        for (var frame = 0; frame < 600; frame++)
        {
            var d = world - (Pointing.Active ? Pointing.Position : Input.PointerPosition);
            if (Pointing.Active && d.Length() < 3f)
                break;
            if (by == By.Pad)
            {
                // Leaning less as it nears the point, but always past the stick's dead zone.
                var lean = (d / 80f) + (Vector2.Normalize(d) * VirtualPointer.StickDeadZone);
                Host.HoldPad(new PadState(PadButtons.None, Vector2.Zero, lean.Length() > 1f ? Vector2.Normalize(lean) : lean));
                Host.Tick();
                continue;
            }

            var way = new Vector2(MathF.Abs(d.X) < 2f ? 0f : MathF.Sign(d.X), MathF.Abs(d.Y) < 2f ? 0f : MathF.Sign(d.Y));
            // A change of way starts slow again, so the hand settles on the point.
            Host.HoldKeys((way != last ? HeldKeys.None : Arrows(way)) | (shift ? HeldKeys.Shift : HeldKeys.None));
            Host.Tick();
            last = way;
        }

        Host.HoldPad(PadState.None);
        Host.HoldKeys(HeldKeys.None);
        Host.Tick();
        Assert.True(Vector2.Distance(world, Pointing.Position) < 4f, $"the hand is at {Pointing.Position}, not {world}");
    }

    private static HeldKeys Arrows(Vector2 way) =>
        (way.X > 0 ? HeldKeys.Right : way.X < 0 ? HeldKeys.Left : HeldKeys.None) | (way.Y > 0 ? HeldKeys.Up : way.Y < 0 ? HeldKeys.Down : HeldKeys.None);

    /// <summary>A tap of the virtual pointer where it is: Space (keys) or the south button (pad), held a frame.</summary>
    private void TapWithPointer()
    {
        if (by == By.Keys)
            Host.HoldKeys(HeldKeys.Press);
        else
            Host.HoldPad(new PadState(PadButtons.South, Vector2.Zero, Vector2.Zero));
        Host.Tick();
        Host.HoldKeys(HeldKeys.None);
        Host.HoldPad(PadState.None);
        Host.Tick();
    }

    [Theory]
    [InlineData(By.Keys, G_Defines.LANGUAGE.ENGLISH)]
    [InlineData(By.Pad, G_Defines.LANGUAGE.ENGLISH)]
    [InlineData(By.Keys, G_Defines.LANGUAGE.JAPANESE)]
    [InlineData(By.Pad, G_Defines.LANGUAGE.JAPANESE)]
    public void From_the_language_choice_to_a_coloured_fish_swimming_without_a_pointer(By road, G_Defines.LANGUAGE language)
    {
        by = road;
        Title();
        Host.Tick();
        PressOn(TitleScenePaths.LanguageButton((int)language));
        Assert.Equal(language, Data.eLanguage);
        PressOn(TitleScenePaths.StartButton);
        for (var i = 0; i < 60 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        SkipGuides();
        SketchFixture.Register();
        Host.Tick();

        PressOn(MainScenePaths.MenuButton(0));
        PressOn(MainScenePaths.Sheet(0));
        PressOn(MainScenePaths.NewPaperBuyCoin);
        TickMs(3000);
        Assert.Equal(1, Data.nPaperOnCount);

        PressOn(MainScenePaths.Sheet(0));
        TickMs(400);
        PressOn(MainScenePaths.NewFishRow(0));
        PressOn(MainScenePaths.FishBuyCoin);
        TickMs(3000);
        Assert.Equal(G_Signal_Sketch.SELECT_PAPER_STATE.FISH, Get<CtrSelectPaper>(MainScenePaths.Sheet(0)).GetState());

        PressOn(MainScenePaths.Sheet(0));
        PressOn(MainScenePaths.FishEditButton);
        TickMs(400);
        Assert.Equal(1, Flow.nState);

        // The rainbow crayon, chosen from the start, lays down the shape's own red where the hand taps.
        PointTo(Pixel(150, 150));
        var (x, y) = ((int)MathF.Floor(Pointing.Position.X + 260f), (int)MathF.Floor(Pointing.Position.Y + 183f));
        TapWithPointer();
        PressOn(MainScenePaths.ToolsDone);
        Assert.True(Obj(MainScenePaths.MainGame).ActiveSelf);

        var drawing = new Texture(1, 1);
        Assert.True(drawing.LoadImage(Data.listFish[0].txbyte!));
        var shapeRed = PaperPixels.Of(SketchFixture.Reference())[(y * SketchFixture.W) + x];
        Assert.NotEqual(PaperPixels.OpaqueWhite, shapeRed);
        Assert.Equal(shapeRed, SketchFixture.At(drawing, x, y));
        var fish = Assert.Single(Host.FindAll<CtrFishObject>());
        var from = fish.Transform.Position;
        TickMs(3000);
        Assert.NotEqual(from, fish.Transform.Position);
    }

    [Theory]
    [InlineData(By.Keys)]
    [InlineData(By.Pad)]
    public void Feeding_without_a_pointer_a_held_press_of_the_hand_pours_the_chosen_box(By road)
    {
        by = road;
        EnterMain();
        Host.Tick();
        var coins = Data.nCoin;
        PressOn(MainScenePaths.MenuButton(1));
        PressOn(MainScenePaths.FeedListItem(1));
        Assert.Equal(G_Defines.STATE_MAIN_MENU.FEED, Data.eMenuState);

        // Over the bowl the hand comes with Shift and the arrows, or the right stick; held down, it pours.
        PointTo(new Vector2(0f, 60f), shift: true);
        if (by == By.Keys)
            Host.HoldKeys(HeldKeys.Press);
        else
            Host.HoldPad(new PadState(PadButtons.South, Vector2.Zero, Vector2.Zero));
        TickMs(2200);
        Host.HoldKeys(HeldKeys.None);
        Host.HoldPad(PadState.None);
        Host.Tick(3);

        var pellets = Host.ObjectsNamed("Feed").Where(o => o.ActiveInHierarchy && !o.IsDestroyed).ToList();
        Assert.Equal(5, pellets.Count);
        Assert.All(pellets, p => Assert.Equal("Feed_1", p.Tag));
        Assert.Equal(coins - 5, Data.nCoin);
    }

    [Theory]
    [InlineData(By.Keys)]
    [InlineData(By.Pad)]
    public void Cleaning_without_a_pointer_three_passes_of_the_hands_sponge_foam_a_dirty_spot(By road)
    {
        by = road;
        EnterMain();
        Data.nDirty[1] = 40;
        Host.Tick();
        PressOn(MainScenePaths.MenuButton(2));
        PressOn(MainScenePaths.CleaningListItem(0));
        Assert.Equal(G_Defines.STATE_MAIN_MENU.CLEANING, Data.eMenuState);

        var spot = Obj(MainScenePaths.DirtSpot(1)).Transform.Position;
        PointTo(new Vector2(spot.X, spot.Y), shift: true);
        for (var pass = 0; pass < 3; pass++)
        {
            if (by == By.Keys)
                Host.HoldKeys(HeldKeys.Press);
            else
                Host.HoldPad(new PadState(PadButtons.South, Vector2.Zero, Vector2.Zero));
            Host.Tick(4);
            Host.HoldKeys(HeldKeys.None);
            Host.HoldPad(PadState.None);
            Host.Tick(4);
        }

        Assert.Equal(10, Data.nDirty[1]);
        Assert.True(Get<Care.FoamObjCtr>(MainScenePaths.DirtFoam(1)).Foamed);
    }
}
