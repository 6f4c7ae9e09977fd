/*
 * Checks SoundMgr by itself in a small scene, through the AudioPlayer components it makes and the
 * events in Host.AudioLog. The constructor only registers clips and adds the component; the
 * players come with the first sound, track or volume request. Tests can therefore set the stored
 * volumes or take the clips away before that first call. Volumes live in the shared G_Data and
 * clips in the static Resources.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;
using BGM = PaperFins.Game.Core.SoundMgr.BGM_LIST;
using SOUND = PaperFins.Game.Core.SoundMgr.SOUND_LIST;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class SoundMgrTests : GameStateTest
{
    private readonly SoundMgr sound;

    public SoundMgrTests()
    {
        // Drops providers registered earlier, so that only the one below answers for sounds.
        Resources.Reset();
        // A one-sample clip named after its path stands in for every sound.
        Resources.Register("0_sound/", new DelegateResourceProvider((path, type) =>
            type == typeof(AudioClip) ? new AudioClip(path, [0f], 1, 44100) : null));
        // A readonly field cannot be assigned inside a lambda, so the component passes through a
        // local.
        SoundMgr? made = null;
        Host.Build(s => made = s.CreateObject("Sound").AddComponent<SoundMgr>());
        sound = made!;
    }

    protected override void Cleanup() => Resources.Reset();

    /// <summary>
    /// Volume events are left out so that the tests can compare exact lists of plays and stops,
    /// written like "play 0_sound/BGM_Main". The log is read anew at each use, so it is empty again
    /// after a Clear.
    /// </summary>
    private IEnumerable<string> Log => Host.AudioLog.Events.Where(e => e.Action != "volume").Select(e => e.Action + " " + e.Clip);

    [Fact]
    public void Players_are_made_on_the_first_request_with_their_paths_loop_flags_and_saved_volumes()
    {
        // Stored before the first request, because the players take their volume when they are
        // made. The 0 shows that silence is kept as a setting.
        G_Data.Instance.fVolumeBGM = 0f;
        G_Data.Instance.fVolumeSound = 0.8f;
        Assert.False(sound.bInit);
        Assert.Empty(sound.gameObject.Components.OfType<AudioPlayer>());

        sound.PlaySound(SOUND.COIN_UP, false);

        Assert.True(sound.bInit);
        Assert.Equal(SoundMgr.BGM_PATHS, sound.BGMs.Select(p => p.Clip?.Name));
        Assert.Equal(SoundMgr.SOUND_PATHS, sound.SOUNDs.Select(p => p.Clip?.Name));
        // The enum value is the index of the player, so the path lists must keep the order of the
        // enums. One name from each list is checked against its clip.
        Assert.Equal("0_sound/BGM_Paper_List", sound.BGMs[(int)BGM.PAPER_LIST].Clip?.Name);
        Assert.Equal("0_sound/Sound_Cleaning_Towel", sound.SOUNDs[(int)SOUND.CLEANING_TOWEL].Clip?.Name);
        Assert.All(sound.BGMs, p => Assert.Equal((true, 0f), (p.Loop, p.Volume)));
        Assert.All(sound.SOUNDs, p => Assert.Equal((false, 0.8f), (p.Loop, p.Volume)));
        // Music and effect players together; adding a sound to either list changes this number.
        Assert.Equal(24, sound.gameObject.Components.OfType<AudioPlayer>().Count());
    }

    [Fact]
    public void The_same_track_keeps_playing_and_another_replaces_it()
    {
        // MAX stands for no track at all.
        Assert.Equal(BGM.MAX, sound.eBGM_Now);
        sound.SetBGM(BGM.MAIN, false);
        // With false, asking for the track already playing does nothing, so only one play is
        // logged.
        sound.SetBGM(BGM.MAIN, false);
        Assert.Equal(["play 0_sound/BGM_Main"], Log);

        sound.SetBGM(BGM.SHOP, false);
        Assert.Equal(["play 0_sound/BGM_Main", "stop 0_sound/BGM_Main", "play 0_sound/BGM_Shop"], Log);
        Assert.Equal(BGM.SHOP, sound.eBGM_Now);
        Assert.True(sound.BGMs[(int)BGM.SHOP].IsPlaying);
        Assert.False(sound.BGMs[(int)BGM.MAIN].IsPlaying);

        Host.AudioLog.Clear();
        // With true, the same track is stopped and started again from a fresh play.
        sound.SetBGM(BGM.SHOP, true);
        Assert.Equal(["stop 0_sound/BGM_Shop", "play 0_sound/BGM_Shop"], Log);
    }

    [Fact]
    public void An_effect_played_again_restarts_while_different_effects_overlap()
    {
        sound.PlaySound(SOUND.BT_CLICK, false);
        // Unlike music, a repeated effect is played again even with false, and no stop is logged
        // before it.
        sound.PlaySound(SOUND.BT_CLICK, false);
        sound.PlaySound(SOUND.COIN_UP, false);
        Assert.Equal(["play 0_sound/Sound_BT_Click", "play 0_sound/Sound_BT_Click", "play 0_sound/Sound_CoinUp"], Log);
        Assert.True(sound.SOUNDs[(int)SOUND.BT_CLICK].IsPlaying);
        Assert.True(sound.SOUNDs[(int)SOUND.COIN_UP].IsPlaying);
        Assert.Equal(SOUND.COIN_UP, sound.eSound_Now);

        // True first stops the effect played last, here COIN_UP; the older BT_CLICK plays on.
        sound.PlaySound(SOUND.FEED, true);
        Assert.False(sound.SOUNDs[(int)SOUND.COIN_UP].IsPlaying);
        Assert.True(sound.SOUNDs[(int)SOUND.BT_CLICK].IsPlaying);
    }

    [Fact]
    public void StopSound_stops_only_the_last_effect_and_forgets_it()
    {
        // Stopping with nothing played must not create the players.
        sound.StopSound();
        Assert.False(sound.bInit);

        sound.PlaySound(SOUND.BT_CLICK, false);
        sound.PlaySound(SOUND.SHOWER_WATER, false);
        sound.StopSound();
        Assert.Equal(SOUND.MAX, sound.eSound_Now);
        Assert.False(sound.SOUNDs[(int)SOUND.SHOWER_WATER].IsPlaying);
        Assert.True(sound.SOUNDs[(int)SOUND.BT_CLICK].IsPlaying);

        Host.AudioLog.Clear();
        // No effect is remembered any more, so this call does nothing, although BT_CLICK is still
        // playing.
        sound.StopSound();
        Assert.Empty(Log);
    }

    [Fact]
    public void Volume_changes_are_stored_and_heard_at_once()
    {
        sound.SetBGM(BGM.MAIN, false);
        sound.PlaySound(SOUND.SHOWER_WATER, false);
        Host.AudioLog.Clear();

        sound.SetVolume_Sound(0.2f);
        Assert.Equal(0.2f, G_Data.Instance.fVolumeSound);
        Assert.All(sound.SOUNDs, p => Assert.Equal(0.2f, p.Volume));
        // The change reaches the clip that is already sounding, without a new play.
        Assert.Contains(Host.AudioLog.Events, e => e.Action == "volume" && e.Clip == "0_sound/Sound_ShowerWater");
        // Music still has the 0.5 it started with, so the two groups do not affect each other.
        Assert.All(sound.BGMs, p => Assert.Equal(0.5f, p.Volume));

        sound.SetVolume_BGM(0f);
        Assert.Equal(0f, G_Data.Instance.fVolumeBGM);
        Assert.All(sound.BGMs, p => Assert.Equal(0f, p.Volume));
    }

    [Fact]
    public void A_volume_set_before_any_sound_creates_the_players()
    {
        // The volume call itself makes the players, and a track started afterwards keeps the
        // value.
        sound.SetVolume_BGM(0.1f);
        Assert.True(sound.bInit);
        sound.SetBGM(BGM.WHALE, false);
        Assert.Equal(0.1f, sound.BGMs[(int)BGM.WHALE].Volume);
    }

    [Fact]
    public void A_missing_sound_resource_plays_nothing_and_breaks_nothing()
    {
        // Done before the first request, so the players are made with no clips to find.
        Resources.Reset();
        sound.PlaySound(SOUND.GEM_BUY, false);
        sound.SetBGM(BGM.SKETCH, false);
        Assert.Empty(Log);
        // The request is still remembered as the current sound and track, even though nothing
        // could be played.
        Assert.Equal((SOUND.GEM_BUY, BGM.SKETCH), (sound.eSound_Now, sound.eBGM_Now));
    }

    [Fact]
    public void Leaving_the_scene_stops_the_music()
    {
        sound.SetBGM(BGM.MAIN, false);
        // Building another scene takes down the one holding the SoundMgr, and the stop must be the
        // last thing logged.
        Host.Build(s => { }, index: 1);
        Assert.Equal("stop 0_sound/BGM_Main", Log.Last());
    }
}
