/*
 * Puts the main scene into its desk form by setting eDesk on DesktopSignals, which AquariumModeCtr
 * picks up on a later tick. The tests then tap at positions in the bowl and check coins, flags and
 * active objects. The mode only asks for the full window through bDeskLeave; the tests act as the
 * host and answer by setting eDesk back to OFF. StartDeskWithAFish prepares a fish that stands
 * still with a slow coin, so that taps can be aimed.
 */
using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// A desk window shows the bowl alone as the aquarium mode does, but is played a little: presses collect rising
/// coins and tap fish and reach nothing else, and a double press asks for the full window back.
/// </summary>
[Collection("Game state")]
public sealed class DeskModeTests : PlayTest
{
    private AquariumModeCtr Mode => Get<AquariumModeCtr>(MainScenePaths.AquariumMode);

    private ViewPosMgr View => Get<ViewPosMgr>(MainScenePaths.Bowl);

    private static DesktopSignals Signals => DesktopSignals.Instance;

    /// <summary>
    /// DesktopSignals is one shared object, so a desk setting left on would carry over into the
    /// next test.
    /// </summary>
    protected override void Cleanup()
    {
        Signals.eDesk = DesktopSignals.DESK.OFF;
        Signals.bDeskLeave = false;
        Signals.bAquarium = false;
    }

    private void TickOnce()
    {
        Host.Tick();
        Signals.ClearKeys();
    }

    /// <summary>
    /// The fish is added to the saved list first and the scene is made to show it afterwards. The
    /// desk form is entered only once the fish is there.
    /// </summary>
    private CtrFishObject StartDeskWithAFish(DesktopSignals.DESK desk = DesktopSignals.DESK.CORNER)
    {
        EnterMain();
        var blank = BlankDrawing.Make(Shape.Reference(), Shape.Line()).EncodeToPng();
        Data.listFish.Add(new G_Defines.Fish_Info { nType = 1, nIndex = 0, nMakeIdx = Data.nMakeIdx++, txbyte = blank });
        Data.bEditFish = true;
        var group = Obj(MainScenePaths.FishGroup);
        // Switching the group off and on makes it run its enabling step again, now with the new
        // fish in the list.
        group.SetActive(false);
        group.SetActive(true);
        TickMs(3000);
        Signals.eDesk = desk;
        TickOnce();
        Assert.True(Mode.bOn);
        Assert.True(Mode.bDesk);
        var fish = Host.FindAll<CtrFishObject>().Single();
        // Stops the fish, so a tap at its position lands on it however many ticks pass between
        // reading and pressing.
        fish.fSpeedMin = fish.fSpeedMax = 0f;
        fish.fMoveSpeedX = fish.fMoveSpeedY = 0f;
        TickMs(1000);
        // A coin that takes a second to rise, so that there is time to press on it.
        var clip = new AnimationClip(CtrCoinAction.COIN_STATE, [new Sprite("coin", new Texture(8, 8))], 1f, loop: false);
        // The replacement clip goes under the same state name the coin action plays, so the action
        // runs unchanged with a length the test knows.
        fish.ctr_Coin!.AniCoin!.Controller = new AnimatorController("coin", new Dictionary<string, AnimationClip> { [CtrCoinAction.COIN_STATE] = clip }, CtrCoinAction.COIN_STATE);
        return fish;
    }

    private static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    [Fact]
    public void The_bowl_shows_alone_without_the_camera_and_keys_or_presses_on_the_water_do_not_end_it()
    {
        StartDeskWithAFish();
        Assert.True(Signals.bAquarium);
        Assert.False(Obj(MainScenePaths.Interface).ActiveSelf);
        Assert.False(Obj(MainScenePaths.AquariumCamera).ActiveSelf);
        Assert.True(Obj(MainScenePaths.Bowl).ActiveInHierarchy);

        // In the plain aquarium mode this flag ends the mode; in desk form it must be ignored.
        Signals.bAnyKey = true;
        TickOnce();
        Host.Tap(View.fMaxCutline + 390f, -200f);
        TickMs(1000);
        Assert.True(Mode.bDesk);
        Assert.False(View.bDown);
        Assert.False(Signals.bDeskLeave);
    }

