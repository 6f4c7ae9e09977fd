using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Game.Ui;
using PaperFins.Platform;
using GUID = PaperFins.Game.Core.G_Defines.GUID_MODE;

namespace PaperFins.Game.Tests;

/// <summary>A new player led by the guide from the bowl to a first coloured fish, pressing only what it lights.</summary>
[Collection("Game state")]
public sealed class GuidFirstRoadTests : StudioTest
{
    private GuidMgr Guide => Get<GuidMgr>(MainScenePaths.Guide);

    private SceneObject Blind => Obj(MainScenePaths.GuideBlind);

    private SceneObject Hand => Obj(MainScenePaths.GuideHand);

    private static Vector2 At(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);

    /// <summary>The one live copy the guide shows, once it is there.</summary>
    private SceneObject Copy(string name)
    {
        for (var i = 0; i < 120 && Guide.goCopyBT is not { IsDestroyed: false }; i++)
            Host.Tick();
        var copy = Guide.goCopyBT!;
        Assert.False(copy.IsDestroyed);
        Assert.Equal(name, copy.Name);
        Assert.True(copy.PointerEnabled);
        return copy;
    }

    /// <summary>Presses the lit copy, checks the hand pointed at the real button it stands for, and lets the step go.</summary>
    private void PressCopy(string name, string real)
    {
        var copy = Copy(name);
        Assert.True(Hand.ActiveSelf);
        Assert.Equal(At(Obj(real)), At(copy));
        // The hand points from beside the button, mirrored where it would leave the screen.
        GuideHandChecks.AssertPointsBeside(Hand, Get<Picture>(MainScenePaths.GuideHandPicture), Obj(real), real);
        Host.Tap(At(copy));
        Host.Tick(2);
        Assert.True(copy.IsDestroyed);
    }

    /// <summary>A new player pressing what the paper tutorial lights, up to its end on the new-fish screen.</summary>
    private void FollowPaperTutorial()
    {
        FollowToTabTour();

        // The hand then shows the four kinds of fish in turn; the screen follows it; the blind lets presses through.
        var seen = new List<int>();
        for (var ms = 0; ms < 8000 && Guide.eNowMode == GUID.MAKE_PAPER_N_FISH; ms += 16)
        {
            Host.Tick();
            var type = Get<CtrNewFish>(MainScenePaths.NewFish).nFishType;
            if (seen.Count == 0)
            {
                seen.Add(type);
            }
            else if (seen[^1] != type)
            {
                // The screen starts on small fish; each change after that is the hand moving to the next tab.
                seen.Add(type);
                GuideHandChecks.AssertPointsBeside(Hand, Get<Picture>(MainScenePaths.GuideHandPicture), Obj(MainScenePaths.FishTab(type)), "the tab it shows");
            }
        }

        Assert.Equal([0, 1, 2, 3, 0], seen);
        Assert.Equal(GUID.NONE, Guide.eNowMode);
        Assert.False(Blind.ActiveSelf);
    }

