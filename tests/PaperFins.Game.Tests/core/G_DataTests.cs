/*
 * Pins down the shared game data: the values a new player begins with, the lifetime of the single
 * instance, and how each scene hands its own objects to it. The instance outlives scenes, so
 * objects from an old scene must be replaced when a new one is built. SetGlobalObject does this on
 * activation, which is why the tests vary when its object becomes active.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class G_DataTests : GameStateTest
{
    [Fact]
    public void A_new_player_starts_with_the_listed_defaults()
    {
        var d = G_Data.Instance;
        Assert.False(d.bTest);
        // Holds exactly only because the game reads the same controlled clock as the test.
        Assert.Equal(Clock.Now, d.dtLastConnect);
        Assert.Equal((0, 1, 0), (d.nBG, d.nLevel, d.nExp));
        Assert.False(d.bLanguage);
        Assert.Equal(G_Defines.LANGUAGE.ENGLISH, d.eLanguage);
        Assert.Null(d.goCoinUpAd);
        Assert.Null(d.goRewardEffect);
        Assert.Null(d.cSoundMgr);
        Assert.Equal((-1, -1), (d.nClickObject, d.nMosueState));
        Assert.Equal(Vector3.Zero, d.vMousePos);
        Assert.Equal(0f, d.fScreenPosX);
        Assert.Equal((0, 1500, 50), (d.nPaperOnCount, d.nCoin, d.nGem));
        Assert.Equal(G_Defines.STATE_MAIN_MENU.NOMAL, d.eMenuState);
        Assert.Equal(0, d.nSelFeed);
        // Arrays are compared element by element, so this checks the length as well as the zeros.
        Assert.Equal(new int[10], d.nDirty);
        Assert.Equal(8, d.cDecoInfo.Length);
        Assert.All(d.cDecoInfo, c => Assert.Equal((-1, 0), (c.nType, c.nLevel)));
        // All eight slots hold equal values, so eight distinct ones means separate objects; a
        // shared one would let an edit to one slot change them all.
        Assert.Equal(8, d.cDecoInfo.Distinct().Count());
        Assert.Equal(0, d.nMakeIdx);
        Assert.Empty(d.listFish);
        Assert.Empty(d.listFishSate);
        Assert.False(d.bNewFish || d.bEditFish);
        // Only the first small fish starts unlocked; among the special ones below it is the first
        // two.
        Assert.Equal([true, false, false, false, false, false, false, false, false, false], d.tLockInfo.bFishSmall);
        Assert.Equal(new bool[6], d.tLockInfo.bFishMedium);
        Assert.Equal(new bool[5], d.tLockInfo.bFishLarge);
        Assert.Equal([true, true, false, false, false], d.tLockInfo.bFishSpecial);
        Assert.Equal(new bool[7], d.tLockInfo.bDeco);
        Assert.Equal(new bool[14], d.tLockInfo.bStamp);
        Assert.Equal((0, 2), (d.nFishBowlLevel, d.nDecoPosOpenCount));
        Assert.Equal([3, 1, 0, 0, 0, 0, 0, 0], d.nFoodCount);
        Assert.Empty(d.listEgg);
        // Matches nBG above: the background in use at the start, 0, is the only one owned.
        Assert.Equal([true, false, false, false, false, false, false, false, false, false], d.bBG);
        Assert.Empty(d.listUseFood);
        Assert.Empty(d.listUseEgg);
        Assert.Empty(d.listBuff);
        Assert.Equal((1, 1), (d.nMulti_Coin, d.nMulti_Exp));
        Assert.Equal(1200000, d.nWhaleRemainTime);
        Assert.False(d.bWhaleEnable || d.bWhaleActionMode);
        Assert.Equal(G_Defines.GUID_MODE.NONE, d.eGuidMode);
        Assert.Equal(new bool[5], d.bGuidSuccess);
        Assert.False(d.bGuidStepUp);
        Assert.Equal((0.5f, 0.5f), (d.fVolumeSound, d.fVolumeBGM));
        Assert.True(d.bAd_CoinUp_Enable);
        Assert.Equal((10, 120000), (d.nAd_CoinUp_Remain, d.nAd_CoinUp_Delay));
    }

    [Fact]
    public void Instance_is_one_object_until_the_test_reset()
    {
        var first = G_Data.Instance;
        // A value other than the default, so that 1500 after the reset shows fresh data and not
        // merely another reference.
        first.nCoin = 7;
        Assert.Same(first, G_Data.Instance);

        GameState.ResetAllForTests();
        Assert.NotSame(first, G_Data.Instance);
        Assert.Equal(1500, G_Data.Instance.nCoin);
    }

    [Fact]
    public void ResetUI_discards_pending_pointer_input_only()
    {
        var d = G_Data.Instance;
        // Both values differ from the idle -1, so the reset has something to clear, while the last
        // pointer position has to survive it.
        d.nClickObject = 3;
        d.nMosueState = 2;
        d.vMousePos = new Vector3(1, 2, 0);
        d.ResetUI();
        Assert.Equal((-1, -1), (d.nClickObject, d.nMosueState));
        Assert.Equal(new Vector3(1, 2, 0), d.vMousePos);
    }

    [Fact]
    public void SetGlobalObject_hands_over_its_scene_objects_at_creation_and_each_scene_replaces_them()
    {
        SoundMgr? firstSound = null;
        Host.Build(s => firstSound = MakeScene(s, "first"));
        var data = G_Data.Instance;
        // Checked without a tick: the hand-over must be complete as soon as the scene is built, so
        // that other objects can rely on it from their first update.
        Assert.Same(firstSound, data.cSoundMgr);
        Assert.Equal("first coin-up", data.goCoinUpAd?.Name);
        Assert.Equal("first reward", data.goRewardEffect?.Name);

        SoundMgr? secondSound = null;
        // The same data reference is kept across the second build, so the change seen is in the
        // instance and not a new instance.
        Host.Build(s => secondSound = MakeScene(s, "second"), index: 1);
        Assert.Same(secondSound, data.cSoundMgr);
        Assert.Equal("second coin-up", data.goCoinUpAd?.Name);
    }

    [Fact]
    public void SetGlobalObject_on_a_hidden_object_hands_over_at_its_first_activation()
    {
        SceneObject? holder = null;
        Host.Build(s =>
        {
            holder = s.CreateObject("Global");
            // Hidden before the component is added, so its field can still be set before the
            // hand-over, which waits for activation.
            holder.SetActive(false);
            holder.AddComponent<SetGlobalObject>().goCoinUpAd = s.CreateObject("coin-up");
        });
        // A tick passes to show that updates alone do not trigger the hand-over while the object
        // is hidden.
        Host.Tick();
        Assert.Null(G_Data.Instance.goCoinUpAd);

        holder!.SetActive(true);
        Assert.Equal("coin-up", G_Data.Instance.goCoinUpAd?.Name);
    }

    private static SoundMgr MakeScene(Scene s, string name)
    {
        var sound = s.CreateObject("Sound").AddComponent<SoundMgr>();
        // The component is passed in with its fields already filled. On an active object the
        // hand-over happens as it is added, so fields assigned afterwards would come too late.
        var global = s.CreateObject("Global").AddComponent(new SetGlobalObject
        {
            goCoinUpAd = s.CreateObject(name + " coin-up"),
            goRewardEffect = s.CreateObject(name + " reward"),
            cSoundMgr = sound,
        });
        _ = global;
        return sound;
    }
}