    [Fact]
    public void A_press_on_a_fish_taps_it_and_one_on_its_rising_coin_collects_it_at_once()
    {
        var fish = StartDeskWithAFish();
        var coin = fish.ctr_Coin!;
        Assert.False(coin.bPlay);
        var coins = Data.nCoin;

        // The tap starts the coin rising but pays nothing yet, so the coin count is still the old
        // one.
        Host.Tap(At(fish));
        Assert.True(coin.bPlay);
        Assert.False(View.bDown);
        Assert.Equal(coins, Data.nCoin);

        // Half of the one-second clip, so the coin is still rising and its position is read at the
        // moment of the press.
        TickMs(500);
        Host.Tap(At(coin));
        Assert.False(coin.bPlay);
        Assert.True(Data.nCoin > coins);
        Assert.True(Mode.bDesk);
    }

    [Fact]
    public void A_double_press_asks_for_the_full_window_and_the_interface_comes_back_with_it()
    {
        StartDeskWithAFish();
        // Two presses apart are two presses.
        Host.Tap(0f, -150f);
        // 600 ms is too long a gap for a double press. The same wait comes again below, so that
        // the third tap does not pair with the second.
        TickMs(600);
        Host.Tap(0f, -150f);
        Assert.False(Signals.bDeskLeave);

        TickMs(600);
        Host.Tap(0f, -150f);
        // Six ticks apart and 5 units aside still counts as a double press, so the two presses
        // need not hit the same point.
        Host.Tick(6);
        Host.Tap(5f, -150f);
        Assert.True(Signals.bDeskLeave);

        // The host gives the window back.
        Signals.bDeskLeave = false;
        // Setting eDesk to OFF is what ends the mode; the request flag alone leaves it running.
        Signals.eDesk = DesktopSignals.DESK.OFF;
        TickOnce();
        Assert.False(Mode.bOn);
        Assert.False(Signals.bAquarium);
        Assert.True(Obj(MainScenePaths.Interface).ActiveSelf);
    }

    [Fact]
    public void A_desk_window_goes_straight_from_the_title_into_the_bowl_once_a_language_is_chosen()
    {
        Signals.eDesk = DesktopSignals.DESK.CORNER;
        Title();
        Host.Tick(30);
        // A new player chooses a language first.
        Assert.NotEqual(MainScene.Index, Host.Scene!.Index);
        Host.Tap(Centre(TitleScenePaths.LanguageButton(0)));
        // The change of scene may take a few ticks, so the loop waits for it, but for ten at most,
        // and the assertion below reports a failure.
        for (var i = 0; i < 10 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        SkipGuides();
        Host.Tick(3);
        Assert.True(Mode.bDesk);
    }

    [Fact]
    public void A_desk_window_asked_during_the_aquarium_mode_takes_its_desk_form_and_F2_there_asks_for_the_window()
    {
        EnterMain();
        Host.Tick(40);
        Signals.bAquariumToggle = true;
        TickOnce();
        Assert.True(Mode.bOn);
        Assert.False(Mode.bDesk);

        Signals.eDesk = DesktopSignals.DESK.STRIP;
        // Two ticks are allowed for the running mode to change into its desk form, which also
        // takes the camera button away.
        TickOnce();
        TickOnce();
        Assert.True(Mode.bDesk);
        Assert.False(Obj(MainScenePaths.AquariumCamera).ActiveSelf);

        // In desk form the toggle does not end the mode itself but raises the same request as a
        // double press.
        Signals.bAquariumToggle = true;
        TickOnce();
        Assert.True(Signals.bDeskLeave);
    }
}