    /// <summary>A new player pressing what the paper tutorial lights, up to the new-fish screen, where the hand is to tour the tabs.</summary>
    private void FollowToTabTour()
    {
        // The fish tabs take their picture's size: stand-ins as large as the game's own, so where the hand rests on them shows.
        Resources.Register("ui/tab_", new DelegateResourceProvider((path, type) => type == typeof(Sprite) ? new Sprite(path, new Texture(140, 56, path)) : null));
        EnterMain(guide: true);
        SketchFixture.Register();
        Host.Tick();

        PressCopy("BT_Menu0", MainScenePaths.MenuButton(0));
        Assert.True(Obj(MainScenePaths.Studio).ActiveSelf);

        PressCopy("BT_SketchPaper01", MainScenePaths.Sheet(0));
        Assert.True(Obj(MainScenePaths.NewPaperWindow).ActiveSelf);
        var popupCopy = Guide.goCopyPopup!;
        Assert.Equal("PopupNewPaper", popupCopy.Name);

        // Only the lit button takes a press: the window's close button under the blind is kept off.
        Host.Tap(At(popupCopy.Find(MainScenePaths.Parts.Close)!));
        Host.Tick();
        Assert.True(Obj(MainScenePaths.NewPaperWindow).ActiveSelf);
        Assert.True(popupCopy.ActiveSelf);

        PressCopy("BT_NewPaperBuyCoin", MainScenePaths.NewPaperBuyCoin);
        Assert.True(popupCopy.IsDestroyed);
        Assert.Equal(1, Data.nPaperOnCount);
        Assert.Equal(1400, Data.nCoin);

        // The sheet copy fades in empty and takes no press until it has.
        Host.Tick();
        var sheet = Guide.goCopyBT!;
        Assert.Equal("BT_SketchPaper01", sheet.Name);
        Assert.Equal(G_Signal_Sketch.SELECT_PAPER_STATE.EMPTY, sheet.GetComponent<CtrSelectPaper>()!.GetState());
        Assert.False(sheet.PointerEnabled);
        Assert.False(Hand.ActiveSelf);
        TickMs(700);
        PressCopy("BT_SketchPaper01", MainScenePaths.Sheet(0));
        Assert.True(Obj(MainScenePaths.NewFish).ActiveSelf);
        Assert.False(Obj(MainScenePaths.SelectPaperBack).ActiveSelf);
    }

    [Fact]
    public void By_keys_the_lit_button_has_the_focus_at_each_step_and_enter_presses_it()
    {
        EnterMain(guide: true);
        SketchFixture.Register();
        Host.Tick();
        var focus = Host.Scene!.Focus;
        foreach (var (name, opens) in (ReadOnlySpan<(string, string)>)[("BT_Menu0", MainScenePaths.Studio), ("BT_SketchPaper01", MainScenePaths.NewPaperWindow)])
        {
            var copy = Copy(name);
            Host.FocusKey(FocusKey.Next);
            Assert.Same(copy, focus.Current?.Owner);
            // Nothing under the blind can take it: Tab stays on the lit button.
            Host.FocusKey(FocusKey.Next);
            Assert.Same(copy, focus.Current?.Owner);
            Host.FocusKey(FocusKey.Press);
            Host.Tick(2);
            Assert.True(copy.IsDestroyed);
            Assert.True(Obj(opens).ActiveSelf);
        }

        // The window's own buttons stay under the blind; the lit buy button alone takes the focus.
        var buy = Copy("BT_NewPaperBuyCoin");
        Host.FocusKey(FocusKey.Previous);
        Assert.Same(buy, focus.Current?.Owner);
        Host.FocusKey(FocusKey.Press);
        Host.Tick(2);
        Assert.Equal(1, Data.nPaperOnCount);
    }

    [Fact]
    public void The_guide_leads_a_new_player_through_paper_shape_and_editing_and_the_coloured_fish_swims()
    {
        FollowPaperTutorial();
        Host.Tap(Centre(MainScenePaths.NewFishRow(0)));
        Host.Tick(2);
        Host.Tap(Centre(MainScenePaths.FishBuyCoin));
        Host.Tick(3);
        Assert.Single(Data.listFish);

        // The first fish brings the editing guide: its sheet, then its Edit button.
        PressCopy("BT_SketchPaper01", MainScenePaths.Sheet(0));
        Assert.Equal(GUID.FISH_EDIT, Guide.eNowMode);
        PressCopy("BT_FishEdit", MainScenePaths.FishEditButton);
        Assert.Equal(GUID.NONE, Guide.eNowMode);
        Assert.False(Blind.ActiveSelf);
        Assert.Equal(1, Flow.nState);
        Assert.Equal([false, true, false, true, false], Data.bGuidSuccess);

        TickMs(400);
        Host.Tap(Pixel(150, 150));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.ToolsDone));
        Host.Tick(2);
        Assert.True(Obj(MainScenePaths.MainGame).ActiveSelf);
        var fish = Assert.Single(Host.FindAll<CtrFishObject>());
        var from = fish.Transform.Position;
        TickMs(3000);
        Assert.NotEqual(from, fish.Transform.Position);
    }

    [Fact]
    public void Leaving_the_new_fish_screen_without_a_shape_brings_the_list_s_back_button_back()
    {
        FollowPaperTutorial();
        Host.Tick(3);
        Assert.False(Obj(MainScenePaths.SelectPaperBack).ActiveSelf);
        Host.Tap(Centre(MainScenePaths.NewFishClose));
        Host.Tick(3);
        Assert.False(Obj(MainScenePaths.NewFish).ActiveSelf);
        Assert.True(Obj(MainScenePaths.SelectPaperBack).ActiveSelf);
        Host.Tap(Centre(MainScenePaths.SelectPaperBack));
        TickMs(1000);
        Assert.True(Obj(MainScenePaths.MainGame).ActiveSelf);
    }

    [Theory]
    [InlineData(false, 200)] // the back key before the hand first points
    [InlineData(false, 1600)] // the back key while the hand tours the tabs
    [InlineData(false, 4600)] // the back key as the hand rests over the drawing's spot
    [InlineData(true, 2600)] // the screen's own close button
    public void Leaving_the_new_fish_screen_during_the_tab_tour_ends_the_tutorial_cleanly(bool closeButton, int afterMs)
    {
        FollowToTabTour();
        TickMs(afterMs);
        Assert.Equal(GUID.MAKE_PAPER_N_FISH, Guide.eNowMode);
        if (closeButton)
            Host.Tap(Centre(MainScenePaths.NewFishClose));
        else
            Host.Back();
        Host.Tick();
        Assert.False(Obj(MainScenePaths.NewFish).ActiveSelf);
        if (afterMs < 500)
            TickMs(400);

        // No hand pointing at nothing, and the list's back button is there at once.
        Assert.Equal(GUID.NONE, Guide.eNowMode);
        Assert.False(Hand.ActiveSelf);
        Assert.False(Blind.ActiveSelf);
        Assert.True(Obj(MainScenePaths.SelectPaperBack).ActiveSelf);
        TickMs(5000);
        Assert.True(Obj(MainScenePaths.SelectPaperBack).ActiveSelf);
        Assert.True(Obj(MainScenePaths.Studio).ActiveSelf);
        Host.Tap(Centre(MainScenePaths.SelectPaperBack));
        TickMs(1000);
        Assert.True(Obj(MainScenePaths.MainGame).ActiveSelf);
    }

    [Theory]
    [InlineData(0)] // the sketch button lit over the bowl
    [InlineData(1)] // the first sheet lit on the paper list
    [InlineData(2)] // the new-paper window's coin button lit
    public void The_back_key_waits_while_a_guide_step_holds_the_screen(int pressed)
    {
        EnterMain(guide: true);
        SketchFixture.Register();
        Host.Tick();
        string[] copies = ["BT_Menu0", "BT_SketchPaper01", "BT_NewPaperBuyCoin"];
        string[] reals = [MainScenePaths.MenuButton(0), MainScenePaths.Sheet(0), MainScenePaths.NewPaperBuyCoin];
        for (var k = 0; k < pressed; k++)
            PressCopy(copies[k], reals[k]);
        Copy(copies[pressed]);
        var shown = (Guide.nStep, Obj(MainScenePaths.Studio).ActiveSelf, Host.Find(MainScenePaths.NewPaperWindow) is { ActiveSelf: true });

        // Three quick presses would leave the bowl for the title, two the studio for the bowl.
        Host.Back();
        Host.Back();
        Host.Back();
        Host.Tick();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        Assert.Equal(shown, (Guide.nStep, Obj(MainScenePaths.Studio).ActiveSelf, Host.Find(MainScenePaths.NewPaperWindow) is { ActiveSelf: true }));
        PressCopy(copies[pressed], reals[pressed]);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
